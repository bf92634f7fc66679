using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// Alpha, interactability and raycast blocking for a whole subtree. Alphas multiply down the tree and the flags
/// combine with the groups above unless <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set
        {
            var alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _alpha;
            if (alpha == _alpha) return;
            _alpha = alpha;
            Application.RequestDraw();
        }
    }

    private bool _interactable = true;

    /// <summary>Off: controls below do not react (they are still hit, so they still block what lies beneath).</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!IsDestroyed) RetintBelow(Transform);
        }
    }

    /// <summary>Controls below show their disabled tint at once.</summary>
    private static void RetintBelow(Transform t)
    {
        var comps = t.SceneObject.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Selectable s) s.ApplyTint();
        for (var i = 0; i < t.ChildCount; i++) RetintBelow(t.GetChild(i));
    }

    /// <summary>Off: nothing below is hit by pointer raycasts.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    internal override bool ReceivesFrameCalls => false;

    /// <summary>False when an enabled group on <paramref name="obj"/> or above turns interaction off.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup { Enabled: true } g) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }
        return true;
    }
}
