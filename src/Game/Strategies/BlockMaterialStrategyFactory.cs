using Game.RemoteConfig;
using Game.State;

namespace Game.Strategies;

public static class BlockMaterialStrategyFactory
{
    public const string ConfigPath = "BlockMaterialStrategy";

    /// <summary>StrategyId 1 is the schedule; any other the weighted gaps.</summary>
    public static IBlockMaterialStrategy Create(int id, StoreDataControl storeData)
    {
        var data = LoadStrategyData(id);
        BaseBlockMaterialStrategy strategy = data.StrategyId == 1 ? new BlockMaterialStrategy1() : new BlockMaterialStrategy();
        strategy.InitData(data, storeData);
        return strategy;
    }

    /// <summary>The remote row in SDK A/B mode, else the group table's row with key id, else the default row.</summary>
    public static BlockMaterialStrategyData LoadStrategyData(int id)
    {
        if (StrategyTable.UseSdkAb) return SDKConfigManager.GetStrategyData(BlockMaterialStrategyData.CreateDefault());
        var row = StrategyTable.LoadRow(ConfigPath, id, BlockMaterialStrategyData.ReadTable, out var path);
        if (row != null)
        {
            StrategyTable.Debug(ConfigPath, string.Format("BlockMaterialStrategyFactory.Create, id={0}, data={1}, path={2}", id, row.ToJson(), path));
            return row;
        }
        var fallback = BlockMaterialStrategyData.CreateDefault();
        StrategyTable.Debug(ConfigPath, string.Format("BlockMaterialStrategyFactory.Create, 没有id={0}的配置,创建默认配置, data={1}", id, fallback.ToJson()));
        return fallback;
    }
}
