namespace Game.Core.Log;

/// <summary>The strategy manager's channel: which strategy row and value each family got, and why not.</summary>
public static class StrategyLog
{
    public const string Tag = "Strategy";
    public const string DebugColor = "#84C9FF";

    public static void Debug(object? message) => ILog.Trace(message?.ToString(), DebugColor, Tag);
    public static void Warning(object? message) => ILog.Warning(message?.ToString(), Tag);
    public static void Error(object? message) => ILog.Error(message?.ToString(), Tag);
}
