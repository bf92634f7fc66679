using Game.Core.Log;
using Game.RemoteConfig;
using Game.State;

namespace Game.Levels;

/// <summary>Builds the special-level strategy of a strategy value; the row's StrategyId, not the value, picks the class.</summary>
public static class SpecialLevelStrategyFactory
{
    public const string ConfigPath = "SpecialLevelStrategy";

    /// <summary>A malformed row throws <see cref="FormatException"/>; the strategy manager catches and builds the default row.</summary>
    public static ISpecialLevelStrategy Create(int id, GamePlayData playData)
    {
        var data = LoadStrategyData(id);
        ISpecialLevelStrategy strategy = data.StrategyId switch
        {
            1 => new SpecialLevelStrategy1(),
            2 => new SpecialLevelStrategy2(),
            3 => new SpecialLevelStrategy3(),
            4 => new SpecialLevelStrategy4(),
            _ => new SpecialLevelStrategy(),
        };
        strategy.Init(data, playData);
        return strategy;
    }

    /// <summary>The remote row in SDK A/B mode, else the group table's row with key id, else the default row.</summary>
    public static SpecialLevelStrategyData LoadStrategyData(int id)
    {
        if (LevelStrategyRows.UseSdkAb) return SDKConfigManager.GetStrategyData(SpecialLevelStrategyData.CreateDefault());
        var row = LevelStrategyRows.FindRow(ConfigPath, id, SpecialLevelStrategyData.ReadTable, out _);
        if (row is not null)
        {
            SpecialLevelStrategyLog.Debug(string.Format("SpecialLevelStrategyData, id={0}, strategyData={1}, path={2}", id, row, ConfigPath));
            return row;
        }
        var fallback = SpecialLevelStrategyData.CreateDefault();
        SpecialLevelStrategyLog.Debug(string.Format("SpecialLevelStrategyData, 沒有id={0}, 默认配置strategyData={1}, path={2}", id, fallback, ConfigPath));
        return fallback;
    }
}
