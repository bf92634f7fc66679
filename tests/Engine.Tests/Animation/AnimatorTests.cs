using Engine;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Animation;

public class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Receiver : Component, IAnimationEventReceiver
    {
        public readonly List<string> Heard = [];
        public void OnAnimationEvent(AnimationEvent evt) => Heard.Add(evt.FunctionName + ":" + evt.StringParameter);
    }

    private static (Animator Animator, Receiver Receiver, AnimationClip Clip) Make(bool loop, params (float Time, string Name)[] events)
    {
        var clip = new AnimationClip("Pop", 1f, loop);
        foreach (var (time, name) in events) clip.AddEvent(new AnimationEvent { Time = time, FunctionName = name });
        var controller = new AnimatorController("Fx");
        controller.AddClip(clip);
        var obj = new SceneObject("Anim");
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, obj.AddComponent<Receiver>(), clip);
    }

    [Fact]
    public void OneShotClip_FiresStartMiddleAndEndOnceEach()
    {
        var (animator, receiver, _) = Make(false, (1f, "end"), (0f, "start"), (0.5f, "mid"));
        Assert.True(animator.Play("Pop"));

        _host.StepSeconds(3f);

        Assert.Equal(["start:", "mid:", "end:"], receiver.Heard);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void LoopingClip_FiresEachEventOncePerLoop()
    {
        var (animator, receiver, _) = Make(true, (0.25f, "tick"));
        animator.Play("Pop");

        _host.StepSeconds(2.1f);

        Assert.Equal(2, receiver.Heard.Count);
    }

    [Fact]
    public void FrameJumpingOverEvents_FiresThemAllInTimeOrder()
    {
        var (animator, receiver, _) = Make(false, (0.3f, "b"), (0.1f, "a"), (0.3f, "c"));
        animator.Play("Pop");
        _host.FixedDeltaTime = 0.5f;

        _host.Step(1);

        Assert.Equal(["a:", "b:", "c:"], receiver.Heard);
    }

    private sealed class ThrowingReceiver : Component, IAnimationEventReceiver
    {
        public void OnAnimationEvent(AnimationEvent evt) => throw new InvalidOperationException("listener broke");
    }

    [Fact]
    public void ThrowingListener_IsLoggedAndTheOthersStillHearEveryEvent()
    {
        using var log = new MemoryLogSink();
        var clip = new AnimationClip("Pop", 1f, false);
        clip.AddEvent(new AnimationEvent { Time = 0.2f, FunctionName = "a" });
        clip.AddEvent(new AnimationEvent { Time = 0.6f, FunctionName = "b" });
        var controller = new AnimatorController("Fx");
        controller.AddClip(clip);
        var obj = new SceneObject("Anim");
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        obj.AddComponent<ThrowingReceiver>();
        var receiver = obj.AddComponent<Receiver>();
        var fired = new List<string>();
        animator.EventFired += (_, _) => throw new InvalidOperationException("handler broke");
        animator.EventFired += (_, e) => fired.Add(e.FunctionName);
        animator.Play("Pop");

        _host.StepSeconds(2f);

        Assert.Equal(["a:", "b:"], receiver.Heard);
        Assert.Equal(["a", "b"], fired);
        Assert.Equal(4, log.Of(LogType.Exception).Count());
    }

    [Fact]
    public void UnknownState_PlaysNothing()
    {
        var (animator, _, _) = Make(false);

        Assert.False(animator.Play("Nope"));
        Assert.Null(animator.CurrentClip);
    }
}
