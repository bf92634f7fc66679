/*
 * Tells whether designer levels apply, which question comes next and how hard it shows.
 */
namespace Game.Levels;

public interface ISpecificLayerLevelStrategy
{
    bool IsInRange();

    QuestionInfo GetNextQuestionInfo();

    SpecificLayerLevelStrategyData GetStrategyData();

    bool IsShowHard();

    bool IsShowSuperHard();
}
