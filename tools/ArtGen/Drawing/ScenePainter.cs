/*
 * Paints one backdrop from a SceneStyle, layer over layer: sky, a blurred light, the motif, then a
 * vignette. Draw chooses the motif's painters, and their order decides what covers what. Hills is
 * shared by the four motifs with different heights and steps. Positions are fixed pixels for a 360
 * x 640 canvas, so changing Width or Height means moving the motifs too.
 */
using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Drawing;

/// <summary>
/// Calm portrait backdrops at half the reference size (the screen stretches them): a dark gradient, a soft light,
/// a motif kept to the top and bottom edges, and a vignette, so the board in the middle stays readable.
/// </summary>
public static class ScenePainter
{
    public const int Width = 360;
    public const int Height = 640;

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public static SKBitmap Draw(SceneStyle s)
    {
        var bmp = NewBitmap(Width, Height);
        using var c = new SKCanvas(bmp);
        using (var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
                       [s.Top, s.Middle, s.Bottom], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        })
            c.DrawRect(0, 0, Width, Height, sky);
        // Painted before the motif, so walls and roofs can cover it. Its centre and radius are
        // matched by MoonGate's opening.
        using (var glow = Fill(s.Light.WithAlpha(55)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
            c.DrawCircle(268, 92, 34, glow);
        }
        // Within a case the later call lies on top: River must follow Hills so the water hides
        // their feet, and the hills stand in front of the gate wall.
        switch (s.Motif)
        {
            case SceneMotif.Terraces: Hills(c, s, 470, 26, stepped: true); break;
            case SceneMotif.MoonGate: MoonGate(c, s); Hills(c, s, 520, 16, stepped: false); break;
            case SceneMotif.River: Hills(c, s, 450, 30, stepped: false); River(c, s); break;
            case SceneMotif.Eaves: Eaves(c, s); Hills(c, s, 540, 10, stepped: true); break;
        }
        // The radius is 448, and the first 55 percent, about 246 pixels from the centre, stays
        // clear. The middle of each side edge is 180 away and is untouched; a corner is about 367
        // away and gets black at alpha of roughly 54.
        using var vignette = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height / 2f), Height * 0.7f,
                [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 90)], [0.55f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, Width, Height, vignette);
        return bmp;
    }

    /// <summary>Three ranges, paler with distance; stepped ones read as terraced fields.</summary>
    private static void Hills(SKCanvas c, SceneStyle s, float top, float height, bool stepped)
    {
        // Layers run back to front, each 55 pixels lower and mixed further towards the hill colour
        // (0.35, 0.65, 0.95), so nearer ranges overlap farther ones.
        for (var layer = 0; layer < 3; layer++)
        {
            var baseY = top + layer * 55;
            using var paint = Fill(Mix(s.Middle, s.Hills, 0.35f + layer * 0.3f));
            using var path = new SKPathBuilder();
            path.MoveTo(0, Height);
            // The step of 8 divides 360 exactly, so the last point falls on the right edge and
            // leaves no gap.
            for (var x = 0; x <= Width; x += 8)
            {
                // Two waves, about 358 and 145 pixels long, are added. The swing stays within 1.5
                // times height, so 26 gives at most 39 pixels either way. The layer offsets keep
                // the ridges from lining up.
                var y = baseY - height * MathF.Sin((x + layer * 70) / 57f) - height * 0.5f * MathF.Sin((x + layer * 31) / 23f);
                // Snaps to multiples of 9, for example 473 to 477, which turns smooth slopes into
                // flat shelves.
                if (stepped) y = MathF.Round(y / 9f) * 9f;
                path.LineTo(x, y);
            }
            path.LineTo(Width, Height);
            path.Close();
            DrawShape(c, path, paint);
        }
    }

    private static void MoonGate(SKCanvas c, SceneStyle s)
    {
        // A garden wall across the top with a round opening that frames the moon.
        using var wall = Fill(Mix(s.Top, SKColors.Black, 0.25f).WithAlpha(170));
        // Even-odd filling turns the circle inside the rectangle into a hole; with winding fill it
        // could be painted over.
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        path.AddRect(SKRect.Create(0, 0, Width, 190));
        // The light at (268, 92) with radius 34 reaches about 71 pixels from this centre, so its
        // unblurred disc just fits the opening of 72.
        path.AddCircle(232, 100, 72);
        DrawShape(c, path, wall);
        using var rim = Stroke(s.Light.WithAlpha(55), 3);
        c.DrawCircle(232, 100, 72, rim);
        using var coping = Fill(Mix(s.Top, SKColors.Black, 0.45f));
        c.DrawRect(0, 186, Width, 6, coping);
    }

    private static void River(SKCanvas c, SceneStyle s)
    {
        using var water = Fill(Mix(s.Bottom, s.Light, 0.12f));
        c.DrawRect(0, 560, Width, 80, water);
        using var shine = Stroke(s.Light.WithAlpha(45), 2);
        for (var i = 0; i < 6; i++)
        {
            var y = 572 + i * 11;
            // Multiplication comes before the remainder, so the lines look irregular yet repeat on
            // each run: i = 4 goes from 40 + 92 % 90 = 42 to 160 + 148 % 120 = 188.
            c.DrawLine(40 + i * 23 % 90, y, 160 + i * 37 % 120, y, shine);
        }
    }

    /// <summary>Roof eaves across the top with two lanterns hanging from them.</summary>
    private static void Eaves(SKCanvas c, SceneStyle s)
    {
        using var roof = Fill(Mix(s.Top, SKColors.Black, 0.4f));
        using var path = new SKPathBuilder();
        path.MoveTo(0, 0);
        path.LineTo(Width, 0);
        path.LineTo(Width, 70);
        // The curve passes through y = 55 at the middle, not 40, since a control point only pulls
        // it halfway.
        path.QuadTo(Width / 2f, 40, 0, 70);
        path.Close();
        DrawShape(c, path, roof);
        foreach (var x in new[] { 70f, 290f })
        {
            using var cord = Stroke(Mix(s.Top, SKColors.Black, 0.5f), 2);
            // Starts at 55, inside the roof, whose edge is near 61 at these two places, so the
            // cord shows no gap.
            c.DrawLine(x, 55, x, 92, cord);
            using var glow = Fill(s.Light.WithAlpha(70));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
            c.DrawOval(x, 112, 26, 30, glow);
            using var lantern = Fill(Mix(Hex(0xC8321F), s.Top, 0.25f));
            c.DrawOval(x, 112, 15, 19, lantern);
        }
    }
}
