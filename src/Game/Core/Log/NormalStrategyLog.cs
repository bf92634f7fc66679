/*
 * Routes lines to ILog under the tag NormalStrategy; Debug adds the colour, while Warning and
 * Error pass only the tag.
 */
namespace Game.Core.Log;

public static class NormalStrategyLog
{
    public const string Tag = "NormalStrategy";
    public const string DebugColor = "#00cc00";

    public static void Debug(object? message) => ILog.Trace(message?.ToString(), DebugColor, Tag);
    public static void Warning(object? message) => ILog.Warning(message?.ToString(), Tag);
    public static void Error(object? message) => ILog.Error(message?.ToString(), Tag);
}
