using SkiaSharp;
using ArtGen.Drawing;

namespace ArtGen.Faces;

/// <summary>Draws one colour emoji glyph; a glyph the font lacks is a fault of the table of pictures, not silent.</summary>
public static class Emoji
{
    public static void Draw(SKCanvas c, string glyph, FontSet fonts, float size, float cx, float cy)
    {
        if (!Paint.HasGlyphs(fonts.Emoji, glyph))
            throw new ArtGenException($"The emoji font has no glyph for '{glyph}' (U+{char.ConvertToUtf32(glyph, 0):X4}); " +
                                      "update fonts-noto-color-emoji or choose another picture.");
        using var paint = new SKPaint { IsAntialias = true };
        Paint.CentredText(c, glyph, fonts.Emoji, size, cx, cy, paint);
    }
}
