namespace Game.UI.Localization;

/// <summary>
/// Re-wraps a text right to left for a left-to-right label: words are put in front of the line until it would pass
/// width x 1.85 / font size - 1 characters; markup inside a word does not count.
/// </summary>
internal static class ArabicWrap
{
    public static string Wrap(string text, float width, float fontSize)
    {
        var limit = width * 1.85f / fontSize - 1f;
        var lines = new List<string>();
        var current = string.Empty;
        var counted = 0;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && !char.IsWhiteSpace(text[i])) continue;
            var word = text[start..i];
            start = i + 1;
            var k = CountedLength(word);
            if (counted + k > limit)
            {
                // An empty line is never closed: a long first word stands on the first line itself.
                if (current.Length > 0) lines.Add(current);
                current = word;
                counted = k;
            }
            else
            {
                current = word + " " + current;
                counted += k + 1;
            }
        }
        if (current.Length > 0) lines.Add(current);
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>The characters between the first '&gt;' and the first "&lt;/" for a word with markup, else its length.</summary>
    internal static int CountedLength(string word)
    {
        var close = word.IndexOf("</", StringComparison.Ordinal);
        return close < 0 ? word.Length : close - word.IndexOf('>');
    }
}
