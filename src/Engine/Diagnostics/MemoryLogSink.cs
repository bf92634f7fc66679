namespace Engine.Diagnostics;

/// <summary>Keeps lines in memory, markup and all; tests use it to assert on what was logged.</summary>
public sealed class MemoryLogSink : ILogSink, IDisposable
{
    private readonly List<(LogType Type, string Message)> _lines = [];

    public MemoryLogSink(bool attach = true)
    {
        if (attach) EngineLog.AddSink(this);
    }

    public IReadOnlyList<(LogType Type, string Message)> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public IEnumerable<string> Of(LogType type) => Lines.Where(l => l.Type == type).Select(l => l.Message);

    public void Write(LogType type, string message)
    {
        lock (_lines) _lines.Add((type, message));
    }

    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }

    public void Dispose() => EngineLog.RemoveSink(this);
}
