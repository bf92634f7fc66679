using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Fits the reference size into a window with bars: one uniform scale, the picture centred on whole pixels.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 ReferenceSize)
{
    public static Letterbox Fit(Vector2 window, Vector2 reference)
    {
        if (reference.X <= 0 || reference.Y <= 0 || window.X <= 0 || window.Y <= 0)
            return new Letterbox(1f, Vector2.Zero, reference);
        var scale = MathF.Min(window.X / reference.X, window.Y / reference.Y);
        var offset = (window - reference * scale) * 0.5f;
        return new Letterbox(scale, new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y)), reference);
    }

    /// <summary>The picture's rectangle in window pixels.</summary>
    public RectF WindowRect => new(Offset.X, Offset.Y, ReferenceSize.X * Scale, ReferenceSize.Y * Scale);

    public Vector2 ToWindow(Vector2 reference) => Offset + reference * Scale;

    public Vector2 ToReference(Vector2 window) => (window - Offset) / Scale;

    public RectF ToWindow(RectF r) => new(Offset.X + r.X * Scale, Offset.Y + r.Y * Scale, r.Width * Scale, r.Height * Scale);
}
