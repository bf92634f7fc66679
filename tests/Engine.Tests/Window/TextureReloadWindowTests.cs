using Engine.Diagnostics;
using Engine.Rendering;
using Engine.RaylibBackend;
using Engine.Tests.Rendering;
using Raylib_cs;

namespace Engine.Tests.Window;

/// <summary>Pictures unloaded and loaded again in a real window, with the C heap trimmed after each (under Xvfb when there is no display).</summary>
public sealed class TextureReloadWindowTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly string _shot = Path.Combine(Path.GetTempPath(), $"jt-reload-{Guid.NewGuid():N}.png");
    private readonly string _png = Path.Combine(Path.GetTempPath(), $"jt-reload-picture-{Guid.NewGuid():N}.png");

    public TextureReloadWindowTests() => EngineLog.ConsoleEnabled = false;

    public void Dispose()
    {
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        File.Delete(_shot);
        File.Delete(_png);
    }

    /// <summary>A white page with the picture (opaque black) over its left half.</summary>
    private sealed class PictureOnWhite : IRenderable
    {
        public Texture? Picture;

        public void Render(IRenderBackend b)
        {
            Draw2D.Rect(b, new RectF(0, 0, 720, 1280), Engine.Color.White);
            if (Picture != null) b.DrawQuad(Picture, new RectF(0, 0, Picture.Width, Picture.Height), Quad.FromRect(new RectF(0, 0, 360, 1280)), Engine.Color.White);
        }
    }

    [WindowFact]
    public void PictureUnloadedAndLoadedAgain_AfterTheHeapWasTrimmed_DrawsAsBefore()
    {
        using var display = XvfbDisplay.Acquire();
        // Big enough that its decoding buffer is a large allocation, the kind a trim hands back.
        TestPng.Write(_png, 1024, 1024);
        using (var host = RaylibHost.Open(new RaylibHostOptions { Audio = false }))
        {
            var scene = new PictureOnWhite { Picture = host.Pipeline.Textures.Acquire(_png) };
            Assert.NotNull(scene.Picture);
            host.Pipeline.Add(scene);
            host.FrameStarting += frame =>
            {
                if (frame == 1)
                {
                    // Released to nobody: unloaded, and the frame's end trims the heap.
                    host.Pipeline.Textures.Release(scene.Picture);
                    scene.Picture = null;
                }
                if (frame == 2) scene.Picture = host.Pipeline.Textures.Acquire(_png);
            };
            host.Run(maxFrames: 3, screenshotPath: _shot);
            Assert.NotNull(scene.Picture);
            Assert.True(scene.Picture.IsLoaded);
        }
        Assert.Empty(_log.Of(LogType.Error));

        var image = Raylib.LoadImage(_shot);
        try
        {
            // 540 x 960 window: the picture covers x < 270.
            AssertPixel(image, 135, 480, 0, 0, 0);
            AssertPixel(image, 405, 480, 255, 255, 255);
        }
        finally { Raylib.UnloadImage(image); }
    }

    private static void AssertPixel(Image image, int x, int y, int r, int g, int b)
    {
        var c = Raylib.GetImageColor(image, x, y);
        Assert.True(Math.Abs(c.R - r) <= 4 && Math.Abs(c.G - g) <= 4 && Math.Abs(c.B - b) <= 4,
            $"pixel ({x}, {y}) is ({c.R}, {c.G}, {c.B}), expected ({r}, {g}, {b})");
    }
}
