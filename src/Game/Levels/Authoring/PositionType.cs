namespace Game.Levels.Authoring;

/// <summary>Where a layer of the authoring model sits: centred or offset by half a tile.</summary>
public enum PositionType
{
    eCenter = 0,
    eHalf = 1,
}
