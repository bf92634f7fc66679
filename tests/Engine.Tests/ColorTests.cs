/*
 * Checks that Color.TryParseHtml reads three, six or eight hex digits, with the hash optional, and
 * answers false for empty text, a wrong length or letters beyond F.
 */
namespace Engine.Tests;

public class ColorTests
{
    [Theory]
    [InlineData("#FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("00FF0080", 0f, 1f, 0f, 128 / 255f)]
    [InlineData("#fff", 1f, 1f, 1f, 1f)]
    public void TryParseHtml_ReadsHexForms(string text, float r, float g, float b, float a)
    {
        // Without alpha digits alpha is 1; the digits 80 are 128, hence 128 / 255.
        Assert.True(Color.TryParseHtml(text, out var c));
        Assert.Equal(new Color(r, g, b, a), c);
    }

    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GGHHII")]
    public void TryParseHtml_RejectsMalformed(string text) => Assert.False(Color.TryParseHtml(text, out _));
}
