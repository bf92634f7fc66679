using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.RaylibBackend;

namespace Game.Bench;

/// <summary>
/// `-- frames`: 600 frames in a real 540 x 960 window (under xvfb-run without a display), each scene in a process of
/// its own: the window draw benchmark's scene, the 144-tile board view in steady play, and the whole play screen in
/// steady play, and a returning player's home screen left alone (its loops running); one line each, "frames N, p50
/// X ms, p99 Y ms, Z B/frame", then the p50 ratios to the draw scene (goal for the home screen: at most 1.2x).
/// </summary>
public static class FramesMode
{
    public const int Frames = 600, WarmFrames = 120;
    private static readonly string[] _scenes = ["draw-scene", "board", "play-screen", "home"];

    public static void Run()
    {
        var p50 = new Dictionary<string, double>();
        foreach (var scene in _scenes)
        {
            var line = RunChild(scene);
            Console.WriteLine(line);
            var at = line.IndexOf("p50 ", StringComparison.Ordinal);
            if (at >= 0 && double.TryParse(line[(at + 4)..].Split(' ')[0], CultureInfo.InvariantCulture, out var ms)) p50[scene] = ms;
        }
        if (p50.TryGetValue("draw-scene", out var reference) && reference > 0)
            foreach (var scene in _scenes[1..])
                if (p50.TryGetValue(scene, out var ms)) Console.WriteLine($"{scene}: p50 {ms / reference:F2}x the draw scene's");
        // The program itself: the start page as it is without options, then the 144-tile level in play.
        var bank = Path.Combine(BoardViewScene.RepoRoot(), "content-src", "Levels", "game", "game_super_hard.json");
        var start = ProgramPeakRssMb();
        var play = ProgramPeakRssMb("--question", $"{bank}#{PlayScreenSurface.LevelIndex}", "--seed", "1");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"program peak RSS: start page {start:F0} MB, 144-tile level in play {play:F0} MB, {play - start:+0;-0} MB"));
    }

    // Peak RSS of the program over 600 frames on a fresh data folder, read from /proc while it runs.
    private static double ProgramPeakRssMb(params string[] args)
    {
        var data = Directory.CreateTempSubdirectory("jt-rss-");
        try
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "JadeTerrace.dll"));
            foreach (var a in args.Concat(["--frames", Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data.FullName])) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            p.OutputDataReceived += (_, _) => { };
            p.ErrorDataReceived += (_, _) => { };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            double peak = 0;
            while (!p.WaitForExit(100)) peak = Math.Max(peak, PeakRssMb($"/proc/{p.Id}/status"));
            return peak;
        }
        finally { data.Delete(true); }
    }

    private static string RunChild(string scene)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") psi.ArgumentList.Add(typeof(FramesMode).Assembly.Location);
        psi.ArgumentList.Add("frames-one");
        psi.ArgumentList.Add(scene);
        using var p = Process.Start(psi)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var last = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault(l => l.StartsWith(scene, StringComparison.Ordinal));
        return last ?? $"{scene}: failed (exit {p.ExitCode})";
    }

    /// <summary>One scene in this process; prints its line.</summary>
    public static void RunOne(string scene)
    {
        Application.TargetFrameRate = 0;
        var data = Directory.CreateTempSubdirectory("jt-frames-");
        try
        {
            using var host = RaylibHost.Open(new RaylibHostOptions { Title = "frames", Audio = false, IgnoreOsMouse = true, FixedStep = 1f / 60f, DrawEveryFrame = true });
            Action frame;
            string what;
            switch (scene)
            {
                case "draw-scene":
                    Engine.Bench.PlayScreenScene.Build(host.Renderer);
                    frame = () => host.RunFrame(1f / 60f);
                    what = "the window draw benchmark's scene (150 tiles x 5 images + 30 UI elements)";
                    break;
                case "board":
                {
                    var play = new SteadyPlay(host, host.Input, new BoardViewScene(host));
                    play.Start();
                    frame = play.Frame;
                    what = "144-tile board view, steady play (selection loop, match animation)";
                    break;
                }
                case "home":
                {
                    StartHome(host, data);
                    frame = () => host.RunFrame(1f / 60f);
                    what = "a returning player's home screen (level 57), left alone with its loops running";
                    break;
                }
                default:
                {
                    var play = new SteadyPlay(host, host.Input, new PlayScreenSurface(host, data.FullName));
                    play.Start();
                    frame = play.Frame;
                    what = "whole play screen on a 144-tile board, steady play (selection loop, match animation)";
                    break;
                }
            }
            for (var i = 0; i < WarmFrames; i++) frame();
            var times = new double[Frames];
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Frames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                frame();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
            Array.Sort(times);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{scene}: frames {Frames}, p50 {times[Frames / 2]:F2} ms, p99 {times[Frames * 99 / 100]:F2} ms, {bytes:F0} B/frame; {what}; peak RSS {PeakRssMb():F0} MB, managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:F0} MB, {host.Pipeline.Textures.Count} textures, glyph rebuilds {host.Renderer.GlyphAtlasRebuilds}, ui draws {Engine.UI.UiRenderSystem.Current?.LastDrawCalls}"));
        }
        finally { data.Delete(true); }
    }

    // The program's start-up through the title page on a copy of the returning player, until the home screen takes touch.
    private static void StartHome(RaylibHost host, DirectoryInfo data)
    {
        ReturningPlayer.CopyTo(ReturningPlayer.Cached(), data);
        Engine.Storage.AppPaths.Configure(GameInfo.AppFolderName, GameInfo.DataDirEnvironmentVariable, data.FullName);
        Game.Desktop.DesktopLaunch.RegisterWindows();
        GameStartup.Run(host);
        for (var i = 0; i < 1200 && !Game.Desktop.FirstScreen.TakesTouch(); i++) host.RunFrame(1f / 60f);
        if (!Game.Desktop.FirstScreen.TakesTouch()) throw new InvalidOperationException("the home screen took no touch in 1200 frames");
    }

    private static double PeakRssMb(string status = "/proc/self/status")
    {
        string[] lines;
        try { lines = File.ReadAllLines(status); }
        catch (IOException) { return 0; }
        foreach (var line in lines)
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        return 0;
    }
}
