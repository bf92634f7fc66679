/*
 * Checks that a shifted clock starts at a chosen local time and then advances in step with its
 * inner clock. The clock is installed in the static WallClock.Current, so a finally block puts a
 * system clock back even when an assertion fails.
 */
using Game.Core.Time;

namespace Game.Tests.Core;

public class ShiftedWallClockTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(9)] // east of Greenwich: local noon is 03:00 UTC
    [InlineData(-5)]
    public void StartingAt_ReadsTheLocalStart_ThenRunsOnWithTheInnerClock(int zoneHours)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("z" + zoneHours, TimeSpan.FromHours(zoneHours), "z", "z");
        var inner = new FixedWallClock(new DateTime(2030, 5, 1, 8, 30, 0, DateTimeKind.Utc), zone);
        var clock = ShiftedWallClock.StartingAt(inner, new DateTime(2026, 12, 26, 12, 0, 0));
        WallClock.Current = clock;
        try
        {
            Assert.Equal(new DateTime(2026, 12, 26, 12, 0, 0), WallClock.LocalNow);
            // UTC is local time minus the offset: at -5 hours, local noon is 17:00 UTC.
            Assert.Equal(new DateTime(2026, 12, 26, 12 - zoneHours, 0, 0), clock.UtcNow);
            inner.Advance(TimeSpan.FromMinutes(90));
            Assert.Equal(new DateTime(2026, 12, 26, 13, 30, 0), WallClock.LocalNow);
        }
        finally { WallClock.Current = new SystemWallClock(); }
    }
}
