using Engine.Diagnostics;
using Engine.RaylibBackend;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Tests.Window;

/// <summary>
/// Pictures read from files that no frame draws are let go on the GPU and load again, from their kept blocks, in the
/// frame that draws them next (a real window, under Xvfb when there is no display; frames step a fixed time).
/// </summary>
public sealed class TextureParkingWindowTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"jt-park-{Guid.NewGuid():N}");
    private readonly string _shot;
    private readonly string _hidden;
    private readonly string _shown;

    private static readonly Raylib_cs.Color _brick = new(200, 40, 40, 255);
    private static readonly Raylib_cs.Color _jade = new(30, 160, 90, 255);

    public TextureParkingWindowTests()
    {
        EngineLog.ConsoleEnabled = false;
        Directory.CreateDirectory(_folder);
        _shot = Path.Combine(_folder, "shot.png");
        _hidden = Path.Combine(_folder, "hidden.png");
        _shown = Path.Combine(_folder, "shown.png");
    }

    public void Dispose()
    {
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary><see cref="Shown"/> over the page's top half always; <see cref="Hidden"/> over the bottom half while <see cref="DrawHidden"/>.</summary>
    private sealed class TwoPictures : IRenderable
    {
        public Texture? Shown;
        public Texture? Hidden;
        public bool DrawHidden = true;

        public void Render(IRenderBackend b)
        {
            b.DrawQuad(Shown, new RectF(0, 0, Shown!.Width, Shown.Height), Quad.FromRect(new RectF(0, 0, 720, 640)), Engine.Color.White);
            if (DrawHidden) b.DrawQuad(Hidden, new RectF(0, 0, Hidden!.Width, Hidden.Height), Quad.FromRect(new RectF(0, 640, 720, 640)), Engine.Color.White);
        }
    }

    private static void WritePng(string path, Raylib_cs.Color colour)
    {
        var image = Raylib.GenImageColor(128, 96, colour);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    private sealed record Outcome(int ParkedWhileHidden, bool ShownStayed, int ParkedAtEnd, bool HiddenLoaded);

    // Draws both pictures for 2 frames, leaves the bottom one out for `hiddenFrames` frames of `step` seconds each,
    // then draws it again for 2 frames and takes the last one's screenshot.
    private Outcome Run(int hiddenFrames, float step, string? cacheFolder, bool deferred = false)
    {
        using var display = XvfbDisplay.Acquire();
        WritePng(_shown, _jade);
        WritePng(_hidden, _brick);
        using var host = RaylibHost.Open(new RaylibHostOptions
        {
            Audio = false, TextureScale = 1f, FixedStep = step, TextureCacheFolder = cacheFolder, ParkTexturesAfter = 3,
        });
        // Deferred: handed out before decoding, as a program's first frame does, and decoded after.
        host.Pipeline.Textures.DeferLoads = deferred;
        var scene = new TwoPictures { Shown = host.Pipeline.Textures.Acquire(_shown), Hidden = host.Pipeline.Textures.Acquire(_hidden) };
        host.Pipeline.Textures.DeferLoads = false;
        Assert.Equal(deferred ? 2 : 0, host.Pipeline.Textures.LoadPending());
        host.Pipeline.Add(scene);
        int parkedWhileHidden = 0;
        var shownStayed = true;
        host.FrameStarting += frame =>
        {
            scene.DrawHidden = frame < 2 || frame >= 2 + hiddenFrames;
            if (frame == 2 + hiddenFrames) parkedWhileHidden = host.Renderer.ParkedTextures;
            shownStayed &= host.Renderer.Stored(scene.Shown!) != null;
        };
        host.Run(maxFrames: 2 + hiddenFrames + 2, screenshotPath: _shot);
        return new Outcome(parkedWhileHidden, shownStayed, host.Renderer.ParkedTextures, host.Renderer.Stored(scene.Hidden!) != null);
    }

    [WindowTheory]
    // 40 frames of 0.25 s: 10 s and 40 frames undrawn.
    [InlineData(40, 0.25f, 1)]
    // 3 s undrawn, but in 20 frames only: a picture shown now and then stays.
    [InlineData(20, 0.25f, 0)]
    // Enough frames, but 2 s only.
    [InlineData(40, 0.05f, 0)]
    public void PictureNoFrameDrew_IsParkedAfterTheSpan_AndDrawsAgainFromItsBlocks(int hiddenFrames, float step, int parked)
    {
        var outcome = Run(hiddenFrames, step, Path.Combine(_folder, "cache"));

        Assert.Equal(parked, outcome.ParkedWhileHidden);
        Assert.True(outcome.ShownStayed);
        Assert.Equal(0, outcome.ParkedAtEnd);
        Assert.True(outcome.HiddenLoaded);
        Assert.Empty(_log.Of(LogType.Error));
        AssertBothDrawn();
    }

    [WindowFact]
    public void PictureHandedOutBeforeItWasDecoded_IsParkedAndDrawsAgainAsWell()
    {
        var outcome = Run(40, 0.25f, Path.Combine(_folder, "cache"), deferred: true);

        Assert.Equal(1, outcome.ParkedWhileHidden);
        Assert.True(outcome.ShownStayed);
        Assert.True(outcome.HiddenLoaded);
        AssertBothDrawn();
    }

    [WindowFact]
    public void WithoutACacheFolder_NothingIsParked()
    {
        var outcome = Run(40, 0.25f, null);

        Assert.Equal(0, outcome.ParkedWhileHidden);
        AssertBothDrawn();
    }

    [WindowFact]
    public void CacheFileGoneWhileParked_ThePictureIsDecodedAgain()
    {
        var cache = Path.Combine(_folder, "cache");
        using var display = XvfbDisplay.Acquire();
        WritePng(_shown, _jade);
        WritePng(_hidden, _brick);
        using (var host = RaylibHost.Open(new RaylibHostOptions { Audio = false, TextureScale = 1f, FixedStep = 0.25f, TextureCacheFolder = cache }))
        {
            var scene = new TwoPictures { Shown = host.Pipeline.Textures.Acquire(_shown), Hidden = host.Pipeline.Textures.Acquire(_hidden) };
            host.Pipeline.Add(scene);
            var parked = 0;
            host.FrameStarting += frame =>
            {
                scene.DrawHidden = frame < 2 || frame >= 42;
                if (frame != 42) return;
                parked = host.Renderer.ParkedTextures;
                Directory.Delete(cache, recursive: true);
            };
            host.Run(maxFrames: 44, screenshotPath: _shot);
            Assert.Equal(1, parked);
            Assert.NotNull(host.Renderer.Stored(scene.Hidden!));
        }
        Assert.Empty(_log.Of(LogType.Error));
        AssertBothDrawn();
    }

    [WindowFact]
    public void PictureChangedOnDisk_DrawsItsNewPixels_NotTheKeptBlocks()
    {
        var cache = Path.Combine(_folder, "cache");
        Run(0, 0.25f, cache);
        Assert.NotEmpty(Directory.GetFiles(cache));

        // The next start finds blocks kept for the old brick picture; the file is jade now, and newer.
        using var display = XvfbDisplay.Acquire();
        WritePng(_hidden, _jade);
        File.SetLastWriteTimeUtc(_hidden, DateTime.UtcNow.AddMinutes(1));
        using (var host = RaylibHost.Open(new RaylibHostOptions { Audio = false, TextureScale = 1f, TextureCacheFolder = cache }))
        {
            var scene = new TwoPictures { Shown = host.Pipeline.Textures.Acquire(_hidden), Hidden = host.Pipeline.Textures.Acquire(_hidden) };
            host.Pipeline.Add(scene);
            host.Run(maxFrames: 2, screenshotPath: _shot);
        }
        var image = Raylib.LoadImage(_shot);
        try { AssertPixel(image, 270, 720, _jade); }
        finally { Raylib.UnloadImage(image); }
    }

    // 540 x 960 window: jade over y < 480, brick below.
    private void AssertBothDrawn()
    {
        var image = Raylib.LoadImage(_shot);
        try
        {
            AssertPixel(image, 270, 240, _jade);
            AssertPixel(image, 270, 720, _brick);
        }
        finally { Raylib.UnloadImage(image); }
    }

    private static void AssertPixel(Image image, int x, int y, Raylib_cs.Color expected)
    {
        var c = Raylib.GetImageColor(image, x, y);
        Assert.True(Math.Abs(c.R - expected.R) <= 4 && Math.Abs(c.G - expected.G) <= 4 && Math.Abs(c.B - expected.B) <= 4,
            $"pixel ({x}, {y}) is ({c.R}, {c.G}, {c.B}), expected ({expected.R}, {expected.G}, {expected.B})");
    }
}
