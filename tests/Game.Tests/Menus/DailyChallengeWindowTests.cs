/*
 * Tests the daily challenge calendar, from the placing of days in the month grid to the window
 * with its reward boxes, monthly trophy and return from a won day. The window tests share a clock
 * fixed at 20 November 2026, a config with three boxes and a manager kept in _dc. A test first
 * arranges wins, claims and dates on _dc, then calls Open, and moves time on by hand to let
 * slides, waits and animations run. Results are read from the window, from the manager and from
 * the reward window on top.
 */
using Engine.Diagnostics;
using Game.Core.Time;
using Game.Menus;
using Game.State;
using Game.Tests.Core;
using Game.UI;
using Game.UI.Components;

namespace Game.Tests.Menus;

public sealed class DailyCalendarGridTests
{
    [Theory]
    // year, month -> first and last cell holding a day
    [InlineData(2026, 2, 0, 27)]  // 28 days from a Sunday: exactly four rows
    [InlineData(2021, 2, 1, 28)]  // 28 days from a Monday
    [InlineData(2026, 11, 0, 29)] // 30 days from a Sunday
    [InlineData(2026, 8, 6, 36)]  // 31 days from a Saturday: all six rows
    [InlineData(2024, 2, 4, 32)]  // leap February
    public void MonthGrid_PlacesDayOneInItsWeekdayColumn_AndHidesTheOtherCells(int year, int month, int first, int last)
    {
        for (var cell = 0; cell < DailyCalendarGrid.CellCount; cell++)
        {
            // Day numbers start at 1, and 0 marks a cell without a day. For August 2026, cell 6
            // holds day 1, cell 36 holds day 31, and cells 0 to 5 give 0.
            var expected = cell >= first && cell <= last ? cell - first + 1 : 0;
            Assert.Equal(expected, DailyCalendarGrid.DayAt(year, month, cell));
        }
    }
}

/// <summary>The calendar over the home-screen fixture on 20 November 2026 (a 30-day month), boxes at 7, 14 and 21 days.</summary>
public sealed class DailyChallengeWindowTests : IDisposable
{
    /// <summary>
    /// November 2026 begins on a Sunday, so in this month the cell index is the day less one: the
    /// 20th sits in cell 19.
    /// </summary>
    private static readonly DateTime _now = new(2026, 11, 20, 15, 0, 0, DateTimeKind.Utc);
    private readonly HomeFixture _f = new();
    private readonly GlobalGameConfig _config = new();
    private DailyChallengeManager _dc = new();

    public DailyChallengeWindowTests()
    {
        // The clock is set before the manager is made and the window opened, so both see the fixed
        // date as today.
        WallClock.Current = new FixedWallClock(_now, TimeZoneInfo.Utc);
        // The start lies well before the fixed date, so there are earlier months to go back to.
        _config.mCommonConfig_.mDailyStartYear_ = 2025;
        _config.mCommonConfig_.mDailyStartMonth_ = 1;
        foreach (var day in new[] { 7, 14, 21 })
            _config.mDailyChallengeConfig.mRewardDatas_.Add(new DailyChallengeRewardData { mDay_ = day, mRewardProps_ = [new GamePropData { mPropIndex_ = 1, mCount_ = 1 }] });
        GlobalGameConfig.SetConfig(_config);
        UseManager(new DailyChallengeManager());
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Loads the manager from the board's store, hands it to the game host so that the window works
    /// on the same one, and selects today. Tests that need another day change the selection
    /// afterwards.
    /// </summary>
    private void UseManager(DailyChallengeManager dc)
    {
        _dc = dc;
        _dc.Init(_f.Board.Store);
        _f.Board.GameHost.Use(_dc);
        _dc.CurSelectDate = _now.Date;
    }

    private static DateTime Nov(int day) => new(2026, 11, day);

    /// <summary>
    /// Marks the days from first to last, both included, as won without playing them: Win(11, 1,
    /// 15) gives fifteen wins.
    /// </summary>
    private void Win(int month, int from, int to)
    {
        for (var d = from; d <= to; d++) _dc.AddCompleteDay(new DateTime(2026, month, d));
    }

    /// <summary>
    /// Wins, claims and dates must be arranged before this call, since the window picks its day and
    /// its slider start on opening. The step lets its first frame run.
    /// </summary>
    private UI_DailyChallenge Open()
    {
        var window = _f.Ui.CreateAndAddWindowByName<UI_DailyChallenge>(UI_DailyChallenge.NAME, UILayers.PopUp, UIAddType.eSuperposition, null)!;
        Assert.NotNull(window);
        _f.Host.Step();
        return window;
    }

    /// <summary>
    /// Looked up anew on each read and null when no reward window is open, so after a collect it
    /// gives the next box's window, if there is one.
    /// </summary>
    private UI_Reward? Reward => _f.Ui.GetWindow<UI_Reward>(UI_Reward.NAME);

    /// <summary>
    /// Looks at the object's own active flag, not at its parents', and takes a missing component as
    /// not shown.
    /// </summary>
    private static bool Shows(Engine.Component? c) => c != null && c.SceneObject.ActiveSelf;

    [Fact]
    public void Template_HasTwoSlidingRoots_AndABadgeBesideTheSliderThatCanTurnGrey()
    {
        var window = Open();
        Assert.Equal(2, window.refreshRootList_.Count);
        Assert.NotNull(window.Image_Reward!.GetComponent<UI_Gray>());
        Assert.Equal(UI_DailyChallenge.AllDayItemCount, window.DayItems(0).Count);
    }

    [Fact]
    public void CurrentMonth_ShowsItsDaysFromSunday_FutureDaysDimmed_AndNoArrowToTheNextMonth()
    {
        var window = Open();
        var cells = window.DayItems(0);
        Assert.Equal("11/2026", window.Text_DateNew!.text);
        // Thirty days from a Sunday fill cells 0 to 29, and the rest must be hidden.
        for (var i = 0; i < cells.Count; i++) Assert.Equal(i < 30, cells[i].SceneObject.ActiveSelf);
        Assert.True(Shows(cells[19].Text_Day));     // the 20th, today
        Assert.True(Shows(cells[20].Text_DayNone)); // the 21st, still to come
        Assert.False(Shows(cells[20].Text_Day));
        Assert.True(Shows(window.Btn_MonthLeft));
        Assert.False(Shows(window.Btn_MonthRight));

        // A tap on a day still to come is ignored, so the selection stays on the 20th. The 5th,
        // tapped next, is taken.
        cells[20].Btn_Root!.OnClick.Invoke();
        Assert.Equal(Nov(20), _dc.CurSelectDate);
        cells[4].Btn_Root!.OnClick.Invoke();
        Assert.Equal(Nov(5), _dc.CurSelectDate);
    }

    [Fact]
    public void LeftArrow_SlidesInThePreviousMonthOnTheOtherRoot_SelectingItsLatestOpenDay()
    {
        // With the 30th and 31st won, the latest day of October still open is the 29th.
        Win(10, 30, 31);
        var window = Open();
        window.Btn_MonthLeft!.OnClick.Invoke();
        Assert.True(window.IsLocked);
        // The months take turns on two roots: November opened on root 0, so October comes in on
        // root 1.
        Assert.Equal(1, window.CurNeedRefreshRootIndex);
        Assert.Equal("10/2026", window.Text_DateNew!.text);
        Assert.Equal(new DateTime(2026, 10, 29), _dc.CurSelectDate);
        window.Btn_MonthLeft.OnClick.Invoke(); // ignored while the roots slide
        Assert.Equal("10/2026", window.Text_DateNew.text);
        // Waits a little longer than the slide, after which the lock must be gone and the new root
        // must rest at the centre.
        _f.Seconds(UI_DailyChallenge.MoveSeconds + 0.1f);
        Assert.False(window.IsLocked);
        Assert.True(Shows(window.Btn_MonthRight));
        Assert.Equal(0f, window.refreshRootList_[1].AnchoredPosition.X, 1f);
    }

    [Theory]
    // selected day completed, selected day is the one in play -> caption, enter state
    [InlineData(false, false, "Text_Start", DailyChallengeManager.EnterState.eStart)]
    [InlineData(false, true, "Text_Continue", DailyChallengeManager.EnterState.eContinue)]
    [InlineData(true, true, "Text_Restart", DailyChallengeManager.EnterState.eRestart)] // a won day is replayed, never continued
    public void StartButton_ReadsStartContinueOrRestart_ForTheSelectedDay(bool completed, bool inPlay, string caption, DailyChallengeManager.EnterState state)
    {
        if (completed) _dc.AddCompleteDay(Nov(3));
        if (inPlay) _dc.CurPlayDate = Nov(3);
        var window = Open();
        window.DayItems(0)[2].Btn_Root!.OnClick.Invoke(); // a won day is picked by a tap: opening moves off it
        Assert.Equal(Nov(3), window.CurSelectDate);
        Assert.Equal(caption == "Text_Start", Shows(window.Text_Start));
        Assert.Equal(caption == "Text_Continue", Shows(window.Text_Continue));
        Assert.Equal(caption == "Text_Restart", Shows(window.Text_Restart));
        // The tap also sets the manager's enter state, which has to agree with the caption.
        Assert.Equal(state, _dc.CurEnterState);
    }

    [Theory]
    // completed days, claimed slots -> slider start (of 30 days)
    [InlineData(3, "", 3f)]
    [InlineData(8, "", 7f)]       // one box reached and unclaimed: its threshold
    [InlineData(15, "", 0f)]      // more than one reached, none claimed: from empty
    [InlineData(15, "0", 14f)]    // the first claimed: the second's threshold
    [InlineData(15, "0,1", 15f)]  // all reached boxes claimed: the count
    public void Slider_StartsFromTheFirstUnclaimedBoxOrTheCount(int completed, string claimed, float expectedDays)
    {
        Win(11, 1, completed);
        // Marks boxes as claimed straight in the manager, with the 1st standing for the month.
        foreach (var slot in claimed.Split(',', StringSplitOptions.RemoveEmptyEntries)) _dc.AddIsGetRewardByIndex(Nov(1), int.Parse(slot));
        _dc.CurSelectDate = Nov(20);
        var window = Open();
        // The slider runs from 0 to 1 over the month's 30 days, so a start at the 7-day box is 7 /
        // 30. It is read right after opening, before it moves on.
        Assert.Equal(expectedDays / 30f, window.Slider!.Value, 4);
        Assert.Equal(completed + "/30", window.Text_Count01!.text);
    }

    [Fact]
    public void FifteenDaysWon_OpensTheFirstBoxThenTheSecond_ThenFillsToTheCount_AndTheThirdStaysClosed()
    {
        Win(11, 1, 15);
        var window = Open();
        // The badge does not load in this fixture, so the first box opens only when the wait for
        // it has run out. The extra half second is a margin.
        _f.Seconds(0.66f + DailyChallengeRewards.BadgeWaitSeconds + 0.5f);
        Assert.Equal((RewardBoxType.eDailyChallenge, 0), (Reward!.BoxType, Reward.Index));
        Assert.Equal(7f / 30f, window.Slider!.Value, 4);
        Reward.Btn_Collect!.OnClick.Invoke();
        // Half a second is enough for the second box, as the badge is not waited for again.
        _f.Seconds(0.5f);
        Assert.Equal((RewardBoxType.eDailyChallenge, 1), (Reward!.BoxType, Reward.Index));
        Assert.Equal(14f / 30f, window.Slider.Value, 4);
        Assert.True(Shows(window.Image_Bag01Get!.Transform));
        Reward.Btn_Collect!.OnClick.Invoke();
        _f.Seconds(0.5f);
        Assert.Null(Reward);
        Assert.Equal(15f / 30f, window.Slider.Value, 4);
        Assert.True(_dc.CheckRewardIsGetByIndex(Nov(1), 0) && _dc.CheckRewardIsGetByIndex(Nov(1), 1));
        // The third box needs 21 days and only 15 are won.
        Assert.False(_dc.CheckRewardIsGetByIndex(Nov(1), 2));
        Assert.True(Shows(window.Image_Bag03));
    }

    [Fact]
    public void BadgeThatNeverLoads_HoldsTheBoxesOnlyUntilALoggedTimeOut()
    {
        using var log = new LogCapture();
        Win(11, 1, 8);
        var window = Open();
        // Half a second before the time-out no box may be open. The further second below ends half
        // a second after it.
        _f.Seconds(0.66f + DailyChallengeRewards.BadgeWaitSeconds - 0.5f);
        Assert.Null(Reward);
        _f.Seconds(1f);
        Assert.NotNull(Reward);
        Assert.Null(window.Rewards.UiGray);
        // Only errors that match both texts are counted, and there must be exactly one.
        Assert.Single(log.Sink.Of(LogType.Error), l => l.Contains("month badge", StringComparison.Ordinal) && l.Contains("did not load", StringComparison.Ordinal));
    }

    [Fact]
    public void GameClosedWhileTheBoxShows_OffersTheBoxAgainNextTime_AndAClaimedBoxOpensOnce()
    {
        Win(11, 1, 8);
        Open();
        _f.Seconds(0.66f + DailyChallengeRewards.BadgeWaitSeconds + 0.5f);
        Assert.NotNull(Reward);

        // What a save taken now holds, read back in a new process.
        var saved = StoreJson.Deserialize(StoreJson.Serialize(_f.Board.Store, out _))!;
        // A second manager fed from the saved text sees what the game would see after a restart.
        var next = new DailyChallengeManager();
        next.Init(saved);
        // Showing a box does not claim it. The claim is written on Collect, so closing the game in
        // between loses nothing.
        Assert.False(next.CheckRewardIsGetByIndex(Nov(1), 0));
        // Eight wins pass the 7-day box but not the 14-day one, which leaves one box to collect.
        Assert.Equal(1, next.GetUnGetRewardCount(Nov(1), 8));

        Reward!.Btn_Collect!.OnClick.Invoke();
        Assert.True(_dc.CheckRewardIsGetByIndex(Nov(1), 0));
        // Closes and reopens the calendar with the same manager, to see that the claimed box does
        // not come back.
        _f.Ui.RemoveWindowByName(UI_DailyChallenge.NAME, true, 0f);
        _f.Host.Step();
        Open();
        _f.Seconds(0.66f + DailyChallengeRewards.BadgeWaitSeconds + 1f);
        Assert.Null(Reward);
    }

    [Fact]
    public void TwoRefreshesOfTheSlider_StillOpenOneRewardWindowPerBox()
    {
        Win(11, 1, 8);
        var window = Open();
        // Asks for a second refresh while the one from opening is still waiting, which could
        // otherwise open the same box twice.
        _f.Ui.InvokeRefreshEvent("true", Zo_DaySAComponent.RefreshSliderEvent);
        _f.Seconds(0.66f + DailyChallengeRewards.BadgeWaitSeconds + 0.5f);
        var first = Reward;
        Assert.NotNull(first);
        first!.Btn_Collect!.OnClick.Invoke();
        // A second window for the same box would have come up within this second.
        _f.Seconds(1f);
        Assert.Null(Reward);
        Assert.True(_dc.CheckRewardIsGetByIndex(Nov(1), 0));
        Assert.Equal(8f / 30f, window.Slider!.Value, 4);
    }

    [Fact]
    public void MonthAllWon_HandsOutItsTrophyOnce()
    {
        // Thirty-one wins would reach all three boxes, so they are removed to leave the trophy
        // alone.
        _config.mDailyChallengeConfig.mRewardDatas_.Clear();
        Win(10, 1, 31);
        _dc.CurSelectDate = new DateTime(2026, 10, 31);
        Open();
        _f.Seconds(0.66f + DailyChallengeRewards.BadgeWaitSeconds + 0.5f);
        Assert.True(_dc.MonthIsComplete(new DateTime(2026, 10, 1)));
        Assert.Equal(1, _dc.GetMonthCollectCount());
        // Requests for the trophy window are counted through the warnings that name it. An
        // unchanged count after reopening means that it was not asked for again.
        var trophies = _f.Warnings.Count(w => w.Contains(DailyChallengeRewards.TrophyWindow));

        _f.Ui.RemoveWindowByName(UI_DailyChallenge.NAME, true, 0f);
        _f.Host.Step();
        var again = Open();
        _f.Seconds(0.66f + DailyChallengeRewards.BadgeWaitSeconds + 0.5f);
        Assert.Equal(1, _dc.GetMonthCollectCount());
        Assert.Equal(trophies, _f.Warnings.Count(w => w.Contains(DailyChallengeRewards.TrophyWindow)));
        Assert.True(Shows(again.Image_Tick04!.Transform));
    }

    [Theory]
    // state of the day's entry -> the won day is animated
    [InlineData(DailyChallengeManager.EnterState.eStart, true)]
    [InlineData(DailyChallengeManager.EnterState.eContinue, true)]
    [InlineData(DailyChallengeManager.EnterState.eRestart, false)] // a replay shows no animation
    public void BackFromAWonDay_AnimatesIt_CountingItOnlyWhenTheSparkleArrives(DailyChallengeManager.EnterState state, bool animated)
    {
        _config.mDailyChallengeConfig.mRewardDatas_.Clear();
        Win(11, 1, 3);
        // The selected day, the day in play and the enter state together make up the situation on
        // coming back from a won game.
        _dc.CurSelectDate = Nov(3);
        _dc.CurPlayDate = Nov(3);
        _dc.CurEnterState = state;
        var window = Open();
        // DateTime.MinValue means that no day is waiting to be animated.
        Assert.Equal(animated ? Nov(3) : DateTime.MinValue, window.NeedDoActionDate);
        Assert.Equal(Nov(20), window.CurSelectDate);
        // While the animation is pending the won day is held back from the count, so three wins
        // read 2/30. A replay shows 3/30 at once.
        Assert.Equal(animated ? "2/30" : "3/30", window.Text_Count01!.text);
        _f.Seconds(2f + DailyChallengeRewards.BadgeWaitSeconds);
        Assert.Equal("3/30", window.Text_Count01.text);
        Assert.Equal(3f / 30f, window.Slider!.Value, 4);
    }

    [Fact]
    public void WonDaysSparkle_FliesAtItsOwnSize()
    {
        _config.mDailyChallengeConfig.mRewardDatas_.Clear();
        _config.mCommonConfig_.mTravelCollectionEffect_ = TravelCollectionEffect.Path;
        TravelCollectionEffect.Register();
        Win(11, 1, 3);
        _dc.CurSelectDate = Nov(3);
        _dc.CurPlayDate = Nov(3);
        _dc.CurEnterState = DailyChallengeManager.EnterState.eStart;
        Open();
        // Assert.All passes on an empty list, so the list is also checked for having caught the
        // sparkle at all.
        var scales = new List<float>();
        // Samples every tenth of a second, because the sparkle exists only during its flight and a
        // single look at the end could miss it.
        for (var t = 0f; t < 2f + DailyChallengeRewards.BadgeWaitSeconds; t += 0.1f)
        {
            _f.Seconds(0.1f);
            foreach (var fx in Engine.EngineObject.FindObjectsOfType<Game.UI.Sorting.UI_ParticleRenderOption>())
                if (fx.SceneObject.Name.StartsWith("FX_TravelCollection", StringComparison.Ordinal)) scales.Add(fx.Transform.LocalScale.X);
        }
        // The sparkle is drawn in UI pixels: a scale of 100 would fill the screen many times over.
        Assert.NotEmpty(scales);
        Assert.All(scales, s => Assert.Equal(1f, s));
    }

    [Fact]
    public void StartButton_PlaysTheSelectedDay_AndClosesTheCalendar()
    {
        _dc.CurSelectDate = Nov(5);
        var window = Open();
        window.Btn_Start!.OnClick.Invoke();
        // Lets the game start up before the calendar is given a second to close.
        _f.Play.Settle();
        _f.Seconds(1f);
        Assert.Equal(Nov(5), _dc.CurPlayDate);
        Assert.False(_f.IsOpen(UI_DailyChallenge.NAME));
        Assert.True(_f.GameShows);
        Assert.Equal(Game.Board.Model.GameMode.Dc, _f.Game!.GameData!.GameMode);
    }

    [Fact]
    public void HomeDailyButton_OpensTheCalendar_AndBackBringsTheHomeScreenBackUnlocked()
    {
        var home = _f.OpenHome();
        _f.Seconds(1.5f);
        home.Btn_Daily!.OnClick.Invoke();
        _f.Seconds(2f);
        var window = _f.Ui.GetWindow<UI_DailyChallenge>(UI_DailyChallenge.NAME);
        Assert.NotNull(window);
        // The home screen is only hidden behind the calendar, not closed, so the same object must
        // come back.
        Assert.False(home.SceneObject.ActiveSelf);
        window!.Btn_Back!.OnClick.Invoke();
        _f.Seconds(2f);
        Assert.False(_f.IsOpen(UI_DailyChallenge.NAME));
        Assert.True(home.SceneObject.ActiveSelf);
        // The lock must be released too, or the screen would be visible but still locked.
        Assert.False(home.IsLocked);
    }
}
