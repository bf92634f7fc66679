namespace Game.Core.Extensions;

/// <summary>A UI rectangle's extents around its world position: distances to its left, right, bottom and top edges.</summary>
public sealed class RectRelativeOffset
{
    public float mOffsetMinX_;
    public float mOffsetMaxX_;
    public float mOffsetMinY_;
    public float mOffsetMaxY_;

    public void Reset(float minX, float maxX, float minY, float maxY)
    {
        mOffsetMinX_ = minX;
        mOffsetMaxX_ = maxX;
        mOffsetMinY_ = minY;
        mOffsetMaxY_ = maxY;
    }
}
