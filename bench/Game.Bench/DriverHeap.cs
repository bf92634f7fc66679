using System.Diagnostics;

namespace Game.Bench;

/// <summary>
/// The GL driver's share of the C heap, from one more start of the program under heaptrack: same arguments, data
/// folder and marks as the measured run, the same settle time, then SIGKILL (a SIGTERM would run the shutdown, which
/// frees the textures) and heaptrack_print's flame file of what was still live, split by <see cref="HeapAttribution"/>.
/// </summary>
public static class DriverHeap
{
    public const string SkipVariable = "JT_BENCH_NO_HEAPTRACK";

    /// <summary>Why the split cannot run here, or null when it can.</summary>
    public static string? Unavailable()
    {
        if (Environment.GetEnvironmentVariable(SkipVariable) is { Length: > 0 } skip && skip != "0") return $"{SkipVariable}={skip}";
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries);
        foreach (var tool in new[] { "heaptrack", "heaptrack_print" })
            if (!path.Any(dir => File.Exists(Path.Combine(dir, tool)))) return $"{tool} is not on PATH";
        return null;
    }

    /// <summary>The split of one heap-tracked start; null (with a line on stderr) when it failed.</summary>
    public static HeapAttribution? Measure(string program, DirectoryInfo? player, string[] args, int settleMs)
    {
        var dir = Directory.CreateTempSubdirectory("jt-heap-");
        try
        {
            (ulong, ulong)[] driverCode;
            using (var run = ProgramRun.StartTraced(program, player, Path.Combine(dir.FullName, "run"), args))
            {
                if (run == null) return null;
                Thread.Sleep(settleMs);
                driverCode = HeapAttribution.DriverRanges(File.ReadLines($"/proc/{run.Pid}/maps"));
                if (!run.Kill(TimeSpan.FromMinutes(2))) return Failed("heaptrack did not finish writing within 2 minutes");
            }
            var data = dir.GetFiles("run.*").FirstOrDefault();
            if (data == null || data.Length == 0) return Failed("heaptrack wrote no data");
            var flame = Path.Combine(dir.FullName, "flame.txt");
            var psi = new ProcessStartInfo("heaptrack_print") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "-f", data.FullName, "-F", flame, "--flamegraph-cost-type", "leaked" }) psi.ArgumentList.Add(a);
            using var print = Process.Start(psi)!;
            var errors = print.StandardError.ReadToEndAsync();
            print.StandardOutput.ReadToEnd();
            print.WaitForExit();
            if (print.ExitCode != 0 || !File.Exists(flame)) return Failed($"heaptrack_print failed (exit {print.ExitCode}): {errors.Result.Trim()}");
            var split = HeapAttribution.Parse(File.ReadLines(flame), driverCode);
            if (split.MalformedLines > 0) Console.Error.WriteLine($"driver heap: {split.MalformedLines} flame lines not understood, left out");
            return split;
        }
        finally
        {
            try { dir.Delete(true); }
            catch (IOException) { }
        }
    }

    private static HeapAttribution? Failed(string why)
    {
        Console.Error.WriteLine("driver heap: " + why);
        return null;
    }
}
