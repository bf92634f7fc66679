/*
 * Guards the director's per-frame, switching and first-play paths against garbage. Each test
 * builds its scene and timelines, does the work that may allocate, then compares the thread's
 * allocated byte count before and after the measured steps and expects a difference of exactly 0.
 * What counts as warm-up differs: ten frames, one full round of plays, or Prepare and a single
 * frame. The asserts on state, alpha and scale show that the director was really animating, since
 * an idle one would also allocate nothing.
 */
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
        // Looping keeps the 1 s timeline playing through the measured frames, so wrapping round is
        // covered by the zero budget too.
        director.ExtrapolationMode = DirectorWrapMode.Loop;
        director.Play();
        // Building the graph and running the code for the first time may allocate, so these frames
        // come before the baseline is read.
        host.Step(10);

        // The counter covers the current thread alone, so tests running in parallel do not add to
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(PlayState.Playing, director.State);
        // The alpha keys lie between 0.4 and 1; the lower limit leaves 0.01 for rounding.
        Assert.InRange(group.Alpha, 0.39f, 1f);
    }
    // A start, loop and end group as a selection highlight plays them: each animates and shows a child of the director.
    private static TimelineAsset Phase(string name, SceneObject glow, PlayableDirector director, float from, float to, bool loop)
    {
        var clip = new AnimationClip(name, 0.3f, loop);
        // The path is matched by name, so the callers must name the child "Glow" and put it under
        // the director's object.
        clip.SetCurve("Glow", AnimatedProperty.Alpha, AnimationCurve.Linear(0f, from, 0.3f, to));
        clip.SetCurve("Glow", AnimatedProperty.ScaleX, AnimationCurve.Linear(0f, 1.2f, 0.3f, 1f));
        var timeline = new TimelineAsset { Name = name };
        timeline.CreateTrack<AnimationTrack>(name).CreateClip(clip);
        var show = timeline.CreateTrack<ActivationTrack>(name + "Show");
        // An activation clip needs no asset: its range, here the same 0.3 s as the animation, is
        // what shows the object.
        show.CreateClip(null, 0, 0.3);
        // Bindings are stored on the director by track, so each timeline's own show track has to
        // be bound, even though they share one glow object.
        director.SetGenericBinding(show, glow);
        return timeline;
    }

    [Fact]
    public void SwitchingBetweenSeenTimelinesAndReplaying_AllocatesNothing()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var obj = SceneObject.CreateUI("Effect");
        var glow = SceneObject.CreateUI("Glow", obj.Transform);
        glow.AddComponent<CanvasGroup>();
        var director = obj.AddComponent<PlayableDirector>();
        TimelineAsset[] phases =
        [
            Phase("start", glow, director, 0f, 1f, false),
            Phase("loop", glow, director, 1f, 0.5f, true),
            Phase("end", glow, director, 1f, 0f, false),
        ];
        var stops = 0;
        // The handler is attached before the warm-up round, so that round's stop is counted as
        // well.
        director.Stopped += _ => stops++;

        void Round()
        {
            foreach (var phase in phases)
            {
                director.Play(phase);
                host.Step(2);
            }
            // A replay of the same timeline after it stopped.
            director.Stop();
            // Without an argument, Play restarts the asset last played, here the "end" phase.
            director.Play();
            host.Step(2);
        }

        // The first round builds the three graphs outside the measurement; the 20 measured rounds
        // must then get by with the kept ones.
        Round();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) Round();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(PlayState.Playing, director.State);
        // One warm-up round plus 20 measured ones, with one Stop call in each, make 21. Switching
        // to another timeline while one is playing therefore must not raise Stopped.
        Assert.Equal(21, stops);
        Assert.True(glow.ActiveSelf);
    }

    [Fact]
    public void PreparedTimelines_FirstPlaysAllocateNothingAndAnimateTheirTargets()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var obj = SceneObject.CreateUI("Effect");
        var glow = SceneObject.CreateUI("Glow", obj.Transform);
        var group = glow.AddComponent<CanvasGroup>();
        // Starting hidden means the ActiveSelf check at the end passes only if an activation track
        // showed the object.
        glow.SetActive(false);
        var director = obj.AddComponent<PlayableDirector>();
        TimelineAsset[] phases =
        [
            Phase("start", glow, director, 0f, 1f, false),
            Phase("loop", glow, director, 1f, 0.5f, true),
        ];
        // Preparing builds both graphs ahead, so the plays below can be first plays and still
        // allocate nothing.
        foreach (var phase in phases) director.Prepare(phase);
        host.Step(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        director.Play(phases[0]);
        host.Step(6);
        director.Play(phases[1]);
        host.Step(6);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(glow.ActiveSelf);
        // The "loop" phase takes alpha from 1 down to 0.5, so a limit of 0.99 fails if it is still
        // on its first key.
        Assert.InRange(group.Alpha, 0.5f, 0.99f);
        // An untouched scale is 1 and lies outside this range, so the scale curve must have been
        // applied.
        Assert.InRange(glow.Transform.LocalScale.X, 1.01f, 1.2f);
    }
}
