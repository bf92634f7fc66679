using System.Collections;
using Engine;
using Engine.Storage;
using Game.Board.Games;
using Game.Board.Model;
using Game.Core.Log;
using Game.Core.Messaging;
using Game.Levels;
using Game.RemoteConfig;
using Game.Travel;

namespace Game.State;

/// <summary>
/// The module hub: creates the managers in their fixed order at start-up, hands them the loaded store, keeps them
/// for the process, turns frames and pause notices into bus messages and writes the store on pause and quit.
/// </summary>
public partial class GameModuleManager : Component
{
    public const string ObjectName = "GameModuleManager";
    private const string LogTag = "GameModuleManager";
    private const string LogColor = "#cc66ff";

    public static GameModuleManager? Instance { get; set; }

    public MahjongGameManager? MahjongGameManager;
    public StoreManager? StoreManager;
    public UserTagManager? UserTagManager;
    public SDKConfigManager? SDKConfigManager;
    public StrategyManager? StrategyManager;
    public QuestionManager? QuestionManager;
    public ThemeManager? ThemeManager;
    public GoldCollectRankManager? CollectRankManager;
    public TravelManager? TravelManager;
    public Game.BoardView.SoundManager? SoundManager;
    public CommonDataManager? CommonDataManager;
    public SettingsManager? SettingsManager;
    public ScoreManager? ScoreManager;
    public PropManager? PropManager;
    public Game.BoardView.PoolManager? PoolManager;
    public TagQuestionnaireManager? TagQuestionnaireManager;
    /// <summary>False until the initialisation routine has created every manager.</summary>
    public bool isInited;

    // The level-selection and menu code names these three with a trailing underscore.
    public MahjongGameManager? MahjongGameManager_ => MahjongGameManager;
    public TagQuestionnaireManager? TagQuestionnaireManager_ => TagQuestionnaireManager;
    public PropManager? PropManager_ => PropManager;

    /// <summary>The hub on a persistent object of its own, kept across scene loads.</summary>
    public static GameModuleManager Create()
    {
        CoreSeams.Install();
        var obj = new SceneObject(ObjectName);
        var hub = obj.AddComponent<GameModuleManager>();
        Instance = hub;
        DontDestroyOnLoad(obj);
        return hub;
    }

    /// <summary>Loads the save store into <see cref="StoreDataControl.Instance"/>, then waits one frame.</summary>
    public IEnumerator InitStoreData()
    {
        StoreManager = new StoreManager();
        StoreDataControl.Instance = StoreManager.Init();
        yield return null;
    }

    /// <summary>Waits for the user tags, then creates and initialises every other manager in one frame.</summary>
    public IEnumerator InitModules()
    {
        var store = StoreDataControl.Instance ?? throw new InvalidOperationException("The store is not loaded.");
        UserTagManager = new UserTagManager();
        Trace(nameof(UserTagManager));
        yield return UserTagManager.Init(store);

        SDKConfigManager = new SDKConfigManager();
        SDKConfigManager.Init(store);
        Trace(nameof(SDKConfigManager));
        InitProfile(store);
        CommonDataManager = new CommonDataManager();
        CommonDataManager.Init(store);
        Trace(nameof(CommonDataManager));
        StrategyManager = StrategyManager.Create(store, UserTagManager);
        StrategyManager.Init();
        Trace(nameof(StrategyManager));
        QuestionManager = QuestionManager.Create(store, StrategyManager);
        Trace(nameof(QuestionManager));
        InitCollectRank(store);
        InitDailyChallenge(store);
        SettingsManager = new SettingsManager();
        SettingsManager.Init(store);
        Trace(nameof(SettingsManager));
        ThemeManager = ThemeManager.Create(store, StrategyManager, GlobalGameConfig.GetConfig());
        ThemeManager.Init();
        Trace(nameof(ThemeManager));
        TravelManager = TravelManagerFactory.GetInstance;
        TravelManager.LoadSaveData(store.TravelStoreData.DataJson);
        Trace(nameof(TravelManager));
        SoundManager = new Game.BoardView.SoundManager();
        Trace(nameof(SoundManager));
        InitVibrate();
        ScoreManager = ScoreManager.Create(store);
        ScoreManager.Init();
        Trace(nameof(ScoreManager));
        MahjongGameManager = new MahjongGameManager();
        MahjongGameManager.Init(store, StrategyManager, SettingsManager, CollectRankManager, QuestionManager, CommonDataManager,
            UserTagManager, ScoreManager, SDKConfigManager);
        Trace(nameof(MahjongGameManager));
        PoolManager = Game.BoardView.PoolManager.Create();
        Trace(nameof(PoolManager));
        PropManager = PropManager.Create(store, StrategyManager, CommonDataManager, UserTagManager);
        Trace(nameof(PropManager));
        UserTagManager.OnAppStart();
        Trace("OnAppStart");
        InitDailyQuest(store);
        TagQuestionnaireManager = TagQuestionnaireManager.Create(store.TagQuestionnaireData);
        Trace(nameof(TagQuestionnaireManager));
        InitSurpriseBox(store);
        isInited = true;
        MessageHandler.Dispatch(MessageType.OnLauncherFinish);
    }

    /// <summary>Forwards a game or step start to the managers that count it.</summary>
    public void OnGameStart(LevelPlayData playData, bool isNewGame)
    {
        MahjongGameManager?.OnGameStart(playData.CurrentStep);
        OnCollectRankGameStart();
        StrategyManager?.LayerStrategy?.OnGameStart(playData, isNewGame);
        UserTagManager?.OnGameStart(playData, isNewGame);
        SDKConfigManager?.OnGameStart(playData, isNewGame);
    }

    /// <summary>Kept as a forward, but nothing calls it: the win bookkeeping (<see cref="GameWinRecorder"/>) tells the user tags itself.</summary>
    public void OnGameWin(LevelPlayData playData) => UserTagManager?.OnGameWin(playData);

    /// <summary>Writes the store now (the level end asks for it); false before start-up is done or when the write failed.</summary>
    public bool SaveStore() => isInited && StoreManager is not null && StoreManager.Save();

    protected override void Update()
    {
        if (!isInited) return;
        try
        {
            MessageHandler.Dispatch(MessageType.OnUpdate);
        }
        catch (Exception e)
        {
            ILog.Error("Frame notice failed: " + e, LogTag);
        }
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        Prefs.Save();
        if (!isInited) return;
        try
        {
            MessageHandler.Dispatch(MessageType.OnApplicationPause, pauseStatus);
            if (pauseStatus) CommonDataManager?.OnLoginChange();
            else CommonDataManager?.CheckLiveDayChange();
        }
        catch (Exception e)
        {
            // A listener's fault must not cost the save that follows.
            ILog.Error("Pause notice failed: " + e, LogTag);
        }
        if (pauseStatus) StoreManager?.Save();
    }

    protected override void OnApplicationQuit()
    {
        if (isInited) StoreManager?.Save();
    }

    private static void Trace(string step) => ILog.Trace("init " + step, LogColor, LogTag);

    partial void InitProfile(StoreDataControl store);

    partial void InitCollectRank(StoreDataControl store);

    partial void InitDailyChallenge(StoreDataControl store);

    partial void InitVibrate();

    partial void InitDailyQuest(StoreDataControl store);

    partial void InitSurpriseBox(StoreDataControl store);

    partial void OnCollectRankGameStart();
}
