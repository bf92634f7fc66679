using System.Globalization;

namespace Game.Core.Log;

/// <summary>The user tags' log channel.</summary>
public static class UserTagLog
{
    public const string Tag = "UserTag";
    public const string DebugColor = "#cccc00";

    public static void Debug(object? message) => ILog.Trace(message?.ToString(), DebugColor, Tag);
    public static void Warning(object? message) => ILog.Warning(message?.ToString(), Tag);
    public static void Error(object? message) => ILog.Error(message?.ToString(), Tag);

    /// <summary>Single-precision numbers in the form the lines and uploads use ("0.3333333", "1.234568E+07").</summary>
    public static string Float(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
