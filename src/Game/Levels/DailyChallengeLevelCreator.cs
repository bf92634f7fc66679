using Game.State;

namespace Game.Levels;

/// <summary>The daily bank; created random, so the saved index is used only in order.</summary>
public sealed class DailyChallengeLevelCreator(StoreDataControl storeData, string path, string layerStr, bool isRandom,
    Func<string?, List<Question>?> parse, Random random) : QuestionCreator(storeData, path, layerStr, isRandom, parse, random)
{
    protected override int GetQuestionStoreIndex() => StoreData.DailyChallengeStoreData.Index;

    protected override void SetQuestionStoreIndex(int index) => StoreData.DailyChallengeStoreData.Index = index;
}
