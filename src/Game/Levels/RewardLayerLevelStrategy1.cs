namespace Game.Levels;

/// <summary>Reward levels stay free of special cards.</summary>
public class RewardLayerLevelStrategy1 : RewardLayerLevelStrategy
{
    public override bool IsEnableCardFeatures() => !IsInRange();
}
