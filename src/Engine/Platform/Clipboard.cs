using Engine.Hosting;

namespace Engine.Platform;

/// <summary>
/// The system clipboard of the current host, through its <see cref="IDesktopShell"/>: the window host's is the
/// desktop's, the headless host's records (<see cref="RecordingDesktopShell.ClipboardWrites"/>).
/// </summary>
public static class Clipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; null counts as empty.</summary>
    public static void SetText(string? text) => Shell?.SetClipboardText(text ?? string.Empty);

    /// <summary>The clipboard's text; empty without a host or text.</summary>
    public static string GetText() => Shell?.GetClipboardText() ?? string.Empty;

    private static IDesktopShell? Shell =>
        EngineHost.Current?.GetOrAddService<IDesktopShell>(static () => new RecordingDesktopShell());
}
