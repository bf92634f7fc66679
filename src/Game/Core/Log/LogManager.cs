using Engine.Diagnostics;

namespace Game.Core.Log;

public static class LogManager
{
    public static void Log(string? log) => EngineLog.Write(LogType.Log, log);

    public static void Log(string format, params object?[] args)
    {
        string line;
        try { line = string.Format(format, args); }
        catch (FormatException)
        {
            // A bad format must not throw out of a log call; keep the raw format so the line is not lost.
            line = format;
        }
        EngineLog.Write(LogType.Log, line);
    }
}
