using Engine.Text;

namespace Engine.Tests.Rendering;

public class FontChainTests
{
    /// <summary>A face that has only the characters given, each 0.6 wide.</summary>
    private sealed class OnlyThese(string chars) : IFontMetrics
    {
        public float Ascent => 0.75f;
        public float Descent => 0.25f;
        public float LineGap => 0f;
        public bool HasGlyph(int codepoint) => chars.Contains((char)codepoint);
        public float Advance(int codepoint) => 0.6f;
    }

    private static readonly FontChain _cjkThenLatin = new([
        new FontFace("cjk", "/fonts/cjk.ttf", new OnlyThese("分数")),
        new FontFace("latin", "/fonts/latin.ttf", new OnlyThese("0123456789:")),
    ]);

    [Theory]
    [InlineData('分', 0)]
    [InlineData('7', 1)]   // the CJK face lacks Latin digits
    [InlineData('x', 0)]   // no face has it: the first face, which draws nothing
    public void EachCharacter_ComesFromTheFirstFaceThatHasIt(char c, int face) =>
        Assert.Equal(face, _cjkThenLatin.FaceIndexFor(c));

    [Fact]
    public void Layout_TagsEveryGlyphWithItsFace()
    {
        var layout = new TextLayout();
        layout.Update("分数: 12", new TextStyle { FontSize = 10 }, default, _cjkThenLatin);
        Assert.Equal([0, 0, 1, 1, 1], layout.Glyphs.Select(g => g.Face));
    }

    [Fact]
    public void EmptyChain_FallsBackToFixedMetrics() =>
        Assert.IsType<FixedAdvanceMetrics>(new FontChain([]).Primary.Metrics);
}
