using System.Globalization;

namespace Game.Travel;

/// <summary>Reads the date texts of season windows.</summary>
public static class DataTimeExtensions
{
    private static readonly CultureInfo _enUs = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// A lenient en-US date and time, month first for numeric dates, read as local time of the wall clock;
    /// false for empty or unreadable text.
    /// </summary>
    public static bool TryParseDateTime(string? text, out DateTime time)
    {
        time = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!DateTime.TryParse(text, _enUs, DateTimeStyles.None, out var parsed)) return false;
        time = DateTime.SpecifyKind(parsed, DateTimeKind.Local);
        return true;
    }
}
