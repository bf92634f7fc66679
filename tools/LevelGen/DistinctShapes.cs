using LevelGen.Layout;

namespace LevelGen;

/// <summary>
/// Designer banks want a different shape on every board, not the same outline with a tile pair trimmed: two
/// boards clash when most of their tile positions (moved to the top-left corner) coincide.
/// </summary>
public static class DistinctShapes
{
    /// <summary>The largest share of positions two boards of one bank may have in common (common / all).</summary>
    public const double MaxSimilarity = 0.6;

    public static HashSet<Cell> Positions(Board board) => Positions(board.Tiles.Select(t => t.Cell).ToList());

    public static HashSet<Cell> Positions(IReadOnlyList<Cell> cells)
    {
        int minX = cells.Min(c => c.X), minY = cells.Min(c => c.Y), minZ = cells.Min(c => c.Z);
        return cells.Select(c => new Cell(c.X - minX, c.Y - minY, c.Z - minZ)).ToHashSet();
    }

    public static double Similarity(HashSet<Cell> a, HashSet<Cell> b)
    {
        var common = a.Count(b.Contains);
        return (double)common / (a.Count + b.Count - common);
    }

    public static bool Clashes(HashSet<Cell> shape, IEnumerable<HashSet<Cell>> taken) =>
        taken.Any(t => Similarity(shape, t) > MaxSimilarity);

    /// <summary>Every pair of boards that clashes, by index.</summary>
    public static IEnumerable<(int A, int B, double Similarity)> Clashes(IReadOnlyList<Board> boards)
    {
        var shapes = boards.Select(Positions).ToList();
        for (var i = 0; i < shapes.Count; i++)
            for (var j = i + 1; j < shapes.Count; j++)
            {
                var similarity = Similarity(shapes[i], shapes[j]);
                if (similarity > MaxSimilarity) yield return (i, j, similarity);
            }
    }
}
