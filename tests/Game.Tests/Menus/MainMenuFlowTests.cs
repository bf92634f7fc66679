/*
 * Plays the home screen's main routes from start to finish: panel out and in, the door, the daily,
 * level and ranking buttons, the idle hint and the claim of a finished ranking. Managers, settings
 * and registered pages are put in place before the screen is opened, then buttons are pressed and
 * the fixture's clock is run by hand. The checks compare three things that must agree at the end:
 * which window or game shows, whether the home screen is active, and whether its lock is off.
 */
using Engine.Storage;
using Engine.UI;
using Game.Board.Games;
using Game.Board.Model;
using Game.Menus;
using Game.State;
using Game.Tests.BoardView;

namespace Game.Tests.Menus;

public sealed class MainMenuFlowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Runs the clock for 1.5 seconds after opening, so that tests begin on a settled screen; the
    /// idle hint test has to count this time in.
    /// </summary>
    private UI_MainMenu Home()
    {
        var home = _f.OpenHome();
        _f.Seconds(1.5f);
        return home;
    }

    private static float PanelAlpha(UI_MainMenu home) => home.Transform.Find("Panel")!.SceneObject.GetComponent<CanvasGroup>()!.Alpha;

    [Theory]
    // call, door -> locked while it runs, home shown at the end
    [InlineData("out", false, false)]
    [InlineData("out", true, false)]
    [InlineData("in", false, true)]
    [InlineData("in", true, true)]
    public void Locked_FromPanelOutOrADoorPanelIn_UntilTheDoorHasOpenedOrThePageIsThere(string call, bool door, bool shownAtEnd)
    {
        var home = Home();
        // The hide action is kept, not run at once, so the test decides when the screen goes. In
        // the "in" rows it stays null and the later call does nothing.
        Action? hide = null;
        if (call == "out") home.PanelOut(h => hide = h, door);
        else
        {
            home.HideMainMenu();
            home.PanelIn(null, false, door);
        }
        // A plain panel-in unlocks at once; everything else holds the lock for a while.
        Assert.Equal(call == "out" || door, home.IsLocked);
        // The lock and the touch shield are separate: a panel-in through the door locks the screen
        // without shielding touches.
        Assert.Equal(call == "out", _f.Ui.IsShieldTouches());
        _f.Seconds(0.1f);
        Assert.Equal(call == "out" || door, home.IsLocked);
        _f.Seconds(2 * HomeFixture.DoorSeconds + 0.5f);
        hide?.Invoke();
        Assert.False(home.IsLocked);
        Assert.False(_f.Ui.IsShieldTouches());
        Assert.Equal(shownAtEnd, home.SceneObject.ActiveSelf);
        Assert.False(_f.IsOpen(UI_Loading.NAME));
    }

    [Theory]
    // "clickDailyBtn" before, a day in progress -> calendar opened in place of the home screen, a daily game started, "clickDailyBtn" after
    [InlineData(0, false, true, false, 1)]
    [InlineData(1, false, false, true, 1)]  // later presses skip the calendar
    [InlineData(0, true, false, true, 0)]   // a day in progress always goes straight in
    public void DailyButton_FirstPressOpensTheCalendar_LaterPressesGoStraightIntoADay(int clicked, bool dayInProgress, bool calendar, bool game, int clickedAfter)
    {
        var dc = new DailyChallengeManager();
        dc.Init(_f.Board.Store);
        _f.Board.GameHost.Use(dc);
        Prefs.SetInt(UI_MainMenu.ClickDailyBtnKey, clicked);
        var today = Game.Core.Time.WallClock.LocalNow.Date;
        // Yesterday is used so that resuming can be told from a fresh start: the game must open on
        // yesterday here, and on today in the row without a day in progress.
        if (dayInProgress) dc.CurPlayDate = today.AddDays(-1);
        var home = Home();
        home.Btn_Daily!.OnClick.Invoke();
        _f.Seconds(2f);
        Assert.Equal(clickedAfter, Prefs.GetInt(UI_MainMenu.ClickDailyBtnKey, 0));
        // GameShows is tested first, so the game's data is read only when a game is on screen.
        Assert.Equal(game, _f.GameShows && _f.Game!.GameData!.GameMode == GameMode.Dc);
        // In all three rows either the calendar or a game opens, so the expected value is false
        // each time: the home screen must have made way.
        Assert.Equal(!game && !calendar, home.SceneObject.ActiveSelf);
        Assert.Equal(calendar, _f.IsOpen(MainMenuPages.DailyChallenge));
        if (game) Assert.Equal(dayInProgress ? today.AddDays(-1) : today, dc.CurSelectDate);
        Assert.False(home.IsLocked);
    }

    [Theory]
    [InlineData("daily calendar")]
    [InlineData("ranking")]
    [InlineData("journey game left")]
    public void PageInPlaceOfTheHomeScreenThatCannotOpen_BringsTheHomeScreenBack(string page)
    {
        // An open ranking lets its button lead to the page instead of the locked hint, and no
        // start pop-up gets in the way.
        _f.Board.GameHost.Use(new SwitchRanking(true, false));
        var home = Home();
        switch (page)
        {
            case "daily calendar":
                _f.Ui.GetRegisterPrototypeWindowDic().Remove(MainMenuPages.DailyChallenge);
                home.Btn_Daily!.OnClick.Invoke();
                break;
            case "ranking":
                // The ranking window is shipped: take it out of the catalogue to make it a page that cannot open.
                _f.Ui.GetRegisterPrototypeWindowDic().Remove(MainMenuPages.Ranking);
                home.Btn_Ranking!.OnClick.Invoke();
                break;
            default:
                // The travel map is shipped too: out of the catalogue, the page the game leads back to cannot open.
                _f.Ui.GetRegisterPrototypeWindowDic().Remove(MainMenuPages.Event);
                home.PanelOut(_ => GameModeLauncher.StartTravelModeGame(GameFromPage.Journey), true);
                _f.Seconds(2f);
                // The home screen must really be gone first, or its return after BackMainMenu
                // would prove nothing.
                Assert.False(home.SceneObject.ActiveSelf);
                _f.Game!.BackMainMenu();
                break;
        }
        _f.Seconds(1.5f);
        Assert.True(home.SceneObject.ActiveSelf);
        // Being active is not enough: a panel left faded by its out action would be active but
        // invisible, so the alpha is checked too.
        Assert.Equal(1f, PanelAlpha(home));
        Assert.False(home.IsLocked);
        Assert.False(_f.GameShows);
    }

    [Fact]
    public void LevelButton_ThroughTheDoor_StartsANormalGame_AndLeavingItBringsTheHomeScreenBack()
    {
        var home = Home();
        _f.Play.Click(home.Btn_Level!);
        Assert.True(home.IsLocked);
        _f.Seconds(0.3f);
        // At this moment the loading door is up but the game is not yet showing; the game may
        // appear only behind it.
        Assert.True(_f.IsOpen(UI_Loading.NAME));
        Assert.False(_f.GameShows);
        _f.Play.Settle();
        _f.Seconds(1f);
        Assert.True(_f.GameShows);
        Assert.Equal(GameMode.Normal, _f.Game!.GameData!.GameMode);
        Assert.False(home.SceneObject.ActiveSelf);
        Assert.False(_f.IsOpen(UI_Loading.NAME));
        Assert.Contains(UI_Loading.CloseSound, _f.Sounds.Played);
        _f.Play.Click(_f.Game.Btn_Back!);
        _f.Seconds(1f);
        Assert.False(_f.GameShows);
        Assert.True(home.SceneObject.ActiveSelf);
        Assert.Equal(1f, PanelAlpha(home));
        Assert.False(home.IsLocked);
    }

    [Fact]
    public void IdleHint_ShowsAfterThirtySecondsWithoutAButton_AndAButtonHidesItOnTheNextFrame()
    {
        var home = Home();
        // With a limit of thirty seconds, the 1.5 spent in Home plus 28 makes 29.5, just short of
        // the hint; one more second makes 30.5 and passes it.
        _f.Seconds(UI_MainMenu.IdleHintSeconds - 2f);
        Assert.False(home.FX_MainMenu_button!.ActiveSelf);
        _f.Seconds(1f);
        Assert.True(home.FX_MainMenu_button.ActiveSelf);
        home.Btn_Theme!.OnClick.Invoke();
        _f.Host.Step();
        Assert.False(home.FX_MainMenu_button.ActiveSelf);
    }

    [Fact]
    public void LockedRankingButton_ShowsTheOpeningLevelHint_AndKeepsTheIdleTime()
    {
        var home = Home();
        var idle = home.TipWaitTime;
        home.Btn_Ranking!.OnClick.Invoke();
        // No frame runs between the two readings, so a press that restarted the idle count would
        // show as a smaller value.
        Assert.True(home.TipWaitTime >= idle);
        Assert.True(home.Ranking_Lock!.ActiveSelf);
        Assert.True(home.Ranking_Text_Lv!.SceneObject.ActiveSelf);
        Assert.True(home.SceneObject.ActiveSelf);
        Assert.False(home.IsLocked);
    }

    [Fact]
    public void LevelText_RedrawsTheNextLevel_WhenTheVictoryRefreshIsRaised()
    {
        var home = Home();
        Assert.Equal("Level 1", home.Text_Level!.text);
        _f.Board.Store.GamePlayData.Level = 7;
        _f.Ui.InvokeRefreshEvent(string.Empty, UI_MainMenu.VictoryRefreshMatchLv);
        Assert.Equal("Level 7", home.Text_Level.text);
    }

    [Fact]
    public void RankingEndedInFirstPlace_ShowsItsBox_ThenQueuesAndOpensTheRankingOnceTheScreenIsFree()
    {
        var ranking = new RankingManager();
        _f.Board.GameHost.Use(ranking);
        ranking.SetRankingScore(500);
        // An end time one minute in the past makes the ranking already over when the screen opens,
        // and the countdown must then read zero, not a negative time.
        ranking.EndTime = Game.Core.Time.WallClock.LocalNow.AddMinutes(-1);
        _f.Page(MainMenuPages.Ranking);
        _f.Page(MainMenuPages.Theme);
        var home = _f.OpenHome();
        // A pop-up holds the claim back until it goes.
        home.Btn_Theme!.OnClick.Invoke();
        _f.Seconds(1f);
        Assert.True(ranking.RankingOver);
        Assert.True(home.RankBox01!.SceneObject.ActiveSelf);
        Assert.False(home.RankBox02!.SceneObject.ActiveSelf);
        Assert.True(home.RankGetReward!.ActiveSelf);
        Assert.Equal("00:00:00", home.Text_Time!.text);
        Assert.DoesNotContain(MainMenuPages.Ranking, _f.Started);
        _f.Ui.CloseWindowByName(MainMenuPages.Theme);
        _f.Seconds(1f);
        // Comparing the whole list checks the order and also that each window was started once.
        Assert.Equal([MainMenuPages.Theme, MainMenuPages.Ranking], _f.Started);
        Assert.False(home.isAutoShowRanking);
        Assert.True(home.SceneObject.ActiveSelf);
    }
}
