using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Content;
using Game.Tests.Core;
using Game.UI.Actions;

namespace Game.Tests.UI;

/// <summary>The shipped game actions, read from the repository's content.</summary>
public sealed class GameActionContentTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly ActionFixture _f = new();
    private readonly GameActionManager _manager = GameActionManager.GetInstance();

    public GameActionContentTests()
    {
        // The path has to be set before InitWhenEngineStart, which reads the actions from the
        // content.
        AppPaths.ContentPath = ArtContent.ContentRoot;
        Engine.Audio.AudioUpdater.Install(_f.Host, new Engine.Audio.RecordingAudioBackend());
        GameActionManager.InitWhenEngineStart();
    }

    public void Dispose()
    {
        _f.Dispose();
        _log.Dispose();
    }

    [Theory]
    [InlineData("PopIn", false)]
    [InlineData("PopOut", true)]
    [InlineData("FadeIn", false)]
    [InlineData("FadeOut", true)]
    [InlineData("SlideInBottom", false)]
    [InlineData("SlideOutBottom", true)]
    [InlineData("PanelIn", false)]
    [InlineData("PanelOut", false)]
    [InlineData("BtnPress", false)]
    [InlineData("BtnRelease", false)]
    [InlineData("BtnClick", false)]
    [InlineData("ToastIn", false)]
    [InlineData("ToastOut", true)]
    [InlineData("BannerShow", true)] // the level-start banner closes itself
    public void ShippedAction_PlaysOnAWindowElement_AndOnlyOutActionsRemoveTheWindow(string description, bool removes)
    {
        var window = new SceneObject("UI_Notice");
        // The mark tells an action which parent is its window. The target hangs below it, so
        // removing the window is more than removing the target.
        window.AddComponent<OwnerWindowMark>();
        _f.Target.Transform.SetParent(window.Transform, false);
        _f.Target.AddComponent<CanvasGroup>();
        var action = _manager.GetActionByDescription(description);
        Assert.NotNull(action);
        Assert.True(action.m_Action.IsApplyToCreate(_f.Target));
        var ended = false;

        action.m_Action.Run(_f.Target, null, null, () => ended = true);
        // Two seconds must outlast the action in each row, since the end callback is checked
        // straight after.
        _f.Seconds(2f);

        Assert.True(ended);
        Assert.Equal(removes, !EngineObject.Exists(window));
        // Actions with "Out" in their name may end away from the start position. BannerShow also
        // removes its window but is still held to zero.
        if (!description.Contains("Out")) Assert.Equal(Vector3.Zero, _f.Target.Transform.LocalPosition);
        Assert.DoesNotContain(_log.Lines, l => l.Type is LogType.Error or LogType.Warning or LogType.Exception);
    }

    [Fact]
    public void PopIn_StartsSmallAndClear()
    {
        var group = _f.Target.AddComponent<CanvasGroup>();
        _manager.GetActionByDescription("PopIn")!.m_Action.Run(_f.Target, null, null, null);

        // No frame has run since Run, so the start values of 0.8 and 0 must be applied at once, or
        // the window would flash at full size.
        Assert.Equal(0.8f, _f.Target.Transform.LocalScale.X, 3);
        Assert.Equal(0f, group.Alpha);
        _f.Seconds(0.5f);
        Assert.Equal((1f, 1f), (_f.Target.Transform.LocalScale.X, group.Alpha));
    }
}
