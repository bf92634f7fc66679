using Game.State;
namespace Game.Levels;

public interface IRewardLayerLevelStrategy
{
    bool IsEnableCardFeatures();

    /// <summary>The next normal level is a reward level.</summary>
    bool IsShowReward() => false;
}

/// <summary>Stand-in until the family's own factory lands (it replaces this class): an inert strategy.</summary>
public static class RewardLayerLevelFactory
{
    public static IRewardLayerLevelStrategy Create(int id, GamePlayData playData, StrategyManager strategyManager) => new Inert();

    private sealed class Inert : IRewardLayerLevelStrategy
    {
        public bool IsEnableCardFeatures() => false;
    }
}
