using System.Numerics;
using System.Text;

namespace Engine.UI;

/// <summary>One link of a text: its id (an address, say) and how many glyphs its words draw (spaces draw none).</summary>
public readonly record struct TextLink(string Id, int Glyphs);

/// <summary>
/// Links in a rich <see cref="Text"/>: "&lt;link=ID&gt;shown words&lt;/link&gt;" is written as the words in the link
/// colour, and a screen point is found back to the link drawn there by counting the link-coloured glyphs in order.
/// Link words carry no tags of their own, and no other part of the text uses the link colour.
/// </summary>
public static class TextLinks
{
    private const string Open = "<link=", Close = "</link>";

    /// <summary>
    /// The rich text to show for <paramref name="source"/>; <paramref name="links"/> gets its links in order. An
    /// unclosed link runs to the end; quotes around an id are dropped.
    /// </summary>
    public static string Markup(string source, Color linkColor, List<TextLink> links)
    {
        links.Clear();
        var colour = "<color=" + linkColor.ToHtml() + ">";
        var sb = new StringBuilder(source.Length + 32);
        var i = 0;
        while (i < source.Length)
        {
            var start = source.IndexOf(Open, i, StringComparison.OrdinalIgnoreCase);
            var idEnd = start < 0 ? -1 : source.IndexOf('>', start + Open.Length);
            if (idEnd < 0)
            {
                sb.Append(source, i, source.Length - i);
                break;
            }
            sb.Append(source, i, start - i);
            var end = source.IndexOf(Close, idEnd + 1, StringComparison.OrdinalIgnoreCase);
            var words = source[(idEnd + 1)..(end < 0 ? source.Length : end)];
            links.Add(new TextLink(source[(start + Open.Length)..idEnd].Trim().Trim('"', '\''), GlyphCount(words)));
            sb.Append(colour).Append(words).Append("</color>");
            i = end < 0 ? source.Length : end + Close.Length;
        }
        return sb.ToString();
    }

    /// <summary>
    /// The index into <paramref name="links"/> of the link drawn under <paramref name="screenPoint"/>, or -1. A
    /// glyph's box spans its pen position to the next glyph of its link on its line (0.6 of the font size at a
    /// link's or a line's end) and its font size high around the baseline.
    /// </summary>
    public static int Find(Text text, Vector2 screenPoint, Camera? camera, Color linkColor, IReadOnlyList<TextLink> links)
    {
        var rect = text.RectTransform;
        if (rect is null || links.Count == 0) return -1;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local)) return -1;
        var area = rect.Rect;
        var p = new Vector2(local.X - area.XMin, area.YMax - local.Y);
        var glyphs = text.Layout.Glyphs;
        var (link, left) = (0, links[0].Glyphs);
        for (var g = 0; g < glyphs.Count && link < links.Count; g++)
        {
            var glyph = glyphs[g];
            if (!SameColour(glyph.Color, linkColor)) continue;
            while (left == 0 && link < links.Count - 1) left = links[++link].Glyphs;
            if (left == 0) break;
            left--;
            var next = g + 1 < glyphs.Count ? glyphs[g + 1] : default;
            var right = left > 0 && g + 1 < glyphs.Count && next.Baseline == glyph.Baseline && next.X > glyph.X
                ? next.X
                : glyph.X + glyph.Size * 0.6f;
            if (p.X >= glyph.X && p.X <= right && p.Y >= glyph.Baseline - glyph.Size && p.Y <= glyph.Baseline + glyph.Size * 0.3f)
                return link;
        }
        return -1;
    }

    private static int GlyphCount(string words)
    {
        var n = 0;
        for (var i = 0; i < words.Length; i++)
        {
            // The spaces the layout leaves without a glyph.
            if (char.IsLowSurrogate(words[i]) || words[i] is ' ' or '\t' or '\u3000') continue;
            n++;
        }
        return n;
    }

    private static bool SameColour(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.01f && MathF.Abs(a.G - b.G) < 0.01f && MathF.Abs(a.B - b.B) < 0.01f;
}
