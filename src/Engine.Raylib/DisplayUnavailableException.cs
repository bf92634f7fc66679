namespace Engine.RaylibBackend;

/// <summary>No display to open a window on; Raylib would end the process instead of failing.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message)
{
    /// <summary>Throws when neither DISPLAY nor WAYLAND_DISPLAY is set on Linux.</summary>
    public static void ThrowIfNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return;
        throw new DisplayUnavailableException(
            "No display: neither DISPLAY nor WAYLAND_DISPLAY is set. Run on a desktop session, or under a virtual " +
            "display (xvfb-run -a ...).");
    }
}
