/*
 * Drives an HVPageView through property changes, taps, drags and menu calls, and checks the page
 * shown, the content's position and the events raised. The constructor builds the same three-page
 * pager for each test, wires its events to one list of strings and runs two frames, so tests start
 * on page 0 with the layout done. Taps are pointer calls in screen pixels, and slides need time
 * stepped before the content's position is read. The last test builds a second pager of its own to
 * check where AddTo hangs it.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.Hosting;
using Game.Tests.UI.Components;
using Game.UI.Pager;

namespace Game.Tests.UI.Pager;

public sealed class PagerTests : ComponentFixture
{
    // The game's statics on the fixture's host, which the fixture ends.
    private readonly GameTestHost _game;
    private readonly HVPageView _pager;
    private readonly RectTransform _content;
    /// <summary>
    /// Holds click, enter and exit in the order they are raised, so tests can check the order as
    /// well as the events.
    /// </summary>
    private readonly List<string> _calls = [];

    /// <summary>
    /// A 600 x 800 pager at the screen centre (left 60, bottom 240) with three pages (page 0 from a template, the
    /// others copied) and a 600 x 100 tab bar along its bottom holding three 100 x 80 icons.
    /// </summary>
    public PagerTests()
    {
        _game = new GameTestHost(Host);
        var holder = SceneObject.CreateUI("Holder", Canvas.Transform);
        // The pager must not start before its pages, icons and counts are set; activating the
        // holder further down starts it with all of them in place.
        holder.SetActive(false);
        var root = Rect("Pager", Vector2.Zero, new Vector2(600, 800), holder.Transform);
        var scroll = root.SceneObject.AddComponent<ScrollRect>();
        _content = Rect("Content", Vector2.Zero, new Vector2(600, 800), root);
        // Anchored and pivoted at the left middle, the content is measured from the view's left
        // edge. Its local x at page 0 is therefore -300, half of the view's 600.
        _content.AnchorMin = _content.AnchorMax = _content.Pivot = new Vector2(0f, 0.5f);
        _content.AnchoredPosition = Vector2.Zero;
        scroll.Content = _content;
        var pageTemplate = new ObjectTemplate("Page", () => SceneObject.CreateUI("Page"));
        // Only page 0 is supplied. PageCount asks for three, and the pager makes the other two as
        // copies.
        var page0 = EngineObject.Instantiate(pageTemplate, _content);
        var tabbar = Rect("Tabbar", new Vector2(0, -350), new Vector2(600, 100), root);
        Rect("SelectTab", Vector2.Zero, new Vector2(200, 10), tabbar);
        _pager = root.SceneObject.AddComponent<HVPageView>();
        _pager.Pages.Add(page0);
        for (var i = 0; i < 3; i++)
        {
            // The icons are all made at the same spot; the pager spreads them along the tab bar
            // when it starts.
            var icon = Rect($"Icon{i + 1}", Vector2.Zero, new Vector2(100, 80), tabbar);
            Rect("Icon", Vector2.Zero, new Vector2(100, 80), icon).SceneObject.AddComponent<Image>();
            Rect("Label", Vector2.Zero, new Vector2(100, 20), icon);
            _pager.Icons.Add(icon.SceneObject);
        }
        _pager.DontDragPageArea.Add(tabbar);
        _pager.PageCount = 3;
        _pager.StartPage = 0;
        _pager.OnPageEnterEvent += (i, _) => _calls.Add($"enter {i}");
        _pager.OnPageExitEvent += (i, _) => _calls.Add($"exit {i}");
        _pager.OnClickPageChangeEvent = (from, to) => _calls.Add($"click {from}->{to}");
        holder.SetActive(true);
        Host.Step(2);
    }

    public override void Dispose()
    {
        _game.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ThreePagesInA600View_SitSideBySide_AndPageOneIsCentredAtMinus1200()
    {
        Assert.Equal(["Page", "Page2", "Page3"], _pager.Pages.Select(p => p!.Name));
        Assert.Equal([300f, 1200f, 2100f], _pager.Pages.Select(p => p!.Transform.LocalPosition.X));
        Assert.Equal(3000f, _content.SizeDelta.X);

        // StartPage jumps at once and raises no events, whereas CurrentPage below slides and
        // raises enter before exit. That is why the list at the end holds only the second change.
        _pager.StartPage = 1;
        // The content sits at minus the centre of the page shown: page 1 is centred at 1200, so x
        // is -1200, and page 2 at 2100 gives -2100.
        Assert.Equal(-1200f, _content.LocalPosition.X, 2);

        _pager.CurrentPage = 2;
        Host.StepSeconds(0.6f);
        Assert.Equal(-2100f, _content.LocalPosition.X, 1);
        Assert.Equal([false, false, true], _pager.Pages.Select(p => p!.ActiveSelf));
        Assert.Equal(["enter 2", "exit 1"], _calls);
    }

    // Icon 2 (index 1) spans x 235..335 and y 250..330 on screen.
    [Theory]
    [InlineData(9f, 1)]
    [InlineData(10f, 0)] // a move of 10 pixels is no tap
    public void ReleaseNearThePress_OnATabIcon_SwitchesPage(float move, int page)
    {
        // The press lands in the middle of icon 2, so a release 9 or 10 pixels to the right is
        // still on the icon and only the distance decides.
        _pager.OnPointerDown(new Vector2(285, 290));
        _pager.OnPointerUp(new Vector2(285 + move, 290));

        Assert.Equal(page, _pager.CurrentPage);
        Assert.Equal(page == 1 ? ["click 0->1", "enter 1", "exit 0"] : [], _calls);
    }

    [Fact]
    public void TappingTheCurrentTab_RaisesNoClick_ButStillSlides()
    {
        // Pushes the content off page 0's place, so the slide back to -300 can be seen even though
        // the page does not change.
        _content.LocalPosition = _content.LocalPosition with { X = -500f };

        _pager.OnPointerDown(new Vector2(125, 290));
        _pager.OnPointerUp(new Vector2(125, 290));
        Host.StepSeconds(0.6f);

        Assert.Empty(_calls);
        Assert.Equal(-300f, _content.LocalPosition.X, 1);
    }

    [Fact]
    public void TapRectangle_IgnoresPressesOutside_AndReleasesAfterADrag()
    {
        // This rectangle covers x 0 to 720 and y 240 to 340, so the press counts. The drag of one
        // pixel is what cancels the tap, even though the release is back on the press point.
        HVPageView.sTapControlRect_ = new Rect(0, 240, 720, 100);
        _pager.OnPointerDown(new Vector2(285, 290));
        _pager.OnDrag(new Vector2(286, 290));
        _pager.OnPointerUp(new Vector2(285, 290));
        Assert.Equal(0, _pager.CurrentPage);
        Assert.Contains(Log.Lines, l => l.Type == LogType.Log && l.Message.Contains("testHVPageView-1"));
        Assert.Contains(Log.Lines, l => l.Type == LogType.Log && l.Message.Contains("testHVPageView-2"));

        // Now the press itself is outside: 285 and 290 are both beyond 100, so no tap begins.
        HVPageView.sTapControlRect_ = new Rect(0, 0, 100, 100);
        _pager.OnPointerDown(new Vector2(285, 290));
        _pager.OnPointerUp(new Vector2(285, 290));
        Assert.Equal(0, _pager.CurrentPage);
    }

    [Fact]
    public void TapSwitchOff_IgnoresTaps()
    {
        HVPageView.sEnableTapAction_ = false;
        _pager.OnPointerDown(new Vector2(285, 290));
        _pager.OnPointerUp(new Vector2(285, 290));
        Assert.Equal(0, _pager.CurrentPage);
    }

    /// <summary>
    /// "9" is cut to the last page, 2, yet the click event still reports the 9 that was asked for.
    /// Text that is no number counts as page 0. Starting from page 1 makes each result a real
    /// change.
    /// </summary>
    [Theory]
    [InlineData("1", 1)]
    [InlineData("9", 2)] // clamped
    [InlineData("two", 0)]
    public void ChangePage_ReadsADecimalNumber(string text, int page)
    {
        _pager.StartPage = 1;
        _pager.ChangePage(text);
        Assert.Equal(page, _pager.CurrentPage);
        Assert.Equal($"click 1->{(text == "two" ? 0 : int.Parse(text))}", _calls[0]);
    }

    [Fact]
    public void OpenMenu_UnlocksALockedPage_AndShowsItsIcon()
    {
        var icon = _pager.Icons[2]!.Transform;
        // The pager finds both pictures by name under the icon: opening shows "Icon" and hides
        // "Icon_disable", so renaming either child would break it.
        var disabled = SceneObject.CreateUI("Icon_disable", icon);
        icon.Find("Icon")!.SceneObject.SetActive(false);
        _pager.LockFlags[2] = true;

        _pager.OpenMenu(2);

        Assert.False(_pager.LockFlags[2]);
        Assert.True(icon.Find("Icon")!.SceneObject.ActiveSelf);
        Assert.False(disabled.ActiveSelf);
    }

    [Fact]
    public void FewerThanTwoPages_LogsTheError_AndChangesNothing()
    {
        _pager.PageCount = 1;
        _pager.CurrentPage = 0;
        // The text means "parameter error: wrong number of pages"; it is logged as an error and
        // nothing is thrown.
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("参数错误:页面个数不对"));
    }

    [Fact]
    public void AddTo_HangsThePagerUnderTheVonzaUIOverlay()
    {
        var host = new SceneObject("Host");
        var pager = new SceneObject("Pager2").AddComponent<HVPageView>();
        pager.AddTo(host);

        // The host object itself is moved under the VonzaUI root and the pager goes under the
        // host, so the root is the pager's grandparent.
        var root = host.Transform.Parent!.SceneObject;
        Assert.Equal("VonzaUI", root.Name);
        Assert.NotNull(root.GetComponent<Canvas>());
        Assert.Equal(LayerMask.NameToLayer("UI"), root.Layer);
        Assert.Equal(new Vector2(720, 1080), root.GetComponent<CanvasScaler>()!.ReferenceResolution);
        Assert.Same(host.Transform, pager.Transform.Parent);
        Assert.Equal(5, pager.PageCount);
        Assert.Contains(EngineObject.FindObjectsOfType<Transform>(true), t => t.SceneObject.Name == "VonzaUIEvent");
    }
}
