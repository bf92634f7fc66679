using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Routines;
using Engine.Timeline;
using Engine.UI;
using Engine.UI.Lists;
using Game.RemoteConfig;
using Game.State;
using Game.UI;
using Slot = Game.Travel.StageCellRoutines.Slot;
using UiText = Engine.UI.Text;

namespace Game.Travel;

/// <summary>
/// One stage of the travel map. Right after a win the cells play the sequence: the won stage completes, its line
/// fills while the pin walks, the next stage unlocks; a collection stage opens its chest and the reward window first,
/// and the cloud over the next stretch clears. Cells coordinate only through the manager's last shown level and the
/// pin event.
/// </summary>
public partial class ItemEventSAComponent : RecyclingListCell
{
    public const string NAME = "ItemEventSAComponent";
    public const string RefreshPinEvent = "TravelRefreshPin";
    public const string MoveContainerEvent = "MOVE_CONTAINER";
    public static readonly Vector2 Size = new(720f, 255f);

    public enum ItemStatus
    {
        eLock = 0,
        eUnlock = 1,
        eUnlocking = 2,
        eComplete = 3,
        eCompleting = 4,
    }

    public UiShine? rewardBoxEffect;
    private TravelManager _atm = null!;
    private StageCellRoutines? _routines;
    private bool _isCollectionItem;
    private readonly float _delay = 0.5f;
    private float _delayInMainMenu;
    public int _index;
    private bool _stageActionIsOver;
    private bool _isOpenChest;
    private Action? _stageCompleteAction;
    // Bumped at every binding: a late reward-window answer for an earlier level changes nothing here.
    private int _binding;
    // The cloud routine owes the touch shield its release.
    private bool _cloudHoldsShield;
    private Action? _onStageClick;
    private Action<TrackEntry>? _onStageComplete;
    // The season whose pin sprite was asked for, and that ask's number: an answer to an earlier ask changes nothing.
    private string? _pinSeason;
    private int _pinAsk;

    public ItemEventSAComponent? SrcType;
    public SceneObject? EventItem;
    public SceneObject? Zo_StageLine_LU, Zo_StageLine_LD, Zo_StageLine_RU, Zo_StageLine_RD;
    public Image? Zo_StageLine_LU_1, Zo_StageLine_LD_1, Zo_StageLine_RU_1, Zo_StageLine_RD_1;
    public Button? Btn_Stage;
    public Animator? Zo_Stage;
    public UiText? Text_TourComplate;
    public SceneObject? Zo_Reward_Box;
    public PlayableDirector? Zo_Cloud;
    public SceneObject? Zo_Stage_Pin;
    public Image? Zo_Stage_Pin_Img;
    public SceneObject? Zo_Stage_1, Zo_Stage_2, Zo_Stage_3;
    public UiText? Text_Stage_1, Text_Stage_2, Text_Stage_3;
    public SkeletonGraphic? Zo_Stage_sp;
    public Image? Zo_Reward;
    public Button? Zo_RewardLocked;
    public Button? Zo_Stage_Chest;
    public SkeletonGraphic? Zo_Stage_Chest_Anim;
    public RectTransform? Zo_Stage_Left, Zo_Stage_Middle, Zo_Stage_Right;
    public Image? Image_Decals_Left, Image_Decals_Right;

    public bool isContinueTravel => LocalAbManager.Instance.IsContinuityTravel();

    /// <summary>The chest is opening; its reward window has not been closed yet.</summary>
    public bool IsOpenChest => _isOpenChest;

    private StageCellRoutines Routines => _routines ??= new StageCellRoutines(this);

    /// <summary>The cell template, hidden, under <paramref name="parent"/>.</summary>
    public static ItemEventSAComponent BuildTemplate(Transform? parent = null) => ItemEventSATemplate.Build(parent);

    protected override void Awake()
    {
        UI_Manager.LivingInstance?.RegisterRefreshEvent(SceneObject, RefreshPin, RefreshPinEvent);
        Zo_Stage_Chest?.OnClick.AddListener(OnChestClicked);
        Zo_RewardLocked?.OnClick.AddListener(OnRewardLockedClicked);
    }

    protected override void OnEnable() => Routines.StartPending();

    protected override void OnDestroy()
    {
        UI_Manager.LivingInstance?.UnRegisterRefreshEvent(SceneObject);
        ReleaseCloudShield();
    }

    /// <summary>Shows level <paramref name="index"/>; <paramref name="delay"/> is the wait before a won chest opens.</summary>
    public virtual void SetData(int index, float delay)
    {
        _atm = TravelManagerFactory.GetInstance;
        // A cloud that still owed the shield hands it to this binding's cloud, or releases it below.
        var owedShield = _cloudHoldsShield;
        _cloudHoldsShield = false;
        StopRoutines();
        FinishTweens();
        _binding++;
        _index = index;
        _delayInMainMenu = delay;
        _isCollectionItem = false;
        _stageActionIsOver = false;
        _isOpenChest = false;
        InitStage();
        InitButtons();
        InitPositionAndCloud();
        InitLine();
        InitRewardBox();
        InitCollectionItem();
        if (owedShield && !_cloudHoldsShield) ShieldTouches(false);
    }

    /// <summary>Stops the cell's routines before the list reuses it; a cloud that would have freed the touches frees them now.</summary>
    public virtual void WillRecycle()
    {
        StopRoutines();
        ReleaseCloudShield();
    }

    private void StopRoutines()
    {
        Routines.StopAll();
        CancelInvoke();
        if (Zo_Stage != null) Zo_Stage.Enabled = false;
        if (Zo_RewardLocked != null) Zo_RewardLocked.Enabled = true;
    }

    // A line still filling or a pin still walking for the level shown before ends now, its bookkeeping done.
    private void FinishTweens()
    {
        Finish(Zo_StageLine_RU_1);
        Finish(Zo_StageLine_RD_1);
        Finish(Zo_StageLine_LU_1);
        Finish(Zo_StageLine_LD_1);
        Finish(Zo_Stage_Pin?.RectTransform);
    }

    private static void Finish(object? target)
    {
        if (target is not null) Engine.Tweening.Tweens.KillTarget(target, true);
    }

    public void SwitchItemStatus(ItemStatus status, Action? callback = null)
    {
        var hard = GameManager.Instance.TravelIsHardLevel(_index);
        var (animation, loop) = status switch
        {
            ItemStatus.eLock => (hard ? "Locked_2" : "Locked", false),
            ItemStatus.eUnlock => (hard ? "Unlock_2" : "Unlock", true),
            ItemStatus.eUnlocking => (hard ? "Unlocking_2" : "Unlocking", false),
            ItemStatus.eComplete => ("Completed", false),
            _ => (hard ? "Completing2" : "Completing", false),
        };
        Text_Stage_1?.SceneObject.SetActive(status == ItemStatus.eLock);
        Text_Stage_2?.SceneObject.SetActive(status is ItemStatus.eUnlock or ItemStatus.eUnlocking);
        Text_Stage_3?.SceneObject.SetActive(status is ItemStatus.eComplete or ItemStatus.eCompleting);
        var state = StageState();
        _onStageComplete ??= OnStageAnimationComplete;
        if (state is not null) state.Complete -= _onStageComplete;
        _stageCompleteAction = callback;
        var entry = state?.Data.FindAnimation(animation) is null ? null : state.SetAnimation(0, animation, loop);
        if (callback is null) return;
        if (entry is null)
        {
            // Without the stage's animation the sequence must still go on.
            _stageCompleteAction = null;
            callback();
            return;
        }
        state!.Complete += _onStageComplete;
    }

    /// <summary>The stage animation playing on track 0; empty when none plays.</summary>
    public string StageAnimation => StageState()?.GetCurrent(0)?.Animation.Name ?? string.Empty;

    private AnimationState? StageState()
    {
        if (Zo_Stage_sp is not { SkeletonDataAsset: not null } sp) return null;
        if (!sp.IsValid) sp.Initialize(false);
        // The cell keeps no entry: rebinding as it scrolls in reuses the one its last animation left.
        if (sp.AnimationState is { } state) state.ReuseEndedEntries = true;
        return sp.AnimationState;
    }

    private void OnStageAnimationComplete(TrackEntry entry)
    {
        if (entry.Loop) return;
        var action = _stageCompleteAction;
        _stageCompleteAction = null;
        if (StageState() is { } state && _onStageComplete is not null) state.Complete -= _onStageComplete;
        action?.Invoke();
    }

    public void RefreshPin(string index)
    {
        if (int.TryParse(index, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) && level == _index) ShowPin(true);
    }

    private void InitStage()
    {
        var (i, m, n, l, max) = Numbers();
        WriteNumber(Text_Stage_1, i);
        WriteNumber(Text_Stage_2, i);
        WriteNumber(Text_Stage_3, i);
        if (Btn_Stage != null) Btn_Stage.Interactable = i == m && !max;
        Zo_Stage_sp?.SceneObject.SetActive(i <= n);
        // A collection stage shown before hid them.
        Zo_Stage_1?.SetActive(true);
        Zo_Stage_2?.SetActive(true);
        Zo_Stage_3?.SetActive(true);
        ShowPin(false);
        Zo_Stage_Chest?.SceneObject.SetActive(false);
        AskPinSprite();
        if (_atm.HasCollectionItemByLevelIndex(i))
        {
            if (i <= n) SwitchItemStatus(i > m ? ItemStatus.eLock : i == m ? ItemStatus.eUnlock : ItemStatus.eComplete);
            _stageActionIsOver = true;
            return;
        }
        if (!max && l >= 1 && i == m && i <= n && i == l + 1) Routines.Start(Slot.Stage, Unlocking());
        else if (!max && i < m && i <= n && i == l) Routines.Start(Slot.Stage, Completing());
        else if (i > n) return;
        else if (i > m) SwitchItemStatus(ItemStatus.eLock);
        else if (i == m)
        {
            SwitchItemStatus(ItemStatus.eUnlock);
            ShowPin(true);
        }
        else SwitchItemStatus(ItemStatus.eComplete);
    }

    private IEnumerator Completing()
    {
        SwitchItemStatus(ItemStatus.eCompleting, () =>
        {
            SwitchItemStatus(ItemStatus.eComplete);
            _stageActionIsOver = true;
        });
        while (_atm.LastInPanelLvIndex != _atm.MaxUnlockLvIndex) yield return null;
    }

    private IEnumerator Unlocking()
    {
        SwitchItemStatus(ItemStatus.eLock);
        // The previous stage's line has been drawn.
        while (_atm.LastInPanelLvIndex != _atm.MaxUnlockLvIndex) yield return null;
        PlaySound(TravelMapArt.SoundUnlock);
        SwitchItemStatus(ItemStatus.eUnlocking, () => SwitchItemStatus(ItemStatus.eUnlock));
    }

    private void InitButtons()
    {
        if (Btn_Stage == null) return;
        _onStageClick ??= OnStageClicked;
        Btn_Stage.OnClick.RemoveAllListeners();
        Btn_Stage.OnClick.AddListener(_onStageClick);
    }

    // The stage plays the level as the map's start button does, also while that button waits to be enabled.
    private static void OnStageClicked()
    {
        var map = UI_Manager.LivingInstance?.GetWindow<UI_Event>(UI_Event.NAME);
        map?.Btn_Start?.OnClick.Invoke();
    }

    private void OnChestClicked()
    {
        if (_isOpenChest || Zo_Stage_Chest_Anim?.SkeletonDataAsset?.FindAnimation(TravelMapArt.ChestShake) is null) return;
        if (!Zo_Stage_Chest_Anim.IsValid) Zo_Stage_Chest_Anim.Initialize(false);
        Zo_Stage_Chest_Anim.AnimationState?.SetAnimation(0, TravelMapArt.ChestShake, false);
    }

    private void OnRewardLockedClicked()
    {
        if (Zo_Stage == null || Zo_RewardLocked == null) return;
        Zo_Stage.Enabled = true;
        Zo_RewardLocked.Enabled = false;
        Invoke(nameof(OnRewardLockedClicked), () =>
        {
            if (Zo_Stage != null) Zo_Stage.Enabled = false;
            if (Zo_RewardLocked != null) Zo_RewardLocked.Enabled = true;
        }, 1.25f);
    }

    // Every stage of a season has the same pin: asked once per season, so a cell rebinding as it scrolls in asks nothing.
    private void AskPinSprite()
    {
        var season = _atm.CurTravelID;
        if (season == _pinSeason) return;
        _pinSeason = season;
        AskPinSprite(season, ++_pinAsk);
    }

    // Apart, so the answer's closure is made only when asking.
    private void AskPinSprite(string season, int ask)
    {
        _atm.GetTravelMapPanelPinSprite(season, sprite =>
        {
            if (sprite is null || ask != _pinAsk || Zo_Stage_Pin_Img == null) return;
            Zo_Stage_Pin_Img.Sprite = sprite;
            Zo_Stage_Pin_Img.Color = Engine.Color.White;
            Zo_Stage_Pin_Img.SetNativeSize();
        });
    }

    private (int I, int M, int N, int L, bool Max) Numbers() =>
        (_index, _atm.MaxUnlockLvIndex, _atm.MaxLvCount, _atm.LastInPanelLvIndex, _atm.IsMaxLv);

    private void ShowPin(bool show)
    {
        if (Zo_Stage_Pin == null) return;
        if (show) Zo_Stage_Pin.RectTransform!.AnchoredPosition = ItemEventSATemplate.PathStart;
        Zo_Stage_Pin.SetActive(show);
    }

    private static void WriteNumber(UiText? label, int value)
    {
        if (label == null) return;
        Span<char> digits = stackalloc char[12];
        value.TryFormat(digits, out var n, default, CultureInfo.InvariantCulture);
        label.SetCharacters(digits[..n]);
    }

    private static void PlaySound(string key) => Game.Core.Sound.SoundManager.Instance?.PlaySoundFromAddressable(key, true);

    private static void ShieldTouches(bool shield) => UI_Manager.LivingInstance?.ShieldToushes(shield);

    private void ReleaseCloudShield()
    {
        if (!_cloudHoldsShield) return;
        _cloudHoldsShield = false;
        ShieldTouches(false);
    }

    public void ClearUIComponents()
    {
        rewardBoxEffect = null;
        SrcType = null;
        EventItem = Zo_StageLine_LU = Zo_StageLine_LD = Zo_StageLine_RU = Zo_StageLine_RD = null;
        Zo_StageLine_LU_1 = Zo_StageLine_LD_1 = Zo_StageLine_RU_1 = Zo_StageLine_RD_1 = null;
        Btn_Stage = Zo_RewardLocked = Zo_Stage_Chest = null;
        Zo_Stage = null;
        Text_TourComplate = Text_Stage_1 = Text_Stage_2 = Text_Stage_3 = null;
        Zo_Reward_Box = Zo_Stage_Pin = Zo_Stage_1 = Zo_Stage_2 = Zo_Stage_3 = null;
        Zo_Cloud = null;
        Zo_Stage_Pin_Img = Zo_Reward = Image_Decals_Left = Image_Decals_Right = null;
        Zo_Stage_sp = Zo_Stage_Chest_Anim = null;
        Zo_Stage_Left = Zo_Stage_Middle = Zo_Stage_Right = null;
    }
}
