using Game.Board.Control;
using Game.Board.Model;
using Game.BoardView;
using Game.Menus;
using Game.Sdk;
using Game.State;
using Game.Travel;
using Game.Tests.Hosting;

namespace Game.Tests.BoardView;

/// <summary>
/// The play screen started once over the shipped content with level 1 on the board, for the fail and
/// level-complete windows. <see cref="Reset"/> puts back, between tests, the services a test swaps and closes the end windows.
/// </summary>
public sealed class EndWindowFixture : IDisposable
{
    public readonly PlayScreenFixture Screen = new();
    private readonly TravelManager _startTravel;
    public readonly RecordingTrack Track = new();

    public EndWindowFixture()
    {
        _startTravel = TravelManagerFactory.GetInstance;
        Screen.SkipGuide();
        Screen.PressPlay();
        LocalizationPackage.Source = static () => Terms;
        LocalizationPackage.Reset();
        // The travel map opens as a plain page here, so no "not built yet" notice of it is spent on these tests.
        Ui.GetRegisterPrototypeWindowDic()[UI_GameComplete.TravelMapWindowName] =
            Engine.Templates.Register("Prefab/UI/Test_" + UI_GameComplete.TravelMapWindowName, static () =>
                Game.UI.WindowTemplate.NewWindow<TravelMapPage>(Game.UI.UILayers.PopUp).SceneObject);
    }

    public static LocalizationTable Terms { get; } = new()
    {
        mLanguages = ["English"],
        mCodes = ["en"],
        mSystemNames = ["English"],
        mTerms = new()
        {
            [UI_GameComplete.ReachLevelTerm] = ["reach {0}"],
            [UI_GameComplete.LevelTerm] = ["level {0}"],
            [UI_GameComplete.EvaluateTerm] = ["beat {0}"],
            [UI_GameComplete.TourLevel1Term] = ["{0} to {1}"],
            [UI_GameComplete.TourLevel2Term] = ["{0} reached {1}"],
            [UI_Failed.UseShuffleTerm] = ["use shuffle"],
            [UI_Failed.OutOfShuffleTerm] = ["out of shuffle"],
            [UI_Failed.LoadingTerm] = ["loading"],
            ["Text_Network_Off"] = ["network off"],
        },
    };

    public GameTestHost GameHost => Screen.GameHost;
    public Engine.Hosting.HeadlessHost Host => Screen.Host;
    public Game.UI.UI_Manager Ui => Screen.Ui;
    public UI_GamePlay Play => Screen.Play!;
    public PlayControl Control => Play.playControl!;
    public PropManager Props => GameModuleManager.Instance!.PropManager!;

    public void Reset()
    {
        Screen.GameHost.Use(new VonzaSDKManager());
        GameManager.IsNetworkReachable = static () => true;
        Screen.GameHost.Use(Track);
        Track.Calls.Clear();
        LocalizationPackage.Reset();
        SetTravel(_startTravel);
        foreach (var name in new[] { UI_Failed.WindowName, UI_GameComplete.WindowName, nameof(UI_InGameHint), UI_GameComplete.TravelMapWindowName, UI_Reward.NAME, UI_SurpriseBox.NAME, UI_ScoreGuide.NAME })
            Ui.CloseWindowByName(name);
        Host.Step(2);
        if (!Play.SceneObject.ActiveSelf || Control.PlayData is null || Control.IsWin)
        {
            Game.Board.Games.GameModeLauncher.StartNormalModeGame(Game.Board.Games.GameFromPage.Home);
            Screen.Until(() => Control.PlayData is not null && !Control.IsWin && Play.GameBoardView!.CanTouch(), "a game on the board");
        }
    }

    /// <summary>Taps the reward window's plain claim when one is open and lets its props fly off; false when none is open.</summary>
    public bool CollectReward()
    {
        if (Ui.GetWindow<UI_Reward>(UI_Reward.NAME) is not { } reward) return false;
        Screen.Click(reward.Btn_Collect!);
        Host.StepSeconds(1.6f);
        return true;
    }

    /// <summary>Installs a travel season, in the hub as well when one runs.</summary>
    public void SetTravel(TravelManager travel)
    {
        GameHost.Use(travel);
        if (GameModuleManager.Instance is { } hub) hub.TravelManager = travel;
    }

    public void Dispose()
    {
        Screen.Dispose();
    }
}

/// <summary>A page with nothing on it, standing for the travel map.</summary>
public sealed class TravelMapPage : Game.UI.UI_WindowBase
{
    public override string GetWindowName() => UI_GameComplete.TravelMapWindowName;
}

/// <summary>Analytics calls as text lines.</summary>
public sealed class RecordingTrack : TrackEventDataManager
{
    public readonly List<string> Calls = [];

    public override void TrackNormalRevive(LevelPlayData playData, int shuffleAmount) => Calls.Add("revive " + shuffleAmount);

    public override void TrackRewardADLogic(VideoState state, AdManager.ADTag tag) => Calls.Add(state + " " + tag);

    public override void DoTrackEventLogic(LevelPlayData playData, bool victory, bool failed) => Calls.Add("level " + victory + " " + failed);
}

/// <summary>A travel season of fixed answers.</summary>
public sealed class FakeTravel : TravelManager
{
    public TravelTargetProgress Progress;
    public int CollectionLevel, BoxLevel, BoxIndex = 3, NextBoxIndex = 4, Refreshes;
    public List<GamePropData>? BoxProps;
    public Engine.Rendering.Sprite? CollectionIcon;
    public int Levels = 30;

    public override int MaxLvCount => Levels;

    public override void GetNextUnlockCollectionIcon(int levelIndex, Action<Engine.Rendering.Sprite?> callback) => callback(CollectionIcon);

    public override TravelTargetProgress GetNextTargetProgress(int levelIndex) => Progress;
    public override int GetNextUnlockCollectionLevelIndex(int levelIndex) => CollectionLevel;
    public override int GetNextUnlockRewardBoxLevelIndex(int levelIndex) => BoxLevel;
    public override int GetRewardBoxItemIndexByLevelIndex(int levelIndex) => BoxIndex;
    public override int GetNextUnlockRewardBoxIndex(int levelIndex) => NextBoxIndex;
    public override List<GamePropData>? GetTravelBoxPropsData(int boxIndex) => boxIndex == NextBoxIndex ? BoxProps : null;
    public override void RefreshTravelLevelIndex() => Refreshes++;
}
