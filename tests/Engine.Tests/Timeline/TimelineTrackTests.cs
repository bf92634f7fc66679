/*
 * Checks what animation and activation tracks do to real scene objects, and that an Animator plays
 * the same kind of clip. The constructor puts a "Panel" with a CanvasGroup under a "Window" that
 * carries the director, and assigns a timeline that is still empty. Each timeline test adds its
 * tracks, plays, and steps the host in 0.1 s frames, so a frame count divided by ten is the time
 * in seconds. The resulting transform, alpha or active flag is then compared with the value worked
 * out from the curves.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Engine.Timeline;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Timeline;

public class TimelineTrackTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the host exists before the window below it is created.
    /// </summary>
    private readonly HeadlessHost _host = new(0.1f);
    private readonly SceneObject _window = SceneObject.CreateUI("Window", null);
    private readonly SceneObject _panel;
    private readonly CanvasGroup _group;
    private readonly PlayableDirector _director;
    private readonly TimelineAsset _timeline = new();

    public TimelineTrackTests()
    {
        // The curves find this object by the path "Panel" under the window, so its name and parent
        // must stay in step with them.
        _panel = SceneObject.CreateUI("Panel", _window.Transform);
        _group = _panel.AddComponent<CanvasGroup>();
        _director = _window.AddComponent<PlayableDirector>();
        _director.PlayableAsset = _timeline;
    }

    public void Dispose() => _host.Dispose();

    private static AnimationCurve Line(float v0, float v1, float t1 = 1f) => AnimationCurve.Linear(0f, v0, t1, v1);

    // "Panel" rises 0 -> 100 on y, turns 0 -> 90 on z, grows 0.5 -> 1 and fades in over a second, from 0.5 s.
    private AnimationClip EnterClip()
    {
        var clip = new AnimationClip("Enter", 1f);
        clip.SetCurve("Panel", AnimatedProperty.PositionY, Line(0f, 100f));
        clip.SetCurve("Panel", AnimatedProperty.RotationZ, Line(0f, 90f));
        clip.SetCurve("Panel", AnimatedProperty.ScaleX, Line(0.5f, 1f));
        clip.SetCurve("Panel", AnimatedProperty.ScaleY, Line(0.5f, 1f));
        clip.SetCurve("Panel", AnimatedProperty.Alpha, Line(0f, 1f));
        return clip;
    }

    /// <summary>
    /// In the last row 1.4 s is 0.9 s into the clip: y is 90, z is 0.9 * 90 = 81, and the scale is
    /// 0.5 + 0.9 * 0.5 = 0.95. In the first row scale and alpha stay at 1, where the clip's own
    /// first keys would give 0.5 and 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 0f, 1f, 1f)] // 0.3 s: before the clip, nothing is touched
    [InlineData(10, 50f, 45f, 0.75f, 0.5f)] // 1.0 s: halfway through
    [InlineData(14, 90f, 81f, 0.95f, 0.9f)]
    public void AnimationTrack_PlaysChannelsOnChildPaths(int frames, float y, float z, float scale, float alpha)
    {
        _timeline.CreateTrack<AnimationTrack>("Anim", null).CreateClip(EnterClip(), 0.5);
        _timeline.FixedDuration = 3;

        _director.Play();
        _host.Step(frames);

        var t = _panel.Transform;
        Assert.Equal(y, t.LocalPosition.Y, 2);
        Assert.Equal(z, t.LocalEulerAngles.Z, 1);
        // The tuples are compared exactly, so x and y are rounded first to absorb float error.
        Assert.Equal((scale, scale, 1f), (MathF.Round(t.LocalScale.X, 3), MathF.Round(t.LocalScale.Y, 3), t.LocalScale.Z));
        Assert.Equal(alpha, _group.Alpha, 2);
    }

    [Fact]
    public void ClipEndingWithTheTimeline_LeavesItsLastPose_ThoughTheLastFrameIsNeverShown()
    {
        _timeline.CreateTrack<AnimationTrack>("Anim", null).CreateClip(EnterClip(), 0.5);

        _director.Play();
        // The timeline ends with its clip at 1.5 s, and 2.0 s goes past that. No frame has to land
        // on the end, so the director must apply the final pose as it finishes, or y would stay
        // short of 100.
        _host.Step(20);

        Assert.Equal(PlayState.Stopped, _director.State);
        Assert.Equal(100f, _panel.Transform.LocalPosition.Y, 3);
        Assert.Equal(1f, _group.Alpha);
    }

    [Fact]
    public void BoundTrack_AnimatesTheBinding_AndAMissingPathIsSkipped()
    {
        var other = SceneObject.CreateUI("Other", null);
        var clip = new AnimationClip("Move", 1f);
        clip.SetCurve("", AnimatedProperty.PositionX, Line(0f, 10f));
        // No object has this path; the curve must be passed over without stopping the other one.
        clip.SetCurve("No/Such", AnimatedProperty.PositionX, Line(0f, 10f));
        var track = _timeline.CreateTrack<AnimationTrack>("Anim", null);
        track.CreateClip(clip);
        _director.SetGenericBinding(track, other.Transform);

        _director.Play();
        _host.Step(5);

        Assert.Equal(5f, other.Transform.LocalPosition.X, 2);
        // The binding replaces the director's own object as the root of the paths, so the window
        // must not move as well.
        Assert.Equal(0f, _window.Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData(2, true)] // 0.2 s: inside [0.1, 0.4)
    [InlineData(5, false)] // 0.5 s: between the clips
    [InlineData(7, true)] // 0.7 s: inside [0.6, 0.8)
    [InlineData(9, false)]
    public void ActivationTrack_ShowsTheBindingOnlyInsideItsClips(int frames, bool active)
    {
        var track = _timeline.CreateTrack<ActivationTrack>("Show", null);
        track.CreateClip(null, 0.1, 0.3);
        track.CreateClip(null, 0.6, 0.2);
        // Keeps the director running past the last clip, so at 0.9 s it is the track that hides
        // the panel and not the end of playback.
        _timeline.FixedDuration = 2;
        _director.SetGenericBinding(track, _panel);

        _director.Play();
        _host.Step(frames);

        Assert.Equal(active, _panel.ActiveSelf);
    }

    /// <summary>
    /// Where it can, a row starts the panel in the state opposite to the expected one, so the end
    /// state must come from the track. Revert gives back the state from before Play, which is
    /// hidden here.
    /// </summary>
    [Theory]
    [InlineData(ActivationTrack.PostPlaybackState.LeaveAsIs, true, false)] // the clip ran out with the timeline
    [InlineData(ActivationTrack.PostPlaybackState.Active, false, true)]
    [InlineData(ActivationTrack.PostPlaybackState.Inactive, true, false)]
    [InlineData(ActivationTrack.PostPlaybackState.Revert, false, false)]
    public void ActivationTrack_AfterTheEnd_LeavesWhatItsPostPlaybackStateSays(
        ActivationTrack.PostPlaybackState post, bool startActive, bool endActive)
    {
        var track = _timeline.CreateTrack<ActivationTrack>("Show", null);
        track.PostPlayback = post;
        track.CreateClip(null, 0, 0.5);
        _director.SetGenericBinding(track, _panel);
        _panel.SetActive(startActive);

        _director.Play();
        _host.Step(2);
        Assert.True(_panel.ActiveSelf);
        // 0.7 s in total, past the end at 0.5 s; the check before it was made at 0.2 s, inside the
        // clip.
        _host.Step(5);

        Assert.Equal(PlayState.Stopped, _director.State);
        Assert.Equal(endActive, _panel.ActiveSelf);
    }

    [Fact]
    public void Animator_ShowsItsClipsChannels_AndLoops()
    {
        var clip = new AnimationClip("Spin", 1f, loop: true);
        clip.SetCurve("Panel", AnimatedProperty.RotationZ, Line(0f, 360f));
        var controller = new AnimatorController("Ui");
        controller.AddClip(clip);
        var animator = _window.AddComponent<Animator>();
        animator.Controller = controller;

        animator.Play("Spin");
        // 1.3 s into a looping 1 s clip is 0.3 s into the second turn: 0.3 * 360 = 108 degrees.
        _host.Step(13);

        Assert.Equal(108f, _panel.Transform.LocalEulerAngles.Z, 1);
    }
}
