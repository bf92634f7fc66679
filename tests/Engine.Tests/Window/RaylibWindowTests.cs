using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.RaylibBackend;
using Engine.Tests.Rendering;
using Engine.Text;
using Raylib_cs;

namespace Engine.Tests.Window;

/// <summary>The tests that open a real window (under Xvfb when there is no display).</summary>
public sealed class RaylibWindowTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly string _shot = Path.Combine(Path.GetTempPath(), $"jt-window-{Guid.NewGuid():N}.png");
    private readonly string _png = Path.Combine(Path.GetTempPath(), $"jt-picture-{Guid.NewGuid():N}.png");

    public RaylibWindowTests() => EngineLog.ConsoleEnabled = false;

    public void Dispose()
    {
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        File.Delete(_shot);
        File.Delete(_png);
    }

    /// <summary>Four quadrants in four colours, a clipped bar, a text; the frame's clear colour is grey.</summary>
    private sealed class KnownScene(Texture? picture) : IRenderable
    {
        private readonly TextLayout _text = new(), _cjk = new();

        public void Render(IRenderBackend b)
        {
            Draw2D.Rect(b, new RectF(0, 0, 360, 640), Engine.Color.Red);
            Draw2D.Rect(b, new RectF(360, 0, 360, 640), Engine.Color.Green);
            Draw2D.Rect(b, new RectF(0, 640, 360, 640), Engine.Color.Blue);
            // Bottom-right stays the clear colour except for a bar clipped to its left half.
            b.PushClip(new RectF(360, 900, 180, 200));
            Draw2D.Rect(b, new RectF(360, 900, 360, 200), Engine.Color.White);
            b.PopClip();
            Draw2D.Text(b, _text, "Jade 123", new RectF(400, 700, 300, 100),
                new TextStyle { FontSize = 60, Color = Engine.Color.Yellow });
            Draw2D.Text(b, _cjk, "分数", new RectF(400, 800, 300, 80), new TextStyle { FontSize = 40 });
            // A black PNG loaded from disk, bottom-right.
            if (picture != null) b.DrawQuad(picture, new RectF(0, 0, 4, 4), Quad.FromRect(new RectF(560, 1150, 100, 100)), Engine.Color.White);
        }
    }

    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    [WindowFact(DejaVu)]
    public void Open_HandsOverTheFontChainLookedUpWhileTheWindowOpened_FinishedAndLogged()
    {
        using var display = XvfbDisplay.Acquire();
        var fonts = new FontSettings { UseSystemFonts = false };
        fonts.FontFiles.Add(DejaVu);
        using var host = RaylibHost.Open(new RaylibHostOptions { Audio = false, Fonts = fonts });

        // The lookup ran on a worker; what the renderer draws with is its finished answer, its log line already written.
        Assert.Equal(DejaVu, Assert.Single(host.Fonts.Faces).Path);
        Assert.Same(host.Fonts, host.Renderer.Fonts);
        Assert.Contains(_log.Of(LogType.Log), l => l.StartsWith("Fonts: DejaVuSans.ttf", StringComparison.Ordinal));
    }

    [WindowFact]
    public void RealWindow_DrawsTheSceneLetterboxed_AndClosesWithPauseThenQuit()
    {
        using var display = XvfbDisplay.Acquire();
        var notices = new List<string>();
        using (var host = RaylibHost.Open(new RaylibHostOptions { Audio = false, ClearColor = Engine.Color.Grey }))
        {
            // Canvases draw and take clicks in the window too.
            Assert.NotNull(host.GetService<Engine.UI.UiRenderSystem>());
            Assert.NotNull(host.GetService<Engine.Input.EventSystem>());
            Assert.True(Engine.Screen.RefreshRate > 0);
            host.ApplicationPaused += p => notices.Add(p ? "pause" : "resume");
            host.ApplicationQuitting += () => notices.Add("quit");
            TestPng.Write(_png, 4, 4);
            var picture = host.Pipeline.Textures.Acquire(_png);
            Assert.NotNull(picture);
            host.Pipeline.Add(new KnownScene(picture));

            var frames = host.Run(maxFrames: 3, screenshotPath: _shot);

            Assert.Equal(3, frames);
            Assert.Equal(3, host.Renderer.FramesPresented);
            // Glyph atlases are built for the characters drawn, once per face, not once per frame.
            Assert.InRange(host.Renderer.GlyphAtlasRebuilds, 0, host.Fonts.Faces.Count);
        }
        Assert.Equal(["pause", "quit"], notices);
        Assert.Contains(_log.Of(LogType.Log), l => l.Contains("Screenshot written"));

        var image = Raylib.LoadImage(_shot);
        try
        {
            // The default 540 x 960 window shows the 720 x 1280 picture at 0.75.
            Assert.Equal((540, 960), (image.Width, image.Height));
            AssertPixel(image, 135, 240, 255, 0, 0);       // top-left quadrant
            AssertPixel(image, 405, 240, 0, 255, 0);       // top-right
            AssertPixel(image, 135, 720, 0, 0, 255);       // bottom-left
            AssertPixel(image, 310, 760, 255, 255, 255);   // inside the clip
            AssertPixel(image, 470, 760, 128, 128, 128);   // clipped away: clear colour
            AssertPixel(image, 500, 860, 128, 128, 128);
            AssertPixel(image, 457, 900, 0, 0, 0);         // the PNG
            Assert.True(CountNearYellow(image, new Rectangle(300, 525, 225, 75)) > 50, "the text left no yellow pixels");
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>A yellow word, then in the same frame a character that grows the same face's glyph atlas.</summary>
    private sealed class AtlasGrowsMidFrame : IRenderable
    {
        private readonly TextLayout _word = new(), _accent = new();

        public void Render(IRenderBackend b)
        {
            Draw2D.Text(b, _word, "Jade", new RectF(40, 100, 640, 200), new TextStyle { FontSize = 160, Color = Engine.Color.Yellow });
            Draw2D.Text(b, _accent, "\u00e9", new RectF(40, 1000, 640, 100), new TextStyle { FontSize = 60 });
        }
    }

    [WindowFact]
    public void GlyphAtlasRebuiltMidFrame_LeavesTheTextDrawnBeforeItAsGlyphsNotBlocks()
    {
        using var display = XvfbDisplay.Acquire();
        using (var host = RaylibHost.Open(new RaylibHostOptions { Audio = false, ClearColor = Engine.Color.Grey }))
        {
            host.Pipeline.Add(new AtlasGrowsMidFrame());
            host.Run(maxFrames: 1, screenshotPath: _shot);
        }
        var image = Raylib.LoadImage(_shot);
        try
        {
            // The word's line box: glyphs ink part of it; a glyph drawn from a freed atlas fills its whole cell.
            var yellow = CountNearYellow(image, new Rectangle(30, 75, 480, 150));
            Assert.InRange(yellow, 500, 480 * 150 / 4);
        }
        finally { Raylib.UnloadImage(image); }
    }

    private static void AssertPixel(Image image, int x, int y, int r, int g, int b)
    {
        var c = Raylib.GetImageColor(image, x, y);
        Assert.True(Math.Abs(c.R - r) <= 3 && Math.Abs(c.G - g) <= 3 && Math.Abs(c.B - b) <= 3,
            $"pixel ({x}, {y}) is ({c.R}, {c.G}, {c.B}), expected ({r}, {g}, {b})");
    }

    private static int CountNearYellow(Image image, Rectangle area)
    {
        var n = 0;
        for (var y = (int)area.Y; y < area.Y + area.Height; y++)
            for (var x = (int)area.X; x < area.X + area.Width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (c.R > 200 && c.G > 180 && c.B < 80) n++;
            }
        return n;
    }
}
