using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;
using static ArtGen.Drawing.UiKitStyle;

namespace ArtGen.Sets;

/// <summary>
/// The travel map's plates and buttons and the two pop-ups' frames, in the window kit's jade, cream and gold. No
/// sprite bakes words: captions, the title, the countdown and the item sit in labels and images over them.
/// </summary>
public static class TravelMapPlates
{
    private static readonly SKColor _lacquer = Hex(0xC9443A), _lacquerDark = Hex(0x7E1E17);
    private static readonly SKColor _hard = Hex(0xA8261E), _hardDark = Hex(0x561008);

    /// <summary>A rectangular raised button, sliced by the caller; its middle is plain for a caption.</summary>
    public static SKBitmap Button(int w, int h, SKColor colour)
    {
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        var face = SKRect.Create(8, 8, w - 16, h - 36);
        Slab(c, face, face.Height * 0.42f, colour, 16);
        using var rim = Stroke(SKColors.White.WithAlpha(140), 4);
        c.DrawRoundRect(SKRect.Inflate(face, -5, -5), face.Height * 0.42f - 5, face.Height * 0.42f - 5, rim);
        return bmp;
    }

    /// <summary>The reward-box marker over a stage that holds a box: a small gift on a cream badge.</summary>
    public static SKBitmap RewardBoxMarker()
    {
        var bmp = NewBitmap(160, 160);
        using var c = new SKCanvas(bmp);
        using (var badge = Vertical(Cream, CreamShade, 8, 148))
        {
            badge.ImageFilter = Shadow(4, 4, 70);
            c.DrawCircle(80, 76, 68, badge);
        }
        using (var ring = Stroke(Gold, 7)) c.DrawCircle(80, 76, 64, ring);
        var box = SKRect.Create(42, 72, 76, 50);
        using (var body = Vertical(_lacquer, _lacquerDark, box.Top, box.Bottom)) c.DrawRoundRect(box, 6, 6, body);
        using (var lid = Vertical(Mix(_lacquer, SKColors.White, 0.2f), _lacquer, 56, 76)) c.DrawRoundRect(SKRect.Create(36, 56, 88, 22), 6, 6, lid);
        using var band = Vertical(Hex(0xFFE7A0), GoldDark, 56, 122);
        c.DrawRect(72, 56, 16, 66, band);
        foreach (var dx in new[] { -1f, 1f })
        {
            using var bow = new SKPathBuilder();
            bow.MoveTo(80, 56);
            bow.CubicTo(80 + dx * 8, 30, 80 + dx * 36, 30, 80 + dx * 30, 52);
            bow.Close();
            DrawShape(c, bow, band);
        }
        return bmp;
    }

    /// <summary>The round target button: a gold ring round a jade well where the next item's picture sits.</summary>
    public static SKBitmap TargetButton()
    {
        var bmp = NewBitmap(280, 280);
        using var c = new SKCanvas(bmp);
        using (var ring = Vertical(Hex(0xFFE7A0), GoldDark, 6, 262))
        {
            ring.ImageFilter = Shadow(6, 6, 80);
            c.DrawCircle(140, 134, 126, ring);
        }
        using (var well = Vertical(JadeDark, Jade, 26, 242)) c.DrawCircle(140, 134, 106, well);
        using (var inner = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(140, 124), 100, [JadeLight, Jade], SKShaderTileMode.Clamp),
        })
            c.DrawCircle(140, 134, 98, inner);
        using (var hair = Stroke(Cream.WithAlpha(200), 4)) c.DrawCircle(140, 134, 116, hair);
        using var gloss = Vertical(SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0), 40, 120);
        c.DrawOval(140, 76, 70, 34, gloss);
        return bmp;
    }

    /// <summary>The hard-level mark: a dark red tag with iron spikes on top; "Hard" is its label's.</summary>
    public static SKBitmap HardMark()
    {
        var bmp = NewBitmap(240, 100);
        using var c = new SKCanvas(bmp);
        using (var spike = Vertical(Hex(0x9A9AA2), Hex(0x45454C), 4, 30))
            foreach (var x in new[] { 40f, 80, 120, 160, 200 })
            {
                using var t = new SKPathBuilder();
                t.MoveTo(x - 12, 30);
                t.LineTo(x, 4);
                t.LineTo(x + 12, 30);
                t.Close();
                DrawShape(c, t, spike);
            }
        var face = SKRect.Create(8, 24, 224, 62);
        Slab(c, face, 22, _hard, 8);
        using var rim = Stroke(Hex(0xFFB08A, 150), 3);
        c.DrawRoundRect(SKRect.Inflate(face, -5, -5), 17, 17, rim);
        Flame(c, 28, 74, 34, Hex(0xFF8A2A), Hex(0xFFE37A));
        Flame(c, 212, 74, 34, Hex(0xFF8A2A), Hex(0xFFE37A));
        return bmp;
    }

    /// <summary>The season's title plate: a jade board with gold end caps, sliced between the caps.</summary>
    public static SKBitmap TitlePlate()
    {
        var bmp = NewBitmap(1040, 220);
        using var c = new SKCanvas(bmp);
        var face = SKRect.Create(40, 16, 960, 170);
        Slab(c, face, 60, Jade, 14);
        using (var hair = Stroke(Gold, 5)) c.DrawRoundRect(SKRect.Inflate(face, -14, -14), 48, 48, hair);
        foreach (var x in new[] { 40f, 1000f })
        {
            using var cap = Vertical(Hex(0xFFE7A0), GoldDark, 40, 170);
            cap.ImageFilter = Shadow(3, 3, 60);
            c.DrawCircle(x, 100, 38, cap);
            using var dot = Fill(_lacquer);
            c.DrawCircle(x, 100, 14, dot);
        }
        return bmp;
    }

    /// <summary>The countdown plate: a dark pill with a little clock at its left end.</summary>
    public static SKBitmap TimerPlate()
    {
        var bmp = NewBitmap(560, 120);
        using var c = new SKCanvas(bmp);
        using (var pill = Fill(JadeDeep.WithAlpha(210)))
        {
            pill.ImageFilter = Shadow(3, 4, 60);
            c.DrawRoundRect(SKRect.Create(4, 8, 552, 104), 52, 52, pill);
        }
        using (var face = Vertical(Cream, CreamShade, 16, 104)) c.DrawCircle(60, 60, 44, face);
        using (var ring = Stroke(Gold, 7)) c.DrawCircle(60, 60, 44, ring);
        Glyph(c, [[new(60, 32), new(60, 60), new(80, 72)]], 7, Ink, Ink);
        return bmp;
    }

    /// <summary>The bar along the map's foot: a cream board with a jade top edge, open to the screen's bottom.</summary>
    public static SKBitmap BottomBar()
    {
        var bmp = NewBitmap(1440, 440);
        using var c = new SKCanvas(bmp);
        using (var back = Vertical(JadeLight, JadeDark, 20, 80))
        {
            back.ImageFilter = Shadow(-8, 14, 80);
            c.DrawRoundRect(SKRect.Create(0, 20, 1440, 480), 70, 70, back);
        }
        using (var sheet = Vertical(Cream, CreamShade, 64, 440)) c.DrawRoundRect(SKRect.Create(0, 64, 1440, 440), 56, 56, sheet);
        using (var hair = Stroke(Gold.WithAlpha(220), 5)) c.DrawLine(60, 86, 1380, 86, hair);
        return bmp;
    }

    public static SKBitmap BackButton()
    {
        var bmp = NewBitmap(192, 192);
        using var c = new SKCanvas(bmp);
        Slab(c, SKRect.Create(10, 8, 172, 164), 82, Jade, 12);
        Glyph(c, [[new(110, 50), new(70, 90), new(110, 130)]], 22, Cream, JadeDeep);
        return bmp;
    }

    /// <summary>The collections album button: a gold disc with an open book and a star.</summary>
    public static SKBitmap AlbumButton()
    {
        var bmp = NewBitmap(220, 220);
        using var c = new SKCanvas(bmp);
        Slab(c, SKRect.Create(10, 8, 200, 192), 96, Gold, 14);
        foreach (var dx in new[] { -1f, 1f })
        {
            using var page = new SKPathBuilder();
            page.MoveTo(110, 76);
            page.CubicTo(110 + dx * 20, 64, 110 + dx * 50, 64, 110 + dx * 66, 72);
            page.LineTo(110 + dx * 66, 146);
            page.CubicTo(110 + dx * 50, 138, 110 + dx * 20, 138, 110, 150);
            page.Close();
            using var fill = Vertical(Cream, CreamShade, 64, 150);
            DrawShape(c, page, fill);
            using var edge = Stroke(Ink, 5);
            DrawShape(c, page, edge);
        }
        GoldStar(c, 110, 44, 26);
        return bmp;
    }

    /// <summary>The start pop-up's frame: a cream sheet in a jade rim with a gold header band, sliced below it.</summary>
    public static SKBitmap StartFrame()
    {
        var bmp = NewBitmap(560, 760);
        using var c = new SKCanvas(bmp);
        var outer = SKRect.Create(12, 10, 536, 728);
        using (var rim = Vertical(JadeLight, JadeDark, outer.Top, outer.Bottom))
        {
            rim.ImageFilter = Shadow(8, 8, 90);
            c.DrawRoundRect(outer, 72, 72, rim);
        }
        var inner = SKRect.Inflate(outer, -20, -20);
        using (var sheet = Vertical(Cream, Mix(Cream, CreamShade, 0.7f), inner.Top, inner.Bottom)) c.DrawRoundRect(inner, 56, 56, sheet);
        var header = SKRect.Create(inner.Left, inner.Top, inner.Width, 180);
        c.Save();
        c.ClipRoundRect(new SKRoundRect(inner, 56), antialias: true);
        using (var band = Vertical(Hex(0xFFE7A0), Gold, header.Top, header.Bottom)) c.DrawRect(header, band);
        using (var seam = Fill(GoldDark)) c.DrawRect(header.Left, header.Bottom - 8, header.Width, 8, seam);
        c.Restore();
        using (var hair = Stroke(Gold.WithAlpha(170), 4)) c.DrawRoundRect(SKRect.Inflate(inner, -14, -14), 44, 44, hair);
        foreach (var (x, y) in new[] { (76f, 664f), (484f, 664f) }) GoldStar(c, x, y, 22);
        return bmp;
    }

    /// <summary>The reward window's frame round the item: a beaded gold medallion with a cream heart.</summary>
    public static SKBitmap RewardFrame()
    {
        var bmp = NewBitmap(640, 640);
        using var c = new SKCanvas(bmp);
        using (var ring = Vertical(Hex(0xFFE7A0), GoldDark, 14, 610))
        {
            ring.ImageFilter = Shadow(8, 8, 80);
            c.DrawCircle(320, 312, 296, ring);
        }
        using (var heart = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(320, 300), 250, [SKColors.White, Cream, CreamShade], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawCircle(320, 312, 250, heart);
        using (var hair = Stroke(_lacquer, 6)) c.DrawCircle(320, 312, 262, hair);
        using var bead = Vertical(SKColors.White, Gold, 0, 640);
        for (var k = 0; k < 24; k++)
        {
            var a = k * MathF.PI / 12;
            c.DrawCircle(320 + MathF.Cos(a) * 279, 312 + MathF.Sin(a) * 279, 9, bead);
        }
        return bmp;
    }

    public static SKBitmap RewardRays()
    {
        var bmp = NewBitmap(1040, 1040);
        using var c = new SKCanvas(bmp);
        Rays(c, 520, 520, 518, 18, Hex(0xFFF1B8, 210));
        SoftGlow(c, 520, 520, 300, Hex(0xFFF6D0, 180));
        return bmp;
    }
}
