/*
 * Checks the playback of ParticleEffect: ending after its duration, the stop actions, and
 * stopping, pausing, clearing and replaying by hand. Make sets up an effect on an inactive object
 * and then activates it, which starts playback; the tests step the host and read the effect's
 * state. The end of a playback is watched through both an IParticleStopHandler component and the
 * Stopped event, which have to agree.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Effects;
using Engine.Hosting;

namespace Engine.Tests.Effects;

public class ParticleEffectTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class StopCounter : Component, IParticleStopHandler
    {
        public int Count;
        public void OnParticleEffectStopped(ParticleEffect effect) => Count++;
    }

    private static (ParticleEffect Effect, StopCounter Counter) Make(float duration, bool loop, ParticleStopAction action)
    {
        var obj = new SceneObject("Fx");
        // Held inactive so that playback does not start before the duration, the stop action and
        // the counter are set.
        obj.SetActive(false);
        var effect = obj.AddComponent<ParticleEffect>();
        (effect.Duration, effect.Loop, effect.StopAction) = (duration, loop, action);
        var counter = obj.AddComponent<StopCounter>();
        obj.SetActive(true);
        return (effect, counter);
    }

    [Theory]
    [InlineData(0.5f, false, 1)]
    [InlineData(0.5f, true, 0)] // a looping effect never ends by itself
    public void Playback_EndsOnceAfterItsDuration(float duration, bool loop, int stops)
    {
        var (effect, counter) = Make(duration, loop, ParticleStopAction.Callback);
        var notices = 0;
        effect.Stopped += _ => notices++;

        // Four times the duration, long enough for a repeated stop notice or a loop that wrongly
        // ends to show.
        _host.StepSeconds(2f);

        Assert.Equal(stops, counter.Count);
        Assert.Equal(stops, notices);
        Assert.Equal(!loop, effect.IsStopped);
        // For the looping effect this means that the clock wraps: it must not stand at 2 after two
        // seconds.
        Assert.InRange(effect.Time, 0f, duration);
    }

    [Theory]
    [InlineData(ParticleStopAction.Disable)]
    [InlineData(ParticleStopAction.Destroy)]
    public void StopAction_ActsOnTheObject(ParticleStopAction action)
    {
        var (effect, _) = Make(0.1f, false, action);
        var obj = effect.SceneObject;

        _host.StepSeconds(0.5f);

        // Passes if the object is inactive or destroyed, so one check serves both actions.
        Assert.False(obj.ActiveSelf && !obj.IsDestroyed);
    }

    [Theory]
    [InlineData(ParticleStopAction.Disable)]
    [InlineData(ParticleStopAction.Destroy)]
    public void ThrowingStopListener_IsLoggedAndTheStopActionStillRuns(ParticleStopAction action)
    {
        using var log = new MemoryLogSink();
        var (effect, _) = Make(0.1f, false, action);
        var obj = effect.SceneObject;
        var heard = 0;
        effect.Stopped += _ => throw new InvalidOperationException("listener broke");
        // Subscribed after the listener that throws, so hearing it shows that one failure does not
        // cut off the rest.
        effect.Stopped += _ => heard++;

        _host.StepSeconds(0.5f);

        Assert.Equal(1, heard);
        Assert.False(obj.ActiveSelf && !obj.IsDestroyed);
        Assert.Single(log.Of(LogType.Exception));
    }

    [Fact]
    public void StopAndReenable_NotifyAndReplayFromZero()
    {
        var (effect, counter) = Make(5f, false, ParticleStopAction.Callback);
        _host.Step(10);
        effect.Stop();
        // The effect has already stopped, so this call must not notify a second time.
        effect.Stop();
        Assert.Equal(1, counter.Count);

        effect.SceneObject.SetActive(false);
        effect.SceneObject.SetActive(true);

        // Enabling the object starts a new playback even after a stop by hand, with the clock back
        // at 0.
        Assert.True(effect.IsPlaying);
        Assert.Equal(0f, effect.Time);
    }

    [Fact]
    public void PauseAndClear_HoldTheClockWithoutNotice()
    {
        var (effect, counter) = Make(5f, false, ParticleStopAction.Callback);
        _host.Step(6);
        effect.Pause();
        // The time reached after six frames; six more while paused must not move it.
        var held = effect.Time;
        _host.Step(6);
        Assert.Equal(held, effect.Time);
        // Clear also drops the held time, so Play starts from 0 instead of going on from the
        // pause. Neither Pause nor Clear counts as a stop, which the zero count below confirms.
        effect.Clear();
        effect.Play();

        Assert.Equal(0f, effect.Time);
        Assert.Equal(0, counter.Count);
    }
}
