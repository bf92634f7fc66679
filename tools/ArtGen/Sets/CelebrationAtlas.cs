/*
 * Paints the celebration pieces, each on its own bitmap in that bitmap's pixel coordinates, and
 * returns them sorted by height for packing. Plan lists name, size and painter; Sprite creates the
 * bitmap and runs the painter at once. The painters build up layers from back to front, commonly a
 * shadowed gold shape, then its outline, then ornaments, and share GoldFill for their metal. Since
 * sizes are given in Plan but coordinates in the painters, the two must be changed together.
 */
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;
using static ArtGen.Drawing.UiKitStyle;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/Celebration": the pieces of the end-of-level celebrations (rays, glow, trophy, crown, laurel, combo
/// medal, firework, plain ribbon, stars, confetti) and of the step-complete pop (check badge, ring). No words.
/// </summary>
public static class CelebrationAtlas
{
    /// <summary>Soft sprites drawn at reference size (one texel per reference pixel): the skeletons show them twice as big as native.</summary>
    public static readonly string[] HalfResolution = ["fc_rays", "fc_glow"];

    /// <summary>
    /// Paired by index with the colours below: a name added here without a colour makes Plan's loop
    /// run off the end of that array.
    /// </summary>
    public static readonly string[] Confetti = ["fc_confetti_0", "fc_confetti_1", "fc_confetti_2", "fc_confetti_3"];
    private static readonly SKColor[] _confettiColours = [Hex(0xE5483F), Hex(0x3FA883), Hex(0x2F8FD6), Hex(0xF4C542)];

    public static AtlasPlan Plan() => new(PlayScreenNames.CelebrationAtlas, () =>
    {
        var list = new List<SpriteImage>
        {
            new("fc_rays", Sprite(320, 320, c => Rays(c, 160, 160, 159, 18, Hex(0xFFE9A0, 210)))),
            new("fc_glow", Sprite(200, 200, c => SoftGlow(c, 100, 100, 99, Hex(0xFFF3C0, 235)))),
            new("fc_trophy", Sprite(280, 320, Trophy)),
            new("fc_crown", Sprite(280, 220, Crown)),
            new("fc_laurel", Sprite(440, 320, Laurel)),
            new("fc_combo", Sprite(300, 300, ComboMedal)),
            new("fc_firework", Sprite(320, 320, Firework)),
            new("fc_ribbon", Sprite(900, 200, c => Ribbon(c, SKRect.Create(150, 30, 600, 120), Hex(0xF06A5A), Hex(0xC9302A), Hex(0x7A1A14), Hex(0xFFE7A3)))),
            new("fc_star", Sprite(96, 96, c => GoldStar(c, 48, 50, 44))),
            new("step_badge", Sprite(280, 280, StepBadge)),
            new("step_ring", Sprite(360, 360, StepRing)),
        };
        for (var i = 0; i < Confetti.Length; i++)
        {
            var colour = _confettiColours[i];
            // The lambda captures the loop's single i, which works because Sprite runs it before
            // returning; run later, it would see the final value. Pieces 0 and 2 become flat
            // slips, 1 and 3 curled streamers.
            list.Add(new(Confetti[i], Sprite(40, 28, c => ConfettiPiece(c, colour, i % 2 == 1))));
        }
        // Tallest first, so the shelves waste little of the page.
        return list.OrderByDescending(s => s.Bitmap.Height).ToList();
    }, 2048, UiKitAtlas.PixelsPerUnit);

    /// <summary>
    /// The canvas is disposed on return while the bitmap lives on and passes to the caller.
    /// </summary>
    private static SKBitmap Sprite(int w, int h, Action<SKCanvas> draw)
    {
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        draw(c);
        return bmp;
    }

    /// <summary>
    /// The ramp is fixed to canvas heights, not to the shape, so pass the top and bottom of what is
    /// to be filled. The caller disposes the paint.
    /// </summary>
    private static SKPaint GoldFill(float top, float bottom) => Vertical(Hex(0xFFF0A0), Hex(0xD08A18), top, bottom);

    private static void Trophy(SKCanvas c)
    {
        // One ramp for stem and foot together: the foot, starting at y 236, is already about 77%
        // of the way to the dark gold, so the two read as one piece of metal.
        using var gold = GoldFill(20, 300);
        using var edge = Stroke(Hex(0x9C5E0E), 5);
        edge.StrokeJoin = SKStrokeJoin.Round;
        // Handles.
        using (var handle = Stroke(Hex(0xE3A52C), 18))
        {
            // A sweep of 180 from 90 passes through the left, giving the left half of the oval;
            // the next call starts at 270 and gives the right half. Both precede the cup, which
            // covers the parts that overlap it.
            c.DrawArc(SKRect.Create(22, 50, 90, 100), 90, 180, false, handle);
            c.DrawArc(SKRect.Create(168, 50, 90, 100), 270, 180, false, handle);
        }
        using var cup = new SKPathBuilder();
        cup.MoveTo(56, 36);
        cup.LineTo(224, 36);
        cup.CubicTo(224, 140, 190, 190, 140, 196);
        cup.CubicTo(90, 190, 56, 140, 56, 36);
        cup.Close();
        using (var shadowed = GoldFill(36, 196))
        {
            // The shadow belongs to the paint, so the cup gets one of its own; set on the shared
            // gold it would also fall from the stem and foot.
            shadowed.ImageFilter = Shadow(6, 6, 80);
            DrawShape(c, cup, shadowed);
        }
        DrawShape(c, cup, edge);
        // Stem, foot and plinth overlap by a few pixels (the stem ends at 238, the foot begins at
        // 236), which leaves no seam between them.
        c.DrawRect(124, 194, 32, 44, gold);
        var foot = SKRect.Create(78, 236, 124, 30);
        c.DrawRoundRect(foot, 8, 8, gold);
        c.DrawRoundRect(foot, 8, 8, edge);
        var plinth = SKRect.Create(62, 262, 156, 40);
        using (var wood = Vertical(Hex(0xB3281F), Hex(0x6E1410), plinth.Top, plinth.Bottom)) c.DrawRoundRect(plinth, 10, 10, wood);
        using (var shine = Vertical(SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0), 40, 150))
            c.DrawRoundRect(SKRect.Create(84, 46, 26, 110), 13, 13, shine);
        GoldStar(c, 140, 104, 38);
        using var ring = Stroke(Hex(0xFFF6C8), 4);
        c.DrawCircle(140, 106, 50, ring);
    }

    private static void Crown(SKCanvas c)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(30, 180);
        path.LineTo(18, 60);
        path.LineTo(84, 118);
        path.LineTo(140, 30);
        path.LineTo(196, 118);
        path.LineTo(262, 60);
        path.LineTo(250, 180);
        path.Close();
        using (var gold = GoldFill(30, 200)) { gold.ImageFilter = Shadow(6, 6, 80); DrawShape(c, path, gold); }
        using (var edge = Stroke(Hex(0x9C5E0E), 5)) { edge.StrokeJoin = SKStrokeJoin.Round; DrawShape(c, path, edge); }
        var band = SKRect.Create(26, 168, 228, 34);
        // Starting the ramp 20 above the band skips the palest gold: the band's top edge is
        // already 20 / 54, about 37%, along, so it stands out from the crown behind it.
        using (var fill = GoldFill(band.Top - 20, band.Bottom)) c.DrawRoundRect(band, 10, 10, fill);
        using (var edge = Stroke(Hex(0x9C5E0E), 4)) c.DrawRoundRect(band, 10, 10, edge);
        // The gems sit on the band's middle line, 168 + 34 / 2 = 185.
        foreach (var (x, colour) in new[] { (70f, 0x2F8FD6u), (140f, 0xE5483Fu), (210f, 0x3FA883u) })
        {
            using var gem = Vertical(Mix(Hex(colour), SKColors.White, 0.45f), Hex(colour), 172, 200);
            c.DrawCircle(x, 185, 11, gem);
        }
        // Each pearl is centred 4 above one of the three tips of the outline, hiding its sharp
        // corner; move the two together.
        foreach (var (x, y) in new[] { (18f, 56f), (140f, 26f), (262f, 56f) })
        {
            using var pearl = Vertical(SKColors.White, Hex(0xE8DCC0), y - 12, y + 12);
            c.DrawCircle(x, y, 13, pearl);
        }
    }

    // Two laurel branches growing from the bottom up both sides, open at the top.
    private static void Laurel(SKCanvas c)
    {
        const float cx = 220, cy = 160, r = 130;
        using var leaf = Vertical(Hex(0x9FE0C0), Hex(0x23705A), 20, 310);
        using var vein = Stroke(Hex(0x1A5544), 2);
        using var stem = Stroke(Hex(0x1A5544), 7);
        stem.StrokeCap = SKStrokeCap.Round;
        var arc = SKRect.Create(cx - r, cy - r, 2 * r, 2 * r);
        // The side serves as the direction of travel: +1 increases the angle from 100 to 245, up
        // the left, and -1 decreases it from 80 to -65, up the right. The 20 degrees between the
        // starts keep the stems apart at the bottom.
        foreach (var side in new[] { 1f, -1f })
        {
            // Screen angles (y down): 90 is the bottom; the left branch grows through 180, the right through 0.
            var start = side > 0 ? 100f : 80f;
            c.DrawArc(arc, start, side * 145, false, stem);
            for (var k = 0; k < 7; k++)
            {
                // Seven leaf pairs, 20 degrees apart: on the left branch they stand at 110, 130
                // and so on to 230, short of the stem's end at 245.
                var theta = start + side * (10 + k * 20);
                var rad = theta * MathF.PI / 180;
                var p = new SKPoint(cx + MathF.Cos(rad) * r, cy + MathF.Sin(rad) * r);
                // A right angle to the radius, taken in the direction of travel, is the way the
                // stem is heading at this point. The pair of leaves spreads 38 degrees to either
                // side of it.
                var growth = theta + side * 90;
                // Leaves shrink towards the tip, from 1.1 at the bottom to 0.74 for the seventh
                // pair.
                var size = 1.1f - k * 0.06f;
                foreach (var spread in new[] { -38f, 38f })
                {
                    c.Save();
                    c.Translate(p.X, p.Y);
                    c.RotateDegrees(growth + spread);
                    c.Scale(size);
                    using var l = new SKPathBuilder();
                    l.MoveTo(0, 0);
                    l.CubicTo(12, -15, 36, -15, 50, 0);
                    l.CubicTo(36, 15, 12, 15, 0, 0);
                    l.Close();
                    DrawShape(c, l, leaf);
                    c.DrawLine(4, 0, 40, 0, vein);
                    c.Restore();
                }
            }
            // A berry-like bud at each tip.
            var tip = (start + side * 150) * MathF.PI / 180;
            using var bud = Vertical(Hex(0xFFF0A0), Hex(0xD08A18), cy - r, cy);
            c.DrawCircle(cx + MathF.Cos(tip) * r, cy + MathF.Sin(tip) * r, 10, bud);
        }
    }

    // A jade medallion with a flame over three stars: a run of matches without a break.
    private static void ComboMedal(SKCanvas c)
    {
        using (var disc = GoldFill(10, 290)) { disc.ImageFilter = Shadow(6, 6, 80); c.DrawCircle(150, 150, 136, disc); }
        using (var inner = Vertical(JadeLight, JadeDeep, 30, 270)) c.DrawCircle(150, 150, 116, inner);
        // Radius 124 lies in the gold margin left between the jade disc at 116 and the outer edge
        // at 136.
        using (var ring = Stroke(Hex(0xFFF3C8), 5)) c.DrawCircle(150, 150, 124, ring);
        Flame(c, 150, 160, 120, Hex(0xE8542A), Hex(0xFFD64A));
        GoldStar(c, 96, 200, 24);
        GoldStar(c, 150, 214, 30);
        GoldStar(c, 204, 200, 24);
    }

    private static void Firework(SKCanvas c)
    {
        SKColor[] colours = [Hex(0xFFD23F), Hex(0xE5483F), Hex(0x7FD3B0), Hex(0x8FC4FF)];
        for (var k = 0; k < 16; k++)
        {
            var a = k * MathF.PI / 8;
            var colour = colours[k % colours.Length];
            using var trail = Stroke(colour, 7);
            trail.StrokeCap = SKStrokeCap.Round;
            // Long and short rays alternate. The four colours repeat in step with that, so the
            // first and third appear on long rays only and the second and fourth on short ones.
            var inner = k % 2 == 0 ? 40f : 56f;
            var outer = k % 2 == 0 ? 140f : 112f;
            c.DrawLine(160 + MathF.Cos(a) * inner, 160 + MathF.Sin(a) * inner, 160 + MathF.Cos(a) * outer, 160 + MathF.Sin(a) * outer, trail);
            using var spark = Fill(SKColors.White);
            // The longest ray sets the sprite's size: 140 + 10 for the offset + 7 for the spark is
            // 157, within the 160 from centre to edge.
            c.DrawCircle(160 + MathF.Cos(a) * (outer + 10), 160 + MathF.Sin(a) * (outer + 10), 7, spark);
        }
        // Comes after the rays so that the glow softens their inner ends, which start 40 and 56
        // from the centre.
        SoftGlow(c, 160, 160, 70, Hex(0xFFFFFF, 230));
        GoldStar(c, 160, 162, 54);
    }

    private static void StepBadge(SKCanvas c)
    {
        using (var disc = GoldFill(8, 272)) { disc.ImageFilter = Shadow(6, 6, 80); c.DrawCircle(140, 136, 126, disc); }
        using (var inner = Vertical(JadeLight, JadeDark, 24, 250)) c.DrawCircle(140, 136, 106, inner);
        using (var ring = Stroke(Hex(0xFFF3C8), 5)) c.DrawCircle(140, 136, 114, ring);
        // The three points form a single bent stroke, a tick. Its far end is about 65 from the
        // badge's centre, well inside the jade disc of radius 106.
        Glyph(c, [[new(88, 140), new(126, 178), new(194, 100)]], 26, SKColors.White, JadeDeep);
    }

    private static void StepRing(SKCanvas c)
    {
        // The soft band reaches 150 + 12 = 162 from the centre, leaving 18 pixels, twice the
        // blur's sigma of 9, for it to fade before the sprite's edge. The crisp line goes on top.
        using (var soft = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 24, Color = Hex(0xFFE7A0, 150),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9),
        })
            c.DrawCircle(180, 180, 150, soft);
        using var line = Stroke(Hex(0xFFF6C8), 6);
        c.DrawCircle(180, 180, 150, line);
    }

    private static void ConfettiPiece(SKCanvas c, SKColor colour, bool curl)
    {
        using var fill = Vertical(Mix(colour, SKColors.White, 0.3f), colour, 2, 26);
        if (!curl)
        {
            c.DrawRoundRect(SKRect.Create(3, 5, 34, 18), 4, 4, fill);
            return;
        }
        using var wave = Stroke(colour, 8);
        wave.StrokeCap = SKStrokeCap.Round;
        using var path = new SKPathBuilder();
        path.MoveTo(6, 18);
        // An open curve, so it is stroked, not filled. With the round caps it spans x 2 to 38 of
        // the 40 available.
        path.CubicTo(14, 2, 22, 26, 34, 10);
        DrawShape(c, path, wave);
    }
}
