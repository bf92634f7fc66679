using Engine;

namespace Game.Menus;

/// <summary>A marker designers put on rolling reward items; it has no behaviour of its own.</summary>
public sealed class RollEffectItem : Component
{
}
