/*
 * Starts the built program as a child process and judges it from outside, by its exit code,
 * console text, log file and JSON dumps. Start launches it and returns a Run, which gathers both
 * output streams and bounds the wait for the end. The console test reads that text and log.txt
 * after a short run. The signal test chains three runs: one dumps the board to find a matching
 * pair, one plays that pair and is signalled, and one resumes from the same data folder. Files of
 * a test live in one temporary folder, deleted on Dispose.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Engine.Tests.Window;

namespace Game.Tests.Window;

/// <summary>
/// The program as a process under Xvfb: what its console shows by default, and a kill signal that must end it as a
/// window close does, saving the unfinished game.
/// </summary>
public sealed partial class ProgramLifetimeTests : IDisposable
{
    private const int SigTerm = 15;
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("jt-lifetime-");

    public void Dispose() => _dir.Delete(true);

    /// <summary>
    /// Hides System.IO.File inside this class, which is why file calls here are written with the
    /// full namespace.
    /// </summary>
    private string File(string name) => Path.Combine(_dir.FullName, name);

    private sealed class Run(Process process, StringBuilder console) : IDisposable
    {
        public Process Process => process;

        public string Console
        {
            // Takes the lock the output handlers take, since they append from other threads while
            // the process runs.
            get { lock (console) return console.ToString(); }
        }

        /// <summary>
        /// Gives the exit code, or kills the process tree and fails the test after two minutes, so
        /// a hang cannot stall the test run.
        /// </summary>
        public int Wait()
        {
            if (!process.WaitForExit(120_000))
            {
                process.Kill(true);
                Assert.Fail("the program did not end");
            }
            // The timed overload can return before the redirected output has been fully handled;
            // this one also waits for the end of both streams, so Console is complete afterwards.
            process.WaitForExit();
            return process.ExitCode;
        }

        public void Dispose()
        {
            // Reached with a live process when an assertion fails midway; without the kill the
            // child would outlive the test.
            if (!process.HasExited) process.Kill(true);
            process.Dispose();
        }
    }

    private static Run Start(params string[] args)
    {
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "JadeTerrace.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        var console = new StringBuilder();
        var p = Process.Start(psi)!;
        void Keep(object _, DataReceivedEventArgs e)
        {
            // A null Data marks the end of a stream. Both streams share one builder, hence the
            // lock.
            if (e.Data != null) lock (console) console.AppendLine(e.Data);
        }
        p.OutputDataReceived += Keep;
        p.ErrorDataReceived += Keep;
        // Both pipes are drained as the program runs; a full pipe nobody reads would block it.
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return new Run(p, console);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("warning", false)]
    [InlineData("error", false)]
    [InlineData("log", true)]
    public void Console_ShowsOnlyWarningsAndErrors_UnlessToldOtherwise_AndLogTxtKeepsEveryLine(string? level, bool infoShown)
    {
        using var display = XvfbDisplay.Acquire();
        var data = File("data");
        string[] args = ["--frames", "20", "--data-dir", data];
        // A null level leaves the option out, so that case tests the default.
        using var run = Start(level == null ? args : [.. args, "--log-level", level]);
        Assert.Equal(0, run.Wait());

        var logged = System.IO.File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Contains("[Log]", logged);
        Assert.Contains("ran 20 frames", logged);
        Assert.Equal(infoShown, run.Console.Contains("ran 20 frames", StringComparison.Ordinal));
        Assert.Equal(infoShown, run.Console.Contains("[Log]", StringComparison.Ordinal));
        if (level == "error") Assert.DoesNotContain("[Warning]", run.Console);
    }

    private static JsonElement Dump(string path) => JsonDocument.Parse(System.IO.File.ReadAllText(path)).RootElement;

    /// <summary>
    /// False while the file is absent, locked or only half written, which lets a caller poll until
    /// the dump is whole.
    /// </summary>
    private static bool TryDump(string path, out JsonElement dump)
    {
        dump = default;
        try
        {
            dump = Dump(path);
            return true;
        }
        catch (Exception e) when (e is IOException or JsonException) { return false; }
    }

    /// <summary>
    /// Each tile becomes "pos:card", so 7 and 3 give "7:3"; sorting makes two dumps comparable
    /// whatever order they list tiles in.
    /// </summary>
    private static string[] Unmatched(JsonElement dump) =>
        [.. dump.GetProperty("tiles").EnumerateArray().Where(t => !t.GetProperty("matched").GetBoolean())
            .Select(t => $"{t.GetProperty("pos").GetInt32()}:{t.GetProperty("card").GetInt32()}").Order()];

    private static string[] FreePair(JsonElement dump)
    {
        var free = dump.GetProperty("tiles").EnumerateArray().Where(t => t.GetProperty("free").GetBoolean()).ToList();
        // Asking for a greater pos keeps a tile from pairing with itself and yields each pair
        // once. First throws if no free pair exists.
        var pair = free.SelectMany(a => free.Where(b => b.GetProperty("pos").GetInt32() > a.GetProperty("pos").GetInt32()
            && b.GetProperty("card").GetInt32() == a.GetProperty("card").GetInt32()).Select(b => (a, b))).First();
        return [At(pair.a), At(pair.b)];
    }

    private static string At(JsonElement tile) =>
        FormattableString.Invariant($"{tile.GetProperty("x").GetDouble():F0} {tile.GetProperty("y").GetDouble():F0}");

    [WindowFact]
    public void SigTerm_SavesTheUnfinishedGame_AsAWindowCloseDoes_AndExitsCleanly()
    {
        using var display = XvfbDisplay.Acquire();
        // A daily challenge of a fixed day resumes from its saved game when it is opened again.
        string[] game = ["--level", "dc:2026-03-01", "--seed", "5"];
        System.IO.File.WriteAllText(File("look.txt"), $"+0 dump {File("look.json")}\n+1 quit\n");
        using (var look = Start([.. game, "--data-dir", File("look-data"), "--script", File("look.txt")]))
            Assert.Equal(0, look.Wait());
        var pair = FreePair(Dump(File("look.json")));

        // Same seed on a fresh folder: the same board. Match the pair, dump, then keep running until the signal.
        System.IO.File.WriteAllText(File("play.txt"), $"+0 click {pair[0]}\n+10 click {pair[1]}\n+90 dump {File("played.json")}\n");
        var data = File("data");
        using (var play = Start([.. game, "--data-dir", data, "--script", File("play.txt")]))
        {
            JsonElement played = default;
            // Stops at an early exit too, so a crash is reported at once by the next assertion.
            SpinWait.SpinUntil(() => play.Process.HasExited || TryDump(File("played.json"), out played), 120_000);
            Assert.False(play.Process.HasExited, "the program ended before the signal");
            Assert.Equal(0, kill(play.Process.Id, SigTerm));
            Assert.Equal(0, play.Wait());

            System.IO.File.WriteAllText(File("resume.txt"), $"+0 dump {File("resumed.json")}\n+1 quit\n");
            using var resume = Start([.. game, "--data-dir", data, "--script", File("resume.txt")]);
            Assert.Equal(0, resume.Wait());
            var start = Unmatched(Dump(File("look.json")));
            // Only the clicked pair may be gone: 144 unmatched tiles at the start would leave 142.
            Assert.Equal(start.Length - 2, Unmatched(played).Length);
            Assert.Equal(Unmatched(played), Unmatched(Dump(File("resumed.json"))));
        }
    }

    [LibraryImport("libc")]
    private static partial int kill(int pid, int signal);
}
