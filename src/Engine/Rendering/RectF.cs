using System.Numerics;

namespace Engine.Rendering;

/// <summary>An axis-aligned rectangle in pixels or texels; X/Y is the top-left corner, y grows downwards.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public static RectF FromMinMax(float minX, float minY, float maxX, float maxY) =>
        new(minX, minY, maxX - minX, maxY - minY);

    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public RectF Intersect(RectF other)
    {
        var x0 = MathF.Max(X, other.X);
        var y0 = MathF.Max(Y, other.Y);
        var x1 = MathF.Min(Right, other.Right);
        var y1 = MathF.Min(Bottom, other.Bottom);
        return x1 <= x0 || y1 <= y0 ? new RectF(x0, y0, 0f, 0f) : FromMinMax(x0, y0, x1, y1);
    }
}
