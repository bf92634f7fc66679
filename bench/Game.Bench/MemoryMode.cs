using System.Globalization;

namespace Game.Bench;

/// <summary>
/// "-- memory [PROGRAM] [ROUNDS]": the program (default the build beside the bench, also for an empty argument; a published JadeTerrace or a
/// .dll may be named) started ROUNDS times (default 3) each on the start page, on a returning player's home screen
/// (level 57, guide done: <see cref="ReturningPlayer"/>), into level 1, and into a 144-tile board (a question of the
/// strategy banks, "--question") on a new player's folder and on the returning player's, under the display the bench runs on
/// (xvfb-run -a). Per run: exec to the first drawn frame (the home screen: its first drawn frame taking touch), then after 3 s of idle the
/// smaps split (ours against the software GL driver) and the CPU used over the next 5 s; with heaptrack on PATH (and
/// JT_BENCH_NO_HEAPTRACK unset), one more start of the same case under it for the driver's share of the C heap
/// (<see cref="DriverHeap"/>), and ours without it; the medians last.
/// Goals: start-up under GNOME Mahjongg's (see compare-gnome.sh); ours under 80 MB in play, total under 150 MB.
/// </summary>
public static class MemoryMode
{
    private const int SettleMs = 3000, IdleMs = 5000;

    private sealed record Sample(double StartMs, SmapsSplit Split, double Idle, HeapAttribution? Heap)
    {
        public double OursMb => Split.OursKb / 1024;
    }

    public static void Run(string[] args)
    {
        var program = args.Length > 1 && args[1].Length > 0 ? Path.GetFullPath(args[1]) : Path.Combine(AppContext.BaseDirectory, "JadeTerrace.dll");
        var rounds = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3;
        Console.WriteLine($"program: {program}");
        var noHeapSplit = DriverHeap.Unavailable();
        if (noHeapSplit != null) Console.WriteLine($"driver heap split skipped: {noHeapSplit}");
        var player = ReturningPlayer.Cached();
        var page = new List<Sample>();
        var home = new List<Sample>();
        var play = new List<Sample>();
        var large = new List<Sample>();
        var largeReturning = new List<Sample>();
        string[] largeArgs = ["--question", Path.Combine(BoardViewScene.RepoRoot(), "content-src", "Levels", "strategygame1", "game5_1.json") + "#39"];
        for (var i = 0; i < rounds; i++)
        {
            if (Measure(program, "start page", null, [], noHeapSplit == null) is { } p) page.Add(p);
            if (Measure(program, "home screen", player, [], noHeapSplit == null) is { } h) home.Add(h);
            if (Measure(program, "level 1", null, ["--level", "1"], noHeapSplit == null) is { } l) play.Add(l);
            if (Measure(program, "144-tile board", null, largeArgs, noHeapSplit == null) is { } b) large.Add(b);
            if (Measure(program, "returning player's 144-tile board", player, largeArgs, noHeapSplit == null) is { } r) largeReturning.Add(r);
        }
        Summary("start page", page);
        Summary("home screen", home);
        Summary("level 1", play);
        Summary("144-tile board", large);
        Summary("returning player's 144-tile board", largeReturning);
    }

    private static Sample? Measure(string program, string what, DirectoryInfo? player, string[] args, bool heapSplit)
    {
        var sample = MeasureRun(program, what, player, args);
        if (sample == null || !heapSplit) return sample;
        // A run of its own: heaptrack slows the program and adds its own memory, so it measures nothing else.
        var heap = DriverHeap.Measure(program, player, args, SettleMs);
        if (heap == null) return sample;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: driver heap {heap.DriverBytes / 1048576.0:F0} MB (of {heap.TotalBytes / 1048576.0:F0} MB live C heap, heap-tracked run), ours without the driver's heap {sample.OursMb - heap.DriverBytes / 1048576.0:F0} MB"));
        return sample with { Heap = heap };
    }

    private static Sample? MeasureRun(string program, string what, DirectoryInfo? player, string[] args)
    {
        using var run = ProgramRun.Start(program, player, args);
        if (run == null) return null;
        Thread.Sleep(SettleMs);
        var split = SmapsSplit.Read(run.Pid);
        var cpu0 = run.CpuSeconds();
        Thread.Sleep(IdleMs);
        var idle = (run.CpuSeconds() - cpu0) / (IdleMs / 1000.0) * 100;
        var heap = run.Stop();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: {(player == null ? "first frame" : "first frame taking touch")} {run.StartUp.ExecToFrameMs:F0} ms after exec ({run.StartUp.InProcessMs:F0} ms after process start); {split.Describe(heap)}; idle CPU {idle:F1}%"));
        return new Sample(run.StartUp.ExecToFrameMs, split, idle, null);
    }

    private static void Summary(string what, List<Sample> runs)
    {
        if (runs.Count == 0) return;
        static double Median(IEnumerable<double> v)
        {
            var s = v.Order().ToArray();
            return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
        }
        var traced = runs.Where(r => r.Heap != null).ToList();
        var heapPart = traced.Count == 0 ? "" : string.Create(CultureInfo.InvariantCulture,
            $", driver heap {Median(traced.Select(r => r.Heap!.DriverBytes / 1048576.0)):F0} MB, ours without the driver's heap {Median(traced.Select(r => r.OursMb - r.Heap!.DriverBytes / 1048576.0)):F0} MB{(traced.Count < runs.Count ? $" (of {traced.Count} heap-tracked)" : "")}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median of {runs.Count}, {what}: start-up {Median(runs.Select(r => r.StartMs)):F0} ms, total {Median(runs.Select(r => r.Split.TotalKb / 1024)):F0} MB, ours {Median(runs.Select(r => r.OursMb)):F0} MB, GL driver files {Median(runs.Select(r => r.Split.DriverKb / 1024)):F0} MB, idle CPU {Median(runs.Select(r => r.Idle)):F1}%{heapPart}"));
    }
}
