using Engine.Hosting;

namespace Engine.Devices;

/// <summary>
/// Device haptics. Desktops cannot vibrate, so every call is a no-op, but calls are recorded so tests can see what
/// the game asked for. <see cref="HasAmplitudeControl"/> is true so the game never switches the player's vibrate
/// setting off on a machine that merely lacks a motor.
/// </summary>
public static class Haptics
{
    private static readonly HapticsDevice _fallback = new();

    /// <summary>The current host's recorder (a process-wide one when no host runs).</summary>
    public static HapticsDevice Device =>
        EngineHost.Current?.GetOrAddService(static () => new HapticsDevice()) ?? _fallback;

    public static bool IsSupported => Device.IsSupported;
    public static bool HasAmplitudeControl => Device.HasAmplitudeControl;
    public static int RequestCount => Device.RequestCount;
    public static HapticRequest LastRequest => Device.LastRequest;

    public static void Vibrate(long milliseconds) => Device.Record(new HapticRequest(HapticKind.Vibrate, milliseconds));

    /// <summary>A waveform: on/off timings in ms, amplitudes 0..255 per step, <paramref name="repeat"/> -1 to play once.</summary>
    public static void Vibrate(long[] pattern, int[]? amplitudes, int repeat = -1) =>
        Device.Record(new HapticRequest(HapticKind.Pattern, Pattern: pattern, Amplitudes: amplitudes, Repeat: repeat));

    public static void Play(HapticType type, bool defaultToRegularVibrate = false) =>
        Device.Record(new HapticRequest(HapticKind.Typed, Type: type, DefaultToRegularVibrate: defaultToRegularVibrate));

    public static void PerformFeedback(HapticFeedback feedback) =>
        Device.Record(new HapticRequest(HapticKind.Feedback, Feedback: feedback));

    public static void Cancel() => Device.Record(new HapticRequest(HapticKind.Cancel));
}
