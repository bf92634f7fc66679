using Game.Core.Log;

namespace Game.Board.Utils;

/// <summary>The board's one door to the game log.</summary>
internal static class BoardLog
{
    public static void Log(object? message) => ILog.Log(message);

    public static void Warning(object? message, string? tag = null) => ILog.Warning(message, tag);

    public static void Error(object? message, string? tag = null) => ILog.Error(message, tag);

    public static void TodoWarning(object? message) => TodoLog.Warning(message);

    public static void TodoError(object? message) => TodoLog.Error(message);
}
