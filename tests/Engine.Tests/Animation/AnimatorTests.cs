/*
 * Drives an Animator on a headless host and checks what its clips do over stepped time: which
 * events fire, how a child object is posed, and when the end notice comes. Make builds a clip with
 * events and a listening component, while MakeMover builds a clip that slides a child object. A
 * test starts a state with Play or DefaultState, steps the host, then reads the results. xUnit
 * creates a new instance of the class for each test case, so the host is not shared between them.
 */
using Engine;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Animation;

public class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Receiver : Component, IAnimationEventReceiver
    {
        /// <summary>
        /// Entries read "name:text". The events built here set no string, so nothing follows the
        /// colon, as in "start:".
        /// </summary>
        public readonly List<string> Heard = [];
        public void OnAnimationEvent(AnimationEvent evt) => Heard.Add(evt.FunctionName + ":" + evt.StringParameter);
    }

    /// <summary>
    /// Builds a one-second clip "Pop" inside a controller. Events are added in the order given,
    /// which lets a test pass them out of time order. The receiver joins the object after the
    /// animator, so the animator has to find it later than its own creation.
    /// </summary>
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

    /// <summary>
    /// The events sit on both ends of the clip and are added out of order. Three seconds is well
    /// past the one-second length, so a second firing would show up.
    /// </summary>
    [Fact]
    public void OneShotClip_FiresStartMiddleAndEndOnceEach()
    {
        var (animator, receiver, _) = Make(false, (1f, "end"), (0f, "start"), (0.5f, "mid"));
        Assert.True(animator.Play("Pop"));

        _host.StepSeconds(3f);

        Assert.Equal(["start:", "mid:", "end:"], receiver.Heard);
        Assert.False(animator.IsPlaying);
    }

    /// <summary>
    /// In 2.1 s the event falls due at 0.25 and 1.25; the next would be at 2.25.
    /// </summary>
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
        // One step of 0.5 s passes all three events at once. The two at 0.3 keep the order they
        // were added in, b before c.
        _host.FixedDeltaTime = 0.5f;

        _host.Step(1);

        Assert.Equal(["a:", "b:", "c:"], receiver.Heard);
    }

    private sealed class ThrowingReceiver : Component, IAnimationEventReceiver
    {
        public void OnAnimationEvent(AnimationEvent evt) => throw new InvalidOperationException("listener broke");
    }

    /// <summary>
    /// The throwing receiver and the throwing handler are both attached ahead of the working ones,
    /// so an exception that escaped would keep the later listeners from hearing the event.
    /// </summary>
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
        // Two events times two throwing listeners, the component and the handler, gives four
        // logged exceptions.
        Assert.Equal(4, log.Of(LogType.Exception).Count());
    }

    [Fact]
    public void UnknownState_PlaysNothing()
    {
        var (animator, _, _) = Make(false);

        Assert.False(animator.Play("Nope"));
        Assert.Null(animator.CurrentClip);
    }

    /// <summary>
    /// The channel path "Child" is matched by name against an object under the animator's own. Its
    /// X runs from 0 to 10 in one second, so X is ten times the clip time.
    /// </summary>
    private static (Animator Animator, SceneObject Child) MakeMover(bool loop)
    {
        var clip = new AnimationClip("Slide", 1f, loop);
        clip.SetCurve("Child", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 1f, 10f));
        var controller = new AnimatorController("Fx");
        controller.AddClip(clip);
        var obj = new SceneObject("Anim");
        var child = new SceneObject("Child");
        child.Transform.SetParent(obj.Transform, false);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, child);
    }

    /// <summary>
    /// Steps of 0.25 s land exactly on the sampled times. The 3 s case shows that a finished clip
    /// holds its last value, 10.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2.5f)]
    [InlineData(0.5f, 5f)]
    [InlineData(3f, 10f)]
    public void PlayingState_MovesTheChildItsChannelNames(float seconds, float expectedX)
    {
        var (animator, child) = MakeMover(false);
        _host.FixedDeltaTime = 0.25f;
        animator.Play("Slide");

        _host.StepSeconds(seconds);

        Assert.Equal(expectedX, child.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void OneShotState_RaisesTheEndNoticeOnceAfterItsLastPose()
    {
        var (animator, child) = MakeMover(false);
        var seenX = new List<float>();
        // Reading the child's X inside the handler proves the order: the last pose is already
        // applied when the notice is raised.
        animator.Finished += (_, clip) => seenX.Add(child.Transform.LocalPosition.X);
        animator.Play("Slide");

        _host.StepSeconds(3f);

        Assert.Equal([10f], seenX);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void LoopingState_NeverRaisesTheEndNotice()
    {
        var (animator, _) = MakeMover(true);
        var ends = 0;
        animator.Finished += (_, _) => ends++;
        animator.Play("Slide");

        _host.StepSeconds(3.5f);

        Assert.Equal(0, ends);
        Assert.True(animator.IsPlaying);
    }

    /// <summary>
    /// Two steps of 0.25 s bring X to 5. Turning off either the component or its object must then
    /// drop the clip, raise no end notice and leave X where it was.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DisabledAnimator_StopsAndLeavesThePose(bool deactivateObject)
    {
        var (animator, child) = MakeMover(false);
        var ends = 0;
        animator.Finished += (_, _) => ends++;
        _host.FixedDeltaTime = 0.25f;
        animator.Play("Slide");
        _host.Step(2);

        if (deactivateObject) animator.SceneObject.SetActive(false);
        else animator.Enabled = false;
        _host.StepSeconds(2f);

        Assert.Equal(5f, child.Transform.LocalPosition.X, 3);
        Assert.Null(animator.CurrentClip);
        Assert.Equal(0, ends);
    }

    [Fact]
    public void DefaultState_PlaysFromItsStartOnEveryEnable()
    {
        var (animator, child) = MakeMover(false);
        animator.DefaultState = "Slide";
        // DefaultState is set after the component was added, so it is switched off and on to give
        // it an enable that sees the value.
        animator.Enabled = false;
        animator.Enabled = true;
        _host.StepSeconds(2f);
        Assert.Equal(10f, child.Transform.LocalPosition.X, 3);

        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        _host.FixedDeltaTime = 0.25f;
        _host.Step(1);

        // X was 10 before the second enable. One 0.25 s step giving 2.5 shows that the state
        // restarted from zero instead of holding its end.
        Assert.Equal(2.5f, child.Transform.LocalPosition.X, 3);
        Assert.True(animator.IsPlaying);
    }
}
