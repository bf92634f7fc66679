/*
 * Parses the question-mark part of a row and writes the outcome of a question-mark decision into a
 * QuestionInfo. Parse builds the object, the caller decides whether the level is a question-mark
 * level, and Apply fills in the answer. Apply itself uses just the two folders and the two tile
 * layers; the remaining values are there for the caller.
 */
using Game.Levels;

namespace Game.Strategies.Questions;

/// <summary>The question-mark parameters of 97 and 107 (fields 4 to 10) and how a question-mark level is answered.</summary>
public sealed class QuestionMarkLevel
{
    public int HardInterval;
    public int StartLevel;
    public int GuideCount;
    public int QuestionMarkRate;
    public int NormalRate;
    public int HardTileLayer;
    public int SuperHardTileLayer;
    public string DefaultQuestionDir = string.Empty;
    public string QuestionMarkDir = string.Empty;

    /// <summary>
    /// The row needs at least ten parameter fields and two folders, since indices 3 to 9 and both
    /// folder entries are read without a length check; a shorter row throws, as does a field that
    /// is not an integer.
    /// </summary>
    public static QuestionMarkLevel Parse(QuestionInfoStrategyData data)
    {
        var param = QuestionParams.Cut(data.QuestionParam, ';');
        var dirs = QuestionParams.Cut(data.QuestionDir, ';');
        return new QuestionMarkLevel
        {
            HardInterval = QuestionParams.Int(param[3]),
            StartLevel = QuestionParams.Int(param[4]),
            GuideCount = QuestionParams.Int(param[5]),
            QuestionMarkRate = QuestionParams.Int(param[6]),
            NormalRate = QuestionParams.Int(param[7]),
            HardTileLayer = QuestionParams.Int(param[8]),
            SuperHardTileLayer = QuestionParams.Int(param[9]),
            DefaultQuestionDir = dirs[0],
            QuestionMarkDir = dirs[1],
        };
    }

    /// <summary>Marks the answer as a question-mark level from its own folder, or as an ordinary one from the default folder.</summary>
    public void Apply(QuestionInfo info, bool isQuestionMark)
    {
        // An ordinary level gets only its type and folder, so hard-bank values already in info
        // stay as they were.
        if (!isQuestionMark)
        {
            info.Type = QuestionInfo.QuestionType.Default;
            info.QuestionDir = DefaultQuestionDir;
            return;
        }
        info.Type = QuestionInfo.QuestionType.QuestionMark;
        info.IsHardDynamicQuestion = true;
        info.HardDynamicQuestionDir = QuestionMarkDir;
        info.HardTileLayer = HardTileLayer;
        info.HardRateLayer = 100;
        info.QuestionDir = QuestionMarkDir;
        // The super-hard path uses the same folder as the hard bank but its own tile layer.
        info.SuperHardQuestionPath = QuestionDefine.GetDynamicQuestionConfig(QuestionMarkDir, SuperHardTileLayer, 1000, 0);
    }
}
