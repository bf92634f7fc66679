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
        var line = $"[{type}] {LogMarkup.Strip(message)}";
        if (type is LogType.Error or LogType.Exception or LogType.Assert or LogType.Warning) (_error ?? Console.Error).WriteLine(line);
        else (_output ?? Console.Out).WriteLine(line);
    }
}
