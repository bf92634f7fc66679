namespace Game.Core.Time;

/// <summary>The calendar time the game sees. Tests and the host set it; game code never reads the system clock itself.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }
    TimeZoneInfo LocalZone { get; }
}
