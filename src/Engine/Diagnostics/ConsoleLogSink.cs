namespace Engine.Diagnostics;

/// <summary>Writes errors and warnings to stderr, the rest to stdout.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogType type, string message)
    {
        var line = $"[{type}] {message}";
        if (type is LogType.Error or LogType.Exception or LogType.Assert or LogType.Warning) Console.Error.WriteLine(line);
        else Console.Out.WriteLine(line);
    }
}
