using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;

namespace ArtGen.Sets;

/// <summary>
/// The home screen's garden terrace at half reference size (360 x 640 texels, shown at 720 x 1280): a pavilion eave
/// across the top, misty hills, a wooden railing and a lotus pond. The parts that move (lantern, clouds, bird, the
/// pond's glint) are sprites of their own; the eave's beam has a bare spot where the lantern hangs.
/// </summary>
public static class MainMenuBackdrop
{
    public const int Width = 360, Height = 640;

    /// <summary>Where the lantern's cord meets the beam, in backdrop texels.</summary>
    public const float LanternX = 62, LanternY = 64;

    public static SKBitmap Draw()
    {
        var bmp = NewBitmap(Width, Height);
        using var c = new SKCanvas(bmp);
        using (var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 330),
                       [Hex(0xA9D8E8), Hex(0xDCEFEA), Hex(0xFCEBD2)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        })
            c.DrawRect(0, 0, Width, Height, sky);
        SoftGlow(c, 262, 150, 70, Hex(0xFFF4D6, 200));
        Hills(c, 300, 22, Hex(0xB9D6D2), 0);
        Hills(c, 330, 18, Hex(0x95C2B0), 60);
        Hills(c, 362, 14, Hex(0x6FA88A), 130);
        Terrace(c);
        Pond(c);
        Bamboo(c);
        Eave(c);
        return bmp;
    }

    private static void Hills(SKCanvas c, float baseY, float height, SKColor colour, float phase)
    {
        using var paint = Fill(colour);
        using var path = new SKPathBuilder();
        path.MoveTo(0, Height);
        for (var x = 0; x <= Width; x += 6)
            path.LineTo(x, baseY - height * MathF.Sin((x + phase) / 48f) - height * 0.6f * MathF.Sin((x + phase * 0.7f) / 19f));
        path.LineTo(Width, Height);
        path.Close();
        DrawShape(c, path, paint);
    }

    /// <summary>Stone floor with a wooden railing across the middle of the lower half.</summary>
    private static void Terrace(SKCanvas c)
    {
        using (var floor = Vertical(Hex(0xE9DCC4), Hex(0xCDB99A), 420, 500)) c.DrawRect(0, 420, Width, 80, floor);
        using var joint = Stroke(Hex(0xB9A484), 1.5f);
        for (var y = 440f; y < 500; y += 20) c.DrawLine(0, y, Width, y, joint);
        using var wood = Vertical(Hex(0xB5643C), Hex(0x7A3A22), 380, 430);
        using var dark = Fill(Hex(0x6A3020));
        c.DrawRect(0, 378, Width, 8, wood);
        c.DrawRect(0, 408, Width, 6, wood);
        for (var x = 6f; x < Width; x += 30)
        {
            c.DrawRect(x, 378, 7, 48, wood);
            c.DrawRect(x + 5, 386, 2, 40, dark);
        }
        using var shade = Fill(SKColors.Black.WithAlpha(30));
        c.DrawRect(0, 426, Width, 6, shade);
    }

    /// <summary>A lotus pond along the bottom edge: pads, two small flowers and soft ripples.</summary>
    private static void Pond(SKCanvas c)
    {
        using (var water = Vertical(Hex(0x7FC2C8), Hex(0x3F8E9C), 500, Height)) c.DrawRect(0, 500, Width, 140, water);
        using (var edge = Fill(Hex(0x9A8A70))) c.DrawRect(0, 496, Width, 6, edge);
        using var ripple = Stroke(SKColors.White.WithAlpha(60), 1.5f);
        foreach (var (x, y, r) in new[] { (90f, 560f, 26f), (250f, 600f, 34f), (300f, 540f, 18f) })
            c.DrawOval(x, y, r, r * 0.3f, ripple);
        using var pad = Fill(Hex(0x4FA26A));
        using var padEdge = Stroke(Hex(0x2F7A4A), 1.5f);
        foreach (var (x, y, r) in new[] { (40f, 590f, 26f), (150f, 620f, 30f), (210f, 548f, 20f), (320f, 610f, 28f), (110f, 530f, 16f) })
        {
            c.DrawOval(x, y, r, r * 0.42f, pad);
            c.DrawOval(x, y, r, r * 0.42f, padEdge);
        }
        Lotus(c, 150, 606, 18, Hex(0xF07AAE), Hex(0xB84A80));
        Lotus(c, 320, 598, 14, Hex(0xF6A0C4), Hex(0xB84A80));
    }

    /// <summary>A few bamboo stalks on the right, behind the railing.</summary>
    private static void Bamboo(SKCanvas c)
    {
        foreach (var (x, w) in new[] { (318f, 9f), (336f, 11f), (352f, 8f) })
        {
            using var stalk = Vertical(Hex(0x8CC66A), Hex(0x4E8F3A), 120, 420);
            c.DrawRect(x, 90, w, 300, stalk);
            using var node = Stroke(Hex(0x3A6E2A), 2);
            for (var y = 130f; y < 390; y += 46) c.DrawLine(x - 1, y, x + w + 1, y, node);
        }
        using var leaf = Fill(Hex(0x5E9E48));
        foreach (var (x, y, deg) in new[] { (318f, 150f, 200f), (330f, 200f, 160f), (312f, 260f, 210f), (340f, 120f, 150f) })
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(deg);
            using var shape = new SKPathBuilder();
            shape.MoveTo(0, 0);
            shape.QuadTo(14, -6, 34, 0);
            shape.QuadTo(14, 6, 0, 0);
            shape.Close();
            DrawShape(c, shape, leaf);
            c.Restore();
        }
    }

    /// <summary>The pavilion's roof edge with upturned ends and a red beam under it.</summary>
    private static void Eave(SKCanvas c)
    {
        using (var roof = Vertical(Hex(0x2F5E56), Hex(0x1E3F3A), 0, 56))
        {
            using var path = new SKPathBuilder();
            path.MoveTo(0, 0);
            path.LineTo(Width, 0);
            path.LineTo(Width, 30);
            path.QuadTo(Width - 10, 52, Width - 40, 46);
            path.QuadTo(Width / 2f, 38, 40, 46);
            path.QuadTo(10, 52, 0, 30);
            path.Close();
            roof.ImageFilter = SKImageFilter.CreateDropShadow(0, 4, 4, 4, SKColors.Black.WithAlpha(70));
            DrawShape(c, path, roof);
        }
        using var tile = Stroke(Hex(0x3E7A6E), 2);
        for (var x = 12f; x < Width; x += 16) c.DrawLine(x, 4, x, 40, tile);
        using var beam = Vertical(Hex(0xD0553A), Hex(0x8E2A1C), 54, 68);
        c.DrawRect(0, 54, Width, 12, beam);
        using var trim = Stroke(Hex(0xE8B44A), 1.5f);
        c.DrawLine(0, 57, Width, 57, trim);
        using var hook = Fill(Hex(0xE8B44A));
        c.DrawCircle(LanternX, LanternY, 3, hook);
    }
}
