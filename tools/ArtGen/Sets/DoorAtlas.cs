using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/Door": the two leaves of the door between screens, "door_left" and "door_right", each half the screen
/// (shown at 360 x 1280 reference pixels) but drawn at half that size, like the backdrops: carved wood, a lattice
/// panel above, a round medallion below and a brass ring on the edge where the leaves meet.
/// </summary>
public static class DoorAtlas
{
    public const string Path = "Atlas/UI/Door";
    public const string Left = "door_left", Right = "door_right";
    public const int Width = 180, Height = 640;

    // Fifty texels per unit: at native size a leaf is its half of the 720 x 1280 screen, as the skeleton shows it.
    public static AtlasPlan Plan() => new(Path, () => [new(Left, Leaf(true)), new(Right, Leaf(false))], 1024, 50);

    private static readonly SKColor _wood = Hex(0x8A4A2A), _woodLight = Hex(0xB06A40), _woodDark = Hex(0x4E2414), _brass = Hex(0xE0B050);

    private static SKBitmap Leaf(bool left)
    {
        var bmp = NewBitmap(Width, Height);
        using var c = new SKCanvas(bmp);
        if (!left)
        {
            // The right leaf is the left one turned over, so the ring sits on the meeting edge of both.
            c.Translate(Width, 0);
            c.Scale(-1, 1);
        }
        using (var planks = Vertical(_woodLight, _wood, 0, Height)) c.DrawRect(0, 0, Width, Height, planks);
        using (var grain = Stroke(_woodDark.WithAlpha(50), 1))
            for (var x = 7f; x < Width; x += 11)
                c.DrawLine(x + MathF.Sin(x) * 2, 0, x - MathF.Sin(x * 0.7f) * 2, Height, grain);
        Frame(c, SKRect.Create(0, 0, Width, Height), 10);
        var lattice = SKRect.Create(22, 34, Width - 44, 300);
        Frame(c, lattice, 5);
        Lattice(c, SKRect.Inflate(lattice, -7, -7));
        var lower = SKRect.Create(22, 366, Width - 44, 240);
        Frame(c, lower, 5);
        Medallion(c, lower.MidX, lower.MidY, 44);
        // The meeting edge: a darker stile and the ring pull.
        using (var stile = Vertical(Mix(_wood, _woodDark, 0.4f), _woodDark, 0, Height)) c.DrawRect(Width - 8, 0, 8, Height, stile);
        Ring(c, Width - 22, 344);
        return bmp;
    }

    /// <summary>A raised moulding: light on the top and left, dark on the bottom and right.</summary>
    private static void Frame(SKCanvas c, SKRect r, float w)
    {
        using var light = Stroke(Mix(_woodLight, SKColors.White, 0.15f), w);
        using var dark = Stroke(_woodDark, w);
        c.DrawLine(r.Left + w / 2, r.Top + w / 2, r.Right - w / 2, r.Top + w / 2, light);
        c.DrawLine(r.Left + w / 2, r.Top + w / 2, r.Left + w / 2, r.Bottom - w / 2, light);
        c.DrawLine(r.Left + w / 2, r.Bottom - w / 2, r.Right - w / 2, r.Bottom - w / 2, dark);
        c.DrawLine(r.Right - w / 2, r.Top + w / 2, r.Right - w / 2, r.Bottom - w / 2, dark);
    }

    /// <summary>A window lattice of interlocking squares over a warm paper glow.</summary>
    private static void Lattice(SKCanvas c, SKRect r)
    {
        using (var paper = Vertical(Hex(0xF8E2B0), Hex(0xE8C488), r.Top, r.Bottom)) c.DrawRect(r, paper);
        using var bar = Stroke(_woodDark, 4);
        using var barLight = Stroke(_wood, 2);
        const float cell = 22;
        c.Save();
        c.ClipRect(r);
        for (var x = r.Left + cell / 2; x < r.Right; x += cell)
        {
            c.DrawLine(x, r.Top, x, r.Bottom, bar);
            c.DrawLine(x, r.Top, x, r.Bottom, barLight);
        }
        for (var y = r.Top + cell / 2; y < r.Bottom; y += cell)
        {
            c.DrawLine(r.Left, y, r.Right, y, bar);
            c.DrawLine(r.Left, y, r.Right, y, barLight);
        }
        using var knot = Fill(_woodDark);
        for (var x = r.Left + cell; x < r.Right; x += cell * 2)
            for (var y = r.Top + cell; y < r.Bottom; y += cell * 2)
                c.DrawRect(x - 4, y - 4, 8, 8, knot);
        c.Restore();
    }

    /// <summary>A carved round medallion: rings and a four-petal flower.</summary>
    private static void Medallion(SKCanvas c, float cx, float cy, float r)
    {
        using (var disc = Vertical(_woodLight, _woodDark, cy - r, cy + r)) c.DrawCircle(cx, cy, r, disc);
        using var groove = Stroke(_woodDark, 3);
        c.DrawCircle(cx, cy, r - 6, groove);
        using var petal = Vertical(Mix(_woodLight, SKColors.White, 0.2f), _wood, cy - r, cy + r);
        for (var k = 0; k < 4; k++)
        {
            c.Save();
            c.RotateDegrees(45 + k * 90, cx, cy);
            c.DrawOval(cx, cy - r * 0.42f, r * 0.2f, r * 0.36f, petal);
            c.DrawOval(cx, cy - r * 0.42f, r * 0.2f, r * 0.36f, groove);
            c.Restore();
        }
        using var heart = Fill(_brass);
        c.DrawCircle(cx, cy, r * 0.16f, heart);
    }

    private static void Ring(SKCanvas c, float cx, float cy)
    {
        using var plate = Vertical(Mix(_brass, SKColors.White, 0.3f), Mix(_brass, SKColors.Black, 0.35f), cy - 14, cy + 14);
        c.DrawCircle(cx, cy, 12, plate);
        using var ring = Stroke(_brass, 4);
        ring.ImageFilter = SKImageFilter.CreateDropShadow(1, 3, 2, 2, SKColors.Black.WithAlpha(110));
        c.DrawCircle(cx, cy + 20, 16, ring);
    }
}
