using System.Diagnostics;

namespace Engine.Platform;

/// <summary>The headless desktop: starts nothing, minimises nothing, keeps what it was asked for tests to read.</summary>
public sealed class RecordingDesktopShell : IDesktopShell
{
    private readonly List<ProcessStartInfo> _started = [];

    /// <summary>Every start asked for, oldest first.</summary>
    public IReadOnlyList<ProcessStartInfo> Started => _started;

    public int MinimizeCount { get; private set; }

    public void Start(ProcessStartInfo start) => _started.Add(start);

    public void MinimizeWindow() => MinimizeCount++;

    public void Clear()
    {
        _started.Clear();
        MinimizeCount = 0;
    }
}
