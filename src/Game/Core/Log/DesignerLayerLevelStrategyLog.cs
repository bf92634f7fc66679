/*
 * Routes lines to ILog under the tag DesignQuestionStrategy, which differs from the class name, so
 * search logs by the tag.
 */
namespace Game.Core.Log;

public static class SpecificLayerLevelStrategyLog
{
    public const string Tag = "DesignQuestionStrategy";
    public const string DebugColor = "#84C9FF";

    public static void Debug(object? message) => ILog.Trace(message?.ToString(), DebugColor, Tag);
    public static void Warning(object? message) => ILog.Warning(message?.ToString(), Tag);
    public static void Error(object? message) => ILog.Error(message?.ToString(), Tag);
}
