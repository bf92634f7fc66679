using System.Numerics;

namespace Engine;

/// <summary>Hit tests between screen pixels and UI rects.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The screen point in <paramref name="rect"/>'s local space (relative to its pivot). With no camera, screen
    /// pixels are taken as world units (an overlay canvas). False when the rect is destroyed.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        local = default;
        if (!EngineObject.Exists(rect)) return false;
        var world = camera != null
            ? camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f))
            : new Vector3(screenPoint, 0f);
        var p = rect.InverseTransformPoint(world);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);
}
