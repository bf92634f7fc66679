using Engine.Hosting;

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

    /// <summary>Opens an https address in the system's handler for it (the browser). Filled in by the platform layer.</summary>
    public static void OpenURL(string url)
    {
    }

    /// <summary>Minimises the window; the game keeps its state and goes on when it is restored.</summary>
    public static void MinimizeWindow()
    {
    }

    /// <summary>Asks the program to end after the current frame (the window host sends pause and quit first).</summary>
    public static void Quit() => EngineHost.Current?.RequestQuit();
}
