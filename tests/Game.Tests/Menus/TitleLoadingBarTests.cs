using Game.Menus;
using Game.Tests.Hosting;

namespace Game.Tests.Menus;

/// <summary>The title page's loading bar: filled frame by frame at fixed speeds per second, on a stepped clock.</summary>
public sealed class TitleLoadingBarTests : IDisposable
{
    private readonly GameTestHost _game = new(fixedDeltaTime: 0.1f);
    private readonly UI_TitlePage _page;

    public TitleLoadingBarTests()
    {
        _page = UI_TitlePageTemplate.Build().GetComponent<UI_TitlePage>()!;
        // Off, so the page's own start-up never runs; the bar routine is driven by hand.
        _page.SceneObject.SetActive(false);
    }

    public void Dispose() => _game.Dispose();

    private static bool Step(System.Collections.IEnumerator routine) => routine.MoveNext();

    [Theory]
    [InlineData(0.9f, 0.3f, 10, 0.3f, true)] // one second at 0.3 per second
    [InlineData(0.9f, 0.3f, 31, 0.93f, false)] // passes its target by the last frame's share, then ends
    [InlineData(1f, 0.25f, 20, 0.5f, true)]
    public void OneFill_AddsItsSpeedTimesTheFrameTime(float end, float speed, int frames, float value, bool running)
    {
        var fill = _page.DoProgress(end, speed);
        var alive = Step(fill);
        for (var i = 0; i < frames && alive; i++)
        {
            _game.Host.Step();
            alive = Step(fill);
        }
        Assert.Equal(value, _page.Loading_bar_A!.Value, 3);
        Assert.Equal(running, alive);
    }

    [Fact]
    public void TwoFillsAtOnce_BothAddEachFrame_UntilTheFirstReachesItsTarget()
    {
        var first = _page.DoProgress(0.9f, 0.3f);
        var second = _page.DoProgress(1f, 0.25f);
        bool a = Step(first), b = Step(second);
        for (var i = 0; i < 10; i++)
        {
            _game.Host.Step();
            a = a && Step(first);
            b = b && Step(second);
        }
        Assert.Equal(0.55f, _page.Loading_bar_A!.Value, 3);
        Assert.True(a && b);
    }

    [Fact]
    public void AFillWhoseTargetIsReached_EndsAtOnce()
    {
        _page.Loading_bar_A!.Value = 0.95f;
        Assert.False(Step(_page.DoProgress(0.9f, 0.3f)));
        Assert.Equal(0.95f, _page.Loading_bar_A.Value, 3);
    }
}
