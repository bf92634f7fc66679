using Game.State;

namespace Game.Levels;

/// <summary>
/// Whether the next normal level comes from the designer bank, with which layers, and whether it is hard.
/// The designer-level family's files are named Designer*; its types keep the names the game's tables and saves use.
/// </summary>
public interface ISpecificLayerLevelStrategy
{
    void Init(GamePlayData playData, SpecificLayerLevelStrategyData strategyData, StrategyManager strategyManager);

    bool IsInRange();

    QuestionInfo GetNextQuestionInfo();

    SpecificLayerLevelStrategyData GetStrategyData();

    string GetDesignQuestionDir();

    bool IsShowHard();

    /// <summary>The designer level about to be played is super-hard.</summary>
    bool IsShowSuperHard();
}
