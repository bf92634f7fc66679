/*
 * Tells tests whether a board can be cleared by trying free pairs in turn and stepping back from
 * dead ends. CanClear numbers the unmatched tiles, and Solve keeps the taken ones as bits of a
 * long while the grid stays unchanged.
 */
using Game.Board.Control;
using Game.Board.Model;

namespace Game.Tests.Board;

/// <summary>Whether the unmatched tiles of a board can all be taken in free pairs (depth-first, dead states remembered).</summary>
public static class BoardSolver
{
    public static bool CanClear(List<BlockData> tiles)
    {
        var open = tiles.Where(t => !t.IsMatch).ToList();
        // Each tile needs its own bit in the long.
        if (open.Count > 62) throw new ArgumentException("board too big for the solver");
        var grid = new PlayBoardData<BlockData>();
        foreach (var t in open) grid.Set(t.PositionId, t, t.XLength, t.YLength);
        var index = open.Select((t, i) => (t, i)).ToDictionary(p => p.t, p => p.i);
        return Solve(open, grid, index, 0L, new HashSet<long>());
    }

    private static bool Solve(List<BlockData> open, PlayBoardData<BlockData> grid, Dictionary<BlockData, int> index, long removed, HashSet<long> dead)
    {
        if (removed == (1L << open.Count) - 1) return true;
        if (dead.Contains(removed)) return false;
        // Hides taken tiles from the grid, so nothing has to be put back when a branch fails.
        bool Present(BlockData t) => (removed & (1L << index[t])) == 0;
        var free = open.Where(t => Present(t) && grid.IsCanMove(t.PositionId, Present)).ToList();
        for (var i = 0; i < free.Count; i++)
            for (var j = i + 1; j < free.Count; j++)
            {
                if (!CardMatchRule.Shared.Match(free[i], free[j])) continue;
                var next = removed | (1L << index[free[i]]) | (1L << index[free[j]]);
                if (Solve(open, grid, index, next, dead)) return true;
            }
        // What can still be taken depends on which tiles are gone, not on their order, so a failed
        // set is searched once.
        dead.Add(removed);
        return false;
    }
}
