namespace Engine.Diagnostics;

/// <summary>
/// Writes errors and warnings to stderr, the rest to stdout, without rich-text markup; only lines that pass its
/// <see cref="Level"/>.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter? _output;
    private readonly TextWriter? _error;

    /// <summary>Writes to the given writers; by default to the console's, as they are at each line.</summary>
    public ConsoleLogSink(TextWriter? output = null, TextWriter? error = null)
    {
        _output = output;
        _error = error;
    }

    /// <summary>The level this sink shows; null: <see cref="EngineLog.ConsoleLevel"/>, as it is at each line.</summary>
    public LogType? Level { get; init; }

    public void Write(LogType type, string message)
    {
        if (!EngineLog.Passes(type, Level ?? EngineLog.ConsoleLevel)) return;
        var line = LogLine.Buffer(LogLine.Overhead(type) + message.Length);
        var length = LogLine.Put(line, 0, type, message);
        var writer = type is LogType.Error or LogType.Exception or LogType.Assert or LogType.Warning
            ? _error ?? Console.Error
            : _output ?? Console.Out;
        // One write per line: the console's writer takes it whole, so lines of two threads do not mix.
        writer.WriteLine(line.AsSpan(0, length));
    }
}
