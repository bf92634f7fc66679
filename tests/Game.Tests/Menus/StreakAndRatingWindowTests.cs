/*
 * Covers two windows that share a menu fixture and an SDK double which counts rating requests.
 * Streak tests go through OpenStreak, which installs a game manager with the wanted number of
 * days, creates the window, hands it the close action and steps two frames before anything is
 * read. Rating tests open the prompt, tap a star or button, and compare the lit stars, the rating
 * count and the player's IsRate flag. The constructor resets the fixture and installs the SDK anew
 * for each test.
 */
using Game.Menus;
using Game.State;
using Game.UI;

namespace Game.Tests.Menus;

/// <summary>The win-streak window's counter and day row, and the rating prompt's stars, tapped as a player would.</summary>
public sealed class StreakAndRatingWindowTests : IClassFixture<MenuWindowFixture>
{
    private readonly MenuWindowFixture _f;
    private readonly PendingAdSdk _sdk = new();

    public StreakAndRatingWindowTests(MenuWindowFixture fixture)
    {
        _f = fixture;
        _f.Reset();
        _f.Game.Use(_sdk);
    }

    private UI_WinStread OpenStreak(int days, Action? onClose = null)
    {
        // Installed before the window is created, so the days are there when the window reads
        // them.
        _f.Game.Use(new GameManager { WinStreakDays = days });
        var window = _f.Ui.CreateAndAddWindowByName<UI_WinStread>(UI_WinStread.NAME, UILayers.PopUp, UIAddType.eSuperposition, null)!;
        window.InitData(onClose);
        _f.Host.Step(2);
        return window;
    }

    /// <summary>
    /// With 4 days the counter turns from 3 to 4, the row begins at day 3, item 1 (day 4) plays its
    /// completion, and the row then slides. With 1 day the row begins at today itself, so item 0
    /// plays and there is nothing to slide past.
    /// </summary>
    [Theory]
    [InlineData(1, "1", null, 1, 0, false)] // the first day: nothing to turn from, and the row stays
    [InlineData(2, "1", "2", 1, 1, true)]
    [InlineData(4, "3", "4", 3, 1, true)]
    [InlineData(9, "8", "9", 8, 1, true)]
    public void Streak_TurnsTheCounter_NumbersTheDays_AndSlidesAfterTodaysCompletion(int days, string now, string? next, int firstDay,
        int today, bool slides)
    {
        var window = OpenStreak(days);

        Assert.Equal(now, window.Text_DayNow!.text);
        Assert.Equal(next is not null, window.Text_DayNext!.SceneObject.ActiveSelf);
        if (next is not null) Assert.Equal(next, window.Text_DayNext.text);
        Assert.Equal(Enumerable.Range(firstDay, window.ItemLists.Count), window.ItemLists.Select(i => i.day));
        // Collects the positions of the items that played their completion; exactly one may, and
        // it must be today's.
        Assert.Equal([today], window.ItemLists.Select((item, i) => (item, i)).Where(p => p.item.CompletionPlayed).Select(p => p.i));
        // The slide follows the completion, so both times are waited out, with 0.1 s to spare.
        _f.Host.StepSeconds(UIWinStreadItemSAComponent.CompleteSeconds + window.MoveTime + 0.1f);

        Assert.Equal(slides, window.Slid);
        var row = window.DayProgressGroup!.SceneObject.RectTransform!;
        // One step is an item's width plus the gap, so the slide moves the row left by exactly one
        // day.
        var step = window.ItemLists[0].SceneObject.RectTransform!.SizeDelta.X + window.DayProgressGroup.Spacing;
        Assert.Equal(slides ? -step : 0f, row.LocalPosition.X, 0.01f);
    }

    /// <summary>
    /// Days 4 and 8 are box days, while 3, 5 and, with a streak of 7, the undone 8 show the other
    /// cases. An item is done when its day is not past the streak, and the tick needs a done day
    /// without a box.
    /// </summary>
    [Theory]
    [InlineData(4, 4, true, true, false)] // today's box day: the box look, done, no tick
    [InlineData(4, 3, false, true, true)]
    [InlineData(4, 5, false, false, false)]
    [InlineData(8, 8, true, true, false)]
    [InlineData(7, 8, true, false, false)]
    public void DayItem_ShowsBoxEveryFourthDay_AndDoneUpToTheStreak(int streak, int day, bool box, bool done, bool tick)
    {
        var window = OpenStreak(streak);
        var item = window.ItemLists.Single(i => i.day == day);

        Assert.Equal(box, item.isHaveBox);
        Assert.Equal(done, item.CompleteState!.ActiveSelf);
        Assert.Equal(!done, item.UnCompleteState!.ActiveSelf);
        Assert.Equal(tick, item.Image_Complete!.ActiveSelf);
        Assert.All(item.boxItems, o => Assert.Equal(box, o.ActiveSelf));
        Assert.All(item.commonItems, o => Assert.Equal(!box, o.ActiveSelf));
    }

    [Fact]
    public void StreakWindow_RunsItsCloseActionWhenClosed()
    {
        var closes = 0;
        var window = OpenStreak(3, () => closes++);

        _f.Click(window.Btn_Close!);
        _f.Settle();

        Assert.False(_f.IsOpen(UI_WinStread.NAME));
        Assert.Equal(1, closes);
    }

    private UI_ScoreGuide OpenRating() => _f.Open<UI_ScoreGuide>(UI_ScoreGuide.NAME);

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void RatingUnderFive_LightsThatManyStars_AndTheRateButtonOnlyCloses(int stars)
    {
        var window = OpenRating();
        // Before any tap only the last of the five images is active.
        Assert.Equal([false, false, false, false, true], window.starsImg_.Select(f => f.ActiveSelf));

        _f.Click(window.btns_[stars - 1]);

        // The two lists follow different rules: for 3 stars, the first three of stars_ are active,
        // but only the third of starsImg_.
        Assert.Equal(Enumerable.Range(0, 5).Select(k => k < stars), window.stars_.Select(s => s.ActiveSelf));
        Assert.Equal(Enumerable.Range(1, 5).Select(k => k == stars), window.starsImg_.Select(f => f.ActiveSelf));
        Assert.True(window.Btn_RateUs!.SceneObject.ActiveSelf && window.Text_Confirm!.SceneObject.ActiveSelf);
        _f.Click(window.Btn_RateUs);
        _f.Settle();

        Assert.False(_f.IsOpen(UI_ScoreGuide.NAME));
        Assert.Equal(0, _sdk.Rates);
        Assert.False(PlayerDataManager.Instance.IsRate);
    }

    [Fact]
    public void FiveStars_OpenTheStoreRatingOnce_MarkThePlayer_AndClose()
    {
        var window = OpenRating();

        // The fifth star acts on the tap itself; the rate button is not pressed here.
        _f.Click(window.btns_[4]);
        _f.Settle();

        Assert.Equal(1, _sdk.Rates);
        Assert.True(PlayerDataManager.Instance.IsRate);
        Assert.False(_f.IsOpen(UI_ScoreGuide.NAME));
    }

    [Fact]
    public void CloseButton_ClosesWithoutRating()
    {
        var window = OpenRating();

        _f.Click(window.CloseButton!);
        _f.Settle();

        Assert.False(_f.IsOpen(UI_ScoreGuide.NAME));
        Assert.Equal(0, _sdk.Rates);
        Assert.False(PlayerDataManager.Instance.IsRate);
    }
}
