/*
 * Paints the chest's four layers on equally large canvases, so coordinates mean the same place in
 * each and the layers need no offsets. Parts yields them one by one; the trunk and lid share the
 * wood, edge and gold colours, and the lid's lower edge overlaps the trunk's top. Moving that
 * seam, near y = 128 to 138, means adjusting the trunk, the lid and the light together.
 */
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;

namespace ArtGen.Sets;

/// <summary>
/// The travel chest's parts: a wooden trunk with gold bands and a star clasp, its domed lid, the light that pours
/// out of it and the sparkles round it. All share the chest's 150 x 130 frame, so at one point they make the chest.
/// </summary>
public static class TravelChestArt
{
    public const string Base = "chest_base", Lid = "chest_lid", Light = "chest_light", Sparkle = "chest_sparkle";
    /// <summary>
    /// Half the canvas size: bitmaps are W * 2 by H * 2, and the coordinates below are in those 300
    /// x 260 texels, with the middle at x = 150.
    /// </summary>
    public const int W = 150, H = 130;

    private static readonly SKColor _wood = Hex(0xB0703A), _woodDark = Hex(0x6A3A16), _edge = Hex(0x4A2810);

    /// <summary>
    /// An iterator: each bitmap is drawn when the enumeration reaches it, and enumerating again
    /// draws new ones.
    /// </summary>
    public static IEnumerable<SpriteImage> Parts()
    {
        yield return new(Base, BaseSprite());
        yield return new(Lid, LidSprite());
        yield return new(Light, LightSprite());
        yield return new(Sparkle, SparkleSprite());
    }

    /// <summary>
    /// The gradient spans the whole canvas rather than each shape, so the bands of trunk and lid
    /// have the same shade where they meet. The caller disposes the paint.
    /// </summary>
    private static SKPaint Gold() => Vertical(Hex(0xFFE7A0), Hex(0xC98A1B), 0, H * 2);

    private static SKBitmap BaseSprite()
    {
        var bmp = NewBitmap(W * 2, H * 2);
        using var c = new SKCanvas(bmp);
        // Reaches from x = 34 to 266 and y = 128 to 244; the lid ends at y = 138, so it covers the
        // top 10 texels when laid over.
        var body = SKRect.Create(34, 128, 232, 116);
        using (var fill = Vertical(_wood, _woodDark, body.Top, body.Bottom))
        {
            fill.ImageFilter = SKImageFilter.CreateDropShadow(0, 6, 6, 6, SKColors.Black.WithAlpha(90));
            c.DrawRoundRect(body, 14, 14, fill);
        }
        // Planks, then the gold corner bands and foot.
        using (var plank = Stroke(_edge.WithAlpha(120), 3))
            foreach (var y in new[] { 166f, 204 }) c.DrawLine(40, y, 260, y, plank);
        using var gold = Gold();
        foreach (var x in new[] { 52f, 224 }) c.DrawRect(x, 128, 24, 116, gold);
        c.DrawRect(34, 228, 232, 12, gold);
        // Stroked after the bands and foot, so the outline stays unbroken over their ends; the
        // clasp follows and sits on top of it.
        using (var edge = Stroke(_edge, 4)) c.DrawRoundRect(body, 14, 14, edge);
        var clasp = SKRect.Create(126, 122, 48, 52);
        c.DrawRoundRect(clasp, 10, 10, gold);
        GoldStar(c, 150, 150, 16);
        return bmp;
    }

    private static SKBitmap LidSprite()
    {
        var bmp = NewBitmap(W * 2, H * 2);
        using var c = new SKCanvas(bmp);
        using var shape = new SKPathBuilder();
        shape.MoveTo(24, 138);
        shape.LineTo(24, 96);
        // The control points at y = 24 are not reached: halfway along, the curve is at (96 + 72 +
        // 72 + 96) / 8 = 42, the top of the dome.
        shape.CubicTo(24, 24, 276, 24, 276, 96);
        shape.LineTo(276, 138);
        shape.Close();
        using (var fill = Vertical(Mix(_wood, SKColors.White, 0.15f), _woodDark, 30, 138))
        {
            fill.ImageFilter = SKImageFilter.CreateDropShadow(0, 4, 4, 4, SKColors.Black.WithAlpha(70));
            DrawShape(c, shape, fill);
        }
        // The bands start at y = 20, above the dome, and rely on this clip for their curved ends.
        // It is lifted before the outline is stroked, as it would cut away the stroke's outer
        // half.
        c.Save();
        using (var clip = shape.Snapshot()) c.ClipPath(clip, antialias: true);
        using (var gold = Gold())
        {
            foreach (var x in new[] { 50f, 226 }) c.DrawRect(x, 20, 24, 120, gold);
            c.DrawRect(20, 122, 260, 16, gold);
        }
        using (var sheen = Vertical(SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0), 36, 70)) c.DrawOval(150, 52, 86, 16, sheen);
        c.Restore();
        using (var edge = Stroke(_edge, 4)) DrawShape(c, shape, edge);
        return bmp;
    }

    // Light fanning up out of the open trunk, brightest at its mouth.
    private static SKBitmap LightSprite()
    {
        var bmp = NewBitmap(W * 2, H * 2);
        using var c = new SKCanvas(bmp);
        using var beam = new SKPathBuilder();
        // Widens from 180 texels at the mouth to the full 300 at the top, while the gradient's
        // alpha falls from 220 to 0.
        beam.MoveTo(60, 136);
        beam.LineTo(0, 0);
        beam.LineTo(300, 0);
        beam.LineTo(240, 136);
        beam.Close();
        using (var paint = Vertical(Hex(0xFFF6C8, 0), Hex(0xFFF0A0, 220), 0, 136)) DrawShape(c, beam, paint);
        SoftGlow(c, 150, 134, 110, Hex(0xFFF3B0, 240));
        return bmp;
    }

    private static SKBitmap SparkleSprite()
    {
        var bmp = NewBitmap(W * 2, H * 2);
        using var c = new SKCanvas(bmp);
        (float X, float Y, float R)[] stars = [(56, 60, 14), (150, 26, 18), (244, 56, 13), (30, 132, 9), (272, 128, 10), (104, 92, 8), (200, 88, 9)];
        foreach (var (x, y, r) in stars)
        {
            // The glow scales with the star (r = 10 gives 22) and is drawn first, so the white
            // star stays crisp on top.
            SoftGlow(c, x, y, r * 2.2f, Hex(0xFFF6C8, 160));
            using var sparkle = StarPath(x, y, r, 0.28f, 4);
            using var fill = Fill(SKColors.White);
            DrawShape(c, sparkle, fill);
        }
        return bmp;
    }
}
