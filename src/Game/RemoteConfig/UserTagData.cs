using System.Globalization;
using Game.Core.Log;

namespace Game.RemoteConfig;

/// <summary>One "UserTag" row: a tag name, its upload type and its buckets "lo,hi" (hi exclusive, open when missing).</summary>
public sealed class UserTagData
{
    public const string UploadType = "1";

    // Bounds are read as the game reads all numbers: en-US, whatever the machine's culture.
    private static readonly CultureInfo _culture = CultureInfo.GetCultureInfo("en-US");

    private readonly string _name;
    private readonly List<string> _values;
    private List<(int Lo, int Hi, int Index)>? _iValueTuples;
    private List<(float Lo, float Hi, int Index)>? _fValueTuples;
    private readonly string _type;

    public UserTagData(IReadOnlyDictionary<string, string> row)
    {
        _name = row.GetValueOrDefault("name") ?? string.Empty;
        _type = row.GetValueOrDefault("type") ?? string.Empty;
        _values = [.. (row.GetValueOrDefault("value") ?? string.Empty).Split('|')];
    }

    public List<string> Values => _values;
    public string TagName => _name;
    public bool IsUpload => _type == UploadType;

    /// <summary>The first bucket holding the value in the integer form; empty when none does.</summary>
    public string GetConfigContainsValue(int value)
    {
        _iValueTuples ??= ParseAll(int.MaxValue, "an integer", static (string s, out int v) => int.TryParse(s, NumberStyles.Integer, _culture, out v));
        foreach (var (lo, hi, index) in _iValueTuples)
            if (lo <= value && value < hi) return _values[index];
        return string.Empty;
    }

    /// <summary>The first bucket holding the value in the float form; a value that is not finite matches none.</summary>
    public string GetConfigContainsValue(float value)
    {
        _fValueTuples ??= ParseAll(float.MaxValue, "a float", static (string s, out float v) => float.TryParse(s, NumberStyles.Float, _culture, out v));
        foreach (var (lo, hi, index) in _fValueTuples)
            if (lo <= value && value < hi) return _values[index];
        return string.Empty;
    }

    public override string ToString() => "name=" + _name + ", type=" + _type + ", value=" + string.Join("|", _values);

    private delegate bool Reader<T>(string text, out T value);

    private List<(T Lo, T Hi, int Index)> ParseAll<T>(T open, string form, Reader<T> read)
    {
        var ranges = new List<(T, T, int)>(_values.Count);
        for (var i = 0; i < _values.Count; i++)
        {
            var pieces = _values[i].Split(',');
            var hiText = pieces.Length > 1 ? pieces[1] : string.Empty;
            var hi = open;
            if (!read(pieces[0], out var lo) || (hiText.Length > 0 && !read(hiText, out hi)))
            {
                // The bucket stays in the list (its place names it) but can hold no value.
                UserTagLog.Error("Tag bucket is not " + form + " range, tag=" + _name + ", bucket=" + _values[i]);
                continue;
            }
            ranges.Add((lo, hi, i));
        }
        return ranges;
    }
}
