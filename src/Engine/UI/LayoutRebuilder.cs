namespace Engine.UI;

/// <summary>
/// Lays out a rect's subtree: the horizontal pass (fitters, then groups, parents before children), then the
/// vertical pass, so wrapped texts measure their height at their final width.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out <paramref name="rect"/> and everything below it now (a list that just got new rows).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        if (!EngineObject.Exists(rect)) return;
        RebuildAxis(rect, 0);
        RebuildAxis(rect, 1);
    }

    /// <summary>Layout roots are laid out every frame in LateUpdate; this lays out <paramref name="rect"/>'s root there too.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) => UiService.Current?.MarkForRebuild(rect);

    internal static bool HasControllerAbove(RectTransform rect)
    {
        for (var t = rect.Parent; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is ILayoutController && comps[i].IsActiveAndEnabled) return true;
        }
        return false;
    }

    private static void RebuildAxis(Transform t, int axis)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf) return;
        var comps = obj.Components;
        // Fitters size their own rect before groups place the children inside it.
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not ILayoutController c || !comps[i].IsActiveAndEnabled) continue;
                if ((pass == 0) != c is ContentSizeFitter) continue;
                if (axis == 0) c.SetLayoutHorizontal();
                else c.SetLayoutVertical();
            }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) RebuildAxis(children[i], axis);
    }
}
