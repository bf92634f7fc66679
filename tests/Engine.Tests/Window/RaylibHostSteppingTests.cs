/*
 * Runs the window host for a fixed number of frames and checks which frames start, what components
 * see in them and which are drawn. A FrameStarting listener feeds input at chosen frames, and a
 * watching component or the host's own counters record the outcome. The OS mouse is ignored and
 * the step is fixed, so results do not hang on the real pointer or on elapsed time.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.RaylibBackend;

namespace Engine.Tests.Window;

/// <summary>The window host's fixed step, its frame-start hook and the switch that leaves the OS mouse unread.</summary>
public sealed class RaylibHostSteppingTests : IDisposable
{
    public RaylibHostSteppingTests() => EngineLog.ConsoleEnabled = false;

    public void Dispose() => EngineLog.ConsoleEnabled = true;

    private sealed class PointerWatch : Component
    {
        /// <summary>
        /// One entry per Update, in frame order, so the list can be compared with the expected
        /// frames directly.
        /// </summary>
        public readonly List<(int Frame, Vector2 Position, bool Down, double Time)> Seen = new();

        protected override void Update()
        {
            var p = Platform.InputState.Current!.Pointer;
            Seen.Add((Time.FrameCount, p.Position, p.Down, Clock.Time));
        }

        private static FrameClock Clock => EngineHost.Current!.Clock;
    }

    [WindowFact]
    public void FixedStep_AndFedPointer_AreWhatTheFramesSee_WhileTheOsMouseIsIgnored()
    {
        using var display = XvfbDisplay.Acquire();
        using var host = RaylibHost.Open(new RaylibHostOptions { Audio = false, IgnoreOsMouse = true, FixedStep = 0.25f });
        Application.TargetFrameRate = 0;
        var watch = new SceneObject("Watch").AddComponent<PointerWatch>();
        var starts = new List<int>();
        // Fed before the run: nothing from the OS replaces it.
        host.Input.MovePointer(new Vector2(11, 22));
        host.FrameStarting += frame =>
        {
            // Recorded before the throw below, so frame 1 is still counted among the starts.
            starts.Add(frame);
            if (frame == 2) host.Input.PressPointer(new Vector2(300, 400));
            if (frame == 1) throw new InvalidOperationException("a throwing listener is logged; the frame still runs");
        };
        // Must exist before Run, or the exception logged during frame 1 would be missed.
        using var log = new MemoryLogSink();

        Assert.Equal(4, host.Run(maxFrames: 4));

        Assert.Equal([0, 1, 2, 3], starts);
        Assert.Contains(log.Of(LogType.Exception), l => l.Contains("a throwing listener", StringComparison.Ordinal));
        // Every frame a quarter second, whatever time really passed; the press in the frame it was fed in.
        Assert.Equal(
            [(new Vector2(11, 22), false, 0.25), (new Vector2(11, 22), false, 0.5), (new Vector2(300, 400), true, 0.75), (new Vector2(300, 400), false, 1.0)],
            watch.Seen.Select(s => (s.Position, s.Down, s.Time)));
    }

    [WindowFact]
    public void StillWindow_RunsEveryFrame_ButDrawsOnlyTheFirst_TheInputOnes_AndTheShot()
    {
        using var display = XvfbDisplay.Acquire();
        using var host = RaylibHost.Open(new RaylibHostOptions { Audio = false, IgnoreOsMouse = true, FixedStep = 1f / 60f, DrawEveryFrame = false });
        Application.TargetFrameRate = 0;
        // With 0 here, the still frames 1 to 4 and 6 to 8 are expected to go undrawn.
        host.StillDrawInterval = 0;
        var drawn = new List<int>();
        host.FrameStarting += frame =>
        {
            if (frame == 5) host.Input.PressKey(Platform.Key.Escape);
            // When a frame starts, LastFrameDrawn still describes the one before it, hence frame -
            // 1 and the skip at frame 0.
            if (frame > 0 && host.LastFrameDrawn) drawn.Add(frame - 1);
        };
        var shot = Path.Combine(Path.GetTempPath(), $"still-window-{Guid.NewGuid():N}.png");
        try
        {
            Assert.Equal(10, host.Run(maxFrames: 10, screenshotPath: shot));
            // No further frame starts after the last one, so frame 9 has to be read once Run has
            // returned.
            if (host.LastFrameDrawn) drawn.Add(9);
            // Frame 0 is the first, 5 has the key press and 9 is drawn for the screenshot; Run
            // still counts all ten.
            Assert.Equal([0, 5, 9], drawn);
            Assert.Equal(3, host.Renderer.FramesPresented);
            Assert.True(File.Exists(shot));
        }
        finally { File.Delete(shot); }
    }
}
