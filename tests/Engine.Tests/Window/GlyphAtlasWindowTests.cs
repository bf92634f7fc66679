using Engine.Diagnostics;
using Engine.Rendering;
using Engine.RaylibBackend;
using Engine.Text;
using Raylib_cs;

namespace Engine.Tests.Window;

/// <summary>A glyph atlas rebuilt in the middle of a frame, in a real window (under Xvfb when there is no display).</summary>
public sealed class GlyphAtlasWindowTests : IDisposable
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private readonly MemoryLogSink _log = new();
    private readonly string _first = Path.Combine(Path.GetTempPath(), $"jt-atlas-{Guid.NewGuid():N}.png");
    private readonly string _second = Path.Combine(Path.GetTempPath(), $"jt-atlas-{Guid.NewGuid():N}.png");

    public GlyphAtlasWindowTests() => EngineLog.ConsoleEnabled = false;

    public void Dispose()
    {
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        File.Delete(_first);
        File.Delete(_second);
    }

    /// <summary>A yellow word, then words with many characters the atlas does not hold yet (it grows), in the same frame.</summary>
    private sealed class TwoWords : IRenderable
    {
        private readonly TextLayout _first = new(), _second = new();

        public void Render(IRenderBackend b)
        {
            Draw2D.Rect(b, new RectF(0, 0, 720, 1280), Engine.Color.Black);
            Draw2D.Text(b, _first, "Jade", new RectF(40, 100, 640, 140), new TextStyle { FontSize = 120, Color = Engine.Color.Yellow });
            Draw2D.Text(b, _second, "ÀÁÂÃÄÅÆÇÈÉÊËÌÍÎÏÐÑÒÓÔÕÖØÙÚÛÜÝÞßàáâãäåæçèéêëìíîïðñòóôõöøùúûüýþÿ АБВГДЕЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯабвгдежзийклмнопрстуфхцчшщъыьэюя",
                new RectF(40, 600, 640, 600), new TextStyle { FontSize = 30, Wrap = true });
        }
    }

    [WindowFact(DejaVu)]
    public void AtlasRebuiltLaterInTheFrame_LeavesTheEarlierTextDrawnAsInTheNextFrame()
    {
        using var display = XvfbDisplay.Acquire();
        var fonts = new FontSettings { UseSystemFonts = false };
        fonts.FontFiles.Add(DejaVu);
        using (var host = RaylibHost.Open(new RaylibHostOptions { Audio = false, Fonts = fonts }))
        {
            host.Pipeline.Add(new TwoWords());
            host.FrameStarting += frame => { if (frame == 0) host.Renderer.RequestScreenshot(_first); };
            host.Run(maxFrames: 2, screenshotPath: _second);
            // Both atlas builds happen in the first frame; the second draws the same scene from the finished atlas.
            Assert.Equal(2, host.Renderer.GlyphAtlasRebuilds);
        }

        var first = Raylib.LoadImage(_first);
        var second = Raylib.LoadImage(_second);
        try
        {
            // "Jade" at 120 px, 0.75 in the window.
            var yellow = 0;
            for (var y = 75; y < 185; y++)
                for (var x = 30; x < 260; x++)
                {
                    var a = Raylib.GetImageColor(first, x, y);
                    var b = Raylib.GetImageColor(second, x, y);
                    Assert.True(Math.Abs(a.R - b.R) <= 8 && Math.Abs(a.G - b.G) <= 8 && Math.Abs(a.B - b.B) <= 8,
                        $"pixel ({x}, {y}) is ({a.R}, {a.G}, {a.B}) in the first frame, ({b.R}, {b.G}, {b.B}) in the second");
                    if (b.R > 200 && b.G > 180 && b.B < 80) yellow++;
                }
            Assert.True(yellow > 500, "the word left no yellow pixels");
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }
}
