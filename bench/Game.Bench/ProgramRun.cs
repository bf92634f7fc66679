using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Game.Bench;

/// <summary>
/// The desktop program run as a player runs it, on a fresh data folder: timed from just before its exec to the
/// first frame it reports drawn (through its first-frame mark file), then read from /proc and ended with SIGTERM,
/// which saves and exits as a window close does; or started under heaptrack and ended with SIGKILL, so what it
/// still holds stays in heaptrack's data.
/// </summary>
public sealed partial class ProgramRun : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("jt-mem-");
    private readonly Process _process;
    private readonly long _execMs;
    private readonly bool _traced;
    private int? _tracedPid;

    private ProgramRun(string program, IEnumerable<string> args, DirectoryInfo? player, string? heaptrackOutput)
    {
        if (player != null) ReturningPlayer.CopyTo(player, _data);
        var dll = program.EndsWith(".dll", StringComparison.Ordinal);
        var client = dll ? "dotnet" : program;
        _traced = heaptrackOutput != null;
        var psi = new ProcessStartInfo(_traced ? "heaptrack" : client) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (_traced) foreach (var a in new[] { "-o", heaptrackOutput!, client }) psi.ArgumentList.Add(a);
        if (dll) psi.ArgumentList.Add(program);
        foreach (var a in args.Concat(["--data-dir", _data.FullName])) psi.ArgumentList.Add(a);
        psi.Environment["JADE_TERRACE_FIRST_FRAME_FILE"] = MarkFile;
        psi.Environment["JADE_TERRACE_FIRST_TOUCH_FILE"] = TouchFile;
        _execMs = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        _process = Process.Start(psi)!;
        _process.OutputDataReceived += (_, _) => { };
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    private string MarkFile => Path.Combine(_data.FullName, "first-frame");

    private string TouchFile => Path.Combine(_data.FullName, "first-touch");

    /// <summary>The program's process: under heaptrack, the child of its script that runs on our data folder.</summary>
    public int Pid => _traced ? _tracedPid ??= TracedPid() : _process.Id;

    private int TracedPid()
    {
        var children = File.ReadAllText($"/proc/{_process.Id}/task/{_process.Id}/children").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var child in children)
        {
            try
            {
                if (File.ReadAllText($"/proc/{child}/cmdline").Split('\0').Contains(_data.FullName)) return int.Parse(child, CultureInfo.InvariantCulture);
            }
            catch (IOException) { }
        }
        throw new InvalidOperationException($"no child of heaptrack ({_process.Id}) runs on {_data.FullName}");
    }

    /// <summary>From just before exec to the frame waited for, by the wall clock; and as the program measured it.</summary>
    public (double ExecToFrameMs, double InProcessMs) StartUp { get; private set; }

    /// <summary>Starts the program and waits for its first drawn frame; null when it never came.</summary>
    public static ProgramRun? Start(string program, params string[] args) => Start(program, null, args);

    /// <summary>
    /// Starts the program on a copy of <paramref name="player"/> (none: a fresh folder) and waits for its first drawn
    /// frame, or with a player for its first drawn frame taking touch (the home screen); null when it never came.
    /// </summary>
    public static ProgramRun? Start(string program, DirectoryInfo? player, params string[] args) => Start(program, player, null, args);

    /// <summary>
    /// The same start under heaptrack (on PATH), which writes its data to <paramref name="heaptrackOutput"/> with
    /// the compressor's suffix; end it with <see cref="Kill"/>, so the shutdown frees nothing first.
    /// </summary>
    public static ProgramRun? StartTraced(string program, DirectoryInfo? player, string heaptrackOutput, params string[] args) =>
        Start(program, player, heaptrackOutput, args);

    private static ProgramRun? Start(string program, DirectoryInfo? player, string? heaptrackOutput, string[] args)
    {
        var run = new ProgramRun(program, args, player, heaptrackOutput);
        var mark = player == null ? run.MarkFile : run.TouchFile;
        var wait = Stopwatch.StartNew();
        while (wait.Elapsed < TimeSpan.FromSeconds(60) && !run._process.HasExited)
        {
            if (File.Exists(mark) && File.ReadAllText(mark) is var text && text.EndsWith('\n'))
            {
                var parts = text.Split(' ');
                var at = long.Parse(parts[0], CultureInfo.InvariantCulture);
                run.StartUp = (at - run._execMs, double.Parse(parts[1], CultureInfo.InvariantCulture));
                return run;
            }
            Thread.Sleep(5);
        }
        Console.Error.WriteLine($"{program} drew no frame within a minute (exited: {run._process.HasExited}).");
        run.Dispose();
        return null;
    }

    /// <summary>CPU seconds (user + system) the process has used so far, from /proc/PID/stat.</summary>
    public double CpuSeconds()
    {
        var stat = File.ReadAllText($"/proc/{Pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // utime and stime are fields 14 and 15 of the line, 12 and 13 after the name.
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
    }

    /// <summary>Ends the program with SIGTERM and returns the managed heap it logged on the way out, if any.</summary>
    public double? Stop()
    {
        if (!_process.HasExited)
        {
            Process.Start("kill", ["-TERM", Pid.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
            if (!_process.WaitForExit(20_000)) _process.Kill(true);
        }
        var log = Path.Combine(_data.FullName, "log.txt");
        if (!File.Exists(log)) return null;
        var match = HeapLine().Match(File.ReadAllText(log));
        return match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }

    /// <summary>
    /// Ends the program with SIGKILL, so none of its shutdown runs, and waits for the process started (heaptrack's
    /// script, which writes its data out once the program is gone); false when that did not end in time.
    /// </summary>
    public bool Kill(TimeSpan wait)
    {
        if (_process.HasExited) return true;
        Process.Start("kill", ["-KILL", Pid.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        return _process.WaitForExit(wait);
    }

    [GeneratedRegex(@"managed heap ([0-9.]+) MB")]
    private static partial Regex HeapLine();

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(true);
        _process.Dispose();
        try { _data.Delete(true); }
        catch (IOException) { }
    }
}
