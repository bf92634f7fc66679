using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Seasons;

/// <summary>
/// The season set's way of painting a shape, in the board art's manner: a top-lit gradient of its colour, a dark
/// outline of the same hue and a soft highlight. Motifs are drawn in a 100 x 100 box and scaled to their sprite.
/// </summary>
public static class Ink
{
    public const float Size = 100f;
    public const float Line = 3.2f;

    public static SKColor Dark(SKColor c) => Mix(c, SKColors.Black, 0.45f);

    public static SKColor Lit(SKColor c) => Mix(c, SKColors.White, 0.35f);

    /// <summary>Fills and outlines <paramref name="shape"/> in <paramref name="colour"/>.</summary>
    public static void Body(SKCanvas c, SKPathBuilder shape, SKColor colour, float line = Line)
    {
        using var path = shape.Snapshot();
        var b = path.Bounds;
        using (var fill = Vertical(Lit(colour), colour, b.Top, b.Bottom)) c.DrawPath(path, fill);
        using var edge = Stroke(Dark(colour), line);
        edge.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, edge);
    }

    public static void Disc(SKCanvas c, float cx, float cy, float r, SKColor colour, float line = Line)
    {
        using var p = new SKPathBuilder();
        p.AddCircle(cx, cy, r);
        Body(c, p, colour, line);
    }

    public static void Oval(SKCanvas c, SKRect r, SKColor colour, float line = Line)
    {
        using var p = new SKPathBuilder();
        p.AddOval(r);
        Body(c, p, colour, line);
    }

    public static void Box(SKCanvas c, SKRect r, float radius, SKColor colour, float line = Line)
    {
        using var p = new SKPathBuilder();
        p.AddRoundRect(new SKRoundRect(r, radius));
        Body(c, p, colour, line);
    }

    public static void Poly(SKCanvas c, SKColor colour, params float[] xy)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        Body(c, p, colour);
    }

    public static void Curve(SKCanvas c, SKColor colour, float width, params float[] xy)
    {
        using var paint = Stroke(colour, width);
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        using var p = new SKPathBuilder();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        DrawShape(c, p, paint);
    }

    /// <summary>A flat dot without outline (eyes, seeds, sparks).</summary>
    public static void Spot(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        using var fill = Fill(colour);
        c.DrawCircle(cx, cy, r, fill);
    }

    /// <summary>A flat band without outline (stripes, cuffs).</summary>
    public static void Patch(SKCanvas c, SKRect r, SKColor colour)
    {
        using var fill = Fill(colour);
        c.DrawRect(r, fill);
    }

    public static void Shine(SKCanvas c, SKRect r)
    {
        using var sheen = Vertical(SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0), r.Top, r.Bottom);
        c.DrawOval(r, sheen);
    }

    /// <summary>Draws a 100 x 100 motif into <paramref name="target"/>, keeping its aspect, with a soft drop shadow.</summary>
    public static void Motif(SKCanvas c, SKRect target, Action<SKCanvas> draw, bool shadow = true)
    {
        var scale = MathF.Min(target.Width, target.Height) / Size;
        c.Save();
        c.Translate(target.MidX - Size * scale / 2, target.MidY - Size * scale / 2);
        c.Scale(scale);
        if (shadow)
        {
            using var layer = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(1.5f, 2.5f, 1.5f, 1.5f, SKColors.Black.WithAlpha(70)) };
            c.SaveLayer(layer);
            draw(c);
            c.Restore();
        }
        else draw(c);
        c.Restore();
    }

    public static SKBitmap Picture(int w, int h, Action<SKCanvas> draw)
    {
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        c.Clear(SKColors.Transparent);
        draw(c);
        return bmp;
    }
}
