/*
 * Gives question strategies their shared state and defaults; Init must run before any member that
 * reads that state.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>What most members outside the factory keep: the play data, the store, the row and the manager.</summary>
public abstract class SimpleQuestionStrategy : BaseQuestionStrategy
{
    protected GamePlayData PlayData = null!;
    protected StrategyStoreData StrategyStoreData = null!;
    protected QuestionInfoStrategyData _strategyData = null!;
    protected StrategyManager? StrategyManager;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        PlayData = storeData.GamePlayData;
        StrategyStoreData = storeData.StrategyStoreData;
        _strategyData = infoStrategyData;
        // Taken once here, so a manager replaced later is seen only after another Init.
        StrategyManager = CurrentStrategyManager();
    }

    protected ILayerStrategy Layers => LayerOf(StrategyManager);

    /// <summary>
    /// Cuts the string again at every call, so callers should keep the array when they need several
    /// fields.
    /// </summary>
    protected string[] Params() => QuestionParams.Cut(_strategyData.QuestionParam, ';');

    protected string[] Dirs() => QuestionParams.Cut(_strategyData.QuestionDir, ';');

    public override bool IsNextSuperHard() => false;

    /// <summary>
    /// Nothing is recorded by default; strategies that track wins override it.
    /// </summary>
    public override void OnGameWin(LevelPlayData playData)
    {
    }
}
