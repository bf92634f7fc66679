/*
 * Names the kind a BlockFeature reports through GetCardEffectType.
 */
namespace Game.Board.Control;

public enum BlockFeatureType
{
    None = 0,
    Unlock = 1,
    AutoMatch = 2,
    FireClear = 3,
    MagicCube = 4,
    MultiStep = 5,
}
