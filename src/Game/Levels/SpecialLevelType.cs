/*
 * Numbers the tile themes of special levels explicitly, so reordering the names leaves each value
 * unchanged.
 */
namespace Game.Levels;

/// <summary>Themed tile sets of special levels.</summary>
public enum SpecialLevelType
{
    None = 0,
    BambooDotAndOthers = 1,
    HanziLevel = 2,
    ConstellationAnimalAndOthers = 3,
    IceCardLevel = 4,
    ConstellationAndOthers = 5,
    AnimalAndOthers = 6,
    FlowerAndOthers = 7,
    FruitAndOthers = 8,
}
