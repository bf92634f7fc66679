using Game.RemoteConfig;
using Game.State;

namespace Game.Levels;

/// <summary>
/// Builds the reward-level strategy (strategy name "RewardLayerStrategy") of a strategy value from the table
/// "RewardQuestionStrategy" or the remote list "RewardLevelStrategy"; the row's StrategyId picks the class.
/// </summary>
public static class RewardLayerLevelFactory
{
    public const string ConfigPath = "RewardQuestionStrategy";

    /// <summary>A malformed row throws <see cref="FormatException"/>; the strategy manager catches and builds the default row.</summary>
    public static IRewardLayerLevelStrategy Create(int id, GamePlayData playData, StrategyManager strategyManager)
    {
        var data = LoadStrategyData(id);
        IRewardLayerLevelStrategy strategy = data.StrategyId == 1 ? new RewardLayerLevelStrategy1() : new RewardLayerLevelStrategy();
        strategy.Init(playData, data, strategyManager);
        return strategy;
    }

    /// <summary>The remote row in SDK A/B mode, else the group table's row with key id, else the default row.</summary>
    public static RewardLayerLevelStrategyData LoadStrategyData(int id)
    {
        if (LevelStrategyRows.UseSdkAb) return SDKConfigManager.GetStrategyData(RewardLayerLevelStrategyData.CreateDefault());
        return LevelStrategyRows.FindRow(ConfigPath, id, RewardLayerLevelStrategyData.ReadTable, out _)
               ?? RewardLayerLevelStrategyData.CreateDefault();
    }
}
