/*
 * Draws random offsets axis by axis from the shared Rand, and wraps vector products and distances
 * that hold no state. X is drawn first, then Y, then Z, so a seeded generator repeats its results
 * only when the calls come in the same order.
 */
using System.Numerics;
using Game.Core.Math;

namespace Game.Core.Extensions;

/// <summary>Random offsets inside a box, component-wise products and distances.</summary>
public static class VectorExtension
{
    /// <summary>The shared generator of the random offsets; tests set a seeded one.</summary>
    public static Random Rand { get; set; } = new();

    private static float Offset(float c)
    {
        // NextDouble lies in [0, 1), so taking off half of |c| centres the range on 0: c = -4 with
        // a draw of 0.75 gives 3 - 2 = 1.
        var a = System.Math.Abs(c);
        return (float)(Rand.NextDouble() * a) - a / 2f;
    }

    private static int Offset(int c)
    {
        var a = System.Math.Abs(c);
        // Next(a) stops at a - 1 and a / 2 drops the fraction, which makes even sizes lopsided. A
        // zero component takes no draw, so it doesn't advance Rand.
        return (a == 0 ? 0 : Rand.Next(a)) - a / 2;
    }

    /// <summary>Each axis in [-|c|/2, |c|/2], whatever the sign of the component.</summary>
    public static Vector3 Random(this Vector3 randomVec) =>
        new(Offset(randomVec.X), Offset(randomVec.Y), Offset(randomVec.Z));

    public static Vector2 Random(this Vector2 randomVec) => new(Offset(randomVec.X), Offset(randomVec.Y));

    /// <summary>|c| = 5 gives -2..2, |c| = 4 gives -2..1.</summary>
    public static Vector2Int Random(this Vector2Int randomVec) => new(Offset(randomVec.x), Offset(randomVec.y));

    public static Vector3 Multiply(this Vector3 vec1, Vector3 vec2) => vec1 * vec2;
    public static Vector2 Multiply(this Vector2 vec1, Vector2 vec2) => vec1 * vec2;

    public static float Distance(this Vector3 vec, Vector3 otherVec) => Vector3.Distance(vec, otherVec);
    public static float Distance(this Vector2 vec, Vector2 otherVec) => Vector2.Distance(vec, otherVec);

    public static float Distance(this Vector2Int vec, Vector2Int otherVec)
    {
        int dx = vec.x - otherVec.x, dy = vec.y - otherVec.y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>
    /// Skips the square root, so compare the result with a squared limit: 25 for a reach of 5.
    /// </summary>
    public static float DistanceWithOutSqrt(this Vector3 vec, Vector3 otherVec) => Vector3.DistanceSquared(vec, otherVec);
    public static float DistanceWithOutSqrt(this Vector2 vec, Vector2 otherVec) => Vector2.DistanceSquared(vec, otherVec);

    /// <summary>
    /// The squares are added as float and cut to int: (3, 4) from the origin gives 9 + 16 = 25.
    /// </summary>
    public static int DistanceWithOutSqrt(this Vector2Int vec, Vector2Int otherVec)
    {
        float dx = vec.x - otherVec.x, dy = vec.y - otherVec.y;
        return (int)(dx * dx + dy * dy);
    }
}
