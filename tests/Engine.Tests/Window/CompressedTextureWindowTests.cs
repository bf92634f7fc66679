using Engine.Diagnostics;
using Engine.RaylibBackend;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Tests.Window;

/// <summary>Big pictures stored as BC3 blocks in a real window (under Xvfb when there is no display), or as RGBA when that is off.</summary>
public sealed class CompressedTextureWindowTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly string _shot = Path.Combine(Path.GetTempPath(), $"jt-bc3-{Guid.NewGuid():N}.png");
    private readonly string _png = Path.Combine(Path.GetTempPath(), $"jt-bc3-picture-{Guid.NewGuid():N}.png");

    public CompressedTextureWindowTests() => EngineLog.ConsoleEnabled = false;

    public void Dispose()
    {
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        File.Delete(_shot);
        File.Delete(_png);
    }

    private static readonly Raylib_cs.Color _brick = new(200, 40, 40, 255);
    private static readonly Raylib_cs.Color _jade = new(30, 160, 90, 255);
    private static readonly Raylib_cs.Color _cream = new(245, 235, 205, 255);

    /// <summary>The file's picture over the top half of the page, the one made from pixels over the bottom half.</summary>
    private sealed class TwoPictures : IRenderable
    {
        public Texture? FromFile;
        public Texture? FromPixels;

        public void Render(IRenderBackend b)
        {
            if (FromFile != null) b.DrawQuad(FromFile, new RectF(0, 0, FromFile.Width, FromFile.Height), Quad.FromRect(new RectF(0, 0, 720, 640)), Engine.Color.White);
            if (FromPixels != null) b.DrawQuad(FromPixels, new RectF(0, 0, FromPixels.Width, FromPixels.Height), Quad.FromRect(new RectF(0, 640, 720, 640)), Engine.Color.White);
        }
    }

    [WindowFact]
    public void BigPictures_AreStoredAsBlocks_AndDrawTheirColours()
    {
        var stored = Run(new RaylibHostOptions { Audio = false, TextureScale = 1f });

        // 130 x 98 at scale 1: stretched to the next multiples of 4 for the blocks; the game still sees 130 x 98.
        Assert.Equal((PixelFormat.CompressedDxt5Rgba, 132, 100), stored.File);
        Assert.Equal((PixelFormat.CompressedDxt5Rgba, 64, 64), stored.Pixels);
        Assert.Equal(PixelFormat.UncompressedR8G8B8A8, stored.Small);
        Assert.DoesNotContain(_log.Of(LogType.Log), l => l.Contains("BC3"));
    }

    [WindowFact]
    public void CompressionOff_StoresRgba()
    {
        var stored = Run(new RaylibHostOptions { Audio = false, TextureScale = 1f, CompressTextures = false });

        Assert.Equal((PixelFormat.UncompressedR8G8B8A8, 130, 98), stored.File);
        Assert.Equal((PixelFormat.UncompressedR8G8B8A8, 64, 64), stored.Pixels);
        Assert.Equal(PixelFormat.UncompressedR8G8B8A8, stored.Small);
    }

    // Loads a 130 x 98 file (brick left, jade top right, cream bottom right), a 64 x 64 picture from pixels (jade
    // left, brick right) and a 32 x 32 one, draws the first two and checks the screen; returns what GL stored.
    private ((PixelFormat, int, int) File, (PixelFormat, int, int) Pixels, PixelFormat Small) Run(RaylibHostOptions options)
    {
        using var display = XvfbDisplay.Acquire();
        var source = Raylib.GenImageColor(130, 98, _brick);
        Raylib.ImageDrawRectangle(ref source, 65, 0, 65, 49, _jade);
        Raylib.ImageDrawRectangle(ref source, 65, 49, 65, 49, _cream);
        Raylib.ExportImage(source, _png);
        Raylib.UnloadImage(source);
        var pixels = new byte[64 * 64 * 4];
        for (var i = 0; i < 64 * 64; i++)
        {
            var c = i % 64 < 32 ? _jade : _brick;
            (pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2], pixels[i * 4 + 3]) = (c.R, c.G, c.B, c.A);
        }

        ((PixelFormat, int, int), (PixelFormat, int, int), PixelFormat) stored;
        using (var host = RaylibHost.Open(options))
        {
            var scene = new TwoPictures
            {
                FromFile = host.Pipeline.Textures.Acquire(_png),
                FromPixels = host.Renderer.CreateTexture("pixels", 64, 64, pixels),
            };
            var small = host.Renderer.CreateTexture("small", 32, 32, new byte[32 * 32 * 4]);
            Assert.NotNull(scene.FromFile);
            Assert.Equal((130, 98), (scene.FromFile.Width, scene.FromFile.Height));
            host.Pipeline.Add(scene);
            host.Run(maxFrames: 2, screenshotPath: _shot);
            var file = host.Renderer.Stored(scene.FromFile)!.Value;
            var fromPixels = host.Renderer.Stored(scene.FromPixels)!.Value;
            stored = ((file.Format, file.Width, file.Height), (fromPixels.Format, fromPixels.Width, fromPixels.Height), host.Renderer.Stored(small)!.Value.Format);
        }
        Assert.Empty(_log.Of(LogType.Error));

        var image = Raylib.LoadImage(_shot);
        try
        {
            // 540 x 960 window: the file's picture over y < 480, the other below; away from the seams.
            AssertPixel(image, 135, 240, _brick);
            AssertPixel(image, 405, 120, _jade);
            AssertPixel(image, 405, 360, _cream);
            AssertPixel(image, 135, 720, _jade);
            AssertPixel(image, 405, 720, _brick);
        }
        finally { Raylib.UnloadImage(image); }
        return stored;
    }

    private static void AssertPixel(Image image, int x, int y, Raylib_cs.Color expected)
    {
        var c = Raylib.GetImageColor(image, x, y);
        Assert.True(Math.Abs(c.R - expected.R) <= 4 && Math.Abs(c.G - expected.G) <= 4 && Math.Abs(c.B - expected.B) <= 4,
            $"pixel ({x}, {y}) is ({c.R}, {c.G}, {c.B}), expected ({expected.R}, {expected.G}, {expected.B})");
    }
}
