/*
 * Turns a text into placed glyphs and sprites by filling the lists of the TextLayout it is given.
 * Run parses the source into atoms, breaks them into line ranges at a font size, applies the
 * overflow mode and then places what is left. The steps share layout.Atoms and layout.LineRanges:
 * BreakLines writes each atom's advance for one size, and Cut and Place read those advances, so
 * they must run after it with the same size. Glyphs and sprites are only added here;
 * TextLayout.Update clears them before it calls Run.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>Line breaking, overflow and alignment of <see cref="TextLayout"/>; works the same headless and in the window.</summary>
internal static class TextLayoutEngine
{
    public const int EllipsisChar = 0x2026;
    /// <summary>
    /// Slack in pixels for summed float advances, so a line that exactly fills its box is not
    /// wrapped or cut by rounding.
    /// </summary>
    private const float Epsilon = 0.01f;

    public static void Run(TextLayout layout, ReadOnlySpan<char> source, in TextStyle style, Vector2 box, FontChain chain, SpriteAtlas? sheet)
    {
        RichTextParser.Parse(source, style.RichText, style.Color, sheet, layout.Atoms);
        var size = style.FontSize > 0f ? style.FontSize : 1f;
        var wrap = style.Wrap && box.X > 0f;
        layout.Truncated = false;
        if (style.Overflow == TextOverflow.Shrink)
        {
            // The floor never exceeds the asked size: a minimum of 40 with a size of 32 gives 32,
            // hence a single try.
            var min = MathF.Min(MathF.Max(style.MinFontSize, 1f), size);
            while (true)
            {
                // Every size needs fresh line breaks, since advances change with it. With wrapping
                // off the width is infinite here, yet Fits still compares the lines with the box
                // width.
                BreakLines(layout, chain, size, wrap ? box.X : float.PositiveInfinity, style.BalanceLines);
                if (Fits(layout, chain, style, size, box)) break;
                if (size <= min)
                {
                    layout.Truncated = true;
                    break;
                }
                // Steps by one pixel and ends exactly on the floor: 9.5 with a floor of 8 tries
                // 9.5, 8.5 and 8.
                size = MathF.Max(min, size - 1f);
            }
        }
        else
        {
            BreakLines(layout, chain, size, wrap ? box.X : float.PositiveInfinity, style.BalanceLines);
            if (style.Overflow is TextOverflow.Truncate or TextOverflow.Ellipsis)
                Cut(layout, chain, style, size, box, style.Overflow == TextOverflow.Ellipsis);
        }
        layout.FontSize = size;
        Place(layout, chain, style, size, box);
    }

    /// <summary>
    /// Only the primary face counts, so a fallback glyph does not change the line spacing. Metrics
    /// are per pixel of font size: a sum of 1.2 at size 20 with spacing 1.5 gives 36.
    /// </summary>
    private static float LineHeight(FontChain chain, in TextStyle style, float size)
    {
        var m = chain.Primary.Metrics;
        return (m.Ascent + m.Descent + m.LineGap) * size * (style.LineSpacing > 0f ? style.LineSpacing : 1f);
    }

    private static float AdvanceOf(FontChain chain, int cp, float size)
    {
        // A tab is a fixed four spaces wide, whatever its column; there are no tab stops.
        if (cp == '\t') return AdvanceOf(chain, ' ', size) * 4f;
        var face = chain.Faces[chain.FaceIndexFor(cp)];
        return face.Metrics.Advance(cp) * face.Scale * size;
    }

    // A glyph's size is the text's times its face's scale, so the back end draws it as big as it was laid out.
    private static PlacedGlyph Glyph(FontChain chain, int cp, float pen, float baseline, float size, Color color)
    {
        var face = chain.FaceIndexFor(cp);
        return new PlacedGlyph(cp, face, pen, baseline, size * chain.Faces[face].Scale, color);
    }

    private static float SpriteHeight(FontChain chain, float size) =>
        (chain.Primary.Metrics.Ascent + chain.Primary.Metrics.Descent) * size;

    // Balancing searches the narrowest width that breaks into no more lines than the full width does; it runs
    // only when the layout is redone, not every frame.
    private static void BreakLines(TextLayout layout, FontChain chain, float size, float maxWidth, bool balance)
    {
        BreakLines(layout, chain, size, maxWidth);
        var count = layout.LineRanges.Count;
        if (!balance || count < 2 || !float.IsFinite(maxWidth)) return;
        // A binary search in which hi is the full width or a width that passed the test, and lo is
        // 0 or one that failed. From 400 pixels it narrows to about 0.4 in ten steps.
        var lo = 0f;
        var hi = maxWidth;
        for (var step = 0; step < 12 && hi - lo > 0.5f; step++)
        {
            var mid = (lo + hi) * 0.5f;
            BreakLines(layout, chain, size, mid);
            // The width test matters because a single atom too wide for mid still gets a line of
            // its own, which could keep the line count while sticking out.
            if (layout.LineRanges.Count <= count && Widest(layout) <= mid + Epsilon) hi = mid;
            else lo = mid;
        }
        // The last width tried may have failed, so the ranges are rebuilt for the one that is
        // kept.
        BreakLines(layout, chain, size, hi);
    }

    private static float Widest(TextLayout layout)
    {
        var widest = 0f;
        foreach (var l in layout.LineRanges) widest = MathF.Max(widest, l.Width);
        return widest;
    }

    /// <summary>
    /// Greedy breaking: each line takes atoms until the next visible one would pass maxWidth, then
    /// ends at the last break opportunity. With 10-pixel atoms and a width of 50, "abc def" reaches
    /// 60 at 'e', goes back to the space and gives "abc" and "def".
    /// </summary>
    private static void BreakLines(TextLayout layout, FontChain chain, float size, float maxWidth)
    {
        var atoms = CollectionsMarshal.AsSpan(layout.Atoms);
        for (var i = 0; i < atoms.Length; i++)
        {
            ref var a = ref atoms[i];
            a.Advance = a.Kind switch
            {
                AtomKind.Char => AdvanceOf(chain, a.Codepoint, size),
                AtomKind.Sprite => SpriteHeight(chain, size) * a.Sprite!.Width / MathF.Max(1f, a.Sprite.Height),
                _ => 0f,
            };
        }
        var lines = layout.LineRanges;
        lines.Clear();
        // An empty text has no lines, whereas a text ending in a break gets an empty last line.
        if (atoms.Length == 0) return;
        var start = 0;
        while (true)
        {
            var pen = 0f;
            var lastBreak = -1;
            var i = start;
            var wrapped = false;
            for (; i < atoms.Length; i++)
            {
                ref var a = ref atoms[i];
                if (a.Kind == AtomKind.Break) break;
                // A wide character also allows a break in front of it, so Latin text followed by
                // CJK can part without a space.
                if (a.Kind == AtomKind.Char && FixedAdvanceMetrics.IsWide(a.Codepoint) && i > start) lastBreak = i - 1;
                // The i > start test gives each line at least one atom; without it an atom wider
                // than the box would loop forever. Spaces may hang past the edge and never cause a
                // wrap.
                if (i > start && !a.IsSpace && pen + a.Advance > maxWidth + Epsilon)
                {
                    // With no break opportunity on the line, a long word is split right before the
                    // atom that does not fit.
                    var end = lastBreak >= start ? lastBreak + 1 : i;
                    lines.Add(Range(atoms, start, end, trimEnd: true));
                    start = end;
                    while (start < atoms.Length && atoms[start].IsSpace) start++;
                    wrapped = true;
                    break;
                }
                pen += a.Advance;
                if (a.BreaksAfter) lastBreak = i;
            }
            if (wrapped) continue;
            lines.Add(Range(atoms, start, i));
            if (i >= atoms.Length) return;
            start = i + 1;
        }
    }

    // Spaces at the end of a line take no width; at a wrap they are dropped altogether.
    private static LineRange Range(ReadOnlySpan<TextAtom> atoms, int start, int end, bool trimEnd = false)
    {
        var trimmed = end;
        while (trimmed > start && atoms[trimmed - 1].IsSpace) trimmed--;
        var w = 0f;
        for (var i = start; i < trimmed; i++) w += atoms[i].Advance;
        return new LineRange(start, trimEnd ? trimmed : end, w);
    }

    private static bool Fits(TextLayout layout, FontChain chain, in TextStyle style, float size, Vector2 box)
    {
        if (box.Y > 0f && layout.LineRanges.Count * LineHeight(chain, style, size) > box.Y + Epsilon) return false;
        if (box.X <= 0f) return true;
        foreach (var l in layout.LineRanges)
            if (l.Width > box.X + Epsilon) return false;
        return true;
    }

    private static void Cut(TextLayout layout, FontChain chain, in TextStyle style, float size, Vector2 box, bool ellipsis)
    {
        var lines = layout.LineRanges;
        var atoms = CollectionsMarshal.AsSpan(layout.Atoms);
        var lineH = LineHeight(chain, style, size);
        var cutBelow = false;
        if (box.Y > 0f)
        {
            // Only whole lines count: a height of 50 with lines of 24 keeps 2. When not even one
            // fits, all are removed and only Truncated tells of it.
            var fit = (int)MathF.Floor((box.Y + Epsilon) / lineH);
            if (lines.Count > fit)
            {
                lines.RemoveRange(fit, lines.Count - fit);
                cutBelow = true;
            }
        }
        var ellipsisAdvance = chain.AnyFaceHas(EllipsisChar)
            ? AdvanceOf(chain, EllipsisChar, size)
            : AdvanceOf(chain, '.', size) * 3f;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var cutHere = box.X > 0f && line.Width > box.X + Epsilon;
            // The last kept line gets the ellipsis even if it fits by itself, because the text
            // goes on below it.
            var needEllipsis = ellipsis && (cutHere || (cutBelow && l == lines.Count - 1));
            if (!cutHere && !needEllipsis) continue;
            var limit = box.X > 0f ? box.X - (needEllipsis ? ellipsisAdvance : 0f) : float.PositiveInfinity;
            var end = line.End;
            var w = line.Width;
            // Reserves room for the ellipsis and drops trailing spaces so that it touches the last
            // visible atom. Six 10-pixel letters in a box of 50 with a 10-pixel ellipsis have a
            // limit of 40: four letters stay and the line is 50 wide.
            while (end > line.Start && (w > limit + Epsilon || atoms[end - 1].IsSpace || atoms[end - 1].Kind == AtomKind.Break))
            {
                end--;
                w = 0f;
                for (var i = line.Start; i < end; i++) w += atoms[i].Advance;
            }
            lines[l] = new LineRange(line.Start, end, w + (needEllipsis ? ellipsisAdvance : 0f), needEllipsis);
            layout.Truncated = true;
        }
        if (cutBelow) layout.Truncated = true;
    }

    private static void Place(TextLayout layout, FontChain chain, in TextStyle style, float size, Vector2 box)
    {
        var lines = layout.LineRanges;
        var atoms = CollectionsMarshal.AsSpan(layout.Atoms);
        var lineH = LineHeight(chain, style, size);
        var ascent = chain.Primary.Metrics.Ascent * size;
        var spriteH = SpriteHeight(chain, size);
        var contentW = 0f;
        foreach (var l in lines) contentW = MathF.Max(contentW, l.Width);
        var contentH = lines.Count * lineH;
        var boxW = box.X > 0f ? box.X : contentW;
        var boxH = box.Y > 0f ? box.Y : contentH;
        // The anchor's number is read as a 3 by 3 grid, row by row. Column or row 0, 1, 2 puts 0,
        // half or all of the free space before the content, so 5 means right edge, middle height.
        // Content larger than its box gives a negative offset and sticks out.
        var (col, row) = ((int)style.Anchor % 3, (int)style.Anchor / 3);
        var top = row * 0.5f * (boxH - contentH);
        var minX = float.PositiveInfinity;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var pen = col * 0.5f * (boxW - line.Width);
            minX = MathF.Min(minX, pen);
            var baseline = top + l * lineH + ascent;
            var last = style.Color;
            for (var i = line.Start; i < line.End; i++)
            {
                ref var a = ref atoms[i];
                if (a.Kind == AtomKind.Char)
                {
                    if (!a.IsSpace)
                        layout.AddGlyph(Glyph(chain, a.Codepoint, pen, baseline, size, a.Color));
                    // Remembered so that the ellipsis takes the colour of the last character kept,
                    // spaces included.
                    last = a.Color;
                }
                else if (a.Kind == AtomKind.Sprite)
                    layout.AddSprite(new PlacedSprite(a.Sprite!, new RectF(pen, baseline - ascent, a.Advance, spriteH), a.Color));
                pen += a.Advance;
            }
            if (!line.Ellipsis) continue;
            if (chain.AnyFaceHas(EllipsisChar))
                layout.AddGlyph(Glyph(chain, EllipsisChar, pen, baseline, size, last));
            else
            {
                var dot = AdvanceOf(chain, '.', size);
                // Three dots stand in when no face has the ellipsis character; Cut reserved three
                // dot advances by the same test, so both must change together.
                for (var k = 0; k < 3; k++, pen += dot)
                    layout.AddGlyph(Glyph(chain, '.', pen, baseline, size, last));
            }
        }
        layout.ContentSize = new Vector2(contentW, contentH);
        layout.ContentOffset = new Vector2(lines.Count > 0 ? minX : 0f, top);
    }
}
