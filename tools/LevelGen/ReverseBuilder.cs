using LevelGen.Layout;
using LevelGen.Solving;

namespace LevelGen;

/// <summary>
/// Gives a layout its card ids backwards: two tiles free on the remaining board come off together and share an
/// id, so the order of taking them off is a clearing order. Some pairs then share an id with another pair (four
/// tiles of a face); pairs far apart are joined first, since a pair joined with one lying over it can trap a player.
/// </summary>
public static class ReverseBuilder
{
    private const int Tries = 40;
    /// <summary>Ids of the dot, bamboo and character suits in the face table; every board shows at least one.</summary>
    private const int SuitIds = 27;

    public static Board? Build(Shape shape, Random rng, double quadShare)
    {
        var pairs = TakeOffOrder(shape, rng);
        if (pairs == null) return null;
        var groups = JoinPairs(shape.Cells, pairs, rng, quadShare);
        if (groups == null) return null;
        var ids = Enumerable.Range(0, Board.MaxCardIds).OrderBy(_ => rng.Next()).ToList();
        var suit = ids.FindIndex(id => id < SuitIds);
        (ids[0], ids[suit]) = (ids[suit], ids[0]);
        var tiles = new List<(Cell, int)>();
        for (var g = 0; g < groups.Count; g++)
            foreach (var i in groups[g]) tiles.Add((shape.Cells[i], ids[g]));
        return new Board(tiles, shape.Family);
    }

    /// <summary>Pairs of tile indices in the order they come off, or null when every try ends with a lone free tile.</summary>
    public static List<(int A, int B)>? TakeOffOrder(Shape shape, Random rng)
    {
        var g = new BoardGeometry(shape.Cells.Select(c => (c.X, c.Y, c.Z, 0)).ToList());
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var counter = new FreeCounter(g);
            var order = new List<(int, int)>();
            while (counter.Remaining > 0)
            {
                var free = Enumerable.Range(0, g.Count).Where(counter.IsFree).ToList();
                if (free.Count < 2) break;
                var a = free[rng.Next(free.Count)];
                free.Remove(a);
                var b = free[rng.Next(free.Count)];
                counter.Remove(a);
                counter.Remove(b);
                order.Add((a, b));
            }
            if (counter.Remaining == 0) return order;
        }
        return null;
    }

    private static List<List<int>>? JoinPairs(List<Cell> cells, List<(int A, int B)> pairs, Random rng, double quadShare)
    {
        var least = Math.Max(0, pairs.Count - Board.MaxCardIds);
        var most = pairs.Count / 2;
        if (least > most) return null;
        var quads = Math.Clamp(least + (int)Math.Round(quadShare * (most - least)), least, most);
        var open = Enumerable.Range(0, pairs.Count).OrderBy(_ => rng.Next()).ToList();
        var groups = new List<List<int>>();
        for (var q = 0; q < quads; q++)
        {
            var first = open[0];
            open.RemoveAt(0);
            var partner = open.OrderByDescending(p => Distance(cells, pairs[first], pairs[p])).ThenBy(_ => rng.Next()).First();
            open.Remove(partner);
            groups.Add([pairs[first].A, pairs[first].B, pairs[partner].A, pairs[partner].B]);
        }
        foreach (var p in open) groups.Add([pairs[p].A, pairs[p].B]);
        return groups;
    }

    // The nearest two tiles of the two pairs in plan, capped: beyond a few tiles apart nothing is gained.
    private static int Distance(List<Cell> cells, (int A, int B) one, (int A, int B) other)
    {
        var near = int.MaxValue;
        foreach (var i in new[] { one.A, one.B })
            foreach (var j in new[] { other.A, other.B })
                near = Math.Min(near, Math.Max(Math.Abs(cells[i].X - cells[j].X), Math.Abs(cells[i].Y - cells[j].Y)));
        return Math.Min(near, 6);
    }
}
