using Game.Core.Log;
using Game.State;

namespace Game.Levels;

/// <summary>A layered folder's bank: its index is saved per folder and layers, and moves with each question handed out.</summary>
public class DynamicQuestionBank(StoreDataControl storeData, string path, int recordCount, string layerStr, bool isRandom,
    Func<Random> random, string storeKey) : QuestionCreator(storeData, path, recordCount, layerStr, isRandom, random)
{
    public string StoreKey { get; } = storeKey;

    protected override int GetQuestionStoreIndex() =>
        StoreData.StrategyStoreData.DynamicLevelIndex.TryGetValue(StoreKey, out var index) ? index : 0;

    protected override void SetQuestionStoreIndex(int index) => StoreData.StrategyStoreData.DynamicLevelIndex[StoreKey] = index;

    /// <summary>The questions whose type value reaches the filter, in file order; none left is logged and given back empty.</summary>
    protected List<Question> FilterByType(List<Question> list, Func<Question, int> type, int filter, string typeName)
    {
        var kept = new List<Question>(list.Count);
        foreach (var question in list)
            if (type(question) >= filter) kept.Add(question);
        if (kept.Count == 0) QuestionLog.Error(string.Format("筛选题目出错：{0}, {1} = {2}", _path, typeName, filter));
        return kept;
    }
}
