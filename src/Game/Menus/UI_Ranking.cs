/*
 * Shows the running ranking and feeds its rows to a recycling list. Init wires the list and the
 * buttons, and UpdateRankingItem splits the manager's rows: the leading three fill the podium
 * slots, and what remains in rankingDataList is what the list asks for through the source methods.
 * Scrolling calls UpdateMePosition, which uses the player's row data, the list's visible range and
 * the remembered own cell to place, show or hide the pinned row. Update refreshes the countdown
 * each frame and opens the reward window once when the ranking ends. The entrance tweens have the
 * window as their target, so OnDestroy can stop them together.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Lists;
using Game.Board.Games;
using Game.BoardView;
using Game.Core.Time;
using Game.State;
using Game.UI;
using PlayerRankingData = Game.State.RankingManager.PlayerRankingData;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The ranking's leaderboard: the first three on a podium, every other place in a recycling list, the player's own
/// row pinned to the list's top or bottom line while its cell is out of sight, the time left and the play button.
/// </summary>
[UIWindow]
public class UI_Ranking : UI_WindowBase, IRecyclingListSource
{
    public const string NAME = "UI_Ranking";
    public const string RewardWindow = "UI_Ranking_Reward", TipsWindow = "UI_Ranking_Tips";
    public const float InsetWithOwnOnPodium = 200f, InsetOtherwise = 40f;

    public List<Image> iconHeard_ = new();
    public List<Image> iconFrame_ = new();
    public List<UiText> playerName_ = new();
    public List<Image> iconScore_ = new();
    public List<UiText> playerScore_ = new();
    public List<SceneObject> iconBox1_ = new(), iconBox2_ = new(), iconBox3_ = new();
    private GameManager? _gm;
    private RankingManager _rm = RankingManager.Instance;
    /// <summary>
    /// _locked blocks a second press of the back button; _rankOver records that this window has
    /// already opened the reward window from Update.
    /// </summary>
    private bool _locked, _rankOver;
    public List<PlayerRankingData> rankingDataList = new();
    public Zo_RankingList_BgSAComponent? cellTemplate_;
    /// <summary>
    /// The cell last bound to the player's own row. The list may reuse it for another row later, so
    /// its Rank must be compared with the player's before its position is used.
    /// </summary>
    public Zo_RankingList_BgSAComponent? mCell;
    private string? _textLevelStr;
    public int addScore;
    /// <summary>
    /// Base delay in seconds before the podium entrance; DoTopThreeAction adds 0.1 for each place.
    /// </summary>
    public float delay_ = 1.8f;
    public float duration_ = 0.6f;
    public Vector3 puch_ = new(0f, 0f, 6f);
    public int vibrato_ = 6;
    public LoopType loopType_ = LoopType.Restart;
    public int loops_ = 1;
    public bool isAnimation = true;

    public RecyclingListView? mScrollView;
    public RectTransform? Zo_Ranking_Me;
    public CanvasGroup? Zo_Me;
    public UiText? Text_AvatarName_Me, Text_None_Me, Text_GoalMePoint;
    public Image? Icon_Me, Zo_Avatar, Zo_Frame;
    public SceneObject? Zo_FourthBox_Me;
    public CanvasGroup? Zo_Prizeawarding_01, Zo_Prizeawarding_02, Zo_Prizeawarding_03;
    public UiText? Text_Time, Text_TitleChallageName;
    public Button? Btn_Tips, Btn_Back, Btn_Start;
    public SceneObject? level_Zen, level_Hard;
    public UiText? Text_levelZen, Text_levelHard, Text_Level;
    public SceneObject? Icon_Event;
    public Image? Icon_1;

    /// <summary>
    /// The player's own row, read once in InitUI before the rows are filled; null when the manager
    /// has none, and the pinned row's texts are then left as built.
    /// </summary>
    private PlayerRankingData? _self;
    private int _removed, _cellCounter;
    /// <summary>
    /// Passed by reference to the countdown on each frame, so it has to be a field that outlives
    /// the call.
    /// </summary>
    private long _shownSecond = -1;

    /// <summary>How many rows the podium took out of the list: three, or none with fewer rows.</summary>
    public int RemovedFromList => _removed;

    public bool RankOver => _rankOver;

    public static SceneObject BuildTemplate() => UI_RankingTemplate.Build();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        _gm = GameManager.Instance;
        _rm = RankingManager.Instance;
        InitUI();
        InitBtnEventListener();
        GetRankOverRewardBox();
    }

    /// <summary>
    /// Covers a ranking that was already marked as over when the window opens; an end that comes
    /// while it is open is handled by Update.
    /// </summary>
    public void GetRankOverRewardBox()
    {
        if (_rm.RankingOver) MainMenuPages.Open(RewardWindow);
    }

    private void InitUI()
    {
        Btn_Back?.SceneObject.SetActive(true);
        if (Text_TitleChallageName != null && _rm.GetRankingData(_rm.CurRankingType) is { } data)
            Text_TitleChallageName.text = PlayScreenParts.Term(data.mTitle_);
        if (mScrollView != null)
        {
            // The source and the handlers are attached before UpdateRankingItem reloads the list,
            // so the first cells already get their rows and their entrance animation.
            mScrollView.Delegate = this;
            mScrollView.CellViewInstantiated += OnCellCreated;
            mScrollView.Scrolled += UpdateMePosition;
        }
        _self = _rm.GetSelfRankingData();
        if (mScrollView != null)
        {
            var pad = mScrollView.Padding;
            // Only the bottom padding changes: 200 when the player's rank is below 4, otherwise
            // 40, which also applies when there is no own row.
            mScrollView.Padding = new RectOffset(pad.Left, pad.Right, pad.Top,
                (int)(_self is { rank_: < 4 } ? InsetWithOwnOnPodium : InsetOtherwise));
        }
        UpdateRankingItem();
        UpdateButton();
        // Places the pinned row at once rather than at the first scroll; it needs the reloaded
        // list and the final _removed count, so it comes last.
        UpdateMePosition(mScrollView, mScrollView?.ScrollPosition ?? 0f);
    }

    private void OnCellCreated(RecyclingListView scroller, RecyclingListCell cell)
    {
        // Only cells created during the opening are animated. The counter numbers them in order of
        // creation, and cells made after isAnimation turns false appear without the effect.
        if (!isAnimation || cell is not Zo_RankingList_BgSAComponent row) return;
        row.DoAction(_cellCounter);
        _cellCounter++;
    }

    public void UpdateRankingItem()
    {
        rankingDataList = _rm.GetPlayerRankingDatas();
        // With no rows the method stops here, before the list is reloaded and the own row is
        // filled.
        if (rankingDataList.Count == 0) return;
        for (var i = 0; i < 3 && i < rankingDataList.Count; i++)
        {
            var row = rankingDataList[i];
            if (i == 2) Zo_Prizeawarding_03?.SceneObject.SetActive(true);
            RankingIcons.Avatar(At(iconHeard_, i), row.avactarId_);
            RankingIcons.Frame(At(iconFrame_, i), row.frameId_);
            if (At(playerName_, i) is { } name) name.text = row.name_;
            RankingIcons.Theme(At(iconScore_, i), _rm.CurRankingType);
            Zo_RankingList_BgSAComponent.Number(At(playerScore_, i), row.score_);
            // The box follows the row's rank_, not the slot index, so a slot shows no box if its
            // row has a rank outside 1 to 3.
            At(iconBox1_, i)?.SetActive(row.rank_ == 1);
            At(iconBox2_, i)?.SetActive(row.rank_ == 2);
            At(iconBox3_, i)?.SetActive(row.rank_ == 3);
            DoTopThreeAction(i + 1);
        }
        _removed = 0;
        // With 10 rows, 7 stay and data index 0 is the fourth row. With 2 rows nothing is removed,
        // so both stand on the podium and in the list as well.
        if (rankingDataList.Count >= 3)
        {
            rankingDataList.RemoveRange(0, 3);
            _removed = 3;
        }
        mScrollView?.ReloadData();
        if (_self is not { } self) return;
        RankingIcons.Avatar(Zo_Avatar, self.avactarId_);
        RankingIcons.Frame(Zo_Frame, self.frameId_);
        RankingIcons.Theme(Icon_Me, _rm.CurRankingType);
        if (Text_AvatarName_Me != null) Text_AvatarName_Me.text = self.name_;
        Zo_RankingList_BgSAComponent.OwnRank(Text_None_Me, self);
        Zo_RankingList_BgSAComponent.Number(Text_GoalMePoint, self.score_);
        Zo_FourthBox_Me?.SetActive(self.rank_ is >= 4 and <= 6);
        DoMeAction();
    }

    /// <summary>
    /// Gives null past the end of the list, which lets the podium loop skip a widget that was not
    /// built.
    /// </summary>
    private static T? At<T>(List<T> list, int i) where T : class => i < list.Count ? list[i] : null;

    public void UpdateButton()
    {
        Icon_Event?.SetActive(_rm.RankingIsOpen());
        if (Icon_1 != null)
        {
            // The callback may come after ClearUIComponents has emptied the field or the image is
            // destroyed, so it works on a captured reference and checks that it still exists.
            var icon = Icon_1;
            _rm.GetRankingIconAsyncByType(_rm.CurRankingType, o =>
            {
                if (o is not Engine.Rendering.Sprite s || !Exists(icon)) return;
                icon.Sprite = s;
                icon.Color = Color.White;
                icon.SetNativeSize();
            });
        }
        var gm = _gm ?? GameManager.Instance;
        // The level index counts from zero, so index 0 is shown as 1. The returned text is kept
        // and handed back as the format on the next call.
        if (Text_Level != null) _textLevelStr = RankingArt.FormatOwnText(Text_Level, gm.MatchLvIndex + 1, _textLevelStr ?? "{0}");
        level_Hard?.SetActive(gm.IsHardLevel);
        Text_levelHard?.SceneObject.SetActive(gm.IsHardLevel);
        level_Zen?.SetActive(gm.IsRewardLevel);
        Text_levelZen?.SceneObject.SetActive(gm.IsRewardLevel);
    }

    /// <summary>Keeps the pinned own row on the list's top or bottom line while its cell is out of sight.</summary>
    public void UpdateMePosition(RecyclingListView? scroller, float scrollPosition)
    {
        // Works in two stages: if the own cell is outside the shown range, the row is pinned to an
        // edge; otherwise it is laid over the cell and shown only where the cell runs past an
        // edge.
        if (Zo_Ranking_Me is not { } me) return;
        var first = scroller?.FirstShownDataIndex ?? -1;
        var last = scroller?.LastShownDataIndex ?? -1;
        var rank = _self is { } self ? self.rank_ : (int?)null;
        switch (RankingMePin.Of(rank, first, last, _removed))
        {
            case RankingMePin.Place.Top:
                Pin(me, new Vector2(0.5f, 1f), RankingMePin.TopY);
                return;
            case RankingMePin.Place.Bottom:
                Pin(me, new Vector2(0.5f, 0f), RankingMePin.BottomY);
                return;
        }
        // Without a cell that currently shows the player's rank there is no position to follow, so
        // the row keeps its last state.
        if (mCell == null || mCell.Rank != rank) return;
        var lower = RankingMePin.Of(rank, first, last, _removed) == RankingMePin.Place.InViewLower;
        var anchor = lower ? new Vector2(0.5f, 0f) : new Vector2(0.5f, 1f);
        me.Position = mCell.Transform.Position;
        me.SceneObject.SetActive(false);
        // Changing the anchors moves the row, so the cell's position is applied again afterwards.
        // The row stays hidden and the edge test waits for the next call, when the anchors already
        // match.
        if (Vector2.DistanceSquared(me.AnchorMin, anchor) >= 1e-10f)
        {
            me.AnchorMin = me.AnchorMax = anchor;
            me.Position = mCell.Transform.Position;
            return;
        }
        var y = me.AnchoredPosition.Y;
        var past = lower ? y < RankingMePin.BottomY : y > RankingMePin.TopY;
        // In the lower half a row 10 units below BottomY is held at BottomY and shown; one 10
        // units above it keeps its place and stays hidden, leaving the cell itself visible. The
        // upper half mirrors this with TopY.
        me.AnchoredPosition = new Vector2(0f, lower ? MathF.Max(y, RankingMePin.BottomY) : MathF.Min(y, RankingMePin.TopY));
        me.SceneObject.SetActive(past);
    }

    private static void Pin(RectTransform me, Vector2 anchor, float y)
    {
        me.AnchorMin = me.AnchorMax = anchor;
        me.AnchoredPosition = new Vector2(0f, y);
        me.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Starts from a flat, transparent slot and raises it. With the default fields place 1 waits
    /// 1.9 s, place 2 waits 2.0 s and place 3 waits 2.1 s.
    /// </summary>
    public void DoTopThreeAction(int rankIndex)
    {
        var target = rankIndex switch { 1 => Zo_Prizeawarding_01, 2 => Zo_Prizeawarding_02, _ => Zo_Prizeawarding_03 };
        if (target == null) return;
        var t = target.Transform;
        target.Alpha = 0f;
        t.LocalScale = new Vector3(1f, 0f, 1f);
        target.SceneObject.SetActive(true);
        var sequence = Tweens.Sequence()
            .Append(t.ScaleTo(Vector3.One, 0.3f).SetEase(Ease.OutBack))
            .Join(target.FadeTo(1f, 0.3f));
        if (duration_ > 0f) sequence.Append(t.PunchRotation(puch_, duration_, vibrato_, 1f).SetLoops(loops_, loopType_));
        // Place 1 finishes first, after 1.9 + 0.3 + 0.6 = 2.8 s by default, and that already ends
        // the entrance animation for new list cells.
        sequence.SetDelay(rankIndex * 0.1f + delay_).OnComplete(() => isAnimation = false).SetTarget(this);
    }

    /// <summary>
    /// Moves Zo_Me, the content inside the pinned row, and not the row itself, so UpdateMePosition
    /// can place the row while this slide is still running.
    /// </summary>
    public void DoMeAction()
    {
        if (Zo_Me == null) return;
        var t = Zo_Me.Transform;
        var p = t.LocalPosition;
        Zo_Me.Alpha = 0f;
        t.LocalPosition = new Vector3(p.X, p.Y - 300f, 0f);
        Tweens.Sequence()
            .Append(t.LocalMoveTo(p, 0.3f).SetEase(Ease.OutBack))
            .Join(Zo_Me.FadeTo(1f, 0.3f))
            .SetDelay(0.3f)
            .SetTarget(this);
    }

    protected override void Update()
    {
        var left = _rm.EndTime - WallClock.LocalNow;
        RankingCountdown.Show(Text_Time, left, ref _shownSecond);
        if (left > TimeSpan.Zero || _rm.RankingOver || _rankOver || !_rm.IsCanGetRankOverReward()) return;
        // Both flags are set before the window opens, so the next frame returns early. _rankOver
        // keeps blocking here even if RankingOver is reset while this window is open.
        _rm.RankingOver = true;
        _rankOver = true;
        MainMenuPages.Open(RewardWindow);
    }

    private void InitBtnEventListener()
    {
        UI_Savedata.Bind(Btn_Back, OnBack);
        UI_Savedata.Bind(Btn_Tips, () => MainMenuPages.Open(TipsWindow));
        UI_Savedata.Bind(Btn_Start, () =>
        {
            GameModeLauncher.StartNormalModeGame(_rm.RankingIsOpen() ? GameFromPage.Rank : GameFromPage.Home);
            Close(true);
        });
    }

    private void OnBack()
    {
        if (_locked) return;
        // The lock is not released: the window closes in the callback given to the main menu's
        // PanelIn, and until then further presses are ignored.
        _locked = true;
        UI_Manager.Instance?.GetWindow<UI_MainMenu>()?.PanelIn(() => Close(true), false, false);
    }

    public int GetNumberOfCells(RecyclingListView scroller) => rankingDataList.Count;

    public float GetCellViewSize(RecyclingListView scroller, int dataIndex) =>
        cellTemplate_?.SceneObject.RectTransform?.SizeDelta.Y ?? RankingRowTemplate.Size.Y;

    public RecyclingListCell? GetCellView(RecyclingListView scroller, int dataIndex, int cellIndex)
    {
        if (cellTemplate_ == null || scroller.GetCellView(cellTemplate_) is not Zo_RankingList_BgSAComponent cell) return null;
        var row = rankingDataList[dataIndex];
        cell.InitWithData(row, false);
        // Remembers the cell by the player's id on each binding, since the own row may come back
        // in a different cell after scrolling.
        if (string.Equals(row.guid_, PlayerDataManager.Instance.PlayerGUID, StringComparison.Ordinal)) mCell = cell;
        return cell;
    }

    public override void ClearUIComponents()
    {
        mScrollView = null;
        Zo_Ranking_Me = null;
        Zo_Me = null;
        Text_AvatarName_Me = Text_None_Me = Text_GoalMePoint = Text_Time = Text_TitleChallageName = null;
        Text_levelZen = Text_levelHard = Text_Level = null;
        Icon_Me = Zo_Avatar = Zo_Frame = Icon_1 = null;
        Zo_FourthBox_Me = level_Zen = level_Hard = Icon_Event = null;
        Zo_Prizeawarding_01 = Zo_Prizeawarding_02 = Zo_Prizeawarding_03 = null;
        Btn_Tips = Btn_Back = Btn_Start = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();

    protected override void OnDestroy()
    {
        // The podium and own-row sequences write to objects of this window, so they are stopped
        // before it is torn down.
        Tweens.KillTarget(this);
        base.OnDestroy();
    }

    public void ShowLog(string content) => SmallWindowParts.ShowLog(NAME, content);
}
