using System.Diagnostics;
using System.Globalization;

namespace Game.Bench;

/// <summary>
/// `-- idle` (needs a display: prefix `xvfb-run -a`): the real program on a fresh data folder, left alone for
/// <see cref="Seconds"/> s after <see cref="WarmSeconds"/> s of start-up, once on the start page and once on a
/// still level, then on a returning player's home screen (reported, no goal); prints the CPU it used as a
/// percentage of one core, read from /proc/PID/stat. Goal: under 15 % on the start page and under 10 % on a still level.
/// </summary>
public static class IdleMode
{
    public const int WarmSeconds = 8, Seconds = 20;

    public static void Run()
    {
        Console.WriteLine(Line("start page", []));
        // Reported, no goal: the home screen's loops are change, so it draws while they run.
        Console.WriteLine(Line("home screen of a returning player", [], ReturningPlayer.Cached()));
        var bank = Path.Combine(BoardViewScene.RepoRoot(), "content-src", "Levels", "game", "game_super_hard.json");
        Console.WriteLine(Line("still level", ["--question", $"{bank}#{PlayScreenSurface.LevelIndex}"]));
    }

    private static string Line(string what, string[] args, DirectoryInfo? player = null)
    {
        var data = Directory.CreateTempSubdirectory("jt-idle-");
        try
        {
            if (player != null) ReturningPlayer.CopyTo(player, data);
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "JadeTerrace.dll"));
            foreach (var a in args.Concat(["--data-dir", data.FullName])) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            p.OutputDataReceived += (_, _) => { };
            p.ErrorDataReceived += (_, _) => { };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            try
            {
                if (p.WaitForExit(WarmSeconds * 1000)) return $"{what}: the program ended early (exit {p.ExitCode})";
                var stat = $"/proc/{p.Id}/stat";
                var cpu0 = CpuSeconds(stat);
                var wall = Stopwatch.StartNew();
                if (p.WaitForExit(Seconds * 1000)) return $"{what}: the program ended early (exit {p.ExitCode})";
                var used = CpuSeconds(stat) - cpu0;
                return string.Create(CultureInfo.InvariantCulture,
                    $"{what}: {100 * used / wall.Elapsed.TotalSeconds:F1} % of one core over {wall.Elapsed.TotalSeconds:F0} s left alone");
            }
            finally
            {
                if (!p.HasExited) p.Kill();
                p.WaitForExit();
            }
        }
        finally { data.Delete(true); }
    }

    // User plus system time of a process, from fields 14 and 15 of its stat line (after the command in brackets).
    private static double CpuSeconds(string statPath)
    {
        var text = File.ReadAllText(statPath);
        var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / 100.0;
    }
}
