/*
 * Plays a full board to its end many times and returns the fraction of runs that emptied it. One
 * generator, seeded once, serves all the runs, so the same board, seed and count give the same
 * rate.
 */
namespace LevelGen.Solving;

/// <summary>The clear rate: the share of random playouts, one uniformly drawn free equal pair a step, that clear the board.</summary>
public static class Playouts
{
    public const int DefaultCount = 500;

    public static double ClearRate(BoardGeometry g, int seed, int playouts = DefaultCount)
    {
        var rng = new Random(seed);
        var free = new List<int>(g.Count);
        var pairs = new List<(int, int)>(g.Count);
        var cleared = 0;
        for (var run = 0; run < playouts; run++)
        {
            var counter = new FreeCounter(g);
            while (counter.Remaining > 0)
            {
                free.Clear();
                for (var i = 0; i < g.Count; i++) if (counter.IsFree(i)) free.Add(i);
                pairs.Clear();
                // Pairs are drawn, not cards: a card with four free tiles gives six pairs and one
                // with two gives one, so the first is drawn six times in seven.
                for (var i = 0; i < free.Count; i++)
                    for (var j = i + 1; j < free.Count; j++)
                        if (g.Card[free[i]] == g.Card[free[j]]) pairs.Add((free[i], free[j]));
                if (pairs.Count == 0) break;
                var (a, b) = pairs[rng.Next(pairs.Count)];
                counter.Remove(a);
                counter.Remove(b);
            }
            if (counter.Remaining == 0) cleared++;
        }
        return (double)cleared / playouts;
    }
}
