namespace Game.Menus;

/// <summary>
/// How the album's daily tab cuts a year into rows: the months from the last one shown down to the first, newest
/// first, three to a row, the short row on top.
/// </summary>
public static class CollectMonthRows
{
    public const int PerRow = 3;

    /// <summary>The years shown, newest first: from this year down to the start year (none when that is later).</summary>
    public static List<int> Years(DateTime start, DateTime now)
    {
        var years = new List<int>();
        for (var year = now.Year; year >= start.Year; year--) years.Add(year);
        return years;
    }

    /// <summary>The month numbers of each row of <paramref name="year"/>.</summary>
    public static List<int[]> Rows(int year, DateTime start, DateTime now)
    {
        var last = year < now.Year ? 12 : now.Month;
        var first = year == start.Year ? start.Month : 1;
        var rows = new List<int[]>();
        var count = last - first + 1;
        if (count <= 0) return rows;
        var month = last;
        var size = count % PerRow == 0 ? PerRow : count % PerRow;
        while (month >= first)
        {
            var row = new int[size];
            for (var i = 0; i < size; i++) row[i] = month--;
            rows.Add(row);
            size = PerRow;
        }
        return rows;
    }
}
