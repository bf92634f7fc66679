/*
 * Pins the behaviour of two integer wrappers, ConfusionInt and EncryptInt. A table runs each
 * arithmetic operator against both a plain int and a second wrapper, including cases where C#
 * division would throw. The other tests read the wrappers' public fields next to their values, to
 * show which stored part a write changes and which part a read relies on.
 */
using Game.Core.Math;

namespace Game.Tests.Core;

public class ConfusionIntTests
{
    public static TheoryData<int, char, int, int> Arithmetic => new()
    {
        { 7, '/', 0, 0 },                       // C# would throw
        { 7, '%', 0, 7 },                       // C# would throw
        { -7, '%', 2, -1 },                     // remainder takes the dividend's sign
        { -7, '/', 2, -3 },                     // division cuts toward zero
        { int.MinValue, '/', -1, int.MinValue }, // C# would throw
        { int.MinValue, '%', -1, 0 },           // C# would throw
        { 9, '/', -1, -9 },
        { int.MaxValue, '+', 1, int.MinValue }, // wraps
        { int.MinValue, '-', 1, int.MaxValue },
        { 65536, '*', 65536, 0 },
        { 6, '*', -7, -42 },
    };

    [Theory, MemberData(nameof(Arithmetic))]
    public void Arithmetic_OnPlainValues(int a, char op, int b, int expected)
    {
        ConfusionInt x = a;
        ConfusionInt y = b;
        // Both operand forms are evaluated for each row, so the int overload and the wrapper
        // overload must agree. The default arm stands for '%', so a row with an unlisted operator
        // would be checked as a remainder.
        var (withInt, withConfusion) = op switch
        {
            '+' => (x + b, x + y),
            '-' => (x - b, x - y),
            '*' => (x * b, x * y),
            '/' => (x / b, x / y),
            _ => (x % b, x % y),
        };
        Assert.Equal(expected, withInt.Value);
        Assert.Equal(expected, withConfusion.Value);
    }

    [Fact]
    public void Writes_CycleSumOffsetBoth()
    {
        // The NotEqual checks below compare randomly drawn parts, so a fixed seed keeps the
        // outcome repeatable.
        ConfusionInt.Rand = new Random(1);
        var c = new ConfusionInt(5);
        Assert.Equal(5, c.Value);

        var (sum, offset) = (c.mBaseVal_, c.mRandomVal_);
        c.Value = 7;
        Assert.Equal(7, c.Value);
        Assert.NotEqual(sum, c.mBaseVal_);
        Assert.Equal(offset, c.mRandomVal_);

        // Only the sum is read again, since the first write was just shown to leave the offset
        // alone.
        sum = c.mBaseVal_;
        c.Value = 8;
        Assert.Equal(8, c.Value);
        Assert.Equal(sum, c.mBaseVal_);
        Assert.NotEqual(offset, c.mRandomVal_);

        c.Value = 9;
        Assert.Equal(9, c.Value);
        Assert.Equal(0, c.mRandomSelectType_);
    }

    [Fact]
    public void ZeroInitialised_HoldsZero() => Assert.Equal(0, default(ConfusionInt).Value);

    [Fact]
    public void Equality_FollowsItsOwnRules()
    {
        Assert.True(new ConfusionInt(3).Equals(3));
        // Equals accepts an int but refuses another wrapper of equal value, while == accepts it.
        Assert.False(new ConfusionInt(3).Equals(new ConfusionInt(3)));
        Assert.True(new ConfusionInt(3) == new ConfusionInt(3));
        Assert.True(new ConfusionInt(3) < 4);
        Assert.Equal("3", new ConfusionInt(3).ToString());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-42)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void EncryptInt_TrustsOnlyItsScrambledText(int value)
    {
        EncryptInt e = value;
        e.mValue = 12345; // edited in memory
        // This read must come before the next check: it returns the true value and also puts it
        // back into mValue.
        Assert.Equal(value, e.Value);
        Assert.Equal(value, e.mValue);
        Assert.NotEqual(System.Text.Encoding.ASCII.GetBytes(value.ToString()), e.verifyVal);
        // For int.MaxValue the expected sum wraps to int.MinValue.
        Assert.Equal(unchecked(value + 1), (e + 1).Value);
    }

    [Fact]
    public void EncryptInt_NeverWritten_ReadsZero() => Assert.Equal(0, default(EncryptInt).GetValue());
}
