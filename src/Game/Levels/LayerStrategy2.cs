/*
 * Replaces either adaptive layer with a list indexed by the current level. Init fills the lists;
 * each getter then picks the level's entry, and the matching update does nothing, so wins cannot
 * move a listed layer. An empty list sends getter and update back to the base class.
 */
using Game.Board.Model;
using Game.Core.Log;
using Game.State;

namespace Game.Levels;

/// <summary>
/// Fixed per-level layer lists from <c>ExtParams</c> "tile list;win-rate list"; a list that is empty leaves its layer
/// adaptive. <c>ExtParams2</c> "1" (or empty) writes the listed value to the save.
/// </summary>
public class LayerStrategy2 : LayerStrategy7
{
    protected List<int> _tileLayerList = new();
    protected List<int> _winRateLayerList = new();
    protected bool _isUpdateLayer = true;

    public override void Init(LayerStrategyData strategyData, StoreDataControl storeData)
    {
        LayerStrategyLog.Debug("LayerStrategy2 Init, strategyData=" + strategyData);
        base.Init(strategyData, storeData);
        _tileLayerList.Clear();
        _winRateLayerList.Clear();
        // Empty text keeps the flag as it is, initially true; text other than the number 1 turns
        // saving off.
        if (!string.IsNullOrEmpty(strategyData.ExtParams2))
            _isUpdateLayer = LevelStrategyParams.TryInt(strategyData.ExtParams2, out var flag) && flag == 1;
        LayerStrategyLog.Debug("_isUpdateLayer = " + _isUpdateLayer);
        var parts = strategyData.ExtParams.Split(';');
        // Without a ';' both lists stay empty and both layers adaptive; "4,5;" lists only the tile
        // layer.
        if (parts.Length < 2) return;
        _tileLayerList.AddRange(ParseLayerList(parts[0]));
        _winRateLayerList.AddRange(ParseLayerList(parts[1]));
        LayerStrategyLog.Debug("TileLayerList = " + JoinLayerList(_tileLayerList));
        LayerStrategyLog.Debug("WinRateLayerList = " + JoinLayerList(_winRateLayerList));
    }

    public override int GetTileLayer()
    {
        if (_tileLayerList.Count == 0) return base.GetTileLayer();
        // The list wraps: with three entries, level 5 takes index (5 - 1) % 3 = 1.
        var layer = ListedLayer(_tileLayerList);
        // The listed value is saved and returned unclamped, so it may lie outside the TileLayer
        // range.
        if (_isUpdateLayer) StrategyStoreData.Layer1 = layer;
        return layer;
    }

    public override int GetWinRateLayer()
    {
        if (_winRateLayerList.Count == 0) return base.GetWinRateLayer();
        var layer = ListedLayer(_winRateLayerList);
        if (_isUpdateLayer) StrategyStoreData.Layer2 = layer;
        return layer;
    }

    protected override void UpdateTilesLayer(LevelPlayData playData)
    {
        if (_tileLayerList.Count == 0) base.UpdateTilesLayer(playData);
    }

    protected override void UpdateWinRateLayer(LevelPlayData playData)
    {
        if (_winRateLayerList.Count == 0) base.UpdateWinRateLayer(playData);
    }
}
