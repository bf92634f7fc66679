/*
 * Checks what happens when the home screen is entered: going straight into a game, opening pop-ups
 * in turn, and the update check. Each test swaps in the managers it needs and registers noting
 * pages through HomeFixture before OpenHome, because the first entry already reads them. Later
 * entries are made by calling PanelIn with false for the first entry. The order and number of
 * pop-ups are read from the fixture's Started list, after enough stepped time for queued pages to
 * open.
 */
using Engine.Storage;
using Game.Menus;
using Game.State;

namespace Game.Tests.Menus;

public sealed class MainMenuEntryTests
{
    [Theory]
    // first play, last exit in a normal game -> a game starts, "K_Fisrt_Load_Game", straight back into a game, travel pop-up
    [InlineData(false, false, false, 0, false, true)]
    [InlineData(true, false, true, 1, false, true)]   // the first play still runs the enter logic
    [InlineData(false, true, true, 0, true, false)]   // a resumed game skips it, and no travel pop-up this run
    public void FirstEntry_GoesStraightIntoAGame_OnTheFirstPlayOrAfterALastExitInAGame(bool firstPlay, bool lastExit,
        bool gameStarts, int firstLoadPref, bool curInNormal, bool travelPopUp)
    {
        using var f = new HomeFixture(firstPlay, lastExit);
        f.Board.GameHost.Use(new StartPopTravel());
        // Registered so that the pop-up has a page to open and its start is noted.
        f.Page(MainMenuPages.EventStart);
        var home = f.OpenHome();
        f.Seconds(3f);
        Assert.Equal(gameStarts, f.GameShows);
        Assert.Equal(!gameStarts, home.SceneObject.ActiveSelf);
        Assert.Equal(firstLoadPref, Prefs.GetInt(UI_MainMenu.FirstLoadGameKey, 0));
        Assert.Equal(curInNormal, home.curInNormal);
        // Cleared in every case: the flag is used up by one entry, so a later one does not resume
        // a game again.
        Assert.False(GameManager.Instance.IsLastExitInNormalGame);
        Assert.Equal(travelPopUp, f.Started.Contains(MainMenuPages.EventStart));
        Assert.False(home.IsLocked);
    }

    [Fact]
    public void EntryPopUps_OpenOneAtATime_TravelStartThenRankingStartThenUpdate_EachTagOnce()
    {
        using var f = new HomeFixture();
        f.Board.GameHost.Use(new SwitchRanking(true, true));
        f.Board.GameHost.Use(new StartPopTravel());
        f.Board.GameHost.Use(new VersionSdk("1.0.0", "1.0.1"));
        UseFirstOpenOfDay(f, true);
        foreach (var name in new[] { MainMenuPages.EventStart, MainMenuPages.RankingStart, MainMenuPages.Update }) f.Page(name);
        var home = f.OpenHome();
        f.Seconds(2f);
        // The first entry's own ranking start goes first.
        Assert.Equal([MainMenuPages.RankingStart], f.Started);
        // A queued page waits until the open one is closed, so the test closes each before it
        // expects the next.
        f.Ui.CloseWindowByName(MainMenuPages.RankingStart);
        f.Seconds(0.5f);
        f.Started.Clear();
        // Asked for in the opposite order, the ranking start twice.
        home.CheckNewVersion();
        home.CheckOpenPopPanel();
        home.CheckOpenPopPanel();
        home.CheckOpenTourPanel();
        f.Seconds(0.5f);
        // Three pages are waiting, but only the first has started, although the travel start was
        // asked for last.
        Assert.Equal([MainMenuPages.EventStart], f.Started);
        f.Ui.CloseWindowByName(MainMenuPages.EventStart);
        f.Seconds(0.5f);
        f.Ui.CloseWindowByName(MainMenuPages.RankingStart);
        f.Seconds(0.5f);
        f.Ui.CloseWindowByName(MainMenuPages.Update);
        f.Seconds(0.5f);
        // The ranking start was asked for twice and appears once, so a repeated request does not
        // queue a second page.
        Assert.Equal([MainMenuPages.EventStart, MainMenuPages.RankingStart, MainMenuPages.Update], f.Started);
    }

    /// <summary>
    /// Parts are compared as numbers: in 1.10.0 against 1.9.0, 10 is above 9, where a text
    /// comparison would call the app older.
    /// </summary>
    [Theory]
    [InlineData(true, "1.9.9", "2.0.1", true)]
    [InlineData(true, "2.0.5", "1.9.9", false)] // a newer app is never told to update
    [InlineData(true, "1.10.0", "1.9.0", false)]
    [InlineData(true, "1.2", "1.2.0", false)]
    [InlineData(true, "1.2.3", "", false)]      // no remote value
    [InlineData(false, "1.9.9", "2.0.1", false)] // only on the first open of a day
    public void VersionCheck_OnALaterEntry_QueuesTheUpdateOnlyForAnOlderApp(bool firstOpenOfDay, string app, string remote, bool update)
    {
        using var f = new HomeFixture();
        f.Board.GameHost.Use(new VersionSdk(app, remote));
        UseFirstOpenOfDay(f, firstOpenOfDay);
        f.Page(MainMenuPages.Update);
        var home = f.OpenHome();
        f.Seconds(2f);
        Assert.DoesNotContain(MainMenuPages.Update, f.Started); // never on the first entry
        // A second entry, without door or callback; this is where the update check takes place.
        home.PanelIn(null, false, false);
        f.Seconds(1f);
        Assert.Equal(update, f.Started.Contains(MainMenuPages.Update));
        // On the day's first open the check is marked as done even if it found no update; for
        // other opens the flag is not tested.
        Assert.True(home.isCheckUpdate || !firstOpenOfDay);
    }

    [Fact]
    public void VersionCheck_RunsOncePerRun()
    {
        using var f = new HomeFixture();
        f.Board.GameHost.Use(new VersionSdk("1.0.0", "2.0.0"));
        UseFirstOpenOfDay(f, true);
        f.Page(MainMenuPages.Update);
        var home = f.OpenHome();
        f.Seconds(1f);
        for (var i = 0; i < 2; i++)
        {
            home.PanelIn(null, false, false);
            f.Seconds(1f);
            // Closing the page leaves room for another, so a second check would add a second entry
            // to the list.
            f.Ui.CloseWindowByName(MainMenuPages.Update);
            f.Seconds(0.5f);
        }
        Assert.Single(f.Started, MainMenuPages.Update);
    }

    /// <summary>
    /// Needs the fixture built first, as it uses its store and the module manager. A freshly
    /// initialised manager counts as the first open of the day.
    /// </summary>
    private static void UseFirstOpenOfDay(HomeFixture f, bool firstOpen)
    {
        var common = new CommonDataManager();
        common.Init(f.Board.Store);
        // Registers a login, after which the day's first open is over.
        if (!firstOpen) common.OnLoginChange();
        GameModuleManager.Instance!.CommonDataManager = common;
    }
}
