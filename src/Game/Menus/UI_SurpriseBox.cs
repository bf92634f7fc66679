/*
 * Runs the surprise box from opening to grant. InitReward hands over the props before Init, which
 * reads them for the counts and starts the arrow. Update then moves the arrow and switches on the
 * toggle under it, and that toggle's listener stores the multiplier in CurMulValue. OnCollect and
 * OnADFinish both end in ClaimRewardAction, which plays the fly-away and grants in its callback.
 * IsClaim lets one of the two through, and isMoving stops the sweep so that the multiplier holds
 * still.
 */
using System.Globalization;
using Engine;
using Engine.Diagnostics;
using Engine.Tweening;
using Engine.UI;
using Game.Board.Model;
using Game.Sdk;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The surprise box after a won level: its props and a luck bar whose arrow sweeps over the multiplier segments.
/// Collect grants the props as they are; the ad button freezes the arrow, and a watched ad multiplies the props by
/// the segment under it. Either way the props fly to the screen below, once.
/// </summary>
[UIWindow]
public class UI_SurpriseBox : UI_WindowBase
{
    public const string NAME = "UI_SurpriseBox", LogPrefix = "[ UI_SurpriseBox:]";

    public RectTransform? rect_MoveArea;
    public List<Toggle> selectItems = [];
    public List<PropData>? propDatas;
    public int CurMulValue = 1;
    /// <summary>
    /// Format text with the multiplier in slot 0; InitUI replaces it with the translated term.
    /// </summary>
    public string pretext = "{0}";
    public bool IsClaim;
    public float mLPos, mRPos;
    public int moveDirection = 1;
    public float moveSpeed = LuckBar.Speed;
    public bool isMoving;
    /// <summary>
    /// Segment boundaries in the same local space as the arrow's position, filled by InitMoveValue.
    /// </summary>
    public List<float> posPoint = [];
    public int curSelectIndex;

    public CanvasGroup? MainCanvas, Panel_collect;
    public SceneObject? AdsBoxShow, RewardItem1, RewardItem2, FlyArea;
    public Engine.Animation.SkeletonGraphic? SkeletonBox;
    public UiText? Text_Level_1, Text_Level_2, Text_Level_Luck;
    public RectTransform? LuckArrow;
    public Button? Btn_AD, Btn_Collect;

    public static SceneObject BuildTemplate() => UI_SurpriseBoxTemplate.Build();

    public override string GetWindowName() => NAME;

    /// <summary>
    /// Keeps the caller's list itself, so later changes to that list also change what is shown and
    /// granted.
    /// </summary>
    public void InitReward(List<PropData>? props) => propDatas = props;

    public override void Init()
    {
        InitUI();
        InitBtnEventListener();
    }

    /// <summary>
    /// The limits must be known before isMoving is set, because Update steps the arrow between
    /// them. An empty box is logged, yet the window still opens and can be claimed.
    /// </summary>
    public void InitUI()
    {
        pretext = BoardView.PlayScreenParts.Term(UI_SurpriseBoxTemplate.LuckTerm);
        TrackEventDataManager.Instance.TrackRewardADLogic(VideoState.ShowVideo, AdManager.ADTag.SurpriseBox);
        if (propDatas is not { Count: > 0 }) EngineLog.Error(LogPrefix + " no props: the box shows empty");
        InitMoveValue();
        RefreshUI(1);
        isMoving = true;
    }

    /// <summary>
    /// The limits lie HalfRange to either side of the bar's local x. They can be compared with the
    /// arrow's local x because bar and arrow have the same parent. The left padding is read from
    /// the layout group so that the boundaries follow the segments as laid out; without a layout
    /// group it counts as 0.
    /// </summary>
    public void InitMoveValue()
    {
        var x0 = rect_MoveArea?.LocalPosition.X ?? 0f;
        mLPos = x0 - LuckBar.HalfRange;
        mRPos = x0 + LuckBar.HalfRange;
        var margin = rect_MoveArea?.SceneObject.GetComponent<HorizontalLayoutGroup>()?.Padding.Left ?? 0;
        posPoint = LuckBar.Boundaries(x0, margin, selectItems.Count);
    }

    private void InitBtnEventListener()
    {
        for (var i = 0; i < selectItems.Count; i++)
        {
            // The listener needs its own copy: the loop variable is shared by all closures and
            // would equal selectItems.Count by the time one runs.
            var position = i;
            var toggle = selectItems[i];
            toggle.OnValueChanged.AddListener(on => OnSegment(toggle, position, on));
        }
        UI_Savedata.Bind(Btn_Collect, OnCollect);
        UI_Savedata.Bind(Btn_AD, OnAD);
    }

    /// <summary>
    /// Runs for the toggle going off as well as the one coming on; the one going off just loses its
    /// highlight and must not touch the multiplier.
    /// </summary>
    private void OnSegment(Toggle toggle, int position, bool on)
    {
        toggle.Transform.Find("On")?.SceneObject.SetActive(on);
        if (!on) return;
        curSelectIndex = position;
        CurMulValue = LuckBar.MultiplierAt(position);
        if (Text_Level_Luck != null) Text_Level_Luck.text = string.Format(CultureInfo.InvariantCulture, pretext, CurMulValue);
    }

    protected override void Update()
    {
        if (!isMoving || LuckArrow == null) return;
        var at = LuckArrow.LocalPosition;
        (at.X, moveDirection) = LuckBar.Step(at.X, moveDirection, moveSpeed, Time.DeltaTime, mLPos, mRPos);
        LuckArrow.LocalPosition = at;
        if (selectItems.Count == 0) return;
        var segment = LuckBar.SegmentAt(at.X, posPoint, selectItems.Count);
        // Set on a change of segment only; this assignment is what triggers OnSegment.
        if (!selectItems[segment].IsOn) selectItems[segment].IsOn = true;
    }

    /// <summary>
    /// Writes the counts times the given factor: a prop with count 2 reads "x2" for 1 and "x6" for
    /// 3. The items start hidden, so a prop missing from the list leaves its picture out.
    /// </summary>
    public void RefreshUI(int multiple)
    {
        if (propDatas is null) return;
        foreach (var prop in propDatas)
        {
            var count = "x" + (multiple * prop.Count).ToString(CultureInfo.InvariantCulture);
            if (prop.Type == GamePropType.eMatchShuffleProp) Show(RewardItem1, Text_Level_1, count);
            else if (prop.Type == GamePropType.eMatchRecycleProp) Show(RewardItem2, Text_Level_2, count);
        }
    }

    private static void Show(SceneObject? item, UiText? label, string count)
    {
        item?.SetActive(true);
        if (label != null) label.text = count;
    }

    private void OnCollect()
    {
        if (IsClaim) return;
        IsClaim = true;
        ClaimRewardAction(false);
    }

    /// <summary>
    /// Does not set IsClaim, so a player who leaves the ad early can still collect the plain
    /// reward. The arrow stays stopped after a failed connection check too, and another try keeps
    /// the same multiplier.
    /// </summary>
    private void OnAD()
    {
        if (IsClaim) return;
        TrackEventDataManager.Instance.TrackRewardADLogic(VideoState.ClickVideo, AdManager.ADTag.SurpriseBox);
        // The multiplier is the one under the arrow now, whatever happens during the ad.
        isMoving = false;
        if (!GameManager.Instance.ChickCollectInternet()) return;
        AdManager.PlayRewardedAD(AdManager.ADTag.SurpriseBox, OnADFinish);
    }

    /// <summary>An ad watched to its end; one after a claim, or a second one, grants nothing more.</summary>
    public void OnADFinish()
    {
        // The ad reports back later, when the window may already be gone.
        if (IsClaim || !Exists(this)) return;
        IsClaim = true;
        var factor = CurMulValue;
        // The swell gets two steps to run: showing the multiplied counts, and starting the claim.
        RewardFlyAway.Swell(Text_Level_1, Text_Level_2, () => RefreshUI(factor), () => ClaimRewardAction(true)).SetTarget(this);
        AdManager.SkipNearlyInterAD(GameMode.Normal);
        TrackEventDataManager.Instance.TrackRewardADLogic(VideoState.SuccessVideo, AdManager.ADTag.SurpriseBox);
    }

    /// <summary>
    /// Both claim paths meet here with IsClaim already set. On the plain path the arrow is still
    /// sweeping, so it is stopped here, and the factor is 1 whatever segment is lit.
    /// </summary>
    public void ClaimRewardAction(bool isADAfter)
    {
        isMoving = false;
        Panel_collect?.SceneObject.SetActive(false);
        var factor = isADAfter ? CurMulValue : 1;
        RewardFlyAway.Play(MainCanvas, FlyArea, RewardItem1, RewardItem2, Text_Level_1, Text_Level_2, () =>
        {
            // Granted from the callback and not at the tap. The grant does not depend on the
            // window still existing; only closing it does.
            Grant(factor);
            TrackEventDataManager.Instance.TrackNormalReward(isADAfter ? "videocollect" : "collect", UI_Reward.Placement);
            if (Exists(this)) SmallWindowParts.RunOut(this);
        }).SetTarget(this);
    }

    /// <summary>
    /// Adds factor times count per entry, so 2 props at factor 3 become 6. Without a prop manager
    /// nothing is added and an error is logged; the sound plays only after the props were added.
    /// </summary>
    private void Grant(int factor)
    {
        var props = GameModuleManager.Instance?.PropManager;
        if (props is null || propDatas is null)
        {
            if (props is null) EngineLog.Error(LogPrefix + " no prop manager: the box is not granted");
            return;
        }
        foreach (var prop in propDatas) props.AddPropCount(prop.Type, factor * prop.Count, string.Empty);
        RewardBoxArt.PlayItemGet();
    }

    /// <summary>
    /// The list propDatas is left alone, so a grant still pending can read it; Update stops at the
    /// missing arrow.
    /// </summary>
    public override void ClearUIComponents()
    {
        rect_MoveArea = null;
        MainCanvas = Panel_collect = null;
        AdsBoxShow = RewardItem1 = RewardItem2 = FlyArea = null;
        SkeletonBox = null;
        Text_Level_1 = Text_Level_2 = Text_Level_Luck = null;
        LuckArrow = null;
        Btn_AD = Btn_Collect = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();
}
