using BenchmarkDotNet.Attributes;

namespace Game.Bench;

/// <summary>
/// Opening and closing a 30-element window with enter and out actions, headless: created, started (enter
/// actions, back key, refresh listeners), out action played to its end (which removes it), destroyed.
/// Goal: under 100 us per cycle; bytes reported. `-- check` shows nothing is left behind after 10,000 cycles.
/// </summary>
[MemoryDiagnoser]
public class WindowBenchmarks
{
    private WindowCycle _cycle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _cycle = new WindowCycle();
        for (var i = 0; i < 50; i++) _cycle.Cycle();
    }

    [GlobalCleanup]
    public void Cleanup() => _cycle.Dispose();

    [Benchmark(Description = "Window: 30 elements opened and closed with enter and out actions")]
    public void OpenAndClose() => _cycle.Cycle();
}
