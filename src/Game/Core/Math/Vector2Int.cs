/*
 * Holds a pair of ints that compares by value, so two vectors with equal x and y are equal and
 * match as dictionary keys.
 */
namespace Game.Core.Math;

/// <summary>An integer 2D vector.</summary>
public struct Vector2Int(int x, int y) : IEquatable<Vector2Int>
{
    public int x = x;
    public int y = y;

    public readonly bool Equals(Vector2Int other) => x == other.x && y == other.y;
    public override readonly bool Equals(object? obj) => obj is Vector2Int other && Equals(other);
    /// <summary>
    /// HashCode.Combine is seeded per process, so the hash must not be saved or compared between
    /// runs.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => string.Format("({0}, {1})", x, y);

    public static bool operator ==(Vector2Int a, Vector2Int b) => a.Equals(b);
    public static bool operator !=(Vector2Int a, Vector2Int b) => !a.Equals(b);
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
}
