/*
 * Stores an int as a sum and an offset whose difference is the value. Construction draws a random
 * offset, and later writes through Value rotate between moving the sum, moving the offset and
 * drawing a new pair. Operators work on the decoded values and build a new instance, so their
 * results start again with a fresh offset and the rotation at 0.
 */
namespace Game.Core.Math;

/// <summary>
/// An int that never stands as the plain number in memory: a sum and an offset, one of which moves on every
/// write. A guard against casual memory editing, nothing more.
/// </summary>
public struct ConfusionInt
{
    private const int OffsetRange = 10000;

    /// <summary>
    /// Selects how the next write is stored; reading does not depend on it.
    /// </summary>
    public byte mRandomSelectType_;
    public int mBaseVal_;
    public int mRandomVal_;

    /// <summary>
    /// Shared by all instances, so injecting a seeded generator makes the offsets repeatable.
    /// </summary>
    private static Random? _rand;

    /// <summary>The generator of the offsets; created on first use unless one is injected.</summary>
    public static Random Rand
    {
        get => _rand ??= new Random();
        set => _rand = value;
    }

    /// <summary>
    /// With offset 100, the value 7 is stored as sum 107 and offset 100.
    /// </summary>
    public ConfusionInt(int val)
    {
        var r = NextOffset();
        mBaseVal_ = unchecked(r + val);
        mRandomVal_ = r;
        mRandomSelectType_ = 0;
    }

    public int Value
    {
        // Any wrap in the stored sum is undone by the wrapping subtraction, so the whole int range
        // survives. A default instance reads 0.
        readonly get => unchecked(mBaseVal_ - mRandomVal_);
        set
        {
            // From 107 and 100, writing 9 moves the sum to 109; writing 4 next moves the offset to
            // 105; the third write draws a new pair. Each branch must keep sum minus offset equal
            // to the value.
            switch (mRandomSelectType_)
            {
                case 2:
                    var r = NextOffset();
                    mBaseVal_ = unchecked(r + value);
                    mRandomVal_ = r;
                    break;
                case 1:
                    mRandomVal_ = unchecked(mBaseVal_ - value);
                    break;
                default:
                    mBaseVal_ = unchecked(value + mRandomVal_);
                    break;
            }
            // Cycles 0, 1, 2, 0; a selector above 2 also returns to 0.
            mRandomSelectType_ = (byte)(mRandomSelectType_ + 1 <= 2 ? mRandomSelectType_ + 1 : 0);
        }
    }

    /// <summary>
    /// Random.Next excludes its upper bound, so the + 1 lets 10000 itself be drawn.
    /// </summary>
    private static int NextOffset() => Rand.Next(-OffsetRange, OffsetRange + 1);

    /// <summary>
    /// Also lets an int stand on the left of an operator. There is no conversion back; read Value.
    /// </summary>
    public static implicit operator ConfusionInt(int val) => new(val);

    public override readonly string ToString() => Value.ToString();
    public override readonly int GetHashCode() => Value;

    /// <summary>Equal only to a boxed int of the same value; compare two of these with ==.</summary>
    public override readonly bool Equals(object? obj) => obj is int i && i == Value;

    public static ConfusionInt operator +(ConfusionInt a, ConfusionInt b) => new(unchecked(a.Value + b.Value));
    public static ConfusionInt operator +(ConfusionInt a, int b) => new(unchecked(a.Value + b));
    public static ConfusionInt operator -(ConfusionInt a, ConfusionInt b) => new(unchecked(a.Value - b.Value));
    public static ConfusionInt operator -(ConfusionInt a, int b) => new(unchecked(a.Value - b));
    public static ConfusionInt operator *(ConfusionInt a, ConfusionInt b) => new(unchecked(a.Value * b.Value));
    public static ConfusionInt operator *(ConfusionInt a, int b) => new(unchecked(a.Value * b));
    /// <summary>
    /// IntMath keeps a zero divisor from throwing: 7 / 0 gives 0 and 7 % 0 gives 7.
    /// </summary>
    public static ConfusionInt operator /(ConfusionInt a, ConfusionInt b) => new(IntMath.Divide(a.Value, b.Value));
    public static ConfusionInt operator /(ConfusionInt a, int b) => new(IntMath.Divide(a.Value, b));
    public static ConfusionInt operator %(ConfusionInt a, ConfusionInt b) => new(IntMath.Remainder(a.Value, b.Value));
    public static ConfusionInt operator %(ConfusionInt a, int b) => new(IntMath.Remainder(a.Value, b));

    public static bool operator ==(ConfusionInt a, ConfusionInt b) => a.Value == b.Value;
    public static bool operator ==(ConfusionInt a, int b) => a.Value == b;
    public static bool operator !=(ConfusionInt a, ConfusionInt b) => a.Value != b.Value;
    public static bool operator !=(ConfusionInt a, int b) => a.Value != b;
    public static bool operator <(ConfusionInt a, ConfusionInt b) => a.Value < b.Value;
    public static bool operator <(ConfusionInt a, int b) => a.Value < b;
    public static bool operator <=(ConfusionInt a, ConfusionInt b) => a.Value <= b.Value;
    public static bool operator <=(ConfusionInt a, int b) => a.Value <= b;
    public static bool operator >(ConfusionInt a, ConfusionInt b) => a.Value > b.Value;
    public static bool operator >(ConfusionInt a, int b) => a.Value > b;
    public static bool operator >=(ConfusionInt a, ConfusionInt b) => a.Value >= b.Value;
    public static bool operator >=(ConfusionInt a, int b) => a.Value >= b;
}
