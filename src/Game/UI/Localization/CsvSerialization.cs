using System.Text.RegularExpressions;

namespace Game.UI.Localization;

/// <summary>
/// Reads the editor's comma-separated tables into key rows. One shared instance through <c>Service&lt;CsvSerialization&gt;</c>.
/// Fields are trimmed; a quoted field may hold commas and doubled quotes; a field never spans lines.
/// </summary>
public sealed partial class CsvSerialization
{
    // A field starts at the line start or right after a comma: a quoted run without a lone quote inside, or a run without commas.
    private static readonly Regex _csvRegex = FieldPattern();

    private readonly List<string> _tokens = new(16);

    /// <summary>The fields of the line last parsed.</summary>
    public IReadOnlyList<string> Tokens => _tokens;

    public Dictionary<string, string[]> Deserialize(string? data, Dictionary<string, string[]>? table = null)
    {
        table ??= new Dictionary<string, string[]>();
        table.Clear();
        if (string.IsNullOrEmpty(data)) return table;
        var columns = -1;
        foreach (var line in Lines(data))
        {
            ParseLine(line);
            if (_tokens.Count == 0 || _tokens[0].Length == 0) continue;
            if (columns < 0) columns = _tokens.Count;
            var row = new string[Math.Max(0, columns - 1)];
            for (var i = 0; i < row.Length; i++) row[i] = i + 1 < _tokens.Count ? _tokens[i + 1] : _tokens[0];
            table[_tokens[0]] = row;
        }
        return table;
    }

    public void ParseLine(string? line)
    {
        _tokens.Clear();
        if (string.IsNullOrEmpty(line)) return;
        foreach (Match match in _csvRegex.Matches(line))
        {
            var field = match.Value.Trim();
            if (field.Length >= 2 && field[0] == '"' && field[^1] == '"') field = field[1..^1];
            _tokens.Add(field.Replace("\"\"", "\""));
        }
    }

    /// <summary>Lines end at CR, LF or CR LF.</summary>
    internal static IEnumerable<string> Lines(string data)
    {
        using var reader = new StringReader(data);
        while (reader.ReadLine() is { } line) yield return line;
    }

    [GeneratedRegex("(?<=^|,)(\"(?:[^\"]|\"\")*\"|[^,]*)")]
    private static partial Regex FieldPattern();
}
