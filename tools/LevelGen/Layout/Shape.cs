/*
 * Holds the finished tile positions of a board and the rules they must meet. The constructor only
 * sorts and stores, so callers run Check first, as ShapeMaker does after moving the cells to the
 * corner. ShapeFamily uses IsSupported while stacking layers, and Check applies it again because
 * trimming takes tiles away afterwards.
 */
namespace LevelGen.Layout;

/// <summary>A board's tile positions before card ids are given; the checks every shipped layout must pass.</summary>
public sealed class Shape
{
    public const int MaxCoordinate = 61;
    public const int MaxWidthUnits = 20;  // 10 tiles across
    public const int MaxHeightUnits = 24; // 12 tiles down
    public const int MaxLayers = 6;

    public Shape(IEnumerable<Cell> cells, string family)
    {
        // ReverseBuilder refers to tiles by their index in this list, so the sort order also
        // decides which tile a seeded draw picks.
        Cells = cells.OrderBy(c => c.Z).ThenBy(c => c.Y).ThenBy(c => c.X).ToList();
        Family = family;
    }

    public List<Cell> Cells { get; }
    public string Family { get; }
    public int Count => Cells.Count;
    public int Layers => Cells.Count == 0 ? 0 : Cells.Select(c => c.Z).Distinct().Count();

    /// <summary>The first broken rule, or null: bounds, size, no overlap on a layer, every upper tile fully supported.</summary>
    public static string? Check(IReadOnlyList<Cell> cells)
    {
        if (cells.Count == 0) return "no tiles";
        if (cells.Distinct().Count() != cells.Count) return "a position is used twice";
        int minX = cells.Min(c => c.X), maxX = cells.Max(c => c.X), minY = cells.Min(c => c.Y), maxY = cells.Max(c => c.Y);
        if (minX < 0 || minY < 0 || maxX > MaxCoordinate || maxY > MaxCoordinate || cells.Any(c => c.Z < 0 || c.Z > MaxCoordinate))
            return "a coordinate outside 0-" + MaxCoordinate;
        // X is a tile's left edge and a tile is 2 units wide, hence the + 2: origins 0 to 18 span
        // exactly 20 units and pass.
        if (maxX - minX + 2 > MaxWidthUnits) return "wider than " + MaxWidthUnits / 2 + " tiles";
        if (maxY - minY + 2 > MaxHeightUnits) return "taller than " + MaxHeightUnits / 2 + " tiles";
        var layers = cells.Select(c => c.Z).Distinct().Order().ToList();
        if (layers.Count > MaxLayers) return "more than " + MaxLayers + " layers";
        // Layers are distinct, sorted and not negative here, so the last equals count - 1 only
        // when they run 0, 1, 2 without a gap; 0, 1, 3 gives 3 against 2. The lookup of layer c.Z
        // - 1 below depends on this.
        if (layers[^1] != layers.Count - 1) return "a layer is empty below a higher one";
        var byLayer = cells.GroupBy(c => c.Z).ToDictionary(g => g.Key, g => g.ToList());
        foreach (var layer in byLayer.Values)
            for (var i = 0; i < layer.Count; i++)
                for (var j = i + 1; j < layer.Count; j++)
                    if (layer[i].Overlaps(layer[j])) return $"tiles overlap at ({layer[i].X},{layer[i].Y},{layer[i].Z}) and ({layer[j].X},{layer[j].Y})";
        foreach (var c in cells)
            if (c.Z > 0 && !IsSupported(c, byLayer[c.Z - 1])) return $"tile at ({c.X},{c.Y},{c.Z}) is not fully supported";
        return null;
    }

    /// <summary>Every unit cell under the tile lies on some tile of the layer below.</summary>
    public static bool IsSupported(Cell c, IEnumerable<Cell> below)
    {
        var list = below as IList<Cell> ?? below.ToList();
        for (var dx = 0; dx < 2; dx++)
            for (var dy = 0; dy < 2; dy++)
            {
                int ux = c.X + dx, uy = c.Y + dy;
                var covered = false;
                // Different tiles may cover the four unit cells: a tile at (1,1) can rest on the
                // corners of four tiles at (0,0), (2,0), (0,2) and (2,2).
                foreach (var b in list)
                    if (ux >= b.X && ux < b.X + 2 && uy >= b.Y && uy < b.Y + 2) { covered = true; break; }
                if (!covered) return false;
            }
        return true;
    }
}
