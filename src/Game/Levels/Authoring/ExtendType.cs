namespace Game.Levels.Authoring;

/// <summary>The kind of an item extension in the authoring model.</summary>
public enum ExtendType
{
    eNone = 0,
    eOverlapTop = 1,
    eOverlap = 2,
}
