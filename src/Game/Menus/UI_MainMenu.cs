/*
 * Runs the home screen from start-up on. Init caches the managers, fills the views, makes the
 * first entry and registers the refresh events; later PanelOut takes the screen away and PanelIn
 * brings it back, with or without the door. Both work on _locked, which marks a change in
 * progress. The out action ends in SmallComponentOutCallBack, called by the panel the template
 * built or, if that end does not come, by the time-out in Update. The ranking, travel, button and
 * entry parts get this object in the constructor and use its internal accessors.
 */
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.Board.Games;
using Game.Core.Log;
using Game.RemoteConfig;
using Game.State;
using Game.Travel;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The home screen: opened once at the end of start-up, never closed, hidden while a game or a full-screen page
/// shows and brought back by <see cref="PanelIn"/>. Its ranking and travel buttons (<see cref="MainMenuRanking"/>,
/// <see cref="MainMenuTravel"/>), its buttons (<see cref="MainMenuButtons"/>) and its entry pop-ups
/// (<see cref="MainMenuEntry"/>) are parts of their own; the designed methods stay here as forwards.
/// </summary>
[UIWindow]
public partial class UI_MainMenu : UI_WindowBase
{
    public const string NAME = "UI_MainMenu";
    public const string FirstLoadGameKey = "K_Fisrt_Load_Game";
    public const string ClickDailyBtnKey = "clickDailyBtn";
    public const float IdleHintSeconds = 30f;

    /// <summary>The out action lasts under half a second; past this the panel goes on without its end (logged).</summary>
    public const float OutActionTimeOutSeconds = 3f;

    public const string RefreshRedDot = "REFRESH_RED_DOT", UpdateRedPlayerInfo = "UPDATE_RED_PLAYERINFO";
    public const string OptionRefreshInfo = "OPTION_REFRESH_INFO", HideMainMenuEvent = "HIDE_MAINMENU";
    public const string TravelBtnEnable = "UI_MainMenuTravelBtnEnable", VictoryRefreshMatchLv = "UI_VictoryRefreshMatchLv";
    public const string CheckOpenTourPanelEvent = "CheckOpenTourPanel", DailyTaskBtnEnable = "UI_MainMenuDailyTaskBtnEnable";
    public const string Appear = "Appear", Loop = "Loop", Loop2 = "Loop2", Disappear = "Disappear", OverTail = "2";
    public const string BgStand = "stand", BgShowLeft = "show_left", BgShowRight = "show_right";

    /// <summary>
    /// Shown when the common config's victory type is 1; the template puts the player's level text
    /// here.
    /// </summary>
    public List<SceneObject> titleObjs = new();
    public List<SceneObject> redTipObjs = new();
    private GameManager? _gm;
    private RankingManager? _rm;
    private TravelManager? _atm;
    private LocalAbManager? _lam;
    private bool _locked;
    private string _textLevelStr = string.Empty;
    private string _textEventUnlockLevelStr = string.Empty;
    /// <summary>
    /// Read once in Init, passed on by the first PanelIn and cleared there.
    /// </summary>
    private bool _firstEnterInGame;
    /// <summary>
    /// Not null while an out action is pending. Update measures the wait only then, so an out
    /// action started with a null callback has no time-out.
    /// </summary>
    private Action? _smallComponentOutAction;
    public float firstEnterPanelDelayTime = 0.5f;
    public float btnOffsetWithoutBanner;
    public float redTipDelayTime = 1f;
    public bool isTravelOpenLevel;
    public Image? Logo;
    public Sprite? originLogoSprite;
    public List<SceneObject> effList = new();
    public bool curInNormal;
    public bool isLeftOrRight;
    public int loopTime;
    public float TipWaitTime;
    public bool isWaitingRanking;
    public bool isAutoShowRanking;
    /// <summary>
    /// The groups of the red dots, collected by InitRedTip so that they can be blanked together.
    /// </summary>
    public List<CanvasGroup> cgList = new();
    public bool isCheckUpdate;

    private readonly MainMenuRanking _ranking;
    private readonly MainMenuTravel _travel;
    private readonly MainMenuButtons _buttons;
    private readonly MainMenuEntry _entry;
    private readonly Action _onBackKey;
    private float _outWaited;
    private bool _backKeyPushed;
    /// <summary>
    /// Carries DoEnterLogic's argument to RunEnterLogic, which is invoked later and takes no
    /// parameter.
    /// </summary>
    private bool _enterIsFirst;

    public UI_MainMenu()
    {
        // The views and the managers are still unset here, so a part's constructor must not read
        // them from this object.
        _ranking = new MainMenuRanking(this);
        _travel = new MainMenuTravel(this);
        _buttons = new MainMenuButtons(this);
        _entry = new MainMenuEntry(this);
        _onBackKey = OnBackKey;
    }

    /// <summary>True while the panel goes out, a door runs, or until the door has opened again.</summary>
    public bool IsLocked => _locked;

    internal bool Locked { get => _locked; set => _locked = value; }
    internal GameManager? Gm => _gm;
    /// <summary>
    /// The cached managers are null until Init; these accessors fall back to the shared instance,
    /// so they also work before it.
    /// </summary>
    internal RankingManager Rm => _rm ?? RankingManager.Instance;
    internal TravelManager Atm => _atm ?? TravelManagerFactory.GetInstance;
    internal LocalAbManager Lam => _lam ?? LocalAbManager.Instance;
    internal string TextEventUnlockLevelStr => _textEventUnlockLevelStr;
    internal MainMenuRanking Ranking => _ranking;

    public static SceneObject BuildTemplate() => UI_MainMenuTemplate.Build();

    public override string GetWindowName() => NAME;

    public override void ClearUIComponents()
    {
        ClearViews();
        Logo = null;
    }

    public override void Init()
    {
        _gm = GameManager.Instance;
        _rm = RankingManager.Instance;
        _atm = TravelManagerFactory.GetInstance;
        _lam = LocalAbManager.Instance;
        // Must be read before InitUI, whose first PanelIn passes the value on and clears it.
        _firstEnterInGame = _gm.GetIsFirstEnterInGame();
        // Loaded before InitUI, since that starts the first entry and the background.
        MenuSkeletons.Ensure(SkeletonBG_B, MainMenuArt.BackgroundSkeleton);
        MenuSkeletons.Ensure(Skeleton_Icon_Ranking, MainMenuArt.RankingSkeleton);
        MenuSkeletons.Ensure(Skeleton_Icon_Daily, MainMenuArt.DailySkeleton);
        MenuSkeletons.Ensure(Skeleton_Icon_Task, MainMenuArt.TaskSkeleton);
        InitUI();
        _buttons.InitBtnEventListener();
        InitRedTip();
        MetaRoutines.Run(MainMenuMusic.PlayMusicAsync());
        AddRegisterEvent();
        RefreshTravelBtnEnable();
        _travel.PlaceButtons(btnOffsetWithoutBanner);
        RefreshInfo();
        GameCenterManager.Instance?.LoginDaysAchievement();
    }

    private void InitUI()
    {
        originLogoSprite = Logo?.Sprite;
        var victory = CommonConfigOf()?.mVictoryType == 1;
        foreach (var t in titleObjs) t?.SetActive(victory);
        RefreshText();
        // The first-entry flag makes PanelIn return before it looks at the door, so the last
        // argument has no effect here.
        PanelIn(null, true, true);
        MainMenuBackground.Start(this);
        // Two digits whatever the culture: the 7th shows as 07.
        if (Text_Daily != null) Text_Daily.text = Core.Time.WallClock.LocalNow.Day.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
        var ui = UI_Manager.Instance;
        ui?.RegisterRefreshEvent(SceneObject, _ => RefreshRedDots(), RefreshRedDot);
        ui?.RegisterRefreshEvent(SceneObject, _ => SetPlayerInfoRed(), UpdateRedPlayerInfo);
        ui?.RegisterRefreshEvent(SceneObject, _ => RefreshInfo(), OptionRefreshInfo);
        ui?.RegisterRefreshEvent(SceneObject, _ => HideMainMenu(), HideMainMenuEvent);
        SetPlayerInfoRed();
        Cover_B?.SetActive(true);
    }

    private void AddRegisterEvent()
    {
        var ui = UI_Manager.Instance;
        ui?.RegisterRefreshEvent(SceneObject, _ => RefreshTravelBtnEnable(), TravelBtnEnable);
        // Registered on the text's own object, unlike the other events, and skipped when the view
        // is missing.
        if (Text_Level != null) ui?.RegisterRefreshEvent(Text_Level.SceneObject, _ => RefreshText(), VictoryRefreshMatchLv);
        ui?.RegisterRefreshEvent(SceneObject, _ => CheckOpenTourPanel(), CheckOpenTourPanelEvent);
        ui?.RegisterRefreshEvent(SceneObject, _ => RefreshDailyTaskBtnEnable(), DailyTaskBtnEnable);
    }

    /// <summary>
    /// Blanks the red dots by alpha, apart from their active state: a refresh may activate a dot,
    /// but it is not seen until its group's alpha is raised. The Contains test keeps one entry per
    /// group if this runs again.
    /// </summary>
    private void InitRedTip()
    {
        foreach (var obj in redTipObjs)
        {
            if (obj == null) continue;
            var group = obj.GetComponent<CanvasGroup>() ?? obj.AddComponent<CanvasGroup>();
            group.Alpha = 0f;
            if (!cgList.Contains(group)) cgList.Add(group);
        }
    }

    /// <summary>
    /// Null while there is no global config. The victory-type checks here compare the result with
    /// 1, so a missing config counts as another type.
    /// </summary>
    internal static CommonConfig? CommonConfigOf() => GameManager.Instance.mGlobalGameConfig_?.mCommonConfig_;

    /// <summary>Brings the home screen back; <paramref name="hasLodaing"/> plays the door.</summary>
    public virtual void PanelIn(Action? callback, bool isFirstInPanel, bool hasLodaing)
    {
        RefreshInfo();
        RefreshTravelBtnEnable();
        RefreshDailyTaskBtnEnable();
        RefreshRankingBtnEnable();
        RefreshDailyBtnEnable();
        if (isFirstInPanel)
        {
            // The first entry is left to the entry part and ends here: neither the door nor the
            // callback is used.
            _entry.FirstEntry(_firstEnterInGame);
            _firstEnterInGame = false;
            return;
        }
        Atm.CheckUpdate();
        if (hasLodaing)
        {
            _locked = true;
            // The first action runs behind the shut door, so the player does not see the switch,
            // and the object is active before the callback touches it. The second runs when the
            // door has opened again; only then is the lock released and the entry logic started.
            MainMenuDoor.Run(() =>
            {
                SceneObject.SetActive(true);
                callback?.Invoke();
            }, () =>
            {
                _locked = false;
                AfterLaterEntry();
            });
            return;
        }
        // Without the door the lock is dropped at once, and the callback has run by the time
        // PanelIn returns.
        _locked = false;
        AfterLaterEntry();
        SceneObject.SetActive(true);
        callback?.Invoke();
    }

    private void AfterLaterEntry()
    {
        if (_firstEnterInGame)
        {
            Prefs.SetInt(FirstLoadGameKey, 1);
            _firstEnterInGame = false;
        }
        else DoEnterLogic(false);
    }

    /// <summary>Takes the home screen away; the callback gets the action that hides it (none with the door).</summary>
    public virtual void PanelOut(Action<Action?>? callback, bool hasLodaing)
    {
        _locked = true;
        // Taps are shut off just for the out action. The lock lasts longer: with the door it holds
        // until the door has opened again.
        UI_Manager.Instance?.ShieldToushes(true);
        SmallComponentOutPanel(() =>
        {
            UI_Manager.Instance?.ShieldToushes(false);
            if (hasLodaing)
            {
                // Behind the door the caller acts first, then the screen is hidden here, so the
                // callback gets null instead of a hide action.
                MainMenuDoor.Run(() =>
                {
                    callback?.Invoke(null);
                    HideMainMenu();
                }, () => _locked = false);
                return;
            }
            // Without the door the caller decides when to hide: the home screen stays visible
            // until the action it is given is run.
            callback?.Invoke(HideMainMenu);
            _locked = false;
        });
    }

    public virtual void SmallComponentOutPanel(Action? callback)
    {
        // Stored before the action starts, because the end may come within this same call. A
        // second call while one is pending replaces the callback, and the first is then not run.
        _smallComponentOutAction = callback;
        _outWaited = 0f;
        PlayIcon(Skeleton_Icon_Task, Disappear, null);
        PlayIcon(Skeleton_Icon_Daily, Disappear, null);
        // With the ranking over, the OverTail animation is queued behind Disappear.
        PlayIcon(Skeleton_Icon_Ranking, Disappear, Rm.RankingOver ? OverTail : null);
        foreach (var group in cgList) group.Alpha = 0f;
        var window = GetUIWindowComponent();
        // The end of this action comes back through the callback the template set on the panel.
        // With no window component there is no such end, so the else branch reports it directly.
        if (window != null) window.RunOutAction();
        else SmallComponentOutCallBack();
    }

    /// <summary>The end of the out action: runs what <see cref="PanelOut"/> left to do, once.</summary>
    public virtual void SmallComponentOutCallBack()
    {
        // Taken out of the field before it runs. The callback can thus start another out action
        // without losing its own entry, and an end that arrives after the time-out finds null and
        // does nothing.
        var next = _smallComponentOutAction;
        _smallComponentOutAction = null;
        next?.Invoke();
    }

    public void SmallComponentInPanel() => MainMenuIcons.InPanel(this);

    /// <summary>
    /// The hide action is ignored because with the door PanelOut passes null and hides the screen
    /// itself.
    /// </summary>
    public virtual void StartNewNormalGame() =>
        PanelOut(_ => GameModeLauncher.StartNormalModeGame(GameFromPage.Home), true);

    public void StartNormalGame(bool firstLoad) => StartNewNormalGame();

    public void FirstLoadGameStart() => StartNewNormalGame();

    public void DoEnterLogic(bool firstEnter)
    {
        // At scale zero the reward mark cannot be seen even if its object is active.
        if (RankGetReward != null) RankGetReward.Transform.LocalScale = System.Numerics.Vector3.Zero;
        _enterIsFirst = firstEnter;
        // A first entry waits for firstEnterPanelDelayTime, half a second as the template sets it;
        // a later one asks for no delay.
        Invoke(nameof(RunEnterLogic), RunEnterLogic, firstEnter ? firstEnterPanelDelayTime : 0f);
    }

    private void RunEnterLogic()
    {
        SmallComponentInPanel();
        CheckOpenPopPanel();
        // A first entry stops after the icons and the pop-up check; the window's enter action and
        // the version check are for returns to the screen.
        if (_enterIsFirst) return;
        GetUIWindowComponent()?.RunEnterAction();
        CheckNewVersion();
    }

    public void CheckOpenPopPanel() => _entry.CheckOpenPopPanel();

    public void CheckOpenTourPanel() => _entry.CheckOpenTourPanel();

    public void CheckNewVersion() => _entry.CheckNewVersion();

    public void RefreshInfo() => MainMenuPlayerInfo.RefreshInfo(this);

    public void RefreshText()
    {
        // Each helper gets the string kept from the last refresh and returns the one to keep for
        // the next.
        _textLevelStr = MainMenuPlayerInfo.RefreshText(this, _textLevelStr);
        _textEventUnlockLevelStr = MainMenuPlayerInfo.RefreshUnlockText(this, _textEventUnlockLevelStr);
    }

    /// <summary>
    /// Needs both a new title and victory type 1; with no config the dot goes off.
    /// </summary>
    public void SetPlayerInfoRed() => Obj_PlayerInfoRed?.SetActive(PlayerTitleManager.Instance.IsHaveNewTitle() && CommonConfigOf()?.mVictoryType == 1);

    public void RefreshTravelBtnEnable() => _travel.RefreshTravelBtnEnable();

    public void RefreshLogo() => _travel.RefreshLogo();

    public void ShowCoverFx(bool isShow) => _travel.ShowCoverFx(isShow);

    public void RefreshDailyTaskBtnEnable()
    {
        // The template makes the dot a child of the button, so a closed quest hides both, even if
        // a reward is waiting.
        Btn_Task?.SceneObject.SetActive(DailyQuestManager.Instance.IsOpen());
        Obj_DailyTaskRed?.SetActive(DailyQuestManager.Instance.HasRewardCanClaim());
    }

    public void RefreshRankingBtnEnable() => _ranking.RefreshRankingBtnEnable();

    public void RefreshRankBtnShow() => _ranking.RefreshRankBtnShow();

    public void RefreshDailyBtnEnable()
    {
        var open = DailyChallengeManager.Instance.IsOpen();
        Btn_Daily?.SceneObject.SetActive(open);
        Text_Daily?.SceneObject.SetActive(open);
    }

    public void SetRankingBtnActive(bool isActive) => _ranking.SetRankingBtnActive(isActive);

    public void SetRankedBtnActive(bool isActive) => _ranking.SetRankedBtnActive(isActive);

    public void SwitchRankAni() => _ranking.SwitchRankAni();

    public void ShowMainlineTip()
    {
        // The pattern skips a missing glow and one already active, since Update calls this every
        // frame once the idle time is over.
        if (FX_MainMenu_button is { ActiveSelf: false } fx) fx.SetActive(true);
    }

    /// <summary>
    /// The glow goes off in the next Update, which finds the time below the limit again.
    /// </summary>
    public void ResetMainlineTip() => TipWaitTime = 0f;

    public void HideMainMenu() => SceneObject.SetActive(false);

    public void ShowDebugTest()
    {
    }

    public static void ShowLog(string content) => ILog.Log("[ UI_MainMenu:]" + content);

    private void RefreshRedDots()
    {
        Zo_EventCollectPoint?.SetActive(GameManager.Instance.EventCollectRedDot);
        Zo_ThemePoint?.SetActive(GameManager.Instance.ThemeRedDot);
    }

    internal static void PlayIcon(SkeletonGraphic? icon, string animation, string? then)
    {
        // Goes on only if the first animation started; a true result is taken to mean that the
        // icon and its animation state exist. The follow-up is queued on the same track, unlooped,
        // and left out when the skeleton has no animation of that name.
        if (!BoardView.PlayScreenParts.PlayOnce(icon, animation) || then is null) return;
        if (icon!.SkeletonDataAsset?.FindAnimation(then) != null) icon.AnimationState!.AddAnimation(0, then, false, 0f);
    }

    protected override void Update()
    {
        if (_smallComponentOutAction != null)
        {
            // Measured in real time, so a slowed or stopped game clock does not hold up the
            // time-out.
            _outWaited += Time.UnscaledDeltaTime;
            if (_outWaited >= OutActionTimeOutSeconds)
            {
                ILog.Warning(string.Format("the out action did not end in {0} s; going on", OutActionTimeOutSeconds), NAME);
                SmallComponentOutCallBack();
            }
        }
        _ranking.Tick();
        _travel.Tick();
        // Counts game time, unlike the wait above. Up to and including 30 seconds the glow is kept
        // off; past that it shows until ResetMainlineTip sets the count to zero.
        TipWaitTime += Time.DeltaTime;
        if (TipWaitTime > IdleHintSeconds) ShowMainlineTip();
        else FX_MainMenu_button?.SetActive(false);
    }

    // Escape is the bottom entry of the back-key stack while the home screen shows: a window above that takes the
    // key gets it first.
    protected override void OnEnable()
    {
        // The flag pairs each push with one removal, so a repeated enable does not put the action
        // on the stack twice.
        if (_backKeyPushed) return;
        _backKeyPushed = true;
        GameBackKeyManager.Instance?.PushBottomBackKeyAction(SceneObject, _onBackKey);
    }

    protected override void OnDisable()
    {
        if (!_backKeyPushed) return;
        _backKeyPushed = false;
        // Asks first whether the manager exists, so that disabling the screen does not go through
        // its instance getter when there is none.
        if (GameBackKeyManager.IsInstantiated) GameBackKeyManager.Instance?.RemoveBackKeyAction(SceneObject);
    }

    private void OnBackKey()
    {
        // Does nothing while the screen is hidden, without a UI manager, or when the quit window
        // is already open, so repeated presses do not stack up windows.
        if (!SceneObject.ActiveInHierarchy || UI_Manager.Instance is not { } ui || ui.IsWindowExist(MainMenuPages.Quit)) return;
        MainMenuPages.Open(MainMenuPages.Quit);
    }

    /// <summary>
    /// Runs on losing focus as well as on gaining it. Atm falls back to the factory, so a focus
    /// change before Init works too.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus) => Atm.CheckUpdate();
}
