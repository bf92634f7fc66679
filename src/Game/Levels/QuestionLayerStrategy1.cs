using Game.Board.Model;
using Game.State;

namespace Game.Levels;

/// <summary>
/// The clamped layer (index 3) moved by the lock-tap rate of each won dynamic normal level: few taps on hemmed
/// tiles raise it, many lower it. <c>LayerParam</c> "min-max", thresholds as invariant floats, <c>ExtParams</c> the default.
/// </summary>
public class QuestionLayerStrategy1 : QuestionLayerStrategy
{
    private ClampedLayerConfig _clampedLayerConfig = new(0, 0, 0f, 0f, 1, 1, QuestionLayerDefine.ClampedLayerDefaultValue);

    public override void Init(QuestionLayerStrategyData strategyData, StoreDataControl storeData)
    {
        base.Init(strategyData, storeData);
        var (min, max) = LevelStrategyParams.Pair(strategyData.LayerParam, '-', "LayerParam");
        var upgrade = LevelStrategyParams.Float(strategyData.UpgradeParam);
        var downgrade = LevelStrategyParams.Float(strategyData.DowngradeParam);
        var defaultLayer = string.IsNullOrEmpty(strategyData.ExtParams)
            ? QuestionLayerDefine.ClampedLayerDefaultValue
            : LevelStrategyParams.Int(strategyData.ExtParams);
        _clampedLayerConfig = new ClampedLayerConfig(min, max, upgrade, downgrade, ClampedLayerConfig.DefaultUpgradeCount,
            ClampedLayerConfig.DefaultDowngradeCount, defaultLayer);
    }

    /// <summary>Reading writes the clamped value back, so a new store's 0 becomes the minimum.</summary>
    public override int GetLayer(int layerIndex)
    {
        if (layerIndex != QuestionLayerDefine.ClampedLayerIndex) return 0;
        var layer = _strategyStoreData.ClampedLayer;
        if (layer < 0) layer = _clampedLayerConfig.DefaultLayer;
        layer = Clamp(layer);
        _strategyStoreData.ClampedLayer = layer;
        return layer;
    }

    public override int GetMaxLayer(int layerIndex) =>
        layerIndex == QuestionLayerDefine.ClampedLayerIndex ? _clampedLayerConfig.MaxLayer : 0;

    public override int GetMinLayer(int layerIndex) =>
        layerIndex == QuestionLayerDefine.ClampedLayerIndex ? _clampedLayerConfig.MinLayer : 0;

    public override void OnGameWin(LevelPlayData playData)
    {
        if (!playData.IsDynamic || playData.GameMode != GameMode.Normal || playData.IsDayFirstEasy) return;
        var layer = GetLayer(QuestionLayerDefine.ClampedLayerIndex);
        var rate = (float)playData.ClickLockCount / playData.AllLockCount;
        // 0 / 0 (nothing hemmed, no taps) counts as a clean level.
        if (float.IsNaN(rate) || rate < _clampedLayerConfig.UpgradeParam) layer += _clampedLayerConfig.UpgradeCount;
        else if (rate >= _clampedLayerConfig.DowngradeParam) layer -= _clampedLayerConfig.DowngradeCount;
        _strategyStoreData.ClampedLayer = Clamp(layer);
    }

    private int Clamp(int layer) => LevelStrategyParams.Clamp(layer, _clampedLayerConfig.MinLayer, _clampedLayerConfig.MaxLayer);
}
