namespace Game.Levels.Authoring;

/// <summary>The direction an overlap extension stacks its children.</summary>
public enum OverlapDirection
{
    eUp = 0,
    eDown = 1,
    eLeft = 2,
    eRight = 3,
}
