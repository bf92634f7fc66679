using System.Globalization;
using System.Text.Json.Nodes;
using Game.Board.Model;
using Game.BoardView;
using Game.Core.Time;
using Game.Menus;
using Game.State;
using Game.Tests.BoardView;

namespace Game.Tests.Menus;

/// <summary>
/// A returning player, by pointer presses only: level 60 (a reward-box level) with a ranking turn running, saved
/// by the game's own store code before the program starts. The title page hands over to the home screen, the
/// level button goes through the door, the board is won on free pairs, the rank tiles climb the ranking, continue
/// leads to the level-complete window, and its box is collected once.
/// </summary>
public sealed class WonLevelWalkTests
{
    public const int Level = 60, Rivals = 20;

    [Fact]
    public void ReturningPlayer_Level60Won_RankingClimbThenLevelComplete_BoxCollectedOnce()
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
        store.GamePlayData.AddCompleteGuide(GuideType.MatchGuide);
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
