/*
 * Swaps static engine log settings for the length of a test and keeps the lines in memory, so
 * nested captures must be disposed in reverse order.
 */
using Engine.Diagnostics;

namespace Game.Tests.Core;

/// <summary>Captures engine log lines for one test and restores the filter afterwards.</summary>
public sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this saves the level in force before
    /// it is changed.
    /// </summary>
    private readonly LogType _filter = EngineLog.FilterLevel;
    private readonly bool _console = EngineLog.ConsoleEnabled;
    public MemoryLogSink Sink { get; } = new();

    public LogCapture()
    {
        EngineLog.ConsoleEnabled = false;
        EngineLog.FilterLevel = LogType.Log;
    }

    public IReadOnlyList<(LogType Type, string Message)> Lines => Sink.Lines;

    public (LogType Type, string Message) Single() => Assert.Single(Sink.Lines);

    public void Dispose()
    {
        Sink.Dispose();
        EngineLog.FilterLevel = _filter;
        EngineLog.ConsoleEnabled = _console;
    }
}
