namespace Game.Menus;

/// <summary>
/// Where the theme window's lists open: the vertical normalized position (1 = top) that brings the chosen entry
/// into view, or null to leave the list where it is.
/// </summary>
public static class ThemeScrollPositions
{
    public const int BackgroundColumns = 3;

    /// <summary>The tile list, one entry a row; the first entry is already in view.</summary>
    public static float? Tile(IReadOnlyList<int> ids, int selected)
    {
        if (!Contains(ids, selected) || selected == 0) return null;
        var n = ids.Count;
        return (float)(n - selected - 1) / n;
    }

    /// <summary>The background grid, three entries a row; the first row is the top.</summary>
    public static float? Background(IReadOnlyList<int> ids, int selected)
    {
        if (!Contains(ids, selected)) return null;
        if (selected < BackgroundColumns) return 1f;
        var rows = (ids.Count + BackgroundColumns - 1) / BackgroundColumns;
        return (float)(rows - selected / BackgroundColumns - 1) / rows;
    }

    private static bool Contains(IReadOnlyList<int> ids, int id)
    {
        for (var i = 0; i < ids.Count; i++)
            if (ids[i] == id) return true;
        return false;
    }
}
