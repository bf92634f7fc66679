/*
 * Drives TimeLinePlayControl through its start, loop and end timelines on a headless host and
 * checks the state after each step of time. Make sets the scale, fills the group list and then
 * activates the object, since the control picks its group when it wakes. From there tests call
 * PlayStart and PlayEnd and compare two separate states: Step, the control's own phase, and
 * PlayState, that of its player.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Timeline;
using Game.BoardView;
using Game.RemoteConfig;
using Xunit;
using Step = Game.BoardView.TimeLinePlayControl.PlayState;
using Game.Tests.Hosting;
using Game.Tests.RemoteConfig;

namespace Game.Tests.BoardView;

public sealed class TimelineControlTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    private static TimelineAsset Clip(string name, double seconds) => new() { Name = name, FixedDuration = seconds };

    /// <summary>
    /// A false flag leaves that timeline null, which is how tests describe a group lacking a phase.
    /// Start and end last 0.5 s and the loop 0.25 s; the time steps in the tests are chosen around
    /// these lengths.
    /// </summary>
    private static TimeLinePlayControl.AnimGroup Group(int id, bool start, bool loop, bool end) => new()
    {
        id = id,
        startAnim = start ? Clip("start" + id, 0.5) : null,
        loopAnim = loop ? Clip("loop" + id, 0.25) : null,
        endAnim = end ? Clip("end" + id, 0.5) : null,
    };

    // The control wakes when its object is first shown, as in a template.
    private TimeLinePlayControl Make(float abScale, params TimeLinePlayControl.AnimGroup[] groups)
    {
        // Scale and groups must both be ready before SetActive(true): waking chooses the group
        // from them. The object is made inactive before the component is added, so that adding it
        // does not wake it with an empty list.
        LocalAbAsset.AnimScale(abScale);
        var obj = new SceneObject("Effect");
        obj.SetActive(false);
        var control = obj.AddComponent<TimeLinePlayControl>();
        control.mlist.AddRange(groups);
        obj.SetActive(true);
        return control;
    }

    [Theory]
    [InlineData(2.7f, 2)] // truncated
    [InlineData(0f, 0)]
    [InlineData(1.99f, 1)]
    public void Group_IsChosenByTheTruncatedAbScale(float scale, int id)
    {
        var control = Make(scale, Group(0, true, true, true), Group(1, true, true, true), Group(2, true, true, true));

        // The scale is cut and not rounded, so 2.7 selects id 2 and 1.99 selects id 1. Ids equal
        // list positions here, which lets the next check index the list by id.
        Assert.Equal(id, control.curGroup.id);
        Assert.Same(control.mlist[id], control.curGroup);
        Assert.NotNull(control.Player);
    }

    [Theory]
    [InlineData(true, Step.LoopPlaying, "loop0")]
    [InlineData(false, Step.Stop, null)]
    public void Start_PlaysOnce_ThenHandsOverToTheLoop(bool hasLoop, Step after, string? playing)
    {
        var control = Make(0f, Group(0, true, hasLoop, true));

        control.PlayStart();
        Assert.Equal(Step.StartPlaying, control.CurrentState);
        Assert.Equal("start0", (control.Player!.PlayableAsset as TimelineAsset)!.Name);
        // 0.6 s passes the end of the 0.5 s start clip. With a loop the control moves on by
        // itself; without one it rests in Stop, which differs from the None reached through
        // PlayEnd.
        _game.Host.StepSeconds(0.6f);

        Assert.Equal(after, control.CurrentState);
        Assert.Equal(playing is not null, control.Player.State == PlayState.Playing);
        if (playing is not null)
        {
            // One second covers four rounds of the 0.25 s loop, so still playing proves that it
            // repeats.
            _game.Host.StepSeconds(1f);
            Assert.Equal((Step.LoopPlaying, playing), (control.CurrentState, (control.Player.PlayableAsset as TimelineAsset)!.Name));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EndWhileLooping_PlaysTheEndOnce_ElseStopsAtOnce(bool hasEnd)
    {
        var control = Make(0f, Group(0, true, true, hasEnd));
        control.PlayStart();
        // After 1 s the start clip is over and the loop is running, so PlayEnd arrives in the loop
        // phase.
        _game.Host.StepSeconds(1f);

        control.PlayEnd();

        // With an end clip the control stays busy for that clip's 0.5 s; without one it is back at
        // None before any time passes. Either way it is stopped after the next 0.6 s.
        Assert.Equal(hasEnd ? Step.EndPlaying : Step.None, control.CurrentState);
        Assert.Equal(hasEnd, control.Player!.State == PlayState.Playing);
        _game.Host.StepSeconds(0.6f);
        Assert.Equal(Step.None, control.CurrentState);
        Assert.Equal(PlayState.Stopped, control.Player.State);
    }

    [Fact]
    public void EndDuringTheStart_NeverReachesTheLoop()
    {
        var control = Make(0f, Group(0, true, true, false));
        control.PlayStart();
        // PlayEnd comes at 0.2 s of the 0.5 s start. The following second runs well past the point
        // where the loop would have begun, so a leftover handover would show up as LoopPlaying.
        _game.Host.StepSeconds(0.2f);

        control.PlayEnd();
        _game.Host.StepSeconds(1f);

        Assert.Equal((Step.None, PlayState.Stopped), (control.CurrentState, control.Player!.State));
    }

    [Theory]
    [InlineData(5f)] // no group has that id
    [InlineData(1f)] // the group has no timelines
    public void NoUsableGroup_PlaysNothing(float scale)
    {
        // Scale 5 matches no id, while scale 1 finds a group with three null timelines. Both must
        // leave PlayStart and PlayEnd without effect: state None and no asset on the player.
        var control = Make(scale, Group(0, true, true, true), Group(1, false, false, false));

        control.PlayStart();
        _game.Host.StepSeconds(1f);
        control.PlayEnd();

        Assert.Equal(Step.None, control.CurrentState);
        Assert.Null(control.Player!.PlayableAsset);
    }

    [Fact]
    public void StartBeforeTheObjectWakes_SetsItselfUp()
    {
        LocalAbAsset.AnimScale(0f);
        var obj = new SceneObject("Hidden");
        obj.SetActive(false);
        var control = obj.AddComponent<TimeLinePlayControl>();
        control.mlist.Add(Group(0, true, true, true));

        // PlayStart runs while the object is still inactive, so the control has to choose its
        // group and get its player by itself. Waking afterwards must neither cancel that start nor
        // add a second director; hence the loop state and the single component below.
        control.PlayStart();
        obj.SetActive(true);
        _game.Host.StepSeconds(0.6f);

        Assert.Equal(Step.LoopPlaying, control.CurrentState);
        Assert.Single(obj.GetComponents<PlayableDirector>());
    }
}
