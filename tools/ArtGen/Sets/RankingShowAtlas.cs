/*
 * Draws the plates, halos and figures of a ranking show straight from shapes and the shared
 * UiKitStyle colours, with no font needed. Plan's delegate calls one drawing method per sprite
 * when it runs; Plate and Glow serve several sprites by colour and size, while Spark, Marker and
 * Bubble each draw one fixed picture. What has to stretch goes through Sliced, which attaches a
 * border. That border depends on the size and radius given to Plate or Glow, so the numbers in one
 * row of the list must be changed together.
 */
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.UiKitStyle;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/RankingShow": the post-win ranking show, drawn at twice reference size ("pixelsPerUnit" 200). Plates,
/// the list's back, the streak panel and its stages are 9-sliced; the glows, the hit spark, the streak marker and
/// the message bubble are simple.
/// </summary>
public static class RankingShowAtlas
{
    public const string Path = "Atlas/UI/RankingShow";
    public const int PixelsPerUnit = 200;

    public static AtlasPlan Plan() => new(Path, () =>
    [
        Sliced("list_back", Plate(CreamShade.WithAlpha(150), CreamEdge.WithAlpha(120), 96, 28), 36),
        Sliced("row_plate", Plate(Cream, CreamEdge, 128, 30), 40),
        Sliced("row_plate_me", Plate(Mix(Gold, Cream, 0.45f), GoldDark, 128, 30), 40),
        Sliced("row_glow", Glow(Gold, 160, 44), 64),
        Sliced("row_shine", Glow(SKColors.White, 160, 44), 64),
        new("hit_spark", Spark()),
        Sliced("streak_back", Plate(JadeDark.WithAlpha(60), JadeDark.WithAlpha(110), 96, 28), 36),
        Sliced("stage_slot", Plate(SKColors.White.WithAlpha(110), CreamEdge, 96, 26), 34),
        Sliced("stage_lit", Plate(Gold, GoldDark, 96, 26), 34),
        new("streak_marker", Marker()),
        new("sign_bubble", Bubble()),
    ], 2048, PixelsPerUnit);

    /// <summary>
    /// The same border goes on all four sides and has to reach past the rounded corner, or
    /// stretching would distort the curve. A plate's corner ends at its 3 px inset plus the radius:
    /// row_plate gives 3 + 30 = 33, inside its border of 40. A glow's ends at 20 + 44 = 64, exactly
    /// its border.
    /// </summary>
    private static SpriteImage Sliced(string name, SKBitmap bmp, float border) => new(name, bmp, Border: [border, border, border, border]);

    // A rounded plate with a darker rim, lighter at the top.
    private static SKBitmap Plate(SKColor fill, SKColor rim, int size, float radius)
    {
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        var outer = SKRect.Create(3, 3, size - 6, size - 6);
        using (var edge = Fill(rim)) c.DrawRoundRect(outer, radius, radius, edge);
        // Shrinking the rectangle by 4 and the radius by 4 keeps the two corners concentric, so
        // the rim is evenly 4 px wide. At size 96 the outer plate runs from 3 to 93 and the inner
        // one from 7 to 89.
        var inner = SKRect.Inflate(outer, -4, -4);
        // The top colour is given the fill's own alpha after mixing, so a translucent plate such
        // as list_back (150) is equally translucent from top to bottom. The rim colour lies under
        // the whole sheet and shows through such a plate.
        using var sheet = Vertical(Mix(fill, SKColors.White, 0.25f).WithAlpha(fill.Alpha), fill, inner.Top, inner.Bottom);
        c.DrawRoundRect(inner, radius - 4, radius - 4, sheet);
        return bmp;
    }

    // A soft halo round a plate-sized hole, for the climb and the arrival.
    private static SKBitmap Glow(SKColor colour, int size, float radius)
    {
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        using var paint = Stroke(colour.WithAlpha(200), 14);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        // The outline is inset by 20 px and its stroke reaches 7 px outwards, which leaves 13 px
        // for the blur before the bitmap ends. Only the line is drawn, so the middle stays empty.
        c.DrawRoundRect(SKRect.Create(20, 20, size - 40, size - 40), radius, radius, paint);
        return bmp;
    }

    // An eight-pointed burst, gold at the heart.
    private static SKBitmap Spark()
    {
        const int size = 180;
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        using var star = new SKPathBuilder();
        for (var i = 0; i < 16; i++)
        {
            var angle = MathF.PI * i / 8f;
            // Sixteen corners stand 22.5 degrees apart, even ones on the tips at radius 86 and odd
            // ones in the notches at 26. Corner 0 lands at (176, 90), so the tips stay 4 px inside
            // the 180 px frame.
            var r = i % 2 == 0 ? 86f : 26f;
            var x = size / 2f + r * MathF.Cos(angle);
            var y = size / 2f + r * MathF.Sin(angle);
            if (i == 0) star.MoveTo(x, y);
            else star.LineTo(x, y);
        }
        star.Close();
        // The gradient ends at the tip radius of 86 with zero alpha, so the points fade out
        // instead of ending sharply. Full gold is reached at 0.45 x 86, about 39 px from the
        // centre.
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(size / 2f, size / 2f), 86f,
                [SKColors.White, Gold, Gold.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        DrawShape(c, star, fill);
        return bmp;
    }

    // A little round tile-man with a pointer below it, standing over the current stage.
    private static SKBitmap Marker()
    {
        const int size = 128;
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        using var pointer = new SKPathBuilder();
        pointer.MoveTo(44, 92);
        pointer.LineTo(84, 92);
        pointer.LineTo(64, 124);
        pointer.Close();
        // The pointer is painted before the body, whose bottom at y 96 covers the pointer's top
        // edge at 92 and makes the two look joined.
        using (var red = Fill(Red)) DrawShape(c, pointer, red);
        var body = SKRect.Create(30, 8, 68, 88);
        using (var side = Fill(JadeDark)) c.DrawRoundRect(body, 14, 14, side);
        using (var face = Vertical(Cream, CreamShade, body.Top, body.Bottom)) c.DrawRoundRect(SKRect.Inflate(body, -5, -5), 10, 10, face);
        using var ink = Fill(Ink);
        c.DrawCircle(53, 42, 5, ink);
        c.DrawCircle(75, 42, 5, ink);
        using var smile = Stroke(Ink, 4);
        smile.StrokeCap = SKStrokeCap.Round;
        // Angles run clockwise from the right because y points down, so 20 to 160 degrees traces
        // the lower part of the oval, which reads as a smile.
        c.DrawArc(SKRect.Create(52, 48, 24, 16), 20, 140, false, smile);
        using var cheek = Fill(Red.WithAlpha(90));
        c.DrawCircle(45, 56, 6, cheek);
        c.DrawCircle(83, 56, 6, cheek);
        return bmp;
    }

    // A cream speech bubble with a gold rim, its tail pointing down at the list.
    private static SKBitmap Bubble()
    {
        const int w = 1200, h = 300;
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        var body = SKRect.Create(10, 10, w - 20, h - 60);
        using var shape = new SKPathBuilder();
        shape.AddRoundRect(new SKRoundRect(body, 60));
        shape.MoveTo(w / 2f - 40, body.Bottom - 2);
        shape.LineTo(w / 2f, h - 8);
        shape.LineTo(w / 2f + 40, body.Bottom - 2);
        shape.Close();
        // Body and tail are one path, so they are filled and cast their shadow together. The cream
        // sheet drawn afterwards covers only the body, shrunk by 8 px with the radius cut from 60
        // to 52, which leaves an even gold rim and a tail that is wholly gold.
        using (var rim = Fill(Gold))
        {
            rim.ImageFilter = SKImageFilter.CreateDropShadow(0, 6, 6, 6, SKColors.Black.WithAlpha(70));
            DrawShape(c, shape, rim);
        }
        using var sheet = Vertical(Cream, CreamShade, body.Top, body.Bottom);
        c.DrawRoundRect(SKRect.Inflate(body, -8, -8), 52, 52, sheet);
        return bmp;
    }
}
