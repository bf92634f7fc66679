using Game.Core.Math;
using Game.State;

namespace Game.Levels;

/// <summary>The shared hard, super-hard and extreme banks; created random, so the level-based start is used only in order.</summary>
public sealed class HardQuestionBank : QuestionCreator
{
    public const int HardInterval = 10;

    private int _index;

    public HardQuestionBank(StoreDataControl storeData, string path, int recordCount, string layerStr, bool isRandom, Func<Random> random)
        : base(storeData, path, recordCount, layerStr, isRandom, random)
    {
        _index = IntMath.Divide(storeData.GamePlayData.Level - 1, HardInterval);
    }

    protected override int GetQuestionStoreIndex() => _index;

    protected override void SetQuestionStoreIndex(int index) => _index = index;
}
