/*
 * Routes lines to ILog under the tag SpecialLevelStrategy, turning each message into text first,
 * with null giving an empty message.
 */
namespace Game.Core.Log;

public static class SpecialLevelStrategyLog
{
    public const string Tag = "SpecialLevelStrategy";
    public const string DebugColor = "#C68500";

    public static void Debug(object? message) => ILog.Trace(message?.ToString(), DebugColor, Tag);
    public static void Warning(object? message) => ILog.Warning(message?.ToString(), Tag);
    public static void Error(object? message) => ILog.Error(message?.ToString(), Tag);
}
