using System.Collections;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Tests.Scenes;

namespace Engine.Tests.Routines;

public sealed class RoutineTests : HostFixture
{
    private readonly List<string> _journal = [];
    private readonly Runner _runner;

    public RoutineTests() => _runner = new SceneObject("runner").AddComponent<Runner>();

    private sealed class Runner : Component
    {
        /// <summary>
        /// Stays null unless a test assigns it, so LateUpdate adds nothing to the journals of tests
        /// that don't ask for it.
        /// </summary>
        public List<string>? Journal;
        protected override void LateUpdate() => Journal?.Add("late");
    }

    /// <summary>
    /// Yields once per count and writes the end entry on the resumption after the last yield.
    /// Started at frame 0 with 2 steps it gives c0@0, c1@1, c-end@2; with 0 steps it never yields
    /// and finishes inside the start call.
    /// </summary>
    private IEnumerator Counting(string name, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            _journal.Add($"{name}{i}@{Time.FrameCount}");
            yield return null;
        }
        _journal.Add($"{name}-end@{Time.FrameCount}");
    }

    [Fact]
    public void FirstStep_RunsInsideStartRoutine_ThenOncePerFrame()
    {
        var r = _runner.StartRoutine(Counting("c", 2));
        Assert.Equal(["c0@0"], _journal);
        Host.Step();
        Assert.Equal(["c0@0", "c1@1"], _journal);
        Host.Step(2);
        Assert.Equal(["c0@0", "c1@1", "c-end@2"], _journal);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void StoppedFromInsideItsOwnStep_NeverResumes()
    {
        Routine? self = null;
        IEnumerator Body()
        {
            _journal.Add("first");
            // The yield must come before the stop: the first step runs inside StartRoutine, when
            // self is still null, and stopping null does nothing.
            yield return null;
            _runner.StopRoutine(self);
            // Stopping can't cut short a step that is already executing. It only prevents the next
            // resumption, so this entry is still written.
            _journal.Add("rest of the stopping step");
            yield return null;
            _journal.Add("never");
        }
        self = _runner.StartRoutine(Body());
        Host.Step(3);
        Assert.Equal(["first", "rest of the stopping step"], _journal);
        Assert.True(self.IsDone);
    }

    [Fact]
    public void StoppingNullOrFinished_DoesNothing()
    {
        var done = _runner.StartRoutine(Counting("d", 0));
        Assert.True(done.IsDone);
        _runner.StopRoutine(null);
        _runner.StopRoutine(done);
        var live = _runner.StartRoutine(Counting("l", 3));
        // Stops the finished handle again while another routine is live, to show that an old
        // handle does not reach a newer routine on the same component.
        _runner.StopRoutine(done);
        Host.Step();
        Assert.True(live.IsRunning);
    }

    [Fact]
    public void NestedEnumerator_RunsToItsEndThenOuterContinuesInTheSameStep()
    {
        IEnumerator Outer()
        {
            _journal.Add($"outer@{Time.FrameCount}");
            // Yields a bare enumerator rather than a started routine, so it runs as part of the
            // outer one. Its first step falls in frame 0 right after "outer", and its end in frame
            // 2 lets the outer body go on without losing a frame.
            yield return Counting("in", 2);
            _journal.Add($"outer-after@{Time.FrameCount}");
        }
        _runner.StartRoutine(Outer());
        Host.Step(3);
        Assert.Equal(["outer@0", "in0@0", "in1@1", "in-end@2", "outer-after@2"], _journal);
    }

    [Fact]
    public void YieldedRoutine_ReleasesItsWaiterInTheFrameItEnds()
    {
        // Started on its own before the outer routine exists. The outer one merely waits on the
        // handle, and still continues in frame 2, where the inner one ends.
        var inner = _runner.StartRoutine(Counting("in", 2));
        IEnumerator Outer()
        {
            yield return inner;
            _journal.Add($"outer-after@{Time.FrameCount}");
        }
        var outer = _runner.StartRoutine(Outer());
        Host.Step(3);
        Assert.Equal(["in0@0", "in1@1", "in-end@2", "outer-after@2"], _journal);
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void InnerRoutineEndedByItsOwnersDeactivation_ReleasesAWaiterOfAnotherOwner()
    {
        var other = new SceneObject("other").AddComponent<Runner>();
        var inner = other.StartRoutine(Counting("in", 10));
        IEnumerator Outer()
        {
            yield return inner;
            _journal.Add($"outer-after@{Time.FrameCount}");
        }
        var outer = _runner.StartRoutine(Outer());
        Host.Step();
        // Ends the inner routine and resumes the waiter within this call. No further step follows,
        // hence the entry with frame 1.
        other.SceneObject.SetActive(false);
        Assert.True(inner.IsDone);
        Assert.True(outer.IsDone);
        Assert.Equal("outer-after@1", _journal[^1]);
    }

    [Fact]
    public void StopAllRoutines_EndsEveryRoutineOfTheComponent()
    {
        var a = _runner.StartRoutine(Counting("a", 5));
        var b = _runner.StartRoutine(Counting("b", 5));
        _runner.StopAllRoutines();
        // Gives both routines a chance to resume. The journal keeps only the entries written
        // inside StartRoutine, before the stop.
        Host.Step();
        Assert.True(a.IsDone && b.IsDone);
        Assert.Equal(["a0@0", "b0@0"], _journal);
    }

    [Fact]
    public void WaitForEndOfFrame_ResumesAfterLateUpdateOfTheSameFrame()
    {
        // Sharing the list interleaves the LateUpdate entries with the routine's own, which is
        // what makes the order visible.
        _runner.Journal = _journal;
        IEnumerator Body()
        {
            // Moves the rest of the body out of the start call in frame 0 and into a real frame,
            // where LateUpdate follows.
            yield return null;
            _journal.Add("routine");
            yield return WaitForEndOfFrame.Instance;
            _journal.Add($"eof@{Time.FrameCount}");
            // Requested at the end of frame 1, this wait must last until the end of frame 2
            // instead of completing again in the same frame, so a second "late" comes before
            // "eof@2".
            yield return WaitForEndOfFrame.Instance;
            _journal.Add($"eof@{Time.FrameCount}");
        }
        _runner.StartRoutine(Body());
        Host.Step(2);
        Assert.Equal(["routine", "late", "eof@1", "late", "eof@2"], _journal);
    }

    [Theory]
    [InlineData(false, 1f, true)]  // scaled wait, normal speed
    [InlineData(false, 0f, false)] // scaled wait stands still at time scale 0
    [InlineData(true, 0f, true)]   // real-time wait finishes anyway
    public void TimedWaits_FollowTheirClock(bool realtime, float timeScale, bool finishes)
    {
        Time.TimeScale = timeScale;
        var done = false;
        IEnumerator Body()
        {
            yield return realtime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f);
            done = true;
        }
        _runner.StartRoutine(Body());
        // 0.4 s is short of the 0.5 s wait in all cases. The next 0.2 s makes 0.6 s, enough for
        // whichever clock is moving.
        Host.StepSeconds(0.4f);
        Assert.False(done);
        Host.StepSeconds(0.2f);
        Assert.Equal(finishes, done);
    }

    [Fact]
    public void RealtimeWait_CountsRealTimeThatPassesBetweenFrames()
    {
        Time.TimeScale = 0f;
        var done = false;
        IEnumerator Body()
        {
            yield return new WaitForSecondsRealtime(2f);
            done = true;
        }
        _runner.StartRoutine(Body());
        // Moves the real clock 2.5 s without running a frame. The single step after it must find
        // the 2 s wait expired, although scaled time stands still.
        Host.PassRealTime(2.5);
        Host.Step();
        Assert.True(done);
    }

    [Fact]
    public void WaitUntilAndWhile_ArePolledOncePerFrame()
    {
        var flag = false;
        var polls = 0;
        IEnumerator Body()
        {
            yield return new WaitUntil(() => { polls++; return flag; });
            _journal.Add("until");
            yield return new WaitWhile(() => flag);
            _journal.Add("while");
        }
        _runner.StartRoutine(Body());
        Host.Step(3);
        // Three polls for three steps: the predicate is checked by the frames, and starting the
        // routine adds no extra call.
        Assert.Equal(3, polls);
        // Raising the flag ends the first wait, but the same value holds the second one, so only
        // "until" appears. Lowering it then releases the second wait in the next step.
        flag = true;
        Host.Step();
        Assert.Equal(["until"], _journal);
        flag = false;
        Host.Step();
        Assert.Equal(["until", "while"], _journal);
    }

    private sealed class ManualOperation : AsyncOperation
    {
        /// <summary>
        /// Lets a test choose the moment of completion by calling the inherited Complete.
        /// </summary>
        public void Finish() => Complete();
    }

    [Fact]
    public void YieldedOperation_ResumesOnceItIsDone()
    {
        var op = new ManualOperation();
        var resumed = false;
        IEnumerator Body()
        {
            yield return op;
            resumed = true;
        }
        _runner.StartRoutine(Body());
        Host.Step(2);
        Assert.False(resumed);
        op.Finish();
        Host.Step();
        Assert.True(resumed);
        var late = 0;
        // A handler added after completion is called straight away, so a late subscriber doesn't
        // miss the event.
        op.Completed += _ => late++;
        Assert.Equal(1, late);
    }

    [Fact]
    public void Deactivation_EndsRoutines_DisablingTheComponentDoesNot()
    {
        var r1 = _runner.StartRoutine(Counting("x", 10));
        // Disabling the component leaves its routines running, as x1@1 in the later journal check
        // confirms. Deactivating the object ends them at once.
        _runner.Enabled = false;
        Host.Step();
        Assert.True(r1.IsRunning);

        _runner.SceneObject.SetActive(false);
        Assert.True(r1.IsDone);
        // Reactivation must not revive the ended routine. The step below would otherwise add x2 to
        // the journal.
        _runner.SceneObject.SetActive(true);
        Host.Step();
        Assert.Equal(["x0@0", "x1@1"], _journal);

        var r2 = _runner.StartRoutine(Counting("y", 10));
        EngineObject.DestroyImmediate(_runner);
        Assert.True(r2.IsDone);
    }

    [Fact]
    public void StartingOnAnInactiveObject_LogsAndReturnsAFinishedRoutine()
    {
        _runner.SceneObject.SetActive(false);
        var r = _runner.StartRoutine(Counting("z", 1));
        Assert.True(r.IsDone);
        // Not even the first step ran, though it normally executes inside StartRoutine.
        Assert.Empty(_journal);
        Assert.Single(Log.Of(LogType.Error));
    }

    [Fact]
    public void ThrowingStep_EndsOnlyThatRoutine()
    {
        IEnumerator Bad()
        {
            // Puts the throw into a host step instead of the start call, so the test covers the
            // path where other routines are waiting for their turn.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var bad = _runner.StartRoutine(Bad());
        var good = _runner.StartRoutine(Counting("g", 3));
        Host.Step(2);
        Assert.True(bad.IsDone);
        Assert.True(good.IsRunning);
        Assert.Single(Log.Of(LogType.Exception));
    }

    [Fact]
    public void ScaledDelayLoop_UpdatesTwiceAndCompletesOnTheThirdStep()
    {
        // A half-second delay counted in frame deltas of a quarter second, started during a frame.
        Host.FixedDeltaTime = 0.25f;
        // Run first so that DeltaTime already holds 0.25 when the routine reads it during the
        // start call.
        Host.Step();
        IEnumerator Delay()
        {
            var elapsed = 0f;
            while (elapsed < 0.5f)
            {
                // Elapsed is 0.25 after the start call and 0.5 after the first host step. The
                // second host step then finds the loop condition false and writes "complete"
                // without another update. Counting the start call, that is the third step.
                elapsed += Time.DeltaTime;
                _journal.Add("update");
                yield return null;
            }
            _journal.Add("complete");
        }
        _runner.StartRoutine(Delay());
        Assert.Equal(["update"], _journal);
        Host.Step();
        Assert.Equal(["update", "update"], _journal);
        Host.Step();
        Assert.Equal(["update", "update", "complete"], _journal);
    }
}
