namespace Engine.Diagnostics;

/// <summary>
/// The engine log: five levels, one filter, any number of sinks (console by default).
/// A line of level L passes when the filter is not Exception and L &lt;= filter; Exception lines always pass.
/// </summary>
public static class EngineLog
{
    private static readonly object _gate = new();
    private static ILogSink[] _sinks = [new ConsoleLogSink()];

    public static LogType FilterLevel { get; set; } = LogType.Log;

    /// <summary>
    /// The console sink's own level, applied after <see cref="FilterLevel"/>: the other sinks still get every line
    /// that passed the filter.
    /// </summary>
    public static LogType ConsoleLevel { get; set; } = LogType.Log;

    public static bool Passes(LogType type) => Passes(type, FilterLevel);

    /// <summary>Whether a line of <paramref name="type"/> passes a filter set to <paramref name="level"/>.</summary>
    public static bool Passes(LogType type, LogType level)
    {
        if (type == LogType.Exception) return true;
        if (level == LogType.Exception) return false;
        return (int)type <= (int)level;
    }

    public static void Write(LogType type, object? message)
    {
        if (!Passes(type)) return;
        var text = message?.ToString() ?? string.Empty;
        ILogSink[] sinks;
        lock (_gate) sinks = _sinks;
        foreach (var sink in sinks)
        {
            try { sink.Write(type, text); }
            catch { /* a broken sink must never take the game down */ }
        }
    }

    public static void Info(object? message) => Write(LogType.Log, message);
    public static void Warning(object? message) => Write(LogType.Warning, message);
    public static void Error(object? message) => Write(LogType.Error, message);
    public static void Assert(object? message) => Write(LogType.Assert, message);
    public static void Exception(Exception exception) => Write(LogType.Exception, exception.ToString());

    public static void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks = Array.FindAll(_sinks, s => !ReferenceEquals(s, sink));
    }

    /// <summary>Drops the console sink, e.g. in tests that capture lines themselves.</summary>
    public static bool ConsoleEnabled
    {
        get { lock (_gate) return Array.Exists(_sinks, s => s is ConsoleLogSink); }
        set
        {
            lock (_gate)
            {
                var without = Array.FindAll(_sinks, s => s is not ConsoleLogSink);
                _sinks = value ? [new ConsoleLogSink(), .. without] : without;
            }
        }
    }
}
