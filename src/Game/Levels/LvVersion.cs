namespace Game.Levels;

/// <summary>The level version of a strategy id; only v3 picks a "StrategyConfig" row.</summary>
public enum LvVersion
{
    v1 = 0,
    v2 = 1,
    v3 = 2,
}
