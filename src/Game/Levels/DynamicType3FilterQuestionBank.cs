using Game.State;

namespace Game.Levels;

/// <summary>A layered bank that keeps the questions whose type3 is at least the filter.</summary>
public sealed class DynamicType3FilterQuestionBank(StoreDataControl storeData, string path, int recordCount, string layerStr, bool isRandom,
    Func<Random> random, string storeKey, int filter) : DynamicQuestionBank(storeData, path, recordCount, layerStr, isRandom, random, storeKey)
{
    public int Filter { get; } = filter;

    protected override List<Question> FilterQuestionList(List<Question> list) => FilterByType(list, q => q.type3, Filter, "type3");
}
