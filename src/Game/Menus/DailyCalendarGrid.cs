namespace Game.Menus;

/// <summary>
/// The month grid of the daily calendar: six weeks of seven cells, weeks starting on Sunday, day 1 in the column of
/// its weekday. A month never needs more than the 42 cells.
/// </summary>
public static class DailyCalendarGrid
{
    public const int CellCount = 42;

    /// <summary>The cell of day 1: its weekday counted from Sunday = 0.</summary>
    public static int FirstCell(int year, int month) => (int)new DateTime(year, month, 1).DayOfWeek;

    /// <summary>The day number cell <paramref name="cell"/> shows, or 0 for a hidden cell.</summary>
    public static int DayAt(int year, int month, int cell)
    {
        var day = cell - FirstCell(year, month) + 1;
        return day >= 1 && day <= DateTime.DaysInMonth(year, month) ? day : 0;
    }

    /// <summary>Compares months only: negative when <paramref name="a"/>'s month lies before <paramref name="b"/>'s.</summary>
    public static int CompareMonth(DateTime a, DateTime b) => (a.Year * 12 + a.Month).CompareTo(b.Year * 12 + b.Month);
}
