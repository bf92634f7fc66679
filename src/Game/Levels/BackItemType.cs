namespace Game.Levels;

/// <summary>Tile back pictures of the authoring model: a back that flips and one that does not.</summary>
public enum BackItemType
{
    eBack = 0,
    eBackNoFlip = 1,
}
