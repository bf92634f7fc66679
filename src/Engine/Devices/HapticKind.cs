namespace Engine.Devices;

/// <summary>What the game asked the device to do, as recorded in <see cref="HapticRequest"/>.</summary>
public enum HapticKind
{
    None,
    Vibrate,
    Pattern,
    Typed,
    Feedback,
    Cancel,
}
