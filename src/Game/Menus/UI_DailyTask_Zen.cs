/*
 * Runs the window of the day's tasks: its rows, the reward bar, the gift and the countdown. Init
 * wires the buttons and calls RefreshUI, which redraws everything from DailyQuestManager; Update
 * then renews only the countdown. A tap on the gift opens the reward window if it can be claimed,
 * and otherwise a preview of its content. The bar's last shown count is kept in Prefs, so it can
 * move on from there the next time. Closing by the button or by the new day event goes through
 * CloseWindow.
 */
using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;
using Game.BoardView;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// Today's daily tasks: a row per task, the reward bar with its two lock marks, the day's gift at the end of the
/// bar, the countdown to the next day and the task character. The gift's claim is recorded with the grant, by the
/// reward window's claim action, so a game closed over the reward window offers the gift again.
/// </summary>
[UIWindow]
public class UI_DailyTask_Zen : UI_WindowBase
{
    public const string NAME = "UI_DailyTask_Zen";
    public const string k_LastValueKey = "DailyTaskZenLastValue";
    public const string NewDayEvent = "NewDayReFresh";
    public const string OpenAnimation = "Open", StandAnimation = "stand", CloseAnimation = "Close", UnlockClip = "Unlock";
    /// <summary>The gift shows the third box's art; its props are the task configuration's final box.</summary>
    public const int GiftBoxIndex = 2;

    private DailyQuestManager _dqm = DailyQuestManager.Instance;
    /// <summary>
    /// The rows made by RefreshQuestItem; ClearQuestItem destroys them and empties the list before
    /// each rebuild.
    /// </summary>
    private readonly List<DailyTaskItem_ZenSAComponent> _dailyTaskItemList = new();
    private SceneObject? _itemBox;
    public bool isClose;
    public float time;

    public Button? Reward_Box_Close;
    public SceneObject? Reward_Box_Open;
    public SceneObject? Obj_BoxRed;
    public Slider? Reward_bar;
    public SceneObject? Lock;
    public UiText? Text_Time;
    public ObjectTemplate? DailyTaskItem_Zen;
    public Transform? Zo_TaskList;
    public SkeletonGraphic? Skeleton_Character;
    /// <summary>The view named "Close" (the name of the window's own close call).</summary>
    public Button? Btn_Close;

    public IReadOnlyList<DailyTaskItem_ZenSAComponent> Rows => _dailyTaskItemList;

    public static SceneObject BuildTemplate() => UI_DailyTask_ZenTemplate.Build();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        _dqm = DailyQuestManager.Instance;
        if (Reward_bar != null) Reward_bar.MaxValue = _dqm.GetMAX_STEP_COUNT();
        // Brings the manager's page to the unlocked step before anything is drawn; the calls for
        // rows, bar and gift in this class use index 0.
        if (_dqm.curPageIndex_ != _dqm.GetCurUnlockStepIndex()) _dqm.curPageIndex_ = _dqm.GetCurUnlockStepIndex();
        if (Btn_Close != null)
        {
            Btn_Close.OnClick.RemoveAllListeners();
            Btn_Close.OnClick.AddListener(CloseWindow);
        }
        if (Reward_Box_Close != null)
        {
            Reward_Box_Close.OnClick.RemoveAllListeners();
            Reward_Box_Close.OnClick.AddListener(OnGiftTap);
        }
        RefreshUI();
        UI_Manager.Instance?.RegisterRefreshEvent(SceneObject, NewDayRefresh, NewDayEvent);
        PlayOpen();
        // Cleared on every Init, since CloseWindow does nothing while it is set.
        isClose = false;
    }

    private void PlayOpen()
    {
        // Without a skeleton, or if "Open" could not be played, there is no end to wait for and no
        // handler is added.
        if (!PlayScreenParts.PlayOnce(Skeleton_Character, OpenAnimation) || Skeleton_Character?.AnimationState is not { } state) return;
        var character = Skeleton_Character;
        void Stand(TrackEntry entry)
        {
            // Complete fires for other animations too, such as "Close" when the window is shut
            // early, so only the end of "Open" may start the standing loop.
            if (entry.Animation?.Name != OpenAnimation) return;
            state.Complete -= Stand;
            // Tracks and pose are reset so that nothing "Open" left on the skeleton carries over
            // into the loop.
            state.ClearTracks();
            character.Skeleton?.SetToSetupPose();
            state.SetAnimation(0, StandAnimation, true);
        }
        state.Complete += Stand;
    }

    public void RefreshUI()
    {
        RefreshRewardBox();
        SetRewardBarValue();
        RefreshQuestItem();
        RefreshTime();
    }

    /// <summary>The bar moves only over the tasks done since the window was last shown.</summary>
    public void SetRewardBarValue()
    {
        var tasks = _dqm.GetAllTaskDatas();
        var done = 0;
        foreach (var task in tasks)
            if (task is not null && _dqm.IsComplete(0, task.mType_)) done++;
        // Replaces the maximum set in Init, so the bar runs from 0 to the number of tasks.
        if (Reward_bar != null) Reward_bar.MaxValue = tasks.Count;
        var last = Prefs.GetInt(k_LastValueKey, 0);
        var lock1 = LockMark(0);
        var lock2 = LockMark(1);
        // Nothing new to animate: either the count is unchanged or it fell, as on a new day. With
        // last 3 and done 0 the bar jumps to 0 and both locks show again.
        if (last >= done)
        {
            if (Reward_bar != null) Reward_bar.Value = done;
            lock1?.SetActive(done <= 0);
            lock2?.SetActive(done < 2);
        }
        else
        {
            // Starts from the old state. With last 1 and done 2 the bar stands at 1, the first
            // lock is hidden, and the second is shown until the tween reaches 2.
            if (Reward_bar != null) Reward_bar.Value = last;
            lock1?.SetActive(last < 1);
            lock2?.SetActive(last < 2);
            var unlocked1 = false;
            var unlocked2 = false;
            // The tween runs on this local instead of the bar, so the locks still open when there
            // is no bar.
            var value = (float)last;
            Tweens.To(() => value, v =>
            {
                value = v;
                if (Reward_bar != null) Reward_bar.Value = v;
                // The setter runs on every step, so the flags let each unlock start only once. A
                // lock passed on an earlier showing is inactive, and PlayUnlock ignores it.
                if (v >= 1f && !unlocked1)
                {
                    unlocked1 = true;
                    PlayUnlock(lock1);
                }
                if (v >= 2f && !unlocked2)
                {
                    unlocked2 = true;
                    PlayUnlock(lock2);
                }
            }, done, 0.5f).SetDelay(0.5f).SetTarget(this);
        }
        // Stored without waiting for the tween, so a second refresh finds last equal to done and
        // sets the bar directly.
        Prefs.SetInt(k_LastValueKey, done);
    }

    private SceneObject? LockMark(int i) =>
        Lock != null && i < Lock.Transform.ChildCount ? Lock.Transform.GetChild(i).SceneObject : null;

    private static void PlayUnlock(SceneObject? mark)
    {
        if (mark == null || !mark.ActiveSelf) return;
        // The clip ends with the mark transparent but still active; the next SetRewardBarValue
        // switches it off.
        mark.GetComponent<ClipPlayer>()?.Play(UnlockClip);
    }

    public void RefreshRewardBox()
    {
        var claimed = _dqm.GetStageRewardStatus(0);
        Reward_Box_Close?.SceneObject.SetActive(!claimed);
        Reward_Box_Open?.SetActive(claimed);
        Obj_BoxRed?.SetActive(_dqm.CanGetReward(0));
    }

    public void RefreshQuestItem()
    {
        // The old rows go first, or each refresh would add a second set over them.
        ClearQuestItem();
        if (DailyTaskItem_Zen == null) return;
        var tasks = _dqm.GetAllTaskDatas();
        for (var i = 0; i < tasks.Count; i++)
        {
            if (tasks[i] is not { } task) continue;
            var obj = Instantiate(DailyTaskItem_Zen, Zo_TaskList);
            obj.SetActive(true);
            if (obj.GetComponent<DailyTaskItem_ZenSAComponent>() is not { } row) continue;
            obj.Name = "DailyTaskItem_Zen_" + i.ToString(CultureInfo.InvariantCulture);
            // The row's place follows the task's index, so a null entry leaves a gap: tasks 0 and
            // 2 stand at 150 and -230, with nothing at -40.
            UI_DailyTask_ZenTemplate.PlaceRow(obj, i);
            row.InitWithData(i, task);
            _dailyTaskItemList.Add(row);
        }
    }

    public void ClearQuestItem()
    {
        foreach (var row in _dailyTaskItemList)
            if (Exists(row)) Destroy(row.SceneObject);
        _dailyTaskItemList.Clear();
    }

    public void RefreshTime()
    {
        if (Text_Time != null) Text_Time.text = CountdownText(GameManager.Instance.TodayLeftTimeSecond());
    }

    /// <summary>"hh:mm:ss" of the whole seconds left; "00:00:00" once the time is past.</summary>
    public static string CountdownText(float seconds)
    {
        // Rounds down before the sign test: 3725.9 becomes 3725 and gives "01:02:05", while -0.5
        // becomes -1 and gives "00:00:00".
        var s = (int)MathF.Floor(seconds);
        if (s < 0) return "00:00:00";
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", s / 3600, s % 3600 / 60, s % 60);
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (time <= 1f) return;
        // Dropping the fraction over one second does no harm, because the text is computed from
        // the manager's remaining time and not from this counter.
        time = 0f;
        RefreshTime();
    }

    private void OnGiftTap()
    {
        if (TryOpenGift(0)) return;
        CreateItemBox(Reward_Box_Close?.Transform.Parent, 0);
    }

    public bool TryOpenGift(int index)
    {
        // False tells OnGiftTap to show the preview instead. True means the gift could be claimed,
        // not that it has been: the claim is recorded only in the callback given to the reward
        // window.
        if (!_dqm.CanGetReward(index)) return false;
        PopRewardUI(index);
        RefreshUI();
        UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, UI_MainMenu.DailyTaskBtnEnable);
        return true;
    }

    public void PopRewardUI(int index)
    {
        // One reward window at a time, and none for a gift claimed meanwhile.
        if (UI_Manager.Instance?.IsWindowExist(UI_Reward.NAME) == true || _dqm.GetStageRewardStatus(index)) return;
        var reward = MainMenuPages.Open(UI_Reward.NAME) as UI_Reward;
        reward?.InitWithData(RewardBoxType.eDailyBox, GiftBoxIndex, () =>
        {
            // The claim is recorded before the check below, because this window may be gone by the
            // time the callback runs; only the view updates depend on it.
            _dqm.SetStageRewardStatus(index);
            if (!Exists(this)) return;
            RefreshRewardBox();
            UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, UI_MainMenu.DailyTaskBtnEnable);
        });
    }

    /// <summary>
    /// Passed by reference so that Place can change which preview object the field holds between
    /// taps.
    /// </summary>
    public void CreateItemBox(Transform? parent, int page) => ItemBoxPreview.Place(ref _itemBox, parent, _dqm.GetDailyBoxData(page));

    public void NewDayRefresh(string argument) => CloseWindow();

    /// <summary>Plays the out action once and the character's "Close"; later calls do nothing.</summary>
    public void CloseWindow()
    {
        if (isClose) return;
        // Set before the run-out starts, so a call made during it returns at once.
        isClose = true;
        GetUIWindowComponent()?.RunOutAction();
        PlayScreenParts.PlayOnce(Skeleton_Character, CloseAnimation);
    }

    public override void ClearUIComponents()
    {
        Reward_Box_Close = Btn_Close = null;
        Reward_Box_Open = Obj_BoxRed = Lock = null;
        Reward_bar = null;
        Text_Time = null;
        DailyTaskItem_Zen = null;
        Zo_TaskList = null;
        Skeleton_Character = null;
    }
}
