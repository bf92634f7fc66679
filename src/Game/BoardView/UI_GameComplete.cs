/*
 * Drives the window after a won game, from bookkeeping to the start of the next one. Open creates
 * it and hands over the game and journey data, which Init needs in place. Init sets _isLock,
 * updates the counters and level indices, lets InitUI fill the part for the mode, then binds the
 * buttons and saves. TrySKip frees the lock unless a reward is due; otherwise the reward step in
 * the mode's own half of the class does. OnLevelClick and OnBackClick respect that lock, set it
 * again and close the window before moving on. OnDestroy stops the title animation and brings the
 * music back.
 */
using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Board.Control;
using Game.Board.Games;
using Game.Board.Model;
using Game.Core.Log;
using Game.Levels;
using Game.Menus;
using Game.Sdk;
using Game.State;
using Game.Travel;
using Game.UI;
using CoreSound = Game.Core.Sound.SoundManager;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>
/// The level-complete window: the level-end bookkeeping of the result screen, the result of the mode (score and
/// rating, daily date, or travel target progress), the bar towards the next reward box or collection item, the
/// reward, rating and surprise-box pop-ups that are due, and the way to the next level.
/// </summary>
[UIWindow]
public partial class UI_GameComplete : UI_WindowBase
{
    public const string WindowName = "UI_GameComplete";
    public const string LogPrefix = "[ UI_Victory_Zen:]";
    public const string RedDotEvent = "REFRESH_RED_DOT";
    public const string ReachLevelTerm = "Text_ReachLevel";
    public const string EvaluateTerm = "Complete_Evaluate", LevelTerm = "Complete_Level";
    public const string TourLevel1Term = "Complete_TourLevel_1", TourLevel2Term = "Complete_TourLevel_2";
    public const string RewardWindowName = "UI_Reward", ScoreGuideWindowName = "UI_ScoreGuide", TravelMapWindowName = "UI_Event";
    public const float BarSeconds = 0.5f;
    public const string AppearName = "Appear", LoopName = "Loop", PickUpName = "pick_up";

    private LevelPlayData? _mGameData;
    private JourneyStatusInfo? _mjourneyInfo;
    /// <summary>
    /// Set at the start of Init and again on leaving, so a second press has no effect. Any path
    /// that keeps it set after Init must end in a step that clears it, or the player is stuck here.
    /// </summary>
    private bool _isLock;
    /// <summary>
    /// Translated once in Init and reused after a claimed box; the default is a valid format that
    /// prints the bare number.
    /// </summary>
    private string _reachLevelText = "{0}";
    private int _taskStepIndex;
    private SceneObject? _itemBox;
    /// <summary>
    /// The title tween now running: first the pop, then the endless breathing that replaces it.
    /// Kept so that OnDestroy can stop it; the clip path leaves it unset.
    /// </summary>
    private TweenHandle _titleTween;

    /// <summary>Delay of the progress-bar animation.</summary>
    public float sliderPlayDelayTime = 2.4f;

    public SceneObject? Result_Normal, Result_Daily, Result_Tour, Result_Reward, Result_Level, Result_Back;
    public UiText? Text_Victory, Text_ScoreValue, Text_Evaluate, Text_EvaluateFull, Text_DailyScoreValue, Text_DailyDate,
        Text_Continue, Text_Level, Text_Next, Text_ReachLevel, Text_TourLevel_1, Text_TourLevel_2, Text_levelHard, Text_levelZen;
    public SceneObject? level_Hard, level_Zen, Icon_Event;
    public Image? Icon_1;
    public Slider? Reward_Slider, Reward_Slider_1;
    public Button? Btn_Level, Btn_Back, Reward_Item, Reward_TourItem;
    public CanvasGroup? Reward_ItemOpen;
    public Image? Reward_TourCollect, Reward_TourCollect_Sp;
    public SceneObject? Zo_TourTaget_1, Zo_TourTaget_2, Zo_TourTaget_3;
    public CardView? Zo_TagetItem, Zo_TagetItem_2;
    public CardView?[] Zo_TagetGroupItems = new CardView?[GroupCardCount];
    /// <summary>
    /// Indexed by the result of ShowTargetGroup, in step with the three Zo_TourTaget blocks; the
    /// reward array below has to keep the same length, as one loop walks both.
    /// </summary>
    public UiText?[] Text_TagetEvaluate = new UiText?[3];
    public UiText?[] Text_TagetEvaluate_Reward = new UiText?[3];
    public SceneObject? VictoryTitle;

    /// <summary>True while a reward step is pending; the next-level and back buttons then do nothing.</summary>
    public bool IsLock => _isLock;
    public int TaskStepIndex => _taskStepIndex;
    public LevelPlayData? GameData => _mGameData;
    public SceneObject? ItemBox => _itemBox;

    /// <summary>The reward box asked of the reward window, if any.</summary>
    public (RewardBoxType Type, int Index)? RewardRequest { get; private set; }

    public static SceneObject BuildTemplate() => UI_GameCompleteTemplate.Build();

    public override string GetWindowName() => WindowName;

    public void SetGameData(LevelPlayData? playData) => _mGameData = playData;

    public void SetJourneyData(JourneyStatusInfo? journeyInfo) => _mjourneyInfo = journeyInfo;

    /// <summary>Opens the window for a won game; false when it cannot be opened.</summary>
    public static bool Open(LevelPlayData playData, JourneyStatusInfo? journeyInfo)
    {
        var window = UI_Manager.Instance?.CreateAndAddWindowByName<UI_GameComplete>(UILayers.Common, UIAddType.eSuperposition, null);
        if (window is null) return false;
        // The data arrives only after the window is created, and Init treats missing game data as
        // an error, so both setters have to run before it.
        window.SetGameData(playData);
        window.SetJourneyData(journeyInfo);
        return true;
    }

    /// <summary>The level that closes the box of ten a level belongs to.</summary>
    public static int GetNextRewardBoxLv(int level) => (int)Math.Ceiling(level / 10.0) * 10;

    /// <summary>
    /// Missing game data counts as a normal game, so the buttons still lead somewhere: a normal
    /// level follows.
    /// </summary>
    private GameMode Mode => _mGameData?.GameMode ?? GameMode.Normal;

    private static TravelManager Travel => GameModuleManager.Instance?.TravelManager ?? TravelManagerFactory.GetInstance;

    private static CommonConfig? Config => GameManager.Instance.mGlobalGameConfig_?.mCommonConfig_;

    public override void Init()
    {
        var game = GameManager.Instance;
        _taskStepIndex = DailyQuestManager.Instance.GetCurUnlockStepIndex();
        game.UpdateWinStreakDays(true);
        // Locked before anything is shown; TrySKip or a later reward step opens it.
        _isLock = true;
        _reachLevelText = Translate(ReachLevelTerm);
        if (_mGameData is null)
        {
            // Nothing to show: the window only leads on to the next game.
            ILog.Error(LogPrefix + " opened without a won game");
            HideAllResults();
            Result_Level?.SetActive(true);
            BindButtons();
            _isLock = false;
            return;
        }
        // From here on the game data is present, which InitUI and the methods under it rely on.
        CountPass();
        AdManager.CloseBannerAd();
        // The level indices have to move on before InitUI, which reads the travel index and the
        // hard flag of the coming level.
        switch (Mode)
        {
            case GameMode.Dc:
                DailyChallengeManager.Instance.RefreshDailyChallengeLevelIndex();
                break;
            case GameMode.Journey:
                game.DoRandomGetTravelLevelType(true);
                Travel.RefreshTravelLevelIndex();
                break;
            case GameMode.Normal:
                StrategyDataManager.RunAfterNormalWin(_mGameData);
                break;
        }
        InitUI();
        BindButtons();
        TurnOffPlayMusic(true);
        PlayClearSound();
        // Saved after InitUI, because filling the window also records results, such as the
        // completed daily date or the pass time.
        game.SaveGame(true);
        if (PlayTweenManager.IsInstantiated) PlayTweenManager.Instance?.ClearLockItemTween();
        if (UI_Manager.Instance is { } ui && ui.IsShieldTouches()) ui.ShieldToushes(false);
        SaveLoadManager.Instance.CheckCanUploadDataToFirestore(true);
    }

    private void CountPass()
    {
        // Without a running engine host the manager is used only if it already exists, so asking
        // for its instance here does not bring one up.
        if (!GameCenterManager.IsInstantiated && Engine.Hosting.EngineHost.Current is null) return;
        var center = GameCenterManager.Instance;
        if (center is null) return;
        if (Mode == GameMode.Normal) center.NormalGameLvPassTimes++;
        else if (Mode == GameMode.Journey)
        {
            center.TourGameLvPassTimes++;
            center.TourGameLvPassTotalTimes++;
        }
        // Reached in the other modes too, although those raise no counter above.
        center.AccumulatePassTimesLeaderboard();
    }

    private void BindButtons()
    {
        Bind(Btn_Level, OnLevelClick);
        Bind(Btn_Back, OnBackClick);
        // Bind skips a missing button, so this handler is attached only where the button was
        // present.
        Bind(Reward_Item, () => CreateItemBox(Reward_Item!));
        Bind(Reward_TourItem, () => CreateItemBox(Reward_TourItem!));
    }

    private static void Bind(Button? button, Action action)
    {
        if (button is null) return;
        // Clearing first keeps a repeated Init from making one press act twice.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    private void HideAllResults()
    {
        Result_Normal?.SetActive(false);
        Result_Daily?.SetActive(false);
        Result_Tour?.SetActive(false);
        Result_Reward?.SetActive(false);
        Result_Level?.SetActive(false);
        Result_Back?.SetActive(false);
    }

    private void InitUI()
    {
        HideAllResults();
        switch (Mode)
        {
            case GameMode.Journey: InitTourActivityLevelUI(); break;
            case GameMode.Dc: InitDailyChallengeLevelUI(); break;
            case GameMode.Normal: InitNormalLevelUI(); break;
            // No result of its own, but the way on stays open under the usual title.
            default:
                Result_Level?.SetActive(true);
                // No level number to lead on to: the button just continues.
                Show(Text_Continue, true);
                Show(Text_Level, false);
                SetVictoryTitle(_mGameData!.BeatRate / 100f);
                break;
        }
        ILog.Log("task  任务第一套方案");
        PlayVictoryTitle();
        // Has to follow the mode's own filling, which stores the travel progress that decides
        // whether a reward is pending.
        TrySKip();
        if (_mGameData!.Level == 1)
        {
            GameManager.Instance.ThemeRedDot = true;
            UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, RedDotEvent);
        }
    }

    // "Appear" once, then "Loop" for as long as the window stays; a pop and a slow breath without the clips.
    private void PlayVictoryTitle()
    {
        if (VictoryTitle?.Transform is not { } title) return;
        if (VictoryTitle.GetComponent<ClipPlayer>() is { } player && player.GetClip(AppearName) is not null)
        {
            // Attached before the clip starts, so its end leads into the loop.
            player.Finished += OnTitleClipFinished;
            player.Play(AppearName);
            return;
        }
        title.LocalScale = new System.Numerics.Vector3(0.3f);
        var appear = title.ScaleTo(1f, 0.4f).SetEase(Ease.OutBack);
        appear.OnComplete(() =>
        {
            // The window may be gone when the pop ends; an endless tween started then would have
            // nobody to kill it.
            if (Exists(this)) _titleTween = title.ScaleTo(1.05f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).Handle;
        });
        _titleTween = appear.Handle;
    }

    private static void OnTitleClipFinished(ClipPlayer player, AnimationClip clip)
    {
        // Only the end of the entrance starts the loop; without the name check the end of another
        // clip would start it as well.
        if (clip.Name == AppearName) player.Play(LoopName);
    }

    /// <summary>False while the mode's reward step is pending (the lock stays); else the lock is released.</summary>
    public bool TrySKip()
    {
        var level = _mGameData?.Level ?? 0;
        // Normal level 30 closes its ten and stays locked, level 31 does not. For travel the
        // answer comes from the progress stored while the window was filled.
        var pending = Mode switch
        {
            GameMode.Journey => IsTourRewardDue,
            GameMode.Normal => GetNextRewardBoxLv(level) == level,
            _ => false,
        };
        if (pending) return false;
        _isLock = false;
        return true;
    }

    private void OnLevelClick()
    {
        if (_isLock) return;
        _isLock = true;
        // Closed before the next game starts; the mode is still read from this object's game data
        // afterwards.
        Close(true);
        GoToNextLevel();
    }

    private void OnBackClick()
    {
        if (_isLock) return;
        _isLock = true;
        Close(true);
        // The travel map is tried first in whatever mode the window was opened.
        if (PlayWindows.Open(TravelMapWindowName, UILayers.PopUp) is not null) return;
        // Without the travel map the game is left as its back button leaves it, so the home screen shows.
        if (UI_Manager.Instance?.GetWindow<UI_GamePlay>() is { } play) play.BackMainMenu();
        else PlayWindows.MainMenuPanelIn();
    }

    public void GoToNextLevel()
    {
        switch (Mode)
        {
            case GameMode.Journey:
                GameModeLauncher.StartTravelModeGame(GameFromPage.Journey);
                break;
            case GameMode.Dc:
                // A daily challenge has no following level, so the player returns to the main
                // menu, through the play screen if one is open.
                if (UI_Manager.Instance?.GetWindow<UI_GamePlay>() is { } play) play.BackMainMenu();
                else PlayWindows.MainMenuPanelIn();
                break;
            default:
                // A guide game other than the match guide has no next level of its own: a normal game follows.
                GameModeLauncher.StartNormalModeGame(GameFromPage.Home);
                break;
        }
    }

    // Without the reward window (a build without the menus) the claim runs at once, so the level can go on.
    private void OpenReward(RewardBoxType type, int index, Action claimed)
    {
        // Recorded before the window is tried, so the request can be read even when no reward
        // window opens and the claim runs directly.
        RewardRequest = (type, index);
        if (PlayWindows.Open(RewardWindowName, UILayers.PopUp) is UI_Reward reward) reward.InitWithData(type, index, claimed);
        else claimed();
    }

    private void CreateItemBox(Button button)
    {
        // One box serves both reward buttons: it is created on the first press, or again if it was
        // destroyed, and then moved under the button pressed.
        if (!Exists(_itemBox))
        {
            if (!Templates.Contains(ItemBoxComponent.Address))
            {
                ILog.Error(LogPrefix + " no " + ItemBoxComponent.Address + " template");
                return;
            }
            _itemBox = Instantiate(Templates.Get(ItemBoxComponent.Address)!, button.Transform);
        }
        var box = _itemBox!;
        box.Transform.SetParent(button.Transform, false);
        box.SetActive(true);
        if (box.RectTransform is { } rect && button.SceneObject.RectTransform is { } under)
        {
            // Shifts the box down by half the button's height, so a height of 120 gives -60. The
            // scale is reset because the box has just changed its parent.
            rect.AnchoredPosition = new System.Numerics.Vector2(0f, -under.SizeDelta.Y / 2f);
            rect.LocalScale = System.Numerics.Vector3.One;
        }
        if (box.GetComponent<ItemBoxComponent>() is not { } items) return;
        items.datas = Mode switch
        {
            GameMode.Journey => Travel.GetTravelBoxPropsData(Travel.GetNextUnlockRewardBoxIndex(Travel.CurLvIndex)),
            GameMode.Normal => GameManager.Instance.GetNormalLevelBoxData((_mGameData?.Level ?? 0) >= 90 ? 1 : 0),
            _ => null,
        };
        items.RefreshUI();
    }

    // The play music fades out behind the result and back in when the window goes.
    private static void TurnOffPlayMusic(bool turnOff)
    {
        // With music switched off neither fade runs, so the volume is left alone.
        if (GameModuleManager.Instance?.SettingsManager is not { MusicOn: true }) return;
        if (!CoreSound.IsInstantiated || CoreSound.Instance is not { } sound) return;
        var config = Config;
        // Fading out starts from the current volume and ends at 0; fading in starts at 0 and ends
        // at the configured volume, or 1 without a configuration.
        var from = turnOff ? sound.GetMusicVolume() : 0f;
        var to = turnOff ? 0f : config?.mGameMusicVolume ?? 1f;
        var volume = from;
        sound.SetMusicVolume(from);
        Tweens.To(() => volume, v =>
        {
            volume = v;
            // Looked up again at each step, because the sound manager can go away while the fade
            // runs. Nothing here refers to the window, so the fade-in can outlast it.
            if (CoreSound.IsInstantiated) CoreSound.Instance?.SetMusicVolume(v);
        }, to, config?.mGameMusicDiffTime ?? 1f).SetEase(Ease.InOutQuad);
    }

    private static void PlayClearSound()
    {
        var reference = SoundRef.Of(Config?.mGameClearSound_);
        if (reference is null || !CoreSound.IsInstantiated) return;
        CoreSound.Instance?.PlaySoundRef(reference, true);
    }

    protected override void OnDestroy()
    {
        // The breathing loop has no end of its own and would go on scaling a title that is being
        // destroyed.
        _titleTween.Kill();
        TurnOffPlayMusic(false);
        base.OnDestroy();
        DailyQuestManager.Instance.CleanTaskPopQuestTypeList();
    }

    /// <summary>
    /// A term without a translation shows as its own name, so callers get a usable text and never
    /// null.
    /// </summary>
    private static string Translate(string term) => LocalizationPackage.GetTranslation(term) ?? term;

    /// <summary>
    /// Translated texts come from data, so a broken one must not stop the result flow. A text
    /// asking for {1} when one value is passed raises the exception, is logged and appears
    /// unformatted.
    /// </summary>
    private static string Format(string format, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            ILog.Error(LogPrefix + " not a template text: " + format);
            return format;
        }
    }

    private static void SetText(UiText? label, string text)
    {
        if (label != null) label.text = text;
    }

    /// <summary>
    /// A part that is null is skipped, which lets the callers switch parts without checking them
    /// first.
    /// </summary>
    private static void Show(Component? part, bool shown) => part?.SceneObject.SetActive(shown);
}
