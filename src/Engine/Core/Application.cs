using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;

namespace Engine;

/// <summary>Application-wide state of the current host.</summary>
public static class Application
{
    public static bool IsQuitting => EngineHost.Current?.IsQuitting ?? false;
    public static bool IsPlaying => EngineHost.Current != null;

    /// <summary>Frames per second the window aims for; the headless host ignores it.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Something on screen changed outside the engine's own animations: the host draws its next frame even while it
    /// would otherwise leave a still picture standing (see <see cref="EngineHost.DrawEveryFrame"/>).
    /// </summary>
    public static void RequestDraw() => EngineHost.Current?.RequestDraw();

    /// <summary>
    /// Opens an https address in the system's handler for it (the browser), started with the address as its one
    /// argument. Anything else (another scheme, a relative address, spaces) is refused with one logged error.
    /// </summary>
    public static void OpenURL(string url)
    {
        var start = AddressLauncher.TryCreate(url, out var refusal);
        if (start is null)
        {
            EngineLog.Error($"Address refused ({refusal}): {url}");
            return;
        }
        Shell?.Start(start);
    }

    /// <summary>Minimises the window; the game keeps its state and goes on when it is restored.</summary>
    public static void MinimizeWindow() => Shell?.MinimizeWindow();

    // The window host registers its own; any other host records (headless runs and tests).
    private static IDesktopShell? Shell =>
        EngineHost.Current?.GetOrAddService<IDesktopShell>(static () => new RecordingDesktopShell());

    /// <summary>Asks the program to end after the current frame (the window host sends pause and quit first).</summary>
    public static void Quit() => EngineHost.Current?.RequestQuit();
}
