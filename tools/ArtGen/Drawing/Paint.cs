/*
 * Wraps the SkiaSharp calls that the painters repeat: making bitmaps and paints, mixing colours,
 * centring text and drawing built paths. The helpers keep no state, and the bitmaps and paints
 * they return belong to the caller, who must dispose them. FittedText picks a size and hands over
 * to CentredText, which does the drawing.
 */
using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>Small drawing helpers shared by every sprite family.</summary>
public static class Paint
{
    public static SKBitmap NewBitmap(int w, int h) =>
        new(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));

    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) =>
        new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = width };

    /// <summary>
    /// y0 and y1 are canvas coordinates, not relative to the shape, so callers pass the shape's own
    /// top and bottom. Beyond them the end colours continue.
    /// </summary>
    public static SKPaint Vertical(SKColor top, SKColor bottom, float y0, float y1) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Expects t from 0 (a) to 1 (b) and mixes alpha as well. Fractions are cut off: 0 and 255 at
    /// 0.5 give 127.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// 0xFFD86B becomes red 255, green 216, blue 107; bits above the lowest 24 are dropped.
    /// </summary>
    public static SKColor Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>Draws text centred on (cx, cy) by its ink bounds, so glyphs of any font sit where asked.</summary>
    public static void CentredText(SKCanvas c, string text, SKTypeface face, float size, float cx, float cy, SKPaint paint)
    {
        using var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        font.MeasureText(text, out var bounds, paint);
        // Bounds are measured from the left end of the baseline, so alignment must stay Left. Ink
        // from -15 to 5 has its middle at -5, which puts the baseline 5 below cy.
        c.DrawText(text, cx - bounds.MidX, cy - bounds.MidY, SKTextAlign.Left, font, paint);
    }

    /// <summary>Text scaled down when its ink would be wider than <paramref name="maxWidth"/>.</summary>
    public static void FittedText(SKCanvas c, string text, SKTypeface face, float size, float cx, float cy, float maxWidth, SKPaint paint)
    {
        using var font = new SKFont(face, size);
        font.MeasureText(text, out var bounds, paint);
        // Ink 200 wide at size 20 with a limit of 100 gives size 10. Text that fits is not
        // enlarged.
        var fitted = bounds.Width > maxWidth ? size * maxWidth / bounds.Width : size;
        CentredText(c, text, face, fitted, cx, cy, paint);
    }

    public static bool HasGlyphs(SKTypeface face, string text)
    {
        using var font = new SKFont(face);
        // Walks runes rather than chars so a surrogate pair counts as one character. Glyph 0 means
        // the font lacks it; empty text returns true.
        foreach (var rune in text.EnumerateRunes())
            if (font.GetGlyph(rune.Value) == 0) return false;
        return true;
    }

    public static void DrawShape(SKCanvas c, SKPathBuilder shape, SKPaint paint)
    {
        // Snapshot leaves the builder intact, so one shape can be filled and then outlined, as
        // GoldStar does.
        using var path = shape.Snapshot();
        c.DrawPath(path, paint);
    }
}
