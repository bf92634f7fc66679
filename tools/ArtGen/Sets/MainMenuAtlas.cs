/*
 * Paints the home screen's sprites with Skia and describes them as one atlas plan. Plan hands
 * AtlasPlan a function whose list pairs each sprite name with a painted bitmap; the backdrop comes
 * from ScenePainter, the others from the painters here. Icon and BadgePill make the bitmap and run
 * a callback that draws the symbol, so callback coordinates are tied to the host's size. Painters
 * work from back to front, so the order of draw calls decides what covers what. They dispose
 * canvas and paints but hand the bitmap on.
 */
using ArtGen.Drawing;
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;
using static ArtGen.Drawing.UiKitStyle;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/MainMenu": the home screen. A terraced-hills backdrop, the logo of stacked tiles on a jade
/// medallion, the large gold level button, the amber travel button, the cream round button plate and the icons
/// that sit on it (daily calendar, task scroll, ranking cup, travel compass, album, theme palette, settings gear),
/// the avatar, its frame and the name plate, the hard and Zen badges, the red dot, the idle glow around the level
/// button, the lock, the reward chest, the clock and the cover sparkle. Drawn at twice reference size.
/// </summary>
public static class MainMenuAtlas
{
    public const string Path = "Atlas/UI/MainMenu";

    private static readonly SceneStyle _home =
        new("Home", Hex(0x1E6452), Hex(0x35876A), Hex(0x1B5444), Hex(0x0F3329), Hex(0xFFF1C8), SceneMotif.Terraces);

    public static AtlasPlan Plan() => new(Path, () =>
    [
        new("home_bg", ScenePainter.Draw(_home)),
        new("home_logo", Logo()),
        new("home_btn_level", Pill(940, 340, Hex(0xF6C453), Hex(0xD9892A), Hex(0x9A5A14))),
        new("home_btn_travel", Pill(760, 208, Hex(0x4FB7A0), Hex(0x23705A), Hex(0x124638))),
        new("home_btn_round", RoundPlate()),
        new("home_icon_daily", Icon(Calendar)),
        new("home_icon_task", Icon(Scroll)),
        new("home_icon_ranking", Icon(Cup)),
        new("home_icon_travel", Icon(Compass)),
        new("home_icon_collect", Icon(Album)),
        new("home_icon_theme", Icon(Palette)),
        new("home_icon_settings", Icon(Gear)),
        new("home_avatar", Avatar()),
        new("home_avatar_frame", Frame()),
        new("home_name_plate", NamePlate(), Border: [100, 60, 60, 60]),
        new("home_badge_hard", BadgePill(Hex(0xF07A3C), Hex(0xB8361E), (c, x, y) => Flame(c, x, y + 30, 64, Hex(0xFFE07A), Hex(0xFFF6D0)))),
        new("home_badge_zen", BadgePill(Hex(0x6FC0E6), Hex(0x2F7FB8), (c, x, y) => Lotus(c, x, y, 28, Hex(0xFFD0E0), Hex(0xB04A72)))),
        new("home_red_dot", RedDot()),
        new("home_idle_glow", IdleGlow()),
        new("home_lock", LockIcon()),
        new("home_rank_box", Chest()),
        new("home_clock", Clock()),
        new("home_cover_fx", CoverSparkle()),
    ], 2048, UiKitAtlas.PixelsPerUnit);

    // Three tiles fanned on a jade medallion with a gold rim, two stars beside.
    private static SKBitmap Logo()
    {
        var bmp = NewBitmap(880, 560);
        using var c = new SKCanvas(bmp);
        SoftGlow(c, 440, 280, 260, Hex(0xFFF1C8, 110));
        using (var disc = Vertical(JadeLight, JadeDeep, 60, 500))
        {
            disc.ImageFilter = Shadow(10, 12, 110);
            c.DrawCircle(440, 280, 220, disc);
        }
        using (var rim = Stroke(Gold, 14)) c.DrawCircle(440, 280, 212, rim);
        using (var rim2 = Stroke(GoldDark, 4)) c.DrawCircle(440, 280, 194, rim2);
        // The middle tile comes last so that it lies over the two fanned ones. Each tile turns
        // about a point on its own centre line: for dx -110 the pivot is x 330 and the tile spans
        // 255 to 405, so the turn tilts it without throwing it off to the side.
        foreach (var (dx, turn, n) in new[] { (-110f, -14f, 2), (110f, 14f, 3), (0f, 0f, 1) })
        {
            c.Save();
            c.RotateDegrees(turn, 440 + dx, 300);
            Tile(c, 440 + dx - 75, 180, 150, Dots(n, n == 1 ? Hex(0xC8402E) : Hex(0x1F7A57)));
            c.Restore();
        }
        GoldStar(c, 170, 150, 34);
        GoldStar(c, 710, 150, 34);
        GoldStar(c, 740, 420, 22);
        return bmp;
    }

    // A glossy raised pill: light top, deep lip, a gold hairline inside.
    private static SKBitmap Pill(int w, int h, SKColor light, SKColor main, SKColor lip)
    {
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        // The face leaves 40 texels under it for the lip, which sits 22 lower, and for the shadow:
        // at 940 x 340 the face is 908 x 288 and ends at y 300, and the lip ends at 322.
        var face = SKRect.Create(16, 12, w - 32, h - 52);
        // Half the height gives fully round ends. The hairline below uses r - 10, so h must stay
        // above 72 to keep that radius positive.
        var r = face.Height / 2;
        using (var under = Fill(lip))
        {
            under.ImageFilter = Shadow(8, 10, 110);
            c.DrawRoundRect(Offset(face, 0, 22), r, r, under);
        }
        using (var body = Vertical(light, main, face.Top, face.Bottom)) c.DrawRoundRect(face, r, r, body);
        var shine = SKRect.Create(face.Left + r * 0.6f, face.Top + 10, face.Width - r * 1.2f, face.Height * 0.36f);
        using (var gloss = Vertical(SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0), shine.Top, shine.Bottom))
            c.DrawRoundRect(shine, shine.Height / 2, shine.Height / 2, gloss);
        using (var line = Stroke(SKColors.White.WithAlpha(110), 5)) c.DrawRoundRect(SKRect.Inflate(face, -10, -10), r - 10, r - 10, line);
        return bmp;
    }

    /// <summary>
    /// The slab is a circle centred on (132, 130). The gold ring, 6 wide at radius 99, begins
    /// exactly where the well ends at 96, so no jade shows between them.
    /// </summary>
    private static SKBitmap RoundPlate()
    {
        var bmp = NewBitmap(264, 280);
        using var c = new SKCanvas(bmp);
        Slab(c, SKRect.Create(12, 10, 240, 240), 120, Jade, 14);
        using (var well = Vertical(Cream, CreamShade, 34, 226)) c.DrawCircle(132, 130, 96, well);
        using (var ring = Stroke(Gold, 6)) c.DrawCircle(132, 130, 99, ring);
        return bmp;
    }

    /// <summary>
    /// Gives the icons one common 184 square canvas. The callbacks use absolute coordinates laid
    /// out for that size, so a new size here means reworking them.
    /// </summary>
    private static SKBitmap Icon(Action<SKCanvas> draw)
    {
        var bmp = NewBitmap(184, 184);
        using var c = new SKCanvas(bmp);
        draw(c);
        return bmp;
    }

    // A calendar page: red binding on top, the day written on it by the screen.
    private static void Calendar(SKCanvas c)
    {
        var page = SKRect.Create(34, 40, 116, 112);
        using (var paper = Fill(SKColors.White)) { paper.ImageFilter = Shadow(3, 3, 70); c.DrawRoundRect(page, 14, 14, paper); }
        using (var top = Fill(Hex(0xD9443A))) c.DrawRoundRect(SKRect.Create(34, 40, 116, 30), 14, 14, top);
        // Squares off the lower corners of the rounded red band: it fills y 56 to 70, the stretch
        // taken up by the corner radius of 14.
        using (var top2 = Fill(Hex(0xD9443A))) c.DrawRect(SKRect.Create(34, 56, 116, 14), top2);
        using var ring = Stroke(Ink, 7);
        ring.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(64, 30, 64, 50, ring);
        c.DrawLine(120, 30, 120, 50, ring);
    }

    private static void Scroll(SKCanvas c)
    {
        using (var paper = Vertical(Hex(0xFFF3D6), Hex(0xEBD3A0), 30, 160)) { paper.ImageFilter = Shadow(3, 3, 70); c.DrawRoundRect(SKRect.Create(44, 30, 96, 126), 12, 12, paper); }
        using (var roll = Fill(Hex(0xC98A3A))) { c.DrawRoundRect(SKRect.Create(36, 24, 112, 18), 9, 9, roll); c.DrawRoundRect(SKRect.Create(36, 146, 112, 18), 9, 9, roll); }
        for (var i = 0; i < 3; i++)
        {
            var y = 66 + i * 28;
            Glyph(c, [[new(60, y), new(68, y + 8), new(82, y - 8)]], 6, Hex(0x37A55A), Hex(0x1F6E38));
            using var line = Stroke(Hex(0xB08A5A), 6);
            line.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(94, y, 124, y, line);
        }
    }

    /// <summary>
    /// Bowl, stem and foot share one paint, so the gradient runs over the cup as a whole instead of
    /// starting again in each piece. The bowl's points mirror about x 92.
    /// </summary>
    private static void Cup(SKCanvas c)
    {
        using (var gold = Vertical(Hex(0xFFE07A), GoldDark, 34, 130))
        {
            gold.ImageFilter = Shadow(3, 3, 70);
            using var bowl = new SKPathBuilder();
            bowl.MoveTo(52, 36);
            bowl.LineTo(132, 36);
            bowl.CubicTo(132, 96, 112, 118, 92, 118);
            bowl.CubicTo(72, 118, 52, 96, 52, 36);
            bowl.Close();
            DrawShape(c, bowl, gold);
            c.DrawRect(SKRect.Create(84, 116, 16, 20), gold);
            c.DrawRoundRect(SKRect.Create(60, 134, 64, 18), 6, 6, gold);
        }
        using (var handle = Stroke(GoldDark, 8))
        {
            c.DrawArc(SKRect.Create(30, 44, 34, 40), 90, 180, false, handle);
            c.DrawArc(SKRect.Create(120, 44, 34, 40), 270, 180, false, handle);
        }
        GoldStar(c, 92, 70, 18);
    }

    /// <summary>
    /// Both needle halves share the base line at y 92, from x 78 to 106, and the pin hides the
    /// middle of the seam. Their tips lie 50 from the centre, just inside the rim, whose inner edge
    /// is at 55.5.
    /// </summary>
    private static void Compass(SKCanvas c)
    {
        using (var face = Vertical(Cream, CreamShade, 30, 154)) { face.ImageFilter = Shadow(3, 3, 70); c.DrawCircle(92, 92, 60, face); }
        using (var rim = Stroke(Hex(0xC98A3A), 9)) c.DrawCircle(92, 92, 60, rim);
        using (var north = Fill(Hex(0xD9443A))) { using var n = new SKPathBuilder(); n.MoveTo(92, 42); n.LineTo(106, 92); n.LineTo(78, 92); n.Close(); DrawShape(c, n, north); }
        using (var south = Fill(JadeDark)) { using var s = new SKPathBuilder(); s.MoveTo(92, 142); s.LineTo(106, 92); s.LineTo(78, 92); s.Close(); DrawShape(c, s, south); }
        using (var pin = Fill(Gold)) c.DrawCircle(92, 92, 8, pin);
    }

    private static void Album(SKCanvas c)
    {
        using (var cover = Vertical(Hex(0xB8462E), Hex(0x7A2616), 36, 152)) { cover.ImageFilter = Shadow(3, 3, 70); c.DrawRoundRect(SKRect.Create(40, 34, 104, 120), 12, 12, cover); }
        // The square spine goes over the cover's rounded left corners, so the book has a straight
        // back edge.
        using (var spine = Fill(Hex(0x5A1A0E))) c.DrawRect(SKRect.Create(40, 34, 18, 120), spine);
        using (var label = Fill(Cream)) c.DrawRoundRect(SKRect.Create(70, 62, 60, 48), 8, 8, label);
        GoldStar(c, 100, 86, 16);
    }

    private static void Palette(SKCanvas c)
    {
        using (var board = Vertical(Hex(0xF3D9A4), Hex(0xD6AE6C), 36, 150))
        {
            board.ImageFilter = Shadow(3, 3, 70);
            c.DrawOval(SKRect.Create(30, 40, 126, 104), board);
        }
        // Clear mode wipes the board's pixels, shadow included, so the plate shows through; a
        // transparent colour in the default mode would change nothing. This relies on the icon
        // having its own bitmap: on a shared canvas it would also erase what lies below.
        using (var hole = Fill(SKColors.Transparent)) { hole.BlendMode = SKBlendMode.Clear; c.DrawCircle(118, 118, 12, hole); }
        var paints = new[] { Hex(0xD9443A), Hex(0x3FA883), Hex(0x4A9CCB), Hex(0xE8B44A) };
        var spots = new[] { new SKPoint(64, 76), new SKPoint(96, 62), new SKPoint(126, 80), new SKPoint(60, 110) };
        for (var i = 0; i < 4; i++) using (var p = Fill(paints[i])) c.DrawCircle(spots[i], 13, p);
    }

    /// <summary>
    /// A wheel of 16 steps, even ones at radius 62 (teeth), odd ones at 48 (gaps). Both points of a
    /// step keep its radius; the jump to the next step forms the side, as from (152.8, 104.1) to
    /// (139.1, 101.4) between steps 0 and 1.
    /// </summary>
    private static void Gear(SKCanvas c)
    {
        using var path = new SKPathBuilder();
        const float cx = 92, cy = 92;
        for (var k = 0; k < 16; k++)
        {
            var a = k * MathF.PI / 8 - MathF.PI / 16;
            var r = k % 2 == 0 ? 62f : 48f;
            var a2 = a + MathF.PI / 8;
            var p1 = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            var p2 = new SKPoint(cx + MathF.Cos(a2) * r, cy + MathF.Sin(a2) * r);
            if (k == 0) path.MoveTo(p1);
            else path.LineTo(p1);
            path.LineTo(p2);
        }
        path.Close();
        using (var fill = Vertical(Jade, JadeDark, 30, 154)) { fill.ImageFilter = Shadow(3, 3, 70); DrawShape(c, path, fill); }
        using (var hole = Fill(Cream)) c.DrawCircle(cx, cy, 20, hole);
    }

    // A round portrait: a panda face on a pale jade ground.
    private static SKBitmap Avatar()
    {
        var bmp = NewBitmap(200, 200);
        using var c = new SKCanvas(bmp);
        using (var ground = Vertical(JadeLight, Jade, 0, 200)) c.DrawCircle(100, 100, 98, ground);
        using (var ear = Fill(Hex(0x2A2A2A))) { c.DrawCircle(58, 62, 24, ear); c.DrawCircle(142, 62, 24, ear); }
        using (var face = Fill(SKColors.White)) c.DrawOval(SKRect.Create(40, 56, 120, 110), face);
        using (var eye = Fill(Hex(0x2A2A2A))) { c.DrawOval(SKRect.Create(64, 92, 26, 32), eye); c.DrawOval(SKRect.Create(110, 92, 26, 32), eye); c.DrawOval(SKRect.Create(90, 130, 20, 14), eye); }
        // Both glints sit 3 right of their eye's centre rather than mirrored, so they look lit
        // from one side.
        using (var shine = Fill(SKColors.White)) { c.DrawCircle(80, 102, 5, shine); c.DrawCircle(126, 102, 5, shine); }
        return bmp;
    }

    private static SKBitmap Frame()
    {
        var bmp = NewBitmap(248, 248);
        using var c = new SKCanvas(bmp);
        using (var ring = Stroke(Gold, 16)) { ring.ImageFilter = Shadow(3, 4, 90); c.DrawCircle(124, 124, 108, ring); }
        using (var inner = Stroke(GoldDark, 4)) c.DrawCircle(124, 124, 99, inner);
        using (var outer = Stroke(Hex(0xFFE7A3), 3)) c.DrawCircle(124, 124, 117, outer);
        GoldStar(c, 124, 18, 16);
        return bmp;
    }

    /// <summary>
    /// The plate leaves 60 empty on its left but 10 on its right. That margin lies inside the 100
    /// wide left border in Plan, so it does not stretch; moving the plate means changing that
    /// border.
    /// </summary>
    private static SKBitmap NamePlate()
    {
        var bmp = NewBitmap(660, 220);
        using var c = new SKCanvas(bmp);
        var r = SKRect.Create(60, 40, 590, 140);
        using (var fill = Vertical(Hex(0x0F3329, 210), Hex(0x0B2620, 230), r.Top, r.Bottom)) c.DrawRoundRect(r, 60, 60, fill);
        using (var edge = Stroke(Gold.WithAlpha(200), 4)) c.DrawRoundRect(SKRect.Inflate(r, -6, -6), 54, 54, edge);
        return bmp;
    }

    /// <summary>
    /// The emblem is called with (56, 58), close to the centre of the left round end at (58, 60),
    /// which leaves the rest of the pill free. Anchors differ by emblem: Plan passes the flame y +
    /// 30, so 88, and the lotus y itself.
    /// </summary>
    private static SKBitmap BadgePill(SKColor light, SKColor main, Action<SKCanvas, float, float> emblem)
    {
        var bmp = NewBitmap(300, 128);
        using var c = new SKCanvas(bmp);
        var face = SKRect.Create(8, 10, 284, 100);
        using (var body = Vertical(light, main, face.Top, face.Bottom)) { body.ImageFilter = Shadow(4, 5, 100); c.DrawRoundRect(face, 50, 50, body); }
        using (var edge = Stroke(SKColors.White, 5)) c.DrawRoundRect(SKRect.Inflate(face, -4, -4), 46, 46, edge);
        emblem(c, 56, 58);
        return bmp;
    }

    private static SKBitmap RedDot()
    {
        var bmp = NewBitmap(68, 68);
        using var c = new SKCanvas(bmp);
        using (var disc = Vertical(Hex(0xFF6A5A), Hex(0xD22A22), 4, 64)) { disc.ImageFilter = Shadow(2, 2, 90); c.DrawCircle(34, 32, 26, disc); }
        using (var ring = Stroke(SKColors.White, 5)) c.DrawCircle(34, 32, 26, ring);
        return bmp;
    }

    /// <summary>
    /// Sized to the level button: at one scale the 900 x 320 shape nearly matches the 908 x 288
    /// face that Pill draws, so mainly the blurred spill shows around it. Resize the two together.
    /// </summary>
    private static SKBitmap IdleGlow()
    {
        var bmp = NewBitmap(1120, 500);
        using var c = new SKCanvas(bmp);
        using var glow = new SKPaint { IsAntialias = true, Color = Hex(0xFFE07A, 210), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 40) };
        c.DrawRoundRect(SKRect.Create(110, 90, 900, 320), 160, 160, glow);
        foreach (var (x, y, r) in new[] { (120f, 120f, 26f), (1000f, 140f, 22f), (1040f, 380f, 30f), (90f, 400f, 20f) }) GoldStar(c, x, y, r);
        return bmp;
    }

    private static SKBitmap LockIcon()
    {
        var bmp = NewBitmap(88, 104);
        using var c = new SKCanvas(bmp);
        using (var shackle = Stroke(Hex(0x8A8F96), 11)) c.DrawArc(SKRect.Create(20, 8, 48, 56), 180, 180, false, shackle);
        using (var body = Vertical(Hex(0xFFD766), GoldDark, 40, 100)) { body.ImageFilter = Shadow(2, 3, 90); c.DrawRoundRect(SKRect.Create(10, 40, 68, 56), 12, 12, body); }
        // The slot starts at the circle's centre, so the two join into one keyhole.
        using (var hole = Fill(Ink)) { c.DrawCircle(44, 62, 8, hole); c.DrawRect(SKRect.Create(41, 62, 6, 18), hole); }
        return bmp;
    }

    private static SKBitmap Chest()
    {
        var bmp = NewBitmap(184, 184);
        using var c = new SKCanvas(bmp);
        // The lid is drawn second and overlaps the box from y 70 to 86. Its radius of 30 is more
        // than half its height of 50, so Skia scales it down to 25 and the sides become half
        // circles.
        using (var wood = Vertical(Hex(0xC9773A), Hex(0x7A3E16), 40, 160)) { wood.ImageFilter = Shadow(4, 5, 100); c.DrawRoundRect(SKRect.Create(22, 70, 140, 90), 14, 14, wood); c.DrawRoundRect(SKRect.Create(22, 36, 140, 50), 30, 30, wood); }
        using (var band = Fill(Gold)) { c.DrawRect(SKRect.Create(22, 78, 140, 12), band); c.DrawRect(SKRect.Create(80, 36, 24, 124), band); }
        using (var clasp = Fill(Hex(0xFFF1C8))) c.DrawRoundRect(SKRect.Create(84, 86, 16, 22), 4, 4, clasp);
        return bmp;
    }

    private static SKBitmap Clock()
    {
        var bmp = NewBitmap(64, 64);
        using var c = new SKCanvas(bmp);
        using (var face = Fill(Cream)) c.DrawCircle(32, 32, 26, face);
        using (var rim = Stroke(Gold, 5)) c.DrawCircle(32, 32, 26, rim);
        using var hand = Stroke(Ink, 5);
        hand.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(32, 32, 32, 16, hand);
        c.DrawLine(32, 32, 44, 36, hand);
        return bmp;
    }

    private static SKBitmap CoverSparkle()
    {
        var bmp = NewBitmap(360, 640);
        using var c = new SKCanvas(bmp);
        // The fixed seed gives the same sparkle on each run. A dot takes its numbers in the order
        // x, y, alpha, radius, so adding or moving a call shifts the later dots.
        var random = new Random(8);
        for (var i = 0; i < 40; i++)
        {
            var x = (float)random.NextDouble() * 360;
            var y = (float)random.NextDouble() * 640;
            // Next(120) gives 0 to 119, so alpha runs from 90 to 209; the radius below runs from 2
            // to just under 6.
            using var dot = new SKPaint { IsAntialias = true, Color = Hex(0xFFF1C8, (byte)(90 + random.Next(120))), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) };
            c.DrawCircle(x, y, 2 + (float)random.NextDouble() * 4, dot);
        }
        return bmp;
    }
}
