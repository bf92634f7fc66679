namespace Game.Core.Time;

/// <summary>
/// Seconds counted from 1970-01-01 00:00 as read on the local wall clock, not from the Unix epoch.
/// Saved data holds values made here, so the reference point is part of the save format.
/// </summary>
public static class TimeUtil
{
    private static readonly DateTime _unixEpochUtc = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The local wall-clock reading of 1970-01-01 00:00 UTC, with the zone offset of that date.</summary>
    public static DateTime LocalEpoch =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(_unixEpochUtc, WallClock.Current.LocalZone), DateTimeKind.Local);

    // Subtraction of DateTime values compares wall-clock readings and ignores their kinds, as wanted here.
    public static TimeSpan GetTimeSpan_UtcNow() => WallClock.UtcNow - LocalEpoch;

    public static TimeSpan GetTimeSpan(DateTime dt) => dt - LocalEpoch;

    /// <summary>Rounds half to even; more than half a second before the epoch throws an overflow error.</summary>
    public static ulong GetTimeSpanTotalSeconds_UtcNow() => Convert.ToUInt64(GetTimeSpan_UtcNow().TotalSeconds);

    public static ulong GetTimeSpanTotalSeconds(DateTime dt) => Convert.ToUInt64(GetTimeSpan(dt).TotalSeconds);

    public static DateTime GetDateTime(TimeSpan ts) => AddSecondsToMilliseconds(LocalEpoch, ts.TotalSeconds);

    public static DateTime GetDateTime(ulong totalSeconds) => AddSecondsToMilliseconds(LocalEpoch, totalSeconds);

    // Seconds are kept to whole milliseconds, a half rounded away from zero.
    private static DateTime AddSecondsToMilliseconds(DateTime start, double seconds)
    {
        var millis = (long)(seconds * 1000 + (seconds >= 0 ? 0.5 : -0.5));
        return start.AddTicks(millis * TimeSpan.TicksPerMillisecond);
    }
}
