using Game.State;

namespace Game.Levels;

/// <summary>The travel bank: walks the travel save section's index, one position per question handed out.</summary>
public sealed class TravelLevelCreator(StoreDataControl storeData, string path, string layerStr,
    Func<string?, List<Question>?> parse, Random random) : QuestionCreator(storeData, path, layerStr, false, parse, random)
{
    protected override int GetQuestionStoreIndex() => StoreData.TravelStoreData.Index;

    protected override void SetQuestionStoreIndex(int index) => StoreData.TravelStoreData.Index = index;
}
