/*
 * Checks that loading a sprite atlas turns its JSON into sprites, reports bad input through the
 * log and shares textures by reference count. The constructor silences the console log, builds a
 * cache over a recording back end and writes a 64 x 32 PNG; each test then hands JSON to Load,
 * which saves it beside that PNG and reads it back. Assertions look at the atlas, the captured
 * errors and the back end's count of live textures. The console switch is static, so Dispose has
 * to turn it back on.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SpriteAtlasTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly MemoryLogSink _log = new();
    private readonly RecordingRenderBackend _backend = new();
    private readonly TextureCache _cache;

    public SpriteAtlasTests()
    {
        EngineLog.ConsoleEnabled = false;
        _cache = new TextureCache(_backend);
        TestPng.Write(_dir.File("tiles.png"), 64, 32);
    }

    public void Dispose()
    {
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        _dir.Dispose();
    }

    /// <summary>
    /// The JSON has to lie in the PNG's folder, since it names the texture without a path. Null is
    /// a result the tests expect for input that cannot be loaded.
    /// </summary>
    private SpriteAtlas? Load(string json)
    {
        File.WriteAllText(_dir.File("tiles.json"), json);
        return SpriteAtlas.Load(_dir.File("tiles.json"), _cache);
    }

    [Fact]
    public void Load_ReadsRectsBordersPivotsAndFileOrder()
    {
        var atlas = Load("""
            {"texture":"tiles.png","pixelsPerUnit":50,"sprites":[
              {"name":"frame","x":0,"y":0,"w":32,"h":32,"border":[4,5,6,7]},
              {"name":"dot","x":32,"y":8,"w":16,"h":16,"pivot":[0,1]}
            ]}
            """);

        Assert.NotNull(atlas);
        Assert.Equal(2, atlas.Count);
        var frame = atlas.GetSprite("frame")!;
        Assert.Equal(new RectF(0, 0, 32, 32), frame.Rect);
        Assert.Equal(new Vector4(4, 5, 6, 7), frame.Border);
        // The frame entry gives no pivot, so this is the default, the centre.
        Assert.Equal(new Vector2(0.5f, 0.5f), frame.Pivot);
        Assert.Equal(50f, frame.PixelsPerUnit);
        var dot = atlas.GetSprite(1)!;
        Assert.Equal("dot", dot.Name);
        Assert.Equal(new Vector2(0, 1), dot.Pivot);
        Assert.False(dot.HasBorder);
        // UV holds left, top, right, bottom as fractions of the texture, rows counted from the
        // top: 32/64, 8/32, (32 + 16)/64 and (8 + 16)/32.
        Assert.Equal(new Vector4(0.5f, 0.25f, 0.75f, 0.75f), dot.UV);
        Assert.Empty(_log.Of(LogType.Error));
    }

    [Theory]
    [InlineData(60, 0, 8, 8)]   // runs past the right edge
    [InlineData(0, 30, 8, 8)]   // runs past the bottom
    [InlineData(-1, 0, 8, 8)]   // starts left of the texture
    [InlineData(0, 0, 0, 8)]    // no width
    public void RectOutsideTheTexture_IsLoggedAndSkipped(int x, int y, int w, int h)
    {
        var atlas = Load($$"""
            {"texture":"tiles.png","sprites":[
              {"name":"bad","x":{{x}},"y":{{y}},"w":{{w}},"h":{{h}}},
              {"name":"good","x":0,"y":0,"w":8,"h":8}
            ]}
            """);

        // A bad rectangle costs that one sprite; the atlas still loads and the entry after it is
        // kept.
        Assert.NotNull(atlas);
        Assert.False(atlas.TryGetSprite("bad", out _));
        Assert.NotNull(atlas.GetSprite("good"));
        var error = Assert.Single(_log.Of(LogType.Error));
        Assert.Contains("'bad'", error);
        Assert.Contains("64x32", error);
    }

    [Fact]
    public void MissingSprite_IsNullAndLoggedOncePerName()
    {
        var atlas = Load("""{"texture":"tiles.png","sprites":[]}""")!;

        Assert.Null(atlas.GetSprite("ghost"));
        Assert.Null(atlas.GetSprite("ghost"));
        Assert.Null(atlas.GetSprite("other"));

        // Three misses but two names: the repeated "ghost" adds no second error.
        Assert.Equal(2, _log.Of(LogType.Error).Count());
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("""{"sprites":[]}""")]
    [InlineData("""{"texture":"missing.png","sprites":[]}""")]
    public void BadAtlasFile_GivesNullWithAnError(string json)
    {
        Assert.Null(Load(json));
        Assert.Single(_log.Of(LogType.Error));
    }

    [Fact]
    public void AtlasesOfOnePng_ShareOneTexture_UnloadedWhenBothAreGone()
    {
        var a = Load("""{"texture":"tiles.png","sprites":[]}""")!;
        var b = Load("""{"texture":"tiles.png","sprites":[]}""")!;

        Assert.Same(a.Texture, b.Texture);
        // Two atlases hold the texture, yet the back end loaded it once.
        Assert.Equal(1, _backend.LoadedTextureCount);
        a.Dispose();
        a.Dispose(); // a second dispose must not release b's hold
        Assert.True(b.Texture.IsLoaded);
        b.Dispose();
        Assert.False(b.Texture.IsLoaded);
        Assert.Equal(0, _backend.LoadedTextureCount);
        Assert.Equal(0, _cache.Count);
    }
}
