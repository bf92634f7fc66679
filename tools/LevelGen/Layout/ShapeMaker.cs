namespace LevelGen.Layout;

/// <summary>Finds a family member a little larger than the wanted tile count and trims it down symmetrically.</summary>
public static class ShapeMaker
{
    private static readonly int[] _halfWidths = [3, 5, 7, 9];

    /// <summary>A shape of exactly <paramref name="tiles"/> tiles within the layer cap, or null when this draw cannot give one.</summary>
    public static Shape? Make(ShapeFamily family, Random rng, int tiles, int maxLayers)
    {
        var parameters = family.DrawParameters(rng);
        var fits = new List<List<Cell>>();
        foreach (var w in _halfWidths)
            for (var h = 2; h <= Shape.MaxHeightUnits / 2; h++)
            {
                var cells = family.Build(parameters, h, w, maxLayers);
                // Enough slack to trim, not so much that trimming eats the shape.
                if (cells.Count >= tiles && cells.Count <= tiles + Math.Max(8, tiles / 3)) fits.Add(cells);
            }
        if (fits.Count == 0) return null;
        // The closest few: the less is trimmed, the more the family's own outline stays.
        var closest = fits.OrderBy(c => c.Count).ThenBy(_ => rng.Next()).Take(3).ToList();
        var chosen = Trim(closest[rng.Next(closest.Count)], tiles, rng);
        if (chosen == null) return null;
        var shifted = Normalise(chosen);
        return Shape.Check(shifted) == null ? new Shape(shifted, family.Name) : null;
    }

    /// <summary>Takes off uncovered tiles with their mirrors, lowest, loneliest and outermost first (upper layers stay, no stragglers are left), until the count is met.</summary>
    public static List<Cell>? Trim(List<Cell> cells, int tiles, Random rng)
    {
        var set = new HashSet<Cell>(cells);
        var centre = (cells.Min(c => c.Y) + cells.Max(c => c.Y)) / 2;
        while (set.Count > tiles)
        {
            var excess = set.Count - tiles;
            var removable = set.Where(c => !set.Any(o => o.Z == c.Z + 1 && o.OverlapsInPlan(c)))
                .Where(c => excess >= 2 || c.X == ShapeFamily.Axis)
                .OrderBy(c => c.Z)
                .ThenBy(c => set.Count(o => o.Z == c.Z && o != c && Math.Abs(o.X - c.X) <= 2 && Math.Abs(o.Y - c.Y) <= 2))
                .ThenByDescending(c => Math.Abs(c.X - ShapeFamily.Axis) + Math.Abs(c.Y - centre) + rng.Next(3))
                .ToList();
            if (removable.Count == 0) return null;
            var pick = removable[0];
            set.Remove(pick);
            set.Remove(pick with { X = 2 * ShapeFamily.Axis - pick.X });
        }
        return set.Count == tiles ? set.ToList() : null;
    }

    /// <summary>Moves the shape to the top-left corner; a shift keeps its mirror symmetry.</summary>
    public static List<Cell> Normalise(List<Cell> cells)
    {
        int minX = cells.Min(c => c.X), minY = cells.Min(c => c.Y);
        var minZ = cells.Min(c => c.Z);
        return cells.Select(c => new Cell(c.X - minX, c.Y - minY, c.Z - minZ)).ToList();
    }
}
