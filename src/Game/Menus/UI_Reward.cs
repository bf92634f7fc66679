/*
 * Presents one reward box, lets the player collect it plainly or after an ad, and adds its props.
 * InitWithData must run before Init, because InitUI looks up the props, views, ad tag and factor
 * from the box type and index. OnCollect and OnADFinish both set IsClaim, run the caller's action
 * and end in ClaimRewardAction. There the normal level box flies its items away before granting,
 * while the other boxes grant at once and then leave.
 */
using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using Game.Board.Model;
using Game.Core.Log;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The shared reward-box window: shows one box's props, grants them plainly or multiplied after a rewarded ad,
/// reports the claim and leaves. The first claim of either path is the only one: after it the collect buttons and
/// the ad button do nothing, and a second ad success is ignored.
/// </summary>
[UIWindow]
public class UI_Reward : UI_WindowBase
{
    public const string NAME = "UI_Reward", LogPrefix = "[ UI_Reward:]", Placement = "levelcomplete";

    /// <summary>The normal level just played (1-based); tests set it.</summary>
    public static Func<int> PlayedLevel { get; set; } = static () => GameManager.Instance.MatchLvIndex + 1;

    private RewardBoxType _boxType;
    private int _index;
    /// <summary>
    /// Run by whichever path claims first, before any prop is added.
    /// </summary>
    private Action? _clickAction;
    private List<GamePropData> _propDatas = [];
    /// <summary>
    /// The factor an ad would give, not what is currently displayed; a plain claim uses 1 instead.
    /// </summary>
    private int _multiple = 1;
    private AdManager.ADTag _tag;
    private string _adFormat = "{0}";

    /// <summary>
    /// The latch shared by both claim paths; within this class only InitWithData opens it again.
    /// </summary>
    public bool IsClaim;
    /// <summary>
    /// InitUI decides this for the normal level box and for an empty box. For other boxes it keeps
    /// the value it had, so one set before Init still counts.
    /// </summary>
    public bool IgnoreADBtn;

    public CanvasGroup? MainCanvas;
    public RectTransform? BoxShow, TourBoxShow, RankingBoxShow, DailyTaskBoxShow, DailyChallengeBoxShow;
    public SkeletonGraphic? SkeletonBox, SkeletonBoxTour, RankingBox1, RankingBox2, RankingBox3, RankingBox4;
    public SkeletonGraphic? DailyTaskBox1, DailyTaskBox2, DailyTaskBox3, DailyChallengeBox1, DailyChallengeBox2, DailyChallengeBox3;
    public SceneObject? RewardItem1, RewardItem2, FlyArea;
    public UiText? Text_Level_1, Text_Level_2, Text_Level;
    public Button? Btn_AD, Btn_Collect, Btn_Collect_1;

    public RewardBoxType BoxType => _boxType;
    public int Index => _index;
    public int Multiple => _multiple;

    public static SceneObject BuildTemplate() => UI_RewardTemplate.Build();

    public override string GetWindowName() => NAME;

    public void InitWithData(RewardBoxType type, int index, Action? clickAction)
    {
        _boxType = type;
        _index = index;
        _clickAction = clickAction;
        IsClaim = false;
    }

    public override void Init()
    {
        InitUI();
        InitBtnEventListener();
    }

    public void InitUI()
    {
        // A copy: the ranking box's claim action restarts the ranking, and the grant is of the box shown.
        var props = RewardBoxTable.Props(_boxType, _index);
        _propDatas = props is null ? [] : [.. props];
        var look = RewardBoxTable.Look(_boxType, _index, _propDatas.Count);
        _tag = look.Tag;
        ShowBox(look);
        if (_boxType == RewardBoxType.eNormalLevelBox)
        {
            // The level is made 0-based before the comparison. With a threshold of 5, level 5
            // gives 4 < 5 and hides the ad button, while level 6 gives 5 and allows it.
            IgnoreADBtn = PlayedLevel() - 1 < LocalAbManager.Instance.GetNormalRewardAdLv();
            TrackEventDataManager.Instance.TrackNormalReward("show", Placement);
        }
        if (_propDatas.Count == 0)
        {
            // Nothing to multiply: the empty box shows and collecting only closes it.
            IgnoreADBtn = true;
            ILog.Error(LogPrefix + " no props for box " + _boxType + " " + _index.ToString(CultureInfo.InvariantCulture));
        }
        _adFormat = BoardView.PlayScreenParts.Term(UI_RewardTemplate.AdTerm);
        // Needs the ad text format and the final IgnoreADBtn, so both are settled above.
        DoADLogic(look.Factor);
        // Plain counts come first; the multiplied ones are written only once the claim is made
        // through an ad.
        RefreshUI(1);
        var weak = LocalAbManager.Instance.GetDoubleRewardVideoUIIsWeak();
        // Exactly one of the two collect buttons is switched on, and both lead to OnCollect.
        Btn_Collect?.SceneObject.SetActive(!weak);
        Btn_Collect_1?.SceneObject.SetActive(weak);
    }

    private void InitBtnEventListener()
    {
        UI_Savedata.Bind(Btn_Collect, OnCollect);
        UI_Savedata.Bind(Btn_Collect_1, OnCollect);
        UI_Savedata.Bind(Btn_AD, OnAD);
    }

    private void ShowBox(RewardBoxLook look)
    {
        // Views are matched by scene object name, so the names in the template and in the look
        // must agree. A name that matches nothing leaves the whole set hidden.
        foreach (var group in GroupViews()) group?.SceneObject.SetActive(group.Name == look.Group);
        foreach (var picture in PictureViews()) picture?.SceneObject.SetActive(picture.Name == look.Picture);
    }

    public void DoADLogic(int multiple)
    {
        _multiple = multiple;
        var shown = AdManager.CanShowRewardedAD() && !IgnoreADBtn;
        Btn_AD?.SceneObject.SetActive(shown);
        if (Text_Level != null) Text_Level.text = string.Format(CultureInfo.InvariantCulture, _adFormat, multiple);
        // The show event is reported only if the button is really visible, though the label above
        // is written either way.
        if (shown) TrackEventDataManager.Instance.TrackRewardADLogic(VideoState.ShowVideo, _tag);
    }

    public void RefreshUI(int multiple)
    {
        foreach (var prop in _propDatas)
        {
            // A prop with count 2 and a multiple of 3 reads "x6".
            var count = "x" + (multiple * prop.mCount_).ToString(CultureInfo.InvariantCulture);
            // Only indexes 0 and 1 have a view. Items are switched on here but never off, so one
            // without a prop stays as it was.
            if (prop.mPropIndex_ == 0) Show(RewardItem1, Text_Level_1, count);
            else if (prop.mPropIndex_ == 1) Show(RewardItem2, Text_Level_2, count);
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
        // Set before the caller's action runs, so nothing that action triggers can claim a second
        // time.
        IsClaim = true;
        _clickAction?.Invoke();
        ClaimRewardAction(false);
    }

    private void OnAD()
    {
        // IsClaim is only checked here, not set: an ad that is not finished must leave the plain
        // collect open.
        if (IsClaim) return;
        var track = TrackEventDataManager.Instance;
        track.TrackRewardADLogic(VideoState.ClickVideo, _tag);
        if (!GameManager.Instance.ChickCollectInternet()) return;
        if (_boxType == RewardBoxType.eNormalLevelBox)
        {
            track.TrackNormalReward("videoclick", Placement);
            if (LocalAbManager.Instance.GetADSecondTip())
            {
                // The double-ads window takes over from here. It receives OnADFinish as its
                // callback, so this method returns without playing an ad itself.
                var ask = UI_Manager.Instance?.CreateAndAddWindowByName<UI_DoubleAds>(UI_DoubleAds.NAME, UILayers.PopUp, UIAddType.eSuperposition, null);
                if (ask is null) ILog.Error(LogPrefix + " no " + UI_DoubleAds.NAME);
                ask?.SetInfo(AdManager.ADTag.NormalDouble, OnADFinish);
                return;
            }
        }
        AdManager.PlayRewardedAD(_tag, OnADFinish);
    }

    /// <summary>An ad watched to its end; a second one, or one after a plain claim, grants nothing.</summary>
    public void OnADFinish()
    {
        // The callback can arrive after the window is gone, hence the existence test beside the
        // claim test.
        if (IsClaim || !Exists(this)) return;
        IsClaim = true;
        _clickAction?.Invoke();
        // The grant hangs on this tween: one callback rewrites the counts with the factor, the
        // other makes the claim.
        RewardFlyAway.Swell(Text_Level_1, Text_Level_2, () => RefreshUI(_multiple), () => ClaimRewardAction(true)).SetTarget(this);
        if (_boxType == RewardBoxType.eNormalLevelBox) AdManager.SkipNearlyInterAD(GameMode.Normal);
        TrackEventDataManager.Instance.TrackRewardADLogic(VideoState.SuccessVideo, _tag);
    }

    public void ClaimRewardAction(bool isADAfter)
    {
        // After an ad with factor 3, props of 2 and 1 are granted as 6 and 3; a plain claim grants
        // 2 and 1.
        var factor = isADAfter ? _multiple : 1;
        if (_boxType != RewardBoxType.eNormalLevelBox)
        {
            RefreshUI(factor);
            GetReward(factor);
            // Claiming a ranking box also leaves the ranking window behind this one, after the
            // props have been added.
            if (_boxType == RewardBoxType.eRankingBox) LeaveRanking();
            SmallWindowParts.RunOut(this);
            return;
        }
        RewardFlyAway.Play(MainCanvas, FlyArea, RewardItem1, RewardItem2, Text_Level_1, Text_Level_2, () =>
        {
            // Runs from the fly-away's callback and does not depend on the window: the props are
            // added and the claim reported even if it has gone by then. Only the out action needs
            // it to exist.
            GetReward(factor);
            TrackEventDataManager.Instance.TrackNormalReward(isADAfter ? "videocollect" : "collect", Placement);
            if (Exists(this)) SmallWindowParts.RunOut(this);
        }).SetTarget(this);
    }

    public void GetReward(int factor)
    {
        var props = GameModuleManager.Instance?.PropManager;
        if (props is null)
        {
            ILog.Error(LogPrefix + " no prop manager: the box is not granted");
            return;
        }
        // Adds per entry, so two entries with the same index add up. Unlike RefreshUI, it grants
        // every index and not just the two with a view.
        foreach (var prop in _propDatas) props.AddPropCount(RewardBoxTable.PropType(prop.mPropIndex_), factor * prop.mCount_, string.Empty);
        if (_propDatas.Count > 0) RewardBoxArt.PlayItemGet();
    }

    // The ranking window is another's: it is reached by name, and its back button pressed as a player would.
    private static void LeaveRanking()
    {
        var ranking = UI_Manager.IsInstantiated ? UI_Manager.Instance?.GetWindow<UI_WindowBase>("UI_Ranking") : null;
        if (ranking is null) return;
        // The argument true includes inactive children, so the button is found even while hidden.
        // The first match is pressed and the search ends; without a match nothing happens.
        foreach (var button in ranking.SceneObject.GetComponentsInChildren<Button>(true))
        {
            if (button.Name != "Btn_Back") continue;
            button.Click();
            return;
        }
    }

    /// <summary>
    /// ShowBox switches only what these two arrays list, so a new box view has to be added here or
    /// it keeps its template state. Entries may be null and are skipped.
    /// </summary>
    private RectTransform?[] GroupViews() => [BoxShow, TourBoxShow, RankingBoxShow, DailyTaskBoxShow, DailyChallengeBoxShow];

    private SkeletonGraphic?[] PictureViews() =>
    [
        SkeletonBox, SkeletonBoxTour, RankingBox1, RankingBox2, RankingBox3, RankingBox4, DailyTaskBox1, DailyTaskBox2, DailyTaskBox3,
        DailyChallengeBox1, DailyChallengeBox2, DailyChallengeBox3,
    ];

    public override void ClearUIComponents()
    {
        // Only view references are dropped. The box type, props and claim latch stay, and the null
        // checks around the views let later calls pass over them.
        MainCanvas = null;
        BoxShow = TourBoxShow = RankingBoxShow = DailyTaskBoxShow = DailyChallengeBoxShow = null;
        SkeletonBox = SkeletonBoxTour = RankingBox1 = RankingBox2 = RankingBox3 = RankingBox4 = null;
        DailyTaskBox1 = DailyTaskBox2 = DailyTaskBox3 = DailyChallengeBox1 = DailyChallengeBox2 = DailyChallengeBox3 = null;
        RewardItem1 = RewardItem2 = FlyArea = null;
        Text_Level_1 = Text_Level_2 = Text_Level = null;
        Btn_AD = Btn_Collect = Btn_Collect_1 = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();
}
