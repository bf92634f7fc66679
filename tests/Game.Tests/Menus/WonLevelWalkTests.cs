using System.Globalization;
using System.Text.Json.Nodes;
using Game.Board.Model;
using Game.BoardView;
using Game.Core.Time;
using Game.Menus;
using Game.State;
using Game.Tests.BoardView;
using Game.UI;
using Engine.UI;

namespace Game.Tests.Menus;

/// <summary>
/// A returning player, by pointer presses only: level 60 (a reward-box level) with a ranking turn running, saved
/// by the game's own store code before the program starts. The title page hands over to the home screen, the
/// level button goes through the door, the board is won on free pairs, the rank tiles climb the ranking, continue
/// leads to the level-complete window, and its box is collected once. Back home, each home button's window is opened
/// and left by its own button, home live again after each.
/// </summary>
public sealed class WonLevelWalkTests
{
    public const int Level = 60, Rivals = 20;

    [Fact]
    public void ReturningPlayer_Level60Won_RankingClimbThenLevelComplete_BoxCollectedOnce_ThenEveryHomeWindowClosesBackToHome()
    {
        string? own = null;
        using var f = new PlayScreenFixture(beforeStart: () => own = SaveReturningPlayer());
        var home = f.Home!;
        // Its panel comes in on the next tween update and writes the level then.
        f.Host.StepSeconds(1f);
        Assert.Contains(Level.ToString(CultureInfo.InvariantCulture), home.Text_Level!.text);

        f.Click(home.Btn_Level!);
        f.Until(() => Shows(f) && f.Play!.playControl!.PlayData is { GameMode: GameMode.Normal, Level: Level }, "level 60 on the board");
        var control = f.Play!.playControl!;
        var play = control.PlayData!;
        f.PlayPairs();
        f.Until(() => control.IsWin, "the board won");
        Assert.True(play.RankCollectCount > 0, "the board held no rank tiles");
        var before = RankingManager.Instance.Score;

        f.Until(() => f.Ui.GetWindow<UI_Ranking_Show>() is { Arrived: true }, "the ranking climb");
        var show = f.Ui.GetWindow<UI_Ranking_Show>()!;
        Assert.Equal(before + show.AddScore, RankingManager.Instance.Score);
        Assert.Equal(own, show.SelfRankItem!.Data.guid_);
        Assert.False(f.Ui.IsWindowExist(UI_GameComplete.WindowName));
        f.Host.StepSeconds(1f);
        f.Click(show.Btn_Start!);

        f.Until(() => f.Ui.GetWindow<UI_Reward>()?.Btn_Collect is { } b && b.SceneObject.ActiveInHierarchy, "the level's reward box");
        Assert.False(f.Ui.IsWindowExist(UI_Ranking_Show.NAME));
        Assert.True(f.Ui.IsWindowExist(UI_GameComplete.WindowName));
        f.Host.StepSeconds(0.5f);
        var reward = f.Ui.GetWindow<UI_Reward>()!;
        var props = PropCounts();
        f.Click(reward.Btn_Collect!);
        f.Click(reward.Btn_Collect!);
        Assert.True(reward.IsClaim);
        // The props fly to the next-level button before the window goes.
        f.Until(() => !f.Ui.IsWindowExist(UI_Reward.NAME), "the reward window gone");
        var granted = PropCounts();
        Assert.True(granted.Shuffle + granted.Hint > props.Shuffle + props.Hint, "the box granted nothing");

        // Collected once: no second box follows, nothing granted again.
        f.Host.StepSeconds(3f);
        Assert.False(f.Ui.IsWindowExist(UI_Reward.NAME));
        Assert.Equal(granted, PropCounts());
        var complete = f.Ui.GetWindow<UI_GameComplete>()!;
        Assert.Equal(Level + 1, StoreDataControl.Instance!.GamePlayData.Level);

        // The next level, then its back button, leads home.
        f.Until(() => !complete.IsLock, "the level-complete window unlocked");
        f.Click(complete.Btn_Level!);
        f.Until(() => Shows(f) && f.Play!.playControl!.PlayData is { Level: Level + 1 } && !f.Ui.IsWindowExist(UI_GameComplete.WindowName),
            "the next level on the board");
        f.Click(f.Play!.Btn_Back!);
        f.Until(() => Game.Desktop.FirstScreen.IsHomeScreenLive(), "home again");
        f.Host.StepSeconds(1f);
        Assert.Contains((Level + 1).ToString(CultureInfo.InvariantCulture), home.Text_Level!.text);

        // Each home button's window opens by its button and leaves by its own, home live again after each.
        Back(f, Open(f, home.Btn_Ranking!, MainMenuPages.Ranking, RankingBack), RankingBack);
        Assert.True(Game.Desktop.FirstScreen.IsHomeScreenLive(), "home locked after the ranking");
        var calendar = Open(f, home.Btn_Daily!, MainMenuPages.DailyChallenge, CalendarBack);
        // No travel season is loaded here, so home hides its album button; the calendar's own opens the album.
        Assert.False(home.Btn_EventCollect!.SceneObject.ActiveInHierarchy);
        Back(f, Open(f, ((UI_DailyChallenge)calendar).Btn_EventCollect!, MainMenuPages.Collect, AlbumBack), AlbumBack);
        Assert.False(Game.Desktop.FirstScreen.IsHomeScreenLive());
        Back(f, calendar, CalendarBack);
        Assert.True(Game.Desktop.FirstScreen.IsHomeScreenLive(), "home locked after the calendar");
        Back(f, Open(f, home.Btn_Task!, MainMenuPages.DailyTask, TasksBack), TasksBack);
        Assert.True(Game.Desktop.FirstScreen.IsHomeScreenLive(), "home locked after the daily tasks");
        Back(f, Open(f, home.Btn_Theme!, MainMenuPages.Theme, ThemeBack), ThemeBack);
        Assert.True(Game.Desktop.FirstScreen.IsHomeScreenLive(), "home locked after the themes");
        // The profile's save button is its only way out.
        Back(f, Open(f, home.Btn_Avatar!, MainMenuPages.Info, ProfileBack), ProfileBack);
        Assert.True(Game.Desktop.FirstScreen.IsHomeScreenLive(), "home locked after the profile");
    }

    private static Button? RankingBack(UI_WindowBase w) => ((UI_Ranking)w).Btn_Back;

    private static Button? CalendarBack(UI_WindowBase w) => ((UI_DailyChallenge)w).Btn_Back;

    private static Button? AlbumBack(UI_WindowBase w) => ((UI_Collect)w).Btn_Back;

    private static Button? TasksBack(UI_WindowBase w) => ((UI_DailyTask_Zen)w).Btn_Close;

    private static Button? ThemeBack(UI_WindowBase w) => ((UI_Theme)w).Close;

    private static Button? ProfileBack(UI_WindowBase w) => ((UI_Info)w).Btn_Save;

    // Pressed, then waited for until its way back shows and no shield is up, and a second for its tweens.
    private static UI_WindowBase Open(PlayScreenFixture f, Button opener, string name, Func<UI_WindowBase, Button?> back)
    {
        Assert.True(opener.SceneObject.ActiveInHierarchy, opener.SceneObject.Name + " hidden");
        f.Click(opener);
        f.Until(() => f.Ui.GetWindow<UI_WindowBase>(name) is { } w && back(w) is { } b && b.SceneObject.ActiveInHierarchy && !f.Ui.IsShieldTouches(), name + " open");
        f.Host.StepSeconds(1f);
        return f.Ui.GetWindow<UI_WindowBase>(name)!;
    }

    private static void Back(PlayScreenFixture f, UI_WindowBase window, Func<UI_WindowBase, Button?> back)
    {
        var name = window.GetWindowName();
        f.Click(back(window)!);
        f.Until(() => !f.Ui.IsWindowExist(name) && !f.Ui.IsShieldTouches(), name + " gone");
        f.Host.StepSeconds(1f);
    }

    private static (int Shuffle, int Hint) PropCounts() =>
        (GameModuleManager.Instance!.PropManager!.GetPropCount(GamePropType.eMatchShuffleProp), GameModuleManager.Instance!.PropManager!.GetPropCount(GamePropType.eMatchRecycleProp));

    // Made as the game makes it: the store loaded from the fresh folder, changed, saved to its slot.
    private static string SaveReturningPlayer()
    {
        var manager = new StoreManager();
        var store = manager.Init();
        var own = PlayerDataManager.NewGuid().ToString("D");
        store.ProfileData.PlayerGUID = own;
        store.CommonStoreData.IsFirstOpen = false;
        // Back on a later day: the daily challenge and the daily quests are open.
        store.CommonStoreData.LiveDays = 5;
        store.GamePlayData.AddCompleteGuide(GuideType.MatchGuide);
        // The age question was answered on an earlier day; a first return past level 6 would be asked it.
        store.TagQuestionnaireData.tagQuestionnaireSaveStr = "{\"1\":2}";
        store.GamePlayData.Level = Level;
        store.GamePlayData.GoldCollectRankingPlayData = RunningTurn();
        Assert.True(manager.Save());
        return own;
    }

    // A turn that began an hour ago and runs for a day, twenty rivals ahead of a player who has not scored yet.
    private static string RunningTurn()
    {
        var now = WallClock.LocalNow;
        var root = new JsonObject();
        for (var i = 1; i <= Rivals; i++)
        {
            var guid = "00000000-0000-0000-0000-" + i.ToString("D12", CultureInfo.InvariantCulture);
            root[guid] = new JsonObject { ["guid_"] = guid, ["name_"] = "Rival" + i, ["score_"] = 2 * (Rivals - i + 1), ["avactarId_"] = i % 4 };
        }
        root["RankingType"] = RankingType.eRank_Yuanbao.ToString();
        root["Score"] = "0";
        root["StartTime"] = Time(now.AddHours(-1));
        root["ExitTime"] = Time(now);
        root["EndTime"] = Time(now.AddHours(23));
        root["IsJoin"] = "True";
        return root.ToJsonString();
    }

    private static string Time(DateTime t) => t.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    private static bool Shows(PlayScreenFixture f) =>
        f.Play is { } p && p.SceneObject.ActiveInHierarchy && p.playControl?.PlayData is not null && p.GameBoardView!.CanTouch()
        && !f.Ui.IsWindowExist(UI_Loading.NAME);
}
