using System.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// What the program asks of the desktop beyond drawing: start the system's handler of an address, minimise the
/// window, put text on the system clipboard and read it back. The window host does it; <see cref="RecordingDesktopShell"/> only records, for headless runs.
/// </summary>
public interface IDesktopShell
{
    /// <summary>Starts a program from an argument list (never through a shell).</summary>
    void Start(ProcessStartInfo start);

    void MinimizeWindow();

    /// <summary>A shell without a clipboard drops the text.</summary>
    void SetClipboardText(string text)
    {
    }

    /// <summary>The clipboard's text; empty when it holds none.</summary>
    string GetClipboardText() => string.Empty;
}
