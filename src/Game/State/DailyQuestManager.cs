using Game.Board.Model;
using Game.Core.Log;
using Game.Core.Messaging;
using Game.RemoteConfig;
using Game.Sdk;
using Game.Travel;

namespace Game.State;

/// <summary>
/// Today's three quests: drawn from the designer list each day, advanced by play, announced one by one when they
/// complete in play, and rewarded once when all are done. Saved through <see cref="DailyQuestStoreData"/>.
/// </summary>
public partial class DailyQuestManager
{
    public const string Tag = "DailyQuest";
    public const string Version = "V1";
    private const int MAX_QUEST_COUNT = 3;
    private const int MAX_STEP_COUNT = 1;

    private static readonly List<CardType> CollectionCardTypes =
        [CardType.Bamboos, CardType.Characters, CardType.Dots, CardType.Wind, CardType.Wrigley];

    public static DailyQuestManager Instance { get; set; } = new();

    /// <summary>Face resource id of today's collection quest.</summary>
    public int collectionQuestCardId;
    /// <summary>The stage page shown; only page 0 exists.</summary>
    public int curPageIndex_;

    private readonly List<DailyTaskItemLocalData> mTaskDatas = new();
    private readonly List<bool> mStageRewardStatus = new();
    private List<DailyQuestType>? mTaskPopQuestTypeList;
    private bool mIsPopRunning;
    private GamePlayData? mGamePlayData;
    private CommonStoreData? mCommonStoreData;
    private DailyQuestStoreData? mStoreData;

    public int CollectionQuestCardId => collectionQuestCardId;
    public int DailyTaskUIType => 1;

    /// <summary>Today's quests in order; read-only use.</summary>
    public IReadOnlyList<DailyTaskItemLocalData> TaskDatas => mTaskDatas;

    internal DailyQuestStoreData? StoreData => mStoreData;

    private static DaiyQuestConfig? Config => GlobalGameConfig.GetConfig()?.mDaiyQuestConfig;

    public virtual void Init(StoreDataControl store)
    {
        mGamePlayData = store.GamePlayData;
        mCommonStoreData = store.CommonStoreData;
        mStoreData = store.DailyQuestStoreData;
        DailyQuestTypesParseString();
        MessageHandler.Remove(MessageType.OnLiveDayChange, NewDayRefresh);
        MessageHandler.Add(MessageType.OnLiveDayChange, NewDayRefresh);
    }

    public virtual bool IsOpen() => DailyUnlockRule.IsOpen(mGamePlayData, mCommonStoreData);

    public virtual bool IsAllComplete()
    {
        if (!IsOpen() || mTaskDatas.Count == 0) return true;
        foreach (var task in mTaskDatas)
            if (!IsComplete(0, task.taskType) || IsReadyShowCompleteTask(task.taskType)) return false;
        return true;
    }

    public void InitDailyQuestDatas(bool isReset)
    {
        if (isReset) DrawQuests();
        HasRewardCurStep(0);
        curPageIndex_ = 0;
        if (mTaskDatas.Count == 0)
        {
            DrawQuests();
            HasRewardCurStep(0);
        }
    }

    private void NewDayRefresh()
    {
        InitDailyQuestDatas(true);
        mStageRewardStatus.Clear();
        mTaskPopQuestTypeList?.Clear();
        curPageIndex_ = 0;
    }

    private void DrawQuests()
    {
        mTaskDatas.Clear();
        mStageRewardStatus.Clear();
        var datas = Config?.GetTaskDatas();
        if (datas is null || datas.Count == 0)
        {
            ILog.Error("daily quest list is empty; no quests today", Tag);
            return;
        }
        var travelQuests = TravelManagerFactory.GetInstance.IsShowDailyQuest();
        var hideUndo = LocalAbManager.Instance.GetIsHideUndoBtn();
        // A list with fewer drawable kinds than a day needs would make the draw spin for ever: take what there is.
        var drawable = new List<DailyQuestType>();
        foreach (var data in datas)
            if (IsDrawable(data, travelQuests, hideUndo) && !drawable.Contains(data!.mType_)) drawable.Add(data.mType_);
        var count = Math.Min(MAX_QUEST_COUNT, drawable.Count);
        if (count < MAX_QUEST_COUNT)
            ILog.Error(string.Format("daily quest list has {0} drawable quests, {1} needed", drawable.Count, MAX_QUEST_COUNT), Tag);
        var random = StateRandom.Fresh();
        while (mTaskDatas.Count < count)
        {
            var data = datas[random.Next(datas.Count)];
            if (!IsDrawable(data, travelQuests, hideUndo) || IsContainTask(data!.mType_)) continue;
            if (data.mType_ == DailyQuestType.eCollection) RandomCollectionCard(random);
            mTaskDatas.Add(new DailyTaskItemLocalData { taskType = data.mType_, index = 0, progress = 0 });
        }
    }

    private static bool IsDrawable(DailyQuestData? data, bool travelQuests, bool hideUndo)
    {
        if (data is null || !data.mActive) return false;
        return data.mType_ switch
        {
            DailyQuestType.eWinActivity => travelQuests,
            DailyQuestType.eUseRollBackProp or DailyQuestType.eNoUseRollBackProp => !hideUndo,
            _ => true,
        };
    }

    private void RandomCollectionCard(Random random)
    {
        var faces = BlockSpriteConfig.GetBlocksByTypes(CollectionCardTypes);
        if (faces.Count == 0)
        {
            ILog.Error("no tile faces for the collection quest", Tag);
            return;
        }
        collectionQuestCardId = faces[random.Next(faces.Count)].ResourceId;
    }

    public List<DailyQuestData> GetAllTaskDatas()
    {
        var list = new List<DailyQuestData>();
        var config = Config;
        if (config is null) return list;
        foreach (var task in mTaskDatas)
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
        if (IsComplete(0, type)) return;
        task.progress += amount;
        if (!IsComplete(0, type)) return;
        GetTaskPopQuestTypeList().Add(type);
        if (IsImmediatelyCompleteTask(type))
        {
            TryPopTaskComplete();
            TryCompleteUpgradePlayerTileTask(0);
        }
        TrackEventDataManager.Instance.TrackTaskLogic(true);
    }

    public virtual void TryAddQuestProgress(DailyQuestType type, int value)
    {
        if (!IsOpen() || !IsContainTask(type)) return;
        switch (type)
        {
            case DailyQuestType.eScoredHigherThanAverageScores:
            case DailyQuestType.eScoredHigherThanMaxScores:
            {
                var target = GetQuestTaskNeedCompleteCount(type, 0);
                if (value >= target) AddQuestProgress(type, target);
                break;
            }
            case DailyQuestType.eUseTime_WinLevel:
            {
                var target = GetQuestTaskNeedCompleteCount(type, 0);
                if (value <= target) AddQuestProgress(type, target);
                break;
            }
        }
    }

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
        var task = Find(type);
        if (task is not null) task.progress += amount;
    }

    /// <summary>Score quests of a normal win; runs before the stored best and total change.</summary>
    public virtual void OnGameWin(StoreDataControl storeData, LevelPlayData playData)
    {
        if (playData.GameMode != GameMode.Normal) return;
        var gamePlay = storeData.GamePlayData;
        if (playData.Score > gamePlay.NormalModelMaxScore)
            TryAddQuestProgress(DailyQuestType.eScoredHigherThanMaxScores, playData.Score - gamePlay.NormalModelMaxScore);
        if (gamePlay.Level > 1)
        {
            var average = gamePlay.NormalModelTotalScore / (gamePlay.Level - 1);
            TryAddQuestProgress(DailyQuestType.eScoredHigherThanAverageScores, (int)Math.Clamp(playData.Score - average, int.MinValue, int.MaxValue));
        }
    }

    public int GetCurUnlockStepIndex() => 0;
    public int GetMAX_STEP_COUNT() => MAX_STEP_COUNT;
    public int GetDailyTaskUIType() => 1;
    public int GetMAX_QUEST_COUNT() => MAX_QUEST_COUNT;

    private DailyTaskItemLocalData? Find(DailyQuestType type)
    {
        foreach (var task in mTaskDatas)
            if (task.taskType == type) return task;
        return null;
    }
}
