using Engine;

namespace Game.Menus;

/// <summary>A marker designers put on animated reward items; it has no behaviour of its own.</summary>
public sealed class ItemAnimator : Component
{
}
