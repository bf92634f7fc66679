using Engine;
using Engine.Animation;
using Engine.Timeline;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Timeline;

public sealed class DirectorAllocationTests
{
    [Fact]
    public void LoopingAnimationTimeline_AllocatesNothingPerFrame()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var obj = SceneObject.CreateUI("Effect");
        var group = obj.AddComponent<CanvasGroup>();
        var clip = new AnimationClip("pulse", 1f, true);
        clip.SetCurve(string.Empty, AnimatedProperty.Alpha, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 0.4f), new Keyframe(1f, 1f)));
        clip.SetCurve(string.Empty, AnimatedProperty.ScaleX, AnimationCurve.Linear(0f, 1f, 1f, 1.2f));
        var timeline = new TimelineAsset();
        timeline.CreateTrack<AnimationTrack>("Pulse").CreateClip(clip);
        var director = obj.AddComponent<PlayableDirector>();
        director.PlayableAsset = timeline;
        director.ExtrapolationMode = DirectorWrapMode.Loop;
        director.Play();
        host.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(PlayState.Playing, director.State);
        Assert.InRange(group.Alpha, 0.39f, 1f);
    }
}
