/*
 * Checks that a pager moves the objects listed in IPhoneXAdaptUI down on a notched screen. The
 * constructor lays the game's statics over the fixture's host, the test installs an SDK with a
 * given notch height, builds the pager under an inactive holder and then activates it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Sdk;
using Game.Tests.Hosting;
using Game.Tests.UI.Components;
using Game.UI.Pager;

namespace Game.Tests.UI.Pager;

public sealed class PagerNotchTests : ComponentFixture
{
    private sealed class NotchedSdk(int height) : VonzaSdk
    {
        public override bool HasNotch() => true;
        public override int GetNotchHeight() => height;
    }

    // The game's statics on the fixture's host, which the fixture ends.
    private readonly GameTestHost _game;

    /// <summary>
    /// Done in the constructor because a field initialiser cannot read the base class's Host.
    /// </summary>
    public PagerNotchTests() => _game = new GameTestHost(Host);

    public override void Dispose()
    {
        // The game's statics go first, as the base class ends the host they sit on.
        _game.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(100, 100f)]
    [InlineData(10, 51.2f)] // at least 4% of the 1280 screen
    public void OnANotchedScreen_ChosenObjectsMoveDownByTheNotch(int notch, float shift)
    {
        _game.Use(new NotchedSdk(notch));
        var holder = SceneObject.CreateUI("Holder", Canvas.Transform);
        // While the holder is inactive the pager does not start, so pages, counts and the notch
        // list can be filled in before it reads them.
        holder.SetActive(false);
        var root = Rect("Pager", Vector2.Zero, new Vector2(600, 800), holder.Transform);
        root.SceneObject.AddComponent<ScrollRect>().Content = Rect("Content", Vector2.Zero, new Vector2(600, 800), root);
        var header = Rect("Header", new Vector2(0, 300), new Vector2(600, 100), root);
        var pager = root.SceneObject.AddComponent<HVPageView>();
        pager.Pages.Add(SceneObject.CreateUI("A"));
        pager.Pages.Add(SceneObject.CreateUI("B"));
        pager.IPhoneXAdaptUI.Add(header.SceneObject);
        pager.PageCount = 2;
        pager.StartPage = 1;
        holder.SetActive(true);

        Host.Step(2);

        // A notch of 100 gives 300 - 100 = 200; one of 10 is raised to 1280 * 0.04 = 51.2 and
        // gives 248.8.
        Assert.Equal(300f - shift, header.LocalPosition.Y, 2);
        Assert.Equal([false, true], pager.Pages.Select(p => p!.ActiveSelf));
    }
}
