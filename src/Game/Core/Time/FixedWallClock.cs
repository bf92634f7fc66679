namespace Game.Core.Time;

/// <summary>A clock that stands still until moved; for tests and replays.</summary>
public sealed class FixedWallClock(DateTime utcNow, TimeZoneInfo? zone = null) : IWallClock
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
    public TimeZoneInfo LocalZone { get; set; } = zone ?? TimeZoneInfo.Utc;

    public void Advance(TimeSpan span) => UtcNow += span;
}
