/*
 * Turns the bank table into source files and packed content in three steps: ReadTable parses the
 * rows, Plan builds the output texts in memory, and WriteAndPack puts them on disk and packs them.
 * Keeping Plan apart from writing lets Program.Verify compare a fresh plan with the committed
 * files.
 */
using ContentPacker;

namespace LevelGen;

/// <summary>One run over the bank table: make every bank, then write the sources, summary and counts, then pack.</summary>
public static class LevelGenRun
{
    public sealed record Result(IReadOnlyDictionary<string, string> Files, IReadOnlyList<(BankRow Row, List<GeneratedBoard> Boards)> Banks);

    public static string TablePath(string root) => Path.Combine(root, "tools", "LevelGen", BankTable.FileName);

    public static List<BankRow> ReadTable(string root)
    {
        var path = TablePath(root);
        // Thrown as LevelGenException so that Program reports it and ends with exit code 2.
        if (!File.Exists(path)) throw new LevelGenException("bank table not found: " + path);
        return BankTable.Parse(File.ReadAllText(path));
    }

    /// <summary>Every file of a run, in memory; throws <see cref="LevelGenException"/> before anything is written.</summary>
    public static Result Plan(string root, IReadOnlyList<BankRow> rows)
    {
        var banks = rows.Select(r => (r, BankGenerator.Generate(r))).ToList();
        // Ordinal order keeps the file listing the same under every culture.
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (row, boards) in banks)
            files[BankOutput.SourcePath(row)] = BankOutput.BankJson(row, boards.Select(b => b.Board).ToList());
        files[BankOutput.SummaryPath] = BankOutput.Summary(banks.Select(b =>
            BankOutput.SummaryLine(b.r, b.Item2.Select(g => g.Measure).ToList(), b.Item2.Count)));
        // The current counts file is an input here: its text is read and passed on with each
        // bank's number of boards.
        files[BankOutput.CountsPath] = BankOutput.Counts(BankOutput.ReadText(root, BankOutput.CountsPath),
            banks.Select(b => (b.r, b.Item2.Count)));
        return new Result(files, banks);
    }

    public static void WriteAndPack(string root, Result result)
    {
        // The files must be written first, since the packer reads the source folder from disk.
        BankOutput.Write(root, result.Files);
        var packer = new Packer();
        if (!packer.Pack(Path.Combine(root, BankOutput.SourceFolder), Path.Combine(root, BankOutput.ContentFolder)))
            throw new LevelGenException("packing failed: " + string.Join("; ", packer.Errors));
    }
}
