using System.Numerics;
using Engine;

namespace Game.Core.Extensions;

/// <summary>World size and rectangle of UI rectangles from their size, lossy scale and world position.</summary>
public static class UIRectExtension
{
    public static Vector2 WordSize(this RectTransform rect)
    {
        var scale = rect.LossyScale;
        var r = rect.Rect;
        return new Vector2(r.Width * scale.X, r.Height * scale.Y);
    }

    public static Rect WordRect(this RectTransform rect)
    {
        var size = rect.WordSize();
        var p = rect.Position;
        return new Rect(p.X - size.X / 2f, p.Y - size.Y / 2f, size.X, size.Y);
    }

    public static Rect GetRect(this RectTransform node, float rectScale)
    {
        var r = node.WordRect();
        var w = r.Width * rectScale;
        var h = r.Height * rectScale;
        var c = r.Center;
        return new Rect(c.X - w / 2f, c.Y - h / 2f, w, h);
    }

    /// <summary>Left and bottom edges inside, right and top outside. A screen point is taken through the main camera at the rectangle's depth.</summary>
    public static bool InRect(this RectTransform rect, Vector3 position, bool worldSpace, float rectScale)
    {
        if (!worldSpace) position = Camera.Main.ScreenToWorldPointExt(new Vector3(position.X, position.Y, rect.Position.Z));
        var r = rect.GetRect(rectScale);
        return position.X >= r.X && position.Y >= r.Y && position.Y < r.Y + r.Height && position.X < r.X + r.Width;
    }

    public static bool InRect(this Transform node, Vector3 position, bool worldSpace) =>
        node is RectTransform rect && rect.InRect(position, worldSpace, 1f);

    /// <summary>The overlap area when they overlap, 0 when they touch; apart, the product means nothing, so test overlap first.</summary>
    public static float Intersect(this RectTransform node, RectTransform other)
    {
        var a = node.WordRect();
        var b = other.WordRect();
        return (System.Math.Min(a.X + a.Width, b.X + b.Width) - System.Math.Max(a.X, b.X)) *
               (System.Math.Min(a.Y + a.Height, b.Y + b.Height) - System.Math.Max(a.Y, b.Y));
    }

    public static Vector3 GetPositionWithPivot(this RectTransform rect) => Vector3.Zero;

    public static bool IsCircleIntersectRect(this RectTransform rect, Vector3 center, float radius, out float distance)
    {
        distance = 0f;
        return false;
    }

    public static Rect ToScreenRect(this RectTransform rect) => default;

    public static void CopyTo(this RectTransform rect, RectTransform target) { }
}
