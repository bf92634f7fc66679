/*
 * Tests how GameManager notices a new day and what it does with the first-load flags at start and
 * at quit. The fixture controls the clock: Run steps the game and lets time pass with it, while
 * Clock.Advance moves time without any step. Midnight is noticed by a check that comes about once
 * a second, roughly every sixty steps, so events can lag behind the clock. The tests use that gap
 * to separate the moment of midnight from the moment it is handled.
 */
using Engine.Storage;
using Game.State;

namespace Game.Tests.State;

public class GameManagerClockTests
{
    private static readonly DateTime _justBeforeMidnight = new(2026, 3, 9, 23, 59, 59, 500);

    [Fact]
    public void StartJustBeforeMidnight_RaisesNewDayOnTheFirstCheckAfterIt_ThenCountsDownAFullDay()
    {
        using var f = new GameManagerFixture(_justBeforeMidnight);

        f.Run(25); // still before midnight, and no check yet
        Assert.Empty(f.NewDayEvents);
        f.Run(40); // the first check, a second in, falls after midnight

        Assert.Equal([""], f.NewDayEvents);
        // A full day is 86400 seconds, and less than one second of the new one has passed.
        Assert.InRange(f.Manager.TodayLeftTimeSecond(), 86399f, 86400f);
        Assert.Equal(new DateTime(2026, 3, 10), f.Manager.loginTime);
    }

    [Fact]
    public void ResumeAfterTwoMidnights_RaisesOneEventPerMissedMidnight_OneCheckApart()
    {
        using var f = new GameManagerFixture(new DateTime(2026, 3, 9, 20, 0, 0));
        // Goes from 20:00 on the 9th to 20:00 on the 11th without a step, so two midnights are
        // waiting when the checks resume.
        f.Clock.Advance(TimeSpan.FromDays(2)); // suspended in the background

        f.Run(65);
        Assert.Single(f.NewDayEvents);
        f.Run(60);
        Assert.Equal(2, f.NewDayEvents.Count);
        // About three more checks raise nothing, so the missed midnights are used up after two
        // events.
        f.Run(180);
        Assert.Equal(2, f.NewDayEvents.Count);
        // From 20:00 four hours remain until midnight; the ten seconds of slack cover the time
        // spent in the steps above.
        Assert.InRange(f.Manager.TodayLeftTimeSecond(), 4 * 3600 - 10, 4 * 3600);
    }

    [Fact]
    public void LeftTime_IsNegativeJustAfterMidnightUntilTheNextCheck()
    {
        using var f = new GameManagerFixture(_justBeforeMidnight);
        // Half a second was left, so the clock now stands 0.25 seconds past midnight. No check has
        // run, so the old midnight still counts and the rest is about -0.25.
        f.Clock.Advance(TimeSpan.FromSeconds(0.75));

        Assert.True(f.Manager.TodayLeftTimeSecond() < 0);
        Assert.Empty(f.NewDayEvents);
    }

    [Fact]
    public void EveryColdStart_IsANewDay_AndResetsTheThreeFirstLoadPreferences()
    {
        using var f = new GameManagerFixture(new DateTime(2026, 5, 1, 12, 0, 0));
        // Stored as 1 so that the reset is visible; the -1 default in the reads below tells a
        // written 0 from a missing key.
        Prefs.SetInt(GameManager.k_Normal_Level_First_Load, 1);
        Prefs.SetInt(GameManager.k_Travel_Level_First_Load, 1);
        Prefs.SetInt(GameManager.k_Daily_Level_First_Load, 1);
        f.Manager.normalLevelFirstLoad = true;

        f.Manager.CheckIsNewDay();
        f.Manager.RefreshLastLoginTime();
        f.Manager.ResetNewDayLoadState();

        Assert.True(f.Manager.IsNewDay);
        Assert.False(f.Manager.normalLevelFirstLoad);
        Assert.Equal(0, Prefs.GetInt(GameManager.k_Normal_Level_First_Load, -1));
        Assert.Equal(0, Prefs.GetInt(GameManager.k_Travel_Level_First_Load, -1));
        Assert.Equal(0, Prefs.GetInt(GameManager.k_Daily_Level_First_Load, -1));

        // The login time was refreshed above, so the same day no longer counts as new.
        f.Manager.CheckIsNewDay(); // same process, same day
        Assert.False(f.Manager.IsNewDay);
    }

    /// <summary>
    /// The flag reports the stored value in each row. The row 1, 1, 0 shows that it is read before
    /// the preference is cleared.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1, 1)]   // new player: the flag stays set, the preference untouched
    [InlineData(false, 1, 1, 0)]  // returning player: cleared and flushed
    [InlineData(false, 0, 0, 0)]
    public void LoadFirstLoadGameState_ClearsThePreferenceOnlyForAReturningPlayer(bool newPlayer, int stored, int expectFlag, int expectPref)
    {
        using var f = new GameManagerFixture(new DateTime(2026, 5, 1));
        Prefs.SetInt(GameManager.k_FirstLoadGame, stored);
        f.Manager.IsNewPlayer = newPlayer;

        f.Manager.LoadFirstLoadGameState();

        Assert.Equal(expectFlag == 1, f.Manager.FirstLoadGame);
        Assert.Equal(expectPref, Prefs.GetInt(GameManager.k_FirstLoadGame, -1));
    }

    [Fact]
    public void Quit_ClearsFirstLoad_AndRecordsWhetherANormalGameWasOnScreen()
    {
        using var f = new GameManagerFixture(new DateTime(2026, 5, 1));
        var ui = f.Ui;
        var play = ui.CreateAndAddWindowByName<Game.BoardView.UI_GamePlay>("UI_Common", Game.UI.UIAddType.eSuperposition, null)!;
        play.SetGameData(new Game.Board.Games.NewGameData { GameMode = Game.Board.Model.GameMode.Normal });
        f.Manager.ChickGameExitState();
        Assert.True(f.Manager.IsLastExitInNormalGame);

        // The window stays open and only its mode changes, so the recorded answer depends on the
        // mode and not on the window being there.
        play.ShownMode = Game.Board.Model.GameMode.Dc;
        f.Manager.ChickGameExitState();
        Assert.False(f.Manager.IsLastExitInNormalGame);

        // Singletons stop answering once the application quits, but the window manager still lives to be asked:
        // a normal game on screen at quit is one the next start goes back to.
        play.ShownMode = Game.Board.Model.GameMode.Normal;
        // The last recorded answer was false, so the true expected below can come only from the
        // quit handling itself.
        f.Host.NotifyQuit();
        Assert.False(f.Manager.FirstLoadGame);
        Assert.Equal(0, Prefs.GetInt(GameManager.k_FirstLoadGame, -1));
        Assert.True(f.Manager.IsLastExitInNormalGame);
    }
}
