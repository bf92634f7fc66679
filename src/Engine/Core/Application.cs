using Engine.Hosting;

namespace Engine;

/// <summary>Application-wide state of the current host.</summary>
public static class Application
{
    public static bool IsQuitting => EngineHost.Current?.IsQuitting ?? false;
    public static bool IsPlaying => EngineHost.Current != null;

    /// <summary>Frames per second the window aims for; the headless host ignores it.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Asks the program to end after the current frame (the window host sends pause and quit first).</summary>
    public static void Quit() => EngineHost.Current?.RequestQuit();
}
