using Engine;
using Game.Core.Log;

namespace Game.Core.Time;

/// <summary>Remaining-time texts and two small helpers.</summary>
public static class Tools
{
    private static readonly DateTime _wallClockEpoch = new(1970, 1, 1, 0, 0, 0);

    public static string ConvertSecondsToDHM(int seconds) =>
        string.Format("{0}d {1}h {2}m", seconds / 86400, seconds % 86400 / 3600, seconds % 86400 % 3600 / 60);

    /// <summary>Seconds from 1970-01-01 00:00 on the same wall clock as the date-time; no zone conversion.</summary>
    public static long ConvertLocalDateTimeToSecond(DateTime dateTime)
    {
        try
        {
            return (DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified) - _wallClockEpoch).Ticks / TimeSpan.TicksPerSecond;
        }
        catch (Exception e)
        {
            ILog.Error("dateStr::: " + dateTime + ", ConvertLocalDateTimeToSecond error:\n" + e.StackTrace, null);
            return 0;
        }
    }

    /// <summary>Shows or hides the object carrying the component; nothing for a missing or destroyed one.</summary>
    public static void SetActive(Component? component, bool active)
    {
        if (EngineObject.Exists(component)) component!.SceneObject.SetActive(active);
    }

    public static bool IsNullOrEmpty<T>(ICollection<T>? list) => list is null || list.Count == 0;

    public static bool IsNullOrEmpty<TKey, TValue>(IDictionary<TKey, TValue>? map) => map is null || map.Count == 0;
}
