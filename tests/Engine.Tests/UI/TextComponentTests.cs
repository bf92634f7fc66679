/*
 * Checks the UI text component: wrapping, overflow, alignment, preferred size and, above all, when
 * a new string causes a new layout. MakeText creates a label at font size 20, where a narrow
 * character is 10 px wide, so expected sizes can be worked out by counting characters. Text goes
 * in either as a string through the text property or as a span through SetCharacters, and both
 * ways have to agree. Reading Layout or a preferred size lays the text out on demand, so many
 * tests need no frame step.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Engine.Text;
using UiText = Engine.UI.Text;

namespace Engine.Tests.UI;

public sealed class TextComponentTests : UiFixture
{
    /// <summary>
    /// Each call makes its own canvas and steps no frame, so a test can still change settings
    /// before the first layout.
    /// </summary>
    private UiText MakeText(string content, Vector2 box)
    {
        var c = CreateCanvas("C");
        var text = CreateRect(c.Transform, "Label", ScreenCentre, box).SceneObject.AddComponent<UiText>();
        text.FontSize = 20;
        text.text = content;
        return text;
    }

    /// <summary>
    /// A 50 px box holds 5 characters, so the text breaks into "abcde", "fghij" and "k". Shrinking
    /// passes 9, where 12 characters still take 54 px, and stops at 8.
    /// </summary>
    [Theory]
    // Fixed test metrics: a narrow character is half the font size wide (10 px at size 20), a line 20 px high.
    [InlineData(true, TextOverflow.Overflow, 3, 20f)] // 12 characters wrap at 5 per line
    [InlineData(false, TextOverflow.Overflow, 1, 20f)]
    [InlineData(true, TextOverflow.Truncate, 2, 20f)] // only two lines fit in 40 px
    [InlineData(false, TextOverflow.Shrink, 1, 8f)] // whole sizes down until the 12 characters fit 50 px (48 px at 8)
    public void WrapAndOverflow_ReachTheLayout(bool wrap, TextOverflow overflow, int lines, float fontSize)
    {
        var text = MakeText("abcde fghijk", new Vector2(50, 40));
        text.Wrap = wrap;
        text.Overflow = overflow;
        // Below the expected 8, so the shrinking ends because the text fits and not because it
        // reached the minimum.
        text.MinFontSize = 4;

        Host.Step();

        Assert.Equal(lines, text.Layout.LineCount);
        Assert.Equal(fontSize, text.Layout.FontSize, 1);
    }

    /// <summary>
    /// "abcd" takes 40 x 20 of the 200 x 100 rect, leaving 160 x 80. The centre gets half of that
    /// as its offset and the lower right corner the whole, counted from the upper left.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 80f, 40f)]
    [InlineData(TextAnchor.LowerRight, 160f, 80f)]
    public void Alignment_PlacesTheContentInTheRect(TextAnchor anchor, float x, float y)
    {
        var text = MakeText("abcd", new Vector2(200, 100));
        text.Alignment = anchor;

        Host.Step();

        Assert.Equal(new Vector2(x, y), text.Layout.ContentOffset);
    }

    [Fact]
    public void PreferredSize_FollowsTheString()
    {
        var text = MakeText("abcd", new Vector2(30, 100));

        // The preferred width is that of the unwrapped line, 4 x 10, even though the rect is only
        // 30 wide.
        Assert.Equal(40f, text.PreferredWidth, 2);
        Assert.Equal(40f, text.PreferredHeight, 2); // wraps at the rect's 30 px: two lines
    }

    [Theory]
    // Steps: "s:x" sets text to x, "p:x" hands x to SetCharacters as a span. Counts are of changes and layouts after the first step.
    [InlineData("s:abc p:abc", "abc", 0, 0)] // the same characters from a span change nothing
    [InlineData("p:abc p:abc", "abc", 0, 0)]
    [InlineData("p:abc s:abc", "abc", 0, 0)]
    [InlineData("p:abc p:abd", "abd", 1, 1)]
    [InlineData("s:abc p:xy s:abc", "abc", 2, 2)]
    [InlineData("p:abcdefgh p:ab p:abcdefghijkl", "abcdefghijkl", 2, 2)] // the buffer shrinks in use, then grows
    [InlineData("p:abc p:", "", 1, 1)]
    [InlineData("s:abc s:", "", 1, 1)]
    [InlineData("p: p:", "", 0, 0)]
    public void SetText_MarksAndLaysOutOnlyWhenTheCharactersChange(string steps, string shown, int changes, int layouts)
    {
        // At 400 px wide the longest sample, 12 characters or 120 px, stays on one line, so the
        // width check below can count 10 px per character.
        var text = MakeText(string.Empty, new Vector2(400, 40));
        var parts = steps.Split(' ');
        Apply(text, parts[0]);
        // Reading Layout here lays out the first step, so the counts below start from a settled
        // state.
        var version = text.Layout.Version;
        var changed = 0;
        text.ContentChanged += _ => changed++;

        foreach (var part in parts.Skip(1))
        {
            Apply(text, part);
            _ = text.Layout; // lays out as a draw would
        }

        Assert.Equal(changes, changed);
        // Layout was read after each step, so a change cannot hide behind a later one, and
        // unchanged characters must leave the version alone.
        Assert.Equal(version + layouts, text.Layout.Version);
        Assert.Equal(shown, text.text);
        Assert.Same(text.text, text.text); // one string per change, however often it is read
        Assert.Equal(shown, text.Layout.Source);
        Assert.Equal(shown.Length, text.Layout.Glyphs.Count);
        Assert.Equal(shown.Length * 10f, text.PreferredWidth, 2);
    }

    /// <summary>
    /// The first letter picks the way in and the text starts after the colon, so "p:" passes an
    /// empty span. Steps are split at spaces, so a sample cannot contain one.
    /// </summary>
    private static void Apply(UiText text, string step)
    {
        var chars = step[2..];
        if (step[0] == 's') text.text = chars;
        else text.SetCharacters(chars.ToCharArray());
    }

    [Fact]
    public void SetText_CopiesTheCharacters_SoTheCallerMayReuseItsBuffer()
    {
        var text = MakeText("abc", new Vector2(400, 40));
        var buffer = "xyz".ToCharArray();

        text.SetCharacters(buffer);
        "qrs".CopyTo(buffer);

        Assert.Equal("xyz", text.text);
        // The layout is first read after the buffer was overwritten, so it too has to work from
        // the copied characters.
        Assert.Equal("xyz", text.Layout.Text);
    }

    [Fact]
    public void TextSetter_KeepsTheGivenString()
    {
        var text = MakeText(string.Empty, new Vector2(400, 40));
        text.SetCharacters("abc".ToCharArray());
        // Built at run time so that it is an object of its own; a literal could be the same
        // interned string and prove nothing.
        var given = new string('d', 3);

        text.text = given;

        Assert.Same(given, text.text);
        Assert.Same(given, text.Layout.Source);
    }

    [Fact]
    public void NumbersWrittenThroughSetText_AfterWarmUp_AllocateNothing()
    {
        using var dir = new TempFolder();
        TestPng.Write(dir.File("digits.png"), 100, 20);
        // Ten sprites, d0 to d9, each 10 x 20 and side by side, fill the 100 x 20 texture.
        var cells = string.Join(",", Enumerable.Range(0, 10).Select(i => $$"""{"name":"d{{i}}","x":{{i * 10}},"y":0,"w":10,"h":20}"""));
        File.WriteAllText(dir.File("digits.json"), $$"""{"texture":"digits.png","sprites":[{{cells}}]}""");
        var text = MakeText(string.Empty, new Vector2(400, 40));
        text.RichText = true;
        text.SpriteSheet = SpriteAtlas.Load(dir.File("digits.json"), new TextureCache(Backend))!;
        // A digit becomes a tag of 10 characters, so a four digit number needs 40 of the 64.
        var buffer = new char[64];
        // Called directly and not turned into a delegate, so the locals it captures need no heap
        // object.
        void Show(int number)
        {
            text.SetCharacters(buffer.AsSpan(0, DigitTags(buffer, number)));
            _ = text.Layout;
        }
        // Warms up with as many tags as the measured numbers have, so buffers reach their size
        // before counting starts.
        Show(8888);
        _ = text.PreferredWidth;

        // Counts this thread only, so work on other threads does not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var n = 1000; n < 2000; n++) Show(n);
        // Taken before the asserts and before text is read, as those may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The last number shown is 1999, hence one d1 and three d9.
        Assert.Equal(["d1", "d9", "d9", "d9"], text.Layout.Sprites.Select(s => s.Sprite.Name));
        Assert.Equal("<sprite=1><sprite=9><sprite=9><sprite=9>", text.text);
    }

    /// <summary>
    /// Writes one sprite tag per digit and returns the length used: 42 becomes
    /// "&lt;sprite=4&gt;&lt;sprite=2&gt;", 20 characters. The target has to hold 10 characters per
    /// digit, or the copy throws.
    /// </summary>
    private static int DigitTags(Span<char> into, int number)
    {
        // Eleven characters hold the longest int, -2147483648 with its sign.
        Span<char> digits = stackalloc char[11];
        number.TryFormat(digits, out var count);
        var at = 0;
        foreach (var c in digits[..count])
        {
            "<sprite=".CopyTo(into[at..]);
            // The length of "<sprite=", which was just copied.
            at += 8;
            into[at++] = c;
            into[at++] = '>';
        }
        return at;
    }
}
