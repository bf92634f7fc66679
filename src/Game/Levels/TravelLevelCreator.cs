using Game.State;

namespace Game.Levels;

/// <summary>The travel bank: walks the travel save section's index, one position per question handed out.</summary>
public sealed class TravelLevelCreator(StoreDataControl storeData, string path, int recordCount, string layerStr, bool isRandom,
    Func<Random> random) : QuestionCreator(storeData, path, recordCount, layerStr, isRandom, random)
{
    protected override int GetQuestionStoreIndex() => StoreData.TravelStoreData.Index;

    protected override void SetQuestionStoreIndex(int index) => StoreData.TravelStoreData.Index = index;

    protected override bool IsEncrypt(string path) => false;
}
