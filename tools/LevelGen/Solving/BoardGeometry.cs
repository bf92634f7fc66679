namespace LevelGen.Solving;

/// <summary>
/// The tool's own free-tile rule, kept apart from the game's so the two check each other: a tile is free when no
/// remaining tile of the layer above overlaps its 2 x 2 span and it does not have remaining neighbours exactly two
/// columns away on both sides of its own layer (rows within one of its own).
/// </summary>
public sealed class BoardGeometry
{
    public BoardGeometry(IReadOnlyList<(int X, int Y, int Z, int Card)> tiles)
    {
        if (tiles.Count > TileSet.Capacity) throw new ArgumentException("a board of more than " + TileSet.Capacity + " tiles");
        Count = tiles.Count;
        X = tiles.Select(t => t.X).ToArray();
        Y = tiles.Select(t => t.Y).ToArray();
        Z = tiles.Select(t => t.Z).ToArray();
        Card = tiles.Select(t => t.Card).ToArray();
        CoveredBy = new int[Count][];
        LeftOf = new int[Count][];
        RightOf = new int[Count][];
        Covers = new int[Count][];
        Hems = new int[Count][];
        var covers = Enumerable.Range(0, Count).Select(_ => new List<int>()).ToArray();
        var hems = Enumerable.Range(0, Count).Select(_ => new List<int>()).ToArray();
        for (var i = 0; i < Count; i++)
        {
            var above = new List<int>();
            var left = new List<int>();
            var right = new List<int>();
            for (var j = 0; j < Count; j++)
            {
                if (j == i) continue;
                if (Z[j] == Z[i] + 1 && Math.Abs(X[j] - X[i]) < 2 && Math.Abs(Y[j] - Y[i]) < 2) above.Add(j);
                if (Z[j] != Z[i] || Math.Abs(Y[j] - Y[i]) > 1) continue;
                if (X[j] == X[i] - 2) left.Add(j);
                if (X[j] == X[i] + 2) right.Add(j);
            }
            CoveredBy[i] = above.ToArray();
            LeftOf[i] = left.ToArray();
            RightOf[i] = right.ToArray();
            foreach (var j in above) covers[j].Add(i);
            foreach (var j in left.Concat(right)) hems[j].Add(i);
        }
        for (var i = 0; i < Count; i++)
        {
            Covers[i] = covers[i].ToArray();
            Hems[i] = hems[i].ToArray();
        }
    }

    public int Count { get; }
    public int[] X { get; }
    public int[] Y { get; }
    public int[] Z { get; }
    public int[] Card { get; }
    /// <summary>Tiles of the layer above that overlap tile i.</summary>
    public int[][] CoveredBy { get; }
    public int[][] LeftOf { get; }
    public int[][] RightOf { get; }
    /// <summary>Tiles that tile i covers, and tiles that it stands beside; what its removal can free.</summary>
    public int[][] Covers { get; }
    public int[][] Hems { get; }

    public bool IsFree(int i, Func<int, bool> present)
    {
        foreach (var j in CoveredBy[i]) if (present(j)) return false;
        return !IsHemmed(i, present);
    }

    public bool IsHemmed(int i, Func<int, bool> present) => LeftOf[i].Any(present) && RightOf[i].Any(present);
}
