/*
 * Draws a green button, a stencil-writing panel of the same size and a black full-screen mask
 * through the real renderer, then checks pixels of the saved screenshot. The host must be open
 * before the canvas is run and is closed before the picture is read back. The log sink lives as
 * long as the test, so warnings raised while drawing can be checked afterwards.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.RaylibBackend;
using Engine.UI;
using Raylib_cs;
using Material = Engine.UI.Material;

namespace Engine.Tests.Window;

/// <summary>A dim mask with a stencil hole over a button, drawn in a real window (under Xvfb when there is no display).</summary>
public sealed class StencilWindowTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly string _shot = Path.Combine(Path.GetTempPath(), $"jt-stencil-{Guid.NewGuid():N}.png");

    public StencilWindowTests() => EngineLog.ConsoleEnabled = false;

    public void Dispose()
    {
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        // File.Delete ignores a missing file, so this also holds when a test stops before its
        // screenshot.
        File.Delete(_shot);
    }

    [WindowFact]
    public void MaskWithAHole_LeavesTheButtonUnderTheHoleUndimmed()
    {
        using var display = XvfbDisplay.Acquire();
        using (var host = RaylibHost.Open(new RaylibHostOptions { Audio = false, ClearColor = Engine.Color.Grey }))
        {
            var canvas = UiBlocks.Canvas("Screen");
            UiBlocks.Panel("Button", canvas.Transform, new Vector2(200, 100), Engine.Color.Green);
            // Made after the button and before the mask: its stencil mark has to exist when the
            // mask is tested. Its white must not reach the screen, as the pixels below expect pure
            // green.
            var hole = UiBlocks.Panel("Hole", canvas.Transform, new Vector2(200, 100), Engine.Color.White);
            hole.Material = Material.StencilWrite;
            var mask = UiBlocks.Panel("Mask", canvas.Transform, Vector2.Zero, Engine.Color.Black);
            UiBlocks.Fill(mask.RectTransform!);
            mask.Material = new Material("Mask") { StencilTest = true, Color = Engine.Color.White with { A = 0.8f } };

            host.Run(maxFrames: 2, screenshotPath: _shot);
        }
        Assert.DoesNotContain(_log.Of(LogType.Warning), l => l.Contains("stencil"));
        var image = Raylib.LoadImage(_shot);
        try
        {
            // 540 x 960 shows the 720 x 1280 picture at 0.75: the button spans 195..345 by 442..518.
            AssertPixel(image, 270, 480, 0, 255, 0);   // under the hole: the button as it is
            AssertPixel(image, 200, 450, 0, 255, 0);
            // Black at alpha 0.8 leaves 0.2 of the grey: 128 * 0.2 = 25.6, about 26.
            AssertPixel(image, 270, 300, 26, 26, 26);  // the grey clear colour dimmed by 80 %
            AssertPixel(image, 270, 540, 26, 26, 26);
        }
        finally { Raylib.UnloadImage(image); }
    }

    private static void AssertPixel(Raylib_cs.Image image, int x, int y, int r, int g, int b)
    {
        var c = Raylib.GetImageColor(image, x, y);
        Assert.True(Math.Abs(c.R - r) <= 4 && Math.Abs(c.G - g) <= 4 && Math.Abs(c.B - b) <= 4,
            $"pixel ({x}, {y}) is ({c.R}, {c.G}, {c.B}), expected ({r}, {g}, {b})");
    }
}
