using Game.State;

namespace Game.Levels;

/// <summary>The daily bank; created random, so the saved index is used only in order. Its file is never counted as scrambled.</summary>
public sealed class DailyChallengeLevelCreator(StoreDataControl storeData, string path, int recordCount, string layerStr, bool isRandom,
    Func<Random> random) : QuestionCreator(storeData, path, recordCount, layerStr, isRandom, random)
{
    protected override int GetQuestionStoreIndex() => StoreData.DailyChallengeStoreData.Index;

    protected override void SetQuestionStoreIndex(int index) => StoreData.DailyChallengeStoreData.Index = index;

    protected override bool IsEncrypt(string path) => false;
}
