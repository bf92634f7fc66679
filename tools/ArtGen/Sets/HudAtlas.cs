/*
 * Paints the play screen's sprites with Skia and describes them as one atlas plan. Plan hands
 * AtlasPlan a function that builds the sprite list; each entry calls a painter that makes a
 * bitmap, draws on it from back to front and returns it. The painters dispose their canvas and
 * paints but not the bitmap, which passes to the sprite entry. RoundButton and Badge take a
 * callback for the symbol, whose coordinates are fixed to the host's bitmap. Borders in Plan
 * depend on the painters' insets and corner radii, so change them together.
 */
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.UiKitStyle;
using static ArtGen.Sets.PlayScreenNames;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/GamePlayHud": the play screen's header, counter plates, header buttons, combo light, score flash, ranking
/// collect plate, prop bar, prop button face and count badges. Drawn at twice reference size; plates are 9-sliced.
/// </summary>
public static class HudAtlas
{
    /// <summary>
    /// The path needs its class name, since plain HudAtlas here means this class. The last border
    /// value is the top one: PropBar's 88 is the tray's upper edge at 24 plus its corner radius of
    /// 64.
    /// </summary>
    public static AtlasPlan Plan() => new(PlayScreenNames.HudAtlas, () =>
    [
        new(Header, HeaderBar(), Border: [64, 72, 64, 24]),
        new(InfoPlate, Plate(Cream, CreamShade, Gold, 3), Border: [44, 44, 44, 44]),
        new(ScorePlate, Plate(JadeDark.WithAlpha(200), JadeDeep.WithAlpha(220), JadeLight.WithAlpha(160), 2), Border: [44, 44, 44, 44]),
        new(BackButton, RoundButton(Back)),
        new(OptionButton, RoundButton(Gear)),
        new(ComboLight, LightLine()),
        new(ScoreFlash, Flash()),
        new(CollectPlate, Plate(Hex(0x3B2A14, 210), Hex(0x23180A, 230), Gold, 3), Border: [44, 44, 44, 44]),
        new(PropBar, Tray(), Border: [88, 40, 88, 88]),
        new(PropSlot, Slot()),
        new(CountBadge, Badge(Red, null)),
        new(PlusBadge, Badge(Hex(0x37A55A), Plus)),
    ], 1024, UiKitAtlas.PixelsPerUnit);

    // A jade band across the top: darker at the top edge, a gold hairline and a soft shadow below its rounded foot.
    private static SKBitmap HeaderBar()
    {
        // The band starts 60 above the bitmap, so its upper rounded corners are cut off and only
        // the foot at y 160 looks round; the 40 texels below it are left for the shadow.
        var bmp = NewBitmap(256, 200);
        using var c = new SKCanvas(bmp);
        var band = SKRect.Create(0, -60, 256, 220);
        using (var fill = Vertical(JadeDeep, Jade, 0, 160))
        {
            fill.ImageFilter = Shadow(8, 10, 90);
            c.DrawRoundRect(band, 48, 48, fill);
        }
        using (var sheen = Vertical(SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(40), 60, 140))
            c.DrawRoundRect(SKRect.Create(0, 60, 256, 84), 40, 40, sheen);
        using var line = Stroke(Gold, 4);
        c.DrawLine(40, 146, 216, 146, line);
        using var under = Stroke(GoldDark.WithAlpha(160), 2);
        c.DrawLine(40, 150, 216, 150, under);
        return bmp;
    }

    /// <summary>
    /// A rounded plate to be 9-sliced. The side inset of 8 plus the radius of 36 gives the 44 side
    /// border in Plan, so widening a plate does not stretch its curves. The rim's radius is 31
    /// because it lies 5 further in.
    /// </summary>
    private static SKBitmap Plate(SKColor top, SKColor bottom, SKColor rim, float rimWidth)
    {
        var bmp = NewBitmap(200, 112);
        using var c = new SKCanvas(bmp);
        var r = SKRect.Create(8, 6, 184, 92);
        using (var fill = Vertical(top, bottom, r.Top, r.Bottom))
        {
            fill.ImageFilter = Shadow(4, 4, 60);
            c.DrawRoundRect(r, 36, 36, fill);
        }
        using (var edge = Stroke(rim, rimWidth)) c.DrawRoundRect(SKRect.Inflate(r, -5, -5), 31, 31, edge);
        return bmp;
    }

    /// <summary>
    /// The slab is a 104 square with radius 52, so a circle centred on (60, 60); the ring and the
    /// glyph callbacks count on that centre.
    /// </summary>
    private static SKBitmap RoundButton(Action<SKCanvas> glyph)
    {
        var bmp = NewBitmap(120, 128);
        using var c = new SKCanvas(bmp);
        Slab(c, SKRect.Create(8, 8, 104, 104), 52, Hex(0xF4E7C8), 10);
        using (var ring = Stroke(GoldDark.WithAlpha(200), 3)) c.DrawCircle(60, 60, 47, ring);
        glyph(c);
        return bmp;
    }

    private static void Back(SKCanvas c) => Glyph(c, [[new(68, 34), new(44, 60), new(68, 86)]], 13, JadeDark, Cream);

    /// <summary>
    /// An eight-tooth wheel: 16 steps of 22.5 degrees alternate between radius 34 and 26. Each step
    /// adds two points at one radius, and the line to the next step forms a tooth's side. Starting
    /// 11.25 degrees back centres the first tooth on the x axis, from (93.4, 53.4) to (93.4, 66.6).
    /// </summary>
    private static void Gear(SKCanvas c)
    {
        using var path = new SKPathBuilder();
        const float cx = 60, cy = 60;
        for (var k = 0; k < 16; k++)
        {
            var a = k * MathF.PI / 8 - MathF.PI / 16;
            var r = k % 2 == 0 ? 34f : 26f;
            var a2 = a + MathF.PI / 8;
            var p1 = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            var p2 = new SKPoint(cx + MathF.Cos(a2) * r, cy + MathF.Sin(a2) * r);
            if (k == 0) path.MoveTo(p1);
            else path.LineTo(p1);
            path.LineTo(p2);
        }
        path.Close();
        using (var fill = Vertical(Jade, JadeDark, 26, 94)) DrawShape(c, path, fill);
        // The hole is painted in the slab colour of RoundButton, not cut out, so both colours must
        // change together.
        using (var hole = Fill(Hex(0xF4E7C8))) c.DrawCircle(cx, cy, 11, hole);
    }

    // A white glowing line, brightest in the middle, for the score's combo light (tinted per theme colour).
    private static SKBitmap LightLine()
    {
        var bmp = NewBitmap(320, 56);
        using var c = new SKCanvas(bmp);
        using var along = SKShader.CreateLinearGradient(new SKPoint(8, 0), new SKPoint(312, 0),
            [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using (var glow = new SKPaint { IsAntialias = true, Shader = along, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9) })
            c.DrawRoundRect(SKRect.Create(8, 16, 304, 24), 12, 12, glow);
        using (var core = new SKPaint { IsAntialias = true, Shader = along }) c.DrawRoundRect(SKRect.Create(20, 25, 280, 6), 3, 3, core);
        return bmp;
    }

    // A soft white burst with short rays behind a changing score.
    private static SKBitmap Flash()
    {
        var bmp = NewBitmap(192, 192);
        using var c = new SKCanvas(bmp);
        using (var rays = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
            for (var k = 0; k < 12; k++)
            {
                c.Save();
                // Save and Restore keep each turn separate; without them the angles would add up
                // (0, 30, 90, 180). Even rays reach 86 from the centre, odd ones 66.
                c.RotateDegrees(k * 30, 96, 96);
                using var ray = new SKPathBuilder();
                ray.MoveTo(92, 96);
                ray.LineTo(96, k % 2 == 0 ? 10 : 30);
                ray.LineTo(100, 96);
                ray.Close();
                DrawShape(c, ray, rays);
                c.Restore();
            }
        using var core = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(96, 96), 64, [SKColors.White, SKColors.White.WithAlpha(140), SKColors.White.WithAlpha(0)],
                [0f, 0.4f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(96, 96, 64, core);
        return bmp;
    }

    // The prop bar: a cream tray with a jade rim, rounded on top, standing on the screen's bottom edge.
    private static SKBitmap Tray()
    {
        var bmp = NewBitmap(256, 216);
        using var c = new SKCanvas(bmp);
        // The shapes run past the bitmap's foot (the rim to y 284 of 216), so their lower corners
        // are cut off and the tray stands flat. The shadow's offset of -6 throws it upward.
        var rim = SKRect.Create(0, 24, 256, 260);
        using (var outer = Vertical(JadeLight, JadeDark, 24, 216))
        {
            outer.ImageFilter = SKImageFilter.CreateDropShadow(0, -6, 10, 10, SKColors.Black.WithAlpha(70));
            c.DrawRoundRect(rim, 64, 64, outer);
        }
        using (var sheet = Vertical(Cream, CreamShade, 36, 216)) c.DrawRoundRect(SKRect.Create(12, 36, 232, 240), 54, 54, sheet);
        using var line = Stroke(Gold.WithAlpha(190), 3);
        c.DrawRoundRect(SKRect.Create(22, 46, 212, 230), 46, 46, line);
        return bmp;
    }

    // The round face of a prop button: a jade ring around a cream well the prop icon sits in.
    private static SKBitmap Slot()
    {
        var bmp = NewBitmap(288, 304);
        using var c = new SKCanvas(bmp);
        Slab(c, SKRect.Create(12, 12, 264, 264), 132, Jade, 16);
        // Shade at the top and light at the bottom, the reverse of Plate's cream use, makes the
        // well look sunken.
        using (var well = Vertical(CreamShade, Cream, 40, 248))
            c.DrawCircle(144, 144, 106, well);
        using (var inner = Stroke(JadeDark.WithAlpha(120), 4)) c.DrawCircle(144, 144, 106, inner);
        using var glint = Stroke(SKColors.White.WithAlpha(120), 6);
        glint.StrokeCap = SKStrokeCap.Round;
        // From 200 degrees clockwise to 270, the upper left, at radius 114: between the well's 106
        // and the slab's 132.
        c.DrawArc(SKRect.Create(30, 30, 228, 228), 200, 70, false, glint);
        return bmp;
    }

    /// <summary>
    /// A null mark leaves the disc bare. The white ring, 6 wide at radius 38, covers the disc's
    /// edge at 39.
    /// </summary>
    private static SKBitmap Badge(SKColor colour, Action<SKCanvas>? mark)
    {
        var bmp = NewBitmap(88, 92);
        using var c = new SKCanvas(bmp);
        using (var disc = Vertical(Mix(colour, SKColors.White, 0.25f), Mix(colour, SKColors.Black, 0.15f), 4, 84))
        {
            disc.ImageFilter = Shadow(3, 3, 80);
            c.DrawCircle(44, 44, 39, disc);
        }
        using (var ring = Stroke(SKColors.White, 6)) c.DrawCircle(44, 44, 38, ring);
        mark?.Invoke(c);
        return bmp;
    }

    private static void Plus(SKCanvas c) => Glyph(c, [[new(44, 26), new(44, 62)], [new(26, 44), new(62, 44)]], 10, SKColors.White, Hex(0x1F6E38));
}
