/*
 * Checks delayed calls queued by name on a component: when they fire, how they are cancelled, and
 * what a throwing one does to the others. Each test queues lambdas on an owner component, advances
 * the headless host by hand and compares the shared list the lambdas append to. Stepping the host
 * is what makes the calls come due, so the asserts between steps see a settled state.
 */
using Engine.Tests.Scenes;

namespace Engine.Tests.Routines;

public sealed class DelayedCallTests : HostFixture
{
    private sealed class Owner : Component;

    private readonly Owner _owner;
    private readonly List<string> _fired = [];

    public DelayedCallTests() => _owner = new SceneObject("owner").AddComponent<Owner>();

    [Fact]
    public void Invoke_FiresOnceAfterItsScaledDelay()
    {
        _owner.Invoke("hint", () => _fired.Add("hint"), 0.5f);
        Assert.True(_owner.IsInvoking("hint"));
        // 0.45 s falls short of the 0.5 s delay, and the next 0.1 s takes the total to 0.55 s, so
        // neither check hangs on the exact frame where the sum reaches 0.5.
        Host.StepSeconds(0.45f);
        Assert.Empty(_fired);
        Host.StepSeconds(0.1f);
        Assert.Equal(["hint"], _fired);
        Assert.False(_owner.IsInvoking("hint"));
        Host.StepSeconds(1f);
        Assert.Single(_fired);
    }

    [Fact]
    public void Invoke_StandsStillAtTimeScaleZero()
    {
        Time.TimeScale = 0f;
        _owner.Invoke("later", () => _fired.Add("later"), 0.1f);
        // A full second of frames is ten times the delay, yet at scale 0 none of it counts. The
        // call becomes due only after the scale is restored.
        Host.StepSeconds(1f);
        Assert.Empty(_fired);
        Time.TimeScale = 1f;
        Host.StepSeconds(0.2f);
        Assert.Equal(["later"], _fired);
    }

    [Fact]
    public void CancelInvokeByName_LeavesOtherNames()
    {
        _owner.Invoke("a", () => _fired.Add("a"), 0.1f);
        _owner.Invoke("b", () => _fired.Add("b"), 0.1f);
        // A second call under the same name with a later due time: cancelling must drop both, or
        // "a2" would show up within the 0.5 s below.
        _owner.Invoke("a", () => _fired.Add("a2"), 0.2f);
        _owner.CancelInvoke("a");
        Assert.False(_owner.IsInvoking("a"));
        Assert.True(_owner.IsInvoking("b"));
        Host.StepSeconds(0.5f);
        Assert.Equal(["b"], _fired);
    }

    [Fact]
    public void CancelInvokeAll_AndDestroy_StopPendingCalls()
    {
        var other = new SceneObject("other").AddComponent<Owner>();
        _owner.Invoke("a", () => _fired.Add("a"), 0.1f);
        _owner.Invoke("b", () => _fired.Add("b"), 0.1f);
        other.Invoke("c", () => _fired.Add("c"), 0.1f);
        _owner.CancelInvoke();
        EngineObject.Destroy(other.SceneObject);
        Host.StepSeconds(0.5f);
        Assert.Empty(_fired);
        Assert.False(other.IsInvoking("c"));
    }

    [Fact]
    public void ThrowingCall_IsLoggedAndOthersStillFire()
    {
        // Queued ahead of "good" and due in the same step, so the exception has to be contained
        // per call for "good" to fire.
        _owner.Invoke("bad", () => throw new InvalidOperationException("boom"), 0f);
        _owner.Invoke("good", () => _fired.Add("good"), 0f);
        Host.Step();
        Assert.Equal(["good"], _fired);
        Assert.Single(Log.Of(Diagnostics.LogType.Exception));
    }
}
