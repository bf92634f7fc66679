using System.Globalization;

namespace Game.BoardView;

/// <summary>
/// Numbers written as sprite tags of the digit sheet: each decimal character c becomes "&lt;sprite=c&gt;"; the score
/// fly-out puts the plus sign (sprite 10) in front. <see cref="Write"/> fills a caller's buffer, so a number shown every
/// frame makes no string; the string forms are kept per number for callers that want one.
/// </summary>
public static class SpriteDigits
{
    public const string PlusTag = "<sprite=10>";
    private const string DigitTagStart = "<sprite=";
    private const int CacheLimit = 8192;

    /// <summary>Room enough for any number's tags: the plus tag, a sign and ten digit tags.</summary>
    public const int MaxLength = 11 + 1 + 10 * 10;

    private static readonly Dictionary<int, string> _tags = new();
    private static readonly Dictionary<int, string> _scoreTags = new();

    /// <summary>12 gives "&lt;sprite=1&gt;&lt;sprite=2&gt;"; a negative number keeps its sign as text.</summary>
    public static string Tags(int number) => Get(_tags, number, false);

    /// <summary>The plus tag followed by the number's tags.</summary>
    public static string ScoreTags(int number) => Get(_scoreTags, number, true);

    /// <summary>
    /// Writes the tags of <paramref name="number"/> (after the plus tag when <paramref name="plus"/>) into
    /// <paramref name="into"/>, which must hold <see cref="MaxLength"/> characters; returns how many it wrote.
    /// </summary>
    public static int Write(Span<char> into, int number, bool plus)
    {
        if (into.Length < MaxLength)
            throw new ArgumentException($"A buffer of {into.Length} characters cannot hold every number's tags; {MaxLength} can.", nameof(into));
        Span<char> digits = stackalloc char[11];
        number.TryFormat(digits, out var count, default, CultureInfo.InvariantCulture);
        var at = 0;
        if (plus) at = Append(into, at, PlusTag);
        foreach (var c in digits[..count])
        {
            if (c is >= '0' and <= '9')
            {
                at = Append(into, at, DigitTagStart);
                into[at++] = c;
                into[at++] = '>';
            }
            else into[at++] = c;
        }
        return at;
    }

    private static int Append(Span<char> into, int at, string text)
    {
        text.CopyTo(into[at..]);
        return at + text.Length;
    }

    private static string Get(Dictionary<int, string> cache, int number, bool plus)
    {
        if (cache.TryGetValue(number, out var text)) return text;
        Span<char> buffer = stackalloc char[MaxLength];
        text = new string(buffer[..Write(buffer, number, plus)]);
        if (cache.Count < CacheLimit) cache[number] = text;
        return text;
    }
}
