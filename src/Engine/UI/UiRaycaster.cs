/*
 * Answers hit tests by replaying the UI's draw traversal for a single point. RaycastAll refreshes
 * the draw order, then for each canvas in it Inherit settles what the objects above impose and
 * Walk descends the hierarchy, collecting hits in draw order. Those hits pass through one shared
 * buffer that is cleared per canvas, so calls on the same instance must not overlap.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Finds the raycast-target graphics under a screen point (pixels, origin bottom-left), topmost first: canvases
/// from the top of the draw order down, within a canvas the last drawn first. A canvas group that does not block
/// raycasts hides its subtree; a rect mask hides its children outside its rect.
/// </summary>
public sealed class UiRaycaster
{
    private readonly List<RaycastResult> _canvasHits = new(16);

    /// <summary>Appends the hits to <paramref name="results"/> (cleared first), topmost first.</summary>
    public void RaycastAll(UiService ui, Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        ui.UpdateDrawOrder();
        var canvases = ui.DrawOrder;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            var space = new UiSpace(canvas.ViewCamera, new Vector2(Screen.Width, Screen.Height));
            if (!Inherit(canvas, space, screenPoint, out var blocks)) continue;
            _canvasHits.Clear();
            Walk(canvas.Transform, canvas, space, screenPoint, blocks, true);
            // Index is read before the add, so it equals the hit's position in the list: two hits
            // on the top canvas get 0 and 1, and the next canvas continues at 2. This replaces the
            // 0 that Walk passes.
            for (var h = _canvasHits.Count - 1; h >= 0; h--)
                results.Add(_canvasHits[h] with { Index = results.Count });
        }
    }

    /// <summary>The topmost hit, or an invalid result.</summary>
    public RaycastResult Raycast(UiService ui, Vector2 screenPoint, List<RaycastResult> scratch)
    {
        RaycastAll(ui, screenPoint, scratch);
        return scratch.Count > 0 ? scratch[0] : default;
    }

    /// <summary>
    /// Climbs from the canvas's parent; false skips the whole canvas. A group with
    /// IgnoreParentGroups still counts itself but ends the group checks, while masks and disabled
    /// canvases higher up still apply.
    /// </summary>
    private static bool Inherit(Canvas canvas, in UiSpace space, Vector2 point, out bool blocks)
    {
        blocks = true;
        var inherit = true;
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case Canvas { Enabled: false }:
                        return false;
                    case CanvasGroup { Enabled: true } g when inherit:
                        blocks &= g.BlocksRaycasts;
                        if (g.IgnoreParentGroups) inherit = false;
                        break;
                    case RectMask { Enabled: true } m when !m.Contains(space, point):
                        return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// One refusing filter on the object rejects the hit; a filter that throws is logged and counts
    /// as passed.
    /// </summary>
    private static bool PassesFilters(List<Component> comps, Vector2 point, Canvas canvas)
    {
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ICanvasRaycastFilter filter || !comps[i].IsActiveAndEnabled) continue;
            try
            {
                if (!filter.IsRaycastLocationValid(point, canvas.EventCamera)) return false;
            }
            catch (Exception e)
            {
                Diagnostics.EngineLog.Exception(e);
            }
        }
        return true;
    }

    private void Walk(Transform t, Canvas canvas, in UiSpace space, Vector2 point, bool blocks, bool isCanvasRoot)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf) return;
        var comps = obj.Components;
        RectMask? mask = null;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Canvas c when !isCanvasRoot:
                    // A separately drawn canvas gets its own turn in RaycastAll, so descending
                    // here would report its graphics twice.
                    if (!c.Enabled || c.DrawsSeparately) return;
                    break;
                case CanvasGroup { Enabled: true } g:
                    // Children are walked even when blocks is false, because a group that ignores
                    // its parents can turn hits back on below.
                    blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
                    break;
                case RectMask { Enabled: true } m:
                    mask = m;
                    break;
            }
        }
        // Runs after the first loop so that a group listed behind a graphic on the same object
        // still affects it.
        if (blocks)
        {
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic { IsActiveAndEnabled: true, RaycastTarget: true } g || g.RectTransform is not { } rt) continue;
                var local = rt.InverseTransformPoint(space.ScreenToWorld(point));
                if (g.Raycast(new Vector2(local.X, local.Y)) && PassesFilters(comps, point, canvas))
                    _canvasHits.Add(new RaycastResult(obj, g, canvas, point, 0));
            }
        }
        // Tested after the object's own graphics, which the mask does not cut, matching how
        // UiRenderSystem pushes the clip only around the children.
        if (mask != null && !mask.Contains(space, point)) return;
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], canvas, space, point, blocks, false);
    }
}
