using Engine.Diagnostics;
using Engine.RaylibBackend;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Tests.Window;

/// <summary>Pictures stored below their size in a window smaller than the reference: the game still sees the file's size and its rectangles.</summary>
public sealed class TextureScaleWindowTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly string _shot = Path.Combine(Path.GetTempPath(), $"jt-scale-{Guid.NewGuid():N}.png");
    private readonly string _png = Path.Combine(Path.GetTempPath(), $"jt-scale-picture-{Guid.NewGuid():N}.png");

    public TextureScaleWindowTests() => EngineLog.ConsoleEnabled = false;

    public void Dispose()
    {
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        File.Delete(_shot);
        File.Delete(_png);
    }

    /// <summary>The picture's right half (source pixels 100-200 of 200) stretched over the whole page.</summary>
    private sealed class RightHalf : IRenderable
    {
        public Texture? Picture;

        public void Render(IRenderBackend b) =>
            b.DrawQuad(Picture, new RectF(100, 0, 100, 200), Quad.FromRect(new RectF(0, 0, 720, 1280)), Engine.Color.White);
    }

    [WindowFact]
    public void WindowSmallerThanTheReference_StoresPicturesAtItsScale_SpriteRectanglesStillInFilePixels()
    {
        using var display = XvfbDisplay.Acquire();
        // Left half red, right half: green above, blue below.
        var source = Raylib.GenImageColor(200, 200, Raylib_cs.Color.Red);
        Raylib.ImageDrawRectangle(ref source, 100, 0, 100, 100, Raylib_cs.Color.Green);
        Raylib.ImageDrawRectangle(ref source, 100, 100, 100, 100, Raylib_cs.Color.Blue);
        Raylib.ExportImage(source, _png);
        Raylib.UnloadImage(source);

        using (var host = RaylibHost.Open(new RaylibHostOptions { Audio = false }))
        {
            // The default window is 540 x 960 against 720 x 1280.
            Assert.Equal(0.75f, host.Renderer.TextureScale, 3);
            var scene = new RightHalf { Picture = host.Pipeline.Textures.Acquire(_png) };
            Assert.NotNull(scene.Picture);
            Assert.Equal((200, 200), (scene.Picture.Width, scene.Picture.Height));
            host.Pipeline.Add(scene);
            host.Run(maxFrames: 2, screenshotPath: _shot);
        }
        Assert.Empty(_log.Of(LogType.Error));

        var image = Raylib.LoadImage(_shot);
        try
        {
            // Away from the seam: green over the top half of the window, blue over the bottom, no red.
            AssertPixel(image, 270, 200, 0, 228, 48);
            AssertPixel(image, 270, 760, 0, 121, 241);
            AssertPixel(image, 10, 10, 0, 228, 48);
        }
        finally { Raylib.UnloadImage(image); }
    }

    private static void AssertPixel(Image image, int x, int y, int r, int g, int b)
    {
        var c = Raylib.GetImageColor(image, x, y);
        Assert.True(Math.Abs(c.R - r) <= 6 && Math.Abs(c.G - g) <= 6 && Math.Abs(c.B - b) <= 6,
            $"pixel ({x}, {y}) is ({c.R}, {c.G}, {c.B}), expected ({r}, {g}, {b})");
    }
}
