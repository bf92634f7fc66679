using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Tests.Rendering;

/// <summary>Layout with fixed-advance metrics: narrow characters are half the size wide, CJK the whole size, lines one size tall.</summary>
public sealed class TextLayoutTests : IDisposable
{
    private static readonly FontChain _fixed = FontChain.Fixed();
    private readonly MemoryLogSink _log = new();

    public TextLayoutTests() => EngineLog.ConsoleEnabled = false;

    public void Dispose()
    {
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
    }

    /// <summary>
    /// A null style means size 20 with the other settings at their defaults. Width 0 stands for no
    /// wrapping, and height 0 does not cut lines off.
    /// </summary>
    private static TextLayout Lay(string text, float width, float height = 0, TextStyle? style = null, SpriteAtlas? sheet = null)
    {
        var layout = new TextLayout();
        layout.Update(text, style ?? new TextStyle { FontSize = 20 }, new Vector2(width, height), _fixed, sheet);
        return layout;
    }

    private static string[] Lines(TextLayout l) => Enumerable.Range(0, l.LineCount).Select(l.GetLineText).ToArray();

    /// <summary>
    /// The widest line gives the width: "ab\nabcd" is 4 * 10 = 40 wide and two lines tall. Empty
    /// text measures zero both ways, without the height of a line.
    /// </summary>
    [Theory]
    [InlineData("Hello", 50, 20)]
    [InlineData("中文", 40, 20)]
    [InlineData("ab\nabcd", 40, 40)]
    [InlineData("", 0, 0)]
    public void Measure_UsesTheMetrics(string text, float width, float height) =>
        Assert.Equal(new Vector2(width, height), TextLayout.Measure(text, new TextStyle { FontSize = 20 }, _fixed));

    /// <summary>
    /// A line may fill the box exactly: "ok 中" is 10 + 10 + 10 + 20 = 50 in a box of 50.
    /// </summary>
    [Theory]
    [InlineData("one two three", 80, new[] { "one two", "three" })]
    [InlineData("one  two", 40, new[] { "one", "two" })]          // spaces at a break vanish
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })] // a word wider than the box breaks anywhere
    [InlineData("中文字体测试", 60, new[] { "中文字", "体测试" })]   // CJK breaks between any two characters
    [InlineData("ab\n\ncd", 200, new[] { "ab", "", "cd" })]
    [InlineData("ok 中文", 50, new[] { "ok 中", "文" })]
    public void Wrap_BreaksLinesToTheBoxWidth(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(Lay(text, width)));

    /// <summary>
    /// Balancing looks for the narrowest width that needs no more lines. In the first row plain
    /// wrapping would put "Use a Shuffle to keep" (210) above "playing."; two lines still suffice
    /// at 160, and that moves "keep" down.
    /// </summary>
    [Theory]
    [InlineData("Use a Shuffle to keep playing.", 250, new[] { "Use a Shuffle to", "keep playing." })] // no lone "playing."
    [InlineData("one two three four five six", 200, new[] { "one two three", "four five six" })]
    [InlineData("中文字体测", 80, new[] { "中文字", "体测" })]
    [InlineData("one two", 200, new[] { "one two" })]                  // one line stays as it is
    [InlineData("ab cd\nef", 200, new[] { "ab cd", "ef" })]          // a hard break is kept, nothing wraps
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]      // a long word still breaks at the box
    public void BalanceLines_KeepsTheLineCount_AtTheNarrowestWidth(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(Lay(text, width, 0, new TextStyle { FontSize = 20, BalanceLines = true })));

    [Fact]
    public void NoWrap_KeepsOneLinePastTheBox()
    {
        var l = Lay("one two three", 50, 0, new TextStyle { FontSize = 20, Wrap = false });
        Assert.Equal(["one two three"], Lines(l));
        // Thirteen characters of 10 each; the content size reports the real width, not the box's.
        Assert.Equal(130, l.ContentSize.X);
    }

    /// <summary>
    /// The spare room is 120 - 40 = 80 across and 100 - 20 = 80 down. Middle and centre take half
    /// of it, so a middle baseline is 40 + 16 = 56.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 16)]
    [InlineData(TextAnchor.UpperCenter, 40, 16)]
    [InlineData(TextAnchor.UpperRight, 80, 16)]
    [InlineData(TextAnchor.MiddleLeft, 0, 56)]
    [InlineData(TextAnchor.MiddleCenter, 40, 56)]
    [InlineData(TextAnchor.LowerRight, 80, 96)]
    public void Anchor_PlacesTheTextInTheBox(TextAnchor anchor, float x, float baseline)
    {
        // "abcd" is 40 x 20 in a 120 x 100 box; the baseline sits 16 (0.8 x 20) below the line's top.
        var l = Lay("abcd", 120, 100, new TextStyle { FontSize = 20, Anchor = anchor });
        Assert.Equal(x, l.Glyphs[0].X, 3);
        Assert.Equal(baseline, l.Glyphs[0].Baseline, 3);
    }

    [Fact]
    public void CenteredLines_AreCentredEachOnItsOwn()
    {
        var l = Lay("abcd\nab", 100, 0, new TextStyle { FontSize = 20, Anchor = TextAnchor.UpperCenter });
        Assert.Equal(30, l.Glyphs[0].X, 3);
        // Glyph 4 is the "a" of the second line, as the line break produces no glyph; (100 - 20) /
        // 2 = 40.
        Assert.Equal(40, l.Glyphs[4].X, 3);
    }

    /// <summary>
    /// The box is 60 wide, so "one two" (70) splits and three lines result. Two of them take 40 of
    /// the 45 height and the third would need 60. The ellipsis goes on the last line that is kept.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Truncate, new[] { "one", "two" })]
    [InlineData(TextOverflow.Ellipsis, new[] { "one", "two…" })]
    [InlineData(TextOverflow.Overflow, new[] { "one", "two", "three" })]
    public void Overflow_DecidesWhatHappensToLinesBelowTheBox(TextOverflow overflow, string[] expected)
    {
        var l = Lay("one two three", 60, 45, new TextStyle { FontSize = 20, Overflow = overflow });
        Assert.Equal(expected, Lines(l));
        Assert.Equal(overflow != TextOverflow.Overflow, l.Truncated);
    }

    [Fact]
    public void Ellipsis_OnOneLine_CutsCharactersToMakeRoom()
    {
        var l = Lay("abcdefgh", 50, 20, new TextStyle { FontSize = 20, Wrap = false, Overflow = TextOverflow.Ellipsis });
        // Four letters take 40 and leave 10 for the ellipsis.
        Assert.Equal("abcd…", l.Text);
        Assert.True(l.ContentSize.X <= 50);
    }

    [Fact]
    public void Shrink_LowersTheSizeUntilTheTextFits()
    {
        var l = Lay("abcdefghij", 100, 30, new TextStyle { FontSize = 40, Wrap = false, Overflow = TextOverflow.Shrink });
        // Ten letters are five times the font size wide, so 100 allows 20; the height of 30 is no
        // obstacle at that size.
        Assert.Equal(20, l.FontSize);
        Assert.Equal("abcdefghij", l.Text);
        Assert.False(l.Truncated);
    }

    [Fact]
    public void Shrink_StopsAtTheSmallestSize()
    {
        var l = Lay("abcdefghij", 10, 10, new TextStyle { FontSize = 40, Wrap = false, Overflow = TextOverflow.Shrink, MinFontSize = 12 });
        // At 12 the text is still 60 wide in a box of 10. The minimum wins, and Truncated tells
        // the caller that it did not fit.
        Assert.Equal(12, l.FontSize);
        Assert.True(l.Truncated);
    }

    [Theory]
    [InlineData("<b>Bold</b> and <size=40>big</size>", "Bold and big")]
    [InlineData("a < b > c", "a < b > c")]       // no tag: stays text
    [InlineData("<3 <color=red", "<3 <color=red")] // unclosed
    [InlineData("x<i>y</i>z", "xyz")]
    public void UnknownTags_AreRemovedAndStrayBracketsKept(string text, string shown) =>
        Assert.Equal(shown, Lay(text, 0).Text);

    /// <summary>
    /// A closing tag returns to the enclosing colour and not to the style's, which is why "d" is
    /// red again and "e" white.
    /// </summary>
    [Fact]
    public void ColorTags_ColourTheirCharactersAndNest()
    {
        var l = Lay("a<color=#FF0000>b<color=#00FF00>c</color>d</color>e", 0);
        var colors = l.Glyphs.Select(g => g.Color.ToHtml()).ToArray();
        Assert.Equal(["#FFFFFFFF", "#FF0000FF", "#00FF00FF", "#FF0000FF", "#FFFFFFFF"], colors);
    }

    [Fact]
    public void RichTextOff_ShowsTagsAsText() =>
        Assert.Equal("<b>x</b>", Lay("<b>x</b>", 0, 0, new TextStyle { FontSize = 20, RichText = false }).Text);

    [Fact]
    public void Update_LaysOutAgainOnlyWhenSomethingChanged()
    {
        var layout = new TextLayout();
        var style = new TextStyle { FontSize = 20 };
        Assert.True(layout.Update("12", style, new Vector2(100, 0), _fixed));
        Assert.False(layout.Update("12", style, new Vector2(100, 0), _fixed));
        // Each change is made against the previous call, so size and text are tested one at a
        // time.
        Assert.True(layout.Update("12", style with { FontSize = 21 }, new Vector2(100, 0), _fixed));
        Assert.True(layout.Update("13", style with { FontSize = 21 }, new Vector2(100, 0), _fixed));
    }
}
