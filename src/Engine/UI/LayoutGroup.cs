using System.Numerics;
using Engine.Hosting;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Places the active children of its rect (those without an ignoring <see cref="LayoutElement"/>). Children are
/// anchored to the top-left corner and positioned from there; padding and child alignment apply to all groups.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController, ILayoutElement
{
    private readonly List<RectTransform> _children = [];

    public RectOffset Padding { get; set; } = new();
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform? Rect => SceneObject.RectTransform;

    internal override bool ReceivesFrameCalls => false;

    /// <summary>The children laid out by the last pass, in sibling order.</summary>
    protected List<RectTransform> Children
    {
        get
        {
            _children.Clear();
            var t = Transform;
            for (var i = 0; i < t.ChildCount; i++)
                if (t.GetChild(i) is RectTransform rt && rt.SceneObject.ActiveSelf && !LayoutUtility.IsIgnored(rt))
                    _children.Add(rt);
            return _children;
        }
    }

    public abstract void GetLayoutSizes(int axis, out float min, out float preferred, out float flexible);
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    protected override void OnEnable()
    {
        if (EngineHost.Current is { } host) UiService.Ensure(host).AddLayoutController(this);
    }

    protected override void OnDisable() => UiService.Current?.RemoveLayoutController(this);

    protected float Size(int axis) => Rect is { } r ? (axis == 0 ? r.Rect.Width : r.Rect.Height) : 0f;

    protected float PaddingOn(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>0 for left/top, 0.5 centre, 1 right/bottom.</summary>
    protected float AlignmentOnAxis(int axis) =>
        axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts so that the surplus follows the alignment.</summary>
    protected float StartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + PaddingOn(axis);
        var surplus = Size(axis) - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Puts the child's edge at <paramref name="pos"/> from the top-left on <paramref name="axis"/> and sets its size there.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        AnchorTopLeft(child, axis);
        var current = axis == 0 ? child.Rect.Width : child.Rect.Height;
        if (MathF.Abs(current - size) > 1e-4f)
            child.SetSizeWithCurrentAnchors(axis == 0 ? RectAxis.Horizontal : RectAxis.Vertical, size);
        Place(child, axis, pos, size);
    }

    /// <summary>As the other overload, keeping the child's own size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos)
    {
        AnchorTopLeft(child, axis);
        Place(child, axis, pos, axis == 0 ? child.Rect.Width : child.Rect.Height);
    }

    private static void AnchorTopLeft(RectTransform child, int axis)
    {
        var v = axis == 0 ? 0f : 1f;
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        if (axis == 0 ? min.X != v || max.X != v : min.Y != v || max.Y != v)
        {
            // Keep the size while the anchors move.
            var size = child.Rect.Size;
            if (axis == 0)
            {
                child.AnchorMin = min with { X = v };
                child.AnchorMax = max with { X = v };
                child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, size.X);
            }
            else
            {
                child.AnchorMin = min with { Y = v };
                child.AnchorMax = max with { Y = v };
                child.SetSizeWithCurrentAnchors(RectAxis.Vertical, size.Y);
            }
        }
    }

    private static void Place(RectTransform child, int axis, float pos, float size)
    {
        var p = child.AnchoredPosition;
        var target = axis == 0
            ? p with { X = pos + size * child.Pivot.X }
            : p with { Y = -pos - size * (1f - child.Pivot.Y) };
        if (Vector2.DistanceSquared(p, target) > 1e-8f) child.AnchoredPosition = target;
    }
}
