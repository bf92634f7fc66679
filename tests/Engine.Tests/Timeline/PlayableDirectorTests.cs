/*
 * Tests the director's life cycle: playing, pausing, stopping, wrapping at the end, and building,
 * keeping and preparing the graphs it runs. Small nested assets and tracks act as probes, logging
 * their hooks, throwing, recording weights or counting how often a playable is created. A test
 * builds a timeline from them, plays it on a new scene object and steps the headless host, which
 * moves the director forward. It then checks the director's state together with what the probe
 * gathered. The hook log is one list per test instance, shared by its logging clips.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Timeline;

namespace Engine.Tests.Timeline;

public class PlayableDirectorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Writes its hooks to the test's list with its name in front, such as "a:enter", so one list
    /// comparison checks both which hooks ran and their order.
    /// </summary>
    private sealed class LoggingClip(List<string> log, string name) : PlayableAsset
    {
        public override PlayableBehaviour CreatePlayable(PlayableDirector director, SceneObject owner) => new Behaviour(log, name);

        private sealed class Behaviour(List<string> log, string name) : PlayableBehaviour
        {
            public override void OnGraphStart(PlayableDirector director) => log.Add(name + ":start");
            public override void OnBehaviourPlay(PlayableDirector director) => log.Add(name + ":enter");
            public override void OnBehaviourPause(PlayableDirector director) => log.Add(name + ":leave");
        }
    }

    /// <summary>
    /// Fails in two places, while a frame is processed and when the graph stops, so the director
    /// has to survive errors on both paths.
    /// </summary>
    private sealed class ThrowingClip : PlayableAsset
    {
        public override PlayableBehaviour CreatePlayable(PlayableDirector director, SceneObject owner) => new Behaviour();

        private sealed class Behaviour : PlayableBehaviour
        {
            public override void ProcessFrame(PlayableDirector director, double localTime, object? binding) =>
                throw new InvalidOperationException("frame broke");
            public override void OnGraphStop(PlayableDirector director) => throw new InvalidOperationException("stop broke");
        }
    }

    [Fact]
    public void ThrowingTrackOrListener_IsLoggedAndTheRestStillRun()
    {
        using var log = new MemoryLogSink();
        // The broken track comes first: the good one plays only if the director goes on past it.
        var timeline = new TimelineAsset();
        timeline.CreateTrack<TrackAsset>("Broken").CreateClip(new ThrowingClip(), 0.1, 0.3);
        timeline.CreateTrack<TrackAsset>("Main").CreateClip(new LoggingClip(_log, "a"), 0.1, 0.3);
        var director = new SceneObject("Director").AddComponent<PlayableDirector>();
        director.PlayableAsset = timeline;
        var stopped = 0;
        // The throwing listener is added first. A plain multicast call would end at its exception,
        // so the counter below rises only if the director calls its listeners one by one.
        director.Stopped += _ => throw new InvalidOperationException("listener broke");
        director.Stopped += _ => stopped++;
        director.Play();

        // The timeline ends at 0.4 s, so 2 s covers the clip, the graph's stop and the Stopped
        // event.
        _host.StepSeconds(2);

        Assert.Equal(["a:start", "a:enter", "a:leave"], _log);
        Assert.Equal(1, stopped);
        Assert.Equal(PlayState.Stopped, director.State);
        Assert.Contains(log.Of(LogType.Exception), m => m.Contains("frame broke"));
        Assert.Contains(log.Of(LogType.Exception), m => m.Contains("stop broke"));
    }

    /// <summary>
    /// Builds a director whose timeline holds one logging clip "a", by default from 0.2 s to 0.5 s.
    /// It is returned without being played, so the caller can still subscribe or prepare; the track
    /// is handed out for tests that change it.
    /// </summary>
    private PlayableDirector Director(DirectorWrapMode mode, out TrackAsset track, double clipStart = 0.2, double clipLength = 0.3)
    {
        var timeline = new TimelineAsset();
        track = timeline.CreateTrack<TrackAsset>("Main");
        track.CreateClip(new LoggingClip(_log, "a"), clipStart, clipLength);
        var director = new SceneObject("Director").AddComponent<PlayableDirector>();
        director.PlayableAsset = timeline;
        director.ExtrapolationMode = mode;
        return director;
    }

    [Theory]
    [InlineData(DirectorWrapMode.None, 1, PlayState.Stopped)]
    [InlineData(DirectorWrapMode.Hold, 0, PlayState.Playing)]
    [InlineData(DirectorWrapMode.Loop, 0, PlayState.Playing)]
    public void ReachingTheEnd_StopsOnlyWithoutWrap(DirectorWrapMode mode, int stops, PlayState after)
    {
        var director = Director(mode, out _);
        var stopped = 0;
        director.Stopped += _ => stopped++;
        director.Play();

        // Four times the 0.5 s duration, so the end is certainly reached: None stops and notifies
        // once, while Hold and Loop stay in Playing and never notify.
        _host.StepSeconds(2);

        Assert.Equal(stops, stopped);
        Assert.Equal(after, director.State);
        // No fixed duration is set, so the length comes from the end of the last clip: 0.2 + 0.3.
        Assert.Equal(0.5, director.Duration, 6);
    }

    [Fact]
    public void ClipHooks_FollowThePlayhead()
    {
        var director = Director(DirectorWrapMode.None, out _);
        director.Play();

        _host.StepSeconds(1);

        Assert.Equal(["a:start", "a:enter", "a:leave"], _log);
    }

    [Fact]
    public void StopTwice_NotifiesOnce()
    {
        // With Hold the director does not stop by itself, so the single notification must come
        // from the first Stop call.
        var director = Director(DirectorWrapMode.Hold, out _);
        var stopped = 0;
        director.Stopped += _ => stopped++;
        director.Play();
        _host.Step(3);

        director.Stop();
        director.Stop();

        Assert.Equal(1, stopped);
        // Stopping also rewinds the playhead, unlike Pause, which keeps it.
        Assert.Equal(0, director.Time);
    }

    [Fact]
    public void PausedDirector_HoldsItsTime()
    {
        var director = Director(DirectorWrapMode.Hold, out _);
        director.Play();
        _host.Step(6);
        director.Pause();
        var held = director.Time;
        _host.Step(6);

        // Compared exactly, because a paused director must not add even a fraction of a frame.
        Assert.Equal(held, director.Time);
        Assert.Equal(PlayState.Paused, director.State);
    }

    [Fact]
    public void MutedTrack_IsLeftOutOfARebuiltGraph()
    {
        // The clip starts at 0, so an unmuted track in the rebuilt graph would have a clip to
        // enter straight away.
        var director = Director(DirectorWrapMode.Hold, out var track, clipStart: 0);
        director.Play();
        _host.Step(2);
        track.Muted = true;
        director.RebuildGraph();
        // Drops what the first graph and the rebuild itself logged; the check covers the two
        // frames that follow.
        _log.Clear();
        _host.Step(2);

        Assert.Empty(_log);
    }

    /// <summary>
    /// Keeps the weights on the track and hands the same list to its mixer, so a test can read them
    /// without reaching into the director's graph.
    /// </summary>
    private sealed class CountingTrack : TrackAsset
    {
        public readonly List<float> Weights = [];
        public override TrackMixer CreateTrackMixer(PlayableDirector director, SceneObject owner, int inputCount) => new Mixer(Weights);

        private sealed class Mixer(List<float> weights) : TrackMixer
        {
            /// <summary>
            /// Reads input 0 without a check, so the track needs at least one clip.
            /// </summary>
            public override void ProcessFrame(double time, object? binding) => weights.Add(GetInputWeight(0));
        }
    }

    [Fact]
    public void CustomTrack_SeesTheClipWeightEachFrame()
    {
        var timeline = new TimelineAsset();
        var track = timeline.CreateTrack<CountingTrack>("Custom");
        // The clip covers 0.05 s to 0.1 s, so the times 0, 0.06 and 0.2 fall before, inside and
        // after it and give the weights 0, 1 and 0.
        track.CreateClip(null, 0.05, 0.05);
        // Without this the timeline would end with its clip at 0.1 s, and the sample at 0.2 s
        // would lie outside it.
        timeline.FixedDuration = 1;
        var director = new SceneObject("Director").AddComponent<PlayableDirector>();
        // In manual mode frames are processed by the Evaluate calls below, which is why exactly
        // three weights are expected and none from Play itself.
        director.TimeUpdateMode = DirectorUpdateMode.Manual;
        director.Play(timeline);

        foreach (var t in new[] { 0.0, 0.06, 0.2 })
        {
            director.Time = t;
            director.Evaluate();
        }

        Assert.Equal([0f, 1f, 0f], track.Weights);
    }
    /// <summary>
    /// Made goes up once per playable created, so with one clip in the timeline it tells how many
    /// times the graph was built.
    /// </summary>
    private sealed class CountedClip : PlayableAsset
    {
        public int Made;
        public override PlayableBehaviour CreatePlayable(PlayableDirector director, SceneObject owner)
        {
            Made++;
            return new PlayableBehaviour();
        }
    }

    /// <summary>
    /// Declares its mixer not reusable, which makes the director build the graph again for the next
    /// play instead of keeping it.
    /// </summary>
    private sealed class OneShotTrack : TrackAsset
    {
        public override bool ReusableMixer => false;
    }

    /// <summary>
    /// The number is how many builds the clip sees over two plays of its timeline: 1 when the kept
    /// graph serves the second play, 2 when it had to be built again.
    /// </summary>
    [Theory]
    [InlineData("replay", 1)]
    [InlineData("switch back", 1)]
    [InlineData("mute and unmute", 2)]
    [InlineData("add a clip", 2)]
    [InlineData("delete a clip", 2)]
    [InlineData("swap a clip's asset", 2)]
    [InlineData("track that keeps nothing", 2)]
    [InlineData("play more timelines than are kept", 2)]
    public void KeptGraph_IsReused_UntilItsTimelineChanges(string change, int made)
    {
        var counted = new CountedClip();
        var timeline = new TimelineAsset();
        var track = change == "track that keeps nothing" ? timeline.CreateTrack<OneShotTrack>("Main") : timeline.CreateTrack<TrackAsset>("Main");
        var clip = track.CreateClip(counted, 0, 0.5);
        var other = new TimelineAsset { FixedDuration = 1 };
        var director = new SceneObject("Director").AddComponent<PlayableDirector>();
        director.Play(timeline);
        _host.Step(2);

        switch (change)
        {
            case "switch back":
                director.Play(other);
                _host.Step(2);
                break;
            case "mute and unmute":
                // The track ends up as it began, yet a rebuild is expected: setting the flag
                // counts as a change, whatever the final value.
                track.Muted = true;
                track.Muted = false;
                break;
            case "play more timelines than are kept":
                // Playing as many other timelines as the director keeps pushes the first one's
                // graph out, so its next play has to build it again.
                for (var i = 0; i < PlayableDirector.KeptGraphs; i++)
                {
                    director.Play(new TimelineAsset { FixedDuration = 1 });
                    _host.Step(1);
                }
                break;
            case "add a clip": track.CreateClip(null, 0.5, 0.1); break;
            // The timeline has its old content again afterwards, but adding and deleting still
            // count as changes.
            case "delete a clip": track.DeleteClip(track.CreateClip(null, 0.5, 0.1)); break;
            // The counter is replaced along with the asset, so the first build is no longer in it.
            // The expected count drops from 2 to 1: the new asset's single build.
            case "swap a clip's asset": clip.Asset = counted = new CountedClip(); made = 1; break;
        }
        director.Stop();
        director.Play(timeline);
        _host.Step(2);

        Assert.Equal(made, counted.Made);
        Assert.Equal(PlayState.Playing, director.State);
    }

    /// <summary>
    /// Here the number covers Prepare and the first play together. One build means the play took
    /// the prepared graph, which holds even for a track whose mixer is not reusable; a change
    /// between the two calls costs a second build.
    /// </summary>
    [Theory]
    [InlineData("prepare", 1)]
    [InlineData("prepare twice", 1)]
    [InlineData("prepare while it plays", 1)]
    [InlineData("change it after preparing", 2)]
    [InlineData("track that keeps nothing", 1)]
    public void PreparedGraph_IsTheOneItsFirstPlayUses(string change, int made)
    {
        var counted = new CountedClip();
        var timeline = new TimelineAsset();
        var track = change == "track that keeps nothing" ? timeline.CreateTrack<OneShotTrack>("Main") : timeline.CreateTrack<TrackAsset>("Main");
        track.CreateClip(counted, 0, 0.5);
        var director = new SceneObject("Director").AddComponent<PlayableDirector>();

        // The timeline already has a running graph here, so neither Prepare nor the second Play
        // may build another.
        if (change == "prepare while it plays") director.Play(timeline);
        director.Prepare(timeline);
        if (change == "prepare twice") director.Prepare(timeline);
        if (change == "change it after preparing") track.CreateClip(null, 0.5, 0.1);
        director.Play(timeline);
        _host.Step(2);

        Assert.Equal(made, counted.Made);
        Assert.Equal(PlayState.Playing, director.State);
    }

    [Fact]
    public void PreparedGraph_PlaysEveryHookOnItsFirstPlay()
    {
        var director = Director(DirectorWrapMode.None, out _);
        director.Prepare((TimelineAsset)director.PlayableAsset!);
        // Preparing creates the playables but runs none of their hooks; the start hook waits for
        // Play.
        Assert.Empty(_log);

        director.Play();
        _host.StepSeconds(1);

        Assert.Equal(["a:start", "a:enter", "a:leave"], _log);
    }

    [Fact]
    public void KeptGraph_ReplaysEveryHook()
    {
        var director = Director(DirectorWrapMode.None, out _);
        director.Play();
        _host.StepSeconds(1);
        // The first run ended by itself at 0.5 s, so this play starts from Stopped. The kept graph
        // must have forgotten that its clip was entered and left, or the second set of hooks would
        // be missing.
        director.Play();
        _host.StepSeconds(1);

        Assert.Equal(["a:start", "a:enter", "a:leave", "a:start", "a:enter", "a:leave"], _log);
    }

    [Fact]
    public void ReplacedAsset_PlaysItsOwnGraph()
    {
        var director = Director(DirectorWrapMode.Hold, out _);
        director.Play();
        _host.Step(2);
        var timeline = new TimelineAsset();
        timeline.CreateTrack<TrackAsset>("Other").CreateClip(new LoggingClip(_log, "b"), 0, 0.5);
        // Cleared before the swap, so a hook of clip "a" that runs during or after it would show
        // up in the list and fail the test.
        _log.Clear();

        director.PlayableAsset = timeline;
        director.Play();
        _host.Step(2);

        Assert.Equal(["b:start", "b:enter"], _log);
    }
}
