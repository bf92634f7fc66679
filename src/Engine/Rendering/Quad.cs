using System.Numerics;

namespace Engine.Rendering;

/// <summary>Four corners of a drawn quad in reference pixels (y down), clockwise from the top-left.</summary>
public readonly record struct Quad(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft)
{
    public static Quad FromRect(RectF r) =>
        new(new(r.X, r.Y), new(r.Right, r.Y), new(r.Right, r.Bottom), new(r.X, r.Bottom));

    /// <summary>The axis-aligned box around the corners.</summary>
    public RectF Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(TopLeft, TopRight), Vector2.Min(BottomRight, BottomLeft));
            var max = Vector2.Max(Vector2.Max(TopLeft, TopRight), Vector2.Max(BottomRight, BottomLeft));
            return RectF.FromMinMax(min.X, min.Y, max.X, max.Y);
        }
    }
}
