using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.TileGeometry;

namespace ArtGen.Drawing;

/// <summary>Draws the tile body parts (front, back, shadow, hint frame) on the shared tile-part canvas.</summary>
public static class TilePainter
{
    /// <summary>The face-up tile: body, then the face plate with a soft bevel. Faces are drawn over the plate.</summary>
    public static SKBitmap Front(TileStyle s)
    {
        var bmp = NewBitmap(PartW, PartH);
        using var c = new SKCanvas(bmp);
        Body(c, s);
        Plate(c, s.FaceTop, s.FaceBottom, s.FaceEdge);
        return bmp;
    }

    /// <summary>The ice front: the ice plate with frost streaks, so an iced tile reads as iced under its picture.</summary>
    public static SKBitmap IceFront()
    {
        var bmp = Front(TileStyle.Ice);
        using var c = new SKCanvas(bmp);
        c.ClipRoundRect(Rounded(FacePlate), antialias: true);
        foreach (var (x, w) in new[] { (20f, 10f), (52f, 5f), (96f, 8f), (128f, 4f) })
        {
            using var streak = Stroke(new SKColor(255, 255, 255, 120), w);
            c.DrawLine(Margin + x, Margin + FaceH + 10, Margin + x + 70, Margin - 10, streak);
        }
        using var edge = Stroke(new SKColor(150, 205, 230, 200), 3);
        var inner = FacePlate;
        inner.Inflate(-5, -5);
        c.DrawRoundRect(Rounded(inner, Radius - 4), edge);
        return bmp;
    }

    /// <summary>The face-down tile: the same body with the back colour on top.</summary>
    public static SKBitmap Back(TileStyle s)
    {
        var bmp = NewBitmap(PartW, PartH);
        using var c = new SKCanvas(bmp);
        Body(c, s with { BodyUpper = s.BackBottom });
        Plate(c, s.BackTop, s.BackBottom, Mix(s.BackBottom, SKColors.Black, 0.35f));
        var inner = FacePlate;
        inner.Inflate(-12, -12);
        using var line = Stroke(Mix(s.BackTop, SKColors.White, 0.35f), 3);
        c.DrawRoundRect(Rounded(inner, 9), line);
        return bmp;
    }

    /// <summary>
    /// A soft shadow of the whole tile footprint, down and right of it as far as the part's margin allows, so it
    /// reaches onto the tile below; the board deepens it by layer.
    /// </summary>
    public static SKBitmap Shadow(SKColor colour)
    {
        var bmp = NewBitmap(PartW, PartH);
        using var c = new SKCanvas(bmp);
        using var p = Fill(colour);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        var r = SKRect.Create(Margin + 6, Margin + 7, FaceW + DepthX, FaceH + DepthY);
        c.DrawRoundRect(Rounded(r), p);
        return bmp;
    }

    /// <summary>The body's sides without the face plate, in black: the board lays it over a tile to darken its sides by depth.</summary>
    public static SKBitmap SideShade()
    {
        var bmp = NewBitmap(PartW, PartH);
        using var c = new SKCanvas(bmp);
        SweepBody(c, _ => SKColors.Black);
        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        c.DrawRoundRect(Rounded(FacePlate), clear);
        return bmp;
    }

    /// <summary>A glowing frame around the face plate and body for the hint.</summary>
    public static SKBitmap Hint(SKColor glow, SKColor line)
    {
        var bmp = NewBitmap(PartW, PartH);
        using var c = new SKCanvas(bmp);
        var r = SKRect.Create(Margin - 2, Margin - 2, FaceW + DepthX + 4, FaceH + DepthY + 4);
        using (var g = Stroke(glow, TileHighlight.HintGlowWidth))
        {
            g.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, TileHighlight.HintGlowWidth / 2.5f);
            c.DrawRoundRect(Rounded(r, Radius + 2), g);
        }
        using var l = Stroke(line, TileHighlight.HintLineWidth);
        c.DrawRoundRect(Rounded(r, Radius + 2), l);
        return bmp;
    }

    /// <summary>
    /// Sweeps the plate along the layer step: the lower part in the body colour, the upper in the face colour,
    /// which reads as a tile of two layers seen from above and in front.
    /// </summary>
    private static void Body(SKCanvas c, TileStyle s)
    {
        SweepBody(c, t => t > 0.42f ? Mix(s.BodyLower, SKColors.Black, (t - 0.42f) * 0.35f) : s.BodyUpper);
        using var edge = Stroke(Mix(s.BodyLower, SKColors.Black, 0.45f), 1.2f);
        c.DrawRoundRect(Rounded(SKRect.Create(Margin + DepthX, Margin + DepthY, FaceW, FaceH)), edge);
    }

    // The plate swept from the back of the layer step (t = 1) to the front, each step in its colour.
    private static void SweepBody(SKCanvas c, Func<float, SKColor> colourAt)
    {
        const int steps = 20;
        for (var i = steps; i >= 1; i--)
        {
            var t = i / (float)steps;
            using var p = Fill(colourAt(t));
            var r = SKRect.Create(Margin + DepthX * t, Margin + DepthY * t, FaceW, FaceH);
            c.DrawRoundRect(Rounded(r), p);
        }
    }

    private static void Plate(SKCanvas c, SKColor top, SKColor bottom, SKColor edge)
    {
        var r = FacePlate;
        using (var fill = Vertical(top, bottom, r.Top, r.Bottom)) c.DrawRoundRect(Rounded(r), fill);
        var bevel = r;
        bevel.Inflate(-2.5f, -2.5f);
        using (var hi = Stroke(new SKColor(255, 255, 255, 150), 2.5f)) c.DrawRoundRect(Rounded(bevel, Radius - 2), hi);
        using var outline = Stroke(edge, 1.6f);
        c.DrawRoundRect(Rounded(r), outline);
    }
}
