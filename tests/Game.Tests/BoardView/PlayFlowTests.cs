/*
 * Drives the play window through whole flows, from a game request to what the player, the ad
 * recorder, the store and the log end up with. PlayWindowFixture supplies the board, the store and
 * the window, and a recording ad handler is installed over it before each test. Tests start a game
 * through the fixture, act by button, key, bus message or direct call, and let Settle or stepped
 * seconds finish the animations. Daily games draw their layouts from a queue, so a test has to
 * enqueue questions before it starts one.
 */
using System.Globalization;
using Engine.Diagnostics;
using Game.Board.Games;
using Game.Board.Model;
using Game.BoardView;
using Game.Core.Messaging;
using Game.Core.Time;
using Game.Levels;
using Game.Sdk;
using Game.State;
using Game.Tests.Board;
using Game.Tests.Sdk;

namespace Game.Tests.BoardView;

/// <summary>The play screen's start, restart, leave, next step and fail flows on small boards.</summary>
public sealed class PlayFlowTests : IDisposable
{
    private readonly PlayWindowFixture _f = new();
    /// <summary>
    /// Ads that close at once let the flow behind an interstitial go on without a further step from
    /// the test.
    /// </summary>
    private readonly AdRecordingHandler _ads = new() { CloseAtOnce = true };

    public PlayFlowTests() => _ads.Install();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The log is read anew on each access, so an assertion sees the errors logged up to that
    /// moment.
    /// </summary>
    private IEnumerable<string> Errors => _f.Board.Log.Of(LogType.Error);

    [Theory]
    [InlineData(GameMode.Normal, ShowInterstitialEntrance.eEnterLevel, true, false)]
    [InlineData(GameMode.Dc, ShowInterstitialEntrance.eEnterChallengeLevel, false, true)]
    public void Start_AsksForTheModesInterstitial_AndShowsLevelOrDate(GameMode mode, ShowInterstitialEntrance entrance, bool level, bool date)
    {
        _f.Board.Questions.Daily.Enqueue(new Question { question = PlayWindowFixture.FourTiles, id = "dc" });
        DailyChallengeManager.Instance.CurPlayDate = new DateTime(2026, 12, 3);
        // The interstitials have to be allowed before the start, since the start itself asks for
        // one.
        AdRecordingHandler.AllowEveryInterstitial(mode);
        var request = new NewGameData { GameMode = mode, GameType = GameType.Normal, DcDate = new DateTime(2026, 12, 3) };
        var play = _f.Start(request);

        Assert.Equal(mode, _f.Game.GameMode);
        // -1 stands for the mode's win count, none yet.
        Assert.Equal(["interstitial trigger " + entrance, "interstitial show " + entrance + " {\"level\":0,\"gamemode\":\"" + mode + "\"}"],
            _ads.Calls.Where(c => c.StartsWith("interstitial", StringComparison.Ordinal)));
        // Exactly one of the two labels shows: the level for a Normal game, the date for a Dc
        // game. 3 December reads 12/03, month first.
        Assert.Equal((level, date), (play.Text_Level!.SceneObject.ActiveSelf, play.Text_Date!.SceneObject.ActiveSelf));
        if (date) Assert.Equal("12/03", play.Text_Level_date!.text);
        Assert.True(play.Btn_Back!.Interactable);
        Assert.Equal(1, _f.Game.EnterCount);
    }

    /// <summary>
    /// One day appears in three formats: 2026-12-20 is 12/20 on the play screen, 2026/12/20 on the
    /// win window and 20261220 in the store. A change to one must leave the others alone, above all
    /// the stored one, which is kept as data.
    /// </summary>
    [Theory]
    [InlineData(null)] // today, as the desktop launcher starts it
    [InlineData("2026-12-20")]
    public void DailyWin_ShowsAndStoresTheDayPlayed(string? day)
    {
        // A fixed clock makes the null row always mean 9 March 2027, and puts the other row's day
        // in the past, so using today by mistake would be noticed.
        WallClock.Current = new FixedWallClock(new DateTime(2027, 3, 9, 10, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        var date = day is null ? WallClock.LocalNow.Date : DateTime.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture);
        DailyChallengeManager.Instance.Init(_f.Board.Store);
        _f.Board.Questions.Daily.Enqueue(new Question { question = PlayWindowFixture.FourTiles, id = "dc" });

        GameModeLauncher.StartDailyChallengeModeGame(date, GameFromPage.Dc);
        _f.Settle();
        Assert.Equal(date.ToString("MM/dd", CultureInfo.InvariantCulture), _f.Play.Text_Level_date!.text);
        // Clearing the board wins the game; the three seconds let the win animation finish and the
        // complete window open.
        _f.MatchFreePairs();
        _f.Board.Host.StepSeconds(3f);

        var complete = _f.Board.Ui.GetWindow<UI_GameComplete>()!;
        Assert.Equal(date.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture), complete.Text_DailyDate!.text);
        Assert.Equal([date.ToString("yyyyMMdd", CultureInfo.InvariantCulture)], _f.Board.Store.DailyChallengeStoreData.CompleteDayList);
    }

    [Theory]
    [InlineData("2026-12-20", false)]
    [InlineData("2026-12-20", true)]
    public void DailyContinueOrRestart_KeepsTheDayPlayed(string day, bool restart)
    {
        var date = DateTime.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture);
        // Two questions are queued so that the second start or the restart also finds one if it
        // asks.
        _f.Board.Questions.Daily.Enqueue(new Question { question = PlayWindowFixture.FourTiles, id = "dc" });
        _f.Board.Questions.Daily.Enqueue(new Question { question = PlayWindowFixture.FourTiles, id = "dc" });
        var play = _f.Start(NewGameData.CreateDailyChallengeModeGame(date));
        // Another page may have moved the calendar's day since.
        DailyChallengeManager.Instance.CurPlayDate = DateTime.MinValue;
        if (restart) MessageHandler.Dispatch(MessageType.OnRestartGame, RestartFrom.Settings);
        else _f.Start(NewGameData.CreateDailyChallengeModeGame(date));
        _f.Settle();

        Assert.Equal(date, DailyChallengeManager.Instance.CurPlayDate);
        // The two ways back into a day exclude each other: a restart raises RestartCount and is no
        // continue, while a second start on the same date is a continue.
        Assert.Equal((restart, !restart), (_f.Game.RestartCount == 1, _f.Game.IsContinue));
        Assert.Equal(date.ToString("MM/dd", CultureInfo.InvariantCulture), play.Text_Level_date!.text);
    }

    [Theory]
    [InlineData(GameMode.Normal, 1)]
    [InlineData(GameMode.Dc, 0)]
    public void Back_CountsForNormalAndJourneyOnly_HidesTheWindow_AndShowsTheHomePage(GameMode mode, int backs)
    {
        _f.Board.Questions.Daily.Enqueue(new Question { question = PlayWindowFixture.FourTiles, id = "dc" });
        var play = _f.Start(new NewGameData { GameMode = mode, GameType = GameType.Normal, FromPage = GameFromPage.Home });
        // The game is held before the click, so the count is read from the game that was left.
        var game = _f.Game;
        play.Btn_Back!.Click();
        Assert.Equal(backs, game.BackCount);
        Assert.False(play.SceneObject.ActiveSelf);
        Assert.Equal(1, _f.HomePages);
        Assert.Equal("banner close ingame", _ads.Calls.Last(c => c.StartsWith("banner", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(GameFromPage.Dc, "UI_DailyChallenge")]
    [InlineData(GameFromPage.Rank, "UI_Ranking")]
    [InlineData(GameFromPage.Journey, "UI_Event")]
    public void Back_ToAPageThatIsNotBuiltYet_LogsItOnce_ShowsTheHomePage_AndPlayGoesOn(GameFromPage from, string page)
    {
        // A page that is built stands in for one that is not by leaving the register.
        _f.Board.Ui.GetRegisterPrototypeWindowDic().Remove(page);
        // Leaving twice tells the counts apart: the warning is logged once for both, while the
        // home page opens each time. The third start proves that the failed page change left the
        // board playable.
        var play = _f.StartNormal(from);
        play.BackMainMenu();
        play = _f.StartNormal(from);
        play.BackMainMenu();
        Assert.Single(_f.Board.Log.Of(LogType.Warning), w => w.Contains(page, StringComparison.Ordinal));
        // That page would lead home when left; without it the player is not left before an empty screen.
        Assert.Equal(2, _f.HomePages);
        _f.StartNormal(from);
        Assert.True(_f.Play.GameBoardView!.CanTouch());
    }

    [Fact]
    public void Escape_IsTheBackButton_OnlyWhileAGameIsOnScreen()
    {
        var play = _f.StartNormal();
        _f.PressEscape();
        Assert.False(play.SceneObject.ActiveSelf);
        Assert.Equal(1, _f.HomePages);
        // The window is hidden by now, so the second press must not open the home page again.
        _f.PressEscape();
        Assert.Equal(1, _f.HomePages);
    }

    [Theory]
    [InlineData(GameMode.Normal, 0)]
    [InlineData(GameMode.Dc, 5)]
    public void Restart_PutsTheTilesBack_AndResetsTheStreaksOfANormalGameOnly(GameMode mode, int streakAfter)
    {
        _f.Board.Questions.Daily.Enqueue(new Question { question = PlayWindowFixture.FourTiles, id = "dc" });
        _f.Board.Questions.Daily.Enqueue(new Question { question = PlayWindowFixture.FourTiles, id = "dc" });
        AdRecordingHandler.AllowEveryInterstitial(mode);
        var play = _f.Start(new NewGameData { GameMode = mode, GameType = GameType.Normal });
        // The streak is set by hand to 5 so that a reset to 0 can be told from a value left alone.
        GameManager.Instance.mAllComboCount = 5;
        var pair = BoardFixture.FindFreePair(play.playControl!.CellDataList)!.Value;
        _f.Match(pair.Item1, pair.Item2);
        // Makes sure a tile really is matched, as otherwise the check that the restart puts the
        // tiles back would prove nothing.
        Assert.True(pair.Item1.IsMatch);
        MessageHandler.Dispatch(MessageType.OnRestartGame, RestartFrom.Settings);
        _f.Settle();

        Assert.Equal(streakAfter, GameManager.Instance.mAllComboCount);
        Assert.Equal("eRestartLevel", _ads.Interstitials.Last());
        Assert.Equal(1, _f.Game.RestartCount);
        Assert.All(_f.Game.BlockDataList!, t => Assert.False(t.IsMatch));
        Assert.True(play.GameBoardView!.CanTouch());
    }

    /// <summary>
    /// Steps count from 1. With MaxStep 2 the first call moves from step 1 to 2; the second finds 2
    /// &gt;= 2, logs it and keeps the same game object.
    /// </summary>
    [Fact]
    public void NextStep_StartsTheRequestsNextStep_AndBeyondTheLastIsLoggedAndIgnored()
    {
        // The layout is pasted into the JSON as it is, so FourTiles must not hold characters that
        // need escaping.
        var step = "{\"question\":\"" + PlayWindowFixture.FourTiles + "\",\"id\":\"s\"}";
        var layout = "[" + step + "," + step + "]";
        var play = _f.Start(new NewGameData { GameMode = GameMode.Normal, GameType = GameType.Normal, Question = layout, MaxStep = 2 });
        var first = _f.Game;
        Assert.Equal(1, first.CurrentStep);
        play.OnNextStepGame();
        _f.Settle();
        Assert.NotSame(first, _f.Game);
        Assert.Equal((2, 2), (_f.Game.CurrentStep, play.GameData!.CurrentStep));
        // Later steps are no new entry.
        Assert.Equal(0, _f.Game.EnterCount);

        var second = _f.Game;
        play.OnNextStepGame();
        Assert.Same(second, _f.Game);
        Assert.Contains(Errors, e => e.Contains("2 >= 2", StringComparison.Ordinal));
    }

    [Fact]
    public void ARequestWithNoPlayData_IsLogged_AndGoesBackToItsPage()
    {
        // An empty step list gives the request nothing to play. The window has to hide and the
        // home page has to open, or the player would be left on an empty board.
        var play = _f.Start(new NewGameData { GameMode = GameMode.Normal, GameType = GameType.Normal, Question = "[]", MaxStep = 2 });
        Assert.False(play.SceneObject.ActiveSelf);
        Assert.Equal(1, _f.HomePages);
        Assert.Contains(Errors, e => e.Contains("no play data", StringComparison.Ordinal));
    }

    /// <summary>
    /// Without the flag a game has no stages and reads 0 of 0; with it, it reads stage 1 of 2, so
    /// stages count from 0. The data is created directly, with no window opened.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 1, 2)]
    public void TheSuperHardFlag_MakesTheNormalGameItsSecondStage(bool superHard, int stage, int stages)
    {
        var game = _f.Board.Games.CreateLevelPlayData(new NewGameData { GameMode = GameMode.Normal, GameType = GameType.Normal }, superHard)!;
        Assert.Equal((stage, stages), (game.CurrentStage, game.MaxStage));
    }

    [Fact]
    public void ANormalWinAboveTheOldBest_ShowsTheCelebration_ThoughTheWinRaisedTheStoredBest()
    {
        // A best of 1 is low enough for any real win to beat. The win then stores its own score,
        // so the celebration has to compare with the best from before: against the new one, the
        // score would no longer be higher.
        _f.Board.Store.GamePlayData.NormalModelMaxScore = 1;
        var play = _f.StartNormal();
        var game = _f.Game;
        _f.MatchFreePairs();
        // The check runs when the win animation is over.
        _f.Board.Host.StepSeconds(3f);
        Assert.True(game.Score > 1);
        Assert.True(play.GameBoardView!.hasPopGameFC);
        Assert.True(_f.Board.Store.GamePlayData.NormalModelMaxScore > 1);
    }

    [Fact]
    public void BusMessages_ReachTheWindowWhileItIsOpen_AndNotAfterItCloses()
    {
        var play = _f.StartNormal();
        // The window is not called directly here; the message alone has to switch off all five
        // buttons.
        MessageHandler.Dispatch(MessageType.OnGamePlayBtnEnable, false);
        Assert.All(new[] { play.Btn_Back!, play.Btn_Option!, play.Btn_Shuffle!, play.Btn_Recycle!, play.Btn_Rollback! },
            b => Assert.False(b.Interactable));
        MessageHandler.Dispatch(MessageType.OnGamePlayBottomBtnEnable, false);
        Assert.False(play.Bottombar!.ActiveSelf);
        MessageHandler.Dispatch(MessageType.OnHighlightChange, true);
        Assert.True(_f.Game.IsHighlight);

        play.Close(true);
        // One frame lets the close take effect before the next messages are sent.
        _f.Board.Host.Step();
        MessageHandler.Dispatch(MessageType.OnGamePlayBtnEnable, true);
        // A listener left on the bus would now act on a closed window, which the check for logged
        // exceptions is there to catch.
        MessageHandler.Dispatch(MessageType.OnNextStepGame);
        Assert.Empty(_f.Board.Log.Of(LogType.Exception));
        Assert.False(play.IsInit);
    }

    [Fact]
    public void AJourneyWinWithoutItsPlugin_IsLogged_AndGoesOnToTheLevelEnd()
    {
        var play = _f.StartNormal();
        var ends = 0;
        // The callback has to run even though the plugin is missing, and just once: without it the
        // win would never reach the level end, and a second run would end the level twice.
        play.OnJourneyLevelWin(_f.Game, () => ends++);
        Assert.Equal(1, ends);
        Assert.Contains(Errors, e => e.Contains("without its plugin", StringComparison.Ordinal));
    }
}
