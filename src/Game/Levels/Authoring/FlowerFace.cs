namespace Game.Levels.Authoring;

/// <summary>The four flower faces of the older face model.</summary>
public enum FlowerFace
{
    eFlowerOne = 0,
    eFlowerTwo = 1,
    eFlowerThree = 2,
    eFlowerFour = 3,
    eUndefine = 4,
}
