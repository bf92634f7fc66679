using Engine;

namespace Game.BoardView;

/// <summary>Marks a tutorial item that can be dragged over other UI elements.</summary>
public class TutorItemComponent : Component
{
    public int mItemUniqueId;
}
