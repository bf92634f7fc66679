/*
 * Picks a designer question from the player's level, so the same level leads to the same position
 * and no progress is stored. The row's range turns the level into an index, and its random window
 * decides whether that index is drawn at random.
 */
using Game.State;

namespace Game.Levels;

/// <summary>A designer bank: the position follows the level through the row's range; nothing is saved.</summary>
public sealed class DesignQuestionBank : QuestionCreator
{
    private readonly SpecificLayerLevelStrategyData _data;
    private readonly BankLevelRange _range;

    public int Layer1 { get; }
    public int Layer2 { get; }
    public int Layer3 { get; }

    public DesignQuestionBank(StoreDataControl storeData, string path, int recordCount, string layerStr, bool isRandom, Func<Random> random,
        SpecificLayerLevelStrategyData data, int layer1, int layer2, int layer3)
        : base(storeData, path, recordCount, layerStr, isRandom, random)
    {
        _data = data;
        // Malformed range text throws here, so the bank is never constructed.
        _range = new BankLevelRange(data.Range, data.RandomIndexRange);
        Layer1 = layer1;
        Layer2 = layer2;
        Layer3 = layer3;
    }

    /// <summary>
    /// With range "20,5", level 30 gives (30 - 20) / 5 = 2.
    /// </summary>
    protected override int GetQuestionStoreIndex() => _range.IndexOf(StoreData.GamePlayData.Level);

    protected override void SetQuestionStoreIndex(int index) { }

    public override Question? GetQuestion(int index)
    {
        if (index < 0) index = GetQuestionStoreIndex();
        // Random needs both the row's flag and the window; "3,6" covers indexes 3, 4 and 5.
        return GetLevelQuestion(index, _data.IsRandom && _range.IsRandomIndex(index));
    }
}
