namespace Game.Core.Time;

/// <summary>The device's own clock and time zone; the one place the game reads them.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
