/*
 * Builds the face-down tile strategy for a row id. Create has LoadData find the row, picks the
 * class by the row's StrategyId, and runs Init on it before handing it out. The row's ID and its
 * StrategyId are separate numbers: the first finds the row, the second chooses the behaviour.
 */
using Game.Core.Log;
using Game.RemoteConfig;
using Game.State;

namespace Game.Strategies;

public static class NormalBackStrategyFactory
{
    public const string ConfigPath = "NormalBackStrategy";

    /// <summary>The remote row in SDK A/B mode, else the group table's row with key id, else the default row.</summary>
    public static NormalBackStrategyData LoadData(int id)
    {
        // id is not passed on here, so it has no influence on the row in this mode.
        if (StrategyTable.UseSdkAb) return SDKConfigManager.GetStrategyData(NormalBackStrategyData.CreateDefault());
        var row = StrategyTable.LoadRow(ConfigPath, id, NormalBackStrategyData.ReadTable, out var path);
        if (row != null)
        {
            StrategyTable.Debug(ConfigPath, string.Format("NormalBackStrategyFactory.Create, id={0}, data={1}, path={2}", id, row.ToJson(), path));
            return row;
        }
        // The default row has StrategyId 0 and CheckLevel 0, so Create builds the base class and
        // no level is due: a missing row means no face-down tiles.
        var fallback = NormalBackStrategyData.CreateDefault();
        StrategyTable.Debug(ConfigPath, string.Format("NormalBackStrategyFactory.Create, 没有id={0}的配置,创建默认配置, data={1}", id, fallback.ToJson()));
        return fallback;
    }

    public static INormalBackStrategy Create(int id, GamePlayData playData)
    {
        var data = LoadData(id);
        NormalBackStrategy strategy;
        switch (data.StrategyId)
        {
            case 100: strategy = new BackCardStrategy100(); break;
            case 4: strategy = new BackCardStrategy4(); break;
            case 0: strategy = new NormalBackStrategy(); break;
            default:
                TodoLog.Warning(string.Format("NormalBackStrategyFactory.Create, StrategyId= {0} not implemented", data.StrategyId));
                strategy = new NormalBackStrategy();
                break;
        }
        strategy.Init(data, playData);
        return strategy;
    }
}
