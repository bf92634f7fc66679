/*
 * Draws five white sprites and describes them as one atlas. Plan only wraps the drawing in a
 * callback, so no bitmap exists until the plan's callback runs; each sprite method then creates
 * its own bitmap, paints it and hands it over undisposed. The methods share no state, so one
 * sprite can change alone, except that the edge glow's fade depth and its slice border in Plan
 * belong together.
 */
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;
using static ArtGen.Sets.PlayScreenNames;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/ScreenEffects": the full-screen combo effects' pieces, white so each effect level tints them: a glow
/// along the screen's edges (9-sliced, hollow), a light beam, a sparkle, a shock ring and a petal for particles.
/// </summary>
public static class ScreenEffectAtlas
{
    public static AtlasPlan Plan() => new(PlayScreenNames.ScreenEffectAtlas, () =>
    [
        new(EdgeGlow, EdgeGlowSprite(), Border: [100, 100, 100, 100]),
        new(Beam, BeamSprite()),
        new(Sparkle, SparkleSprite()),
        new(Ring, RingSprite()),
        new(Petal, PetalSprite()),
    ], 1024, UiKitAtlas.PixelsPerUnit);

    // Bright at the border, fading to nothing 100 texels in; the centre stays clear for the board.
    private static SKBitmap EdgeGlowSprite()
    {
        // The depth equals the 100-texel border in Plan, so the whole fade lies in the slices'
        // outer parts and the stretched 56-texel centre is empty. Along a side's stretched stretch
        // the glow varies only with depth, so stretching does not distort it.
        const int size = 256, depth = 100;
        var bmp = NewBitmap(size, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Distance to the nearest side, 0 on the outermost texels; the nested minimum
                // makes the fade meet on the diagonals at the corners.
                var d = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                var t = Math.Clamp(1f - d / (float)depth, 0f, 1f);
                // Cubing keeps the light close to the rim: d = 0 gives 255, d = 50 gives t = 0.5
                // and 31, and d = 100 or more is clamped to 0.
                var a = (byte)(255 * t * t * t);
                bmp.SetPixel(x, y, new SKColor(a, a, a, a));
            }
        return bmp;
    }

    private static SKBitmap BeamSprite()
    {
        var bmp = NewBitmap(128, 640);
        using var c = new SKCanvas(bmp);
        using var across = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(128, 0),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(220), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var along = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 640),
            [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0f, 0.2f, 0.7f, 1f], SKShaderTileMode.Clamp);
        // DstIn multiplies the crosswise gradient by the lengthwise alpha, so the beam fades on
        // all four sides. On the centre line alpha is 220 from y = 128 to 448, and about 110 at y
        // = 64.
        using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateCompose(across, along, SKBlendMode.DstIn) };
        c.DrawRect(0, 0, 128, 640, paint);
        return bmp;
    }

    private static SKBitmap SparkleSprite()
    {
        var bmp = NewBitmap(128, 128);
        using var c = new SKCanvas(bmp);
        SoftGlow(c, 64, 64, 44, SKColors.White.WithAlpha(170));
        using var star = StarPath(64, 64, 62, 0.16f, 4);
        using var fill = Fill(SKColors.White);
        DrawShape(c, star, fill);
        // Pi / 4 is half the angle between the points of a four-pointed star, so the shorter
        // points fall between the long ones.
        using var small = StarPath(64, 64, 34, 0.2f, 4, MathF.PI / 4);
        DrawShape(c, small, fill);
        return bmp;
    }

    private static SKBitmap RingSprite()
    {
        var bmp = NewBitmap(320, 320);
        using var c = new SKCanvas(bmp);
        // The blurred stroke reaches 124 + 13 = 137 from the centre, leaving 23 texels for the
        // blur before the bitmap's edge; a larger radius or width would cut the halo off.
        using (var soft = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 26, Color = SKColors.White.WithAlpha(140),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10),
        })
            c.DrawCircle(160, 160, 124, soft);
        using var line = Stroke(SKColors.White, 8);
        c.DrawCircle(160, 160, 124, line);
        return bmp;
    }

    private static SKBitmap PetalSprite()
    {
        var bmp = NewBitmap(72, 56);
        using var c = new SKCanvas(bmp);
        using var path = new SKPathBuilder();
        path.MoveTo(6, 30);
        path.CubicTo(18, 4, 52, 2, 66, 24);
        path.CubicTo(52, 46, 20, 54, 6, 30);
        path.Close();
        using (var fill = Vertical(SKColors.White, SKColors.White.WithAlpha(190), 4, 52)) DrawShape(c, path, fill);
        using var vein = Stroke(SKColors.White.WithAlpha(120), 2);
        vein.Color = new SKColor(220, 220, 220, 160);
        c.DrawLine(12, 30, 58, 25, vein);
        return bmp;
    }
}
