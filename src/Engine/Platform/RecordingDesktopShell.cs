using System.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// The headless desktop: starts nothing, minimises nothing, keeps what it was asked for tests to read. Its clipboard
/// is its own, so a test never reads or overwrites the machine's.
/// </summary>
public sealed class RecordingDesktopShell : IDesktopShell
{
    private readonly List<ProcessStartInfo> _started = [];
    private readonly List<string> _clipboardWrites = [];

    /// <summary>Every start asked for, oldest first.</summary>
    public IReadOnlyList<ProcessStartInfo> Started => _started;

    public int MinimizeCount { get; private set; }

    /// <summary>Every text put on the clipboard, oldest first.</summary>
    public IReadOnlyList<string> ClipboardWrites => _clipboardWrites;

    public string ClipboardText { get; private set; } = string.Empty;

    public void Start(ProcessStartInfo start) => _started.Add(start);

    public void MinimizeWindow() => MinimizeCount++;

    public void SetClipboardText(string text)
    {
        _clipboardWrites.Add(text);
        ClipboardText = text;
    }

    public string GetClipboardText() => ClipboardText;

    public void Clear()
    {
        _started.Clear();
        _clipboardWrites.Clear();
        ClipboardText = string.Empty;
        MinimizeCount = 0;
    }
}
