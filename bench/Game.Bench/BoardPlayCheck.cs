using System.Diagnostics;

namespace Game.Bench;

/// <summary>Steady play outside the harness: bytes per frame and per match, and the second press's frame.</summary>
public static class BoardPlayCheck
{
    public static void Run()
    {
        var bench = new BoardPlayFrameBenchmarks();
        bench.Setup();
        var play = bench.Play;
        const int frames = 3000;
        var matches = play.Matches;
        var deals = play.Deals;
        long bytes = 0, pressBytes = 0;
        double worstPress = 0;
        var pressTimes = new List<double>(64);
        var worstMatch = 0;
        var copiesDrawn = 0;
        for (var i = 0; i < frames; i++)
        {
            // A timestamp, not a stopwatch object: the measure itself must not count 40 B a frame.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            play.Frame();
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes += used;
            if (!play.SecondPressFrame) continue;
            pressBytes += used;
            if (ms > worstPress) (worstPress, worstMatch) = (ms, pressTimes.Count + 1);
            pressTimes.Add(ms);
            if (DrawsMatchCopies(bench)) copiesDrawn++;
        }
        matches = play.Matches - matches;
        pressTimes.Sort();
        var median = pressTimes.Count > 0 ? pressTimes[pressTimes.Count / 2] : 0;
        Console.WriteLine($"board steady play: {frames} frames, {matches} matches, {play.Deals - deals} new deals; " +
            $"{bytes / (double)frames:F1} B/frame, {bytes / (double)Math.Max(1, matches):F0} B/match " +
            $"({pressBytes / (double)Math.Max(1, matches):F0} B in the second press's frame); " +
            $"second press's frame median {median:F2} ms, at most {worstPress:F2} ms (match {worstMatch}); match copies drawn in that frame {copiesDrawn}/{matches}");
        bench.Cleanup();
    }

    // The pooled tile copies of a match are live (so drawn) right after the frame of the second press.
    private static bool DrawsMatchCopies(BoardPlayFrameBenchmarks bench)
    {
        foreach (var copy in Engine.EngineObject.FindObjectsOfType<Game.BoardView.BlockMatchView>(false))
            if (copy.IsActiveAndEnabled) return true;
        return false;
    }
}
