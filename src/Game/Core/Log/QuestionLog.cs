/*
 * Routes lines to ILog under the tag Question; Debug goes out at the ordinary log level, wrapped
 * in colour markup.
 */
namespace Game.Core.Log;

public static class QuestionLog
{
    public const string Tag = "Question";
    public const string DebugColor = "#cccc00";

    public static void Debug(object? message) => ILog.Trace(message?.ToString(), DebugColor, Tag);
    public static void Warning(object? message) => ILog.Warning(message?.ToString(), Tag);
    public static void Error(object? message) => ILog.Error(message?.ToString(), Tag);
}
