/*
 * Decides difficulty from the player's current win-rate layer instead of the level number. Init
 * reads two layer lists, and the queries look the layer up in them.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Listed win-rate layers are hard or super-hard.</summary>
public class QuestionStrategy79 : SimpleQuestionStrategy
{
    private List<int> _hardRateLayers = new();
    private List<int> _superHardRateLayers = new();

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = Params();
        _hardRateLayers = QuestionParams.Ints(param[0], ',');
        _superHardRateLayers = QuestionParams.Ints(param[1], ',');
    }

    /// <summary>
    /// The layer is read afresh on each query, so the answer changes as soon as the layer does,
    /// even on the same level.
    /// </summary>
    public override bool IsNextShowHard() => _hardRateLayers.Contains(Layers.GetWinRateLayer());

    public override bool IsNextSuperHard() => _superHardRateLayers.Contains(Layers.GetWinRateLayer());

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = Layers;
        return LayeredInfo(IsNextShowHard(), _strategyData.QuestionDir, layers.GetTileLayer(), layers.GetWinRateLayer());
    }
}
