using System.Numerics;
using Engine.Diagnostics;
using Engine.RaylibBackend;
using Engine.Tests.Window;
using Game.Board.Model;
using Raylib_cs;

namespace Game.Tests.Window;

/// <summary>The shipped 144-tile board in a real window (under Xvfb when there is no display), played by fed pointer input.</summary>
public sealed class BoardWindowTests : IDisposable
{
    // Nothing on the board is this colour: where a tile has gone, the clear colour shows.
    private static readonly Engine.Color _clear = Engine.Color.FromBytes(255, 0, 255);
    private readonly string _before = Path.Combine(Path.GetTempPath(), $"jt-board-before-{Guid.NewGuid():N}.png");
    private readonly string _after = Path.Combine(Path.GetTempPath(), $"jt-board-after-{Guid.NewGuid():N}.png");
    private readonly MemoryLogSink _log = new();

    public BoardWindowTests() => EngineLog.ConsoleEnabled = false;

    public void Dispose()
    {
        _log.Dispose();
        EngineLog.ConsoleEnabled = true;
        if (Environment.GetEnvironmentVariable("JT_KEEP_SHOTS") is { Length: > 0 } keep && File.Exists(_after))
        {
            File.Copy(_before, Path.Combine(keep, "board-before.png"), true);
            File.Copy(_after, Path.Combine(keep, "board-after.png"), true);
        }
        File.Delete(_before);
        File.Delete(_after);
    }

    [WindowFact]
    public void ShippedBoard_APairTappedByFedPointerInput_LeavesTheWindowWhereItWas()
    {
        using var display = XvfbDisplay.Acquire();
        BlockData? a = null, b = null;
        Vector2 atA = default, atB = default;
        Engine.Rect rectA = default, rectB = default;
        bool[] matched;
        using (var host = RaylibHost.Open(new RaylibHostOptions { Audio = false, ClearColor = _clear, IgnoreOsMouse = true, FixedStep = 1f / 60f }))
        {
            Engine.Application.TargetFrameRate = 0;
            using var rig = new ShippedBoardRig(host);
            int? ready = null;
            // The same frames every run: a fixed step, and the pointer only as fed here (the OS cursor is not read).
            host.FrameStarting += frame =>
            {
                if (ready == null)
                {
                    if (rig.Ready && frame > 30)
                    {
                        ready = frame;
                        (a, b) = rig.FreePair();
                        (atA, atB) = (rig.ScreenPoint(a), rig.ScreenPoint(b));
                        (rectA, rectB) = (rig.ScreenRect(a), rig.ScreenRect(b));
                    }
                    else
                    {
                        if (frame > 600) host.RequestQuit();
                        return;
                    }
                }
                var f = frame - ready.Value;
                if (f == 0) host.Renderer.RequestScreenshot(_before);
                else if (f == 1) host.Input.PressPointer(atA);
                else if (f == 2) host.Input.ReleasePointer(atA);
                else if (f == 3) host.Input.PressPointer(atB);
                else if (f == 4) host.Input.ReleasePointer(atB);
                else if (f == 120) host.Renderer.RequestScreenshot(_after);
                else if (f == 121) host.RequestQuit();
            };
            host.Run(maxFrames: 1000);
            Assert.NotNull(ready);
            matched = [a!.IsMatch, b!.IsMatch];
        }
        Assert.Equal([true, true], matched);
        Assert.Empty(_log.Of(LogType.Exception));

        // Reference pixels are 0.75 window pixels in the 540 x 960 window.
        var before = Raylib.LoadImage(_before);
        var after = Raylib.LoadImage(_after);
        try
        {
            foreach (var rect in new[] { rectA, rectB })
            {
                // Before: the tile covers its area. After: what lay under it (other tiles or the clear colour) shows.
                Assert.True(Share(before, rect, (p, _) => !IsClear(p)) > 0.95, $"no tile drawn in {rect} before the match");
                Assert.True(Share(after, rect, (p, q) => Differs(p, q), before) > 0.3, $"the tile in {rect} is still drawn after the match");
            }
            // The rest of the board is still there: most of its area is drawn tiles.
            Assert.True(CountDrawn(after) > CountDrawn(before) / 2, "the board vanished with the pair");
        }
        finally
        {
            Raylib.UnloadImage(before);
            Raylib.UnloadImage(after);
        }
    }

    // The share of the window pixels in a reference rect (inset by a sixth each side) that pass the test.
    private static double Share(Raylib_cs.Image image, Engine.Rect rect, Func<Raylib_cs.Color, Raylib_cs.Color, bool> test, Raylib_cs.Image? other = null)
    {
        int n = 0, hits = 0;
        for (var y = rect.Y + rect.Height / 6; y < rect.Y + rect.Height * 5 / 6; y += 2)
            for (var x = rect.X + rect.Width / 6; x < rect.X + rect.Width * 5 / 6; x += 2)
            {
                var (px, py) = ((int)(x * 0.75f), (int)(y * 0.75f));
                var c = Raylib.GetImageColor(image, px, py);
                n++;
                if (test(c, other is { } o ? Raylib.GetImageColor(o, px, py) : c)) hits++;
            }
        return n == 0 ? 0 : hits / (double)n;
    }

    private static bool Differs(Raylib_cs.Color p, Raylib_cs.Color q) => Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 24;

    private static bool IsClear(Raylib_cs.Color c) => c.R > 245 && c.G < 10 && c.B > 245;

    private static int CountDrawn(Raylib_cs.Image image)
    {
        var n = 0;
        for (var y = 0; y < image.Height; y += 8)
            for (var x = 0; x < image.Width; x += 8)
                if (!IsClear(Raylib.GetImageColor(image, x, y))) n++;
        return n;
    }
}
