using System.Collections;
using Engine;
using Engine.Assets;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;
using Game.Core.Log;
using Game.Core.Singletons;
using Game.Levels;
using Game.RemoteConfig;
using Game.Travel;
using Game.UI;

namespace Game.State;

/// <summary>
/// The central game singleton: the designer assets loaded by name, the menus' game mode, level rules and counters.
/// The day-rollover clock (<see cref="GameDayClock"/>), the start-up flags (<see cref="GameFirstLoadState"/>), the
/// travel type draw (<see cref="TravelLevelTypeDraw"/>), the shared effects (<see cref="GameEffects"/>) and the
/// screens' prompts (<see cref="GamePrompts"/>) are types of their own; the members here forward to them.
/// </summary>
public class GameManager : Singleton<GameManager>
{
    public enum MatchGameMode
    {
        eUnDefine = 0,
        eNormal = 1,
        eDaily = 2,
        eActivity = 3,
    }

    public enum SceneTransitionTarget
    {
        eMainMenu = 0,
        eMatchGame = 1,
    }

    public enum TravelLevelType
    {
        eNone = 0,
        eFaceCollect = 1,
        eFlipCard = 2,
        eRelateUnlock = 3,
    }

    /// <summary>Folder of the designer data assets below the content root.</summary>
    public const string AssetFolder = "Data/";

    public const string NewDayRefreshEvent = "NewDayReFresh";
    public const string k_IsLastExitInNormalGame = "islastexitinnormalgame";
    public const string k_FirstLoadGame = "FIRST_LOAD_GAME";
    public const string k_Normal_Level_First_Load = "k_Normal_Level_First_Load";
    public const string k_Travel_Level_First_Load = "k_Travel_Level_First_Load";
    public const string k_Daily_Level_First_Load = "k_Daily_Level_First_Load";
    public const string k_Rank_StreakNum = "k_Rank_StreakNum";
    public const string k_FirstBackPushNotification = "FIRST_BACK_PUSH_NOTIFICATION";
    public const string k_SecondRequestNotification = "SECOND_REQUEST_NOTIFICATION";
    public const float HintShowSeconds = 1.5f;

    private static GameManager? _assigned;
    private static GameManager? _detached;

    /// <summary>The singleton; tests and hosts may assign one. Outside a running host a detached instance answers.</summary>
    public static new GameManager Instance
    {
        get => _assigned ?? (EngineHost.Current is null ? _detached ??= new GameManager() : GetInstance() ?? (_detached ??= new GameManager()));
        set => _assigned = value;
    }

    /// <summary>Tests start each run from process start: no assigned and no detached instance.</summary>
    internal static void ResetForTests()
    {
        _assigned = null;
        _detached = null;
    }

    public GameStrategyDataConfig? mStrategyDataConfig_;
    public GameLevelCountConfig? mGameLevelCountConfig_;
    public GameLevelDataLocator? mGameLevelDataLocatorData_;
    public LevelFixedFaceConfig? mLevelFixedFaceConfig_;
    public LevelShowContentConfig? mLevelShowContentConfig_;
    public GlobalGameConfig? mGlobalGameConfig_;
    public MatchItemsSpriteConfig? mMatchItemsSpriteConfig_;
    public PlayerLevelData? playerLevelData;

    public MatchGameMode mMatchGameMode_ = MatchGameMode.eNormal;
    public MatchGameMode preMatchGameMode = MatchGameMode.eNormal;
    public SceneTransitionTarget mSceneTransitionTarget_ = SceneTransitionTarget.eMatchGame;

    public string mVersionCode = string.Empty;
    public string mVersionName = string.Empty;
    public bool mIsLostFocusWhenMatchPlay_;

    public int WinStreakDays;
    public int mAllComboCount;
    public bool EventCollectRedDot;
    public bool ThemeRedDot;
    public int _mRankStreakNum;
    public object? requestFirestoreCallback;
    public bool IsDebug;
    public int mTravelLevelIndex;

    // The running travel level's own data, by its type; the travel snapshot store copies it.
    public string mTravelMahjongFaceType = string.Empty;
    public Dictionary<string, int> mTargetCollectFaceCount = new();
    public Dictionary<int, int> mTravelFlipCardFaceDataDic = new();
    public List<string> mTravelFlipCardFaceList = new();
    public List<int> mTravelSpecialCardUniqueID = new();

    // The authored groups' difficulty factors: drawn once per new start, then answered as stored.
    public float mLayoutDiffFactor;
    public float mDelayDiffFactor;
    /// <summary>Set at every launch; the next factor question draws the factors anew and clears it.</summary>
    public bool mIsNewStartLevel = true;

    /// <summary>Atlases registered with the engine, by name; the first of a name wins.</summary>
    public static readonly Dictionary<string, SpriteAtlas> mSADic_ = new();

    private readonly GameDayClock _clock;
    private readonly GameFirstLoadState _firstLoad = new();
    private readonly TravelLevelTypeDraw _travelDraw = new();
    private readonly GameEffects _effects;

    public GlobalGameConfig? GameConfig => mGlobalGameConfig_;
    /// <summary>The local A/B asset loaded by <see cref="PreInit"/>, held for the life of the process; none when it is missing.</summary>
    public LocalAbIDConfig? mLocalABConfig_;
    public LocalAbIDConfig? LocalABConfig_ => mLocalABConfig_;
    public GameStrategyDataConfig? StrategyDataConfig => mStrategyDataConfig_;
    public GameLevelCountConfig? GameLevelCountConfig => mGameLevelCountConfig_;
    public MatchItemsSpriteConfig? MatchItemsSpriteConfig => mMatchItemsSpriteConfig_;
    public LevelShowContentConfig? mLevelShowContentConfig => mLevelShowContentConfig_;

    public MatchGameMode CurrentMatchGameMode
    {
        get => mMatchGameMode_;
        set => mMatchGameMode_ = value;
    }

    public string VersionCode => mVersionCode;
    public string VersionName => mVersionName;

    public GameManager()
    {
        _clock = new GameDayClock(static () => UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, NewDayRefreshEvent));
        _effects = new GameEffects(() => mGlobalGameConfig_?.mCommonConfig_);
    }

    /// <summary>The next local midnight.</summary>
    public DateTime curDateTime { get => _clock.CurDateTime; set => _clock.CurDateTime = value; }
    public double curTimeSecond { get => _clock.CurTimeSecond; set => _clock.CurTimeSecond = value; }
    public float time { get => _clock.Time; set => _clock.Time = value; }
    public DateTime loginTime { get => _clock.LoginTime; set => _clock.LoginTime = value; }
    public bool IsNewDay { get => _clock.IsNewDay; set => _clock.IsNewDay = value; }
    /// <summary>Never saved, so every start of the process is a new day.</summary>
    public DateTime LastLoginTime { get => _clock.LastLoginTime; set => _clock.LastLoginTime = value; }

    public bool FirstLoadGame { get => _firstLoad.FirstLoadGame; set => _firstLoad.FirstLoadGame = value; }
    public bool mIsNewPlayer { get => _firstLoad.IsNewPlayer; set => _firstLoad.IsNewPlayer = value; }
    public DateTime mFirstLoginTime { get => _firstLoad.FirstLoginTime; set => _firstLoad.FirstLoginTime = value; }
    public bool normalLevelFirstLoad { get => _firstLoad.NormalLevelFirstLoad; set => _firstLoad.NormalLevelFirstLoad = value; }
    public bool activityLevelFirstLoad { get => _firstLoad.ActivityLevelFirstLoad; set => _firstLoad.ActivityLevelFirstLoad = value; }
    public bool dailyLevelFirstLoad { get => _firstLoad.DailyLevelFirstLoad; set => _firstLoad.DailyLevelFirstLoad = value; }

    public bool IsNewPlayer
    {
        get => mIsNewPlayer;
        set => mIsNewPlayer = value;
    }

    public TravelLevelType mCurTravelLevelType { get => _travelDraw.Current; set => _travelDraw.Current = value; }
    public TravelLevelType mTravelLastTravelType { get => _travelDraw.Last; set => _travelDraw.Last = value; }
    public TravelLevelType mSecondLastTravelType { get => _travelDraw.SecondLast; set => _travelDraw.SecondLast = value; }

    /// <summary>The travel combine template, loaded on first use and kept.</summary>
    public object? FlyEff { get => _effects.FlyEff; set => _effects.FlyEff = value; }

    /// <summary>An instance of an effect template, from the core object pool.</summary>
    public static Func<ObjectTemplate, SceneObject?> EffectFactory { get => GameEffects.EffectFactory; set => GameEffects.EffectFactory = value; }

    /// <summary>The help desk's page and the product id: deployment settings, empty until the build sets them.</summary>
    public static string FeedbackPageBaseUrl { get => FeedbackPage.BaseUrl; set => FeedbackPage.BaseUrl = value; }
    public static string FeedbackAppId { get => FeedbackPage.AppId; set => FeedbackPage.AppId = value; }

    /// <summary>Network reachability of the platform.</summary>
    public static Func<bool> IsNetworkReachable { get; set; } = static () => true;

    /// <summary>A designer data asset by name; null (the engine logs the miss) when absent or when no loader runs.</summary>
    public static T? LoadAsset<T>(string name) where T : class
    {
        if (EngineHost.Current is null) return null;
        return Resources.Load<T>(AssetFolder + name);
    }

    public void PreInit()
    {
        CoreSeams.Install();
        mLocalABConfig_ = LoadAsset<LocalAbIDConfig>(LocalAbIDConfig.AssetName);
        mLocalABConfig_?.InitLocalRandomAB();
        mLocalABConfig_?.InitOtherStrategyData();
    }

    public void Init()
    {
        InitLocalABConfig();
        InitStrategyConfig();
        mGameLevelCountConfig_ = LoadAsset<GameLevelCountConfig>(GameLevelCountConfig.AssetName);
        _clock.StartSecondsClock();
        mGameLevelDataLocatorData_ = LoadAsset<GameLevelDataLocator>(GameLevelDataLocator.AssetName);
        mLevelFixedFaceConfig_ = LoadAsset<LevelFixedFaceConfig>(LevelFixedFaceConfig.AssetName);
        mLevelShowContentConfig_ = LoadAsset<LevelShowContentConfig>(LevelShowContentConfig.AssetName);
        mGlobalGameConfig_ = LoadAsset<GlobalGameConfig>(GlobalGameConfig.AssetName);
        if (mGlobalGameConfig_ is not null)
        {
            mGlobalGameConfig_.Init();
            GlobalGameConfig.SetConfig(mGlobalGameConfig_);
        }
        mMatchItemsSpriteConfig_ = LoadAsset<MatchItemsSpriteConfig>(MatchItemsSpriteConfig.AssetName);
        playerLevelData ??= new PlayerLevelData();
    }

    public void InitLocalABConfig()
    {
        var ab = LocalABConfig_;
        if (ab is null) return;
        ab.InitShowBanner();
        ab.InitJourneyOpen();
        ab.InitRankOpen();
        ab.InitMahjongItemThemeTypes();
        ab.InitShowComboEffect();
        ab.InitShowMahjongEffect();
        ab.InitShowMahjongAnimTime();
        ab.InitDailyTaskAndChallengeUnlockIf();
        ab.InitLocalRandomAB();
        ab.InitRewardLevel();
        ab.InitTagQuestionnairePopConfig();
    }

    public void InitStrategyConfig()
    {
        mStrategyDataConfig_ = LoadAsset<GameStrategyDataConfig>(GameStrategyDataConfig.AssetName);
        if (mStrategyDataConfig_ is null) return;
        mStrategyDataConfig_.InitUserTagConfig();
        mStrategyDataConfig_.InitStrategyDatas();
        mStrategyDataConfig_.InitTagConfig();
        mStrategyDataConfig_.InitTagConfigName();
        // The older level path takes the player's records once at start-up.
        StrategyDataManager.Current?.CheckCurUserConfigLogic();
    }

    /// <summary>Called when the engine registers an atlas; the first atlas of a name is kept.</summary>
    public static void OnSpriteAtlasRegistered(SpriteAtlas atlas, string name)
    {
        if (atlas is null || string.IsNullOrEmpty(name)) return;
        mSADic_.TryAdd(name, atlas);
    }

    /// <summary>The engine's late binding asks for an atlas by tag; with none stored the request stays unanswered.</summary>
    public static void OnSpriteAtlasRequested(string tag, Action<SpriteAtlas> callback)
    {
        if (mSADic_.TryGetValue(tag, out var atlas))
        {
            callback(atlas);
            return;
        }
        ILog.Warning("no atlas registered for tag " + tag, "GameManager");
    }

    public string GetVersionCode()
    {
        if (string.IsNullOrEmpty(mVersionCode))
        {
            var code = Game.Sdk.VonzaSDKManager.Instance.GetConfigVersionCode();
            if (!string.IsNullOrEmpty(code)) mVersionCode = code;
        }
        var result = string.IsNullOrEmpty(mVersionCode) ? "0" : mVersionCode;
        // Asked once per start; a version not known yet is no fault.
        ILog.Log("GetVersionCode : " + result);
        return result;
    }

    protected override void Start() => ApplyGameCulture();

    /// <summary>Number and date texts use "en-US" whatever the device says.</summary>
    public static void ApplyGameCulture()
    {
        var culture = System.Globalization.CultureInfo.GetCultureInfo("en-US");
        System.Globalization.CultureInfo.DefaultThreadCurrentCulture = culture;
        System.Globalization.CultureInfo.DefaultThreadCurrentUICulture = culture;
        System.Globalization.CultureInfo.CurrentCulture = culture;
        System.Globalization.CultureInfo.CurrentUICulture = culture;
    }

    protected override void Update() => TickClock(Engine.Time.DeltaTime);

    protected override void OnApplicationFocus(bool hasFocus)
    {
        mIsLostFocusWhenMatchPlay_ = false;
        _clock.OnFocus(hasFocus);
        if (!hasFocus) ChickGameExitState();
    }

    protected override void OnApplicationPause(bool pause) => ILog.Log("GameManager OnApplicationPause " + pause);

    protected override void OnApplicationQuit()
    {
        FirstLoadGame = false;
        SaveFirstLoadGame();
        ChickGameExitState();
        // The store's own quit save may already have written the preferences before this notice.
        SavePrefs();
    }

    public bool IsLastExitInNormalGame
    {
        get => GetPref(k_IsLastExitInNormalGame, 0) == 1;
        set => SetPref(k_IsLastExitInNormalGame, value ? 1 : 0);
    }

    public void TickClock(float deltaTime) => _clock.Tick(deltaTime);

    public void RefreshTime() => _clock.RefreshTime();

    /// <summary>Negative for up to a second after midnight, until the next clock check.</summary>
    public float TodayLeftTimeSecond() => _clock.TodayLeftTimeSecond();

    public void CheckIsNewDay() => _clock.CheckIsNewDay();

    public void RefreshLastLoginTime() => _clock.RefreshLastLoginTime();

    public void ResetNewDayLoadState() => _firstLoad.ResetNewDayLoadState(IsNewDay);

    public void LoadFirstLoadGameState() => _firstLoad.LoadFirstLoadGameState();

    public void SaveFirstLoadGame() => _firstLoad.SaveFirstLoadGame();

    public void RefreshFirstLoginTime() => _firstLoad.RefreshFirstLoginTime();

    public void RefreshNewPlayer(bool state) => mIsNewPlayer = state;

    /// <summary>Remembers whether the player left while a normal game was on the play screen.</summary>
    public void ChickGameExitState()
    {
        // At quit the singletons answer null; the window manager still lives until the objects go.
        var ui = UI_Manager.Instance ?? UI_Manager.LivingInstance;
        var play = ui?.GetWindow<Game.BoardView.UI_GamePlay>();
        IsLastExitInNormalGame = play is not null && play.IsExitInNormal();
    }

    /// <summary>The direct save at level end: writes the store now, so a won level survives a crash before the next pause.</summary>
    public bool SaveGame(bool isSave) => isSave && (GameModuleManager.Instance?.SaveStore() ?? false);

    public int TravelLevelIndex
    {
        get => mTravelLevelIndex;
        set => mTravelLevelIndex = value;
    }

    /// <summary>The older level path's choice: a level path name and an index into its files (-1: none).</summary>
    public string NormalLevelPathName { get; set; } = string.Empty;
    public int NormalLevelIndex { get; set; } = -1;

    public int MatchLvIndex => (GameModuleManager.Instance?.MahjongGameManager?.GetLevel() ?? 1) - 1;

    public bool IsHardLevel
    {
        get
        {
            var strategy = GameModuleManager.Instance?.StrategyManager?.QuestionInfoStrategy;
            return strategy != null && StrategyCall.Ask(strategy.IsNextShowHard, false, "QuestionInfoStrategy.IsNextShowHard");
        }
    }

    public bool IsRewardLevel
    {
        get
        {
            var strategy = GameModuleManager.Instance?.StrategyManager?.RewardLayerStrategy;
            return strategy != null && StrategyCall.Ask(strategy.IsShowReward, false, "RewardLayerStrategy.IsShowReward");
        }
    }

    public bool ChickHardLevelInOldVersion(int level) => level % 10 == 0;

    /// <summary>The easing test of an authored group: no level is eased, so never, with a rate of 0.</summary>
    public virtual bool IsEasyCurLevel(Game.Levels.Authoring.MatchLevelGroupConfig group, out float rate)
    {
        rate = 0f;
        return false;
    }

    public List<GamePropData>? GetNormalLevelBoxData(int index)
    {
        var boxes = mGlobalGameConfig_?.mCommonConfig_?.mNormalMatchLevelTreasureBoxRewards_;
        if (boxes is null || index < 0 || index >= boxes.Count) return null;
        return boxes[index]?.mRewardProps_;
    }

    public float GetExpMultiply() => 1.4f;

    public int ThemeCardIndex => GameModuleManager.Instance?.ThemeManager?.GetSelectTilesId() ?? ThemeManager.DefaultBlockTheme;

    public int ThemeBgIndex
    {
        get => GameModuleManager.Instance?.ThemeManager?.GetSelectBackgroundId() ?? ThemeManager.DefaultBackgroudTheme;
        set => GameModuleManager.Instance?.ThemeManager?.SetCurrentBackgroundId(value);
    }

    public bool GetIsFirstEnterInGame()
    {
        if (StoreDataControl.Instance?.CommonStoreData?.IsFirstOpen != true) return false;
        return Game.RemoteConfig.LocalAbManager.Instance.GetFirstEnterGameIsMainPanel();
    }

    public void UpdateWinStreakDays(bool isAdd) => WinStreakDays = isAdd ? WinStreakDays + 1 : 0;

    /// <summary>The ranking win streak, re-read from its preference on every get.</summary>
    public virtual int RankRankStreakNum
    {
        get
        {
            if (EngineHost.Current is not null) _mRankStreakNum = GetPref(k_Rank_StreakNum, 0);
            return _mRankStreakNum;
        }
        set
        {
            _mRankStreakNum = value;
            SetPref(k_Rank_StreakNum, value);
        }
    }

    public List<int> GetRecentFailData() => playerLevelData?.RecentFailCount ?? new List<int>();

    public void AddRecentFailData(int failCount) => playerLevelData?.RecentFailCount.Add(failCount);

    public void RefreshRecentFailData(List<int>? list)
    {
        if (list is null) return;
        playerLevelData ??= new PlayerLevelData();
        playerLevelData.RecentFailCount = list;
    }

    public bool TravelIsHardLevel(int level) => TravelManagerFactory.GetInstance.IsHardLevel(level);

    public void DoRandomGetTravelLevelType(bool victory) => _travelDraw.DoRandomGet(victory, TravelManagerFactory.GetInstance, StateRandom.Fresh);

    /// <summary>Fixed types for the first three levels; later never the same type three times running.</summary>
    public static TravelLevelType DrawTravelLevelType(int index, bool nextIsHard, TravelLevelType previous,
        TravelLevelType beforePrevious, Random random) => TravelLevelTypeDraw.Draw(index, nextIsHard, previous, beforePrevious, random);

    public void InitNotchInfo(RectTransform? canvas, Camera? camera = null) => GamePrompts.InitNotchInfo(canvas, camera);

    public void DoBackGameNotificationLogic() => GamePrompts.DoBackGameNotificationLogic();

    public void DoStartGameNotificationLogic() => GamePrompts.DoStartGameNotificationLogic();

    public bool ChickCollectInternet() => GamePrompts.ChickCollectInternet(IsNetworkReachable);

    public void ShowHintWindow(string content) => GamePrompts.ShowHintWindow(content);

    public IEnumerator ShowTutorTip(int tutorStep) => GamePrompts.ShowTutorTip(tutorStep);

    public virtual void CloseTutorTip() => GamePrompts.CloseTutorTip();

    public static string BuildFeedBackUrl(string baseUrl, string appId, string ssid, string versionName, string country) =>
        FeedbackPage.BuildUrl(baseUrl, appId, ssid, versionName, country);

    public void ShowFeedBackPage() => FeedbackPage.Show();

    public SceneObject? GetJourneyFlyEffectGo(Transform? parent) => _effects.GetJourneyFlyEffectGo(parent);

    public SceneObject? ShowShuffleEffect(System.Numerics.Vector3? position = null) => _effects.ShowShuffleEffect(position);

    public static string GetTimeShowTextWithFormat(int second) => GameTimeText.GetTimeShowTextWithFormat(second);

    /// <summary>Preferences when a host runs; outside one the value only lives in memory.</summary>
    internal static int GetPref(string key, int defaultValue) => EngineHost.Current is null ? defaultValue : Prefs.GetInt(key, defaultValue);

    internal static void SetPref(string key, int value)
    {
        if (EngineHost.Current is not null) Prefs.SetInt(key, value);
    }

    internal static void SavePrefs()
    {
        if (EngineHost.Current is not null) Prefs.Save();
    }
}
