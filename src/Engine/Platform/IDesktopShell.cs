using System.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// What the program asks of the desktop beyond drawing: start the system's handler of an address, minimise the
/// window. The window host does it; <see cref="RecordingDesktopShell"/> only records, for headless runs.
/// </summary>
public interface IDesktopShell
{
    /// <summary>Starts a program from an argument list (never through a shell).</summary>
    void Start(ProcessStartInfo start);

    void MinimizeWindow();
}
