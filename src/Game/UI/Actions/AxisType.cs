/*
 * Names the single axis Action_Transform_Move uses when separateCoordinateAxis_ is set.
 */
namespace Game.UI.Actions;

public enum AxisType
{
    X = 0,
    Y = 1,
    Z = 2,
}
