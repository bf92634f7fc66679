using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;
using static ArtGen.Drawing.UiKitStyle;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/TutorTips": the match guide's three step pictures, words left to the tip's label (480 x 300 reference
/// pixels at native size). 1: tap two matching tiles; 2: free tiles can be taken, a covered one cannot; 3: clear them
/// all to win.
/// </summary>
public static class TutorTipAtlas
{
    public const int Width = 960, Height = 600;

    public static AtlasPlan Plan() => new(PlayScreenNames.TutorTipAtlas, () =>
    [
        new(PlayScreenNames.TutorSteps[0], Card(StepMatch)),
        new(PlayScreenNames.TutorSteps[1], Card(StepFree)),
        new(PlayScreenNames.TutorSteps[2], Card(StepClear)),
    ], 1024, UiKitAtlas.PixelsPerUnit);

    private static readonly SKColor _dots = Hex(0x2F7FC4);
    private static readonly SKColor _other = Hex(0xC9443A);

    private static SKBitmap Card(Action<SKCanvas> draw)
    {
        var bmp = NewBitmap(Width, Height);
        using var c = new SKCanvas(bmp);
        var card = SKRect.Create(16, 12, Width - 32, Height - 36);
        using (var rim = Vertical(JadeLight, JadeDark, card.Top, card.Bottom))
        {
            rim.ImageFilter = Shadow(8, 8, 70);
            c.DrawRoundRect(card, 48, 48, rim);
        }
        var inner = SKRect.Inflate(card, -12, -12);
        using (var sheet = Vertical(Hex(0xE9F5EE), Hex(0xCFE6D9), inner.Top, inner.Bottom)) c.DrawRoundRect(inner, 38, 38, sheet);
        // A faint grid like a felt table.
        using (var grid = Stroke(JadeDark.WithAlpha(25), 2))
            for (var x = inner.Left + 60; x < inner.Right; x += 60) c.DrawLine(x, inner.Top + 10, x, inner.Bottom - 10, grid);
        draw(c);
        return bmp;
    }

    private static void Hand(SKCanvas c, float tipX, float tipY, float scale)
    {
        using var hand = UiKitControls.Hand();
        using var image = SKImage.FromBitmap(hand);
        // The fingertip is at (39, 6) of the hand picture.
        var dest = SKRect.Create(tipX - 39 * scale, tipY - 6 * scale, hand.Width * scale, hand.Height * scale);
        c.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
    }

    private static void Selected(SKCanvas c, float x, float y, float w)
    {
        var r = SKRect.Create(x - 10, y - 10, w + 20, w * 1.25f + 20);
        using var glow = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = Hex(0xFFD23F, 200),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6),
        };
        c.DrawRoundRect(r, 24, 24, glow);
        using var line = Stroke(Hex(0xFFD23F), 5);
        c.DrawRoundRect(r, 24, 24, line);
    }

    // Two matching tiles among others: the first is lit, the hand taps the second, and they flash together.
    private static void StepMatch(SKCanvas c)
    {
        const float w = 150;
        Tile(c, 90, 200, w, Dots(3, _other), dim: true);
        Selected(c, 290, 170, w);
        Tile(c, 290, 170, w, Dots(2, _dots));
        Tile(c, 520, 170, w, Dots(2, _dots));
        Tile(c, 730, 200, w, Dots(1, _other), dim: true);
        using (var arc = Stroke(Hex(0xFFB020), 8))
        {
            arc.StrokeCap = SKStrokeCap.Round;
            arc.PathEffect = SKPathEffect.CreateDash([18, 16], 0);
            c.DrawArc(SKRect.Create(365, 80, 230, 150), 200, 140, false, arc);
        }
        GoldStar(c, 482, 96, 26);
        Hand(c, 620, 330, 1.5f);
    }

    // A tile lies on the middle of a row: the ends are free (checked), the covered middle one is not (crossed).
    private static void StepFree(SKCanvas c)
    {
        const float w = 150;
        Tile(c, 215, 230, w, Dots(4, _dots));
        Tile(c, 405, 230, w, Dots(1, _other), dim: true);
        Tile(c, 595, 230, w, Dots(2, _other));
        Tile(c, 392, 160, w, Dots(3, _dots));
        Mark(c, 290, 180, 38, true);
        Mark(c, 670, 180, 38, true);
        Mark(c, 467, 110, 38, true);
        Mark(c, 480, 500, 38, false);
        using var pointer = Stroke(Hex(0xD9443A), 6);
        pointer.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(480, 462, 480, 440, pointer);
    }

    // The last pair leaves the board for a gold star.
    private static void StepClear(SKCanvas c)
    {
        Rays(c, 480, 280, 260, 16, Hex(0xFFF3B0, 210));
        SoftGlow(c, 480, 280, 170, Hex(0xFFF6C8, 230));
        GoldStar(c, 480, 280, 110);
        foreach (var (x, y, deg) in new[] { (120f, 200f, -18f), (700f, 160f, 16f) })
        {
            c.Save();
            c.RotateDegrees(deg, x + 70, y + 90);
            Tile(c, x, y, 130, Dots(2, _dots));
            c.Restore();
        }
        using (var trail = Stroke(SKColors.White.WithAlpha(200), 7))
        {
            trail.StrokeCap = SKStrokeCap.Round;
            foreach (var (x0, y0, x1, y1) in new[] { (150f, 430f, 200f, 380f), (110f, 400f, 150f, 360f), (810f, 400f, 760f, 350f), (850f, 370f, 810f, 330f) })
                c.DrawLine(x0, y0, x1, y1, trail);
        }
        foreach (var (x, y, r) in new[] { (330f, 120f, 18f), (640f, 110f, 14f), (300f, 440f, 12f), (660f, 460f, 16f) }) GoldStar(c, x, y, r);
    }
}
