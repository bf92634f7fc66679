/*
 * Takes the default question and replaces its folder with one drawn by weight, using the parsing
 * and drawing helpers of QuestionStrategy48. Init fills the two lists that the draw reads.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>The default strategy with a weighted folder per level, never in random order.</summary>
public class QuestionStrategy40 : QuestionInfoStrategy
{
    private readonly List<string> _defaultQuestionDirs = new();
    private readonly List<int> _defaultQuestionWeights = new();

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        QuestionStrategy48.InitQuestionDirs(infoStrategyData.QuestionDir, _defaultQuestionDirs, _defaultQuestionWeights);
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        // Set on each question, whichever folder is drawn.
        info.IsForceNotRandom = true;
        // The folder is drawn anew per call and not stored.
        info.QuestionDir = QuestionStrategy48.GetRandomQuestionDir(_defaultQuestionDirs, _defaultQuestionWeights);
        return info;
    }
}
