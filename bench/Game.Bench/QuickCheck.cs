/*
 * Times board play directly with a stopwatch and prints averages to the console. QuickCheck warms
 * up, then times whole games, lone shuffles and matches in turn, all on one shared BoardBenchmarks
 * whose counters and flags carry over between phases. ShuffleParts builds its own boards and
 * splits a shuffle into three timed steps.
 */
using System.Diagnostics;

namespace Game.Bench;

/// <summary>Plays games outside the harness and prints matches, time and allocation per match.</summary>
public static class QuickCheck
{
    public static void Run()
    {
        var bench = new BoardBenchmarks();
        bench.GlobalSetup();
        for (var warm = 0; warm < 20; warm++)
        {
            bench.NewGame();
            bench.PlayCurrentGame();
        }
        long bytes = 0, ticks = 0, matches = 0;
        // Warm-up games may have added to these counters, so they are cleared before the counted
        // games.
        bench.Shuffles = 0;
        bench.ShuffleTicks = 0;
        for (var game = 0; game < 200; game++)
        {
            bench.NewGame();
            // Counts this thread's allocations only; NewGame stays outside both measurements.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            matches += bench.PlayCurrentGame();
            ticks += sw.ElapsedTicks;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Math.Max keeps the average at 0.000 instead of NaN when no game needed a shuffle.
        Console.WriteLine($"shuffles in 200 games: {bench.Shuffles}, {bench.ShuffleTicks * 1e3 / Stopwatch.Frequency / Math.Max(1, bench.Shuffles):F3} ms each in play");
        Console.WriteLine($"matches/game {matches / 200.0:F1}, {ticks * 1e6 / Stopwatch.Frequency / matches:F2} us/match, {bytes / (double)matches:F0} B/match");
        long shuffleTicks = 0;
        var ok = 0;
        for (var i = 0; i < 200; i++)
        {
            bench.NewBoard();
            var sw = Stopwatch.StartNew();
            // A failed shuffle still adds its time, so the average below covers all 200 attempts.
            if (bench.ShuffleCurrentBoard()) ok++;
            shuffleTicks += sw.ElapsedTicks;
        }
        // Set only now, so the games timed above ran before this switch.
        bench.MeasureMatches = true;
        long measured = 0;
        for (var game = 0; game < 50; game++)
        {
            bench.NewGame();
            measured += bench.PlayCurrentGame();
        }
        Console.WriteLine($"matches alone: {bench.MatchTicks * 1e6 / Stopwatch.Frequency / measured:F2} us/match, {bench.MatchBytes / (double)measured:F0} B/match");
        Console.WriteLine($"shuffle {shuffleTicks * 1e3 / Stopwatch.Frequency / 200:F3} ms, {ok}/200 dealt");
    }
}

/// <summary>Where a shuffle in play spends its time.</summary>
public static class ShuffleParts
{
    public static void Run()
    {
        BenchBoard.SetUpManagers();
        var view = new NullBoardView();
        double sort = 0, weak = 0, use = 0;
        const int n = 100;
        for (var i = 0; i < n; i++)
        {
            var data = BenchBoard.Create(i + 1);
            var control = BenchBoard.Load(data, view);
            // The three steps run in sequence on one board, so each starts from what the previous
            // left; reordering them changes what is measured.
            var sw = Stopwatch.StartNew();
            control.SoftCellData();
            sort += sw.Elapsed.TotalMilliseconds;
            sw.Restart();
            Game.Board.Utils.MahjongShuffleUtils.WeakShuffle(data);
            weak += sw.Elapsed.TotalMilliseconds;
            sw.Restart();
            control.ShuffleUse(true);
            use += sw.Elapsed.TotalMilliseconds;
        }
        Console.WriteLine($"144 tiles: sort {sort / n:F3} ms, weak shuffle {weak / n:F3} ms, ShuffleUse {use / n:F3} ms");
    }
}
