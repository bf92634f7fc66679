/*
 * Takes the default question and replaces its third layer with the one from the question layer
 * strategy, throwing if the manager or that strategy is absent.
 */
using Game.Board.Model;
using Game.Levels;

namespace Game.Strategies.Questions;

/// <summary>The default strategy with the question layer strategy's third layer.</summary>
public class QuestionStrategy39 : QuestionInfoStrategy
{
    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        info.Layer3 = StrategyManager?.QuestionLayerStrategy?.GetLayer(3)
            ?? throw new InvalidOperationException("question strategy without a question layer strategy");
        return info;
    }
}
