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

    /// <summary>Asks the program to end after the current frame (the window host sends pause and quit first).</summary>
    public static void Quit() => EngineHost.Current?.RequestQuit();
}
