/*
 * Drives the daily task window and its pop-up through real button clicks and stepped frames, then
 * checks what they show and what the quest manager and Prefs hold. The constructor builds a config
 * of three quests, installs it globally and initialises one DailyQuestManager on the fixture's
 * store. A test then sets up progress with Complete or SetQuestProgress before it calls Open,
 * because the window's first frame already reflects that progress and the bar value stored under
 * k_LastValueKey. After a click, tests step a frame or some seconds before reading the result.
 */
using Engine.Animation;
using Engine.Storage;
using Game.Menus;
using Game.State;
using Game.UI;

namespace Game.Tests.Menus;

/// <summary>The daily task window over the home-screen fixture: three tasks of today, each done at its first target.</summary>
public sealed class DailyTaskWindowTests : IDisposable
{
    /// <summary>
    /// Order matters: Complete(n) finishes the first n entries, and the row tests look their rows
    /// up by these types.
    /// </summary>
    private static readonly DailyQuestType[] _types = [DailyQuestType.eWinLevel, DailyQuestType.eUseShuffleProp, DailyQuestType.eUseHintProp];
    private readonly HomeFixture _f = new();
    private readonly GlobalGameConfig _config = new();
    private readonly DailyQuestManager _dqm = new();

    public DailyTaskWindowTests()
    {
        _f.Board.Store.GamePlayData.Level = 20;
        _f.Board.Store.CommonStoreData.LiveDays = 3;
        // The rows are expected to use the first number of "2,5", so the description reads "Do it
        // 2 times" and progress counts out of 2.
        _config.mDaiyQuestConfig = new DaiyQuestConfig
        {
            mDatas_2 = _types.Select(t => new DailyQuestData { mType_ = t, mTargetNum_ = "2,5", mActive = true, mDescription_ = "Do it {0} times" }).ToList(),
        };
        _config.mDaiyQuestConfig.mLastBoxDatas_.mRewardProps_.Add(new GamePropData { mPropIndex_ = 1, mCount_ = 2 });
        GlobalGameConfig.SetConfig(_config);
        _f.Board.GameHost.Use(_dqm);
        _dqm.Init(_f.Board.Store);
        _dqm.InitDailyQuestDatas(true);
        // Prefs is static and outlives a test instance, so the key is removed to keep one test's
        // stored bar value from deciding where the next test's bar starts.
        Prefs.DeleteKey(UI_DailyTask_Zen.k_LastValueKey);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Progress 2 exactly meets the first target. A count above 3 would run past the end of _types.
    /// </summary>
    private void Complete(int count)
    {
        for (var i = 0; i < count; i++) _dqm.SetQuestProgress(_types[i], 2);
    }

    private UI_DailyTask_Zen Open()
    {
        var window = _f.Ui.CreateAndAddWindowByName<UI_DailyTask_Zen>(UI_DailyTask_Zen.NAME, UILayers.PopUp, UIAddType.eSuperposition, null)!;
        Assert.NotNull(window);
        _f.Host.Step();
        return window;
    }

    /// <summary>
    /// Looked up again on each read, so it turns null once the window has gone; a reference kept
    /// from before would not show that.
    /// </summary>
    private UI_Reward? Reward => _f.Ui.GetWindow<UI_Reward>(UI_Reward.NAME);

    /// <summary>
    /// Reads the object's own active flag, not its parents', and counts a missing object as not
    /// shown.
    /// </summary>
    private static bool Shows(Engine.SceneObject? o) => o != null && o.ActiveSelf;

    private static Engine.SceneObject LockMark(UI_DailyTask_Zen w, int i) => w.Lock!.Transform.GetChild(i).SceneObject;

    /// <summary>
    /// Compares the clip the lock's player currently holds; a lock with no clip yet counts as not
    /// unlocked, but a lock without a ClipPlayer fails the test.
    /// </summary>
    private static bool Unlocked(UI_DailyTask_Zen w, int i) => LockMark(w, i).GetComponent<ClipPlayer>()!.CurrentClip?.Name == UI_DailyTask_Zen.UnlockClip;

    /// <summary>
    /// 3661 is 1 × 3600 + 1 × 60 + 1, which puts a one in each field; 86399 is the last second of a
    /// day.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(-3f, "00:00:00")]     // a time already past
    [InlineData(1.9f, "00:00:01")]    // whole seconds, rounded down
    [InlineData(3661f, "01:01:01")]
    [InlineData(86399f, "23:59:59")]
    public void Countdown_ShowsWholeHoursMinutesAndSecondsLeft(float seconds, string text) =>
        Assert.Equal(text, UI_DailyTask_Zen.CountdownText(seconds));

    [Theory]
    // shown last time, done now -> bar at once, lock 1 and 2 shown at once, which locks play "Unlock"
    [InlineData(1, 2, 1f, false, true, false, true)]
    [InlineData(0, 2, 0f, true, true, true, true)]
    [InlineData(2, 2, 2f, false, false, false, false)] // nothing new: no animation
    [InlineData(3, 1, 1f, false, true, false, false)]  // fewer done than shown: the stored value follows at once
    public void RewardBar_MovesOnlyOverTheTasksDoneSinceTheLastVisit(int last, int done, float barAtOnce, bool lock1, bool lock2, bool unlock1, bool unlock2)
    {
        Prefs.SetInt(UI_DailyTask_Zen.k_LastValueKey, last);
        Complete(done);
        var window = Open();
        Assert.Equal(3f, window.Reward_bar!.MaxValue);
        Assert.Equal(barAtOnce, window.Reward_bar.Value);
        Assert.Equal((lock1, lock2), (Shows(LockMark(window, 0)), Shows(LockMark(window, 1))));
        _f.Seconds(1.1f);
        Assert.Equal(done, window.Reward_bar.Value);
        Assert.Equal((unlock1, unlock2), (Unlocked(window, 0), Unlocked(window, 1)));
        Assert.Equal(done, Prefs.GetInt(UI_DailyTask_Zen.k_LastValueKey, -1));
    }

    /// <summary>
    /// Progress 4 against target 2 must read "2/2", with the stamp shown and the go button scaled
    /// to 0 on X; progress 1 reads "1/2", with no stamp and the button at full scale. The button's
    /// state is read from its scale, not from its active flag.
    /// </summary>
    [Fact]
    public void TaskRows_ShowTheTargetWithCappedProgress_TheStampOrTheGoButton()
    {
        _dqm.SetQuestProgress(_types[0], 4);
        _dqm.SetQuestProgress(_types[1], 1);
        var window = Open();
        _f.Host.Step();
        Assert.Equal(3, window.Rows.Count);
        var done = window.Rows.Single(r => r.Data!.mType_ == _types[0]);
        var open = window.Rows.Single(r => r.Data!.mType_ == _types[1]);
        Assert.Equal(("Do it 2 times", "2/2"), (done.Text_TaskDesc!.text, done.Text_Task_Value!.text));
        Assert.True(Shows(done.Zo_Complate_Show!.SceneObject));
        Assert.Equal(0f, done.Btn_TaskPlay!.Transform.LocalScale.X);
        Assert.Equal("1/2", open.Text_Task_Value!.text);
        Assert.False(Shows(open.Zo_Complate_Show!.SceneObject));
        Assert.Equal(1f, open.Btn_TaskPlay!.Transform.LocalScale.X);
    }

    [Fact]
    public void GiftTappedWithEveryTaskDone_IsClaimedWithTheGrant_SoAGameClosedOverTheRewardOffersItAgain()
    {
        Complete(3);
        var window = Open();
        Assert.True(Shows(window.Obj_BoxRed));
        window.Reward_Box_Close!.OnClick.Invoke();
        _f.Host.Step();
        Assert.Equal((RewardBoxType.eDailyBox, UI_DailyTask_Zen.GiftBoxIndex), (Reward!.BoxType, Reward.Index));

        // A save taken while the reward window shows, read back in a new process.
        _f.Board.Store.DailyQuestStoreData.OnSave();
        var saved = StoreJson.Deserialize(StoreJson.Serialize(_f.Board.Store, out _))!;
        var next = new DailyQuestManager();
        next.Init(saved);
        // The saved copy must still report the box as unclaimed, since Collect has not been
        // pressed yet; only after that press does GetStageRewardStatus(0) turn true on the live
        // manager.
        next.InitDailyQuestDatas(false);
        Assert.False(next.GetStageRewardStatus(0));
        // Hands the test's own manager to the host again, so the remaining taps act on the one
        // whose status is asserted below.
        _f.Board.GameHost.Use(_dqm);

        window.Reward_Box_Close.OnClick.Invoke(); // a second tap while it shows opens no second window
        _f.Host.Step();
        Reward!.Btn_Collect!.OnClick.Invoke();
        // The window plays its out action before it goes.
        _f.Seconds(1f);
        // Also covers the double tap: Collect is pressed once, so a second reward window would
        // still be found here.
        Assert.Null(Reward);
        Assert.True(_dqm.GetStageRewardStatus(0));
        Assert.False(Shows(window.Reward_Box_Close.SceneObject));
        Assert.True(Shows(window.Reward_Box_Open));
        Assert.False(Shows(window.Obj_BoxRed));
    }

    /// <summary>
    /// With one of three tasks done, the tap must open no reward window; an item box holding the
    /// box's contents appears under the gift button's parent instead.
    /// </summary>
    [Fact]
    public void GiftTappedBeforeItCanBeClaimed_ShowsItsContents()
    {
        ItemBoxComponent.Register();
        Complete(1);
        var window = Open();
        window.Reward_Box_Close!.OnClick.Invoke();
        _f.Host.Step();
        Assert.Null(Reward);
        var box = window.Reward_Box_Close.Transform.Parent!.SceneObject.GetComponentInChildren<ItemBoxComponent>();
        Assert.NotNull(box);
        Assert.Equal(_dqm.GetDailyBoxData(0), box!.datas);
    }

    [Fact]
    public void Midnight_ClosesTheWindow()
    {
        var window = Open();
        _f.Ui.InvokeRefreshEvent(string.Empty, UI_DailyTask_Zen.NewDayEvent);
        // isClose turns true as soon as the event is raised, while the window itself leaves the
        // manager only later, hence the second check after a second.
        Assert.True(window.isClose);
        _f.Seconds(1f);
        Assert.False(_f.IsOpen(UI_DailyTask_Zen.NAME));
    }

    /// <summary>
    /// Unlike the window's rows, the pop-up does not cap progress: 4 against target 2 reads "4/2".
    /// It must still be open half a second in and gone after two seconds, with no click.
    /// </summary>
    [Fact]
    public void TaskPopUp_ShowsProgressBeyondTheTarget_ThenLeavesByItsOwnOutAction()
    {
        _dqm.SetQuestProgress(_types[0], 4);
        // As the level-complete window opens it: the pop-up's own out action is its end action.
        var pop = _f.Ui.CreateAndAddWindowByName<UI_DailyTaskPop>(UI_DailyTaskPop.NAME, UILayers.PopUp, UIAddType.eSuperposition, null)!;
        pop.InitWithData(0, _types[0], null, pop.RunOutAction);
        _f.Host.Step();
        Assert.Equal("4/2", pop!.Text_Task_Value!.text);
        _f.Seconds(0.5f);
        Assert.True(_f.IsOpen(UI_DailyTaskPop.NAME));
        _f.Seconds(1.5f);
        Assert.False(_f.IsOpen(UI_DailyTaskPop.NAME));
    }

    [Theory]
    [InlineData(DailyQuestType.eWinLevel, false)]
    [InlineData(DailyQuestType.eCollection, true)] // the one task with a tile to show
    public void ProgressPop_ShowsTheTileFrame_OnlyForTheTileTask(DailyQuestType type, bool shown)
    {
        var pop = _f.Ui.CreateAndAddWindowByName<UI_DailyTaskPop>(UI_DailyTaskPop.NAME, UILayers.PopUp, UIAddType.eSuperposition, null)!;
        pop.InitWithData(0, type, null, pop.RunOutAction);
        _f.Host.Step();

        var frame = pop.targetBlockView!.Transform.Parent!.SceneObject;
        // Pins the parent's name, so that a changed layout fails here instead of letting the next
        // check read some other object.
        Assert.Equal("Icon_Task", frame.Name);
        Assert.Equal(shown, frame.ActiveInHierarchy);
        _f.Seconds(2f);
        Assert.False(_f.IsOpen(UI_DailyTaskPop.NAME));
    }

    /// <summary>
    /// Checks both that the home screen is still active and that its lock is released, since a
    /// visible home screen could still refuse touch.
    /// </summary>
    [Fact]
    public void HomeTaskButton_OpensTheWindow_AndCloseLeavesTheHomeScreenUnlocked()
    {
        var home = _f.OpenHome();
        _f.Seconds(1.5f);
        home.Btn_Task!.OnClick.Invoke();
        _f.Seconds(0.5f);
        var window = _f.Ui.GetWindow<UI_DailyTask_Zen>(UI_DailyTask_Zen.NAME);
        Assert.NotNull(window);
        window!.Btn_Close!.OnClick.Invoke();
        _f.Seconds(1f);
        Assert.False(_f.IsOpen(UI_DailyTask_Zen.NAME));
        Assert.True(home.SceneObject.ActiveSelf);
        Assert.False(home.IsLocked);
    }
}
