using Game.Core.Log;
using Game.RemoteConfig;
using Game.State;

namespace Game.Strategies;

public static class NormalModeStrategyFactory
{
    public const string ConfigPath = "NormalModeStrategy";

    /// <summary>The remote row in SDK A/B mode, else the group table's row with key id, else the default row.</summary>
    public static NormalModeStrategyData LoadData(int id, bool isDebug)
    {
        if (StrategyTable.UseSdkAb) return SDKConfigManager.GetStrategyData(NormalModeStrategyData.CreateDefault());
        var row = StrategyTable.LoadRow(ConfigPath, id, NormalModeStrategyData.ReadTable, out var path);
        if (row != null)
        {
            NormalModeStrategyLog.Debug(string.Format("NormalModeStrategyFactory.Create, id={0}, data={1}, path={2}", id, row.ToJson(), path));
            return row;
        }
        var fallback = NormalModeStrategyData.CreateDefault();
        NormalModeStrategyLog.Debug(string.Format("NormalModeStrategyFactory.Create, 没有id={0}的配置,创建默认配置, data={1}", id, fallback.ToJson()));
        return fallback;
    }

    /// <summary>Chosen by the row's StrategyId: 8 the composite, 1 the weighted tasks, else the base.</summary>
    public static INormalModeStrategy Create(int id, GamePlayData playData, TravelStoreData travelData, bool isDebug)
    {
        var data = LoadData(id, isDebug);
        INormalModeStrategy strategy = data.StrategyId switch
        {
            8 => new NormalModeStrategy8(),
            1 => new NormalModeStrategy1(),
            _ => new NormalModeStrategy(),
        };
        strategy.Init(data, playData, travelData);
        return strategy;
    }

    /// <summary>
    /// A sub-strategy of the composite. A composite row there would build itself again without end (in SDK A/B mode
    /// every id answers the same remote row), so it becomes the base strategy.
    /// </summary>
    internal static INormalModeStrategy CreateSub(int id, GamePlayData playData, TravelStoreData travelData)
    {
        var data = LoadData(id, false);
        NormalModeStrategy strategy;
        if (data.StrategyId == 8)
        {
            NormalModeStrategyLog.Error(string.Format(
                "NormalModeStrategy8: sub-strategy id={0} is itself a composite row; the base strategy serves it", id));
            strategy = new NormalModeStrategy();
        }
        else strategy = data.StrategyId == 1 ? new NormalModeStrategy1() : new NormalModeStrategy();
        strategy.Init(data, playData, travelData);
        return strategy;
    }
}
