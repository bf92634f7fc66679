namespace Game.Levels;

/// <summary>Where the older level path took its path from.</summary>
public enum LevelPathType
{
    eNone = 0,
    eGame = 1,
    eDesignGame = 2,
    eStrategyGame = 3,
}
