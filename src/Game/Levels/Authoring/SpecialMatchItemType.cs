namespace Game.Levels.Authoring;

/// <summary>Face families of the authoring model.</summary>
public enum SpecialMatchItemType
{
    eNone = 0,
    eNormalFace = 1,
    eFlowerFace = 2,
    eSeasonFace = 3,
}
