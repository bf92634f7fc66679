/*
 * Draws a dragon face as either one large centred character or a double frame, and returns null
 * for any other name so that ClassicFaces can report it.
 */
using SkiaSharp;
using ArtGen.Drawing;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Faces;

/// <summary>The three dragons: red centre, green fortune, and the white one as an empty framed box.</summary>
public static class DragonFace
{
    public static SKBitmap? Draw(string dragon, TileStyle s, FontSet fonts) => dragon switch
    {
        "red" => FaceCanvas.Draw(c => Glyph(c, "中", s.InkRed, fonts)),
        "green" => FaceCanvas.Draw(c => Glyph(c, "發", s.InkGreen, fonts)),
        "white" => FaceCanvas.Draw(c => Frame(c, s)),
        _ => null,
    };

    private static void Glyph(SKCanvas c, string glyph, SKColor colour, FontSet fonts)
    {
        using var ink = Fill(colour);
        Paint.CentredText(c, glyph, fonts.Serif, 100, TileGeometry.FaceW / 2f, TileGeometry.FaceH / 2f, ink);
    }

    private static void Frame(SKCanvas c, TileStyle s)
    {
        var outer = SKRect.Create(24, 28, TileGeometry.FaceW - 48, TileGeometry.FaceH - 56);
        using (var thick = Stroke(s.InkBlue, 7)) c.DrawRoundRect(outer, 6, 6, thick);
        // SKRect is a struct, so this is a copy and inflating it leaves the outer rectangle alone.
        var inner = outer;
        // Negative values shrink: each side moves in 11. Strokes straddle their outline, so the
        // visible gap is 11 - 3.5 - 1.25 = 6.25.
        inner.Inflate(-11, -11);
        using var thin = Stroke(s.InkBlue, 2.5f);
        c.DrawRoundRect(inner, 3, 3, thin);
    }
}
