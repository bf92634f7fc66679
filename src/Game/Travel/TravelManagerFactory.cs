/*
 * Holds the one TravelManager that callers share, replaceable through the setter, and prefixes the
 * activity's log lines with [Travel], colouring all but errors.
 */
using Game.Core.Log;

namespace Game.Travel;

public static class TravelManagerFactory
{
    public static TravelManager GetInstance { get; set; } = new();

    public static void Log(string text) => ILog.Log("<color=#ffff00> [Travel] " + text + " </color>");

    public static void LogWarning(string text) => ILog.Warning("<color=#ffff00> [Travel] " + text + " </color>");

    public static void LogError(string text) => ILog.Error("[Travel] " + text);
}
