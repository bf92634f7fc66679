namespace Game.Core.Time;

/// <summary>Days and seconds numbered from 0001-01-01 00:00; the save stores day numbers made here.</summary>
public static class DateTimeExtension
{
    public static readonly DateTime ZeroTime = new(1, 1, 1, 0, 0, 0);

    public static long TotalOfSeconds(this DateTime dateTime) => (dateTime - ZeroTime).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Seconds since year 1, not Unix time.</summary>
    public static long TimestampSecond(this DateTime dateTime) => TotalOfSeconds(dateTime);

    public static int TotalOfDays(this DateTime dateTime) => (int)((dateTime - ZeroTime).Ticks / TimeSpan.TicksPerDay);

    private static readonly long _maxDays = DateTime.MaxValue.Ticks / TimeSpan.TicksPerDay;
    private static readonly double _maxSeconds = (double)(DateTime.MaxValue.Ticks / TimeSpan.TicksPerSecond);

    /// <summary>Throws when the day leaves the calendar; a saved day number goes through <see cref="TryToDateTime"/>.</summary>
    public static DateTime ToDateTime(int days) => ZeroTime.AddDays(days);

    public static DateTime ToDateTime(long days) => ZeroTime.AddDays(days);

    /// <summary>The start of day <paramref name="days"/>; false when that day is not in the calendar.</summary>
    public static bool TryToDateTime(long days, out DateTime dateTime)
    {
        var inRange = days >= 0 && days <= _maxDays;
        dateTime = inRange ? ZeroTime.AddDays(days) : default;
        return inRange;
    }

    /// <summary>The time <paramref name="seconds"/> after year 1; false when that is not in the calendar (or not a number).</summary>
    public static bool TryFromSeconds(double seconds, out DateTime dateTime)
    {
        // Below the last whole second, so the rounding of the addition cannot pass the end of the calendar.
        var inRange = seconds >= 0 && seconds < _maxSeconds;
        dateTime = inRange ? ZeroTime.AddSeconds(seconds) : default;
        return inRange;
    }

    public static bool IsSameDay(this DateTime curDateTime, DateTime dateTime) =>
        curDateTime.Day == dateTime.Day && curDateTime.Month == dateTime.Month && curDateTime.Year == dateTime.Year;
}
