/*
 * Checks what the travel map window shows and does for a season whose values the tests set by
 * hand. A test puts its season data on _f.Travel, opens the map with _f.Open, moves time on
 * through _f.Host or _f.Clock, and then reads the window's fields or the UI manager's state.
 * Season data goes in before the map opens, because many assertions read the window straight after
 * Open returns. Scroll positions are compared with sums built from the cell height, the top
 * padding and half the view, so they follow the layout constants.
 */
using Engine.Diagnostics;
using Engine.Platform;
using Game.Tests.Core;
using Game.Tests.Menus;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>The travel map's list, countdown, buttons and touch shield over a hand-set season, on a stepped clock.</summary>
public sealed class MapWindowTests : IClassFixture<MenuWindowFixture>, IDisposable
{
    /// <summary>
    /// HalfView is half of a 1280 high view. A cell's top lies at PadTop + index * Cell, and
    /// subtracting a distance down the view gives the scroll position that puts the cell there.
    /// </summary>
    private const float Cell = UI_Event.CellHeight, PadTop = UI_EventTemplate.PadTop, HalfView = 640f;

    private readonly MapFixture _f;
    private readonly LogCapture _log = new();

    /// <summary>
    /// xUnit builds a new instance of this class for every test, so the MapFixture is new each
    /// time, while the menu fixture is shared by the whole class.
    /// </summary>
    public MapWindowTests(MenuWindowFixture menu) => _f = new MapFixture(menu);

    public void Dispose()
    {
        _f.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// The sink is asked at every read, so an assertion covers the errors logged up to that moment.
    /// </summary>
    private IEnumerable<string> Errors => _log.Sink.Of(LogType.Error);

    [Fact]
    public void TwentyLevels_ItemAtSix_FourthToPlay_ListsSevenDownToOne_WithLevelFourAtTheMiddle()
    {
        // The level to play is the one after the last won, here 3 + 1 = 4.
        _f.Travel.At(won: 3, lastShown: 3);

        var map = _f.Open();

        Assert.Equal([7, 6, 5, 4, 3, 2, 1], map._data);
        // Data runs from the highest level down, so a level's index is the top level minus the
        // level: 7 - 4 = 3.
        var list = MapFixture.List(map);
        // The top of level 4's cell (data index 3) sits at the middle of the view.
        Assert.Equal(PadTop + 3 * Cell - HalfView, list.ScrollPosition, 2);
        Assert.Contains(4, MapFixture.ShownLevels(map));
        Assert.Equal("Item4", list.GetCellViewAtDataIndex(3)!.Name);
        Assert.False(_f.Ui.IsShieldTouches());
        Assert.Equal(1, _f.Travel.LastInPanelUpdates);
    }

    [Fact]
    public void RightAfterWinningTheItemLevel_RebuildsThirteenDownToOne_AtOffsetPointFifteen_WithTouchesHeld()
    {
        // With six levels won the level to play is 7. In a list starting at 13 its index is 13 - 7
        // = 6, and 0.15 of the 1280 high view is 192.
        _f.Travel.At(won: 6, lastShown: 6);

        var map = _f.Open();
        _f.Host.Step();

        Assert.Equal([13, 12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1], map._data);
        // Level 7 (data index 6) placed 0.15 of the way down the view.
        Assert.Equal(PadTop + 6 * Cell - 0.15f * 2f * HalfView, MapFixture.List(map).ScrollPosition, 2);
        Assert.True(_f.Ui.IsShieldTouches());
        Assert.True(map.HoldsTouchShield);
    }

    [Fact]
    public void RebuildShield_HeldUntilTheCloudReleasesIt_ThenTheMapLetsGoWithoutAnError()
    {
        _f.Travel.At(won: 6, lastShown: 6);
        var map = _f.Open(setUp: MapFixture.UseBareCells);
        // The hold is still running here, as two seconds is well short of its limit.
        _f.Host.StepSeconds(2f);

        _f.Ui.ShieldToushes(false); // the next stretch's cloud
        // Together with the two seconds before, this passes the limit counted from opening, so a
        // guard that had missed the release would have logged its error by now.
        _f.Host.StepSeconds(MapShieldGuard.LongestHold);

        Assert.False(map.HoldsTouchShield);
        Assert.False(_f.Ui.IsShieldTouches());
        Assert.Empty(Errors);
    }

    [Fact]
    public void RebuildShield_NoCloudEverReleasesIt_IsReleasedSixSecondsAfterItBlocked_WithOneError()
    {
        _f.Travel.At(won: 6, lastShown: 6);
        _f.Open(setUp: MapFixture.UseBareCells);

        // The two steps look at both sides of the limit: 0.1 seconds before it the shield still
        // blocks, 0.1 seconds after it the shield is gone.
        _f.Host.StepSeconds(MapShieldGuard.LongestHold - 0.1f);
        Assert.True(_f.Ui.IsShieldTouches());
        _f.Host.StepSeconds(0.2f);

        Assert.False(_f.Ui.IsShieldTouches());
        // Assert.Single fails on no error as well as on a second one, then hands the message to
        // Contains.
        Assert.Contains("touch shield", Assert.Single(Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void RebuildShield_MapClosedWhileItHolds_ReleasesIt()
    {
        _f.Travel.At(won: 6, lastShown: 6);
        var map = _f.Open(setUp: MapFixture.UseBareCells);
        _f.Host.Step();

        // Only about a frame has passed since opening, so the release must come from closing the
        // map and not from the time limit, which would log an error.
        map.Close(true);
        _f.Host.Step();

        Assert.False(_f.Ui.IsShieldTouches());
        Assert.Empty(Errors);
    }

    [Fact]
    public void AllLevelsWon_LastItemOnTheLastLevel_NoStartButton_ListRunsFromBeyondTheLastLevelDownToOne()
    {
        // Twenty wins put the level to play at 21, one past the last level, and that extra entry
        // heads the list.
        _f.Travel.At(won: 20, lastShown: 20);

        var map = _f.Open();

        Assert.False(map.Btn_Start!.SceneObject.ActiveSelf);
        Assert.Equal(Enumerable.Range(1, 21).Reverse(), map._data);
        Assert.False(_f.Ui.IsShieldTouches());
    }

    /// <summary>
    /// Seconds are dropped, never rounded up: the last row is 93839 seconds, which is 1 day, 2
    /// hours, 3 minutes and 59 seconds, shown as "1d 2h 3m". A negative rest shows as zero.
    /// </summary>
    [Theory]
    [InlineData(-90, "0d 0h 0m")] // the season ended a minute and a half ago
    [InlineData(0, "0d 0h 0m")]
    [InlineData(59, "0d 0h 0m")]
    [InlineData(86400 + 2 * 3600 + 3 * 60 + 59, "1d 2h 3m")]
    public void Countdown_ShowsTheWholeDaysHoursAndMinutesLeft(int secondsLeft, string shown)
    {
        _f.Travel.End = MapFixture.Now.AddSeconds(secondsLeft);

        var map = _f.Open();

        Assert.Equal(shown, map.Text_EventTime!.text);
    }

    [Fact]
    public void Countdown_FollowsTheClock_AndReachesZeroAtTheEnd()
    {
        _f.Travel.End = MapFixture.Now.AddMinutes(2);
        var map = _f.Open();
        Assert.Equal("0d 0h 2m", map.Text_EventTime!.text);

        // Of the 120 seconds 59 are left, less than a whole minute, so the text already shows zero
        // minutes.
        _f.Clock.Advance(TimeSpan.FromSeconds(61));
        _f.Host.Step();
        Assert.Equal("0d 0h 0m", map.Text_EventTime.text);

        // The end is now 241 seconds in the past, and the text has to stay at zero instead of
        // turning negative.
        _f.Clock.Advance(TimeSpan.FromMinutes(5));
        _f.Host.Step();
        Assert.Equal("0d 0h 0m", map.Text_EventTime.text);
    }

    [Theory]
    // from the main menu, item at the last shown level, seconds until the start button takes clicks
    [InlineData(true, true, 3f)]
    [InlineData(true, false, 0f)]
    [InlineData(false, true, 0f)] // back from a game or the result window: at once
    public void StartButton_WaitsThreeSecondsOnlyFromTheMainMenuWithAnItemAtTheLastShownLevel(bool fromMainMenu, bool itemAtLast, float wait)
    {
        // The last shown level (5) differs from the level to play (7), so the item added at 5
        // tests the former.
        _f.Travel.At(won: 6, lastShown: 5);
        if (itemAtLast) _f.Travel.Items.Add(5);

        var map = _f.Open(fromMainMenu);
        // The button is locked right after opening in all three rows, even those without a wait.
        Assert.False(map.Btn_Start!.Interactable);

        if (wait > 0f)
        {
            _f.Host.StepSeconds(wait - 0.1f);
            Assert.False(map.Btn_Start.Interactable);
        }
        // With a wait of 3 this reaches 3.1 seconds after the check at 2.9. With no wait, these
        // 0.2 seconds are all the button gets.
        _f.Host.StepSeconds(0.2f);
        Assert.True(map.Btn_Start.Interactable);
    }

    [Theory]
    // hard levels, level to play; hard mark shown
    [InlineData(new int[0], 4, false)]
    [InlineData(new[] { 4 }, 4, true)]
    [InlineData(new[] { 3, 5 }, 4, false)] // only the level to play counts
    public void HardMark_ShowsWhenTheLevelToPlayIsHard(int[] hard, int toPlay, bool shown)
    {
        _f.Travel.Hard = [.. hard];
        // Winning toPlay - 1 levels makes toPlay the next one. The row with 3 and 5 has hard
        // levels on both sides of 4 and must not show the mark.
        _f.Travel.At(won: toPlay - 1, lastShown: toPlay - 1);

        var map = _f.Open();

        Assert.Equal(shown, map.Hard!.ActiveSelf);
    }

    [Theory]
    // last shown, to play: "continue" when the map already showed the level to play as reached
    [InlineData(3, 4, false)]
    [InlineData(4, 4, true)]
    public void StartCaption_ContinueWhenTheMapAlreadyShowedTheLevelToPlay_ElseStart(int lastShown, int toPlay, bool continues)
    {
        // For the row (4, 4) three levels are won and 4 was already shown, so the caption is
        // "continue". For (3, 4) level 4 is new to the map, so it is "start".
        _f.Travel.At(won: toPlay - 1, lastShown: lastShown);

        var map = _f.Open();

        Assert.Equal(continues, map.Text_Continue!.SceneObject.ActiveSelf);
        Assert.Equal(!continues, map.Text_Start!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void StartAndHardCaptions_ShowTheirTermsTranslations()
    {
        // The table source is static, not part of the window, so it is replaced and reset before
        // the map opens. Each term has one text because the table has one language.
        Game.State.LocalizationPackage.Source = static () => new Game.State.LocalizationTable
        {
            mLanguages = ["English"],
            mCodes = ["en"],
            mSystemNames = ["English"],
            mTerms = new() { [UI_Event.StartTerm] = ["Set off"], [UI_Event.ContinueTerm] = ["Go on"], [UI_Event.HardTerm] = ["Steep"] },
        };
        Game.State.LocalizationPackage.Reset();

        var map = _f.Open();

        Assert.Equal(["Set off", "Go on", "Steep"], new[] { map.Text_Start!.text, map.Text_Continue!.text, map.Text_Hard!.text });
    }

    [Fact]
    public void StartButton_Clicked_StartsATravelGameFromTheMap_AndClosesIt()
    {
        _f.Travel.At(won: 3, lastShown: 3);
        var map = _f.Open();
        _f.Host.Step();

        _f.Menu.Click(map.Btn_Start!);
        // The window is checked for removal only after a frame has run since the click.
        _f.Host.Step();

        Assert.False(Engine.EngineObject.Exists(map));
        // This fixture has no travel levels, so the play screen hands the game back to the page it came from.
        var play = _f.Ui.GetWindow<Game.BoardView.UI_GamePlay>();
        Assert.NotNull(play);
        Assert.Equal((Game.Board.Model.GameMode.Journey, Game.Board.Games.GameFromPage.Journey), (play.GameData!.GameMode, play.GameData.FromPage));
    }

    [Fact]
    public void Target_ShowsDoneOverNeeded_AndTheSliderTheirShare_AndTheTitleIsTheSeasons()
    {
        _f.Travel.At(won: 3, lastShown: 3);

        var map = _f.Open();

        Assert.Equal("3/5", map.Text_Target_ItemValue!.text);
        // The slider holds the share 3 / 5 = 0.6, compared to three decimals because it is a
        // float.
        Assert.Equal(0.6f, map.Slider_Target!.Value, 3);
        Assert.Equal("Frost Market", map.Text_Title_Event!.text);
    }

    [Fact]
    public void NoSeason_EmptyTitle_NoBackground_OneCell_AndZeroProgress()
    {
        // Default progress needs zero items. A plain 0f / 0f would give NaN and fail the slider
        // check below, which expects exactly 0.
        _f.Use(new MapTravel { Levels = 0, Items = [], Title = string.Empty, Progress = default });

        var map = _f.Open();

        Assert.Equal(string.Empty, map.Text_Title_Event!.text);
        Assert.False(map.Zo_EventPic!.SceneObject.ActiveSelf);
        Assert.False(map.Zo_EventMovePic!.SceneObject.ActiveSelf);
        Assert.Equal([1], map._data);
        Assert.Equal("0/0", map.Text_Target_ItemValue!.text);
        Assert.Equal(0f, map.Slider_Target!.Value);
    }

    [Fact]
    public void TargetButton_BringsTheTopCellToTheViewsTopWithinOneSecond()
    {
        _f.Travel.At(won: 3, lastShown: 3);
        var map = _f.Open();

        _f.Menu.Click(map.Btn_Target!);
        // Slightly more than the one second allowed, so the movement has ended when the position
        // is read.
        _f.Host.StepSeconds(1.1f);

        // The top cell's top at the view's top.
        Assert.Equal(PadTop, MapFixture.List(map).ScrollPosition, 2);
        Assert.Equal(7, MapFixture.ShownLevels(map)[0]);
    }

    [Theory]
    // tester setting on: the key A moves the list 230 up
    [InlineData(true, -230f)]
    [InlineData(false, 0f)]
    public void KeyA_MovesTheListOnlyWithTheTesterSettingOn(bool tester, float moved)
    {
        _f.Travel.At(won: 3, lastShown: 3);
        var map = _f.Open();
        var before = MapFixture.List(map).ScrollPosition;
        // The setting changes after the map has opened, so the map must read it later than that,
        // not keep a value from opening.
        Game.State.GameManager.Instance.IsDebug = tester;

        _f.PressKey(Key.A);
        _f.Host.StepSeconds(0.2f);

        // A smaller scroll position lies nearer the top of the list, so moving up is -230.
        Assert.Equal(before + moved, MapFixture.List(map).ScrollPosition, 2);
    }

    [Fact]
    public void MoveContainerEvent_MovesTheList230Up()
    {
        _f.Travel.At(won: 3, lastShown: 3);
        var map = _f.Open();
        var before = MapFixture.List(map).ScrollPosition;

        // The event gives the same 230 as the key A, and this test leaves the tester setting
        // alone.
        _f.Ui.InvokeRefreshEvent(string.Empty, UI_Event.MoveContainerEvent);
        _f.Host.StepSeconds(0.2f);

        Assert.Equal(before - 230f, MapFixture.List(map).ScrollPosition, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RedDot_FollowsTheGameManagersFlag_OnItsRefreshEvent(bool dot)
    {
        var map = _f.Open();
        Assert.False(map.Zo_EventCollectPoint!.ActiveSelf);

        // Setting the flag is followed by the event that makes the map read it. The false row
        // shows that the event alone does not switch the dot on.
        Game.State.GameManager.Instance.EventCollectRedDot = dot;
        _f.Ui.InvokeRefreshEvent(string.Empty, UI_Event.RedDotEvent);

        Assert.Equal(dot, map.Zo_EventCollectPoint.ActiveSelf);
    }

    [Fact]
    public void Back_WithoutAMainMenu_DoesNothing_AndTheMapStays()
    {
        var map = _f.Open();

        _f.Menu.Click(map.Btn_Back!);
        // Half a second leaves time for a close to take effect, so finding the window afterwards
        // means something.
        _f.Host.StepSeconds(0.5f);

        Assert.True(_f.Ui.IsWindowExist(UI_Event.NAME));
    }

    [Fact]
    public void AlbumButton_OpensTheTravelAlbumFromTheMainMenu()
    {
        var map = _f.Open();

        _f.Menu.Click(map.Btn_EventCollect!);
        _f.Host.StepSeconds(0.5f);

        var album = _f.Ui.GetWindow<Game.Menus.UI_Collect>();
        Assert.NotNull(album);
        Assert.Equal(Game.Menus.UI_Collect.CollectType.eTravel, album._type);
    }
}
