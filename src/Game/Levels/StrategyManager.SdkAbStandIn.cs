namespace Game.Levels;

/// <summary>Stand-in: the SDK A/B switch the board families read until the manager itself holds it.</summary>
public partial class StrategyManager
{
    /// <summary>Rows come from the remote A/B lists instead of the group's tables.</summary>
    public bool useSDKAB;
}
