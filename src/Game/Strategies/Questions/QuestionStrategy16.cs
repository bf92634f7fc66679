/*
 * Takes hardness by interval from the base and replaces the folder with a fixed one, with the
 * type-3 filter set to 0.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Plain folder, hard every n-th level; the filter value is parsed and not applied.</summary>
public class QuestionStrategy16 : IntervalQuestionStrategy
{
    public const string DefaultQuestionDir = "StrategyGame1";
    private int _filterQuestionType3;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        // The second parameter must exist and be readable even though its value does not affect
        // the question.
        _filterQuestionType3 = QuestionParams.Int(Params()[1]);
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        info.QuestionDir = DefaultQuestionDir;
        info.FilterQuestionType3 = 0;
        return info;
    }
}
