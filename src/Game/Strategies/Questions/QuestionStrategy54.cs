/*
 * Takes the info its base class builds and sets two ordering flags on it, leaving folder, layers
 * and hard decision unchanged.
 */
using Game.Board.Model;
using Game.Levels;

namespace Game.Strategies.Questions;

/// <summary>27 read through the seeded-order bank.</summary>
public class QuestionStrategy54 : QuestionStrategy27
{
    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        info.IsForceNotRandom = true;
        info.IsDynamicRandomType2 = true;
        return info;
    }
}
