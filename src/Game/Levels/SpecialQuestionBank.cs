using Game.Board.Model;
using Game.State;

namespace Game.Levels;

/// <summary>A special-level or stage bank: its index lives in memory for the run.</summary>
public sealed class SpecialQuestionBank(StoreDataControl storeData, string path, int recordCount, string layerStr, bool isRandom,
    Func<Random> random) : QuestionCreator(storeData, path, recordCount, layerStr, isRandom, random)
{
    private int _index;

    protected override int GetQuestionStoreIndex() => _index;

    protected override void SetQuestionStoreIndex(int index) => _index = index;

    /// <summary>The bank path of a special level's question type; type 8 also names its own cache key and counts as dynamic.</summary>
    public static string GetSpecialQuestionPath(int questionType, int winRateLayer, ref string creatorKey, ref bool isDynamic)
    {
        if (questionType == 8)
        {
            creatorKey = QuestionDefine.GetSpecialQuestionKey(GameMode.Normal, GameType.Normal, 8, winRateLayer);
            isDynamic = true;
            return QuestionDefine.GetDynamicQuestionConfig(QuestionDefine.SpecialLevelQuestionDir1, 1, winRateLayer, 0);
        }
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "Levels/SpecialLevel/special_level_game_{0}", questionType);
    }
}
