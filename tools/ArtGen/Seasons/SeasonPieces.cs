using ArtGen.Drawing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Seasons.Ink;

namespace ArtGen.Seasons;

/// <summary>
/// The season's small art, at one texel per reference pixel: the home logo (it takes the 440 x 280 logo place), the
/// travel button's frame (over the 340 x 104 button, its middle clear for the caption), the map pin, the map
/// decorations, and the tile faces (137 x 170, transparent, on the face plate like every face).
/// </summary>
public static class SeasonPieces
{
    public const int LogoW = 440, LogoH = 280, DecoW = 380, DecoH = 144, PinW = 72, PinH = 96, MapDeco = 180, Icon = 160;

    /// <summary>A medallion in the season's colours holding its first item, its glyphs round it, on a ribbon.</summary>
    public static SKBitmap Logo(SeasonStyle s) => Picture(LogoW, LogoH, c =>
    {
        Shapes.Ribbon(c, SKRect.Create(70, 176, 300, 60), Lit(s.Second), s.Second, Dark(s.Second), s.Light);
        Shapes.SoftGlow(c, 220, 122, 130, s.Light.WithAlpha(150));
        using (var ring = Vertical(Hex(0xFFE9A0), Hex(0xC8902A), 16, 228))
        {
            ring.ImageFilter = SKImageFilter.CreateDropShadow(0, 5, 5, 5, SKColors.Black.WithAlpha(90));
            c.DrawCircle(220, 122, 106, ring);
        }
        using (var face = Vertical(Lit(s.SkyLow), s.SkyTop, 24, 220)) c.DrawCircle(220, 122, 94, face);
        using (var trim = Stroke(Hex(0xFFF4C8), 3)) c.DrawCircle(220, 122, 86, trim);
        Motif(c, SKRect.Create(150, 52, 140, 140), ItemArt.Of(s.Items[0]));
        Motif(c, SKRect.Create(44, 40, 70, 70), Glyphs.Of(s.Emblem, s));
        Motif(c, SKRect.Create(326, 40, 70, 70), Glyphs.Of(s.FaceGlyphs[1 % s.FaceGlyphs.Length], s));
        Shapes.GoldStar(c, 90, 160, 14);
        Shapes.GoldStar(c, 352, 156, 12);
    });

    /// <summary>A frame round the travel button: a band of the main colour with the season's glyphs at its corners.</summary>
    public static SKBitmap ButtonDeco(SeasonStyle s) => Picture(DecoW, DecoH, c =>
    {
        var frame = SKRect.Create(14, 14, DecoW - 28, DecoH - 28);
        using (var band = Stroke(s.Main, 9)) c.DrawRoundRect(frame, 52, 52, band);
        using (var inner = Stroke(s.Light.WithAlpha(200), 3)) c.DrawRoundRect(SKRect.Inflate(frame, -6, -6), 46, 46, inner);
        Motif(c, SKRect.Create(0, 0, 56, 56), Glyphs.Of(s.Emblem, s));
        Motif(c, SKRect.Create(DecoW - 56, DecoH - 56, 56, 56), Glyphs.Of(s.Emblem, s));
        Motif(c, SKRect.Create(DecoW - 50, 0, 46, 46), Glyphs.Of(s.FaceGlyphs[^1], s));
        Motif(c, SKRect.Create(4, DecoH - 48, 44, 44), Glyphs.Of(s.FaceGlyphs[^1], s));
    });

    /// <summary>A map pin in the main colour, its point at the bottom middle, the emblem in its head.</summary>
    public static SKBitmap Pin(SeasonStyle s) => Picture(PinW, PinH, c =>
    {
        using (var shadow = Fill(SKColors.Black.WithAlpha(70))) c.DrawOval(36, 90, 14, 4, shadow);
        using var p = new SKPathBuilder();
        p.MoveTo(36, 92);
        p.CubicTo(18, 66, 4, 52, 4, 36);
        p.CubicTo(4, 16, 18, 4, 36, 4);
        p.CubicTo(54, 4, 68, 16, 68, 36);
        p.CubicTo(68, 52, 54, 66, 36, 92);
        p.Close();
        Body(c, p, s.Main, 3);
        using (var white = Fill(SKColors.White)) c.DrawCircle(36, 35, 22, white);
        Motif(c, SKRect.Create(16, 15, 40, 40), Glyphs.Of(s.Emblem, s), shadow: false);
    });

    /// <summary>Decorations beside the map's stages: a mound of the season's land with a glyph or item on it.</summary>
    public static SKBitmap MapDecoration(SeasonStyle s, int index) => Picture(MapDeco, MapDeco, c =>
    {
        Oval(c, SKRect.Create(14, 128, 152, 40), Mix(s.Land, s.Second, 0.2f));
        Action<SKCanvas> motif = index switch
        {
            0 => Glyphs.Of(s.FaceGlyphs[0], s),
            1 => ItemArt.Of(s.Items[^1]),
            _ => Glyphs.Of(s.FaceGlyphs[2 % s.FaceGlyphs.Length], s),
        };
        Motif(c, SKRect.Create(30, 16, 120, 120), motif);
        if (index == 2) Motif(c, SKRect.Create(112, 74, 60, 60), Glyphs.Of(s.FaceGlyphs[0], s));
    });

    public static SKBitmap ItemIcon(string item) => Picture(Icon, Icon, c => Motif(c, SKRect.Create(8, 8, Icon - 16, Icon - 16), ItemArt.Of(item)));

    /// <summary>A festival face: the motif big and alone (motifs keep clear of their box's edges), for telling pairs apart at a glance.</summary>
    public static SKBitmap Face(Action<SKCanvas> motif) => Faces.FaceCanvas.Draw(c =>
        Motif(c, SKRect.Create(TileGeometry.FaceW / 2f - 59, TileGeometry.FaceH / 2f - 59, 118, 118), motif));

    /// <summary>A theme face: the motif on a disc of the season's colour with a ring, unlike any festival face.</summary>
    public static SKBitmap ThemeFace(Action<SKCanvas> motif, SKColor disc) => Faces.FaceCanvas.Draw(c =>
    {
        const float cx = TileGeometry.FaceW / 2f, cy = TileGeometry.FaceH / 2f;
        using (var fill = Vertical(Lit(disc), disc, cy - 56, cy + 56)) c.DrawCircle(cx, cy, 56, fill);
        using (var ring = Stroke(Hex(0xE8B838), 5)) c.DrawCircle(cx, cy, 56, ring);
        Motif(c, SKRect.Create(cx - 42, cy - 42, 84, 84), motif);
    });

    /// <summary>
    /// The collect face of travel games: a prize rosette (a scalloped medal on two ribbon tails) of the main colour
    /// holding the emblem; no festival face is a rosette, so the collect tile never reads as one of them.
    /// </summary>
    public static SKBitmap CollectFace(SeasonStyle s) => Faces.FaceCanvas.Draw(c =>
    {
        const float cx = TileGeometry.FaceW / 2f, cy = TileGeometry.FaceH / 2f - 12;
        Poly(c, s.Second, cx - 30, cy + 20, cx - 6, cy + 30, cx - 20, cy + 78, cx - 30, cy + 66, cx - 42, cy + 72);
        Poly(c, s.Second, cx + 30, cy + 20, cx + 6, cy + 30, cx + 20, cy + 78, cx + 30, cy + 66, cx + 42, cy + 72);
        using (var scallop = new SKPathBuilder())
        {
            for (var k = 0; k < 16; k++)
            {
                var a = k * MathF.PI / 8;
                scallop.AddCircle(cx + MathF.Cos(a) * 44, cy + MathF.Sin(a) * 44, 11);
            }
            scallop.AddCircle(cx, cy, 46);
            using var raw = scallop.Snapshot();
            using var merged = raw.Simplify() ?? raw;
            using var fill = Vertical(Lit(s.Main), s.Main, cy - 56, cy + 56);
            c.DrawPath(merged, fill);
            using var edge = Stroke(Dark(s.Main), 3.5f);
            c.DrawPath(merged, edge);
        }
        using (var gold = Vertical(Hex(0xFFF0A0), Hex(0xE0A030), cy - 34, cy + 34)) c.DrawCircle(cx, cy, 34, gold);
        using (var white = Fill(SKColors.White)) c.DrawCircle(cx, cy, 27, white);
        Motif(c, SKRect.Create(cx - 24, cy - 24, 48, 48), Glyphs.Of(s.Emblem, s), shadow: false);
    });
}
