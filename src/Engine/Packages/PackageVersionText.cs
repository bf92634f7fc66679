using System.Globalization;

namespace Engine.Packages;

/// <summary>A package version is a positive integer of at most 9 digits, written in plain ASCII digits.</summary>
public static class PackageVersionText
{
    public const int MaxDigits = 9;

    public static bool TryParse(string? text, out int version)
    {
        version = 0;
        if (string.IsNullOrEmpty(text) || text.Length > MaxDigits) return false;
        foreach (var c in text)
            if (c is < '0' or > '9') return false;
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out version) && version > 0;
    }

    /// <summary>The version file's text trimmed of surrounding white space (a trailing newline is common).</summary>
    public static bool TryParseFile(string text, out int version) => TryParse(text.Trim(), out version);
}
