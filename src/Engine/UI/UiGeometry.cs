/*
 * Turns a local rect, a sprite and fill settings into quads or triangles added to the caller's
 * mesh; it keeps no state and never clears that mesh. Straight shapes become quads with a source
 * rect in texels, while radial fills become a triangle fan whose vertices carry UVs. Local y runs
 * up and texel rows run down, so each mapping between them flips the vertical axis. Sliced falls
 * back to Simple for a sprite without borders, and Filled cuts straight fills itself but hands the
 * others to Radial.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Builds image geometry in local space (y up): simple, preserve aspect, 9-slice and the five fills.</summary>
public static class UiGeometry
{
    /// <summary>
    /// One tolerance serves three measures: slice sizes in local units, a squared corner distance
    /// and angles in degrees.
    /// </summary>
    private const float Epsilon = 1e-4f;

    /// <summary>The sprite over <paramref name="rect"/>; with <paramref name="preserveAspect"/> shrunk to the sprite's shape, placed by the pivot.</summary>
    public static void Simple(UiMesh mesh, Rect rect, Sprite? sprite, bool preserveAspect, Vector2 pivot)
    {
        if (preserveAspect && sprite != null) rect = FitAspect(rect, sprite.Size, pivot);
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        mesh.AddQuad(new UiQuad(rect, sprite?.Rect ?? default));
    }

    public static Rect FitAspect(Rect rect, Vector2 spriteSize, Vector2 pivot)
    {
        // Sizes that would divide by zero below leave the rect as it is.
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f || rect.Height <= 0f) return rect;
        var spriteRatio = spriteSize.X / spriteSize.Y;
        var rectRatio = rect.Width / rect.Height;
        // Rect too wide: the height stays and the spare width is shared out by the pivot. A square
        // sprite in 200x100 gets w = 100, and pivot.X 0.5 moves it right by 50.
        if (rectRatio > spriteRatio)
        {
            var w = rect.Height * spriteRatio;
            return new Rect(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
        }
        var h = rect.Width / spriteRatio;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
    }

    /// <summary>
    /// 9-slice: the border (texels over <paramref name="texelsPerPixel"/>) keeps its size, edges stretch along one
    /// axis and the centre along both. Borders larger than the rect shrink in proportion.
    /// </summary>
    public static void Sliced(UiMesh mesh, Rect rect, Sprite sprite, float texelsPerPixel = 1f, bool fillCenter = true)
    {
        if (!sprite.HasBorder)
        {
            Simple(mesh, rect, sprite, false, default);
            return;
        }
        // Ten border texels at 2 texels per pixel take 5 local units; a scale of zero or less
        // counts as 1.
        var k = texelsPerPixel > 0f ? 1f / texelsPerPixel : 1f;
        var (l, b, r, t) = (sprite.Border.X * k, sprite.Border.Y * k, sprite.Border.Z * k, sprite.Border.W * k);
        // Borders of 30 + 30 in a width of 40 give sx = 2/3, so each takes 20 and the middle
        // column has no width left. Only the drawn size shrinks; the texel cuts below keep the
        // full border.
        var sx = l + r > rect.Width && l + r > 0f ? rect.Width / (l + r) : 1f;
        var sy = b + t > rect.Height && b + t > 0f ? rect.Height / (b + t) : 1f;
        var src = sprite.Rect;
        Span<float> x = [rect.XMin, rect.XMin + l * sx, rect.XMax - r * sx, rect.XMax];
        Span<float> y = [rect.YMin, rect.YMin + b * sy, rect.YMax - t * sy, rect.YMax];
        Span<float> u = [src.X, src.X + sprite.Border.X, src.Right - sprite.Border.Z, src.Right];
        // Texel rows run downwards: the bottom slice is at the texture rect's bottom.
        Span<float> v = [src.Bottom, src.Bottom - sprite.Border.Y, src.Y + sprite.Border.W, src.Y];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter) continue;
                var w = x[col + 1] - x[col];
                var h = y[row + 1] - y[row];
                var sw = u[col + 1] - u[col];
                // Row 0 is the bottom one and v falls as rows rise, so the height is v[row] -
                // v[row + 1] and the source rect starts at v[row + 1].
                var sh = v[row] - v[row + 1];
                // Drops slices with nothing to show, such as the column of a zero border or a
                // squeezed-out centre.
                if (w <= Epsilon || h <= Epsilon || sw <= 0f || sh <= 0f) continue;
                mesh.AddQuad(new UiQuad(new Rect(x[col], y[row], w, h), new RectF(u[col], v[row + 1], sw, sh)));
            }
    }

    /// <summary>The shown part of a filled image; nothing at amount 0.</summary>
    public static void Filled(UiMesh mesh, Rect rect, Sprite? sprite, FillMethod method, int origin, float amount, bool clockwise)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        // Past this point the rect has a positive size, which the divisions in SourceOf and UvOf
        // rely on.
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                var w = rect.Width * amount;
                // Origin 1 keeps the right edge fixed, any other value the left. The source is cut
                // to match, so the image is revealed rather than squeezed.
                var part = origin == 1 ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : rect with { Width = w };
                mesh.AddQuad(new UiQuad(part, SourceOf(rect, part, sprite)));
                return;
            }
            case FillMethod.Vertical:
            {
                var h = rect.Height * amount;
                // Origin 1 hangs the fill from the top edge; any other value raises it from the
                // bottom.
                var part = origin == 1 ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : rect with { Height = h };
                mesh.AddQuad(new UiQuad(part, SourceOf(rect, part, sprite)));
                return;
            }
            default:
                Radial(mesh, rect, sprite, method, origin, amount, clockwise);
                return;
        }
    }

    /// <summary>Texels of <paramref name="sprite"/> under <paramref name="part"/> of <paramref name="full"/>.</summary>
    public static RectF SourceOf(Rect full, Rect part, Sprite? sprite)
    {
        if (sprite == null) return default;
        var s = sprite.Rect;
        var fx0 = (part.XMin - full.XMin) / full.Width;
        var fx1 = (part.XMax - full.XMin) / full.Width;
        var fy0 = (part.YMin - full.YMin) / full.Height;
        var fy1 = (part.YMax - full.YMin) / full.Height;
        // The part's top edge (fy1) gives the source's first row. For the bottom quarter of a
        // sprite 64 texels high, fy1 = 0.25, so the source starts 16 above Bottom and is 16 high.
        return new RectF(s.X + fx0 * s.Width, s.Bottom - fy1 * s.Height, (fx1 - fx0) * s.Width, (fy1 - fy0) * s.Height);
    }

    /// <summary>
    /// Builds a fan around the centre: the point where the starting ray leaves the rect, each
    /// corner the sweep passes, then the point where the final ray leaves. The corners are needed
    /// because a straight edge between two boundary points would cut them off.
    /// </summary>
    private static void Radial(UiMesh mesh, Rect rect, Sprite? sprite, FillMethod method, int origin, float amount, bool clockwise)
    {
        // Centre of the sweep and the span of directions that covers the rect, in degrees (0 = right, counter-clockwise).
        Vector2 centre;
        float spanStart, span;
        switch (method)
        {
            case FillMethod.Radial90:
                // The centre sits in a corner, from which the whole rect lies within 90 degrees.
                // The mask wraps the origin to 0-3: bottom left, top left, top right, bottom
                // right.
                span = 90f;
                (centre, spanStart) = (origin & 3) switch
                {
                    1 => (new Vector2(rect.XMin, rect.YMax), 270f),
                    2 => (new Vector2(rect.XMax, rect.YMax), 180f),
                    3 => (new Vector2(rect.XMax, rect.YMin), 90f),
                    _ => (new Vector2(rect.XMin, rect.YMin), 0f),
                };
                break;
            case FillMethod.Radial180:
                // The centre sits midway along a side: bottom, left, top, right for origins 0-3.
                span = 180f;
                (centre, spanStart) = (origin & 3) switch
                {
                    1 => (new Vector2(rect.XMin, rect.Center.Y), 270f),
                    2 => (new Vector2(rect.Center.X, rect.YMax), 180f),
                    3 => (new Vector2(rect.XMax, rect.Center.Y), 90f),
                    _ => (new Vector2(rect.Center.X, rect.YMin), 0f),
                };
                break;
            default:
                span = 360f;
                centre = rect.Center;
                // The sweep starts from the origin's side: bottom, right, top, left.
                spanStart = (origin & 3) switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
                break;
        }
        var sweep = span * amount;
        // A clockwise sweep over a partial span begins at its far end, so it still turns across
        // the rect: Radial90 at origin 0 runs from 90 down to 0. A full circle can start at the
        // same angle either way.
        var start = span < 360f && clockwise ? spanStart + span : spanStart;
        var dir = clockwise ? -1f : 1f;

        var c = mesh.AddVertex(new UiVertex(centre, UvOf(rect, centre, sprite)));
        var first = mesh.AddVertex(Boundary(rect, centre, start, sprite));
        Span<float> cornerAngles = stackalloc float[4];
        Span<int> cornerIndex = stackalloc int[4];
        var n = 0;
        Span<Vector2> corners = [new(rect.XMin, rect.YMin), new(rect.XMin, rect.YMax), new(rect.XMax, rect.YMax), new(rect.XMax, rect.YMin)];
        for (var i = 0; i < 4; i++)
        {
            var d = corners[i] - centre;
            // In Radial90 one corner is the centre itself and has no direction.
            if (d.LengthSquared() < Epsilon) continue;
            var angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
            // Degrees travelled from the start in the sweep's direction, 0 to 360. With start 270
            // counter-clockwise, a corner at 45 gives -225, which becomes 135.
            var rel = Normalise((angle - start) * dir);
            // Corners on either end of the sweep are left out, since the boundary points already
            // land there and would make empty triangles.
            if (rel <= Epsilon || rel >= sweep - Epsilon) continue;
            // Insertion sort by travelled angle: the corners are visited in a fixed order, but the
            // fan must join them in sweep order.
            var j = n++;
            while (j > 0 && cornerAngles[j - 1] > rel)
            {
                cornerAngles[j] = cornerAngles[j - 1];
                cornerIndex[j] = cornerIndex[j - 1];
                j--;
            }
            cornerAngles[j] = rel;
            cornerIndex[j] = i;
        }
        var prev = first;
        // Half a Radial360 on a square, counter-clockwise from the bottom, passes corners at 45
        // and 135 degrees, making three triangles with the closing one. Clockwise sweeps wind
        // their triangles the other way.
        for (var i = 0; i < n; i++)
        {
            var p = corners[cornerIndex[i]];
            var v = mesh.AddVertex(new UiVertex(p, UvOf(rect, p, sprite)));
            mesh.AddTriangle(c, prev, v);
            prev = v;
        }
        var last = mesh.AddVertex(Boundary(rect, centre, start + dir * sweep, sprite));
        mesh.AddTriangle(c, prev, last);
    }

    private static float Normalise(float degrees)
    {
        // The remainder keeps the sign of its left side: -405 gives -45, then 315.
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    /// <summary>Where a ray from <paramref name="centre"/> at <paramref name="degrees"/> leaves the rect.</summary>
    private static UiVertex Boundary(Rect rect, Vector2 centre, float degrees, Sprite? sprite)
    {
        var rad = degrees * (MathF.PI / 180f);
        var dx = MathF.Cos(rad);
        var dy = MathF.Sin(rad);
        // Cosine of 90 degrees comes out as a tiny non-zero float. Left in, a ray running along
        // the rect's side could count as heading into that side and stop at distance 0.
        if (MathF.Abs(dx) < 1e-6f) dx = 0f;
        if (MathF.Abs(dy) < 1e-6f) dy = 0f;
        // The nearest side the ray heads for decides the distance; an axis it doesn't move along
        // sets no limit. From the middle of a 100x100 rect at 45 degrees, both sides are about
        // 70.7 away, which is the corner.
        var t = float.MaxValue;
        if (dx > 0f) t = MathF.Min(t, (rect.XMax - centre.X) / dx);
        else if (dx < 0f) t = MathF.Min(t, (rect.XMin - centre.X) / dx);
        if (dy > 0f) t = MathF.Min(t, (rect.YMax - centre.Y) / dy);
        else if (dy < 0f) t = MathF.Min(t, (rect.YMin - centre.Y) / dy);
        // With no side ahead, the point falls back to the centre.
        if (t == float.MaxValue || t < 0f) t = 0f;
        var p = centre + new Vector2(dx, dy) * t;
        return new UiVertex(p, UvOf(rect, p, sprite));
    }

    private static Vector2 UvOf(Rect rect, Vector2 p, Sprite? sprite)
    {
        if (sprite == null) return default;
        var uv = sprite.UV;
        var fx = (p.X - rect.XMin) / rect.Width;
        var fy = (p.Y - rect.YMin) / rect.Height;
        // The bottom edge (fy = 0) takes uv.W and the top edge (fy = 1) takes uv.Y.
        return new Vector2(uv.X + fx * (uv.Z - uv.X), uv.W - fy * (uv.W - uv.Y));
    }
}
