using Engine;
using Engine.UI;
using Game.Desktop;
using Game.Menus;
using Game.Tests.BoardView;

namespace Game.Tests.Desktop;

/// <summary>
/// The program's idle throttle (a still picture is not drawn again) against the start-up's moving parts: the title
/// page's loading bar and the home screen's loops are change, so their frames draw.
/// </summary>
public sealed class StartUpIdleDrawTests
{
    [Fact]
    public void WithTheIdleThrottleOn_TheFillingLoadingBarAndTheHomeScreensLoops_DrawEveryFrame()
    {
        using var f = new PlayScreenFixture(untilHome: false);
        f.Host.DrawEveryFrame = false;
        f.Host.StillDrawInterval = 0;

        // The bar fills at its fixed speed over a few seconds: each of its frames moves it.
        Slider Bar() => EngineObject.FindObjectOfType<UI_TitlePage>(false)!.Loading_bar_A!;
        f.Until(() => Bar().Value > 0.05f, "the loading bar moving");
        var (frames, drawn) = (0, f.Host.FramesDrawn);
        while (Bar().Value < 0.85f)
        {
            f.Host.Step();
            frames++;
        }
        Assert.True(frames > 30, $"the bar filled in {frames} frames");
        Assert.Equal(frames, f.Host.FramesDrawn - drawn);

        f.Until(FirstScreen.IsHomeScreenLive, "the home screen taking touch");
        f.Host.StepSeconds(2f);
        drawn = f.Host.FramesDrawn;
        f.Host.Step(120);
        Assert.Equal(120, f.Host.FramesDrawn - drawn);
    }
}
