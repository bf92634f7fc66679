using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;
using static ArtGen.Drawing.UiKitStyle;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/HowToPlay": the rules window's pictures, 360 x 220 texels at 100 per unit (the window draws a texel
/// per reference pixel). Frame clips of four: "rule_match_" (a finger takes two equal tiles, they go),
/// "rule_blocked_" (a finger taps a covered tile, it shakes and is refused), "rule_clear_" (the last pairs leave
/// and the level is won); and the still "rule_free" (free tiles ticked, the hemmed-in one crossed).
/// </summary>
public static class HowToPlayAtlas
{
    public const string Path = "Atlas/UI/HowToPlay";
    public const int Width = 360, Height = 220;
    private const float W = 70;

    private static readonly SKColor _blue = Hex(0x2F7FC4);
    private static readonly SKColor _red = Hex(0xC9443A);

    public static AtlasPlan Plan() => new(Path, () =>
    [
        Frame("rule_match_0", c => Match(c, 0)),
        Frame("rule_match_1", c => Match(c, 1)),
        Frame("rule_match_2", c => Match(c, 2)),
        Frame("rule_match_3", c => Match(c, 3)),
        Frame("rule_free", Free),
        Frame("rule_blocked_0", c => Blocked(c, 0)),
        Frame("rule_blocked_1", c => Blocked(c, 1)),
        Frame("rule_blocked_2", c => Blocked(c, 2)),
        Frame("rule_blocked_3", c => Blocked(c, 3)),
        Frame("rule_clear_0", c => Clear(c, 0)),
        Frame("rule_clear_1", c => Clear(c, 1)),
        Frame("rule_clear_2", c => Clear(c, 2)),
        Frame("rule_clear_3", c => Clear(c, 3)),
    ], 2048, 100);

    // A felt card like the board's, the picture drawn on it.
    private static SpriteImage Frame(string name, Action<SKCanvas> draw)
    {
        var bmp = NewBitmap(Width, Height);
        using var c = new SKCanvas(bmp);
        var card = SKRect.Create(4, 4, Width - 8, Height - 12);
        using (var rim = Vertical(JadeLight, JadeDark, card.Top, card.Bottom))
        {
            rim.ImageFilter = Shadow(3, 3, 60);
            c.DrawRoundRect(card, 22, 22, rim);
        }
        var inner = SKRect.Inflate(card, -6, -6);
        using (var sheet = Vertical(Hex(0xE9F5EE), Hex(0xCFE6D9), inner.Top, inner.Bottom)) c.DrawRoundRect(inner, 17, 17, sheet);
        draw(c);
        return new SpriteImage(name, bmp);
    }

    private static void Hand(SKCanvas c, float tipX, float tipY, float scale = 0.55f)
    {
        using var hand = UiKitControls.Hand();
        using var image = SKImage.FromBitmap(hand);
        // The fingertip is at (39, 6) of the hand picture.
        var dest = SKRect.Create(tipX - 39 * scale, tipY - 6 * scale, hand.Width * scale, hand.Height * scale);
        c.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
    }

    private static void Lit(SKCanvas c, float x, float y)
    {
        var r = SKRect.Create(x - 5, y - 5, W + 10, W * 1.25f + 10);
        using var glow = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = Hex(0xFFD23F, 200),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3),
        };
        c.DrawRoundRect(r, 12, 12, glow);
        using var line = Stroke(Hex(0xFFD23F), 3);
        c.DrawRoundRect(r, 12, 12, line);
    }

    private static void Sparkle(SKCanvas c, float cx, float cy)
    {
        SoftGlow(c, cx, cy, 34, Hex(0xFFF6C8, 220));
        GoldStar(c, cx, cy, 16);
        foreach (var (dx, dy, r) in new[] { (-26f, -18f, 7f), (24f, -22f, 6f), (20f, 20f, 7f), (-22f, 22f, 5f) }) GoldStar(c, cx + dx, cy + dy, r);
    }

    // A blue pair among others: 0 the row, 1 the first is tapped, 2 the second, 3 both gone in a sparkle.
    private static void Match(SKCanvas c, int step)
    {
        float[] xs = [28, 112, 196, 280];
        const float y = 58;
        if (step < 3) Tile(c, xs[0], y, W, Dots(2, _blue));
        Tile(c, xs[1], y, W, Dots(3, _red));
        if (step < 3) Tile(c, xs[2], y, W, Dots(2, _blue));
        Tile(c, xs[3], y, W, Dots(1, _red));
        if (step >= 1 && step < 3) Lit(c, xs[0], y);
        if (step == 2) Lit(c, xs[2], y);
        if (step == 1) Hand(c, xs[0] + W / 2, y + 60);
        if (step == 2) Hand(c, xs[2] + W / 2, y + 60);
        if (step == 3)
        {
            Sparkle(c, xs[0] + W / 2, y + 44);
            Sparkle(c, xs[2] + W / 2, y + 44);
        }
    }

    // Three in a row with one on the middle: the ends and the top are free, the middle one is hemmed in and covered.
    private static void Free(SKCanvas c)
    {
        Tile(c, 70, 84, W, Dots(4, _blue));
        Tile(c, 145, 84, W, Dots(1, _red), dim: true);
        Tile(c, 220, 84, W, Dots(2, _blue));
        Tile(c, 138, 48, W, Dots(3, _blue));
        Mark(c, 105, 70, 15, true);
        Mark(c, 255, 70, 15, true);
        Mark(c, 173, 34, 15, true);
        Mark(c, 180, 196, 15, false);
    }

    // A covered tile: 0 at rest, 1 a finger taps it, 2 and 3 the tile shakes left and right and is crossed.
    private static void Blocked(SKCanvas c, int step)
    {
        var shake = step switch { 2 => -6f, 3 => 6f, _ => 0f };
        Tile(c, 70, 66, W, Dots(4, _blue));
        Tile(c, 145 + shake, 66, W, Dots(1, _red), dim: true);
        Tile(c, 220, 66, W, Dots(2, _blue));
        Tile(c, 138, 30, W, Dots(3, _blue));
        if (step == 1) Hand(c, 180, 132, 0.5f);
        if (step >= 2) Mark(c, 180 + shake, 180, 15, false);
    }

    // The last two pairs: 0 all four, 1 one pair gone, 2 the board empty, 3 the level won.
    private static void Clear(SKCanvas c, int step)
    {
        if (step == 0)
        {
            Tile(c, 70, 58, W, Dots(2, _blue));
            Tile(c, 220, 58, W, Dots(2, _blue));
        }
        if (step <= 1)
        {
            Tile(c, 145, 40, W, Dots(1, _red));
            Tile(c, 145, 110, W, Dots(1, _red));
        }
        if (step == 1)
        {
            Sparkle(c, 105, 102);
            Sparkle(c, 255, 102);
        }
        if (step == 2)
        {
            Sparkle(c, 180, 84);
            Sparkle(c, 180, 150);
        }
        if (step == 3)
        {
            Rays(c, 180, 108, 96, 14, Hex(0xFFF3B0, 210));
            SoftGlow(c, 180, 108, 62, Hex(0xFFF6C8, 230));
            GoldStar(c, 180, 108, 48);
        }
    }
}
