using System.Numerics;

namespace Engine.UI;

/// <summary>Screen points into the local space of UI rects, through the camera of the rect's canvas.</summary>
public static class UiPointer
{
    public static bool ToLocal(RectTransform rect, Vector2 screenPoint, out Vector2 local)
    {
        var camera = rect.SceneObject.GetComponentInParent<Canvas>()?.EventCamera;
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out local);
    }

    /// <summary>A screen movement as a movement in <paramref name="rect"/>'s local space.</summary>
    public static Vector2 DeltaToLocal(RectTransform rect, Vector2 screenFrom, Vector2 screenTo)
    {
        ToLocal(rect, screenFrom, out var a);
        ToLocal(rect, screenTo, out var b);
        return b - a;
    }
}
