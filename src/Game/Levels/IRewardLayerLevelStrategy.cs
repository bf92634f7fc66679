namespace Game.Levels;

public interface IRewardLayerLevelStrategy
{
    bool IsEnableCardFeatures();

    /// <summary>The next normal level is a reward level.</summary>
    bool IsShowReward() => false;
}
