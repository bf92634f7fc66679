/*
 * Init parses the strategy's parameters into weights per layer rank, and TryRandomNormalBackCard
 * passes them, with the minimum and maximum count, to JourneyMatchBackCard once the gate lets the
 * level through. Init must therefore run first.
 */
using Game.Board.Model;
using Game.Board.Tasks;
using Game.Levels;
using Game.State;

namespace Game.Strategies;

/// <summary>Face-down tiles spread over the layers by weight: "rank_weight,rank_weight,...", rank 1 the top layer.</summary>
public class BackCardStrategy100 : NormalBackStrategy
{
    public Dictionary<int, int> layerCountWeightDict = new();
    private int _maxLayer;

    public override void Init(NormalBackStrategyData strategyData, GamePlayData playData)
    {
        base.Init(strategyData, playData);
        // Emptied first, because Add throws on a rank that is already present; for the same reason
        // the parameters must not repeat a rank.
        layerCountWeightDict.Clear();
        _maxLayer = 0;
        foreach (var entry in StrategyData.Params.Split(','))
        {
            var pair = entry.Split('_');
            // The first malformed entry ends the parsing: "1_50,x,3_20" keeps only rank 1 with
            // weight 50.
            if (pair.Length != 2) break;
            layerCountWeightDict.Add(LevelStrategyParams.Int(pair[0]), LevelStrategyParams.Int(pair[1]));
        }
        _maxLayer = layerCountWeightDict.Count;
    }

    public override void TryRandomNormalBackCard(LevelPlayData playData)
    {
        if (!PassesGate(playData)) return;
        JourneyMatchBackCard.RandomTargetCardByLayerCountWeight(playData, StrategyData.MinNum, StrategyData.MaxNum, layerCountWeightDict);
    }
}
