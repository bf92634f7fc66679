/*
 * Creates the normal strategy for a row id: LoadData finds the row and Init hands it over with the
 * play data. One class serves all rows, so StrategyId chooses nothing here.
 */
using Game.Core.Log;
using Game.RemoteConfig;
using Game.State;

namespace Game.Strategies;

public static class NormalStrategyFactory
{
    public const string ConfigPath = "NormalStrategy";

    public static INormalStrategy Create(int id, GamePlayData playData)
    {
        var strategy = new NormalStrategy();
        strategy.Init(LoadData(id), playData);
        return strategy;
    }

    /// <summary>The remote row in SDK A/B mode (always the default: no remote list), else the group table's row.</summary>
    public static NormalStrategyData LoadData(int id)
    {
        if (StrategyTable.UseSdkAb) return SDKConfigManager.GetStrategyData(NormalStrategyData.CreateDefault());
        var row = StrategyTable.LoadRow(ConfigPath, id, NormalStrategyData.ReadTable, out _);
        if (row != null)
        {
            NormalStrategyLog.Debug(string.Format("NormalStrategyFactory.Create, id={0}, data={1}, path={2}", id, row.ToJson(), ConfigPath));
            return row;
        }
        // The default row has its switches off and its types at 0, so a missing row means no
        // super-hard stages and question mark type 0.
        var fallback = NormalStrategyData.CreateDefault();
        NormalStrategyLog.Debug(string.Format("NormalStrategyFactory.Create, 没有id={0}的配置,创建默认配置, data={1}", id, fallback.ToJson()));
        return fallback;
    }
}
