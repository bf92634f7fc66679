/*
 * Checks the countdown timer's arithmetic: clamped and free ticks, changes of the original time,
 * resets and inversion.
 */
using CountdownTimer = Game.Core.Time.Timer;

namespace Game.Tests.Core;

public class TimerTests
{
    [Fact]
    public void ClampedTicks_StayWithinZeroAndTheOriginal()
    {
        // 1 minute and 30 seconds make 1 * 60 + 30 = 90.
        var t = new CountdownTimer(0, 1, 30);
        Assert.Equal(90f, t.TimeLeft);
        t.Tick(100, true);
        Assert.Equal(0f, t.TimeLeft);
        Assert.True(t.Done);
        t.Tick(-200, true);
        Assert.Equal(90f, t.TimeLeft);
        // Without the clamp flag the time may go below zero: 90 - 100 = -10.
        t.Tick(100);
        Assert.Equal(-10f, t.TimeLeft);
    }

    [Theory]
    [InlineData(20f, 10f)]
    [InlineData(5f, 5f)]
    public void SetOriginalTime_OnlyLowersTheTimeLeft(float left, float expected)
    {
        var t = new CountdownTimer(30);
        t.TimeTravelTo(left);
        // 20 is cut to the new limit of 10, while 5 is already below it.
        t.SetOriginalTime(10);
        Assert.Equal(expected, t.TimeLeft);
    }

    [Fact]
    public void IsUpdateDone_AtExactlyZero()
    {
        var t = new CountdownTimer(1);
        Assert.True(t.IsUpdateDone(1));
        t.Reset();
        // A quarter of the second is left, so 0.75 has elapsed; Invert swaps the two.
        t.ResetToPercent(0.25f);
        Assert.Equal(0.75f, t.PercentElapsed);
        t.Invert();
        Assert.Equal(0.75f, t.TimeLeft);
        Assert.Equal("Timer: 0.75", t.ToString());
    }
}
