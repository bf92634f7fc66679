namespace Game.Levels.Authoring;

/// <summary>How an item's side neighbours cover it in the authoring model.</summary>
public enum SideItemType
{
    eNone = 0,
    eSideDoubleHalf = 1,
    eSideAll = 2,
}
