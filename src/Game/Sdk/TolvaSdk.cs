namespace Game.Sdk;

/// <summary>A shell kept from an older form of the bridge; it has no members.</summary>
public class TolvaSdk
{
}
