using System.Text;

namespace Game.BoardView;

/// <summary>
/// Numbers written as sprite tags of the digit sheet: each decimal character c becomes "&lt;sprite=c&gt;"; the score
/// fly-out puts the plus sign (sprite 10) in front. Texts are kept per number, so counting and matching reuse them.
/// </summary>
public static class SpriteDigits
{
    public const string PlusTag = "<sprite=10>";
    private const int CacheLimit = 8192;

    private static readonly Dictionary<int, string> _tags = new();
    private static readonly Dictionary<int, string> _scoreTags = new();
    private static readonly StringBuilder _builder = new();

    /// <summary>12 gives "&lt;sprite=1&gt;&lt;sprite=2&gt;"; a negative number keeps its sign as text.</summary>
    public static string Tags(int number) => Get(_tags, number, false);

    /// <summary>The plus tag followed by the number's tags.</summary>
    public static string ScoreTags(int number) => Get(_scoreTags, number, true);

    private static string Get(Dictionary<int, string> cache, int number, bool plus)
    {
        if (cache.TryGetValue(number, out var text)) return text;
        _builder.Clear();
        if (plus) _builder.Append(PlusTag);
        foreach (var c in number.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            if (c is >= '0' and <= '9') _builder.Append("<sprite=").Append(c).Append('>');
            else _builder.Append(c);
        }
        text = _builder.ToString();
        if (cache.Count < CacheLimit) cache[number] = text;
        return text;
    }
}
