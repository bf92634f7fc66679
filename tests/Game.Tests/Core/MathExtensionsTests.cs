/*
 * Pins the numeric helpers to exact results: random numbers, number formatting and parsing, string
 * hashing, array filling and integer bounds. Most are static calls without state, so a theory row
 * is simply an input with its expected output. Rng does carry state, and its tests depend on how
 * many draws came before. Many rows fix edge behaviour such as rounding, halves and empty ranges,
 * so a change in the helpers shows up here first.
 */
using Game.Core.Math;

namespace Game.Tests.Core;

public class MathExtensionsTests
{
    [Fact]
    public void Rng_Seed5489_MatchesTheReferenceSequence()
    {
        // The expected values are the first and 10000th outputs of the 32-bit Mersenne Twister for
        // this seed.
        var rng = new Rng(5489);
        Assert.Equal(3499211612UL, rng.GetRandomUInt32());
        // One draw is already made and i runs from 2 to 9999, which adds 9998, so the draw after
        // the loop is number 10000.
        for (var i = 2; i < 10000; i++) rng.GetRandomUInt32();
        Assert.Equal(4123659995UL, rng.GetRandomUInt32());
    }

    [Fact]
    public void Rng_SeedUsesOnlyTheLow32Bits() =>
        Assert.Equal(new Rng(5489).GetRandomUInt32(), new Rng(5489 + (1L << 32)).GetRandomUInt32());

    [Fact]
    public void Rng_IntRanges()
    {
        // Both generators start in step. Moving b by hand by one draw and then comparing outputs
        // proves that the two GetInt calls on a used one draw together.
        var a = new Rng(1);
        var b = new Rng(1);
        Assert.Equal(10, a.GetInt(10, 3));          // draws nothing
        Assert.Equal(7, a.GetInt(7, 7));            // draws one
        b.GetRandomUInt32();
        Assert.Equal(b.GetRandomUInt32(), a.GetRandomUInt32());
        for (var i = 0; i < 1000; i++)
        {
            // The upper bound is exclusive, and a single negative bound mirrors the range: 5 gives
            // 0 to 4, -5 gives -4 to 0.
            Assert.InRange(a.GetInt(-3, 4), -3, 3);
            Assert.InRange(a.GetInt(5), 0, 4);
            Assert.InRange(a.GetInt(-5), -4, 0);
        }
    }

    /// <summary>
    /// The value must exceed a power of 1000 to take its suffix, so 1000000 stays "1000k" and
    /// 1000001 becomes "1M". Rounding does not move it up an order either: 999999 is 999.999k,
    /// which rounds to "1000k". The digits argument is a maximum, since trailing zeros are dropped.
    /// </summary>
    [Theory]
    [InlineData(0L, 2, "0")]
    [InlineData(1000L, 2, "1000")]          // an exact power of 1000 falls into the order below
    [InlineData(1001L, 2, "1k")]
    [InlineData(1500L, 2, "1.5k")]
    [InlineData(999999L, 2, "1000k")]
    [InlineData(1000000L, 2, "1000k")]
    [InlineData(1000001L, 2, "1M")]
    [InlineData(1234567L, 2, "1.23M")]
    [InlineData(-2500L, 2, "-2.5k")]
    [InlineData(long.MaxValue, 2, "9.22E")]
    [InlineData(1500L, 0, "2k")]            // halfway rounds away from zero
    [InlineData(1234L, 3, "1.234k")]
    public void ToStringWithSuffix_Table(long data, int digits, string text) =>
        Assert.Equal(text, MathExtensions.ToStringWithSuffix(data, digits));

    /// <summary>
    /// At most five decimals are kept and trailing zeros go. 65536.123f prints as 65536.125 because
    /// floats of that size are 1/128 apart. A tiny negative rounds to zero but keeps its sign,
    /// giving "-0".
    /// </summary>
    [Theory]
    [InlineData(3.14159f, "3.14159")]
    [InlineData(7f, "7")]
    [InlineData(-3.75f, "-3.75")]
    [InlineData(0.00001f, "0.00001")]
    [InlineData(65536.123f, "65536.125")]
    [InlineData(0.999995f, "1")]
    [InlineData(0.000005f, "0.00001")]
    [InlineData(0.000015f, "0.00002")]
    [InlineData(0.000025f, "0.00002")]
    [InlineData(-0.000001f, "-0")]
    public void ToStringFast_Table(float data, string text) => Assert.Equal(text, MathExtensions.ToStringFast(data));

    /// <summary>
    /// Characters that are not understood are skipped instead of rejected: "1e5" loses its e and
    /// reads as 15, and a minus between digits negates the whole number, so "1-2" is -12.
    /// </summary>
    [Theory]
    [InlineData("-12.5", -12.5f)]
    [InlineData("1-2", -12f)]
    [InlineData("1,234.5", 1234.5f)]
    [InlineData(".5", 0.5f)]
    [InlineData("1e5", 15f)]
    [InlineData("abc", 0f)]
    [InlineData(null, 0f)]
    public void ToFloatUnchecked_Table(string? text, float value) => Assert.Equal(value, MathExtensions.ToFloatUnchecked(text));

    [Fact]
    public void ToFloat_AcceptsInvariantFormsAndRejectsJunk()
    {
        // Unlike ToFloatUnchecked, this form understands exponents and throws on junk or null;
        // outer spaces and thousands commas are still accepted.
        Assert.Equal(1234.5f, MathExtensions.ToFloat(" 1,234.5 "));
        Assert.Equal(-1e5f, MathExtensions.ToFloat("-1e5"));
        Assert.Throws<FormatException>(() => MathExtensions.ToFloat("abc"));
        Assert.Throws<ArgumentNullException>(() => MathExtensions.ToFloat(null!));
    }

    /// <summary>
    /// Offset and length select the part that is hashed, so "abc" and the middle of "xabcx" agree.
    /// A zero length inside the text gives 0.
    /// </summary>
    [Theory]
    [InlineData("abc", 0, 3, 8899487)]
    [InlineData("xabcx", 1, 3, 8899487)]
    [InlineData("abc", 1, 0, 0)]
    public void StableHash_Table(string text, int offset, int len, int hash) =>
        Assert.Equal(hash, MathExtensions.GetStableHashCode(text, offset, len));

    /// <summary>
    /// The offset must point at a character even when the length is 0: offset 3 in "abc" fails
    /// although nothing would be read.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("abc", 3, 0)]
    [InlineData("abc", 1, 3)]
    [InlineData("abc", -1, 1)]
    public void StableHash_OutsideTheText_Fails(string text, int offset, int len) =>
        Assert.Throws<ArgumentException>(() => MathExtensions.GetStableHashCode(text, offset, len));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(9)]
    public void Fill_SetsExactlyThePrefix(int length)
    {
        // The -1 background shows any write past the requested length.
        var array = Enumerable.Repeat(-1, 9).ToArray();
        MathExtensions.Fill(array, 5, length);
        Assert.Equal(Enumerable.Repeat(5, length).Concat(Enumerable.Repeat(-1, 9 - length)), array);
    }

    [Fact]
    public void Fill_EdgeCases()
    {
        MathExtensions.Fill(Array.Empty<int>(), 1, 0);
        // A null array is refused even for length 0. Assert.Throws matches the exact type, so an
        // ArgumentNullException would fail this line.
        Assert.Throws<ArgumentException>(() => MathExtensions.Fill<int>(null!, 1, 0));
        Assert.Throws<ArgumentException>(() => MathExtensions.Fill(new int[2], 1, 3));
    }

    [Fact]
    public void Bounds2i_ValidatesAndIncludesItsEdges()
    {
        // The arguments are x, y, width and height. A negative width is turned round: 5 and 5 - 2
        // give x from 3 to 5, while y runs from 5 to 8.
        var b = new Bounds2i(5, 5, -2, 3);
        Assert.Equal(new Vector2Int(3, 5), b.Min);
        Assert.Equal(new Vector2Int(5, 8), b.Max);
        Assert.True(b.Contains(new Vector2Int(3, 5)) && b.Contains(new Vector2Int(5, 8)) && b.Contains(new Vector2Int(3, 8)));
        Assert.False(b.Contains(new Vector2Int(6, 8)));
        Assert.True(b.Intersects(new Bounds2i(5, 0, 2, 5))); // shares only the corner (5, 5)
        Assert.Equal("[(0, 0),(4, 3)]", new Bounds2i(0, 0, 4, 3).ToString());
    }
}
