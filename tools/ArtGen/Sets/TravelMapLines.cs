using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.UiKitStyle;

namespace ArtGen.Sets;

/// <summary>
/// The travel map's lines and clouds. A line is drawn along the pin's walk from its start p (pivot) to the next
/// stage: the track as cream stepping dots on a faint groove, its fill as a solid gold band over the same path, so
/// the fill covers the dots as it grows. Clouds are white heaps with a blue-grey underside.
/// </summary>
public static class TravelMapLines
{
    /// <summary>Reference pixels of clear margin round the path: half the band and its outline.</summary>
    public const float Pad = 18;

    /// <summary>The band's width in reference pixels.</summary>
    public const float Stroke = 22;

    private const float S = 2;

    public static SpriteImage Line(string name, (float X, float Y)[] path, bool fill)
    {
        var minX = path.Min(p => p.X);
        var maxX = path.Max(p => p.X);
        var maxY = path.Max(p => p.Y);
        var w = maxX - minX + 2 * Pad;
        var h = maxY + 2 * Pad;
        var points = path.Select(p => new SKPoint((p.X - minX + Pad) * S, (maxY - p.Y + Pad) * S)).ToArray();
        var bmp = NewBitmap((int)(w * S), (int)(h * S));
        using (var c = new SKCanvas(bmp))
        {
            if (fill) Band(c, points);
            else Track(c, points);
        }
        return new SpriteImage(name, bmp, Pivot: [(Pad - minX) / w, Pad / h]);
    }

    private static SKPath Polyline(SKPoint[] points)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++) b.LineTo(points[i]);
        return b.Snapshot();
    }

    private static SKPaint Round(SKColor colour, float width)
    {
        var p = Stroke(colour, width);
        p.StrokeCap = SKStrokeCap.Round;
        p.StrokeJoin = SKStrokeJoin.Round;
        return p;
    }

    private static void Band(SKCanvas c, SKPoint[] points)
    {
        using var path = Polyline(points);
        using (var edge = Round(GoldDark, Stroke * S))
        {
            edge.ImageFilter = Shadow(3, 3, 60);
            c.DrawPath(path, edge);
        }
        using (var body = Round(Gold, (Stroke - 6) * S)) c.DrawPath(path, body);
        using (var shine = Round(Hex(0xFFE9A8), 5 * S)) c.DrawPath(path, shine);
    }

    private static void Track(SKCanvas c, SKPoint[] points)
    {
        using (var path = Polyline(points))
        using (var groove = Round(Ink.WithAlpha(55), (Stroke - 4) * S))
            c.DrawPath(path, groove);
        // Dots at an even step along the walk, the first on p and the last on the next stage.
        var lengths = new float[points.Length];
        for (var i = 1; i < points.Length; i++) lengths[i] = lengths[i - 1] + SKPoint.Distance(points[i - 1], points[i]);
        var total = lengths[^1];
        var count = (int)MathF.Round(total / (26 * S));
        using var rim = Fill(Ink.WithAlpha(170));
        using var dot = Fill(Cream);
        for (var k = 0; k <= count; k++)
        {
            var at = PointAt(points, lengths, total * k / count);
            c.DrawCircle(at.X, at.Y + S, 8 * S, rim);
            c.DrawCircle(at.X, at.Y, 6.5f * S, dot);
        }
    }

    private static SKPoint PointAt(SKPoint[] points, float[] lengths, float d)
    {
        for (var i = 1; i < points.Length; i++)
            if (d <= lengths[i] || i == points.Length - 1)
            {
                var t = lengths[i] > lengths[i - 1] ? Math.Clamp((d - lengths[i - 1]) / (lengths[i] - lengths[i - 1]), 0, 1) : 0;
                return new SKPoint(points[i - 1].X + (points[i].X - points[i - 1].X) * t, points[i - 1].Y + (points[i].Y - points[i - 1].Y) * t);
            }
        return points[^1];
    }

    /// <summary>The cloud over the next stretch: a wide heap across the map's width.</summary>
    public static SKBitmap CloudBank() => Heap(720, 300,
        [(90, 190, 90), (210, 150, 110), (350, 130, 120), (490, 150, 110), (620, 180, 95), (60, 240, 45), (680, 236, 42)],
        SKRect.Create(20, 190, 680, 90));

    /// <summary>The puffs that drift away when the cloud clears, each its own shape.</summary>
    public static SKBitmap CloudPuff(int n) => n switch
    {
        1 => Heap(360, 220, [(100, 130, 70), (190, 100, 85), (280, 130, 65)], SKRect.Create(40, 120, 280, 75)),
        2 => Heap(360, 220, [(90, 125, 60), (170, 92, 75), (252, 112, 70), (305, 150, 45)], SKRect.Create(30, 125, 300, 70)),
        _ => Heap(360, 220, [(120, 110, 80), (232, 122, 74), (70, 152, 45)], SKRect.Create(40, 130, 280, 65)),
    };

    private static SKBitmap Heap(int w, int h, (float X, float Y, float R)[] balls, SKRect foot)
    {
        var bmp = NewBitmap(w * 2, h * 2);
        using var c = new SKCanvas(bmp);
        c.Scale(S);
        using var shape = new SKPathBuilder();
        foreach (var (x, y, r) in balls) shape.AddCircle(x, y, r);
        shape.AddRoundRect(new SKRoundRect(foot, foot.Height / 2));
        using var outline = shape.Snapshot();
        // One outline round the heap, not a ring per ball.
        using var union = outline.Simplify() ?? new SKPath(outline);
        c.Save();
        c.Translate(0, 9);
        using (var under = Fill(Hex(0xAFC0D2)))
        {
            under.ImageFilter = Shadow(4, 5, 50);
            c.DrawPath(union, under);
        }
        c.Restore();
        var top = balls.Min(b => b.Y - b.R);
        using (var body = Vertical(SKColors.White, Hex(0xDCE6F0), top, foot.Bottom)) c.DrawPath(union, body);
        // Light on the upper side of each ball.
        foreach (var (x, y, r) in balls)
            using (var gloss = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.25f, y - r * 0.35f), r * 0.8f,
                    [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
            })
                c.DrawCircle(x - r * 0.25f, y - r * 0.35f, r * 0.8f, gloss);
        using (var edge = Stroke(Hex(0x9FB2C6, 160), 2)) c.DrawPath(union, edge);
        return bmp;
    }
}
