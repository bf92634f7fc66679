using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// What of a sprite shows, as fractions of the sprite (0..1, y down): the box around its texels that are not
/// see-through (one texel out). Read once per sprite from its texture's PNG file (8-bit RGBA), whose mask of texels
/// that show (a bit each) is kept while the texture lives; sprites of made-up textures have none.
/// </summary>
internal static class VisibleTexels
{
    private sealed class Entry(RectF? visible)
    {
        public readonly RectF? Visible = visible;
    }

    private sealed class Coverage(int width, int height, byte[]? mask)
    {
        public readonly int Width = width, Height = height, Stride = PngPixels.CoverageStride(width);
        public readonly byte[]? Mask = mask;

        public bool Shows(int x, int y) => (Mask![y * Stride + (x >> 3)] & (1 << (x & 7))) != 0;
    }

    private static readonly ConditionalWeakTable<Sprite, Entry> _known = new();
    private static readonly ConditionalWeakTable<Texture, Coverage> _coverage = new();

    /// <summary>The box of texels that show; null when that is the whole sprite (or unknown).</summary>
    public static RectF? Of(Sprite sprite) => Get(sprite).Visible;

    private static Entry Get(Sprite sprite)
    {
        if (_known.TryGetValue(sprite, out var entry)) return entry;
        var coverage = CoverageOf(sprite.Texture);
        entry = new Entry(coverage.Mask is null ? null : MeasureVisible(sprite, coverage));
        _known.AddOrUpdate(sprite, entry);
        return entry;
    }

    private static Coverage CoverageOf(Texture texture)
    {
        if (_coverage.TryGetValue(texture, out var known)) return known;
        Coverage made;
        made = PngPixels.TryReadCoverage(texture.Name, out var width, out var height, out var mask)
            ? new Coverage(width, height, mask) : new Coverage(0, 0, null);
        _coverage.AddOrUpdate(texture, made);
        return made;
    }

    private static bool Texels(Sprite sprite, Coverage coverage, out int x0, out int y0, out int x1, out int y1)
    {
        var r = sprite.Rect;
        x0 = (int)MathF.Ceiling(r.X);
        y0 = (int)MathF.Ceiling(r.Y);
        x1 = (int)MathF.Floor(r.Right) - 1;
        y1 = (int)MathF.Floor(r.Bottom) - 1;
        return x0 >= 0 && y0 >= 0 && x1 < coverage.Width && y1 < coverage.Height && x1 >= x0 && y1 >= y0;
    }

    private static RectF Fractions(Sprite sprite, float l, float t, float r, float b)
    {
        var s = sprite.Rect;
        return new RectF((l - s.X) / s.Width, (t - s.Y) / s.Height, (r - l) / s.Width, (b - t) / s.Height);
    }

    private static RectF? MeasureVisible(Sprite sprite, Coverage coverage)
    {
        if (!Texels(sprite, coverage, out var x0, out var y0, out var x1, out var y1)) return null;
        int left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                if (!coverage.Shows(x, y)) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        if (right < 0) return null;
        // One see-through texel kept around, so filtering at the edge samples what the whole quad would.
        var s = sprite.Rect;
        float l = Math.Max(s.X, left - 1), t = Math.Max(s.Y, top - 1), r = Math.Min(s.Right, right + 2), b = Math.Min(s.Bottom, bottom + 2);
        if (l <= s.X && t <= s.Y && r >= s.Right && b >= s.Bottom) return null;
        return Fractions(sprite, l, t, r, b);
    }
}
