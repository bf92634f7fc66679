using SkiaSharp;
using ArtGen.Drawing;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Faces;

/// <summary>
/// A picture face: one colour emoji on a faint disc of its family's colour. The disc ties the picture sets together
/// and to the classic faces' quiet look; the emoji keeps faces of one family distinct.
/// </summary>
public static class PictureFace
{
    public static SKBitmap Draw(string glyph, SKColor tint, FontSet fonts) => FaceCanvas.Draw(c =>
    {
        var cx = TileGeometry.FaceW / 2f;
        var cy = TileGeometry.FaceH / 2f;
        using (var disc = Fill(tint.WithAlpha(46))) c.DrawCircle(cx, cy, 56, disc);
        using (var ring = Stroke(tint.WithAlpha(110), 2.5f)) c.DrawCircle(cx, cy, 56, ring);
        Emoji.Draw(c, glyph, fonts, 88, cx, cy);
    });
}
