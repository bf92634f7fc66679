/*
 * Holds today's quests and takes them from the draw through progress and completion to the pop-up
 * and the claim. Init has to run first: it takes the store sections, loads the saved quests and
 * subscribes to the day change. InitDailyQuestDatas then draws quests on a reset or when none were
 * loaded. Play reports through AddQuestProgress, TryAddQuestProgress and OnGameWin, and a quest
 * that crosses its target enters the pop-up queue. A day change draws anew and clears claims and
 * queue, and FillStoreData writes the current state for saving.
 */
using Game.Board.Model;
using Game.Core.Log;
using Game.Core.Messaging;
using Game.RemoteConfig;
using Game.Sdk;
using Game.Travel;

namespace Game.State;

/// <summary>
/// Today's three quests: drawn from the designer list each day (<see cref="DailyQuestDraw"/>), advanced by play,
/// announced one by one when they complete in play (<see cref="DailyQuestPopQueue"/>), and rewarded once when all
/// are done (<see cref="DailyQuestStageRewards"/>). Saved through <see cref="DailyQuestStoreData"/>.
/// </summary>
public class DailyQuestManager
{
    public const string Tag = "DailyQuest";
    /// <summary>
    /// Stamped into the store section on load and on save; this class does not compare it with the
    /// saved value.
    /// </summary>
    public const string Version = "V1";
    /// <summary>
    /// Quests requested from each draw; also handed to the stage rewards with a claim.
    /// </summary>
    private const int MAX_QUEST_COUNT = 3;
    private const int MAX_STEP_COUNT = 1;

    public static DailyQuestManager Instance { get; set; } = new();

    /// <summary>Face resource id of today's collection quest.</summary>
    public int collectionQuestCardId;
    /// <summary>The stage page shown; only page 0 exists.</summary>
    public int curPageIndex_;

    private readonly List<DailyTaskItemLocalData> _taskDatas = new();
    private readonly DailyQuestStageRewards _stageRewards = new();
    private readonly DailyQuestPopQueue _popQueue;
    private GamePlayData? _gamePlayData;
    private CommonStoreData? _commonStoreData;
    /// <summary>
    /// Null until Init; loading then returns early with an empty quest list.
    /// </summary>
    private DailyQuestStoreData? _storeData;

    public int CollectionQuestCardId => collectionQuestCardId;
    public int DailyTaskUIType => 1;

    /// <summary>Today's quests in order; read-only use.</summary>
    public IReadOnlyList<DailyTaskItemLocalData> TaskDatas => _taskDatas;

    internal DailyQuestStoreData? StoreData => _storeData;

    /// <summary>
    /// Looked up on each use instead of being kept, so a config that arrives or changes later is
    /// picked up. Null while there is no global config, which callers have to handle.
    /// </summary>
    private static DaiyQuestConfig? Config => GlobalGameConfig.GetConfig()?.mDaiyQuestConfig;

    /// <summary>
    /// The queue gets a function, not a number, so a pop-up shows the page that is current when it
    /// opens.
    /// </summary>
    public DailyQuestManager() => _popQueue = new DailyQuestPopQueue(() => curPageIndex_);

    public virtual void Init(StoreDataControl store)
    {
        _gamePlayData = store.GamePlayData;
        _commonStoreData = store.CommonStoreData;
        _storeData = store.DailyQuestStoreData;
        // Has to follow the assignment of _storeData, which it reads.
        DailyQuestTypesParseString();
        // Removing before adding keeps a repeated Init from leaving the handler registered twice,
        // which would draw the quests twice on one day change.
        MessageHandler.Remove(MessageType.OnLiveDayChange, NewDayRefresh);
        MessageHandler.Add(MessageType.OnLiveDayChange, NewDayRefresh);
    }

    public virtual bool IsOpen() => DailyUnlockRule.IsOpen(_gamePlayData, _commonStoreData);

    /// <summary>
    /// Answers whether nothing is left to do, so a locked feature or an empty quest list counts as
    /// complete. A finished quest whose pop-up is still waiting does not.
    /// </summary>
    public virtual bool IsAllComplete()
    {
        if (!IsOpen() || _taskDatas.Count == 0) return true;
        foreach (var task in _taskDatas)
            if (!IsComplete(0, task.taskType) || IsReadyShowCompleteTask(task.taskType)) return false;
        return true;
    }

    public void InitDailyQuestDatas(bool isReset)
    {
        if (isReset) DrawQuests();
        HasRewardCurStep(0);
        curPageIndex_ = 0;
        // Covers a first start and unreadable saved quests. DrawQuests also clears the claims, so
        // claims loaded without quests do not survive this.
        if (_taskDatas.Count == 0)
        {
            DrawQuests();
            HasRewardCurStep(0);
        }
    }

    private void NewDayRefresh()
    {
        InitDailyQuestDatas(true);
        _stageRewards.Clear();
        // Drops yesterday's waiting pop-ups, whose quests may no longer be in the new list.
        _popQueue.Clear();
        curPageIndex_ = 0;
    }

    private void DrawQuests()
    {
        // The old quests go before the config is checked, so a missing list means no quests rather
        // than yesterday's.
        _taskDatas.Clear();
        _stageRewards.Clear();
        var datas = Config?.GetTaskDatas();
        if (datas is null || datas.Count == 0)
        {
            ILog.Error("daily quest list is empty; no quests today", Tag);
            return;
        }
        var drawn = DailyQuestDraw.Draw(datas, MAX_QUEST_COUNT, TravelManagerFactory.GetInstance.IsShowDailyQuest(),
            LocalAbManager.Instance.GetIsHideUndoBtn(), StateRandom.Fresh(), out var cardId);
        _taskDatas.AddRange(drawn);
        // Without a collection quest in the draw, or without a face for it, the previous face id
        // stays.
        if (cardId is { } id) collectionQuestCardId = id;
    }

    private void RandomCollectionCard(Random random) => collectionQuestCardId = DailyQuestDraw.CollectionCard(random) ?? collectionQuestCardId;

    /// <summary>
    /// Types missing from the config are skipped, so the result can be shorter than TaskDatas and
    /// positions need not match between the two.
    /// </summary>
    public List<DailyQuestData> GetAllTaskDatas()
    {
        var list = new List<DailyQuestData>();
        var config = Config;
        if (config is null) return list;
        foreach (var task in _taskDatas)
        {
            var data = config.GetDailyQuestDataByType(task.taskType);
            if (data is not null) list.Add(data);
        }
        return list;
    }

    public int GetQuestProgress(DailyQuestType type) => Find(type)?.progress ?? 0;

    public int GetIndex_CurTaskUse(DailyQuestType type) => Find(type)?.index ?? 0;

    public bool IsContainTask(DailyQuestType type) => Find(type) is not null;

    public bool IsCompleteTask(DailyQuestType type) => IsOpen() && IsContainTask(type) && IsComplete(curPageIndex_, type);

    /// <summary>
    /// Picks the target by the quest's own index: "3,5,8" with index 1 gives 5. A missing
    /// definition, a bad index or a number that does not parse is logged and gives 10000.
    /// </summary>
    public int GetQuestTaskNeedCompleteCount(DailyQuestType type, int pageIndex)
    {
        var data = Config?.GetDailyQuestDataByType(type);
        var targets = data?.mTargetNum_?.Split(',');
        var index = GetIndex_CurTaskUse(type);
        if (targets is null || index < 0 || index >= targets.Length || !int.TryParse(targets[index], out var target))
        {
            ILog.Error(string.Format("数据配置错误 type ={0}", type), Tag);
            return 10000;
        }
        return target;
    }

    /// <summary>
    /// Compares progress with the entry at the quest's own index; pageIndex has no influence. A
    /// type that is not in today's list is judged with index 0 and progress 0.
    /// </summary>
    public bool IsComplete(int pageIndex, DailyQuestType type)
    {
        var data = Config?.GetDailyQuestDataByType(type);
        var targets = data?.mTargetNum_?.Split(',');
        var index = GetIndex_CurTaskUse(type);
        if (targets is null || index < 0 || index >= targets.Length)
        {
            ILog.Error(string.Format("任务数据错误== {0}", type), Tag);
            return false;
        }
        // An entry that does not parse can never be reached.
        return int.TryParse(targets[index], out var target) && GetQuestProgress(type) >= target;
    }

    public virtual void AddQuestProgress(DailyQuestType type, int amount)
    {
        if (!IsOpen()) return;
        var task = Find(type);
        if (task is null) return;
        HasRewardCurStep(0);
        curPageIndex_ = 0;
        // A finished quest takes no more progress, so the code below queues and tracks a
        // completion once, at the moment the target is crossed. With target 3 and progress 2,
        // adding 2 gives 4 and queues the type; the next call ends here.
        if (IsComplete(0, type)) return;
        task.progress += amount;
        if (!IsComplete(0, type)) return;
        // Has to come before TryPopTaskComplete, which starts a run only when something is
        // waiting.
        GetTaskPopQuestTypeList().Add(type);
        // Other types stay queued and are not shown from here; a later run of the queue picks them
        // up.
        if (IsImmediatelyCompleteTask(type))
        {
            TryPopTaskComplete();
            // This can lead back into AddQuestProgress for the title quest. The nesting ends
            // because a completed title quest fails the IsComplete check there.
            TryCompleteUpgradePlayerTileTask(0);
        }
        TrackEventDataManager.Instance.TrackTaskLogic(true);
    }

    /// <summary>
    /// All-or-nothing quests: one result either meets the target or adds nothing. Types outside the
    /// cases are ignored here.
    /// </summary>
    public virtual void TryAddQuestProgress(DailyQuestType type, int value)
    {
        if (!IsOpen() || !IsContainTask(type)) return;
        switch (type)
        {
            case DailyQuestType.eScoredHigherThanAverageScores:
            case DailyQuestType.eScoredHigherThanMaxScores:
            {
                var target = GetQuestTaskNeedCompleteCount(type, 0);
                // Adds the target, not the value, so a quest at 0 lands exactly on completion:
                // with target 500, a margin of 620 adds 500 and a margin of 400 adds nothing.
                if (value >= target) AddQuestProgress(type, target);
                break;
            }
            case DailyQuestType.eUseTime_WinLevel:
            {
                var target = GetQuestTaskNeedCompleteCount(type, 0);
                // Here a lower value is better: with target 120, a value of 90 adds 120 and
                // completes the quest, while 130 adds nothing.
                if (value <= target) AddQuestProgress(type, target);
                break;
            }
        }
    }

    /// <summary>
    /// Overwrites the progress and stops there: reaching the target this way queues no pop-up and
    /// tracks nothing, unlike AddQuestProgress.
    /// </summary>
    public virtual void SetQuestProgress(DailyQuestType type, int count)
    {
        var task = Find(type);
        if (task is null)
        {
            ILog.Error(string.Format("找不到任务数据 type= {0}", type), Tag);
            return;
        }
        task.progress = count;
    }

    /// <summary>Adds without any check.</summary>
    public void UpdateTaskSaveData(DailyQuestType type, int amount)
    {
        // A type that is not in today's list is passed over without a log entry.
        var task = Find(type);
        if (task is not null) task.progress += amount;
    }

    /// <summary>Score quests of a normal win; runs before the stored best and total change.</summary>
    public virtual void OnGameWin(StoreDataControl storeData, LevelPlayData playData)
    {
        if (playData.GameMode != GameMode.Normal) return;
        var gamePlay = storeData.GamePlayData;
        // The quest is fed the margin over the best score, not the score: a best of 1000 and a
        // score of 1300 report 300. A stored best that already held this win would leave no
        // margin.
        if (playData.Score > gamePlay.NormalModelMaxScore)
            TryAddQuestProgress(DailyQuestType.eScoredHigherThanMaxScores, playData.Score - gamePlay.NormalModelMaxScore);
        // Level 1 has no earlier levels to average, and the divisor below would be zero.
        if (gamePlay.Level > 1)
        {
            var average = gamePlay.NormalModelTotalScore / (gamePlay.Level - 1);
            // The clamp keeps the margin within int before the cast, which could otherwise wrap. A
            // score below the average gives a negative margin, which fails against a positive
            // target.
            TryAddQuestProgress(DailyQuestType.eScoredHigherThanAverageScores, (int)Math.Clamp(playData.Score - average, int.MinValue, int.MaxValue));
        }
    }

    public int GetCurUnlockStepIndex() => 0;
    public int GetMAX_STEP_COUNT() => MAX_STEP_COUNT;
    public int GetDailyTaskUIType() => 1;
    public int GetMAX_QUEST_COUNT() => MAX_QUEST_COUNT;

    public bool HasRewardCurStep(int stepIndex)
    {
        if (stepIndex > 0) return false;
        var config = Config;
        foreach (var task in _taskDatas)
        {
            var data = config?.GetDailyQuestDataByType(task.taskType);
            if (data is null)
            {
                ILog.Error(string.Format("当前任务数据 不在配置任务类型中== {0}", task.taskType), Tag);
                return false;
            }
            var targets = data.mTargetNum_?.Split(',') ?? [];
            if (stepIndex >= targets.Length || !int.TryParse(targets[stepIndex], out var target))
            {
                ILog.Error(string.Format("任务数据错误== {0}", task.taskType), Tag);
                return false;
            }
            // Progress beyond the target still counts, and the first quest that falls short ends
            // the check.
            if (task.progress < target) return false;
        }
        return true;
    }

    /// <summary>
    /// Claimable means every quest has reached its target and the page is not yet claimed, so a
    /// recorded claim turns this off until the claims are cleared.
    /// </summary>
    public bool CanGetReward(int pageIndex) => HasRewardCurStep(pageIndex) && !GetStageRewardStatus(pageIndex);

    public bool HasRewardCanClaim() => CanGetReward(0);

    public void SetStageRewardStatus(int pageIndex) => _stageRewards.Claim(pageIndex, MAX_QUEST_COUNT);

    public bool GetStageRewardStatus(int pageIndex) => _stageRewards.IsClaimed(pageIndex);

    public List<GamePropData>? GetDailyBoxData(int pageIndex) => Config?.mLastBoxDatas_?.mRewardProps_;

    /// <summary>
    /// Checks every page up to and including pageIndex. Pages above 0 fail in HasRewardCurStep, so
    /// page 0 decides, and a negative index gives false.
    /// </summary>
    public bool IsPopDailyTaskPanel(int pageIndex)
    {
        for (var i = 0; i <= pageIndex; i++)
            if (CanGetReward(i)) return true;
        return false;
    }

    public bool IsShowDailyTaskPanel(int pageIndex) => IsPopDailyTaskPanel(pageIndex);

    public List<DailyQuestType> GetTaskPopQuestTypeList() => _popQueue.Types;

    public void RemoveDailyTask(DailyQuestType type) => _popQueue.Remove(type);

    /// <summary>
    /// The argument must not be the list from GetTaskPopQuestTypeList, since removing from it
    /// during the loop throws.
    /// </summary>
    public void RemoveDailyTask(List<DailyQuestType> types)
    {
        foreach (var type in types) RemoveDailyTask(type);
    }

    public void RemoveTaskPopQuestTypeListItem(DailyQuestType type) => RemoveDailyTask(type);

    public void CleanTaskPopQuestTypeList() => _popQueue.Clear();

    public bool IsReadyShowCompleteTask(DailyQuestType type) => _popQueue.Contains(type);

    public bool IsHaveCompleteTaskToShow() => _popQueue.HasAny;

    public bool IsShowTask2() => IsHaveCompleteTaskToShow();

    /// <summary>The title quest is announced before the others.</summary>
    public void SortTaskPopQuestTypeList() => _popQueue.SortTitleFirst();

    /// <summary>
    /// A missing config or definition counts as false, so such a quest opens no pop-up during play.
    /// </summary>
    public bool IsImmediatelyCompleteTask(DailyQuestType type) =>
        Config?.GetDailyQuestDataByType(type)?.mCanAchieveInGame == true;

    public void TryPopTaskComplete() => _popQueue.TryPop();

    public void ShowTaskPopUI(DailyQuestType type)
    {
        if (IsImmediatelyCompleteTask(type)) _popQueue.Open(type);
    }

    /// <summary>
    /// Hands exps back unchanged; the work is the side effect. When the title check succeeds for an
    /// unfinished title quest, it gains one step of progress and its pop-up moves to the front.
    /// </summary>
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

    public float GetAllExpsValue_CompleteTasks()
    {
        TryCompleteUpgradePlayerTileTask(0);
        SortTaskPopQuestTypeList();
        return 0;
    }

    public bool CheckIsUpgradePlayerTitleLevel() => PlayerTitleManager.Instance.CheckIsUpdatePlayerTitleLevel(0);

    public float GetCurTaskExps(DailyQuestData data) => 0;

    /// <summary>
    /// Swaps one of today's quests for a type not yet among them and returns the new definition.
    /// Both failures, no unused type and an unknown type to replace, return null before anything is
    /// changed.
    /// </summary>
    public DailyQuestData? TrySkipTask(DailyQuestType type)
    {
        DailyQuestData? replacement = null;
        foreach (var data in Config?.GetTaskDatas() ?? [])
        {
            if (data is null || IsContainTask(data.mType_)) continue;
            replacement = data;
            break;
        }
        if (replacement is null)
        {
            ILog.Error("找不到新的任务，请检查任务配置", Tag);
            return null;
        }
        var index = _taskDatas.FindIndex(t => t.taskType == type);
        if (index < 0)
        {
            ILog.Error(string.Format("找不到任务 {0}，请检查任务数据", type), Tag);
            return null;
        }
        _taskDatas[index] = new DailyTaskItemLocalData { taskType = replacement.mType_, index = RandomOneTask(replacement), progress = 0 };
        // A collection quest needs a face to collect, so one is drawn with the swap; if none is
        // found the old id stays.
        if (replacement.mType_ == DailyQuestType.eCollection) RandomCollectionCard(StateRandom.Fresh());
        return replacement;
    }

    public int RandomOneTask(DailyQuestData data)
    {
        var targets = (data.mTargetNum_ ?? string.Empty).Split(',');
        // Split yields at least one piece even for an empty text, so the upper bound is 1 or more.
        // "5,10,15" gives an index from 0 to 2.
        var index = StateRandom.Fresh().Next(targets.Length);
        ILog.Log(string.Format("tempArray.Length== {0}  index= {1} type== {2}", targets.Length, index, data.mType_));
        return index;
    }

    /// <summary>Writes today's quests, the face and the claims into the section; the store calls it before a save.</summary>
    public void FillStoreData(DailyQuestStoreData data)
    {
        data.typesStr = DailyTaskLocalDatas.Write(_taskDatas);
        data.version = Version;
        data.targetCardID = collectionQuestCardId;
        data.stageRewardStatusStr = _stageRewards.Write();
    }

    /// <summary>
    /// Restores what FillStoreData wrote. An empty quest text still lets the face and claims load,
    /// while an unreadable one returns before them and leaves the list empty, so
    /// InitDailyQuestDatas draws again.
    /// </summary>
    private void DailyQuestTypesParseString()
    {
        _taskDatas.Clear();
        var data = _storeData;
        if (data is null) return;
        data.version = Version;
        if (!string.IsNullOrEmpty(data.typesStr))
        {
            var saved = DailyTaskLocalDatas.Read(data.typesStr, out var error);
            if (saved is null)
            {
                ILog.Error("saved daily quests are unreadable; they are drawn again: " + error, Tag);
                return;
            }
            foreach (var task in saved.DailyTaskItemLocalDatas ?? [])
                if (task is not null && !IsContainTask(task.taskType)) _taskDatas.Add(task);
        }
        collectionQuestCardId = data.targetCardID;
        _stageRewards.Read(data.stageRewardStatusStr);
    }

    /// <summary>
    /// Types are unique within the list, since the draw, the load and the swap each refuse a type
    /// already present, so the first match is the only one.
    /// </summary>
    private DailyTaskItemLocalData? Find(DailyQuestType type)
    {
        foreach (var task in _taskDatas)
            if (task.taskType == type) return task;
        return null;
    }
}
