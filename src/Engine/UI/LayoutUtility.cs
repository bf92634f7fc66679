/*
 * Folds the sizes reported by one object's active components into a single minimum, preferred and
 * flexible size along an axis; GetSizes walks the components anew on each call, and the
 * single-size getters call it and drop the rest.
 */
namespace Engine.UI;

/// <summary>Reads the layout sizes of a UI object: the largest its layout elements ask for, then its <see cref="LayoutElement"/>'s overrides.</summary>
public static class LayoutUtility
{
    public static void GetSizes(RectTransform rect, int axis, out float min, out float preferred, out float flexible)
    {
        min = preferred = flexible = 0f;
        LayoutElement? overrides = null;
        var comps = rect.SceneObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            // Held back until the loop ends, so its values win wherever it sits among the
            // components; with several active, the last one counts.
            if (c is LayoutElement le) overrides = le;
            else if (c is ILayoutElement e)
            {
                e.GetLayoutSizes(axis, out var m, out var p, out var f);
                min = MathF.Max(min, m);
                preferred = MathF.Max(preferred, p);
                flexible = MathF.Max(flexible, f);
            }
        }
        if (overrides != null)
        {
            var m = axis == 0 ? overrides.MinWidth : overrides.MinHeight;
            var p = axis == 0 ? overrides.PreferredWidth : overrides.PreferredHeight;
            var f = axis == 0 ? overrides.FlexibleWidth : overrides.FlexibleHeight;
            // A negative override means not set, while 0 is a real value: a measured minimum of 30
            // with an override of 0 becomes 0.
            if (m >= 0f) min = m;
            if (p >= 0f) preferred = p;
            if (f >= 0f) flexible = f;
        }
        // Runs after the overrides, so preferred does not end below min: min 50 and preferred 30
        // give 50.
        preferred = MathF.Max(preferred, min);
    }

    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        GetSizes(rect, axis, out _, out var p, out _);
        return p;
    }

    public static float GetMinSize(RectTransform rect, int axis)
    {
        GetSizes(rect, axis, out var m, out _, out _);
        return m;
    }

    /// <summary>True for objects a layout group leaves alone.</summary>
    public static bool IsIgnored(RectTransform rect) =>
        rect.SceneObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true };
}
