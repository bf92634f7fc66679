using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Clips the object's children to its rect (its own graphic is not clipped): they are drawn inside it only and
/// hit only inside it. Scroll views use one on their viewport.
/// </summary>
public sealed class RectMask : Component
{
    internal override bool ReceivesFrameCalls => false;

    /// <summary>The clip in reference pixels: the screen-aligned bounds of the rect.</summary>
    internal RectF ClipRect(in UiSpace space)
    {
        var rt = SceneObject.RectTransform;
        return rt == null ? default : UiDrawContext.Bounds(space.LocalToReference(rt), rt.Rect);
    }

    /// <summary>Whether a screen point lies inside the mask (edges count).</summary>
    internal bool Contains(in UiSpace space, System.Numerics.Vector2 screenPoint)
    {
        var rt = SceneObject.RectTransform;
        if (rt == null) return true;
        var world = space.ScreenToWorld(screenPoint);
        var local = rt.InverseTransformPoint(world);
        return rt.Rect.Contains(new System.Numerics.Vector2(local.X, local.Y));
    }
}
