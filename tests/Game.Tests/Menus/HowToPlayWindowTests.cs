/*
 * Checks the rules window by clicking its buttons and reading where its strip of pages comes to
 * rest. The slide takes time, so each test opens a fresh window on the menu fixture, clicks or
 * calls GoToPageByIndex, and steps the host before it reads the strip. Button visibility and the
 * enabled rule animations are checked along with the position, since they must change together
 * with the page. The last test covers another window, UI_JoinFB, whose buttons have no effect.
 */
using Game.Menus;

namespace Game.Tests.Menus;

/// <summary>The rules window's two pages, switched by pointer clicks on next and back.</summary>
public sealed class HowToPlayWindowTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The strip's x tells the page: 920 rests on the first, -35 on the second.
    /// </summary>
    private float StripX(UI_HowToPlay w) => w.Zo_HowToPlay!.AnchoredPosition.X;

    [Theory]
    [InlineData("", 920f)]
    [InlineData("next", -35f)]
    // On the second page the next button is gone: pressing where it was changes nothing.
    [InlineData("next,next", -35f)]
    [InlineData("next,back", 920f)]
    [InlineData("next,back,next", -35f)]
    public void Paging_SlidesBetweenTheTwoPages_AndGoesNoFurtherThanEitherEnd(string presses, float x)
    {
        var w = _f.Open<UI_HowToPlay>();
        var nextSpot = w.Btn_Next!;
        foreach (var press in presses.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // A hidden button takes no press: the click lands on its spot all the same.
            _f.Click(press == "next" ? nextSpot : w.Btn_Back!);
            // Longer than the half-second slide, so the next press finds the strip at rest.
            _f.Host.StepSeconds(0.6f);
        }

        // The sign of the expected x is enough to tell the page: -35 means next hidden, back and
        // get-it shown.
        var second = x < 0f;
        Assert.Equal(x, StripX(w));
        Assert.Equal((!second, second, second), (nextSpot.SceneObject.ActiveSelf, w.Btn_Back!.SceneObject.ActiveSelf, w.Btn_GetIt!.SceneObject.ActiveSelf));
        Assert.Equal((!second, second), (w.Rule_1!.Enabled, w.Rule_3!.Enabled));
        Assert.True(_f.IsOpen(UI_HowToPlay.NAME));
    }

    [Fact]
    public void StartsOnTheFirstPage_WithOnlyItsAnimationRunning()
    {
        var w = _f.Open<UI_HowToPlay>();

        Assert.Equal(920f, StripX(w));
        Assert.Equal((true, false, false), (w.Btn_Next!.SceneObject.ActiveSelf, w.Btn_Back!.SceneObject.ActiveSelf, w.Btn_GetIt!.SceneObject.ActiveSelf));
        Assert.Equal((true, false), (w.Rule_1!.Enabled, w.Rule_3!.Enabled));
        Assert.Contains(_f.Drawn.Records, r => r.Name is { } n && n.StartsWith(UI_HowToPlayTemplate.MatchClip, StringComparison.Ordinal));
        Assert.Empty(_f.Store.Errors);
    }

    [Fact]
    public void BackStopsBothAnimationsOfTheSecondPage()
    {
        var w = _f.Open<UI_HowToPlay>();
        // Already enabled on the first page, so the final check shows that going back really
        // switches it off.
        Assert.True(w.Rule_4!.Enabled);
        _f.Click(w.Btn_Next!);
        _f.Host.StepSeconds(0.6f);
        _f.Click(w.Btn_Back!);

        Assert.Equal((true, false, false), (w.Rule_1!.Enabled, w.Rule_3!.Enabled, w.Rule_4.Enabled));
    }

    [Theory]
    [InlineData(0, 920f)]
    [InlineData(1, -35f)]
    // Any index but the first is the second page.
    [InlineData(2, -35f)]
    [InlineData(-1, -35f)]
    public void GoToPageByIndex_SlidesOverHalfASecondWithAnInBack_BackingOffBeforeItGoes(int index, float x)
    {
        var w = _f.Open<UI_HowToPlay>();
        // Starts at the opposite end so there is a distance to slide: index 2 starts at 920 and
        // must end at -35.
        var from = index == 0 ? -35f : 920f;
        w.Zo_HowToPlay!.AnchoredPosition = w.Zo_HowToPlay.AnchoredPosition with { X = from };

        w.GoToPageByIndex(index);
        _f.Host.StepSeconds(0.25f);
        // Halfway an in-back ease is still behind its start.
        var halfway = StripX(w);
        // 0.25 + 0.27 = 0.52 seconds, just past the end of the slide.
        _f.Host.StepSeconds(0.27f);

        // Behind the start depends on the direction: above 920 when heading for -35, below -35
        // when heading for 920.
        Assert.True(index == 0 ? halfway < from : halfway > from, $"halfway at {halfway}");
        Assert.Equal(x, StripX(w));
    }

    [Theory]
    [InlineData("Btn_GetIt")]
    [InlineData("Close")]
    public void GetItAndClose_PlayTheOutAction_WhichRemovesTheWindow(string button)
    {
        var w = _f.Open<UI_HowToPlay>();
        if (button == "Btn_GetIt")
        {
            // Get-it is hidden on the first page, so it can only be clicked after a move to the
            // second.
            _f.Click(w.Btn_Next!);
            _f.Host.StepSeconds(0.6f);
        }

        _f.Click(button == "Close" ? w.Btn_Close! : w.Btn_GetIt!);
        _f.Host.StepSeconds(0.5f);

        Assert.False(_f.IsOpen(UI_HowToPlay.NAME));
    }

    [Fact]
    public void GroupWindow_OpensAsAnEmptyShell_AndItsCloseDoesNothing()
    {
        var w = _f.Open<UI_JoinFB>();

        _f.Click(w.Btn_JoinFB!);
        _f.Click(w.Btn_Close!);

        Assert.True(_f.IsOpen(UI_JoinFB.NAME));
        Assert.Empty(_f.Store.Errors);
    }
}
