/*
 * Passes the save store's messages to the shared log under one tag, turning each object into text
 * first; a null message stays null.
 */
using Game.Core.Log;

namespace Game.State;

/// <summary>Log channel of the save store.</summary>
public static class StoreLog
{
    public const string Tag = "Store";
    public const string DebugColor = "#00cccc";

    public static void Debug(object? message) => ILog.Trace(message?.ToString(), DebugColor, Tag);
    public static void Warning(object? message) => ILog.Warning(message?.ToString(), Tag);
    public static void Error(object? message) => ILog.Error(message?.ToString(), Tag);
}
