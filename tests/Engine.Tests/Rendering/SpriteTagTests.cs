/*
 * Checks how sprite tags inside rich text are laid out and drawn, and when a layout does its work
 * again. The constructor writes a sheet of eleven cells and loads it as the atlas that tag numbers
 * index in file order. Draw runs the full path, from TextLayout.Update through TextDrawing to the
 * recorded quads and text calls; the later tests call Update alone and inspect the layout. Those
 * cover repeated updates without allocation, text given as a span, and the test for whether
 * anything changed. Dispose restores the static console switch that the constructor turned off.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Tests.Rendering;

/// <summary>Score digits as "&lt;sprite=N&gt;" tags of a digit sheet, drawn through the recording back end.</summary>
public sealed class SpriteTagTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly MemoryLogSink _log = new();
    private readonly RecordingRenderBackend _backend = new();
    private readonly SpriteAtlas _digits;

    public SpriteTagTests()
    {
        EngineLog.ConsoleEnabled = false;
        // Eleven 10 x 20 cells: the digits 0-9, then the "+" of the flying score.
        TestPng.Write(_dir.File("digits.png"), 110, 20);
        // Cell i starts at x = 10 * i, and its place in the list is the number a tag uses, so
        // "plus" has to stay last to be sprite 10.
        var sprites = string.Join(",", Enumerable.Range(0, 11).Select(i =>
            $$"""{"name":"{{(i < 10 ? $"digit_{i}" : "plus")}}","x":{{i * 10}},"y":0,"w":10,"h":20}"""));
        File.WriteAllText(_dir.File("digits.json"), $$"""{"texture":"digits.png","sprites":[{{sprites}}]}""");
        _digits = SpriteAtlas.Load(_dir.File("digits.json"), new TextureCache(_backend))!;
    }

    public void Dispose()
    {
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        _dir.Dispose();
    }

    /// <summary>
    /// The zero box sets no width to wrap at, so everything stays on one line. Update has to run
    /// before drawing, because TextDrawing reads the finished layout, and the draw has to fall
    /// between BeginFrame and EndFrame.
    /// </summary>
    private TextLayout Draw(string text, Vector2 origin)
    {
        var layout = new TextLayout();
        layout.Update(text, new TextStyle { FontSize = 40 }, Vector2.Zero, _backend.Fonts, _digits);
        _backend.BeginFrame(new Vector2(720, 1280), Color.Black);
        TextDrawing.Draw(_backend, layout, origin);
        _backend.EndFrame();
        return layout;
    }

    [Fact]
    public void DigitTags_DrawOneSpritePerDigitSideBySide()
    {
        var layout = Draw("<sprite=10><sprite=1><sprite=2>", new Vector2(100, 200));

        Assert.Equal(["plus", "digit_1", "digit_2"], _backend.SpriteNames);
        // A sprite is as tall as the line (40) and keeps its 1:2 shape, so each is 20 wide.
        var boxes = _backend.Quads.Select(q => q.Corners.Bounds).ToArray();
        Assert.Equal(new RectF(100, 200, 20, 40), boxes[0]);
        Assert.Equal(new RectF(120, 200, 20, 40), boxes[1]);
        Assert.Equal(new RectF(140, 200, 20, 40), boxes[2]);
        Assert.Equal(new Vector2(60, 40), layout.ContentSize);
        Assert.Empty(_backend.Texts); // no characters, so no text call
    }

    [Fact]
    public void TextAndSprites_MixOnOneLine()
    {
        Draw("x<sprite=3>y", Vector2.Zero);

        var text = Assert.Single(_backend.Texts);
        // The characters around the sprite go out in a single text call; the sprite leaves no
        // placeholder in the string.
        Assert.Equal("xy", text.Text);
        Assert.Equal(40, text.FontSize);
        var quad = Assert.Single(_backend.Quads);
        Assert.Equal("digit_3", quad.Name);
        Assert.Equal(20, quad.Corners.TopLeft.X); // after the 20-wide "x"
    }

    [Fact]
    public void UnknownSpriteIndex_DrawsNothingAndLogsOnce()
    {
        Draw("<sprite=42><sprite=42>", Vector2.Zero);

        Assert.Empty(_backend.Quads);
        // Both tags name the same missing index, yet one error is expected. Otherwise a text laid
        // out again and again would flood the log.
        Assert.Single(_log.Of(LogType.Error), e => e.Contains("sprite=42"));
    }

    [Theory]
    [InlineData("<sprite=10><sprite=6><sprite=0><sprite=0>", 4)]
    [InlineData("<SPRITE=3> x <b>7</b>", 1)]
    public void FadingText_LaidOutAgainEachFrame_AllocatesNothingAndKeepsItsSprites(string text, int sprites)
    {
        // A flying score fades: its colour changes every frame, so the layout runs again every frame.
        var layout = new TextLayout();
        // Called directly and not turned into a delegate, so capturing the text and layout puts no
        // closure on the heap.
        void Fade(float alpha) =>
            layout.Update(text, new TextStyle { FontSize = 40, Color = Color.White.WithAlpha(alpha) }, Vector2.Zero, _backend.Fonts, _digits);
        // Warm-up: the first rounds may compile code and grow buffers, which must not count. Their
        // alphas differ from one another, so each one really lays out again.
        for (var i = 0; i < 3; i++) Fade(1f - i * 0.01f);

        // Counts this thread's allocations, so tests running in parallel do not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) Fade(0.9f - i * 0.05f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(sprites, layout.Sprites.Count);
        // The last round passes 0.9 - 9 * 0.05 = 0.45, which shows that the sprites follow the
        // style's alpha and that the final update was not skipped.
        Assert.All(layout.Sprites, s => Assert.Equal(0.45f, s.Color.A, 3));
    }

    [Theory]
    [InlineData("<sprite=10><sprite=2><sprite=4><sprite=0>")]
    [InlineData("x<color=#FF000080>red <sprite=3></color> y")]
    [InlineData("a < b")]
    [InlineData("<")]
    [InlineData("7 <sprite=1>\n<b>bold</b> <")]
    public void RichTextFromASpan_LaysOutTheSameAtomsAsTheString(string text)
    {
        var style = new TextStyle { FontSize = 40, Color = Color.White };
        var fromString = new TextLayout();
        fromString.Update(text, style, new Vector2(200, 0), _backend.Fonts, _digits);
        // A longer buffer with other characters after the text: only the slice counts.
        var buffer = (text + "<sprite=9>zz").ToCharArray();
        var fromSpan = new TextLayout();
        fromSpan.Update(buffer.AsSpan(0, text.Length), style, new Vector2(200, 0), _backend.Fonts, _digits);

        Assert.Equal(fromString.Glyphs, fromSpan.Glyphs);
        Assert.Equal(fromString.Sprites, fromSpan.Sprites);
        Assert.Equal(fromString.ContentSize, fromSpan.ContentSize);
        // Source must be the slice with its tags, without the extra characters from the buffer.
        Assert.Equal(text, fromSpan.Source);
        Assert.Equal(fromString.Text, fromSpan.Text);
    }

    [Theory]
    // Each step lays out the characters again only when they, or the style, differ from the last ones laid out.
    [InlineData("12", "12", 1f, false)]
    [InlineData("12", "13", 1f, true)]
    [InlineData("12", "123", 1f, true)]
    [InlineData("123", "12", 1f, true)]
    [InlineData("12", "12", 0.5f, true)]
    [InlineData("", "", 1f, false)]
    public void SpanUpdate_LaysOutAgainOnlyWhenSomethingChanged(string first, string second, float alpha, bool laidOut)
    {
        var layout = new TextLayout();
        // This style leaves Color unset while the second update sets white, so the rows with alpha
        // 1 also rely on the default colour being opaque white.
        layout.Update(first.ToCharArray(), new TextStyle { FontSize = 40 }, Vector2.Zero, _backend.Fonts, _digits);
        var version = layout.Version;

        var result = layout.Update(second.ToCharArray(), new TextStyle { FontSize = 40, Color = Color.White.WithAlpha(alpha) },
            Vector2.Zero, _backend.Fonts, _digits);

        Assert.Equal(laidOut, result);
        // Version rises by exactly one for a new layout and stays put otherwise, so a holder can
        // compare it to notice a change.
        Assert.Equal(laidOut ? version + 1 : version, layout.Version);
        Assert.Equal(second, layout.Source);
        // The texts have no tags, so the shown text equals the source.
        Assert.Equal(second, layout.Text);
    }

    [Fact]
    public void StringAfterSpan_ComparesByCharacters_AndSourceIsTheCallersString()
    {
        var layout = new TextLayout();
        var style = new TextStyle { FontSize = 40 };
        layout.Update("<sprite=4>".ToCharArray(), style, Vector2.Zero, _backend.Fonts, _digits);
        var shown = "<sprite=4>";

        // The characters match those from the array, so nothing is laid out again, although Source
        // still has to switch to this very string object.
        Assert.False(layout.Update(shown, style, Vector2.Zero, _backend.Fonts, _digits));
        Assert.Same(shown, layout.Source);
        Assert.True(layout.Update("<sprite=5>", style, Vector2.Zero, _backend.Fonts, _digits));
        Assert.Equal("digit_5", Assert.Single(layout.Sprites).Sprite.Name);
    }
}
