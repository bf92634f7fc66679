using System.Diagnostics;
using ContentPacker;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Game.Core.Assets;

namespace LevelGen;

/// <summary>
/// Makes the level banks from tools/LevelGen/banks.tsv (no options), checks the packed banks against the table and
/// the committed output against a fresh run (--verify), or draws every bank's boards and one board of each bank (--sheet DIR).
/// Exit codes: 0 done, 1 verification failed, 2 bad table or a row that cannot be met (nothing written).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The loader's trace lines would bury the report.
        EngineLog.FilterLevel = LogType.Warning;
        try
        {
            return Run(FindRoot(Directory.GetCurrentDirectory()), args);
        }
        catch (LevelGenException e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return 2;
        }
    }

    /// <summary>One run in the given repository root; the exit code.</summary>
    public static int Run(string root, string[] args)
    {
        try
        {
            var rows = LevelGenRun.ReadTable(root);
            var watch = Stopwatch.StartNew();
            switch (args)
            {
                case []:
                    var result = LevelGenRun.Plan(root, rows);
                    LevelGenRun.WriteAndPack(root, result);
                    foreach (var file in result.Files.Keys) Console.WriteLine(file);
                    Console.WriteLine($"made {result.Banks.Sum(b => b.Boards.Count)} boards in {watch.Elapsed.TotalSeconds:0.0} s");
                    return 0;
                case ["--verify"]:
                    var failures = Verify(root, rows);
                    foreach (var failure in failures) Console.WriteLine(failure);
                    Console.WriteLine(failures.Count == 0 ? $"all banks hold ({watch.Elapsed.TotalSeconds:0.0} s)" : $"{failures.Count} failures");
                    return failures.Count == 0 ? 0 : 1;
                case ["--sheet", var dir]:
                    WithPackedContent(Path.Combine(root, BankOutput.ContentFolder), () =>
                    {
                        var banks = rows.Select(r => (r, (IReadOnlyList<Game.Levels.Question>)(Verifier.LoadPacked(r) ?? []))).ToList();
                        foreach (var (row, questions) in banks) Console.WriteLine(BoardSheet.Write(row, questions, dir));
                        Console.WriteLine(BoardSheet.WriteSamples(banks, dir));
                    });
                    return 0;
                default:
                    Console.Error.WriteLine("usage: LevelGen [--verify | --sheet DIR]");
                    return 2;
            }
        }
        catch (LevelGenException e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            Console.Error.WriteLine("nothing written");
            return 2;
        }
    }

    /// <summary>The packed banks against their rows, then the committed files against a fresh run.</summary>
    public static List<string> Verify(string root, IReadOnlyList<BankRow> rows)
    {
        var failures = new List<string>();
        WithPackedContent(Path.Combine(root, BankOutput.ContentFolder), () =>
        {
            foreach (var row in rows) failures.AddRange(Verifier.CheckBank(row, Verifier.LoadPacked(row)));
        });
        var fresh = LevelGenRun.Plan(root, rows);
        foreach (var (relative, text) in fresh.Files)
        {
            var path = Path.Combine(root, relative);
            if (!File.Exists(path) || BankOutput.ReadText(root, relative) != text) failures.Add(relative + ": stale, run the tool again");
        }
        failures.AddRange(StalePacks(root));
        return failures;
    }

    /// <summary>
    /// The verify check on a seeded sample, quick enough for the test suite: every packed bank read and checked with
    /// one board in ten (a seeded pick) re-solved and measured, the first board of every bank made again and compared
    /// with its source line (later boards of the hard banks can take seconds to draw), the level counts and the
    /// packed files. The full check is <see cref="Verify"/>.
    /// </summary>
    public static List<string> VerifySample(string root, IReadOnlyList<BankRow> rows, int seed)
    {
        const int every = 10;
        var rng = new Random(seed);
        var failures = new List<string>();
        var banks = new List<(BankRow Row, List<Game.Levels.Question>? Questions)>();
        WithPackedContent(Path.Combine(root, BankOutput.ContentFolder), () =>
        {
            foreach (var row in rows) banks.Add((row, Verifier.LoadPacked(row)));
        });
        // Offsets are drawn in bank order; the banks are then checked in parallel and reported in order.
        var offsets = banks.Select(_ => rng.Next(every)).ToList();
        var perBank = new List<string>[banks.Count];
        Parallel.For(0, banks.Count, b =>
        {
            var (row, questions) = banks[b];
            perBank[b] = Verifier.CheckBank(row, questions, every, offsets[b]);
            if (questions == null || questions.Count != row.Count) return;
            var lines = BankOutput.ReadText(root, BankOutput.SourcePath(row)).Split('\n');
            var made = BankOutput.QuestionLine(row, 0, BankGenerator.GenerateBoard(row, 0).Board);
            if (lines.Length < 2 || lines[1].TrimEnd(',') != made)
                perBank[b].Add($"{BankOutput.SourcePath(row)}: board 1 is stale, run the tool again");
        });
        foreach (var list in perBank) failures.AddRange(list);
        var counts = BankOutput.ReadText(root, BankOutput.CountsPath);
        if (BankOutput.Counts(counts, banks.Select(b => (b.Row, b.Questions?.Count ?? 0))) != counts)
            failures.Add(BankOutput.CountsPath + ": stale, run the tool again");
        failures.AddRange(StalePacks(root));
        return failures;
    }

    // The packed level files must be what packing the committed sources gives now.
    private static IEnumerable<string> StalePacks(string root)
    {
        var temp = Path.Combine(Path.GetTempPath(), "levelgen-" + Guid.NewGuid().ToString("N"));
        try
        {
            var packer = new Packer();
            if (!packer.Pack(Path.Combine(root, BankOutput.SourceFolder), temp)) return ["packing failed: " + string.Join("; ", packer.Errors)];
            return packer.Written.Where(f => f.StartsWith("Mesh/", StringComparison.Ordinal))
                .Where(f =>
                {
                    var committed = Path.Combine(root, BankOutput.ContentFolder, f);
                    return !File.Exists(committed) || !File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(temp, f)));
                })
                .Select(f => BankOutput.ContentFolder + "/" + f + ": packed file is stale").ToList();
        }
        finally
        {
            if (Directory.Exists(temp)) Directory.Delete(temp, true);
        }
    }

    /// <summary>Runs an action with the game's text loader reading the given content folder.</summary>
    public static void WithPackedContent(string content, Action action)
    {
        var oldSource = TextResources.Source;
        using var host = new HeadlessHost();
        AppPaths.ContentPath = content;
        TextResources.Source = new EngineTextResourceSource();
        try { action(); }
        finally
        {
            TextResources.Source = oldSource;
            AppPaths.ContentPath = null!;
        }
    }

    public static string FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Mahjong.slnx"))) return dir.FullName;
        throw new LevelGenException("run inside the repository (Mahjong.slnx not found above " + start + ")");
    }
}
