/*
 * Routes lines to ILog under the tag BlockDisplayStrategy; only Debug lines are coloured, and a
 * null message becomes empty text.
 */
namespace Game.Core.Log;

public static class BlockDisplayStrategyLog
{
    public const string Tag = "BlockDisplayStrategy";
    public const string DebugColor = "#00cc00";

    public static void Debug(object? message) => ILog.Trace(message?.ToString(), DebugColor, Tag);
    public static void Warning(object? message) => ILog.Warning(message?.ToString(), Tag);
    public static void Error(object? message) => ILog.Error(message?.ToString(), Tag);
}
