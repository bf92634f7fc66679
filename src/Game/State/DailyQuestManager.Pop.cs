/*
 * Decides when the day's reward can be claimed, remembers the claimed pages and shows completed
 * quests as pop-ups one after another. A completed quest type waits in mTaskPopQuestTypeList until
 * TryPopTaskComplete starts the PopTaskComplete coroutine, and mIsPopRunning keeps a second run
 * from starting beside it. The title hook adds progress to the title quest and then moves it to
 * the front of that queue. Quests, collection face and claims go out as text through FillStoreData
 * and come back through DailyQuestTypesParseString.
 */
using System.Collections;
using System.Text;
using Game.Core.Log;
using Game.Menus;
using Game.UI;

namespace Game.State;

/// <summary>The day's reward, the completion queue and its pop-ups, the title hook, swaps and the saved texts.</summary>
public partial class DailyQuestManager
{
    /// <summary>
    /// Every quest must reach its target for the answer to be true; one quest with a missing
    /// definition or an unreadable target logs an error and blocks the whole reward.
    /// </summary>
    public bool HasRewardCurStep(int stepIndex)
    {
        if (stepIndex > 0) return false;
        var config = Config;
        foreach (var task in mTaskDatas)
        {
            var data = config?.GetDailyQuestDataByType(task.taskType);
            if (data is null)
            {
                ILog.Error(string.Format("当前任务数据 不在配置任务类型中== {0}", task.taskType), Tag);
                return false;
            }
            // The target is the entry at stepIndex, so "3,5,8" at step 0 asks for 3. A null text
            // becomes an empty array and ends in the logged branch below.
            var targets = data.mTargetNum_?.Split(',') ?? [];
            if (stepIndex >= targets.Length || !int.TryParse(targets[stepIndex], out var target))
            {
                ILog.Error(string.Format("任务数据错误== {0}", task.taskType), Tag);
                return false;
            }
            if (task.progress < target) return false;
        }
        return true;
    }

    public bool CanGetReward(int pageIndex) => HasRewardCurStep(pageIndex) && !GetStageRewardStatus(pageIndex);

    public bool HasRewardCanClaim() => CanGetReward(0);

    /// <summary>
    /// The first claim fills the list with MAX_QUEST_COUNT unclaimed entries, so claiming page 0
    /// gives true, false, false. A higher page extends the list, and a negative one marks nothing.
    /// </summary>
    public void SetStageRewardStatus(int pageIndex)
    {
        if (mStageRewardStatus.Count == 0)
            for (var i = 0; i < MAX_QUEST_COUNT; i++) mStageRewardStatus.Add(false);
        if (pageIndex < 0) return;
        while (mStageRewardStatus.Count <= pageIndex) mStageRewardStatus.Add(false);
        mStageRewardStatus[pageIndex] = true;
    }

    /// <summary>
    /// A page outside the list counts as unclaimed, which covers the empty list before the first
    /// claim.
    /// </summary>
    public bool GetStageRewardStatus(int pageIndex) =>
        pageIndex >= 0 && pageIndex < mStageRewardStatus.Count && mStageRewardStatus[pageIndex];

    public List<GamePropData>? GetDailyBoxData(int pageIndex) => Config?.mLastBoxDatas_?.mRewardProps_;

    public bool IsPopDailyTaskPanel(int pageIndex)
    {
        for (var i = 0; i <= pageIndex; i++)
            if (CanGetReward(i)) return true;
        return false;
    }

    public bool IsShowDailyTaskPanel(int pageIndex) => IsPopDailyTaskPanel(pageIndex);

    /// <summary>
    /// Hands out the live queue, not a copy: what a caller adds or removes changes what is shown
    /// next.
    /// </summary>
    public List<DailyQuestType> GetTaskPopQuestTypeList() => mTaskPopQuestTypeList ??= new();

    public void RemoveDailyTask(DailyQuestType type) => mTaskPopQuestTypeList?.Remove(type);

    /// <summary>
    /// Pass a separate list here. Handing in the queue itself would change it while it is being
    /// enumerated, which throws.
    /// </summary>
    public void RemoveDailyTask(List<DailyQuestType> types)
    {
        foreach (var type in types) RemoveDailyTask(type);
    }

    public void RemoveTaskPopQuestTypeListItem(DailyQuestType type) => RemoveDailyTask(type);

    public void CleanTaskPopQuestTypeList() => mTaskPopQuestTypeList?.Clear();

    public bool IsReadyShowCompleteTask(DailyQuestType type) => mTaskPopQuestTypeList?.Contains(type) == true;

    public bool IsHaveCompleteTaskToShow() => mTaskPopQuestTypeList is { Count: > 0 };

    public bool IsShowTask2() => IsHaveCompleteTaskToShow();

    /// <summary>The title quest is announced before the others.</summary>
    public void SortTaskPopQuestTypeList()
    {
        var list = mTaskPopQuestTypeList;
        // Remove doubles as the test for presence: without a title quest the order stays as it is,
        // while A, title, B becomes title, A, B.
        if (list is null || !list.Remove(DailyQuestType.ePlayerTitleLevelUpgrade)) return;
        list.Insert(0, DailyQuestType.ePlayerTitleLevelUpgrade);
    }

    public bool IsImmediatelyCompleteTask(DailyQuestType type) =>
        Config?.GetDailyQuestDataByType(type)?.mCanAchieveInGame == true;

    public void TryPopTaskComplete()
    {
        if (IsHaveCompleteTaskToShow())
        {
            if (mIsPopRunning) return;
            mIsPopRunning = true;
            // A null result is taken as a run that did not start, so the flag is dropped again and
            // a later call can retry.
            if (MetaRoutines.Run(PopTaskComplete()) is null) mIsPopRunning = false;
        }
        else if (UI_Manager.Instance?.GetWindow<UI_DailyTaskPop>() is null)
        {
            // With nothing waiting and no pop-up on screen the flag is reset, so a stale one
            // cannot block later runs.
            mIsPopRunning = false;
        }
    }

    // One pop-up at a time: each waits until the one before has closed.
    private IEnumerator PopTaskComplete()
    {
        do
        {
            while (IsHaveCompleteTaskToShow())
            {
                var type = mTaskPopQuestTypeList![0];
                // The type leaves the queue before the wait, so IsReadyShowCompleteTask no longer
                // reports it even while an earlier pop-up is still open.
                mTaskPopQuestTypeList.RemoveAt(0);
                while (UI_Manager.Instance?.GetWindow<UI_DailyTaskPop>() is not null) yield return null;
                OpenTaskPop(type);
            }
            // A quest completed during that last frame joins this run rather than waiting for the next one.
            yield return null;
        } while (IsHaveCompleteTaskToShow());
        // Reached after the queue has stayed empty across a yielded frame; until then
        // TryPopTaskComplete leaves new entries to this run.
        mIsPopRunning = false;
    }

    /// <summary>
    /// Opens directly, without the queue and without waiting for a pop-up that is already open.
    /// </summary>
    public void ShowTaskPopUI(DailyQuestType type)
    {
        if (IsImmediatelyCompleteTask(type)) OpenTaskPop(type);
    }

    private void OpenTaskPop(DailyQuestType type)
    {
        var window = UI_Manager.Instance?.CreateAndAddWindowByName<UI_DailyTaskPop>("UI_PopUp", UIAddType.eSuperposition, null);
        window?.InitWithData(curPageIndex_, type, null, window.RunOutAction);
    }

    public float TryCompleteUpgradePlayerTileTask(float exps)
    {
        const DailyQuestType title = DailyQuestType.ePlayerTitleLevelUpgrade;
        if (IsContainTask(title) && !IsComplete(0, title) && PlayerTitleManager.Instance.CheckIsUpdatePlayerTitleLevel((int)exps))
        {
            AddQuestProgress(title, 1);
            SortTaskPopQuestTypeList();
        }
        return exps;
    }

    /// <summary>
    /// Called for its effect on the title quest and the queue order; the returned value is the
    /// constant 0.
    /// </summary>
    public float GetAllExpsValue_CompleteTasks()
    {
        TryCompleteUpgradePlayerTileTask(0);
        SortTaskPopQuestTypeList();
        return 0;
    }

    public bool CheckIsUpgradePlayerTitleLevel() => PlayerTitleManager.Instance.CheckIsUpdatePlayerTitleLevel(0);

    public float GetCurTaskExps(DailyQuestData data) => 0;

    public DailyQuestData? TrySkipTask(DailyQuestType type)
    {
        DailyQuestData? replacement = null;
        foreach (var data in Config?.GetTaskDatas() ?? [])
        {
            // The first definition whose type is not among today's quests wins, so the order of
            // the configured list decides the replacement.
            if (data is null || IsContainTask(data.mType_)) continue;
            replacement = data;
            break;
        }
        if (replacement is null)
        {
            ILog.Error("找不到新的任务，请检查任务配置", Tag);
            return null;
        }
        var index = mTaskDatas.FindIndex(t => t.taskType == type);
        if (index < 0)
        {
            ILog.Error(string.Format("找不到任务 {0}，请检查任务数据", type), Tag);
            return null;
        }
        // The new quest takes the old one's place in the list and starts at zero progress, with a
        // target entry picked at random.
        mTaskDatas[index] = new DailyTaskItemLocalData { taskType = replacement.mType_, index = RandomOneTask(replacement), progress = 0 };
        if (replacement.mType_ == DailyQuestType.eCollection) RandomCollectionCard(StateRandom.Fresh());
        return replacement;
    }

    public int RandomOneTask(DailyQuestData data)
    {
        var targets = (data.mTargetNum_ ?? string.Empty).Split(',');
        var index = StateRandom.Fresh().Next(targets.Length);
        ILog.Log(string.Format("tempArray.Length== {0}  index= {1} type== {2}", targets.Length, index, data.mType_));
        return index;
    }

    /// <summary>Writes today's quests, the face and the claims into the section; the store calls it before a save.</summary>
    public void FillStoreData(DailyQuestStoreData data)
    {
        data.typesStr = DailyTaskLocalDatas.Write(mTaskDatas);
        data.version = Version;
        data.targetCardID = collectionQuestCardId;
        var claims = new StringBuilder();
        // Each page becomes a digit and a comma, so true, false, false is written as "1,0,0,".
        foreach (var claimed in mStageRewardStatus) claims.Append(claimed ? "1" : "0").Append(',');
        data.stageRewardStatusStr = claims.ToString();
    }

    private void DailyQuestTypesParseString()
    {
        // Cleared before any check, so a missing section or an unreadable text leaves the quest
        // list empty.
        mTaskDatas.Clear();
        var data = mStoreData;
        if (data is null) return;
        data.version = Version;
        if (!string.IsNullOrEmpty(data.typesStr))
        {
            var saved = DailyTaskLocalDatas.Read(data.typesStr);
            if (saved is null)
            {
                ILog.Error("saved daily quests are unreadable; they are drawn again", Tag);
                return;
            }
            // When a type occurs twice in the saved text, the first one is kept, because lookups
            // go by type.
            foreach (var task in saved.DailyTaskItemLocalDatas ?? [])
                if (task is not null && !IsContainTask(task.taskType)) mTaskDatas.Add(task);
        }
        collectionQuestCardId = data.targetCardID;
        mStageRewardStatus.Clear();
        // The written text ends in a comma; dropping empty parts keeps "1,0,0," at three entries
        // instead of four.
        foreach (var part in (data.stageRewardStatusStr ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries))
            mStageRewardStatus.Add(part == "1");
    }
}
