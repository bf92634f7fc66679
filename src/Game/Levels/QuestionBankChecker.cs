/*
 * Holds the default bank folder and the layer limits, and builds a fallback QuestionInfo from the
 * first two layers of another.
 */
using Game.Core.Log;

namespace Game.Levels;

public static class QuestionBankChecker
{
    public const string DefaultQuestionDir = "StrategyGame1";
    public const int MinTileCountLayer = 1;
    public const int MaxTileCountLayer = 5;
    public const int MinSuccessRateLayer = 1;
    public const int MaxSuccessRateLayer = 3;

    /// <summary>Not checked yet: every bank counts as valid.</summary>
    public static bool IsQuestionBankValid(QuestionInfo info)
    {
        TodoLog.Warning("IsQuestionBankValid");
        return true;
    }

    /// <summary>
    /// Layer1 and Layer2 are each held within 1 to 5 (0 becomes 1, 9 becomes 5). Apart from the
    /// folder, the rest keeps the QuestionInfo defaults, so QuestionIndex is -1 and IsRandom()
    /// answers true.
    /// </summary>
    public static QuestionInfo CreateDefaultQuestionInfo(QuestionInfo info) => new()
    {
        QuestionDir = DefaultQuestionDir,
        Layer1 = Math.Clamp(info.Layer1, MinTileCountLayer, MaxTileCountLayer),
        Layer2 = Math.Clamp(info.Layer2, MinTileCountLayer, MaxTileCountLayer),
    };
}
