/*
 * Tests the tile copy BlockMatchView on a headless host, with its child objects built by hand in
 * the constructor. Init must bring a faded copy back to full opacity and fixed size, and the
 * unlock animation must report its end once. Tests move time through the host's StepSeconds, so a
 * check can fall between two phases.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.BoardView;
using Xunit;

namespace Game.Tests.BoardView;

public sealed class BlockMatchViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly BlockMatchView _copy;

    public BlockMatchViewTests()
    {
        var root = SceneObject.CreateUI("Copy");
        _copy = root.AddComponent<BlockMatchView>();
        _copy.contentRt = SceneObject.CreateUI("Content", root.Transform).RectTransform;
        _copy.shadowImg = SceneObject.CreateUI("Shadow", root.Transform).AddComponent<Image>();
        _copy.iceGo = SceneObject.CreateUI("Ice", root.Transform);
        _copy.canvasGroup = root.AddComponent<CanvasGroup>();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Init_SizesTheCopyAndShowsIceOnlyWhenAsked(bool isIce)
    {
        // Starts invisible, so the alpha check below proves that Init resets it.
        _copy.canvasGroup!.Alpha = 0f;

        _copy.Init((null, null), isIce, true, false, 0);

        Assert.Equal(new Vector2(136.8f, 170f), _copy.SceneObject.RectTransform!.SizeDelta);
        Assert.Equal(isIce, _copy.iceGo!.ActiveSelf);
        Assert.Equal(1f, _copy.canvasGroup.Alpha);
    }

    [Fact]
    public void UnlockAnim_GrowsThenVanishesAndEndsOnce()
    {
        var ends = 0;

        _copy.PlayUnlockAnim(() => ends++);
        Assert.False(_copy.shadowImg!.SceneObject.ActiveSelf);
        _host.StepSeconds(0.3f);
        // Near double size at 0.3 s; by 0.3 + 0.4 = 0.7 s the copy has shrunk to nothing.
        Assert.InRange(_copy.Transform.LocalScale.X, 1.9f, 2f);
        _host.StepSeconds(0.4f);

        Assert.Equal(0f, _copy.Transform.LocalScale.X, 3);
        Assert.Equal(1, ends);
    }
}
