using Engine.Diagnostics;

namespace Game.Core.Log;

/// <summary>Log of hooks that are called but do nothing yet.</summary>
public static class TodoLog
{
    public const string Tag = "Todo";
    public const string Color = "#00DCF6";

    public static void Warning(object? message) =>
        EngineLog.Write(LogType.Warning, string.Format("<color={0}>{1} {2}</color>", Color, Tag, message));

    public static void Error(object? message) =>
        EngineLog.Write(LogType.Error, string.Format("{0} {1}", Tag, message));
}
