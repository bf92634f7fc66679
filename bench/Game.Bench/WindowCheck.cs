/*
 * Runs WindowCycle.Cycle in a timed loop and compares its Sizes counts from before and after,
 * throwing when they differ so that a leak ends the run with an exception.
 */
using System.Diagnostics;

namespace Game.Bench;

/// <summary>10,000 window cycles outside the harness: time and bytes per cycle, and what is left afterwards.</summary>
public static class WindowCheck
{
    public static void Run()
    {
        using var cycle = new WindowCycle();
        // Warm-up cycles keep first-use costs out of the figures and out of the starting counts.
        for (var i = 0; i < 100; i++) cycle.Cycle();
        var start = cycle.Sizes();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        const int n = 10_000;
        for (var i = 0; i < n; i++) cycle.Cycle();
        var us = sw.Elapsed.TotalMilliseconds * 1000 / n;
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)n;
        var end = cycle.Sizes();
        Console.WriteLine($"window cycle: {us:F1} us, {bytes:F0} B; windows/refresh owners/back keys/tweens {start} -> {end}");
        if (start != end) throw new InvalidOperationException("window cycles left something behind");
    }
}
