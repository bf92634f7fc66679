namespace Game.Levels;

public interface IRewardLayerLevelStrategy
{
    bool IsEnableCardFeatures();
}
