/*
 * Turns an id into a tile-face strategy that is ready to use. Create gets the row from
 * LoadStrategyData, picks the class and runs InitData before returning, because the strategies
 * take their start level and Params from the row there.
 */
using Game.Core.Log;
using Game.RemoteConfig;
using Game.State;

namespace Game.Strategies;

public static class BlockDisplayStrategyFactory
{
    public const string ConfigPath = "BlockDisplayStrategy";

    /// <summary>Chosen by the row's StrategyId, not by the id.</summary>
    public static IBlockDisplayStrategy Create(int id, StoreDataControl storeData)
    {
        var data = LoadStrategyData(id);
        // A row with id 7 and StrategyId 105 gives BlockDisplayStrategy105; an unlisted number,
        // such as the default row's 0, gives the base strategy.
        BlockDisplayStrategy strategy = data.StrategyId switch
        {
            1 => new BlockDisplayStrategy1(),
            5 => new BlockDisplayStrategy5(),
            105 => new BlockDisplayStrategy105(),
            _ => new BlockDisplayStrategy(),
        };
        strategy.InitData(data, storeData);
        return strategy;
    }

    /// <summary>The remote row in SDK A/B mode, else the group table's row with key id, else the default row.</summary>
    public static BlockDisplayStrategyData LoadStrategyData(int id)
    {
        // The id is not used in this mode.
        if (StrategyTable.UseSdkAb) return SDKConfigManager.GetStrategyData(BlockDisplayStrategyData.CreateDefault());
        var row = StrategyTable.LoadRow(ConfigPath, id, BlockDisplayStrategyData.ReadTable, out var path);
        if (row != null)
        {
            BlockDisplayStrategyLog.Debug(string.Format("BlockDisplayStrategyFactory.Create, id={0}, data={1}, path={2}", id, row.ToJson(), path));
            return row;
        }
        // Its StrategyId is 0, so a missing row ends in the base strategy, not in a null.
        var fallback = BlockDisplayStrategyData.CreateDefault();
        BlockDisplayStrategyLog.Debug(string.Format("BlockDisplayStrategyFactory.Create, 没有id={0}的配置,创建默认配置, data={1}", id, fallback.ToJson()));
        return fallback;
    }
}
