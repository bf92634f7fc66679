/*
 * Turns presses, releases and drags into tab taps and vertical scrolling of the inner list.
 * OnPointerDown records where the press began and what it hit; OnPointerUp uses that to accept a
 * tab tap and set CurrentPage, and OnDrag uses it to choose an axis once per press. Awake
 * subscribes the press and release handlers to the input control.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core.Log;

namespace Game.UI.Pager;

public sealed partial class HVPageView
{
    /// <summary>A release this far (squared, pixels) from its press is no tap.</summary>
    private const float TapDistanceSquared = 100f;
    /// <summary>
    /// Overshoot, in the local units of the content, at which the elastic drag stops moving the
    /// list.
    /// </summary>
    private const float ElasticReach = 550f;

    public void OnPointerDown(Vector2 point)
    {
        _hadDrag = false;
        if (!sEnableTapAction_) return;
        if (sTapControlRect_ != default && !InTapRect(point)) return;
        // OnDrag moves this point on with each step, and OnPointerUp measures its distance from
        // it.
        _oldPosition = point;
        _tapTabbar = false;
        _tapDontDragPageArea = false;
        var camera = Canvas?.EventCamera;
        foreach (var area in DontDragPageArea)
        {
            if (area == null || !RectTransformUtility.RectangleContainsScreenPoint(area, point, camera)) continue;
            _tapDontDragPageArea = true;
            // A tab tap needs the tab bar itself listed in DontDragPageArea, and no earlier listed
            // area under the same point, since the first hit ends the search.
            if (ReferenceEquals(area, Tabbar)) _tapTabbar = true;
            break;
        }
        if (mVScrollRect?.SceneObject.RectTransform is { } vRect)
        {
            _isDownOnScrollV = RectTransformUtility.RectangleContainsScreenPoint(vRect, point, camera);
            if (_isDownOnScrollV) _canMove = false;
        }
        _needCalculate = true;
    }

    public void OnPointerUp(Vector2 point)
    {
        if (!sEnableTapAction_) return;
        if (sTapControlRect_ != default && (_hadDrag || !InTapRect(point))) return;
        if (!_tapTabbar) return;
        // The limit is 10 pixels and is exclusive: a release 6 across and 8 down gives 36 + 64 =
        // 100 and is rejected.
        if (Vector2.DistanceSquared(point, _oldPosition) >= TapDistanceSquared) return;
        var camera = Canvas?.EventCamera;
        for (var i = 0; i < Icons.Count; i++)
        {
            if (Icons[i]?.RectTransform is not { } icon || !RectTransformUtility.RectangleContainsScreenPoint(icon, point, camera)) continue;
            if (i != _currentPage)
            {
                PlayTapSound();
                // Raised before the page changes, so the listener gets the old index first and the
                // tapped one second. Tapping the current tab skips sound and event but still
                // slides it back into place.
                OnClickPageChangeEvent?.Invoke(_currentPage, i);
            }
            CurrentPage = i;
            return;
        }
    }

    /// <summary>Vertical dragging of the inner list with an elastic edge; the horizontal drag is the scroll view's own.</summary>
    public void OnDrag(Vector2 point)
    {
        Debug.Log("testHVPageView-1");
        _hadDrag = true;
        if (!sEnableDragAction) return;
        Debug.Log("testHVPageView-2");
        if (HContainer?.Content?.Transform.Parent?.SceneObject.RectTransform is not { } parent) return;
        var camera = Canvas?.EventCamera;
        // Both points go through the same parent rectangle, so the difference is in canvas units
        // and not in screen pixels.
        RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, point, camera, out var now);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, _oldPosition, camera, out var before);
        var dx = now.X - before.X;
        var dy = now.Y - before.Y;
        if (_needCalculate)
        {
            _needCalculate = false;
            // Decided on the first drag step after a press and kept for the rest of it; equal
            // movement on both axes counts as vertical.
            _isScrollV = MathF.Abs(dx) <= MathF.Abs(dy) && mVScrollRect != null && _isDownOnScrollV;
        }
        if (_isScrollV && mVScrollRect?.Content is { } vContent)
        {
            var y = vContent.LocalPosition.Y;
            var h = vContent.Rect.Height;
            var v = (mVScrollRect.Viewport ?? mVScrollRect.SceneObject.RectTransform)?.Rect.Height ?? 0f;
            var move = dy;
            // Past an edge the movement shrinks with the overshoot: at y = -275 half of dy is
            // applied, at -550 nothing. The other edge is at h - v, so content 1000 in a view of
            // 600 starts to resist at 400. Moving back towards the list is not damped.
            if (dy < 0f && y <= 0f) move = dy * Math.Clamp((y + ElasticReach) / ElasticReach, 0f, 1f);
            else if (dy > 0f && y >= h - v) move = dy * Math.Clamp((ElasticReach - y + h - v) / ElasticReach, 0f, 1f);
            vContent.LocalPosition = vContent.LocalPosition with { Y = y + move };
            _dragSpeed = dy;
        }
        _oldPosition = point;
    }

    /// <summary>
    /// Left and lower edges belong to the rectangle, right and upper ones do not.
    /// </summary>
    private static bool InTapRect(Vector2 point)
    {
        var r = sTapControlRect_;
        return point.X >= r.X && point.X < r.X + r.Width && point.Y >= r.Y && point.Y < r.Y + r.Height;
    }
}
