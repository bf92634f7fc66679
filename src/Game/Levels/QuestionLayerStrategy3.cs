/*
 * Maps the current level to a clamped layer by scanning the bounds that Init parsed, and answers 0
 * for other layer indexes.
 */
using Game.State;

namespace Game.Levels;

/// <summary>The clamped layer (index 3) by level bands: <c>ExtParams</c> the upper bounds, <c>LayerParam</c> their layers.</summary>
public class QuestionLayerStrategy3 : QuestionLayerStrategy
{
    protected List<int> _levelRange = new();
    protected List<int> _clampedLayers = new();

    public override void Init(QuestionLayerStrategyData strategyData, StoreDataControl storeData)
    {
        base.Init(strategyData, storeData);
        _levelRange.Clear();
        _clampedLayers.Clear();
        _clampedLayers.AddRange(LevelStrategyParams.Ints(strategyData.LayerParam, '-', false));
        _levelRange.AddRange(LevelStrategyParams.Ints(strategyData.ExtParams, '-', false));
    }

    public override int GetLayer(int layerIndex)
    {
        if (layerIndex != QuestionLayerDefine.ClampedLayerIndex || _clampedLayers.Count == 0) return 0;
        var level = PlayData.Level;
        // The first bound at or above the level wins, so bounds must ascend: with bounds 10, 20
        // and layers 1, 2, 3, level 10 gives 1, level 11 gives 2 and level 21 falls through to 3.
        for (var i = 0; i < _levelRange.Count; i++)
            if (_levelRange[i] >= level)
                return _clampedLayers[Math.Min(i, _clampedLayers.Count - 1)];
        return _clampedLayers[^1];
    }
}
