namespace Game.Levels.Authoring;

/// <summary>The side of an item in the authoring model.</summary>
public enum ItemSideType
{
    eNone = 0,
    eLeft = 1,
    eRight = 2,
}
