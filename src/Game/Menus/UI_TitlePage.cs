using System.Collections;
using System.Globalization;
using Engine;
using Engine.Storage;
using Engine.Timeline;
using Engine.UI;
using Game.Core.Assets;
using Game.Core.Log;
using Game.Core.Messaging;
using Game.Levels;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;
using Game.Travel;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The first window: the pre-load scene opens it and it runs the whole start-up as two routines, one step a frame,
/// while its loading bar fills and a cover saying shows; it ends by opening the home screen and unloading its scene.
/// </summary>
[UIWindow]
public class UI_TitlePage : UI_WindowBase
{
    public const string NAME = "UI_TitlePage";
    public const string MatchGameScene = "Scenes/Scene_MatchGame";
    public const string QuestionnaireWindow = "UI_TagQuestionnaire";
    public const int ApplicationFps = 60;

    /// <summary>
    /// Runs once the home screen is open, in the frame the page hands over to it; a check option of the program uses
    /// it to open its game over the home screen.
    /// </summary>
    public static Action<UI_MainMenu>? HandOver { get; set; }

    /// <summary>The tester setting: off unless the program's tester option turned it on, since on arms the tester panels.</summary>
    public bool isDebug = Game.Test.TesterMode.IsOn;
    public Camera? mPreloadCamera_;
    public PlayableDirector? mPlayButtonPD_;

    public SceneObject? Zo_A;
    public SceneObject? Title_A;
    public Slider? Loading_bar_A;
    public Image? fill_bar_A;
    public SceneObject? Zo_Saying_A;
    public UiText? Text_Saying_A;
    public UiText? Text_Name_A;
    public UiText? Text_Name_CN;
    public Image? Logo_A;

    private GameManager? _gm;
    private LocalAbManager? _abm;
    private TrackEventDataManager? _tedm;
    private readonly TitleCoverSaying _cover = new();

    public static SceneObject BuildTemplate() => UI_TitlePageTemplate.Build();

    public override string GetWindowName() => NAME;

    public TitleCoverSaying Cover => _cover;

    // The language is chosen before any text of the page shows.
    protected override void Awake()
    {
        LanguageManager.Initialize();
        SetApplicationFps();
    }

    public static void SetApplicationFps() => Application.TargetFrameRate = ApplicationFps;

    public override void Init()
    {
        _gm = GameManager.Instance;
        _abm = LocalAbManager.Instance;
        _tedm = TrackEventDataManager.Instance;
        InitPage();
        _gm.PreInit();
        _gm.IsDebug = isDebug;
        mPreloadCamera_ = Camera.Main;
        StartRoutine(DoPreloadLogic());
    }

    public void InitPage()
    {
        if (Text_Saying_A != null) Text_Saying_A.text = string.Empty;
        if (Text_Name_A != null) Text_Name_A.text = string.Empty;
        Zo_A?.SetActive(true);
        Loading_bar_A?.SetValueWithoutNotify(0f);
    }

    public override void ClearUIComponents()
    {
        Zo_A = Title_A = Zo_Saying_A = null;
        Loading_bar_A = null;
        fill_bar_A = Logo_A = null;
        Text_Saying_A = Text_Name_A = Text_Name_CN = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();

    private void Report(TrackEventDataManager.EStartStep step) => _tedm?.TrackStartStep((int)step);

    public IEnumerator DoPreloadLogic()
    {
        var hub = GameModuleManager.Create();
        yield return hub.InitStoreData();
        yield return null;
        VonzaSDKManager.Instance.Initialize(null);
        yield return null;
        TrackEventUtil.InitTrackEventSystem();
        Report(TrackEventDataManager.EStartStep.SDK);
        yield return null;
        yield return AddressableManager.Instance?.InitializeAsync();
        Report(TrackEventDataManager.EStartStep.AssetCatalog);
        yield return null;
        TravelManagerFactory.GetInstance.InitializeResource();
        yield return null;

        var gm = _gm ?? GameManager.Instance;
        gm.Init();
        Report(TrackEventDataManager.EStartStep.GameManager);
        gm.GetVersionCode();
        EnterPanelAction();
        StartRoutine(DoProgress(0.9f, 0.3f));
        yield return hub.InitModules();
        Report(TrackEventDataManager.EStartStep.BaseSaveData);
        yield return null;

        TravelManagerFactory.GetInstance.Initialize(static () => { });
        gm.CheckIsNewDay();
        gm.RefreshLastLoginTime();
        if (hub.CommonDataManager is { IsTodayFirstOpen: true })
        {
            // The saying of this start was chosen against yesterday's record; the next start begins afresh.
            Prefs.SetString(TitleCoverSaying.k_CoverRandomIndex, string.Empty);
            TravelManagerFactory.GetInstance.IsEveryDayShowStartPanel = true;
            if (GameCenterManager.Instance is { } center) center.LoginDays += 1;
        }
        hub.SDKConfigManager?.OpenGame();
        MessageHandler.Dispatch(MessageType.SDKTagEvent_CalculatorRewardAD);
        yield return StartRoutine(DoProgress(1f, 0.25f));
        Report(TrackEventDataManager.EStartStep.LoadingComplete);
        StartRoutine(PreloadSequence());
    }

    public IEnumerator PreloadSequence()
    {
        SceneLoadOperation? load = null;
        yield return null;

        var gm = _gm ?? GameManager.Instance;
        gm.LoadFirstLoadGameState();
        if (Prefs.GetInt(GameManager.k_FirstBackPushNotification, 0) != 0) gm.DoStartGameNotificationLogic();
        else gm.DoBackGameNotificationLogic();
        gm.ResetNewDayLoadState();
        StrategyDataManager.Current?.CheckCurUserConfigLogic();
        gm.DoRandomGetTravelLevelType(false);
        gm.InitNotchInfo(SceneObject.RectTransform);
        yield return null;

        if (GetComponent<Canvas>() is { } canvas) canvas.SortingLayerName = SortingLayers.DefaultLayer;
        gm.RefreshFirstLoginTime();
        (_abm ?? LocalAbManager.Instance).SetNewPlayerData();
        gm.mIsNewPlayer = false;
        Report(TrackEventDataManager.EStartStep.StartLoadMatchGame);
        if (gm.IsLastExitInNormalGame || gm.GetIsFirstEnterInGame())
        {
            // The home screen starts a normal game at once: the questionnaire comes before the game's scene.
            GameModuleManager.Instance?.TagQuestionnaireManager?.ChickPopWindow(false);
            while (UI_Manager.Instance?.IsWindowExist(QuestionnaireWindow) == true) yield return null;
        }

        var open = StartUpWindows.Open(this);
        load = SceneManager.LoadSceneAsync(MatchGameScene, LoadSceneMode.Additive);
        yield return load;
        if (!load.Succeeded) ILog.Error("the match-game scene did not load", NAME);
        StartUpWindows.Keep(open);

        Report(TrackEventDataManager.EStartStep.EndLoadMatchGame);
        InitDailyTaskData();
        Report(TrackEventDataManager.EStartStep.DailyTask);
        var home = UI_Manager.Instance?.CreateAndAddWindowByName<UI_MainMenu>(UILayers.Common, UIAddType.eSuperposition, null);
        Report(TrackEventDataManager.EStartStep.MainMenu);
        if (mPreloadCamera_ != null) mPreloadCamera_.SceneObject.SetActive(false);
        // The page goes with its scene.
        if (SceneManager.GetSceneByName(GameStartup.FirstScene) != null) SceneManager.UnloadScene(GameStartup.FirstScene);
        _tedm?.TrackAppStartLogic(-1);
        _tedm?.TrackOptionLogic();
        _tedm?.TrackStrategyLog();
        // Without the re-sign-in a restarted game never logs in to Firebase again, so it never uploads. The page
        // is already going with its scene: the routine runs on the cloud save's kept owner.
        SaveLoadManager.Instance.StartKeptRoutine(StartGoogleLogin());
        if (home != null) HandOver?.Invoke(home);
    }

    /// <summary>Signs in again where the player was signed in: Google by its stored flag, Facebook as the SDK reports it.</summary>
    public IEnumerator StartGoogleLogin()
    {
        var google = SaveLoadManager.Instance.GetGoogleLoginState();
        ILog.Error(string.Format(CultureInfo.InvariantCulture, "StartGoogleLogin state 000: {0}", google));
        if (google) VonzaSdk.Instance.LoginGoogle();
        var facebook = VonzaSdk.Instance.IsFacebookLoggedIn();
        ILog.Error(string.Format(CultureInfo.InvariantCulture, "StartGoogleLogin state 111: {0}", facebook));
        if (facebook) VonzaSdk.Instance.LogInFacebook();
        yield return null;
    }

    /// <summary>Fills the loading bar to <paramref name="endV"/> at <paramref name="delV"/> per second, one step a frame.</summary>
    public IEnumerator DoProgress(float endV, float delV)
    {
        while (Loading_bar_A != null && Loading_bar_A.Value < endV)
        {
            yield return null;
            if (Loading_bar_A == null) yield break;
            Loading_bar_A.Value += Time.DeltaTime * delV;
        }
    }

    public void EnterPanelAction()
    {
        if (!ExactTimeCoverText()) RandomCoverText();
        OnEnterAnimComplete();
    }

    private void OnEnterAnimComplete()
    {
        if (Loading_bar_A != null && Zo_A != null) Loading_bar_A.SceneObject.SetActive(Zo_A.ActiveSelf);
    }

    public bool ExactTimeCoverText()
    {
        var saying = _cover.PickExactTime(CoverConfig, Game.Core.Time.WallClock.LocalNow.TimeOfDay, StateRandom.Fresh());
        if (saying is null) return false;
        SetSayingText(saying.mText_, saying.mAuthor_);
        return true;
    }

    public void RandomCoverText()
    {
        var saying = TitleCoverSaying.PickRandom(CoverConfig, StateRandom.Fresh());
        if (saying is null) ClearSayingText();
        else SetSayingText(saying.mText_, saying.mAuthor_);
    }

    private CoverTextConfig? CoverConfig => (_gm ?? GameManager.Instance).mGlobalGameConfig_?.mCoverTextConfig;

    public void SetSayingText(string sayingText, string nameText)
    {
        var chinese = LocalizationPackage.CurrentLanguageCode == "zh-CN";
        Text_Name_A?.SceneObject.SetActive(!chinese);
        Text_Name_CN?.SceneObject.SetActive(chinese);
        if (Text_Saying_A != null)
        {
            Text_Saying_A.text = Translate(sayingText);
            Text_Saying_A.Transform.Parent?.SceneObject.SetActive(true);
        }
        var name = Translate(nameText);
        if (Text_Name_A != null) Text_Name_A.text = name;
        if (Text_Name_CN != null) Text_Name_CN.text = name;
    }

    public void ClearSayingText()
    {
        if (Text_Saying_A != null) Text_Saying_A.text = string.Empty;
        if (Text_Name_A != null) Text_Name_A.text = string.Empty;
        if (Text_Name_CN != null) Text_Name_CN.text = string.Empty;
    }

    // A term without a translation shows nothing rather than its key.
    private static string Translate(string term)
    {
        var text = string.IsNullOrEmpty(term) ? null : LocalizationPackage.GetTranslation(term);
        if (text is null && !string.IsNullOrEmpty(term)) ILog.Warning("cover saying term " + term + " has no translation", NAME);
        return text ?? string.Empty;
    }

    public void ParseCoverRandomIndexList() => _cover.ParseCoverRandomIndexList();

    public bool CheckCoverRandomIndex(int index) => _cover.CheckCoverRandomIndex(index);

    public void SerializationRandomIndexList() => _cover.SerializationRandomIndexList();

    public void InitDailyTaskData()
    {
        if (_gm is null || DailyQuestManager.Instance is not { } quests) return;
        quests.InitDailyQuestDatas(GameModuleManager.Instance?.CommonDataManager?.IsTodayFirstOpen ?? false);
    }

    /// <summary>Nothing starts it: the catalogue ships with the program, so there is never one to update.</summary>
    public IEnumerator CheckCatalogUpdates(Action? callback)
    {
        ILog.Log("---[UI_TitlePage]--- No catalogs to update");
        yield break;
    }

    public void ShowLog(string content) => ILog.Log("[ UI_TitlePage:]" + content);
}
