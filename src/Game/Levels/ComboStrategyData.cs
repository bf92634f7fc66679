namespace Game.Levels;

/// <summary>A combo level range; nothing in the game uses it.</summary>
public sealed class ComboStrategyData
{
    public bool IsOpen;
    public int startLevel;
    public int endLevel;

    public bool CheckLevelRangLogic(int level) => startLevel <= level && level < endLevel;
}
