/*
 * Ties difficulty directly to the win-rate layer, with no interval or history. Init reads the two
 * layer numbers. The queries and GetNextQuestionInfo each read the current layer again, so an
 * answer can change when the layer does.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Every level at the hard win-rate layer is hard, every level at the super-hard layer super-hard.</summary>
public class QuestionStrategy65 : BaseQuestionStrategy
{
    protected int _hardLayer;
    protected int _superHardLayer;
    protected QuestionInfoStrategyData _strategyData = null!;
    protected StrategyManager? _strategyManager;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        _strategyData = infoStrategyData;
        _strategyManager = CurrentStrategyManager();
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        _hardLayer = QuestionParams.Int(param[0]);
        _superHardLayer = QuestionParams.Int(param[1]);
    }

    /// <summary>
    /// Only an exact match counts; a layer above or below the configured one is not hard.
    /// </summary>
    public override bool IsNextShowHard() => LayerOf(_strategyManager).GetWinRateLayer() == _hardLayer;

    public override bool IsNextSuperHard() => LayerOf(_strategyManager).GetWinRateLayer() == _superHardLayer;

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = LayerOf(_strategyManager);
        var tile = layers.GetTileLayer();
        // Read once, so the hard flag and the layer placed in the info agree.
        var rate = layers.GetWinRateLayer();
        return LayeredInfo(rate == _hardLayer, _strategyData.QuestionDir, tile, rate);
    }

    /// <summary>
    /// Nothing to record on a win, since the queries keep no state of their own.
    /// </summary>
    public override void OnGameWin(LevelPlayData playData)
    {
    }
}
