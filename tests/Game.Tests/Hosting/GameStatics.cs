using ResourceManager = Game.State.ResourceManager;
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Board.Model;
using Game.BoardView;
using Game.Core.Assets;
using Game.Core.Config;
using Game.Core.Effects;
using Game.Core.Extensions;
using Game.Core.Haptics;
using Game.Core.IO;
using Game.Core.Math;
using Game.Core.Time;
using Game.Levels;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;
using Game.State.Net;
using Game.Travel;
using Game.UI;
using Game.UI.Actions;
using Game.UI.Localization;
using Game.UI.Pager;

namespace Game.Tests.Hosting;

/// <summary>
/// Every singleton, seam and hook the game keeps in statics, and the one place that puts them back to their state
/// at process start. Replaceable functions are taken as they stand when the assembly loads, before any test ran.
/// </summary>
internal static class GameStatics
{
    private static Defaults _defaults = null!;

    [ModuleInitializer]
    internal static void CaptureDefaults() => _defaults = new Defaults();

    /// <summary>Fresh singletons, default seams, empty caches and buses; the data folder a test folder of its own.</summary>
    public static void Reset()
    {
        var d = _defaults;

        // Singletons: fresh objects, or none where the game starts without one.
        GameModuleManager.Instance = null;
        StoreDataControl.Instance = null;
        GameManager.ResetForTests();
        VonzaSDKManager.Instance = new VonzaSDKManager();
        VonzaSdk.Instance = new VonzaSdk();
        VonzaSdkListener.ClearAllHandlers();
        SaveLoadManager.Instance = new SaveLoadManager();
        PlayerDataFactory.savePlayerLevelData = null;
        PlayerDataFactory.savePlayerCollectionData = null;
        TrackEventDataManager.Instance = new TrackEventDataManager();
        AdManager.InterADData.Clear();
        LocalAbManager.Instance = new LocalAbManager();
        AbTestManager.Instance = new AbTestManager();
        AbTestMgr.Instance = new AbTestMgr();
        TravelManagerFactory.GetInstance = new TravelManager();
        Game.Travel.ResourceManager.Instance = null;
        Game.Travel.ResourceManager.DefaultHostServerIP = string.Empty;
        Engine.Packages.EventDispatcher.Initialize();
        DailyQuestManager.Instance = new DailyQuestManager();
        DailyChallengeManager.Instance = new DailyChallengeManager();
        PlayerDataManager.Instance = new PlayerDataManager();
        PlayerTitleManager.Instance = new PlayerTitleManager();
        RankingManager.Instance = new RankingManager();
        RankingManager.ResetNames();
        GameActionManager.GetInstance().ResetForTests();

        // Seams: clock, random sources, content and device hooks. The random sources are seeded: a test that
        // does not choose its draws still repeats them run after run.
        WallClock.Current = new SystemWallClock();
        StateRandom.Global = new Random(RandomSeed);
        StateRandom.Fresh = d.FreshRandom;
        var draws = new Random(RandomSeed);
        ListExtension.CreateRandom = () => new Random(draws.Next());
        ParticleEffectExtend.Rand = new Random(RandomSeed);
        ShakeExtension.Rand = new Random(RandomSeed);
        VectorExtension.Rand = new Random(RandomSeed);
        ConfusionInt.Rand = new Random(RandomSeed);
        Action_Common_PlaySoundEx.Rand = new Random(RandomSeed);
        TextResources.Source = new EngineTextResourceSource();
        ConfigContainer.Loader = d.ConfigLoader;
        ConfigDataUtil.CurrentGroupId = d.CurrentGroupId;
        ContentKeySettings.ResetToDefaults();
        StoreSettings.ResetToDefaults();
        HapticFeedbackManager.VibrateSetting = d.VibrateSetting;
        HapticFeedbackManager.ResetForTests();
        VibrationHelper.sVibrationEnable_ = true;
        VibrationHelper.sAmplitudesSupport_ = true;
        VibrationHelper.AmplitudeControlQuery = d.AmplitudeControlQuery;
        TextLocalizers.Current = d.TextLocalizer;
        TextString.Localize = d.Localize;
        LocalizationPackage.Source = d.LocalizationSource;
        LocalizationPackage.Reset();
        LanguageManager.SystemLanguage = d.SystemLanguage;
        Localizer.ResetForTests();
        DialogLocalizer.ResetForTests();
        GlobalGameConfig.Loader = d.ConfigAssetLoader;
        GlobalGameConfig.SetConfig(null);
        ThemeManager.TableSource = d.ThemeTable;
        BlockSpriteConfig.TableSource = d.FaceTable;
        ResourceManager.AtlasLoader = d.AtlasLoader;
        GameEffects.EffectFactory = d.EffectFactory;
        GameManager.IsNetworkReachable = d.IsNetworkReachable;
        FeedbackPage.BaseUrl = string.Empty;
        FeedbackPage.AppId = string.Empty;
        Game.Menus.OptionLinks.ResetForTests();
        GameNetManager.Handler = null;
        VonzaCloud.PlatformDeviceId = d.PlatformDeviceId;
        VonzaCloud.deviceUid = null;
        FileUtility.DataFolder = d.DataFolder;
        QuestionCreator.QuestionPath = null;
        SDKConfigManager.DefaultRowsOnly = false;
        TravelUtils.ForcedJourneyTask = null;
        Game.Menus.UI_TitlePage.HandOver = null;
        Game.Test.TesterMode.IsOn = false;
        SoundDefine.MaterialConfig = null;
        ScoreEffectItemSAComponent.Sounds = null;

        // Window framework and board view state.
        UI_Manager.ResetStaticsForTests();
        UI_NotchAdapter.SNotchAdaptY = 0f;
        HVPageView.ResetForTests();
        GameActionWindows.ResetForTests();
        CameraMoveUtils.lastXLeftValue = CameraMoveUtils.lastXRightValue = 0f;
        CameraMoveUtils.lastYTopValue = CameraMoveUtils.lastYBottomValue = 0f;
        CameraMoveUtils.curCameraPos = default;

        // Buses and caches.
        Game.Core.Messaging.MessageHandler.Clear();
        Game.Core.Messaging.Activities.MessageHandler.Clear();
        ConfigContainer.ClearCache();
        ResourceManager.ClearCache();
        BlockSpriteConfig.Reload();

        // Engine statics the game sets: the log filter and the folders.
        EngineLog.FilterLevel = LogType.Log;
        AppPaths.Configure(TestAppFolder);
        AppPaths.ContentPath = null;
        var particles = new Random(RandomSeed);
        Engine.Effects.ParticleEffect.RandomFactory = () => new Random(particles.Next());
    }

    private const int RandomSeed = 7;

    /// <summary>What one run of the program leaves in statics: the hub, the store and the game bus.</summary>
    public static void ForgetRun()
    {
        GameModuleManager.Instance = null;
        StoreDataControl.Instance = null;
        Game.Core.Messaging.MessageHandler.Clear();
        // The cloud save's sign-in state and cached records live for one run.
        SaveLoadManager.Instance = new SaveLoadManager();
        PlayerDataFactory.savePlayerLevelData = null;
        PlayerDataFactory.savePlayerCollectionData = null;
    }

    /// <summary>The data folder's app name under the test run's own user-data folder.</summary>
    public const string TestAppFolder = "JadeTerraceTests";

    private sealed class Defaults
    {
        public readonly Func<Random> FreshRandom = StateRandom.Fresh;
        public readonly IConfigLoader? ConfigLoader = ConfigContainer.Loader;
        public readonly Func<string?> CurrentGroupId = ConfigDataUtil.CurrentGroupId;
        public readonly Func<IVibrateSetting?>? VibrateSetting = HapticFeedbackManager.VibrateSetting;
        public readonly Func<bool> AmplitudeControlQuery = VibrationHelper.AmplitudeControlQuery;
        public readonly ITextLocalizer? TextLocalizer = TextLocalizers.Current;
        public readonly Func<string, string> Localize = TextString.Localize;
        public readonly Func<LocalizationTable?> LocalizationSource = LocalizationPackage.Source;
        // The start page picks the language: a test must not pick up the machine's locale.
        public readonly Func<string> SystemLanguage = static () => "English";
        public readonly Func<GlobalGameConfig?> ConfigAssetLoader = GlobalGameConfig.Loader;
        public readonly Func<Dictionary<int, BlockThemeConfig>?> ThemeTable = ThemeManager.TableSource;
        public readonly Func<Dictionary<int, BlockSpriteConfig>?> FaceTable = BlockSpriteConfig.TableSource;
        public readonly Func<string, Engine.Rendering.SpriteAtlas?> AtlasLoader = ResourceManager.AtlasLoader;
        public readonly Func<Engine.ObjectTemplate, Engine.SceneObject?> EffectFactory = GameEffects.EffectFactory;
        public readonly Func<bool> IsNetworkReachable = GameManager.IsNetworkReachable;
        public readonly Func<string> PlatformDeviceId = VonzaCloud.PlatformDeviceId;
        public readonly string DataFolder = FileUtility.DataFolder;
    }
}
