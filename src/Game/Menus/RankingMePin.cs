namespace Game.Menus;

/// <summary>
/// Where the ranking window pins the player's own row, from the own rank and the rows the list shows. The list
/// holds every rank after the ones the podium took out, so its index k is rank k + 1 + removed.
/// </summary>
public static class RankingMePin
{
    public enum Place
    {
        /// <summary>Above the shown rows: pinned at the top line.</summary>
        Top,
        /// <summary>Below the shown rows, on the podium only, or no own row: pinned at the bottom line.</summary>
        Bottom,
        /// <summary>Among the shown rows, in their lower half: follows its cell, kept above the bottom line.</summary>
        InViewLower,
        /// <summary>Among the shown rows, in their upper half: follows its cell, kept below the top line.</summary>
        InViewUpper,
    }

    public const float TopY = -220f, BottomY = 650f;

    /// <param name="rank">The own rank; null without an own row.</param>
    /// <param name="first">The list's first shown data index.</param>
    /// <param name="last">The list's last shown data index.</param>
    /// <param name="removed">How many rows the podium took out of the list (three, or none with fewer rows).</param>
    public static Place Of(int? rank, int first, int last, int removed)
    {
        var firstRank = 1 + removed;
        if (rank is not { } r || r < firstRank || r > last + firstRank) return Place.Bottom;
        if (r < first + firstRank) return Place.Top;
        var middle = (first + last + 2 * firstRank) / 2;
        return r > middle ? Place.InViewLower : Place.InViewUpper;
    }
}
