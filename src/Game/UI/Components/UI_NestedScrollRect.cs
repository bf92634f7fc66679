using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Game.UI.Components;

/// <summary>
/// Lets a scroll view sit inside one that scrolls the other way: every drag goes to the outer view as well, and
/// at each movement the direction decides which of the two may move (the other is disabled until the drag ends).
/// </summary>
public sealed class UI_NestedScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollRect? thisScrollRect;
    public ScrollRect? anotherScrollRect;
    /// <summary>The inner view scrolls up and down and the outer sideways; false for the opposite.</summary>
    public bool thisIsUpAndDown = true;

    protected override void Awake()
    {
        thisScrollRect = SceneObject.GetComponent<ScrollRect>();
        if (anotherScrollRect == null) anotherScrollRect = SecondScrollRectUpward();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (anotherScrollRect == null) return;
        anotherScrollRect.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (anotherScrollRect == null) return;
        anotherScrollRect.OnDrag(eventData);
        var sideways = AngleFromUp(eventData.Delta) is > 45f and < 135f;
        // Sideways: the view that scrolls sideways takes the drag; otherwise the one that scrolls up and down.
        var innerMoves = sideways ? !thisIsUpAndDown : thisIsUpAndDown;
        if (thisScrollRect != null) thisScrollRect.Enabled = innerMoves;
        anotherScrollRect.Enabled = !innerMoves;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (anotherScrollRect == null) return;
        anotherScrollRect.OnEndDrag(eventData);
        anotherScrollRect.Enabled = true;
        if (thisScrollRect != null) thisScrollRect.Enabled = true;
    }

    /// <summary>Degrees, 0 to 180, between <paramref name="delta"/> and up; no movement counts as 0.</summary>
    internal static float AngleFromUp(Vector2 delta)
    {
        var length = delta.Length();
        if (length <= 0f) return 0f;
        var cos = Math.Clamp(delta.Y / length, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    private ScrollRect? SecondScrollRectUpward()
    {
        var seen = 0;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var scroll = t.SceneObject.GetComponent<ScrollRect>();
            if (scroll == null) continue;
            if (++seen == 2) return scroll;
        }
        return null;
    }
}
