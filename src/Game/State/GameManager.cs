using Engine;
using Engine.Assets;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;
using Game.Core.Log;
using Game.Core.Singletons;
using Game.Core.Time;
using Game.Levels;
using Game.RemoteConfig;

namespace Game.State;

/// <summary>
/// The central game singleton: the designer assets loaded by name, the menus' game mode, the day-rollover
/// clock and the start-up checks. Level rules, counters and shared services are in the other parts of this class.
/// </summary>
public partial class GameManager : Singleton<GameManager>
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

    /// <summary>Folder of the designer data assets below the content root.</summary>
    public const string AssetFolder = "Data/";

    public const string NewDayRefreshEvent = "NewDayReFresh";
    public const string k_IsLastExitInNormalGame = "islastexitinnormalgame";
    public const string k_FirstLoadGame = "FIRST_LOAD_GAME";
    public const string k_Normal_Level_First_Load = "k_Normal_Level_First_Load";
    public const string k_Travel_Level_First_Load = "k_Travel_Level_First_Load";
    public const string k_Daily_Level_First_Load = "k_Daily_Level_First_Load";

    private static GameManager? sAssigned;
    private static GameManager? sDetached;

    /// <summary>The singleton; tests and hosts may assign one. Outside a running host a detached instance answers.</summary>
    public static new GameManager Instance
    {
        get => sAssigned ?? (EngineHost.Current is null ? sDetached ??= new GameManager() : GetInstance() ?? (sDetached ??= new GameManager()));
        set => sAssigned = value;
    }

    public LocalAbIDConfig? mLocalABConfig_;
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

    public bool FirstLoadGame = true;
    public bool mIsNewPlayer = true;
    public DateTime mFirstLoginTime;
    public bool normalLevelFirstLoad;
    public bool activityLevelFirstLoad;
    public bool dailyLevelFirstLoad;
    public string mVersionCode = string.Empty;
    public string mVersionName = string.Empty;
    public bool mIsLostFocusWhenMatchPlay_;

    /// <summary>Atlases registered with the engine, by name; the first of a name wins.</summary>
    public static readonly Dictionary<string, SpriteAtlas> mSADic_ = new();

    /// <summary>Whole seconds of the current time, kept across focus loss; nothing reads it.</summary>
    private ulong _secondsClock;
    private ulong _focusLostAt;

    public GlobalGameConfig? GameConfig => mGlobalGameConfig_;
    public LocalAbIDConfig? LocalABConfig => mLocalABConfig_;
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
        var now = WallClock.LocalNow;
        curDateTime = now.Date.AddDays(1);
        loginTime = now;
    }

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
        _secondsClock = TimeUtil.GetTimeSpanTotalSeconds_UtcNow();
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
        var ab = mLocalABConfig_;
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
        ILog.Error("GetVersionCode : " + result);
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
        if (!hasFocus)
        {
            _focusLostAt = TimeUtil.GetTimeSpanTotalSeconds_UtcNow();
            ChickGameExitState();
        }
        else
        {
            var now = TimeUtil.GetTimeSpanTotalSeconds_UtcNow();
            if (now > _focusLostAt) _secondsClock += now - _focusLostAt;
        }
    }

    protected override void OnApplicationPause(bool pause) => ILog.Log("GameManager OnApplicationPause " + pause);

    protected override void OnApplicationQuit()
    {
        FirstLoadGame = false;
        SaveFirstLoadGame();
        ChickGameExitState();
    }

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
