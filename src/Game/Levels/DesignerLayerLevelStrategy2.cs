namespace Game.Levels;

/// <summary>Without hard or super-hard levels, levels ending in 0 or 1 are never designer levels.</summary>
public class SpecificLayerLevelStrategy2 : SpecificLayerLevelStrategy
{
    public override bool IsInRange() =>
        base.IsInRange() && (StrategyData.IsExistHard || IsExistSuperHard || Level % DefaultHardInterval > 1);
}
