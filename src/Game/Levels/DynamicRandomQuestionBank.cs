using Game.State;

namespace Game.Levels;

/// <summary>
/// A layered bank walked in a shuffled order: the seed is drawn once and saved, so the order survives restarts
/// and the saved index keeps its meaning.
/// </summary>
public sealed class DynamicRandomQuestionBank : QuestionCreator
{
    public string StoreKey { get; }

    public DynamicRandomQuestionBank(StoreDataControl storeData, string path, int recordCount, string layerStr, bool isRandom,
        Func<Random> random, string storeKey) : base(storeData, path, recordCount, layerStr, isRandom, random)
    {
        StoreKey = storeKey;
        var seeds = storeData.StrategyStoreData.RandomDynamicLevelSeed;
        if (!seeds.TryGetValue(storeKey, out var seed) || seed == 0) seeds[storeKey] = random().Next(1, int.MaxValue);
    }

    public int Seed => StoreData.StrategyStoreData.RandomDynamicLevelSeed.TryGetValue(StoreKey, out var seed) ? seed : 0;

    protected override int GetQuestionStoreIndex() =>
        StoreData.StrategyStoreData.RandomDynamicLevelIndex.TryGetValue(StoreKey, out var index) ? index : 0;

    protected override void SetQuestionStoreIndex(int index) => StoreData.StrategyStoreData.RandomDynamicLevelIndex[StoreKey] = index;

    protected override List<Question> FilterQuestionList(List<Question> list) => Reorder(list, Seed);

    /// <summary>Draws a position among the remaining questions with a generator of the seed and moves it to the end, until none remain.</summary>
    public static List<Question> Reorder(List<Question> list, int seed)
    {
        var random = new Random(seed);
        var remaining = new List<Question>(list);
        var ordered = new List<Question>(list.Count);
        while (remaining.Count > 0)
        {
            var at = random.Next(remaining.Count);
            ordered.Add(remaining[at]);
            remaining.RemoveAt(at);
        }
        return ordered;
    }
}
