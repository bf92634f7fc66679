/*
 * Keeps a rectangle as two inclusive corners and offers growing, moving and overlap tests on it.
 * Both constructors order the corners through Validate, and the tests rely on Min not exceeding
 * Max on either axis. The fields are public and the changing methods work in place, so call
 * Validate after setting corners by hand.
 */
namespace Game.Core.Math;

/// <summary>An axis-aligned integer rectangle; both corners belong to it.</summary>
public struct Bounds2i : IEquatable<Bounds2i>
{
    public Vector2Int Min;
    public Vector2Int Max;

    public Bounds2i(Vector2Int min, Vector2Int max)
    {
        Min = min;
        Max = max;
        Validate();
    }

    /// <summary>
    /// Width and height are distances between corners: x 0 with width 2 covers columns 0, 1 and 2.
    /// </summary>
    public Bounds2i(int x, int y, int width, int height)
    {
        Min = new Vector2Int(x, y);
        Max = new Vector2Int(x + width, y + height);
        Validate();
    }

    /// <summary>
    /// Each axis is swapped on its own, so corners (5,1) and (2,4) become (2,1) and (5,4).
    /// </summary>
    public void Validate()
    {
        if (Max.x < Min.x) (Min.x, Max.x) = (Max.x, Min.x);
        if (Max.y < Min.y) (Min.y, Max.y) = (Max.y, Min.y);
    }

    public readonly bool Contains(Vector2Int point) =>
        Min.x <= point.x && point.x <= Max.x && Min.y <= point.y && point.y <= Max.y;

    public void Encapsulate(Bounds2i bounds)
    {
        Min = new Vector2Int(System.Math.Min(Min.x, bounds.Min.x), System.Math.Min(Min.y, bounds.Min.y));
        Max = new Vector2Int(System.Math.Max(Max.x, bounds.Max.x), System.Math.Max(Max.y, bounds.Max.y));
    }

    public void Encapsulate(Vector2Int point) => Encapsulate(point.x, point.y);

    /// <summary>
    /// Only ever grows the rectangle. A default value is the point (0,0), so growing from it keeps
    /// the origin inside.
    /// </summary>
    public void Encapsulate(int x, int y)
    {
        Min = new Vector2Int(System.Math.Min(Min.x, x), System.Math.Min(Min.y, y));
        Max = new Vector2Int(System.Math.Max(Max.x, x), System.Math.Max(Max.y, y));
    }

    /// <summary>No validation: a large negative offset can leave Min beyond Max.</summary>
    public void Expand(Vector2Int sizeOffset) => Expand(sizeOffset.x, sizeOffset.y);

    /// <summary>
    /// The amounts apply to each side, so the size changes by twice as much: width 1 turns x 2..5
    /// into 1..6.
    /// </summary>
    public void Expand(int width, int height)
    {
        Min = new Vector2Int(Min.x - width, Min.y - height);
        Max = new Vector2Int(Max.x + width, Max.y + height);
    }

    public void Translate(Vector2Int offset) => Translate(offset.x, offset.y);

    public void Translate(int x, int y)
    {
        Min = new Vector2Int(Min.x + x, Min.y + y);
        Max = new Vector2Int(Max.x + x, Max.y + y);
    }

    public readonly bool Intersects(Bounds2i bounds) => Intersects(this, bounds);

    /// <summary>
    /// Shared edges count as overlap: x ranges 0..2 and 2..4 meet at 2. One failed comparison means
    /// a gap on that axis.
    /// </summary>
    public static bool Intersects(Bounds2i lhs, Bounds2i rhs) =>
        rhs.Max.x >= lhs.Min.x && lhs.Max.x >= rhs.Min.x && rhs.Max.y >= lhs.Min.y && lhs.Max.y >= rhs.Min.y;

    public readonly bool Equals(Bounds2i other) => Min == other.Min && Max == other.Max;
    public override readonly bool Equals(object? obj) => obj is Bounds2i other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(Min.x, Min.y, Max.x, Max.y);
    public override readonly string ToString() => string.Format("[{0},{1}]", Min, Max);

    public static bool operator ==(Bounds2i a, Bounds2i b) => a.Equals(b);
    public static bool operator !=(Bounds2i a, Bounds2i b) => !a.Equals(b);
}
