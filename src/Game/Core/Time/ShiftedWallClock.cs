namespace Game.Core.Time;

/// <summary>Another clock moved by a fixed span: it runs on as that clock runs, from a chosen moment.</summary>
public sealed class ShiftedWallClock(IWallClock inner, TimeSpan offset) : IWallClock
{
    public DateTime UtcNow => inner.UtcNow + offset;
    public TimeZoneInfo LocalZone => inner.LocalZone;

    /// <summary>A clock that reads <paramref name="localStart"/> (in <paramref name="inner"/>'s zone) now and runs on from it.</summary>
    public static ShiftedWallClock StartingAt(IWallClock inner, DateTime localStart)
    {
        var utcStart = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(localStart, DateTimeKind.Unspecified), inner.LocalZone);
        return new ShiftedWallClock(inner, utcStart - inner.UtcNow);
    }
}
