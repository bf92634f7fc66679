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

    /// <summary>Fixed advances with a given cap height.</summary>
    private sealed class Caps(float capHeight) : IFontMetrics
    {
        public float Ascent => 0.8f;
        public float Descent => 0.2f;
        public float LineGap => 0f;
        public float CapHeight => capHeight;
        public bool HasGlyph(int codepoint) => true;
        public float Advance(int codepoint) => 0.5f;
    }

    [Theory]
    [InlineData(0.626f, 0.506f, 1.237f)] // DejaVu Sans capitals over Noto Sans CJK's
    [InlineData(0.6f, 0.6f, 1f)]
    [InlineData(0.5f, 0.6f, 0.833f)]     // a fallback with taller capitals is drawn smaller
    [InlineData(0f, 0.5f, 1f)]           // primary tells no cap height
    [InlineData(0.6f, 0f, 1f)]           // fallback tells none
    [InlineData(0.9f, 0.3f, 1.5f)]       // implausible ratios are held to a sane range
    [InlineData(0.3f, 0.9f, 0.8f)]
    public void FallbackScale_MatchesThePrimarysCapHeight(float primary, float fallback, float scale) =>
        Assert.Equal(scale, FontLocator.ScaleToMatch(new Caps(primary), new Caps(fallback)), 3);

    [Fact]
    public void ScaledFace_LaysOutAndSizesItsGlyphsByItsScale()
    {
        var chain = new FontChain([
            new FontFace("latin", "/fonts/latin.ttf", new OnlyThese("AB")),
            new FontFace("cjk", "/fonts/cjk.ttf", new OnlyThese("分数"), scale: 1.25f),
        ]);
        var layout = new TextLayout();

        layout.Update("A分数B", new TextStyle { FontSize = 10 }, default, chain);

        Assert.Equal([10f, 12.5f, 12.5f, 10f], layout.Glyphs.Select(g => g.Size));
        // Advances: 0.6 x 10 for "A", 0.6 x 12.5 for each CJK character.
        Assert.Equal([0f, 6f, 13.5f, 21f], layout.Glyphs.Select(g => MathF.Round(g.X, 3)));
        // One line, its height still the primary face's.
        Assert.Equal(10f, layout.ContentSize.Y, 3);
    }

    [Fact]
    public void EmptyChain_FallsBackToFixedMetrics() =>
        Assert.IsType<FixedAdvanceMetrics>(new FontChain([]).Primary.Metrics);
}
