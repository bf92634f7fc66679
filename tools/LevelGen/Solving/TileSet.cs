/*
 * Three 64-bit words hold one bit per index, so index 70 is bit 6 of the second word. Equality and
 * hash depend on the members alone, so positions reached by different removal orders match. Being
 * a struct, it is copied into a hash set, and later changes leave the stored key alone.
 */
namespace LevelGen.Solving;

/// <summary>A set of up to 192 tile indices, used as the solver's memo key.</summary>
public struct TileSet : IEquatable<TileSet>
{
    public const int Capacity = 192;
    private ulong _a, _b, _c;

    public readonly bool Contains(int i) => i switch
    {
        < 64 => (_a >> i & 1) != 0,
        < 128 => (_b >> (i - 64) & 1) != 0,
        _ => (_c >> (i - 128) & 1) != 0,
    };

    public void Add(int i)
    {
        if (i < 64) _a |= 1UL << i;
        else if (i < 128) _b |= 1UL << (i - 64);
        else _c |= 1UL << (i - 128);
    }

    public void Remove(int i)
    {
        if (i < 64) _a &= ~(1UL << i);
        else if (i < 128) _b &= ~(1UL << (i - 64));
        else _c &= ~(1UL << (i - 128));
    }

    public readonly bool Equals(TileSet other) => _a == other._a && _b == other._b && _c == other._c;

    public override readonly bool Equals(object? obj) => obj is TileSet other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(_a, _b, _c);
}
