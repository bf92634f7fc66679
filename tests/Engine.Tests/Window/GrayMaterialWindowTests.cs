/*
 * Draws two panels of the same pure red in a real window, one with the grey material, and compares
 * pixels of a saved screenshot. The host runs two frames and is closed before the image is read
 * back, while the display stays acquired until the test ends. The log sink is created before the
 * host opens, so warnings from start-up are caught too.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.RaylibBackend;
using Engine.UI;
using Raylib_cs;
using Material = Engine.UI.Material;

namespace Engine.Tests.Window;

/// <summary>The grey material drawn by the window's shader: desaturated in place, no grey copy of the texture.</summary>
public sealed class GrayMaterialWindowTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly string _shot = Path.Combine(Path.GetTempPath(), $"jt-gray-{Guid.NewGuid():N}.png");

    public GrayMaterialWindowTests() => EngineLog.ConsoleEnabled = false;

    public void Dispose()
    {
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        File.Delete(_shot);
    }

    [WindowFact]
    public void GreyPanel_IsDrawnAtItsLuminance_BesideAColouredOne()
    {
        using var display = XvfbDisplay.Acquire();
        using (var host = RaylibHost.Open(new RaylibHostOptions { Audio = false, ClearColor = Engine.Color.Black }))
        {
            var canvas = UiBlocks.Canvas("Screen");
            var grey = UiBlocks.Panel("Grey", canvas.Transform, new Vector2(200, 100), new Engine.Color(1f, 0f, 0f, 1f));
            grey.RectTransform!.AnchoredPosition = new Vector2(0, 200);
            // Both panels share one colour and size, so the material alone accounts for any
            // difference on screen.
            grey.Material = Material.Gray;
            var red = UiBlocks.Panel("Red", canvas.Transform, new Vector2(200, 100), new Engine.Color(1f, 0f, 0f, 1f));
            red.RectTransform!.AnchoredPosition = new Vector2(0, -200);

            host.Run(maxFrames: 2, screenshotPath: _shot);
        }
        // Only warnings that mention grey fail the test; others are let through.
        Assert.DoesNotContain(_log.Of(LogType.Warning), l => l.Contains("grey", StringComparison.OrdinalIgnoreCase));
        var image = Raylib.LoadImage(_shot);
        // Red 255 times 0.299 is 76.2, stored as 76 in all three channels. The second panel sits
        // 150 px below the centre row, at 630.
        try
        {
            // 540 x 960 shows the 720 x 1280 picture at 0.75: +200 up is 150 px above the centre row 480.
            AssertPixel(image, 270, 330, 76, 76, 76); // red at 0.299 luminance
            AssertPixel(image, 270, 630, 255, 0, 0); // the plain panel after it keeps its colour
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>
    /// Allows each channel to be off by up to 4 and reports the actual colour on failure.
    /// </summary>
    private static void AssertPixel(Raylib_cs.Image image, int x, int y, int r, int g, int b)
    {
        var c = Raylib.GetImageColor(image, x, y);
        Assert.True(Math.Abs(c.R - r) <= 4 && Math.Abs(c.G - g) <= 4 && Math.Abs(c.B - b) <= 4,
            $"pixel ({x}, {y}) is ({c.R}, {c.G}, {c.B}), expected ({r}, {g}, {b})");
    }
}
