/*
 * Runs the calendar page: it settles the selected day, draws the month's cells, sets the arrows
 * and start caption, and slides between months. Init reads the manager and start date, then
 * RefreshUI does the drawing; month changes and the cells' refresh event come back to RefreshUI.
 * The selected date is held here and in DailyChallengeManager, and the manager's value leads,
 * since each refresh reads it back. While _locked is set, month, back and album presses are
 * ignored.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Timeline;
using Engine.Tweening;
using Engine.UI;
using Game.Board.Games;
using Game.Core.Time;
using Game.State;
using Game.UI;
using Game.UI.Components;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The daily challenge calendar: one month of day cells in one of two roots that slide on a month change, the
/// start, continue or replay of the picked day, and the month's reward slider with its three boxes and trophy.
/// All calendar data live in <see cref="DailyChallengeManager"/>; the slider and boxes in <see cref="DailyChallengeRewards"/>.
/// </summary>
[UIWindow]
public class UI_DailyChallenge : UI_WindowBase
{
    public const string NAME = "UI_DailyChallenge";
    public const int AllDayItemCount = DailyCalendarGrid.CellCount;
    public const float MoveSeconds = 0.5f;

    public List<RectTransform> refreshRootList_ = new();
    public PlayableDirector? playable;

    private DailyChallengeManager _dcm = DailyChallengeManager.Instance;
    /// <summary>
    /// Lower end of the browsing range; RefreshBtn compares only its month.
    /// </summary>
    private DateTime _startDate;
    private DateTime _curSelectDate;
    /// <summary>
    /// Cells of root 0, made at its first drawing and reused for later months; the next list does
    /// the same for root 1.
    /// </summary>
    private readonly List<Zo_DaySAComponent> _dayItemList1 = new();
    private readonly List<Zo_DaySAComponent> _dayItemList2 = new();
    /// <summary>
    /// The root, 0 or 1, that RefreshDays draws into; it flips with each month change.
    /// </summary>
    private int _curNeedRefreshRootIndex;
    private bool _locked;
    /// <summary>
    /// The just-won day whose cell is to be animated; DateTime.MinValue means there is none.
    /// </summary>
    private DateTime _needDoActionDate = DateTime.MinValue;
    private bool _isMainMenu;
    private DailyChallengeRewards? _rewards;

    public Button? Btn_Back, Btn_EventCollect, Btn_MonthLeft, Btn_MonthRight, Btn_Start;
    public Image? Collect_Item, Image_Reward, Image_Flower;
    public UI_Gray? Zo_Collect;
    public UiText? Text_DateNew, Text_Start, Text_Continue, Text_Restart, Text_Count01, Text_Count05;
    public ObjectTemplate? Zo_Day;
    public Slider? Slider;
    public Button? Image_Bag01, Image_Bag02, Image_Bag03;
    public SceneObject? Image_Bag01Get, Image_Bag02Get, Image_Bag03Get, Image_Tick04;

    public static SceneObject BuildTemplate() => UI_DailyChallengeTemplate.Build();

    public override string GetWindowName() => NAME;

    public DateTime CurSelectDate => _curSelectDate;
    public bool IsLocked => _locked;
    public DateTime NeedDoActionDate => _needDoActionDate;
    public DailyChallengeRewards Rewards => _rewards ??= new DailyChallengeRewards(this);
    public int CurNeedRefreshRootIndex => _curNeedRefreshRootIndex;

    /// <summary>The cells of root 0 or 1; empty until that root was first drawn.</summary>
    public IReadOnlyList<Zo_DaySAComponent> DayItems(int root) => root == 0 ? _dayItemList1 : _dayItemList2;

    public void InitWithData(bool isMainMenu) => _isMainMenu = isMainMenu;

    /// <summary>
    /// The start date has to be read before InitUI, because RefreshBtn uses it to decide on the
    /// left arrow.
    /// </summary>
    public override void Init()
    {
        _dcm = DailyChallengeManager.Instance;
        _startDate = _dcm.GetStartDate();
        InitUI();
        InitBtnEventListener();
        Rewards.InitRewardSlider();
    }

    private void InitUI()
    {
        Btn_Back?.SceneObject.SetActive(true);
        // True allows the check for a just-won day; the refresh event passes false, which clears
        // that day again.
        RefreshUI(true);
        StartRoutine(After(_isMainMenu ? 0.5f : 0f, () => playable?.Play()));
        // The slider follows 0.66 seconds after the timeline in both cases: 0.5 + 0.66 = 1.16 from
        // the main menu. If a just-won day is waiting, this refresh is skipped and the slider
        // waits for RefreshSliderEvent.
        StartRoutine(After(_isMainMenu ? 1.16f : 0.66f, () =>
        {
            if (_needDoActionDate == DateTime.MinValue) StartRoutine(Rewards.RefreshRewardSlider());
        }));
        var ui = UI_Manager.Instance;
        ui?.RegisterRefreshEvent(SceneObject, _ => RefreshUI(false), Zo_DaySAComponent.RefreshUiEvent);
        ui?.RegisterRefreshEvent(SceneObject, _ => StartRoutine(Rewards.RefreshRewardSlider()), Zo_DaySAComponent.RefreshSliderEvent);
    }

    /// <summary>
    /// With zero seconds the action runs in the routine's first step, without a wait.
    /// </summary>
    private static IEnumerator After(float seconds, Action action)
    {
        if (seconds > 0f) yield return new WaitForSeconds(seconds);
        action();
    }

    public void RefreshUI(bool isRefresh)
    {
        // Comes first because the cells and buttons below read the selected date, and the cells
        // also the day to animate.
        AutoSetCurSelectDate(isRefresh);
        Rewards.RefreshMonthIcon();
        RefreshDays();
        RefreshBtn();
    }

    /// <summary>A just-won day is animated once; a completed selection moves to the month's latest open day.</summary>
    private void AutoSetCurSelectDate(bool isRefresh)
    {
        var s = _dcm.CurSelectDate;
        // Applies only to a completed day in an unfinished month. Say the 12th was just won, the
        // 14th is the last enabled day and is complete, and the 13th is open: the 12th is marked
        // for animation and the selection moves to the 13th.
        if (isRefresh && !_dcm.MonthIsComplete(s) && _dcm.DayIsComplete(s))
        {
            // A replayed day was already complete before, so it is not animated again.
            if (_dcm.CurPlayDate == s && _dcm.CurEnterState != DailyChallengeManager.EnterState.eRestart) _needDoActionDate = s;
            for (var d = DateTime.DaysInMonth(s.Year, s.Month); d >= 1; d--)
            {
                var day = new DateTime(s.Year, s.Month, d);
                if (!_dcm.DayIsEnable(day) || _dcm.DayIsComplete(day)) continue;
                _dcm.CurSelectDate = day;
                break;
            }
        }
        else
        {
            _needDoActionDate = DateTime.MinValue;
        }
        // Read back after the loop, which changes only the manager's date. If no open day was
        // found, the completed one stays selected.
        _curSelectDate = _dcm.CurSelectDate;
    }

    private void RefreshDays()
    {
        if (Text_DateNew != null) Text_DateNew.text = _curSelectDate.ToString("MM/yyyy", CultureInfo.InvariantCulture);
        var list = _curNeedRefreshRootIndex == 0 ? _dayItemList1 : _dayItemList2;
        if (list.Count == 0) FillCells(list);
        for (var i = 0; i < list.Count; i++)
        {
            // Zero means that this slot lies outside the month; its cell is hidden but kept for
            // months that reach it.
            var day = DailyCalendarGrid.DayAt(_curSelectDate.Year, _curSelectDate.Month, i);
            if (day == 0)
            {
                list[i].Hide();
                continue;
            }
            // Data goes in before RefreshUI draws the cell, as a reused cell still holds the day
            // of an earlier month.
            list[i].InitWithData(_curSelectDate, day, _needDoActionDate);
            list[i].Show();
            list[i].RefreshUI();
        }
    }

    private void FillCells(List<Zo_DaySAComponent> list)
    {
        // The list then stays empty, so the next RefreshDays tries again.
        if (Zo_Day == null) return;
        var root = _curNeedRefreshRootIndex < refreshRootList_.Count ? refreshRootList_[_curNeedRefreshRootIndex] : null;
        for (var i = 0; i < AllDayItemCount; i++)
        {
            var cell = Instantiate(Zo_Day, root?.Transform).GetComponent<Zo_DaySAComponent>();
            if (cell is null) return;
            cell.SceneObject.Name = "Zo_Day_" + i.ToString(CultureInfo.InvariantCulture);
            // Cell 0 lands at (-276, 210). Cell 10 is column 3 of row 1 and lands at (0, 126).
            if (cell.SceneObject.RectTransform is { } rect) rect.AnchoredPosition = UI_DailyChallengeTemplate.CellAt(i);
            list.Add(cell);
        }
    }

    private void RefreshBtn()
    {
        var t = _curSelectDate;
        // The left arrow disappears in the start month and the right one in the current month,
        // which keeps ChangeMonth inside that range.
        Btn_MonthLeft?.SceneObject.SetActive(DailyCalendarGrid.CompareMonth(t, _startDate) > 0);
        Btn_MonthRight?.SceneObject.SetActive(DailyCalendarGrid.CompareMonth(t, WallClock.LocalNow) < 0);
        var complete = _dcm.DayIsComplete(t);
        // A completed day never counts as continued, so exactly one of the three captions shows.
        var continues = t == _dcm.CurPlayDate && !complete;
        Text_Continue?.SceneObject.SetActive(continues);
        Text_Restart?.SceneObject.SetActive(complete);
        Text_Start?.SceneObject.SetActive(!continues && !complete);
        // AutoSetCurSelectDate runs earlier in the same refresh and therefore still sees the state
        // from before it; that is how it tells a replay from a first win.
        _dcm.CurEnterState = continues ? DailyChallengeManager.EnterState.eContinue
            : complete ? DailyChallengeManager.EnterState.eRestart
            : DailyChallengeManager.EnterState.eStart;
    }

    private void InitBtnEventListener()
    {
        Bind(Btn_MonthLeft, () => ChangeMonth(true));
        Bind(Btn_MonthRight, () => ChangeMonth(false));
        Bind(Btn_Start, OnStart);
        Bind(Btn_Back, OnBack);
        Bind(Btn_EventCollect, OnCollect);
        // The button's parent is the slot made for this box; the number is the box's index, 0 to
        // 2.
        Bind(Image_Bag01, () => Rewards.CreateItemBox(Image_Bag01!.Transform.Parent, 0));
        Bind(Image_Bag02, () => Rewards.CreateItemBox(Image_Bag02!.Transform.Parent, 1));
        Bind(Image_Bag03, () => Rewards.CreateItemBox(Image_Bag03!.Transform.Parent, 2));
    }

    private static void Bind(Button? button, Action action)
    {
        if (button == null) return;
        // Clearing first keeps one press from running the action twice if Init binds again.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>
    /// The order matters: the new date is set, then the root index flips, then RefreshUI draws.
    /// Drawing before the flip would overwrite the month still in view. The lock lasts until the
    /// slide ends.
    /// </summary>
    private void ChangeMonth(bool isLeft)
    {
        if (_locked) return;
        _locked = true;
        SetMonth(isLeft ? -1 : 1);
        ChangeRefreshRootTf(isLeft);
        RefreshUI(false);
        Rewards.InitRewardSlider();
        StartRoutine(Rewards.RefreshRewardSlider());
    }

    private void SetMonth(int delta)
    {
        var month = _curSelectDate.AddMonths(delta);
        var now = WallClock.LocalNow;
        // The current month selects today, another month its last day: stepping from the 15th into
        // a past month of 30 days gives the 30th.
        var day = DailyCalendarGrid.CompareMonth(month, now) == 0 ? now.Day : DateTime.DaysInMonth(month.Year, month.Month);
        _curSelectDate = new DateTime(month.Year, month.Month, day);
        // The manager must have the date first, since AutoSetCurSelectDate reads it from there and
        // may move on to the month's latest open day.
        _dcm.CurSelectDate = _curSelectDate;
        AutoSetCurSelectDate(true);
    }

    // The incoming root waits one width beside its place; both roots then slide one width together.
    private void ChangeRefreshRootTf(bool isLeft)
    {
        _curNeedRefreshRootIndex = 1 - _curNeedRefreshRootIndex;
        if (_curNeedRefreshRootIndex >= refreshRootList_.Count) return;
        var incoming = refreshRootList_[_curNeedRefreshRootIndex];
        if (incoming == null) return;
        var width = incoming.SizeDelta.X;
        // Set outright, so it does not matter on which side the root was left. With a width of 644
        // and a step to the next month, it starts at 644 and ends at 0 while the other goes from 0
        // to -644.
        incoming.AnchoredPosition = new Vector2(isLeft ? -width : width, incoming.AnchoredPosition.Y);
        foreach (var root in refreshRootList_)
        {
            if (root == null) continue;
            var x = root.AnchoredPosition.X + (isLeft ? width : -width);
            // Both slides take the same time, so whichever ends first may release the lock.
            root.AnchorPosXTo(x, MoveSeconds).OnComplete(() => _locked = false);
        }
    }

    private void OnStart()
    {
        // Stored before the launch: a later opening compares it with the selected date to offer
        // Continue or to animate the win.
        _dcm.CurPlayDate = _curSelectDate;
        GameModeLauncher.StartDailyChallengeModeGame(_curSelectDate, GameFromPage.Dc);
        Close(true);
    }

    private void OnBack()
    {
        if (_locked) return;
        _locked = true;
        // Close is passed to PanelIn as a callback, not called here.
        if (UI_Manager.Instance?.GetWindow<UI_MainMenu>() is { } home) home.PanelIn(() => Close(true), false, false);
    }

    /// <summary>
    /// InitWithData follows the opening; the album reads the tab only after its own short delay.
    /// </summary>
    private void OnCollect()
    {
        if (_locked) return;
        (MainMenuPages.Open(MainMenuPages.Collect) as UI_Collect)?.InitWithData(true, UI_Collect.CollectType.eDailyChallenge);
    }

    /// <summary>
    /// Drops the control references only; the roots, cell lists and dates stay.
    /// </summary>
    public override void ClearUIComponents()
    {
        Btn_Back = Btn_EventCollect = Btn_MonthLeft = Btn_MonthRight = Btn_Start = null;
        Collect_Item = Image_Reward = Image_Flower = null;
        Zo_Collect = null;
        Text_DateNew = Text_Start = Text_Continue = Text_Restart = Text_Count01 = Text_Count05 = null;
        Zo_Day = null;
        Slider = null;
        Image_Bag01 = Image_Bag02 = Image_Bag03 = null;
        Image_Bag01Get = Image_Bag02Get = Image_Bag03Get = Image_Tick04 = null;
    }
}
