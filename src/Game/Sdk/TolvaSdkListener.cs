using Engine;

namespace Game.Sdk;

/// <summary>A shell kept from an older form of the bridge's listener; it has no members.</summary>
public sealed class TolvaSdkListener : Component
{
}
