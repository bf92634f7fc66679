/*
 * Pins how SpriteDigits turns a number into sprite tags: one per decimal digit, a plain minus
 * before negatives, and sprite 10 in front when a plus is asked for.
 */
using Game.BoardView;
using Xunit;

namespace Game.Tests.BoardView;

public sealed class SpriteDigitsTests
{
    [Theory]
    [InlineData(0, false, "<sprite=0>")]
    [InlineData(7, false, "<sprite=7>")]
    [InlineData(12, false, "<sprite=1><sprite=2>")]
    [InlineData(240, false, "<sprite=2><sprite=4><sprite=0>")]
    [InlineData(-5, false, "-<sprite=5>")]
    [InlineData(12, true, "<sprite=10><sprite=1><sprite=2>")]
    [InlineData(0, true, "<sprite=10><sprite=0>")]
    public void Write_FillsTheBufferWithTheStringForm(int number, bool plus, string expected)
    {
        // The four spare cells guarantee a '#' behind the text to check, even at full length.
        var buffer = new char[SpriteDigits.MaxLength + 4];
        Array.Fill(buffer, '#');

        var length = SpriteDigits.Write(buffer, number, plus);

        Assert.Equal(expected, new string(buffer, 0, length));
        Assert.Equal(expected, plus ? SpriteDigits.ScoreTags(number) : SpriteDigits.Tags(number));
        Assert.Equal('#', buffer[length]); // nothing written past the tags
    }

    [Fact]
    public void Write_TheLongestNumberFitsMaxLength_AndAShortBufferIsRefused()
    {
        var buffer = new char[SpriteDigits.MaxLength];

        Assert.Equal(SpriteDigits.MaxLength, SpriteDigits.Write(buffer, int.MinValue, true));
        // The number 1 needs a single tag and would fit; the refusal depends on the buffer being
        // shorter than MaxLength.
        Assert.Throws<ArgumentException>(() => SpriteDigits.Write(new char[SpriteDigits.MaxLength - 1], 1, false));
    }
}
