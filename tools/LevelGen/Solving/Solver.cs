/*
 * Solve starts with a full board and hands one counter, one pair list and one removed set to the
 * recursive Search, which changes them in place. Take and Undo must mirror each other, so that a
 * failed branch leaves all three as it found them. Search stops at the first cleared board or when
 * the node budget runs out.
 */
namespace LevelGen.Solving;

/// <summary>
/// Depth-first search over free equal pairs, with dead positions remembered. A card whose remaining tiles are
/// all free is taken at once without branching: freeing never undoes itself, so those tiles can wait for nothing.
/// </summary>
public sealed class Solver(int nodeBudget = Solver.DefaultBudget)
{
    public const int DefaultBudget = 200_000;

    public SolveResult Solve(BoardGeometry geometry)
    {
        var counter = new FreeCounter(geometry);
        var dead = new HashSet<TileSet>();
        var pairs = new List<(int, int)>();
        var nodes = 0;
        var removed = new TileSet();
        var outcome = Search(geometry, counter, dead, pairs, ref removed, ref nodes);
        // An exhausted budget leaves the unfinished path in the list, so pairs are handed out for
        // a cleared board alone.
        return new SolveResult(outcome, outcome == SolveStatus.Cleared ? pairs : [], nodes);
    }

    private SolveStatus Search(BoardGeometry g, FreeCounter counter, HashSet<TileSet> dead, List<(int, int)> pairs,
        ref TileSet removed, ref int nodes)
    {
        if (counter.Remaining == 0) return SolveStatus.Cleared;
        // Looked up before the node is counted, so coming back to a known dead position costs no
        // budget.
        if (dead.Contains(removed)) return SolveStatus.Dead;
        if (++nodes > nodeBudget) return SolveStatus.OutOfBudget;

        var free = new List<int>();
        for (var i = 0; i < g.Count; i++) if (counter.IsFree(i)) free.Add(i);
        var byCard = free.GroupBy(i => g.Card[i]).Where(c => c.Count() >= 2).Select(c => c.ToList()).ToList();

        // With four tiles of a card left and all four free, the first two go now and the other two
        // are forced in a later call.
        var forced = byCard.FirstOrDefault(c => c.Count == RemainingOf(g, counter, g.Card[c[0]]));
        var moves = forced != null ? new List<(int, int)> { (forced[0], forced[1]) } : AllPairs(byCard);
        foreach (var (a, b) in moves)
        {
            Take(counter, pairs, ref removed, a, b);
            var result = Search(g, counter, dead, pairs, ref removed, ref nodes);
            // Returning without Undo keeps the winning pairs in the list. Running out of budget
            // also ends the search here, and proves nothing about the position, so it is not
            // remembered as dead.
            if (result != SolveStatus.Dead) return result;
            Undo(counter, pairs, ref removed, a, b);
        }
        // Reached when no pair is free or each move failed; the undos have brought the set back to
        // its value on entry, so it is the right key.
        dead.Add(removed);
        return SolveStatus.Dead;
    }

    private static int RemainingOf(BoardGeometry g, FreeCounter counter, int card)
    {
        var n = 0;
        for (var i = 0; i < g.Count; i++) if (g.Card[i] == card && counter.IsPresent(i)) n++;
        return n;
    }

    private static List<(int, int)> AllPairs(List<List<int>> byCard)
    {
        var moves = new List<(int, int)>();
        foreach (var c in byCard)
            for (var i = 0; i < c.Count; i++)
                for (var j = i + 1; j < c.Count; j++)
                    moves.Add((c[i], c[j]));
        return moves;
    }

    private static void Take(FreeCounter counter, List<(int, int)> pairs, ref TileSet removed, int a, int b)
    {
        counter.Remove(a);
        counter.Remove(b);
        removed.Add(a);
        removed.Add(b);
        pairs.Add((a, b));
    }

    private static void Undo(FreeCounter counter, List<(int, int)> pairs, ref TileSet removed, int a, int b)
    {
        counter.Restore(a);
        counter.Restore(b);
        removed.Remove(a);
        removed.Remove(b);
        pairs.RemoveAt(pairs.Count - 1);
    }
}
