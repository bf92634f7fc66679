namespace Game.Levels;

/// <summary>Stand-in: the two members the question family reads until the manager itself holds them.</summary>
public partial class StrategyManager
{
    /// <summary>Rows come from the remote A/B lists instead of the group's tables.</summary>
    public bool useSDKAB;

    public ISpecialLevelStrategy? SpecialLevelStrategy { get; set; }
}
