namespace Game.State;

/// <summary>How the previous level changed the difficulty.</summary>
public enum PreLevelUpgrade
{
    eNone = 0,
    eDifficultyDowngrade = 1,
    eDifficultyUpgrade = 2,
}
