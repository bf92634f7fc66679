namespace Game.Menus;

/// <summary>
/// The surprise box's luck bar as numbers: the arrow turns 447 units either side of the bar's centre, each
/// segment but the last ends 177 units after the one before (the first after the bar's left inner margin), the
/// last takes the rest, and the middle segment pays most.
/// </summary>
public static class LuckBar
{
    public const float HalfRange = 447f, SegmentWidth = 177f, Speed = 800f;

    /// <summary>Multiplier of the segment at <paramref name="position"/> (0-based, left to right).</summary>
    public static int MultiplierAt(int position) => position switch
    {
        0 => 2,
        1 => 3,
        2 => 4,
        3 => 3,
        _ => 2,
    };

    /// <summary>The right boundaries of every segment but the last, in the bar's parent's local x.</summary>
    public static List<float> Boundaries(float barX, float leftMargin, int segmentCount)
    {
        var points = new List<float>();
        var b = barX - HalfRange + leftMargin;
        for (var k = 0; k < segmentCount - 1; k++)
        {
            b += SegmentWidth;
            points.Add(b);
        }
        return points;
    }

    /// <summary>The segment under local x: the first whose boundary is not left of it, else the last.</summary>
    public static int SegmentAt(float x, List<float> boundaries, int segmentCount)
    {
        for (var k = 0; k < segmentCount - 1 && k < boundaries.Count; k++)
            if (x <= boundaries[k]) return k;
        return Math.Max(0, segmentCount - 1);
    }

    /// <summary>One frame of the sweep: the new x and direction; the arrow may overshoot a turning point by a frame.</summary>
    public static (float X, int Direction) Step(float x, int direction, float speed, float deltaTime, float left, float right)
    {
        x += direction * speed * deltaTime;
        if (direction > 0 && x > right) direction = -1;
        else if (direction < 0 && x < left) direction = 1;
        return (x, direction);
    }
}
