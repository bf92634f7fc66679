/*
 * Tests whether UI rectangles overlap, on one axis or both. The RectTransform forms read world
 * corners through Corners; the static forms work from positions and the offsets that GetRectOffset
 * measures, so one measurement can serve many positions as long as the rectangle's size and pivot
 * stay the same.
 */
using System.Numerics;
using Engine;

namespace Game.Core.Extensions;

/// <summary>Overlap tests of UI rectangles, edges included; the corner forms share one buffer (main thread, not reentrant).</summary>
public static class RectOverlapExtention
{
    private static readonly Vector3[] _pointArray = new Vector3[4];

    /// <summary>
    /// Hands out the live buffer: the next corner-based call overwrites its contents.
    /// </summary>
    public static Vector3[] GetPointArray() => _pointArray;

    public static bool IsOverlap(this RectTransform rect1, RectTransform rect2)
    {
        Corners(rect1, out var a0, out var a1);
        Corners(rect2, out var b0, out var b1);
        return a1.X >= b0.X && a0.X <= b1.X && a0.Y <= b1.Y && a1.Y >= b0.Y;
    }

    public static bool IsOverlapHorizontal(this RectTransform rect1, RectTransform rect2)
    {
        Corners(rect1, out var a0, out var a1);
        Corners(rect2, out var b0, out var b1);
        return !(b1.X < a0.X || a1.X < b0.X);
    }

    public static bool IsOverlapVertical(this RectTransform rect1, RectTransform rect2)
    {
        Corners(rect1, out var a0, out var a1);
        Corners(rect2, out var b0, out var b1);
        return !(b1.Y < a0.Y || a1.Y < b0.Y);
    }

    public static RectRelativeOffset GetRectOffset(this RectTransform rect, out RectRelativeOffset offset)
    {
        Corners(rect, out var min, out var max);
        var p = rect.Position;
        offset = new RectRelativeOffset();
        // Distances from the position to each edge: with the position at X 30 and edges at 10 and
        // 110, they are 20 and 80.
        offset.Reset(p.X - min.X, max.X - p.X, p.Y - min.Y, max.Y - p.Y);
        return offset;
    }

    public static bool IsOverlap(Vector3 r1WorldPos, RectRelativeOffset r1Offset, Vector3 r2WorldPos, RectRelativeOffset r2Offset) =>
        IsOverlapHorizontal(r1WorldPos, r1Offset, r2WorldPos, r2Offset) && IsOverlapVertical(r1WorldPos, r1Offset, r2WorldPos, r2Offset);

    /// <summary>
    /// Each right edge must reach the other's left edge. With all offsets 50, positions 0 and 100
    /// touch (50 &gt;= 50) and count as overlapping; 0 and 101 do not.
    /// </summary>
    public static bool IsOverlapHorizontal(Vector3 r1WorldPos, RectRelativeOffset r1Offset, Vector3 r2WorldPos, RectRelativeOffset r2Offset) =>
        r1WorldPos.X + r1Offset.mOffsetMaxX_ >= r2WorldPos.X - r2Offset.mOffsetMinX_ &&
        r2WorldPos.X + r2Offset.mOffsetMaxX_ >= r1WorldPos.X - r1Offset.mOffsetMinX_;

    public static bool IsOverlapVertical(Vector3 r1WorldPos, RectRelativeOffset r1Offset, Vector3 r2WorldPos, RectRelativeOffset r2Offset) =>
        r1WorldPos.Y + r1Offset.mOffsetMaxY_ >= r2WorldPos.Y - r2Offset.mOffsetMinY_ &&
        r2WorldPos.Y + r2Offset.mOffsetMaxY_ >= r1WorldPos.Y - r1Offset.mOffsetMinY_;

    // Bottom-left and top-right of the world corners.
    private static void Corners(RectTransform rect, out Vector3 min, out Vector3 max)
    {
        // The two corners are copied out because the next call overwrites the buffer, and the
        // tests above read two rectangles in turn before comparing.
        rect.GetWorldCorners(_pointArray);
        min = _pointArray[0];
        max = _pointArray[2];
    }
}
