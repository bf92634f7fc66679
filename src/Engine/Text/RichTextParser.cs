/*
 * Splits a text into the atoms that line breaking and drawing work on, or strips its tags. Parse
 * and Strip walk the characters once and ask TryReadTag at a '<' whether a tag starts there; if
 * so, they jump to its '>'. Parse hands sprite tags to AddSprite and tracks the current colour
 * itself, with a stack for nesting. The only state that outlives a call is the set of sprite
 * values already reported without a sheet.
 */
using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// Turns a text into atoms. Understands "&lt;sprite=N&gt;" (sprite N of the sheet, file order) and "&lt;color=#RRGGBB[AA]&gt;"
/// ... "&lt;/color&gt;"; any other well-formed tag ("&lt;b&gt;", "&lt;size=40&gt;") is removed; a '&lt;' that starts
/// no tag is text.
/// </summary>
internal static class RichTextParser
{
    /// <summary>
    /// Locked on use, because the parser is static and HashSet does not support concurrent writes.
    /// With a sheet, the sheet's own FirstReport decides instead.
    /// </summary>
    private static readonly HashSet<string> _reportedSprites = [];

    public static void Parse(ReadOnlySpan<char> source, bool rich, Color baseColor, SpriteAtlas? sheet, List<TextAtom> into)
    {
        into.Clear();
        // Made only for a colour tag: a text of sprites and plain characters parses without allocating.
        Stack<Color>? colors = null;
        var color = baseColor;
        for (var i = 0; i < source.Length; i++)
        {
            var c = source[i];
            if (c == '\r') continue;
            // Since '\r' is skipped above, "\r\n" gives one break, not two.
            if (c == '\n')
            {
                into.Add(new TextAtom { Kind = AtomKind.Break, Color = color });
                continue;
            }
            if (rich && c == '<' && TryReadTag(source, i, out var name, out var value, out var closing, out var end))
            {
                // The loop's i++ then steps past the '>', so a recognised tag leaves no text even
                // when its name is unknown or its value unusable.
                i = end;
                if (IsTag(name, "sprite") && !closing) AddSprite(value, sheet, color, into);
                else if (IsTag(name, "color"))
                {
                    // The stack holds the colour in force before each opening tag, so closing an
                    // inner tag returns to the outer colour; with nothing open, the base colour
                    // applies.
                    if (closing) color = colors is { Count: > 0 } ? colors.Pop() : baseColor;
                    else if (Color.TryParseHtml(value.ToString(), out var parsed))
                    {
                        (colors ??= new Stack<Color>()).Push(color);
                        // Multiplying by the base alpha lets a faded text fade its tinted parts
                        // too: 0.5 in the tag and 0.5 in the base give 0.25.
                        color = parsed.WithAlpha(parsed.A * baseColor.A);
                    }
                }
                continue;
            }
            int cp = c;
            // A surrogate pair becomes one atom, so it is measured and drawn as one character; ++i
            // consumes its low half.
            if (char.IsHighSurrogate(c) && i + 1 < source.Length && char.IsLowSurrogate(source[i + 1]))
                cp = char.ConvertToUtf32(c, source[++i]);
            into.Add(new TextAtom { Kind = AtomKind.Char, Codepoint = cp, Color = color });
        }
    }

    /// <summary>The characters of <paramref name="source"/> with every tag removed.</summary>
    public static string Strip(ReadOnlySpan<char> source)
    {
        var sb = new StringBuilder(source.Length);
        for (var i = 0; i < source.Length; i++)
        {
            if (source[i] == '<' && TryReadTag(source, i, out _, out _, out _, out var end))
            {
                i = end;
                continue;
            }
            sb.Append(source[i]);
        }
        return sb.ToString();
    }

    private static bool IsTag(ReadOnlySpan<char> name, string tag) => name.Equals(tag, StringComparison.OrdinalIgnoreCase);

    private static void AddSprite(ReadOnlySpan<char> value, SpriteAtlas? sheet, Color color, List<TextAtom> into)
    {
        var text = value.Trim();
        Sprite? sprite = null;
        if (sheet != null && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
            sprite = sheet.GetSprite(index);
        if (sprite == null)
        {
            var shown = text.ToString();
            bool first;
            if (sheet != null) first = sheet.FirstReport("<sprite=" + shown + ">");
            else lock (_reportedSprites) first = _reportedSprites.Add(shown);
            if (first) EngineLog.Error($"Text sprite tag <sprite={shown}>: the sprite sheet '{sheet?.Name ?? "(none)"}' has no such sprite.");
            return;
        }
        // Sprites keep their own colours; a surrounding colour tag tints only text.
        into.Add(new TextAtom { Kind = AtomKind.Sprite, Sprite = sprite, Color = Color.White.WithAlpha(color.A) });
    }

    /// <summary>
    /// For "&lt;color=#FF0000&gt;" at 0, the '&gt;' is found at end 14, name is "color" and value
    /// "#FF0000". The spans point into the source, and end is meaningful to callers only when the
    /// result is true.
    /// </summary>
    private static bool TryReadTag(ReadOnlySpan<char> s, int start, out ReadOnlySpan<char> name, out ReadOnlySpan<char> value, out bool closing, out int end)
    {
        name = default;
        value = default;
        closing = false;
        var close = s[(start + 1)..].IndexOf('>');
        if (close < 0)
        {
            end = -1;
            return false;
        }
        end = start + 1 + close;
        var inner = s.Slice(start + 1, end - start - 1);
        // In "<b <i>" the first '<' is therefore text, and the scan finds the tag at the second.
        if (inner.IndexOf('<') >= 0) return false;
        if (inner.Length > 0 && inner[0] == '/')
        {
            closing = true;
            inner = inner[1..];
        }
        var eq = inner.IndexOf('=');
        // A tag starts right after the bracket: "a < b > c" is text.
        var head = (eq >= 0 ? inner[..eq] : inner).TrimEnd();
        if (head.Length == 0 || !char.IsAsciiLetter(head[0])) return false;
        foreach (var ch in head)
            if (!char.IsAsciiLetterOrDigit(ch) && ch != '-' && ch != '_') return false;
        name = head;
        if (eq >= 0) value = inner[(eq + 1)..];
        return true;
    }
}
