/*
 * Measures the content against the viewport and turns the result into scroll positions and end
 * corrections. UpdateBounds fills the shared min and max fields, in the viewport's local space,
 * and the public properties go through it so they work on current numbers. CalculateOffset only
 * reads those fields, so its callers refresh them first.
 */
using System.Numerics;

namespace Engine.UI;

public sealed partial class ScrollRect
{
    /// <summary>0..1 per axis: 0 shows the left (bottom) end of the content, 1 the right (top) end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>The content's rect in the viewport's local space (at least the viewport's size).</summary>
    public Rect ContentBounds
    {
        get
        {
            UpdateBounds();
            return Rect.FromMinMax(_contentMin, _contentMax);
        }
    }

    public Rect ViewBounds
    {
        get
        {
            UpdateBounds();
            return Rect.FromMinMax(_viewMin, _viewMax);
        }
    }

    /// <summary>
    /// Divides the length hidden before the view by the whole hidden length: view 0..100 and
    /// content -50..250 hide 200, giving 50 / 200 = 0.25. The quotient is not clamped and leaves
    /// 0..1 while the content is pulled past an end.
    /// </summary>
    private float Normalized(int axis)
    {
        UpdateBounds();
        var view = axis == 0 ? (_viewMin.X, _viewMax.X) : (_viewMin.Y, _viewMax.Y);
        var content = axis == 0 ? (_contentMin.X, _contentMax.X) : (_contentMin.Y, _contentMax.Y);
        var hidden = content.Item2 - content.Item1 - (view.Item2 - view.Item1);
        // With nothing to scroll the division would be by about zero, so the answer is one end or
        // the other.
        if (hidden <= 1e-4f) return view.Item1 > content.Item1 + 1e-4f ? 1f : 0f;
        return (view.Item1 - content.Item1) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content == null || !float.IsFinite(value)) return;
        UpdateBounds();
        var viewMin = axis == 0 ? _viewMin.X : _viewMin.Y;
        var viewSize = axis == 0 ? _viewMax.X - _viewMin.X : _viewMax.Y - _viewMin.Y;
        var contentMin = axis == 0 ? _contentMin.X : _contentMin.Y;
        var contentSize = axis == 0 ? _contentMax.X - _contentMin.X : _contentMax.Y - _contentMin.Y;
        // Inverse of Normalized: view start 0, hidden length 200 and value 0.25 put the content's
        // start at -50. Values outside 0..1 are accepted and place it past an end.
        var wantedMin = viewMin - value * (contentSize - viewSize);
        var p = Content.AnchoredPosition;
        var moved = axis == 0 ? p with { X = p.X + wantedMin - contentMin } : p with { Y = p.Y + wantedMin - contentMin };
        if (Vector2.DistanceSquared(moved, p) > 1e-8f) Content.AnchoredPosition = moved;
        UpdateBounds();
    }

    /// <summary>How far the content must move (viewport units) after moving by <paramref name="delta"/> to stay within the ends.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted) return offset;
        var min = _contentMin;
        var max = _contentMax;
        if (Horizontal)
        {
            min.X += delta.X;
            max.X += delta.X;
            // Bounds are at least view-sized, so a gap opens at one end only: content -50..250 in
            // view 0..100 with delta 80 starts at 30, giving offset -30.
            if (min.X > _viewMin.X) offset.X = _viewMin.X - min.X;
            else if (max.X < _viewMax.X) offset.X = _viewMax.X - max.X;
        }
        if (Vertical)
        {
            min.Y += delta.Y;
            max.Y += delta.Y;
            if (max.Y < _viewMax.Y) offset.Y = _viewMax.Y - max.Y;
            else if (min.Y > _viewMin.Y) offset.Y = _viewMin.Y - min.Y;
        }
        return offset;
    }

    private void UpdateBounds()
    {
        if (View is not { } view) return;
        var vr = view.Rect;
        _viewMin = vr.Min;
        _viewMax = vr.Max;
        if (Content == null)
        {
            // Without content both bounds match, so nothing is hidden and no offset arises.
            _contentMin = _viewMin;
            _contentMax = _viewMax;
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var toView = view.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            // Taking the extremes of all four corners measures rotated or scaled content by its
            // enclosing box.
            var p = Vector3.Transform(corners[i], toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        // Content smaller than the view counts as view-sized, placed by its pivot.
        var size = max - min;
        var centre = (min + max) * 0.5f;
        var excess = (_viewMax - _viewMin) - size;
        var pivot = Content.Pivot;
        if (excess.X > 0f)
        {
            // Widens the bounds around the pivot: content 0..60 in a view 100 wide becomes 0..100
            // with pivot 0, and -40..60 with pivot 1.
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = _viewMax.X - _viewMin.X;
        }
        if (excess.Y > 0f)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = _viewMax.Y - _viewMin.Y;
        }
        _contentMin = centre - size * 0.5f;
        _contentMax = centre + size * 0.5f;
    }
}
