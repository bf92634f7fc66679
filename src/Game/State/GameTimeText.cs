using System.Globalization;
using Game.Core.Log;

namespace Game.State;

/// <summary>Durations as the player reads them, through the localized time formats.</summary>
public static class GameTimeText
{
    /// <summary>Minutes and seconds under an hour, hours and minutes under a day, else days and hours.</summary>
    public static string GetTimeShowTextWithFormat(int second)
    {
        if (second < 3600)
        {
            var m = second / 60;
            var s = second - 60 * m;
            return s == 0 ? Format("TIME_MIN", m) : Format("TIME_M_S", m, s);
        }
        if (second < 86400)
        {
            var h = second / 3600;
            var m = (second - 3600 * h) / 60;
            return m == 0 ? Format("TIME_HOUR", h, m) : Format("TIME_H_M", h, m);
        }
        var d = second / 86400;
        var hours = (second - 86400 * d) / 3600;
        return hours == 0 ? Format("TIME_DAY", d) : Format("TIME_D_H", d, hours);
    }

    /// <summary>
    /// Play time in hours with one decimal ("1.5h"), never below 0.1; the hours are rounded half to even before the
    /// "F1" format, so 3.25 h reads "3.2h".
    /// </summary>
    public static string ConvertToHour(float seconds)
    {
        var hours = MathF.Max(seconds / 3600f, 0.1f);
        return string.Format(CultureInfo.InvariantCulture, "{0:F1}h", MathF.Round(hours, 1, MidpointRounding.ToEven));
    }

    private static string Format(string term, params object[] args)
    {
        var format = LocalizationPackage.GetTranslation(term);
        if (format is null) return string.Empty;
        try { return string.Format(CultureInfo.InvariantCulture, format, args); }
        catch (FormatException)
        {
            ILog.Error("bad time format of " + term + ": " + format, "GameManager");
            return string.Empty;
        }
    }
}
