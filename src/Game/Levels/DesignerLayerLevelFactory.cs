using Game.RemoteConfig;
using Game.State;

namespace Game.Levels;

/// <summary>Builds the designer-level strategy of a strategy value; the row's StrategyId, not the value, picks the class.</summary>
public static class SpecificLayerLevelFactory
{
    public const string ConfigPath = "DesignQuestionStrategy";

    /// <summary>A malformed row throws <see cref="FormatException"/>; the strategy manager catches and builds the default row.</summary>
    public static ISpecificLayerLevelStrategy Create(int id, GamePlayData playData, StrategyManager strategyManager)
    {
        var data = LoadStrategyData(id);
        ISpecificLayerLevelStrategy strategy = data.StrategyId switch
        {
            3 => new SpecificLayerLevelStrategy3(),
            2 => new SpecificLayerLevelStrategy2(),
            _ => new SpecificLayerLevelStrategy(),
        };
        strategy.Init(playData, data, strategyManager);
        return strategy;
    }

    /// <summary>The remote row in SDK A/B mode, else the group table's row with key id, else the default row.</summary>
    public static SpecificLayerLevelStrategyData LoadStrategyData(int id)
    {
        if (LevelStrategyRows.UseSdkAb) return SDKConfigManager.GetStrategyData(SpecificLayerLevelStrategyData.CreateDefault());
        return LevelStrategyRows.FindRow(ConfigPath, id, SpecificLayerLevelStrategyData.ReadTable, out _)
               ?? SpecificLayerLevelStrategyData.CreateDefault();
    }
}
