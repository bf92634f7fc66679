/*
 * Mirrors an engine-style logging API on top of EngineLog, choosing the level by method name. The
 * overloads with a context drop it, so they write the same line as those without. The benchmark
 * and frame-rate hooks have empty bodies, so calling them has no effect.
 */
using Engine.Diagnostics;

namespace Game.Core.Log;

/// <summary>Engine-library log wrappers; each forwards unchanged to the engine log at its level.</summary>
public static class Debug
{
    public static void Log(object? message) => EngineLog.Write(LogType.Log, message);
    public static void Log(object? message, object? context) => EngineLog.Write(LogType.Log, message);
    public static void LogWarning(object? message) => EngineLog.Write(LogType.Warning, message);
    public static void LogWarning(object? message, object? context) => EngineLog.Write(LogType.Warning, message);
    public static void LogError(object? message) => EngineLog.Write(LogType.Error, message);
    public static void LogError(object? message, object? context) => EngineLog.Write(LogType.Error, message);

    public static void LogWarningFormat(string format, params object?[] args)
    {
        string line;
        // A format that does not match its arguments, such as "{0} {1}" with one argument, is
        // written raw instead of throwing into the caller.
        try { line = string.Format(format, args); }
        catch (FormatException) { line = format; }
        EngineLog.Write(LogType.Warning, line);
    }

    public static void LogException(Exception exception) => EngineLog.Exception(exception);
    public static void LogException(Exception exception, object? context) => EngineLog.Exception(exception);

    public static void startBenchmark(string key) { }
    public static void stopBenchmark(string key) { }
    public static void startFPSLogger() { }
    public static void stopFPSLogger() { }
}
