/*
 * Sends the resource loader's messages to the shared log under one tag; debug lines go out as
 * traces with a colour.
 */
using Game.Core.Log;

namespace Game.State;

/// <summary>Log channel of the resource loader.</summary>
public static class ResourceLog
{
    public const string Tag = "Resource";
    public const string Color = "#00cc00";

    public static void Debug(string msg) => ILog.Trace(msg, Color, Tag);
    public static void Warning(string msg) => ILog.Warning(msg, Tag);
    public static void Error(string msg) => ILog.Error(msg, Tag);
}
