namespace Engine.Devices;

/// <summary>Typed haptics of the device layer (selection, impacts, notifications).</summary>
public enum HapticType
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}
