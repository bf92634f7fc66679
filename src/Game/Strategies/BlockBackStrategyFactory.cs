using Game.RemoteConfig;
using Game.State;

namespace Game.Strategies;

public static class BlockBackStrategyFactory
{
    public const string ConfigPath = "BlockBackStrategy";

    /// <summary>StrategyId 1 follows the back schedules; any other shows the theme's pictures.</summary>
    public static IBlockBackStrategy Create(int id, StoreDataControl storeData)
    {
        var data = LoadStrategyData(id);
        BlockBackStrategy strategy = data.StrategyId == 1 ? new BlockBackStrategy1() : new BlockBackStrategy();
        strategy.InitData(data, storeData);
        return strategy;
    }

    /// <summary>The remote row in SDK A/B mode, else the group table's row with key id, else the default row.</summary>
    public static BlockBackStrategyData LoadStrategyData(int id)
    {
        if (StrategyTable.UseSdkAb) return SDKConfigManager.GetStrategyData(BlockBackStrategyData.CreateDefault());
        var row = StrategyTable.LoadRow(ConfigPath, id, BlockBackStrategyData.ReadTable, out var path);
        if (row != null)
        {
            StrategyTable.Debug(ConfigPath, string.Format("BlockBackStrategyFactory.Create, id={0}, data={1}, path={2}", id, row.ToJson(), path));
            return row;
        }
        var fallback = BlockBackStrategyData.CreateDefault();
        StrategyTable.Debug(ConfigPath, string.Format("BlockBackStrategyFactory.Create, 没有id={0}的配置,创建默认配置, data={1}", id, fallback.ToJson()));
        return fallback;
    }
}
