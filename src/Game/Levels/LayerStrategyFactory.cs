using Game.Core.Log;
using Game.RemoteConfig;
using Game.State;

namespace Game.Levels;

/// <summary>Builds the layer strategy of a strategy value; the row's StrategyId, not the value, picks the class.</summary>
public static class LayerStrategyFactory
{
    public const string ConfigPath = "LayerStrategy";

    /// <summary>A malformed row throws <see cref="FormatException"/>; the strategy manager catches and builds the default row.</summary>
    public static ILayerStrategy Create(int id, StoreDataControl storeData)
    {
        var data = LoadStrategyData(id);
        ILayerStrategy strategy = data.StrategyId switch
        {
            2 => new LayerStrategy2(),
            7 => new LayerStrategy7(),
            8 => new LayerStrategy8(),
            15 => new DifficultLayerStrategy15(),
            30 => new DifficultLayerStrategy30(),
            _ => new LayerStrategy(),
        };
        strategy.Init(data, storeData);
        return strategy;
    }

    /// <summary>The remote row in SDK A/B mode, else the group table's row with key id, else the default row.</summary>
    public static LayerStrategyData LoadStrategyData(int id)
    {
        if (LevelStrategyRows.UseSdkAb) return SDKConfigManager.GetStrategyData(LayerStrategyData.CreateDefault());
        var row = LevelStrategyRows.FindRow(ConfigPath, id, LayerStrategyData.ReadTable, out var path);
        if (row is not null)
        {
            LayerStrategyLog.Debug(string.Format("LayerStrategyFactory.Create, id={0}, data={1}, path={2}", id, row, path));
            return row;
        }
        var fallback = LayerStrategyData.CreateDefault();
        LayerStrategyLog.Debug(string.Format("LayerStrategyFactory.Create, 没有id={0}的配置,创建默认配置, data={1}", id, fallback));
        return fallback;
    }
}
