/*
 * Serves the board's touch path: it answers whether a point or another tile meets this tile's
 * touch rectangle, and passes placing, ordering and moving on to _motion. The tests start from
 * GetTouchRect, which measures touchArea or, without one, the tile's own rectangle. The
 * IBoardTileView members are explicit, so they are reachable only through the interface, and their
 * BackToOrigin differs from the public one in the offset function it takes.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Board.Model;

namespace Game.BoardView;

/// <summary>The tile view as the board's touch path sees it: its touch rectangle, its place, order and moves.</summary>
public partial class BlockView : IBoardTileView
{
    /// <summary>
    /// One instance shared by all views, so it must not be written to. It lets the interface return
    /// data that is never null, even on a view that has been through UnInit.
    /// </summary>
    private static readonly BlockData _noData = new();

    BlockData IBoardTileView.GetData() => _cellData ?? _noData;

    Vector3 IBoardTileView.WorldPosition
    {
        get => Transform.Position;
        // Moves the transform alone. _motion is not told, so this does not go through
        // SetCardPosition and its handling of the resting place.
        set => Transform.Position = value;
    }

    void IBoardTileView.BackToOrigin(bool isAnim, Func<int> getOffset)
    {
        if (isAnim)
        {
            // getOffset is handed on inside the callback, so it is evaluated when _motion calls
            // back, not when the move is requested. Unlike in the public overload, it has to be
            // non-null.
            _motion.BackToOriginPosition(true, () => _motion.BackToOriginIndex(getOffset()));
            return;
        }
        _motion.BackToOriginPosition(false, null);
        _motion.BackToOriginIndex(getOffset());
    }

    // SetInMove(true) already stops the move; nothing else runs on the view's own transform.
    void IBoardTileView.StopMoveTween() { }

    /// <summary>The screen point, taken by the main camera to the touch area's depth, lies in the touch rectangle.</summary>
    public bool CheckInRect(Vector2 screenPosition)
    {
        var area = touchArea ?? Rect;
        var camera = Camera.Main;
        // Without a main camera the test falls back to the world origin.
        var world = camera is null ? Vector3.Zero
            : camera.ScreenToWorldPoint(new Vector3(screenPosition, camera.Transform.Position.Z - area.Position.Z));
        return ContainsWorldPoint(world);
    }

    /// <summary>Half-open test on the touch rectangle: min edges in, max edges out.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        var r = GetTouchRect();
        return world.X >= r.XMin && world.X < r.XMax && world.Y >= r.YMin && world.Y < r.YMax;
    }

    /// <summary>
    /// Touching edges do not count as an overlap. Y ranges 0 to 5 and 5 to 9 fail on 5 &lt; 5,
    /// while 0 to 5 and 4 to 9 pass.
    /// </summary>
    public bool CheckInIntersects(BlockView other)
    {
        var a = GetTouchRect();
        var b = other.GetTouchRect();
        return a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
    }

    /// <summary>The touch rectangle in world units.</summary>
    public Rect GetTouchRect()
    {
        var area = touchArea ?? Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        area.GetWorldCorners(corners);
        // The corners may come in any order: the smallest and largest X and Y are collected, which
        // gives the upright box around a rotated area. For X values 3, 1, 4 and 2 the box starts
        // at 1 and is 3 wide.
        float minX = corners[0].X, maxX = corners[0].X, minY = corners[0].Y, maxY = corners[0].Y;
        for (var i = 1; i < 4; i++)
        {
            minX = MathF.Min(minX, corners[i].X);
            maxX = MathF.Max(maxX, corners[i].X);
            minY = MathF.Min(minY, corners[i].Y);
            maxY = MathF.Max(maxY, corners[i].Y);
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>
    /// May be null, although GetTouchRect still works then by using the tile's own rectangle.
    /// </summary>
    public RectTransform? GetTouchArea() => touchArea;

    // Place and order.
    public void UpdateCardAnchoredPosition(bool isUpdatePos)
    {
        // The position id comes from the data, so without data the tile stays where it is.
        if (_cellData is not null) _motion.UpdateCardAnchoredPosition(_cellData, isUpdatePos);
    }
    /// <summary>
    /// Static, so a grid place can be worked out without a tile at hand.
    /// </summary>
    public static Vector2 GetAnchoredPosition(int x, int y, int z) => TileMotion.GetAnchoredPosition(x, y, z);
    public void SetCardPosition(Vector3 worldPosition) => _motion.SetCardPosition(worldPosition);
    public RectTransform GetRectTransform() => Rect;
    public Vector2 GetMinPosition() => _motion.GetMinPosition();
    public Vector2 GetMaxPosition() => _motion.GetMaxPosition();
    public Vector2 GetOriginAnchoredPosition() => _motion.OriginAnchoredPosition;
    public Vector3 GetOriginWorldPosition() => _motion.OriginWorldPosition;
    public void SaveOriginWorldPosition() => _motion.SaveOriginWorldPosition();
    /// <summary>
    /// Where the tile is now, which differs from GetOriginAnchoredPosition during a drag or a
    /// slide.
    /// </summary>
    public Vector2 GetCurrentAnchoredPosition() => Rect.AnchoredPosition;
    public Vector3 GetContentPosition() => (contentTransform ?? Rect).Position;
    public RectTransform? GetShadowView() => _tileShadowView?.GetRectTransform();
    public int GetIndex() => _motion.Index;
    public void UpdateCardIndex() => _motion.UpdateCardIndex();
    public void UpdateCardToTop(bool isDrop) => _motion.UpdateCardToTop(isDrop);
    public void BackToOriginIndex(int offset) => _motion.BackToOriginIndex(offset);

    // Moves.
    public bool IsInMove() => _motion.InMove;
    public void SetInMove(bool inMove) => _motion.SetInMove(inMove);
    public void SetLayerShadowActive(bool isActive, bool isAll, bool isAnim) => _motion.SetLayerShadowActive(isActive, isAll, isAnim);
    public void DoShake(float delay, Action? complete, Action? start) => _motion.DoShake(delay, complete, start);
    public void DoShakeAnim(float delay, Action? complete, Action? start) => _motion.DoShakeAnim(delay, complete, start);
    public static Tween? GetShakeAnim(Transform transform, Vector3 strength) => TileMotion.GetShakeAnim(transform, strength);
    public void BackToOriginPosition(bool isAnim, Action? callback) => _motion.BackToOriginPosition(isAnim, callback);

    /// <summary>
    /// The offset function receives this view, and a null one means offset zero. In the animated
    /// case the order is restored from the callback of the move, so the tile keeps its raised place
    /// until then.
    /// </summary>
    public void BackToOrigin(bool isAnim, Func<BlockView, int>? getOffset)
    {
        if (isAnim)
        {
            _motion.BackToOriginPosition(true, () => _motion.BackToOriginIndex(getOffset?.Invoke(this) ?? 0));
            return;
        }
        // At once: the order follows the move directly, with no callback to make.
        _motion.BackToOriginPosition(false, null);
        _motion.BackToOriginIndex(getOffset?.Invoke(this) ?? 0);
    }

    /// <summary>
    /// The caller owns the sequence; this only passes it on to be extended.
    /// </summary>
    public void DoMoveAnchoredPositionAnim(Sequence sequence, Vector2 from, Vector2 to, float duration, float delay, Ease ease,
        AnimationCurve? curve) => _motion.DoMoveAnchoredPositionAnim(sequence, from, to, duration, delay, ease, curve);
}
