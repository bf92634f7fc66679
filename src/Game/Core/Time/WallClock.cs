namespace Game.Core.Time;

/// <summary>The wall clock the time helpers read.</summary>
public static class WallClock
{
    public static IWallClock Current { get; set; } = new SystemWallClock();

    public static DateTime UtcNow => Current.UtcNow;

    /// <summary>The current local wall-clock time, kind local.</summary>
    public static DateTime LocalNow =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(Current.UtcNow, Current.LocalZone), DateTimeKind.Local);
}
