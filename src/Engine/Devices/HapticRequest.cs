namespace Engine.Devices;

/// <summary>One call the game made on <see cref="Haptics"/>. Pattern arrays are the caller's own, not copies.</summary>
public readonly record struct HapticRequest(
    HapticKind Kind,
    long Milliseconds = 0,
    long[]? Pattern = null,
    int[]? Amplitudes = null,
    int Repeat = -1,
    HapticType Type = HapticType.Selection,
    bool DefaultToRegularVibrate = false,
    HapticFeedback Feedback = HapticFeedback.VirtualKey);
