using Engine;

namespace Game.BoardView;

/// <summary>Marks the object of a target flight; it carries no settings.</summary>
public class JourneyTargetFlyEffectParam : Component
{
}
