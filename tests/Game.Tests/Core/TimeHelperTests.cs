/*
 * Checks the time conversions, day counting and small utility helpers against fixed clocks and
 * known dates. Many of the helpers read the static WallClock.Current, so tests install a
 * FixedWallClock with a chosen zone, and Dispose puts back the clock that was there before.
 * Results that differ in DateTimeKind are compared through DateTimeComparer, which looks at the
 * reading alone.
 */
using Game.Core.Time;

namespace Game.Tests.Core;

public class TimeHelperTests : IDisposable
{
    private readonly IWallClock _old = WallClock.Current;

    public void Dispose() => WallClock.Current = _old;

    private static TimeZoneInfo Zone(double hours) =>
        TimeZoneInfo.CreateCustomTimeZone("test" + hours, TimeSpan.FromHours(hours), "test", "test");

    /// <summary>
    /// The offset is taken off in seconds: 8 hours is 8 × 3600 = 28800 less, and -5 hours adds
    /// 18000.
    /// </summary>
    [Theory]
    [InlineData(0, 1_700_000_000)]
    [InlineData(1, 1_700_000_000 - 3600)]
    [InlineData(8, 1_700_000_000 - 28800)]
    [InlineData(-5, 1_700_000_000 + 18000)]
    public void SecondsNow_AreUnixTimeMinusTheZoneOffset(double zoneHours, long expected)
    {
        WallClock.Current = new FixedWallClock(DateTime.UnixEpoch.AddSeconds(1_700_000_000), Zone(zoneHours));
        Assert.Equal((ulong)expected, TimeUtil.GetTimeSpanTotalSeconds_UtcNow());
        // Reading the count back gives the UTC wall clock, labelled local.
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(1_700_000_000), TimeUtil.GetDateTime((ulong)expected), DateTimeComparer.WallClock);
    }

    /// <summary>
    /// A half goes to the even neighbour, so 1.5 and 2.5 both give 2. For the same reason -0.5
    /// becomes 0 and still fits an unsigned result.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0UL)]   // half to even
    [InlineData(1.5, 2UL)]
    [InlineData(2.5, 2UL)]
    [InlineData(-0.5, 0UL)]
    public void UnsignedConversion_RoundsHalfToEven(double seconds, ulong expected)
    {
        WallClock.Current = new FixedWallClock(DateTime.UnixEpoch, TimeZoneInfo.Utc);
        Assert.Equal(expected, TimeUtil.GetTimeSpanTotalSeconds(new DateTime(1970, 1, 1).AddTicks((long)(seconds * TimeSpan.TicksPerSecond))));
    }

    [Fact]
    public void MoreThanHalfASecondBeforeTheEpoch_Overflows()
    {
        WallClock.Current = new FixedWallClock(DateTime.UnixEpoch, TimeZoneInfo.Utc);
        // One second before the epoch is -1, which rounding leaves as it is and an unsigned number
        // can't hold, so the conversion throws.
        Assert.Throws<OverflowException>(() => TimeUtil.GetTimeSpanTotalSeconds(new DateTime(1969, 12, 31, 23, 59, 59)));
    }

    [Fact]
    public void GetDateTime_KeepsWholeMilliseconds()
    {
        WallClock.Current = new FixedWallClock(DateTime.UnixEpoch, TimeZoneInfo.Utc);
        // A tick is 100 ns, so 15,004 ticks are 1.5004 ms, which rounds up to the 2 ms expected
        // below.
        var d = TimeUtil.GetDateTime(TimeSpan.FromTicks(15_004)); // 1.5004 ms
        Assert.Equal(new DateTime(1970, 1, 1).AddMilliseconds(2), d, DateTimeComparer.WallClock);
        Assert.Equal(DateTimeKind.Local, d.Kind);
    }

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, one of each unit with the last second dropped. In -3661 the
    /// sign lands on the hours and minutes, while the days stay 0.
    /// </summary>
    [Theory]
    [InlineData(90061, "1d 1h 1m")]
    [InlineData(59, "0d 0h 0m")]
    [InlineData(-3661, "0d -1h -1m")] // whole-number division cuts toward zero
    public void ConvertSecondsToDHM_DropsSeconds(int seconds, string text) => Assert.Equal(text, Tools.ConvertSecondsToDHM(seconds));

    [Fact]
    public void DayNumbers_CountFromYearOne()
    {
        // 1 January of year 1 is day 0, so the next day is 1 and its ten hours are dropped; the
        // way back therefore gives midnight.
        Assert.Equal(1, new DateTime(1, 1, 2, 10, 0, 0).TotalOfDays());
        Assert.Equal(new DateTime(1, 1, 2), DateTimeExtension.ToDateTime(1));
        // TimestampSecond counts from year 1 and not from 1970: 719,162 days × 86,400 s.
        Assert.Equal(62_135_596_800L, new DateTime(1970, 1, 1).TimestampSecond());
        Assert.True(new DateTime(2024, 3, 5, 23, 59, 0).IsSameDay(new DateTime(2024, 3, 5)));
        // Both dates fall on the fifth, so comparing the day of the month alone would wrongly
        // match them.
        Assert.False(new DateTime(2024, 3, 5).IsSameDay(new DateTime(2024, 4, 5)));
        Assert.Equal(3600, Tools.ConvertLocalDateTimeToSecond(new DateTime(1970, 1, 1, 1, 0, 0, DateTimeKind.Utc)));
    }

    [Fact]
    public void IsNullOrEmpty_ListsAndMaps()
    {
        Assert.True(Tools.IsNullOrEmpty((List<int>?)null));
        Assert.True(Tools.IsNullOrEmpty(new List<int>()));
        Assert.False(Tools.IsNullOrEmpty(new List<int> { 1 }));
        Assert.True(Tools.IsNullOrEmpty(new Dictionary<int, int>()));
        Assert.False(Tools.IsNullOrEmpty(new Dictionary<int, int> { [1] = 1 }));
    }

    /// <summary>Compares wall-clock readings, ignoring kinds, as the helpers do.</summary>
    private sealed class DateTimeComparer : IEqualityComparer<DateTime>
    {
        public static readonly DateTimeComparer WallClock = new();
        /// <summary>
        /// Ticks carry no kind, so a local and a UTC value with the same reading are equal, and the
        /// hash is built from the same ticks to agree with that.
        /// </summary>
        public bool Equals(DateTime x, DateTime y) => x.Ticks == y.Ticks;
        public int GetHashCode(DateTime obj) => obj.Ticks.GetHashCode();
    }
}
