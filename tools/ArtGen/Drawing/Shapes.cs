/*
 * Draws reusable motifs straight onto a caller's canvas, sized from a radius, width or band so
 * they scale as a whole. Most shapes are built as a path and painted in layers from back to front,
 * so the order of the calls is part of the picture. StarPath and Dots draw nothing when called:
 * the first returns a path builder the caller must dispose, the second a callback that fits Tile's
 * face parameter. Paints and paths made inside the drawing methods are disposed there.
 */
using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Drawing;

/// <summary>Vector motifs the pop-up art shares: stars, rays, flames, a lotus, ribbons and a little mahjong tile.</summary>
public static class Shapes
{
    public static SKPathBuilder StarPath(float cx, float cy, float r, float inner = 0.45f, int points = 5, float turn = 0)
    {
        var path = new SKPathBuilder();
        for (var k = 0; k < points * 2; k++)
        {
            // The y axis points down, so -90 degrees puts the first tip at the top. Five points
            // give ten corners 36 degrees apart; turn is in radians.
            var a = -MathF.PI / 2 + turn + k * MathF.PI / points;
            // Even corners are tips and odd ones notches: with r = 10 and inner = 0.45 they lie 10
            // and 4.5 from the centre.
            var rr = k % 2 == 0 ? r : r * inner;
            var p = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (k == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>A gold star with a darker edge and a light upper half.</summary>
    public static void GoldStar(SKCanvas c, float cx, float cy, float r)
    {
        using var star = StarPath(cx, cy, r);
        using (var fill = Vertical(Hex(0xFFF1A0), Hex(0xF0A21E), cy - r, cy + r)) DrawShape(c, star, fill);
        // The edge is 8 percent of r but at least 2: r = 20 would give 1.6 and gets 2, r = 100
        // gets 8. Round joins keep the sharp tips from growing spikes.
        using (var edge = Stroke(Hex(0xA8620E), MathF.Max(2, r * 0.08f))) { edge.StrokeJoin = SKStrokeJoin.Round; DrawShape(c, star, edge); }
    }

    /// <summary>Alternating soft rays around a centre, fading outwards.</summary>
    public static void Rays(SKCanvas c, float cx, float cy, float r, int count, SKColor colour)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [colour, colour.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        // Half the angle of one ray, chosen so rays and gaps are equally wide. For count = 12 rays
        // start 30 degrees apart and span 7.5 degrees to either side, leaving 15 degrees open.
        var half = MathF.PI / count / 2;
        for (var k = 0; k < count; k++)
        {
            var a = k * 2 * MathF.PI / count;
            using var ray = new SKPathBuilder();
            ray.MoveTo(cx, cy);
            ray.LineTo(cx + MathF.Cos(a - half) * r, cy + MathF.Sin(a - half) * r);
            ray.LineTo(cx + MathF.Cos(a + half) * r, cy + MathF.Sin(a + half) * r);
            ray.Close();
            DrawShape(c, ray, paint);
        }
    }

    public static void SoftGlow(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        // Alpha falls to a third at 45 percent of the radius and to zero at the rim, so 90 goes
        // 90, 30, 0 and the circle shows no hard edge.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [colour, colour.WithAlpha((byte)(colour.Alpha / 3)), colour.WithAlpha(0)],
                [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>A flame standing on (cx, bottom), height h: an outer tongue and a bright core.</summary>
    public static void Flame(SKCanvas c, float cx, float bottom, float h, SKColor outer, SKColor core)
    {
        // The core comes second so it lies over the outer tongue. Both share the same bottom: for
        // h = 100 the outer is 100 tall and the core 58.
        foreach (var (colour, s) in new[] { (outer, 1f), (core, 0.58f) })
        {
            var w = h * 0.36f * s;
            var top = bottom - h * s;
            using var path = new SKPathBuilder();
            path.MoveTo(cx, top);
            // Runs down the right side, across the foot and back up the left. The two sides use
            // different control points on purpose of shape: mirrored values would lose the flame's
            // lean.
            path.CubicTo(cx + w * 0.3f, top + h * s * 0.3f, cx + w * 1.2f, bottom - h * s * 0.45f, cx + w * 0.8f, bottom - h * s * 0.12f);
            // The control points dip 2 below bottom, but the curve does not reach them; for the
            // outer tongue at h = 100 its lowest point is 1.5 above bottom.
            path.CubicTo(cx + w * 0.5f, bottom + 2, cx - w * 0.5f, bottom + 2, cx - w * 0.8f, bottom - h * s * 0.12f);
            path.CubicTo(cx - w * 1.2f, bottom - h * s * 0.4f, cx - w * 0.1f, top + h * s * 0.35f, cx, top);
            path.Close();
            using var fill = Vertical(Mix(colour, SKColors.White, 0.35f), colour, top, bottom);
            DrawShape(c, path, fill);
        }
    }

    /// <summary>A lotus of five petals on a flat base, centred on (cx, cy).</summary>
    public static void Lotus(SKCanvas c, float cx, float cy, float r, SKColor petal, SKColor edge)
    {
        float[] angles = [-70, -35, 0, 35, 70];
        // Widest angles first, so the order is -70, 70, -35, 35, 0 and the upright petal ends up
        // in front.
        foreach (var a in angles.OrderByDescending(MathF.Abs))
        {
            c.Save();
            // One upright petal is drawn five times, turned about its foot at cy + r / 2. Save and
            // Restore around it keep the angles from adding up, and the gradient turns with the
            // petal.
            c.RotateDegrees(a, cx, cy + r * 0.5f);
            using var path = new SKPathBuilder();
            path.MoveTo(cx, cy + r * 0.5f);
            path.CubicTo(cx + r * 0.5f, cy + r * 0.1f, cx + r * 0.35f, cy - r * 0.6f, cx, cy - r);
            path.CubicTo(cx - r * 0.35f, cy - r * 0.6f, cx - r * 0.5f, cy + r * 0.1f, cx, cy + r * 0.5f);
            path.Close();
            using (var fill = Vertical(Mix(petal, SKColors.White, 0.55f), petal, cy - r, cy + r * 0.5f)) DrawShape(c, path, fill);
            using (var line = Stroke(edge, MathF.Max(1.5f, r * 0.05f))) DrawShape(c, path, line);
            c.Restore();
        }
    }

    /// <summary>A ribbon band with notched tails, for banners; the band's middle stays plain for a caption.</summary>
    public static void Ribbon(SKCanvas c, SKRect band, SKColor light, SKColor main, SKColor dark, SKColor trim)
    {
        // Tails reach beyond the band, so callers need room around it: a band 100 high gets tails
        // 90 further out on both sides and 28 lower.
        var tail = band.Height * 0.9f;
        var drop = band.Height * 0.28f;
        using (var back = Fill(dark))
            foreach (var left in new[] { true, false })
            {
                var x0 = left ? band.Left - tail : band.Right + tail;
                var x1 = left ? band.Left + tail * 0.55f : band.Right - tail * 0.55f;
                using var path = new SKPathBuilder();
                path.MoveTo(x0, band.Top + drop);
                path.LineTo(x1, band.Top + drop);
                path.LineTo(x1, band.Bottom + drop);
                path.LineTo(x0, band.Bottom + drop);
                // The notch point, cut into the tail's outer end at mid-height. The sign flips so
                // that it points towards the band on both sides.
                path.LineTo(x0 + (left ? tail * 0.38f : -tail * 0.38f), band.MidY + drop);
                path.Close();
                DrawShape(c, path, back);
            }
        // Small dark triangles below the band's lower corners, where the ribbon seems to turn
        // back. They reach exactly to the tails' inner ends (0.55 of tail), so the two factors
        // must change together.
        using (var fold = Fill(Mix(dark, SKColors.Black, 0.35f)))
            foreach (var left in new[] { true, false })
            {
                var x = left ? band.Left : band.Right;
                using var path = new SKPathBuilder();
                path.MoveTo(x, band.Bottom);
                path.LineTo(x + (left ? tail * 0.55f : -tail * 0.55f), band.Bottom + drop);
                path.LineTo(x, band.Bottom + drop);
                path.Close();
                DrawShape(c, path, fold);
            }
        // Painted after tails and folds so that it covers their inner parts and its shadow falls
        // on them.
        using (var body = Vertical(light, main, band.Top, band.Bottom))
        {
            body.ImageFilter = SKImageFilter.CreateDropShadow(0, 5, 5, 5, SKColors.Black.WithAlpha(70));
            c.DrawRoundRect(band, 14, 14, body);
        }
        using (var sheen = Vertical(SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0), band.Top, band.MidY))
            c.DrawRoundRect(SKRect.Create(band.Left + 10, band.Top + 4, band.Width - 20, band.Height * 0.42f), 10, 10, sheen);
        // Lines start 16 in from the ends, just past the corner radius of 14, so they stay off the
        // rounded corners. Bands lower than about 71 get the minimum thickness of 2.5.
        using var hem = Stroke(trim, MathF.Max(2.5f, band.Height * 0.035f));
        var inset = band.Height * 0.12f;
        c.DrawLine(band.Left + 16, band.Top + inset, band.Right - 16, band.Top + inset, hem);
        c.DrawLine(band.Left + 16, band.Bottom - inset, band.Right - 16, band.Bottom - inset, hem);
    }

    /// <summary>A little upright mahjong tile (ivory face, jade body), its top-left at (x, y), w wide.</summary>
    public static void Tile(SKCanvas c, float x, float y, float w, Action<SKCanvas, SKRect>? face = null, bool dim = false)
    {
        // The jade body is the same size as the plate but shifted by depth, so the whole tile
        // exceeds w: for w = 100 it covers 110 x 135, plus the shadow.
        var h = w * 1.25f;
        var depth = w * 0.1f;
        var body = SKRect.Create(x + depth, y + depth, w, h);
        using (var side = Fill(dim ? Hex(0x6F8479) : Hex(0x1F7A57)))
        {
            side.ImageFilter = SKImageFilter.CreateDropShadow(depth * 0.6f, depth * 0.6f, depth, depth, SKColors.Black.WithAlpha(80));
            c.DrawRoundRect(body, w * 0.14f, w * 0.14f, side);
        }
        var plate = SKRect.Create(x, y, w, h);
        using (var ivory = Vertical(dim ? Hex(0xC9C4B8) : Hex(0xFFFCF2), dim ? Hex(0xA9A497) : Hex(0xEDE3C8), y, y + h))
            c.DrawRoundRect(plate, w * 0.14f, w * 0.14f, ivory);
        using (var edge = Stroke(dim ? Hex(0x8D887C) : Hex(0xD2C39C), MathF.Max(1.5f, w * 0.025f)))
            c.DrawRoundRect(SKRect.Inflate(plate, -w * 0.03f, -w * 0.03f), w * 0.12f, w * 0.12f, edge);
        // The callback gets the plate less 16 percent of w on each side, 68 x 93 for w = 100, and
        // paints last. Null leaves the tile blank. It is not told about dim, so a dimmed tile
        // needs a face in suitable colours from the caller.
        face?.Invoke(c, SKRect.Inflate(plate, -w * 0.16f, -w * 0.16f));
    }

    /// <summary>A face of circles (like the dots suit), n = 1..4, in the colour.</summary>
    public static Action<SKCanvas, SKRect> Dots(int n, SKColor colour) => (c, r) =>
    {
        // Spots are placed when the callback runs, from the rectangle it receives. Values of n
        // other than 1, 2 and 3 fall through to the four-spot layout.
        SKPoint[] spots = n switch
        {
            1 => [new(r.MidX, r.MidY)],
            2 => [new(r.MidX, r.Top + r.Height * 0.28f), new(r.MidX, r.Bottom - r.Height * 0.28f)],
            3 => [new(r.Left + r.Width * 0.25f, r.Top + r.Height * 0.22f), new(r.MidX, r.MidY), new(r.Right - r.Width * 0.25f, r.Bottom - r.Height * 0.22f)],
            _ => [new(r.Left + r.Width * 0.27f, r.Top + r.Height * 0.27f), new(r.Right - r.Width * 0.27f, r.Top + r.Height * 0.27f),
                  new(r.Left + r.Width * 0.27f, r.Bottom - r.Height * 0.27f), new(r.Right - r.Width * 0.27f, r.Bottom - r.Height * 0.27f)],
        };
        // More spots mean smaller ones: in a rectangle 68 wide the radius is about 24.5 for one,
        // 16.3 for two and 13.6 otherwise.
        var radius = r.Width * (n == 1 ? 0.36f : n == 2 ? 0.24f : 0.2f);
        foreach (var p in spots)
        {
            // Three discs of shrinking radius make the ring: the ivory one covers the middle of
            // the first, so it must come between the two coloured ones.
            using (var ring = Fill(colour)) c.DrawCircle(p, radius, ring);
            using (var inner = Fill(Hex(0xFFFCF2))) c.DrawCircle(p, radius * 0.55f, inner);
            using (var dot = Fill(Mix(colour, SKColors.Black, 0.2f))) c.DrawCircle(p, radius * 0.28f, dot);
        }
    };

    /// <summary>A round check mark badge (done) or cross badge (not allowed).</summary>
    public static void Mark(SKCanvas c, float cx, float cy, float r, bool ok)
    {
        var colour = ok ? Hex(0x37A55A) : Hex(0xD9443A);
        using (var disc = Vertical(Mix(colour, SKColors.White, 0.25f), Mix(colour, SKColors.Black, 0.15f), cy - r, cy + r))
        {
            disc.ImageFilter = SKImageFilter.CreateDropShadow(0, r * 0.1f, r * 0.1f, r * 0.1f, SKColors.Black.WithAlpha(80));
            c.DrawCircle(cx, cy, r, disc);
        }
        // For r = 50 the stroke is 6 wide at radius 47, covering 44 to 50, so its outer side meets
        // the disc's rim exactly.
        using (var ring = Stroke(SKColors.White, r * 0.12f)) c.DrawCircle(cx, cy, r * 0.94f, ring);
        // The tick is a single stroke of three points, the cross two strokes of two points each.
        // For r = 50 the tick runs from (-22.5, 1) through (-6, 17.5) to (24, -17.5) relative to
        // the centre.
        SKPoint[][] strokes = ok
            ? [[new(cx - r * 0.45f, cy + r * 0.02f), new(cx - r * 0.12f, cy + r * 0.35f), new(cx + r * 0.48f, cy - r * 0.35f)]]
            : [[new(cx - r * 0.38f, cy - r * 0.38f), new(cx + r * 0.38f, cy + r * 0.38f)], [new(cx + r * 0.38f, cy - r * 0.38f), new(cx - r * 0.38f, cy + r * 0.38f)]];
        UiKitStyle.Glyph(c, strokes, r * 0.2f, SKColors.White, Mix(colour, SKColors.Black, 0.35f));
    }
}
