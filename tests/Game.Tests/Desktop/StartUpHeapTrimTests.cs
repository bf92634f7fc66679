using Game.Desktop;

namespace Game.Tests.Desktop;

/// <summary>The start-up's garbage returned once, a moment after the first screen takes touch.</summary>
public sealed class StartUpHeapTrimTests
{
    [Theory]
    // first frame taking touch (-1: never), frames presented, trims expected
    [InlineData(-1, 100, 0)]
    [InlineData(5, 5 + StartUpHeapTrim.SettleFrames, 0)] // the settle frames not yet past
    [InlineData(5, 6 + StartUpHeapTrim.SettleFrames, 1)]
    [InlineData(0, 500, 1)] // once only
    public void Trims_OnceTheFirstScreenHasTakenTouchForAMoment(int touchFrame, int frames, int trims)
    {
        var frame = 0;
        var trimmed = 0;
        var trim = new StartUpHeapTrim(() => touchFrame >= 0 && frame >= touchFrame, () => trimmed++);
        for (; frame < frames; frame++) trim.OnFrame(frame);
        Assert.Equal(trims, trimmed);
        Assert.Equal(trims > 0, trim.Trimmed);
    }

    [Fact]
    public void TouchLostAgain_StillTrimsAfterTheFirstTouch()
    {
        var frame = 0;
        var trimmed = 0;
        var trim = new StartUpHeapTrim(() => frame == 3, () => trimmed++);
        for (; frame < 3 + StartUpHeapTrim.SettleFrames + 1; frame++) trim.OnFrame(frame);
        Assert.Equal(1, trimmed);
    }
}
