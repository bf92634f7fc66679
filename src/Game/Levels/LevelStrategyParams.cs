using System.Globalization;

namespace Game.Levels;

/// <summary>
/// Strict reading of the level strategies' parameter texts: decimal integers and invariant floats without blanks;
/// a text that does not fit throws <see cref="FormatException"/>, so a bad row fails its factory.
/// </summary>
internal static class LevelStrategyParams
{
    public static int Int(string? text) =>
        int.Parse(text ?? throw new FormatException("missing number"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static float Float(string? text) =>
        float.Parse(text ?? throw new FormatException("missing number"),
            NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture);

    /// <summary>The text cut at the separator; at least <paramref name="count"/> parts or a <see cref="FormatException"/>.</summary>
    public static string[] Cut(string? text, char separator, int count, string what)
    {
        var parts = (text ?? string.Empty).Split(separator);
        if (parts.Length < count) throw new FormatException(what + " needs " + count + " parts: \"" + text + "\"");
        return parts;
    }

    /// <summary>The two integers of "a-b" or "a,b".</summary>
    public static (int First, int Second) Pair(string? text, char separator, string what)
    {
        var parts = Cut(text, separator, 2, what);
        return (Int(parts[0]), Int(parts[1]));
    }

    /// <summary>Integers separated by <paramref name="separator"/>; blanks trimmed and empty items skipped when asked.</summary>
    public static List<int> Ints(string? text, char separator, bool trimAndSkipEmpty)
    {
        var list = new List<int>();
        if (string.IsNullOrEmpty(text)) return list;
        foreach (var part in text.Split(separator))
        {
            var item = trimAndSkipEmpty ? part.Trim() : part;
            if (trimAndSkipEmpty && item.Length == 0) continue;
            list.Add(Int(item));
        }
        return list;
    }

    /// <summary>
    /// Keeps a layer inside its bounds without throwing on reversed bounds: below the minimum gives the minimum,
    /// anything else above the maximum gives the maximum.
    /// </summary>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
}
