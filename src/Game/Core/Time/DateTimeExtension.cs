namespace Game.Core.Time;

/// <summary>Days and seconds numbered from 0001-01-01 00:00; the save stores day numbers made here.</summary>
public static class DateTimeExtension
{
    public static readonly DateTime ZeroTime = new(1, 1, 1, 0, 0, 0);

    public static long TotalOfSeconds(this DateTime dateTime) => (dateTime - ZeroTime).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Seconds since year 1, not Unix time.</summary>
    public static long TimestampSecond(this DateTime dateTime) => TotalOfSeconds(dateTime);

    public static int TotalOfDays(this DateTime dateTime) => (int)((dateTime - ZeroTime).Ticks / TimeSpan.TicksPerDay);

    public static DateTime ToDateTime(int days) => ZeroTime.AddDays(days);

    public static DateTime ToDateTime(long days) => ZeroTime.AddDays(days);

    public static bool IsSameDay(this DateTime curDateTime, DateTime dateTime) =>
        curDateTime.Day == dateTime.Day && curDateTime.Month == dateTime.Month && curDateTime.Year == dateTime.Year;
}
