using Game.State;

namespace Game.Levels;

/// <summary>The plain normal list: its index is the saved <c>GamePlayData.Index</c>, which a won game advances.</summary>
public sealed class NormalQuestionCreator(StoreDataControl storeData, string path, int recordCount, string layerStr, bool isRandom,
    Func<Random> random) : QuestionCreator(storeData, path, recordCount, layerStr, isRandom, random)
{
    protected override bool IsNeedUpdateIndex() => false;

    protected override int GetQuestionStoreIndex() => StoreData.GamePlayData.Index;

    protected override void SetQuestionStoreIndex(int index) => StoreData.GamePlayData.Index = index;
}
