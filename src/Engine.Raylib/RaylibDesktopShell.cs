using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Platform;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The real desktop: starts the address handler as a child process, minimises the Raylib window and uses the system
/// clipboard through Raylib (nothing happens before the window is open).
/// </summary>
internal sealed class RaylibDesktopShell : IDesktopShell
{
    public void Start(ProcessStartInfo start)
    {
        try
        {
            // The handler hands the address to the browser and ends; nothing waits on it.
            using var process = Process.Start(start);
        }
        catch (Exception e)
        {
            EngineLog.Error($"Could not start {start.FileName}: {e.Message}");
        }
    }

    public void MinimizeWindow()
    {
        if (Raylib.IsWindowReady()) Raylib.MinimizeWindow();
    }

    public void SetClipboardText(string text)
    {
        if (Raylib.IsWindowReady()) Raylib.SetClipboardText(text);
    }

    public string GetClipboardText() => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() ?? string.Empty : string.Empty;
}
