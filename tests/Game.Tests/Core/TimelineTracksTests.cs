/*
 * Pins down how time-machine jumps, haptic clips and the director's extension methods behave
 * during playback. Each test gets a fresh headless host and a director bound to an empty
 * two-second timeline; it adds tracks, calls Play, then moves the playhead with At. A jump shows
 * itself as a director time that differs from the one just set. Control values and the haptics
 * switch are reached through shared objects rather than the director, so a test sets or avoids the
 * names it depends on.
 */
using Engine;
using Engine.Devices;
using Engine.Hosting;
using Engine.Timeline;
using Game.Core.Haptics;
using Game.Core.Timeline;
using static Game.Core.Timeline.TimeMachineBehaviour;

namespace Game.Tests.Core;

public class TimelineTracksTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Two seconds cover the latest clip used here, which runs from 1.5 to 1.7. The PlayExtension
    /// tests set this to 0 so that the length comes from the clips alone.
    /// </summary>
    private readonly TimelineAsset _timeline = new() { FixedDuration = 2 };
    private readonly PlayableDirector _director;

    public TimelineTracksTests()
    {
        // The haptics switch is process-wide; settings tests may have left it off.
        VibrationHelper.SetVibrationEnable(true);
        VibrationHelper.sAmplitudesSupport_ = true;
        _director = new SceneObject("Director").AddComponent<PlayableDirector>();
        _director.PlayableAsset = _timeline;
        _director.ExtrapolationMode = DirectorWrapMode.Hold;
        // With manual updates the playhead moves only when a test moves it, so the expected times
        // can be compared exactly.
        _director.TimeUpdateMode = DirectorUpdateMode.Manual;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Evaluate runs the clips under the new time and may itself rewrite Time, so callers read the
    /// director's time afterwards to see whether a jump happened.
    /// </summary>
    private void At(double time)
    {
        _director.Time = time;
        _director.Evaluate();
    }

    /// <summary>
    /// Two markers share the label "loop" so that a jump has to choose between 0.5 and 0.8. The
    /// track is returned so that a test can change it before Play.
    /// </summary>
    private TimeMachineTrack JumpTrack(TimeMachineClip jump, double jumpStart = 1.0)
    {
        var track = _timeline.CreateTrack<TimeMachineTrack>("Machine");
        track.CreateClip(new TimeMachineClip { action = TimeMachineAction.Marker, markerLabel = "loop" }, 0.5, 0.1);
        track.CreateClip(new TimeMachineClip { action = TimeMachineAction.Marker, markerLabel = "loop" }, 0.8, 0.1);
        track.CreateClip(jump, jumpStart, 0.2);
        return track;
    }

    private static TimeMachineClip JumpToLoopUntilScoreIs3() => new()
    {
        action = TimeMachineAction.JumpToMarker,
        markerToJumpTo = "loop",
        mConditionVariableName_ = "score",
        mConditionCheckType_ = ConditionCheckType.eEqual,
        mConditionCheckValue_ = 3,
    };

    [Fact]
    public void JumpClip_RepeatsUntilTheControlValueMeetsItsCondition()
    {
        JumpTrack(JumpToLoopUntilScoreIs3());
        _director.Play();
        var manager = TimeLineManger.GetInstance()!;

        At(1.05); // never set: -1 is not 3
        Assert.Equal(0.5, _director.Time); // the earlier of the two "loop" markers
        manager.SetControlValue("score", 0);
        At(1.05);
        Assert.Equal(0.5, _director.Time);
        // Now 3 == 3 holds, the jump no longer applies, and the playhead stays where At put it.
        manager.SetControlValue("score", 3);
        At(1.05);
        Assert.Equal(1.05, _director.Time);
    }

    [Fact]
    public void JumpToTime_UsesItsTimeAndAMissingMarkerIsSkipped()
    {
        var track = _timeline.CreateTrack<TimeMachineTrack>("Machine");
        track.CreateClip(new TimeMachineClip { action = TimeMachineAction.JumpToTime, timeToJumpTo = 0.25f, mConditionVariableName_ = "x" }, 1, 0.2);
        // No clip carries the label "none", so evaluating at 1.6 finds no target and leaves the
        // time alone.
        track.CreateClip(new TimeMachineClip { action = TimeMachineAction.JumpToMarker, markerToJumpTo = "none", mConditionVariableName_ = "x" }, 1.5, 0.2);
        _director.Play();

        At(1.1);
        Assert.Equal(0.25, _director.Time, 6);
        At(1.6);
        Assert.Equal(1.6, _director.Time, 6);
        Assert.Equal("↩ 0.25", track.Clips[0].DisplayName);
    }

    [Fact]
    public void TrackNotRunInEditorMode_NeverJumps()
    {
        // The same clips jump to 0.5 in the first test; only this flag, cleared before Play, makes
        // the difference.
        JumpTrack(JumpToLoopUntilScoreIs3()).excuteInEditorMode = false;
        _director.Play();

        At(1.05);

        Assert.Equal(1.05, _director.Time);
    }

    [Fact]
    public void ControlValues_ReadMinusOneUntilSetAndChangeFromZero()
    {
        var manager = TimeLineManger.GetInstance()!;

        Assert.Equal(-1, manager.GetControlValue("fresh"));
        // The change starts from 0, not from the -1 that an unset name reads as: 0 + 2 = 2, where
        // -1 + 2 would give 1.
        manager.ChangeControlValue("fresh", 2);
        Assert.Equal(2, manager.GetControlValue("fresh"));
    }

    /// <summary>
    /// The expected value is the negated comparison, because the result means "keep jumping". For
    /// example 4 &gt; 3 passes and gives false, while 2 &gt;= 3 fails and gives true.
    /// </summary>
    [Theory]
    [InlineData(ConditionCheckType.eEqual, 3, 3, false)]
    [InlineData(ConditionCheckType.eNotEqual, 3, 3, true)]
    [InlineData(ConditionCheckType.eGreater, 4, 3, false)]
    [InlineData(ConditionCheckType.eGreaterEqual, 2, 3, true)]
    [InlineData(ConditionCheckType.eLess, 2, 3, false)]
    [InlineData(ConditionCheckType.eLessEqual, 4, 3, true)]
    [InlineData((ConditionCheckType)9, 3, 3, true)] // an unknown check never passes, so the jump always applies
    public void ConditionMet_IsTrueWhileTheComparisonFails(ConditionCheckType type, int value, int check, bool met)
    {
        TimeLineManger.GetInstance()!.SetControlValue("v", value);
        var behaviour = new TimeMachineBehaviour { mConditionVariableName_ = "v", mConditionCheckType_ = type, mConditionCheckValue_ = check };

        Assert.Equal(met, behaviour.ConditionMet());
    }

    [Fact]
    public void HapticClip_PlaysOncePerGraphStart()
    {
        var track = _timeline.CreateTrack<GameCustomTrack>("Haptics");
        // The clip covers 0.2 to 0.5, so 0.3 lies inside it and 0.0 before it.
        track.CreateClip(new GameCustomClip { mCustomContent_ = "buzz", mHapticWave_ = new HapticWave { mAndroidPattern_ = [0, 30] } }, 0.2, 0.3);
        _director.Play();

        At(0.3);
        At(0.0);
        At(0.3); // entered again after a jump back: no second buzz
        // Read before the restart, since the second Play lets the clip buzz again and raises the
        // count to 2.
        var firstRun = Engine.Devices.Haptics.RequestCount;
        _director.Stop();
        _director.Play();
        At(0.3);

        Assert.Equal(1, firstRun);
        Assert.Equal(2, Engine.Devices.Haptics.RequestCount);
        Assert.Equal(HapticKind.Pattern, Engine.Devices.Haptics.LastRequest.Kind);
        Assert.Equal("自定义事件:buzz", track.Clips[0].DisplayName);
    }

    [Fact]
    public void PlayExtension_CallsStopOnceWhenPlaybackEnds()
    {
        var stops = 0;
        _timeline.CreateTrack<TrackAsset>("Empty").CreateClip(null, 0, 0.5);
        // With no fixed duration the timeline ends with its 0.5 second clip, so the one second
        // step below runs past the end and, without a hold, playback stops.
        _timeline.FixedDuration = 0;
        _director.TimeUpdateMode = DirectorUpdateMode.GameTime;
        _director.ExtrapolationMode = DirectorWrapMode.None;

        _director.Play(() => stops++);
        _host.StepSeconds(1);
        // This run passes no callback. A callback left over from the first run would make the
        // count 2.
        _director.Play();
        _director.Stop();

        Assert.Equal(1, stops);
    }

    [Fact]
    public void PlayExtension_WithNothingToPlay_CallsStopAtOnce()
    {
        // Both calls add to this count: a null director and a timeline of zero length each report
        // the stop at once, without a host step.
        var stops = 0;
        ((PlayableDirector?)null).Play(() => stops++);
        _timeline.FixedDuration = 0;
        _director.Play(() => stops++);

        Assert.Equal(2, stops);
        Assert.Equal(PlayState.Stopped, _director.State);
    }

    [Fact]
    public void MuteTrack_KeepsTheTimeAndSilencesTheTrack()
    {
        JumpTrack(JumpToLoopUntilScoreIs3());
        _director.Play();
        // Only the time is set, with no evaluation yet. Evaluating before the mute would already
        // have jumped to 0.5.
        _director.Time = 1.05;

        Assert.True(_director.MuteTrack(0));
        Assert.Equal(1.05, _director.Time);
        _director.Evaluate();
        Assert.Equal(1.05, _director.Time);
        // A null director yields false instead of an exception.
        Assert.False(((PlayableDirector?)null).MuteTrack(0));
    }
}
