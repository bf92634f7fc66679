using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Engine.Tests.Window;

namespace Game.Tests.Window;

/// <summary>
/// The program itself under Xvfb, driven by a script: a dump run finds the board, then a second run on a fresh data
/// folder with the same seed matches one pair by drag and one by clicks.
/// </summary>
public sealed class ScriptedProgramTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("jt-scripted-");

    public void Dispose() => _dir.Delete(true);

    // Fourteen tiles on one layer, the outer columns free: four free pairs at the start. After two matches ten tiles
    // are left, few enough for the all-combo finish to clear the board by itself.
    private const string LevelFile = """
        [{"id": "a", "difficult": 0, "question": "000,2.20,2:ABBA"},
         {"id": "b", "difficult": 0, "question": "000,2,4,6.20,2,4,6.40,2,4,6.60,6:AEFABGEBCFGCDD"}]
        """;

    private string Level => File("levels.json") + "#1";

    private string File(string name) => Path.Combine(_dir.FullName, name);

    private int RunProgram(string run, string script)
    {
        System.IO.File.WriteAllText(File(run + ".txt"), script);
        var program = Path.Combine(AppContext.BaseDirectory, "JadeTerrace.dll");
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var a in new[] { program, "--question", Level, "--seed", "5", "--script", File(run + ".txt"), "--data-dir", File(run + "-data"), "--frames", "3000" })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(true);
            Assert.Fail($"the program did not end ({run})");
        }
        return p.ExitCode;
    }

    private static JsonElement Dump(string path) => JsonDocument.Parse(System.IO.File.ReadAllText(path)).RootElement;

    private static JsonElement[] FreePairs(JsonElement dump)
    {
        var free = dump.GetProperty("tiles").EnumerateArray().Where(t => t.GetProperty("free").GetBoolean()).ToList();
        var pairs = new List<JsonElement>();
        while (free.Count > 0)
        {
            var a = free[0];
            free.RemoveAt(0);
            var b = free.FindIndex(t => t.GetProperty("card").GetInt32() == a.GetProperty("card").GetInt32());
            if (b < 0) continue;
            pairs.Add(a);
            pairs.Add(free[b]);
            free.RemoveAt(b);
        }
        return [.. pairs];
    }

    private static string At(JsonElement tile) => string.Create(CultureInfo.InvariantCulture, $"{tile.GetProperty("x").GetDouble():F0} {tile.GetProperty("y").GetDouble():F0}");

    [WindowFact]
    public void Program_MatchesAPairByDragAndOneByClicks_AndTheLevelEnds()
    {
        using var display = XvfbDisplay.Acquire();
        System.IO.File.WriteAllText(File("levels.json"), LevelFile);
        Assert.Equal(0, RunProgram("look", $"+0 dump {File("look.json")}\n+0 shot {File("look.png")}\n+1 quit\n"));
        var look = Dump(File("look.json"));
        var pairs = FreePairs(look);
        Assert.True(pairs.Length >= 4, "the level starts with two free pairs");
        var (a, b, c, d) = (pairs[0], pairs[1], pairs[2], pairs[3]);

        // A drag from one tile onto its partner, in small steps beyond the drag threshold; then two clicks.
        var (ax, ay) = (a.GetProperty("x").GetDouble(), a.GetProperty("y").GetDouble());
        var (bx, by) = (b.GetProperty("x").GetDouble(), b.GetProperty("y").GetDouble());
        var drag = string.Join("\n", Enumerable.Range(1, 8).Select(i =>
            string.Create(CultureInfo.InvariantCulture, $"+{10 + i} move {ax + (bx - ax) * i / 8:F0} {ay + (by - ay) * i / 8:F0}")));
        var script = $"""
            +0 dump {File("start.json")}
            +0 shot {File("start.png")}
            +10 down {At(a)}
            {drag}
            +19 up {At(b)}
            +90 dump {File("dragged.json")}
            +100 click {At(c)}
            +110 click {At(d)}
            +170 dump {File("clicked.json")}
            +600 dump {File("end.json")}
            +601 quit
            """;
        Assert.Equal(0, RunProgram("play", script));

        // Same options and seed on a fresh data folder: the same board on the same frame.
        Assert.Equal(look.ToString(), Dump(File("start.json")).ToString());
        Assert.Equal(System.IO.File.ReadAllBytes(File("look.png")), System.IO.File.ReadAllBytes(File("start.png")));
        bool Matched(string dump, JsonElement tile) => Dump(File(dump)).GetProperty("tiles").EnumerateArray()
            .Single(t => t.GetProperty("pos").GetInt32() == tile.GetProperty("pos").GetInt32()).GetProperty("matched").GetBoolean();
        Assert.Equal([true, true, false, false], new[] { a, b, c, d }.Select(t => Matched("dragged.json", t)));
        Assert.Equal([true, true], new[] { c, d }.Select(t => Matched("clicked.json", t)));
        Assert.True(Dump(File("clicked.json")).GetProperty("score").GetInt32() > 0);

        // The level ends: its complete window opens.
        Assert.Contains("UI_GameComplete", Dump(File("end.json")).GetProperty("windows").EnumerateArray().Select(w => w.GetString()));
    }
}
