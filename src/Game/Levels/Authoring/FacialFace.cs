namespace Game.Levels.Authoring;

/// <summary>The four facial faces of the older face model.</summary>
public enum FacialFace
{
    eFacialOne = 0,
    eFacialTwo = 1,
    eFacialThree = 2,
    eFacialFour = 3,
    eUndefine = 4,
}
