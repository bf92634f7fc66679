/*
 * Holds the quest definitions and reward boxes, and finds a definition by its quest kind through
 * an index built from the list in use.
 */
using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>The daily quest section (class name spelled so); <c>mDatas_2</c> is the list in use.</summary>
public sealed class DaiyQuestConfig
{
    public List<DailyQuestData> mDatas_ = new();
    public List<DailyQuestData> mDatas_2 = new();
    public List<RewardBoxData> mBoxDatas_ = new();
    public RewardBoxData mLastBoxDatas_ = new();

    [JsonIgnore]
    public Dictionary<DailyQuestType, DailyQuestData> mFindDic_ = new();

    public List<DailyQuestData> GetTaskDatas() => mDatas_2;

    public DailyQuestData? GetDailyQuestDataByType(DailyQuestType type)
    {
        // The index is built at the first lookup and reused while it has entries, so later changes
        // to the list are not seen. When two entries share a kind, the later one wins.
        if (mFindDic_.Count == 0)
            foreach (var data in mDatas_2)
                if (data is not null) mFindDic_[data.mType_] = data;
        return mFindDic_.TryGetValue(type, out var found) ? found : null;
    }
}
