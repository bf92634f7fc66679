/*
 * Tests the timing of the board's delayed calls and routines on two schedulers:
 * BoardScheduler.Current, and RoutineBoardScheduler, which runs its waits as routines of a
 * component. A test creates its host first, schedules work, then steps the host to just before and
 * just after the due time. The handles from Delay and Start serve to cancel work and to ask
 * whether it is still running.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Board.Control;

namespace Game.Tests.Board;

public class BoardSchedulerTests
{
    [Fact]
    public void DelayedCall_FiresOnceItsTimeHasPassed_UnlessCancelled()
    {
        using var host = new HeadlessHost();
        var scheduler = BoardScheduler.Current;
        var fired = new List<string>();
        scheduler.Delay(1f, () => fired.Add("a"));
        var b = scheduler.Delay(1f, () => fired.Add("b"));
        scheduler.Cancel(b);
        host.StepSeconds(0.9f);
        Assert.Empty(fired);
        host.StepSeconds(0.2f);
        Assert.Equal(new[] { "a" }, fired);
        scheduler.Cancel(b); // finished or cancelled: nothing
    }

    [Fact]
    public void DelayedCall_DrawsTheFrameItFiresIn_OnAHostThatLeavesStillPicturesStanding()
    {
        // With these settings the host leaves an unchanged picture standing, so a newly drawn
        // frame comes from the call that fired, even though its body is empty.
        using var host = new HeadlessHost { DrawEveryFrame = false, StillDrawInterval = 0 };
        var scheduler = BoardScheduler.Current;
        host.Step(2);
        scheduler.Delay(0.45f, () => { });
        var drawn = host.FramesDrawn;
        // 0.45 s is 27 frames at 60 a second, so 26 frames stop short of the call and 28 include
        // it.
        host.Step(26); // 0.43 s
        Assert.Equal(drawn, host.FramesDrawn);
        host.Step(2);
        Assert.Equal(drawn + 1, host.FramesDrawn);
    }

    [Fact]
    public void Routine_RunsItsFirstStepAtOnce_ThenWaitsWhatItYields_AndCanStopItself()
    {
        using var host = new HeadlessHost();
        var scheduler = BoardScheduler.Current;
        var steps = new List<int>();
        ScheduleHandle handle = default;
        IEnumerator<float> Steps()
        {
            steps.Add(1);
            yield return 0.5f;
            steps.Add(2);
            // Start runs the first step before it returns, while handle is still unset; by this
            // second step it holds the routine's own handle.
            scheduler.Cancel(handle);
            yield return 0f;
            steps.Add(3);
        }
        handle = scheduler.Start(Steps());
        Assert.Equal(new[] { 1 }, steps);
        host.StepSeconds(0.6f);
        // Gives the third step time to run, which it would do after the yield of 0 if the cancel
        // had not worked.
        host.StepSeconds(1f);
        Assert.Equal(new[] { 1, 2 }, steps);
        Assert.False(scheduler.IsRunning(handle));
    }

    [Fact]
    public void FailingStepOrCall_IsLoggedAndEndsOnlyItself()
    {
        using var host = new HeadlessHost();
        using var log = new MemoryLogSink();
        var scheduler = BoardScheduler.Current;
        var fired = new List<string>();
        IEnumerator<float> Failing()
        {
            yield return 0.5f;
            throw new InvalidOperationException("broken step");
        }
        var failing = scheduler.Start(Failing());
        scheduler.Delay(0.5f, () => throw new InvalidOperationException("broken call"));
        // Scheduled after the two failing ones for the same moment, so it shows that their
        // exceptions do not stop other work.
        scheduler.Delay(0.5f, () => fired.Add("after"));
        host.StepSeconds(0.6f);
        host.StepSeconds(1f);
        Assert.Equal(new[] { "after" }, fired);
        Assert.False(scheduler.IsRunning(failing));
        // One error for the step and one for the call; the extra second stepped above would show a
        // repeat.
        Assert.Equal(2, log.Of(LogType.Error).Count());
        Assert.Empty(log.Of(LogType.Exception));
    }
}

public class RoutineBoardSchedulerTests
{
    /// <summary>
    /// An empty component, there just to own the routines.
    /// </summary>
    private sealed class Owner : Engine.Component
    {
    }

    [Fact]
    public void Waits_RunAsRoutinesOfTheOwner()
    {
        using var host = new HeadlessHost();
        var owner = new Engine.SceneObject("play screen").AddComponent<Owner>();
        var scheduler = new RoutineBoardScheduler(owner);
        var fired = new List<string>();
        scheduler.Delay(1f, () => fired.Add("fail test"));
        var cancelled = scheduler.Delay(1f, () => fired.Add("cancelled"));
        Assert.True(scheduler.IsRunning(cancelled));
        scheduler.Cancel(cancelled);
        host.StepSeconds(0.9f);
        Assert.Empty(fired);
        host.StepSeconds(0.3f);
        Assert.Equal(new[] { "fail test" }, fired);
        Assert.False(scheduler.IsRunning(cancelled));
    }

    [Fact]
    public void PlayControl_RunsItsFailTestOnTheOwnersRoutines()
    {
        using var f = new BoardFixture();
        var owner = new Engine.SceneObject("play screen").AddComponent<Owner>();
        // Set before Start, so the fail test that the C match schedules for 1 s later goes to the
        // owner's routines.
        f.Control.Scheduler = new RoutineBoardScheduler(owner);
        f.Start("000,2,4,6.40,2:ABABCC");
        f.Match(f.At(0, 4), f.At(2, 4));
        f.Seconds(1.2f);
        Assert.Single(f.Fails);
    }
}
