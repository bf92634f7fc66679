/*
 * Checks delayed and conditional callbacks by stepping a headless host with a fixed frame time, so
 * that elapsed time is exact. Callbacks append words to a shared list, and the tests compare that
 * list after each step to see what ran and in which order.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Core.Log;
using Game.Core.Time;

namespace Game.Tests.Core;

public class DelayInvokeTests : IDisposable
{
    /// <summary>
    /// 0.25 is exact in binary, so two steps make exactly 0.5 with no rounding drift.
    /// </summary>
    private readonly HeadlessHost _host = new(0.25f);
    private readonly List<string> _calls = [];

    public DelayInvokeTests() => _host.Step(); // so the frame time is 0.25 s from the first step on

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void NoDelay_CompletesInsideTheCall(float delay)
    {
        DelayInvoke.DelayDo(() => _calls.Add("done"), delay, false, () => _calls.Add("update"));
        Assert.Equal(["done"], _calls);
    }

    [Fact]
    public void ScaledDelay_UpdatesEachStep_ThenCompletes()
    {
        // The update action runs once inside the call. The first step (0.25 s) updates again, and
        // the second reaches 0.5 s and completes without a further update.
        DelayInvoke.DelayDo(() => _calls.Add("done"), 0.5f, false, () => _calls.Add("update"));
        Assert.Equal(["update"], _calls);
        _host.Step();
        Assert.Equal(["update", "update"], _calls);
        _host.Step();
        Assert.Equal(["update", "update", "done"], _calls);
    }

    [Fact]
    public void TimeScaleZero_HoldsScaledCallsButNotRealTimeOnes()
    {
        // The time scale is static, so the finally block must restore it or later tests would run
        // with scaled time stopped.
        Engine.Time.TimeScale = 0;
        try
        {
            DelayInvoke.DelayDo(() => _calls.Add("scaled"), 0.5f);
            DelayInvoke.DelayDo(() => _calls.Add("real"), 0.5f, true);
            _host.Step(4);
            Assert.Equal(["real"], _calls);
        }
        finally { Engine.Time.TimeScale = 1; }
    }

    [Fact]
    public void Stop_PreventsBothActions_AndNullIsHarmless()
    {
        var handle = DelayInvoke.DelayDo(() => _calls.Add("done"), 1f, false, () => _calls.Add("update"));
        // Starting the delay already recorded an update; clearing it leaves the list to show only
        // what happens after the stop.
        _calls.Clear();
        DelayInvoke.StopDelayRoutine(handle);
        DelayInvoke.StopDelayRoutine(null);
        _host.Step(8);
        Assert.Empty(_calls);
    }

    [Fact]
    public void ThrowingAction_LogsOneErrorAndSparesTheOthers()
    {
        using var log = new LogCapture();
        // The throwing action is registered first, so an escaping exception would keep "other"
        // from running.
        DelayInvoke.DelayDo(() => throw new InvalidOperationException("boom"), 0.25f);
        DelayInvoke.DelayDo(() => _calls.Add("other"), 0.25f);
        _host.Step(2);
        Assert.Equal(["other"], _calls);
        var (type, message) = log.Single();
        Assert.Equal(LogType.Error, type);
        Assert.StartsWith("delay action error, stack trace:::", message);
        Assert.EndsWith("\nmsg:::boom", message);
    }

    [Fact]
    public void Condition_RunsTheActionOnceItHolds()
    {
        var ready = false;
        DelayInvoke.DelayDo(() => _calls.Add("go"), () => ready);
        _host.Step(3);
        Assert.Empty(_calls);
        ready = true;
        _host.Step();
        Assert.Equal(["go"], _calls);
    }

    [Fact]
    public void FpsCounter_WritesTheRateOncePastASecond()
    {
        using var host = new HeadlessHost(0.6f);
        using var log = new LogCapture();
        new SceneObject("fps").AddComponent<SimpleFPSCounter>();
        // Three frames of 0.6 s last 1.8 s, which passes one second once but not twice. The rate
        // is 1 / 0.6 = 1.67.
        host.Step(3);
        var (type, message) = log.Single();
        Assert.Equal((LogType.Warning, "[FPS : 1.67]"), (type, message));
    }
}
