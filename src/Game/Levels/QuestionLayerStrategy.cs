/*
 * Base for layer strategies: it holds the play data, strategy store and settings that subclasses
 * work on, while its own answers stay neutral. Until Init runs, these fields are fresh
 * placeholders, so changes made to them do not reach the saved state.
 */
using Game.Board.Model;
using Game.State;

namespace Game.Levels;

/// <summary>Keeps no layer: every index answers 0 and a win changes nothing.</summary>
public class QuestionLayerStrategy : IQuestionLayerStrategy
{
    protected GamePlayData PlayData = new();
    protected StrategyStoreData _strategyStoreData = new();
    protected QuestionLayerStrategyData StrategyData = QuestionLayerStrategyData.CreateDefault();

    public virtual void Init(QuestionLayerStrategyData strategyData, StoreDataControl storeData)
    {
        PlayData = storeData.GamePlayData;
        _strategyStoreData = storeData.StrategyStoreData;
        StrategyData = strategyData;
    }

    /// <summary>
    /// Sets the settings and play data only; the strategy store stays whichever one was held
    /// before.
    /// </summary>
    public void InitBaseData(QuestionLayerStrategyData strategyData, GamePlayData playData)
    {
        StrategyData = strategyData;
        PlayData = playData;
    }

    public virtual void OnGameWin(LevelPlayData playData)
    {
    }

    public virtual int GetLayer(int layerIndex) => 0;

    public virtual int GetMaxLayer(int layerIndex) => 0;

    public virtual int GetMinLayer(int layerIndex) => 0;
}
