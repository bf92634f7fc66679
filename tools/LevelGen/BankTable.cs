/*
 * Turns the bank table's text into checked BankRow records for the generator. Parse walks the
 * lines, skips blank ones and those starting with '#', and passes the rest to ParseRow, which
 * checks the columns and builds the record. The first broken rule throws, so a caller gets the
 * whole table or nothing.
 */
using System.Globalization;
using LevelGen.Layout;

namespace LevelGen;

/// <summary>Reads the tab-separated bank table; a bad row stops the tool with a message that names it.</summary>
public static class BankTable
{
    public const string FileName = "banks.tsv";
    public const string GuideFamily = "guide";
    private const int Columns = 12;

    public static List<BankRow> Parse(string text)
    {
        var rows = new List<BankRow>();
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var row = ParseRow(line, lineNumber);
            // Case is ignored because BankOutput.SourcePath lowercases folders: Levels/Game/a and
            // Levels/game/a would be written to one file.
            if (rows.Any(r => r.Path.Equals(row.Path, StringComparison.OrdinalIgnoreCase)))
                throw new LevelGenException($"bank table line {lineNumber} ({row.Path}): the path is listed twice");
            rows.Add(row);
        }
        if (rows.Count == 0) throw new LevelGenException("bank table: no rows");
        return rows;
    }

    private static BankRow ParseRow(string line, int lineNumber)
    {
        var f = line.Split('\t');
        var name = f[0];
        void Fail(string why) => throw new LevelGenException($"bank table line {lineNumber} ({name}): {why}");
        // Fail always throws, so this must precede the reads by column index below.
        if (f.Length != Columns) Fail($"{f.Length} columns, {Columns} wanted");
        int Int(int i, string what)
        {
            if (!int.TryParse(f[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) Fail($"{what} '{f[i]}' is not a whole number");
            return v;
        }
        // Two slashes are needed because SourcePath restores the capital of "Levels/" only when a
        // folder follows it.
        if (!name.StartsWith("Levels/", StringComparison.Ordinal) || name.Count(c => c == '/') < 2 || name.Any(c => c < 0x21 || c > 0x7E))
            Fail("the path must be Levels/folder/name in printable ASCII");
        int count = Int(1, "count"), seed = Int(2, "seed"), tilesMin = Int(3, "tiles_min"), tilesMax = Int(4, "tiles_max");
        int layers = Int(5, "layers_max"), clearMin = Int(6, "clear_min"), clearMax = Int(7, "clear_max");
        if (count < 1) Fail("count must be at least 1");
        // Even bounds matter to BankRow.TilesOf, which clamps its even tile count to them.
        if (tilesMin < 4 || tilesMin % 2 != 0 || tilesMax % 2 != 0 || tilesMax < tilesMin || tilesMax > 144)
            Fail("tiles must be even, 4-144, least first");
        if (layers is < 1 or > Shape.MaxLayers) Fail("layers_max must be 1-" + Shape.MaxLayers);
        if (clearMin < 0 || clearMax > 100 || clearMin > clearMax) Fail("the clear band must lie in 0-100, least first");
        // The dash only separates, so a fixed share is written 0.5-0.5, and a signed number gives
        // too many parts and is refused.
        var quads = f[8].Split('-');
        if (quads.Length != 2 || !double.TryParse(quads[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var qMin)
            || !double.TryParse(quads[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var qMax) || qMin < 0 || qMax > 1 || qMin > qMax)
            Fail($"quads '{f[8]}' must be a range a-b within 0-1");
        var families = f[9].Split(',');
        foreach (var family in families)
            if (family != GuideFamily && ShapeFamily.Find(family) == null) Fail($"unknown shape family '{family}'");
        // BankGenerator takes guide step i for board i, so the counts must agree.
        if (families.Contains(GuideFamily) && (families.Length != 1 || count != GuideSteps.Steps.Count))
            Fail($"the guide family stands alone and makes {GuideSteps.Steps.Count} boards");
        var checks = f[11];
        if (checks is not ("-" or "travel" or "distinct")) Fail($"unknown checks '{checks}'");
        // A "-" count key becomes null, and BankOutput.Counts then leaves that bank out.
        return new BankRow(name, count, seed, tilesMin, tilesMax, layers, clearMin, clearMax, qMin, qMax, families,
            f[10] == "-" ? null : f[10], checks == "travel", checks == "distinct");
    }
}
