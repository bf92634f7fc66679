using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;
using static ArtGen.Sets.PlayScreenNames;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/RewardBox": the level reward chest (red lacquer, gold bands), the travel chest (teal lacquer), the generic
/// collection marker and the opening's parts. Base, lid and sparkle share the closed chest's 240 x 240 frame, so
/// placed at one point at native size they make up the closed chest; glow and rays (drawn at half resolution) are
/// centred on it.
/// </summary>
public static class RewardBoxAtlas
{
    public const int Frame = 240;

    private static readonly SKColor[] _red = [Hex(0xE0523F), Hex(0xB3281F), Hex(0x6E1410)];
    private static readonly SKColor[] _teal = [Hex(0x4FC1C4), Hex(0x23848F), Hex(0x0F4850)];

    public static AtlasPlan Plan() => new(PlayScreenNames.RewardBoxAtlas, () =>
    [
        new(RewardBox, Chest(_red, base_: true, lid: true)),
        new(TourBox, Chest(_teal, base_: true, lid: true)),
        new(CollectMarker, Medallion()),
        new(BoxBase, Chest(_red, base_: true, lid: false)),
        new(BoxLid, Chest(_red, base_: false, lid: true)),
        new(BoxGlow, Glow()),
        new(BoxRays, RaysSprite()),
        new(BoxSparkle, SparkleSprite()),
    ], 2048, UiKitAtlas.PixelsPerUnit);

    internal static SKBitmap Chest(SKColor[] lacquer, bool base_, bool lid)
    {
        var bmp = NewBitmap(Frame, Frame);
        using var c = new SKCanvas(bmp);
        var gold = Vertical(Hex(0xFFE7A0), Hex(0xC98A1B), 0, Frame);
        if (base_)
        {
            var body = SKRect.Create(28, 108, 184, 112);
            using (var fill = Vertical(lacquer[0], lacquer[1], body.Top, body.Bottom))
            {
                fill.ImageFilter = SKImageFilter.CreateDropShadow(0, 6, 6, 6, SKColors.Black.WithAlpha(90));
                c.DrawRoundRect(body, 14, 14, fill);
            }
            using (var shade = Vertical(SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(60), body.MidY, body.Bottom))
                c.DrawRoundRect(body, 14, 14, shade);
            // Gold corner bands and the clasp plate.
            foreach (var x in new[] { 40f, 176f }) c.DrawRect(x, 108, 24, 112, gold);
            c.DrawRect(28, 196, 184, 10, gold);
            using (var edge = Stroke(lacquer[2], 3)) c.DrawRoundRect(body, 14, 14, edge);
            var clasp = SKRect.Create(100, 108, 40, 46);
            c.DrawRoundRect(clasp, 8, 8, gold);
            using (var hole = Fill(lacquer[2])) c.DrawCircle(120, 128, 6, hole);
            using (var slot = Fill(lacquer[2])) c.DrawRect(118, 130, 4, 12, slot);
        }
        if (lid)
        {
            using var shape = new SKPathBuilder();
            shape.MoveTo(20, 118);
            shape.LineTo(20, 78);
            shape.CubicTo(20, 12, 220, 12, 220, 78);
            shape.LineTo(220, 118);
            shape.Close();
            using (var fill = Vertical(Mix(lacquer[0], SKColors.White, 0.15f), lacquer[1], 28, 118))
            {
                fill.ImageFilter = SKImageFilter.CreateDropShadow(0, 4, 4, 4, SKColors.Black.WithAlpha(70));
                DrawShape(c, shape, fill);
            }
            c.Save();
            using (var clip = shape.Snapshot()) c.ClipPath(clip, antialias: true);
            foreach (var x in new[] { 38f, 178f }) c.DrawRect(x, 10, 24, 110, gold);
            c.DrawRect(18, 104, 204, 14, gold);
            using (var sheen = Vertical(SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0), 26, 60)) c.DrawOval(120, 42, 72, 14, sheen);
            c.Restore();
            using (var edge = Stroke(lacquer[2], 3)) DrawShape(c, shape, edge);
            GoldStar(c, 120, 68, 22);
        }
        gold.Dispose();
        return bmp;
    }

    // The generic collection marker: a gold star on a teal medallion with a ribbon foot.
    private static SKBitmap Medallion()
    {
        var bmp = NewBitmap(200, 220);
        using var c = new SKCanvas(bmp);
        using (var tails = Fill(Hex(0xC9443A)))
            foreach (var dx in new[] { -1f, 1f })
            {
                using var t = new SKPathBuilder();
                t.MoveTo(100 + dx * 10, 120);
                t.LineTo(100 + dx * 60, 208);
                t.LineTo(100 + dx * 38, 198);
                t.LineTo(100 + dx * 30, 214);
                t.LineTo(100 - dx * 10, 130);
                t.Close();
                DrawShape(c, t, tails);
            }
        using (var disc = Vertical(Hex(0xFFE7A0), Hex(0xC98A1B), 10, 170))
        {
            disc.ImageFilter = SKImageFilter.CreateDropShadow(0, 5, 5, 5, SKColors.Black.WithAlpha(80));
            c.DrawCircle(100, 92, 80, disc);
        }
        using (var inner = Vertical(_teal[0], _teal[1], 26, 158)) c.DrawCircle(100, 92, 64, inner);
        using (var ring = Stroke(Hex(0xFFF3C8), 4)) c.DrawCircle(100, 92, 70, ring);
        GoldStar(c, 100, 94, 46);
        return bmp;
    }

    // Glow and rays are soft, so they are drawn at reference size; the opening clip shows them at twice native size.
    private static SKBitmap Glow()
    {
        var bmp = NewBitmap(180, 180);
        using var c = new SKCanvas(bmp);
        SoftGlow(c, 90, 90, 89, Hex(0xFFF0A8, 230));
        return bmp;
    }

    private static SKBitmap RaysSprite()
    {
        var bmp = NewBitmap(240, 240);
        using var c = new SKCanvas(bmp);
        Rays(c, 120, 120, 119, 14, Hex(0xFFF6C8, 200));
        return bmp;
    }

    // Little stars bursting out of the open chest, within the chest's frame.
    private static SKBitmap SparkleSprite()
    {
        var bmp = NewBitmap(Frame, Frame);
        using var c = new SKCanvas(bmp);
        (float X, float Y, float R)[] stars = [(60, 60, 14), (120, 30, 18), (184, 58, 13), (36, 120, 9), (206, 112, 10), (94, 84, 8), (150, 88, 9)];
        foreach (var (x, y, r) in stars)
        {
            SoftGlow(c, x, y, r * 2.2f, Hex(0xFFF6C8, 160));
            using var sparkle = StarPath(x, y, r, 0.28f, 4);
            using var fill = Fill(SKColors.White);
            DrawShape(c, sparkle, fill);
        }
        return bmp;
    }
}
