using Game.Tests.Hosting;
using Game.Board.Model;
using Game.BoardView;
using Game.Core.Time;
using Game.Desktop;
using Game.Menus;
using Game.Sdk;
using Game.State;
using Game.Tests.BoardView;
using Game.Travel;
using Game.UI;
using PlayerFolder;

namespace Game.Tests.Travel;

/// <summary>
/// A returning player's travel season, walked once for a test class by pointer presses on the shipped travel
/// package, the calendar standing at 26 December 2026 noon: normal level 31, the season two levels before its first
/// collection item. From the home screen's travel button the map, its start button, a travel game won on free pairs,
/// the level-complete window's next level, the second game won, the map coming back by itself, the chest, the reward
/// window and its collect, the line to the next stage and the next stretch's cloud; then the program is closed and
/// started again. A stage that cannot finish stops the walk; the stages after it report that.
/// </summary>
public sealed class TravelWalk : IDisposable
{
    public static readonly DateTime Noon = new(2026, 12, 26, 12, 0, 0, DateTimeKind.Utc);
    public const int NormalLevel = 31;
    public const string Season = "frost_market";

    private PlayScreenFixture _f;
    private readonly RecordingCloudSave _cloud = new();
    private readonly WalkStages _stages = new();

    public string SeasonAtStart = string.Empty;
    public int FirstItemLevel, WonAtStart;
    public string? HomeButtonDeco;

    public int MapMaxUnlockAtOpening, MapCellsAtOpening;
    public bool MapStartShown;

    public GameMode? FirstGameMode;
    public int WonAfterFirstGame;
    public bool CompleteWindowAfterFirstGame;
    public int WonAfterSecondGame;
    public bool MapOpenedByItself, TouchesHeldOnReturn;

    public bool ChestShown, RewardWindowShown, RewardItemShown;
    public string ChestAnimation = string.Empty;
    public int UploadsBeforeCollect;

    public string CollectedItem = string.Empty;
    public DateTime CollectedAt;
    public bool RedDotSet, RedDotShown, TouchesFree, CloudShownOnNextStretch;
    public int MaxUnlockAfter, LastInPanelAfter, CollectionUploads;
    public string? NextStageAnimation;
    public readonly List<string> ErrorsInTheWalk = [];

    public bool RestartedHomeLive;
    public int RestartedWon, RestartedMaxUnlock, RestartedLastInPanel;
    public DateTime RestartedCollectedAt;

    public TravelWalk()
    {
        _f = new PlayScreenFixture(beforeStart: UseClock, sceneGameManager: true);
        Stage("returning player", ReturningPlayerSaved);
        Stage("home", Home);
        Stage("map", Map);
        Stage("first game", FirstGame);
        Stage("second game", SecondGame);
        Stage("chest", Chest);
        Stage("collect", Collect);
        Stage("restart", RestartedHost);
    }

    /// <summary>Fails the calling test unless the walk got through <paramref name="stage"/>.</summary>
    public void Reached(string stage) => _stages.Reached(stage);

    private void Stage(string name, Action run) => _stages.Run(name, run);

    private UI_Manager Ui => _f.Ui;

    private static TravelManager Travel => TravelManagerFactory.GetInstance;

    private static void UseClock() => WallClock.Current = new FixedWallClock(Noon, TimeZoneInfo.Utc);

    // The walk's run records what the cloud save is asked for; the run that made the save does not count.
    private void UseClockAndCloud()
    {
        UseClock();
        SaveLoadManager.Instance = _cloud;
    }

    // Made as the player folder tool makes it: the game's own managers on a running game, then saved and closed.
    private void ReturningPlayerSaved()
    {
        ReturningPlayer.Apply(new FolderOptions(Level: NormalLevel));
        if (!TravelProgress.Reach(_f.Host, 0)) throw new InvalidOperationException("no travel season opened at level " + NormalLevel);
        var travel = Travel;
        SeasonAtStart = travel.CurTravelID;
        FirstItemLevel = travel.GetNextUnlockCollectionLevelIndex(1);
        for (var i = 0; i < FirstItemLevel - 2; i++) travel.AddTravelLevelProgress();
        WonAtStart = travel.CurLvIndex;
        // The map has shown the last win.
        travel.LastInPanelLvIndex = travel.MaxUnlockLvIndex;
        // The age question was answered on an earlier day; a first return past level 6 would be asked it.
        StoreDataControl.Instance!.TagQuestionnaireData.tagQuestionnaireSaveStr = "{\"1\":2}";
        ReturningPlayer.Save();
        Restart(UseClockAndCloud);
        HomeLive("the home screen of the returning player");
    }

    private void Home()
    {
        var home = _f.Home!;
        _f.Until(() => home.Zo_Event_Border is { } b && b.SceneObject.ActiveInHierarchy && b.Sprite is not null, "the travel button's decoration");
        HomeButtonDeco = home.Zo_Event_Border!.Sprite!.Name;
    }

    private void Map()
    {
        _f.Click(_f.Home!.Btn_Event!);
        var map = MapTakingTouch("the map from the home screen");
        MapMaxUnlockAtOpening = Travel.MaxUnlockLvIndex;
        MapCellsAtOpening = map._data.Count;
        MapStartShown = map.Btn_Start!.SceneObject.ActiveInHierarchy;
    }

    private void FirstGame()
    {
        var map = Ui.GetWindow<UI_Event>()!;
        _f.Click(map.Btn_Start!);
        PlayToWin("the first travel game");
        WonAfterFirstGame = Travel.CurLvIndex;

        _f.Until(() => Ui.GetWindow<UI_GameComplete>() is { IsLock: false, Btn_Level: { } b } && b.SceneObject.ActiveInHierarchy, "the level-complete window's next level");
        CompleteWindowAfterFirstGame = true;
        _f.Host.StepSeconds(1f);
        _f.Click(Ui.GetWindow<UI_GameComplete>()!.Btn_Level!);
    }

    private void SecondGame()
    {
        PlayToWin("the second travel game");
        WonAfterSecondGame = Travel.CurLvIndex;
        // The collection target reached: the complete window leads to the map without a press.
        _f.Until(() => Ui.GetWindow<UI_Event>() is { } m && m.SceneObject.ActiveInHierarchy && m._data.Count > 0, "the map opening by itself");
        MapOpenedByItself = true;
        TouchesHeldOnReturn = Ui.IsShieldTouches();
    }

    private void Chest()
    {
        _f.Until(() =>
        {
            if (Cell(FirstItemLevel) is { Zo_Stage_Chest: { } chest } cell && chest.SceneObject.ActiveInHierarchy)
            {
                ChestShown = true;
                ChestAnimation = cell.Zo_Stage_Chest_Anim?.AnimationState?.GetCurrent(0)?.Animation.Name ?? ChestAnimation;
            }
            return Ui.GetWindow<UI_Reward_Event>()?.Btn_Collect is { } b && b.SceneObject.ActiveInHierarchy && !Ui.IsShieldTouches();
        }, "the reward window over the opened chest");
        RewardWindowShown = true;
        var reward = Ui.GetWindow<UI_Reward_Event>()!;
        RewardItemShown = reward.RewardItem is { } item && item.Sprite is not null;
        UploadsBeforeCollect = _cloud.CollectionUploads;
        // Its item pops in before the button takes presses.
        _f.Host.StepSeconds(1f);
    }

    private void Collect()
    {
        var reward = Ui.GetWindow<UI_Reward_Event>()!;
        _f.Click(reward.Btn_Collect!);
        _f.Click(reward.Btn_Collect!);
        _f.Until(() => !Ui.IsWindowExist(UI_Reward_Event.NAME), "the reward window gone");
        var next = FirstItemLevel + 1;
        _f.Until(() => Travel.LastInPanelLvIndex == next, "the line to the next stage");
        _f.Until(() =>
        {
            CloudShownOnNextStretch |= Cell(next)?.Zo_Cloud is { } cloud && cloud.SceneObject.ActiveInHierarchy;
            return !Ui.IsShieldTouches();
        }, "the next stretch's cloud releasing the touches");
        _f.Host.StepSeconds(2f);

        var travel = Travel;
        CollectedItem = travel.GetNextUnlockCollectionID(FirstItemLevel);
        CollectedAt = travel.GetCollectionItemCollectTime(CollectedItem);
        RedDotSet = GameManager.Instance.EventCollectRedDot;
        RedDotShown = Ui.GetWindow<UI_Event>()?.Zo_EventCollectPoint is { } dot && dot.ActiveInHierarchy;
        TouchesFree = !Ui.IsShieldTouches();
        MaxUnlockAfter = travel.MaxUnlockLvIndex;
        LastInPanelAfter = travel.LastInPanelLvIndex;
        NextStageAnimation = Cell(next)?.StageAnimation;
        CollectionUploads = _cloud.CollectionUploads;
        ErrorsInTheWalk.AddRange(_f.Content.Errors);
    }

    private void RestartedHost()
    {
        Restart(UseClock);
        HomeLive("the home screen after the restart");
        RestartedHomeLive = true;
        var travel = Travel;
        _f.Until(() => travel.IsTravelOpening(), "the season loaded again");
        RestartedWon = travel.CurLvIndex;
        RestartedMaxUnlock = travel.MaxUnlockLvIndex;
        RestartedLastInPanel = travel.LastInPanelLvIndex;
        RestartedCollectedAt = travel.GetCollectionItemCollectTime(CollectedItem);
    }

    /// <summary>The stage cell the map shows for <paramref name="level"/>; null when the list holds none for it.</summary>
    private ItemEventSAComponent? Cell(int level)
    {
        var map = Ui.GetWindow<UI_Event>();
        if (map is null) return null;
        foreach (var cell in map.SceneObject.GetComponentsInChildren<ItemEventSAComponent>())
        {
            if (cell._index == level && cell.SceneObject.ActiveInHierarchy) return cell;
        }
        return null;
    }

    private UI_Event MapTakingTouch(string what)
    {
        _f.Until(() => Ui.GetWindow<UI_Event>() is { } w && w.SceneObject.ActiveInHierarchy && w.Btn_Start is { Interactable: true } s
                       && s.SceneObject.ActiveInHierarchy && !Ui.IsShieldTouches() && !Ui.IsWindowExist(UI_Loading.NAME), what);
        // Its opening clip runs before its buttons sit where they are drawn.
        _f.Host.StepSeconds(1f);
        return Ui.GetWindow<UI_Event>()!;
    }

    private void PlayToWin(string what)
    {
        _f.Until(() => Shows() && !_f.Play!.playControl!.IsWin && !Ui.IsWindowExist(UI_GameComplete.WindowName), what + " on the board");
        var control = _f.Play!.playControl!;
        FirstGameMode ??= control.PlayData!.GameMode;
        _f.PlayPairs();
        if (!control.IsWin) throw new InvalidOperationException(what + ": no free pair left before the board was won");
    }

    /// <summary>The program closed (its quit notice sent) and started again on the same data folder.</summary>
    private void Restart(Action beforeStart)
    {
        _f.Host.NotifyPause(true);
        _f.Host.NotifyQuit();
        _f.Host.Step();
        _f = _f.NextRun(sceneGameManager: true, beforeStart: beforeStart);
    }

    private void HomeLive(string what)
    {
        _f.Until(FirstScreen.IsHomeScreenLive, what);
        // Its panel comes in on the next tween update.
        _f.Host.StepSeconds(1f);
    }

    private bool Shows() =>
        _f.Play is { } p && p.SceneObject.ActiveInHierarchy && p.playControl?.PlayData is not null && p.GameBoardView!.CanTouch()
        && !Ui.IsWindowExist(UI_Loading.NAME);

    public void Dispose()
    {
        _f.Dispose();
    }

    /// <summary>The cloud save, counting the collection uploads it is asked for.</summary>
    private sealed class RecordingCloudSave : SaveLoadManager
    {
        public int CollectionUploads;

        public override void CheckCanUploadDataToFirestore(bool isUsually)
        {
            if (!isUsually) CollectionUploads++;
            base.CheckCanUploadDataToFirestore(isUsually);
        }
    }
}
