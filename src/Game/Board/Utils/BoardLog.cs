using Engine.Diagnostics;

namespace Game.Board.Utils;

/// <summary>The board's one door to the game log, so the log facade can change behind it.</summary>
internal static class BoardLog
{
    public static void Log(object? message) => EngineLog.Write(LogType.Log, message);

    public static void Warning(object? message, string? tag = null) => EngineLog.Write(LogType.Warning, Tagged(message, tag));

    public static void Error(object? message, string? tag = null) => EngineLog.Write(LogType.Error, Tagged(message, tag));

    public static void TodoWarning(object? message) => EngineLog.Write(LogType.Warning, "Todo " + message);

    public static void TodoError(object? message) => EngineLog.Write(LogType.Error, "Todo " + message);

    private static string Tagged(object? message, string? tag)
    {
        var text = message?.ToString() ?? string.Empty;
        return string.IsNullOrEmpty(tag) ? text : "[" + tag + "] " + text;
    }
}
