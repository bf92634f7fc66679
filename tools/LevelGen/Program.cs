using System.Diagnostics;
using ContentPacker;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Game.Core.Assets;

namespace LevelGen;

/// <summary>
/// Makes the level banks from tools/LevelGen/banks.tsv (no options), checks the packed banks against the table and
/// the committed output against a fresh run (--verify), or draws every bank's boards (--sheet DIR).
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
                        foreach (var row in rows) Console.WriteLine(BoardSheet.Write(row, Verifier.LoadPacked(row) ?? [], dir));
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
