namespace LevelGen.Layout;

/// <summary>
/// Whether a tile's top band (the upper half of its face, where a character tile shows its number) is hidden under
/// higher tiles while the rest of its face still shows: such a tile reads as a face it is not.
/// </summary>
public static class TopBands
{
    /// <summary>Both unit cells of the tile's top row lie under tiles of higher layers, and not both of its bottom row.</summary>
    public static bool IsHidden(Cell tile, IReadOnlyList<Cell> cells)
    {
        var topHidden = IsCovered(tile.X, tile.Y, tile.Z, cells) && IsCovered(tile.X + 1, tile.Y, tile.Z, cells);
        if (!topHidden) return false;
        return !(IsCovered(tile.X, tile.Y + 1, tile.Z, cells) && IsCovered(tile.X + 1, tile.Y + 1, tile.Z, cells));
    }

    /// <summary>The share of the tiles whose top band is hidden, 0 for no tiles.</summary>
    public static double HiddenShare(IReadOnlyList<Cell> cells)
    {
        if (cells.Count == 0) return 0;
        var hidden = 0;
        foreach (var c in cells)
            if (IsHidden(c, cells)) hidden++;
        return (double)hidden / cells.Count;
    }

    // The unit cell (ux, uy) lies under some tile of a layer above z.
    private static bool IsCovered(int ux, int uy, int z, IReadOnlyList<Cell> cells)
    {
        foreach (var o in cells)
            if (o.Z > z && ux >= o.X && ux < o.X + 2 && uy >= o.Y && uy < o.Y + 2) return true;
        return false;
    }
}
