using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace LevelGen;

/// <summary>
/// Everything the tool writes, made in memory first: the bank sources, the bank summary and the level counts.
/// Paths are relative to the repository root.
/// </summary>
public static class BankOutput
{
    public const string SourceFolder = "content-src";
    public const string ContentFolder = "content";
    public const string SummaryPath = "docs/level-banks.tsv";
    public const string CountsPath = "content/Data/GameLevelCountConfig.json";
    public const string SummaryHeader = "path\tquestions\tsolvable\ttiles_min\ttiles_max\tlayers_max\tclear_min\tclear_mean\tclear_max\thidden_mean\thidden_max";

    private static readonly UTF8Encoding _utf8 = new(false);

    /// <summary>
    /// The source file of a bank. The loader lowercases everything after "Levels", so folders are written in lower
    /// case: "Levels/Game/..." and "Levels/game/..." then share one folder on every file system.
    /// </summary>
    public static string SourcePath(BankRow row)
    {
        var slash = row.Path.LastIndexOf('/');
        return SourceFolder + "/" + row.Path[..slash].ToLowerInvariant().Replace("levels/", "Levels/") + row.Path[slash..] + ".json";
    }

    public static string LevelId(BankRow row, int index) => row.Name + "_" + (index + 1).ToString("D3", CultureInfo.InvariantCulture);

    /// <summary>An array of questions, one a line, so a changed board shows as one changed line.</summary>
    public static string BankJson(BankRow row, IReadOnlyList<Board> boards)
    {
        var text = new StringBuilder("[\n");
        for (var i = 0; i < boards.Count; i++)
            text.Append(QuestionLine(row, i, boards[i])).Append(i + 1 < boards.Count ? ",\n" : "\n");
        return text.Append("]\n").ToString();
    }

    /// <summary>Board i of a bank as its line of the source file, without the separating comma.</summary>
    public static string QuestionLine(BankRow row, int index, Board board) =>
        $"{{\"id\":\"{LevelId(row, index)}\",\"difficult\":0,\"question\":\"{board.ToLayout()}\"}}";

    public static string SummaryLine(BankRow row, IReadOnlyList<BoardMeasure> measures, int solvable)
    {
        static string P(double rate) => (rate * 100).ToString("0.0", CultureInfo.InvariantCulture);
        return string.Join('\t', row.Path, measures.Count, solvable, measures.Min(m => m.Tiles), measures.Max(m => m.Tiles),
            measures.Max(m => m.Layers), P(measures.Min(m => m.ClearRate)), P(measures.Average(m => m.ClearRate)),
            P(measures.Max(m => m.ClearRate)), P(measures.Average(m => m.HiddenBands)), P(measures.Max(m => m.HiddenBands)));
    }

    public static string Summary(IEnumerable<string> lines) => SummaryHeader + "\n" + string.Join("", lines.Select(l => l + "\n"));

    /// <summary>The level-count asset with the counted banks set; every other entry is kept as it was.</summary>
    public static string Counts(string current, IEnumerable<(BankRow Row, int Count)> banks)
    {
        var root = JsonNode.Parse(current) as JsonObject ?? throw new LevelGenException(CountsPath + ": not a JSON object");
        if (root["mLevelConfigAllCount"] is not JsonObject counts) throw new LevelGenException(CountsPath + ": no mLevelConfigAllCount");
        foreach (var (row, count) in banks)
            if (row.CountKey != null) counts[row.CountKey] = count;
        var options = new JsonSerializerOptions { WriteIndented = true, IndentSize = 1, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        return root.ToJsonString(options) + "\n";
    }

    /// <summary>Writes the planned files; the caller has made all of them, so nothing is left half written.</summary>
    public static void Write(string root, IReadOnlyDictionary<string, string> files)
    {
        foreach (var (relative, text) in files)
        {
            var path = Path.Combine(root, relative.Replace('/', Path.DirectorySeparatorChar));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text, _utf8);
        }
    }

    public static string ReadText(string root, string relative) =>
        File.ReadAllText(Path.Combine(root, relative.Replace('/', Path.DirectorySeparatorChar)), _utf8);
}
