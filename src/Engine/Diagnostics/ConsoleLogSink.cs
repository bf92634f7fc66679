namespace Engine.Diagnostics;

/// <summary>Writes errors and warnings to stderr, the rest to stdout, without rich-text markup.</summary>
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

    public void Write(LogType type, string message)
    {
        var line = LogLine.Buffer(LogLine.Overhead(type) + message.Length);
        var length = LogLine.Put(line, 0, type, message);
        var writer = type is LogType.Error or LogType.Exception or LogType.Assert or LogType.Warning
            ? _error ?? Console.Error
            : _output ?? Console.Out;
        // One write per line: the console's writer takes it whole, so lines of two threads do not mix.
        writer.WriteLine(line.AsSpan(0, length));
    }
}
