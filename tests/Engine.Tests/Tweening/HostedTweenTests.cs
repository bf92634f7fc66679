/*
 * Runs tweens through the static Tweens calls on a HeadlessHost with frames of 0.125 s, rather
 * than on a manager stepped by hand. Each test creates its host first, adds tweens, moves time on
 * with Step and then reads the fields that the setters write. The tests cover time scale,
 * installation of the manager, killing by id or target, and errors. Those about errors also open a
 * MemoryLogSink before the failing call, so that they can count what was logged.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class HostedTweenTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so both values start at 0.
    /// </summary>
    private float _x, _y;

    [Fact]
    public void TimeScaleZero_StopsScaledTweens_NotUnscaledOnes()
    {
        using var host = new HeadlessHost(0.125f);
        Tweens.To(() => _x, v => _x = v, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => _y, v => _y = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Time.TimeScale = 0f;
        // Four frames are 0.5 s of unscaled time but no scaled time, so y moves to 0.5 and x stays
        // at 0.
        host.Step(4);
        Assert.Equal((0f, 0.5f), (_x, _y));

        Time.TimeScale = 2f;
        // Two frames at scale 2 give x 2 * 0.125 * 2 = 0.5, while y gains the plain 0.25 and
        // reaches 0.75.
        host.Step(2);
        Assert.Equal((0.5f, 0.75f), (_x, _y));
    }

    [Fact]
    public void FirstUse_InstallsOneManager_AddedOnceAsASystem()
    {
        using var host = new HeadlessHost(0.125f);
        var manager = Tweens.Manager;
        Assert.Same(manager, host.GetService<TweenManager>());
        Assert.Same(manager, TweenManager.Install(host));
        // A manager added again by mistake still advances once a frame.
        host.AddSystem(manager, FramePhase.Tweens);
        Tweens.To(() => _x, v => _x = v, 1f, 1f).SetEase(Ease.Linear);
        // Two frames make 0.25. If the second registration also advanced the manager, x would be
        // 0.5.
        host.Step(2);
        Assert.Equal(0.25f, _x);
    }

    [Fact]
    public void KillById_AndByTarget_TouchOnlyTheirTweens()
    {
        using var host = new HeadlessHost(0.125f);
        var owner = new object();
        var a = Tweens.To(() => _x, v => _x = v, 1f, 1f).SetId("a");
        var b = Tweens.To(() => _x, v => _x = v, 1f, 1f).SetId("b").SetTarget(owner);
        var c = Tweens.To(() => _y, v => _y = v, 1f, 1f).SetId(7);
        var d = Tweens.To(() => _y, v => _y = v, 1f, 1f).SetId("a");

        // Both a and d carry the id "a", so one call ends two tweens although they write different
        // fields.
        Assert.Equal(2, Tweens.Kill("a"));
        Assert.Equal(1, Tweens.KillTarget(owner));
        Assert.Equal((false, false, true, false), (a.IsActive, b.IsActive, c.IsActive, d.IsActive));

        // Completing writes the end value within the call, so y is 1 although the host has not
        // stepped.
        Assert.Equal(1, Tweens.Complete(7));
        Assert.Equal(1f, _y);
        // Tweens that were already killed no longer count as matches.
        Assert.Equal(0, Tweens.Kill("a"));
    }

    [Fact]
    public void ThrowingSetter_EndsOnlyThatTween_WithOneLoggedError()
    {
        using var host = new HeadlessHost(0.125f);
        using var log = new MemoryLogSink();
        Tweens.To(() => _x, _ => throw new InvalidOperationException("gone"), 1f, 1f);
        var good = Tweens.To(() => _y, v => _y = v, 1f, 1f).SetEase(Ease.Linear);
        host.Step(4);
        // The host ran four frames, so a single logged exception shows that the failing tween was
        // not tried again on later frames.
        Assert.Single(log.Of(LogType.Exception));
        Assert.Equal(0.5f, _y);
        Assert.True(good.IsActive);
    }

    [Fact]
    public void ThrowingCallback_IsLogged_AndTheSequencePlaysOn()
    {
        using var host = new HeadlessHost(0.125f);
        using var log = new MemoryLogSink();
        Tweens.Sequence()
            .InsertCallback(0.25f, () => throw new InvalidOperationException("bad callback"))
            .Append(Tweens.To(() => _x, v => _x = v, 1f, 1f).SetEase(Ease.Linear));
        // Ten frames are 1.25 s. The callback throws at 0.25 s, and x must still reach its end at
        // 1 s.
        host.Step(10);
        Assert.Single(log.Of(LogType.Exception));
        Assert.Equal(1f, _x);
    }

    [Fact]
    public void BadPlacements_AreRefusedWithAnError()
    {
        using var host = new HeadlessHost(0.125f);
        using var log = new MemoryLogSink();
        var tween = Tweens.To(() => _x, v => _x = v, 1f, 1f);
        var first = Tweens.Sequence().Append(tween);
        var second = Tweens.Sequence();
        second.Append(tween); // already in the first
        second.Append(second);
        // One frame starts the first sequence, which is what makes the next Append a refused one.
        host.Step(1);
        first.Append(Tweens.To(() => _y, v => _y = v, 1f, 1f)); // started

        // Refused calls leave durations as they were: the first sequence keeps its one tween of 1
        // s and the second stays empty. The three errors come from the three refused Append calls.
        Assert.Equal(1f, first.Duration);
        Assert.Equal(0f, second.Duration);
        Assert.Equal(3, log.Of(LogType.Error).Count());
    }
}
