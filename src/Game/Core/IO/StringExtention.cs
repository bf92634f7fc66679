using System.Text;
using System.Text.RegularExpressions;

namespace Game.Core.IO;

/// <summary>Formatting and joining through one shared buffer (main thread only), and three path and name tests.</summary>
public static partial class StringExtention
{
    private static readonly StringBuilder _staticSB = new();

    public static string Format(string s, params object?[] contents)
    {
        _staticSB.Clear();
        _staticSB.AppendFormat(s, contents);
        return _staticSB.ToString();
    }

    public static string Combine(params string?[] contents)
    {
        _staticSB.Clear();
        foreach (var c in contents) _staticSB.Append(c);
        return _staticSB.ToString();
    }

    [GeneratedRegex("^[_A-Za-z0-9]+$")]
    private static partial Regex EnglishNumber();

    public static bool IsStringOnlyContainEnglishNumber(string content) => EnglishNumber().IsMatch(content);

    /// <summary>The file name without extension; empty without a folder part or without an extension.</summary>
    public static string GetFileNamePath(string path)
    {
        path = path.Replace('\\', '/');
        var slash = path.LastIndexOf('/');
        if (slash < 0) return string.Empty;
        var name = path[(slash + 1)..];
        var dot = name.LastIndexOf('.');
        return dot < 0 ? string.Empty : name[..dot];
    }

    /// <summary>From the first "Assets" on; a text without it is returned whole.</summary>
    public static string GetAssetPathFromWindowPath(string content)
    {
        var i = content.IndexOf("Assets", StringComparison.Ordinal);
        return i < 0 ? content : content[i..];
    }
}
