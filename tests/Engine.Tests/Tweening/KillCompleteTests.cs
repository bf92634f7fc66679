/*
 * Covers the ways a tween or sequence stops, and what that does to its value, its callbacks and
 * its active state. Most tests advance a TweenFixture part of the way, stop or rewind the tween,
 * and then advance again to see that nothing more happens or that it resumes correctly. The order
 * of callbacks is read from the fixture's Notes, a comma-separated list. Auto-kill is on by
 * default, so tests that use a tween after its end turn it off first.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class KillCompleteTests
{
    public enum Stop { Kill, KillComplete, Complete, CompleteKeepAlive }

    // x 0->1 over 1 s, stopped half way.
    [Theory]
    [InlineData(Stop.Kill, 0.5f, "kill", false)]
    [InlineData(Stop.KillComplete, 1f, "complete,kill", false)]
    [InlineData(Stop.Complete, 1f, "complete,kill", false)] // auto-kill on by default
    [InlineData(Stop.CompleteKeepAlive, 1f, "complete", true)]
    public void StoppingHalfWay_RunsTheseCallbacks(Stop stop, float x, string notes, bool stillActive)
    {
        var f = new TweenFixture();
        var t = f.TweenX(1f, 1f).OnComplete(f.Note("complete")).OnKill(f.Note("kill"));
        if (stop == Stop.CompleteKeepAlive) t.SetAutoKill(false);
        f.Advance(0.5f);

        // The last branch serves both Complete and CompleteKeepAlive, which differ only in the
        // auto-kill setting made above.
        if (stop == Stop.Kill) t.Kill();
        else if (stop == Stop.KillComplete) t.Kill(complete: true);
        else t.Complete();
        // A further second would expose a stopped tween that still moved x or ran its callbacks
        // again.
        f.Advance(1f);

        Assert.Equal(x, f.X);
        Assert.Equal(notes, f.Notes);
        Assert.Equal(stillActive, t.IsActive);
        Assert.False(t.IsPlaying);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "cb,done")]
    public void KillingASequence_RunsPassedCallbacksOnlyWhenCompleting(bool complete, string notes)
    {
        var f = new TweenFixture();
        var s = f.Manager.Sequence().Append(f.TweenX(1f, 1f)).InsertCallback(0.75f, f.Note("cb")).OnComplete(f.Note("done"));
        f.Advance(0.5f);
        // At 0.5 s the callback at 0.75 s still lies ahead. Completing passes over it, so "cb"
        // comes before "done", while a plain kill leaves x at 0.5 and runs neither.
        s.Kill(complete);
        Assert.Equal(complete ? 1f : 0.5f, f.X);
        Assert.Equal(notes, f.Notes);
    }

    [Fact]
    public void NaturalEnd_CompletesThenKills()
    {
        var f = new TweenFixture();
        var t = f.TweenX(1f, 0.5f).OnComplete(f.Note("complete")).OnKill(f.Note("kill"));
        f.Advance(1f);
        Assert.Equal("complete,kill", f.Notes);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void KilledTween_IsRecycled_AndItsOldHandleStopsAnswering()
    {
        var f = new TweenFixture();
        var first = f.TweenX(1f, 1f);
        var handle = first.Handle;
        first.Kill();
        // A frame runs after the kill, and the next tween made is then the same object taken back
        // into use.
        f.Advance(TweenFixture.Step);

        var second = f.TweenY(1f, 1f);
        Assert.Same(first, second);
        Assert.False(handle.IsActive);
        // The handle belongs to the object's earlier use, so killing through it must not end the
        // tween that now occupies the same object.
        handle.Kill();
        Assert.True(second.IsActive);
    }

    [Fact]
    public void KillFromInsideItsOwnCallback_IsSafe()
    {
        var f = new TweenFixture();
        Sequence? s = null;
        // The lambda captures s before the assignment is done, hence the null start value. The
        // callback runs during Advance, when s is already set.
        s = f.Manager.Sequence().Append(f.TweenX(1f, 1f)).InsertCallback(0.5f, () => s!.Kill()).OnKill(f.Note("kill"));
        f.Advance(2f);
        Assert.Equal(0.5f, f.X);
        Assert.Equal("kill", f.Notes);
    }

    [Fact]
    public void PauseAndPlay_HoldAndResume_RewindAndRestartGoBack()
    {
        var f = new TweenFixture();
        // Without this the tween would be killed at its end, and IsComplete could not be read from
        // a live tween below.
        var t = f.TweenX(1f, 1f).SetAutoKill(false);
        f.Advance(0.25f);
        t.Pause();
        f.Advance(0.5f);
        Assert.Equal(0.25f, f.X);
        t.Play();
        f.Advance(0.25f);
        // Elapsed counts 0.25 + 0.25 and leaves out the 0.5 s spent paused.
        Assert.Equal(0.5f, t.Elapsed);

        t.Rewind();
        // Rewind restores the value and leaves the tween stopped. Restart below sets it going
        // without a Play call.
        Assert.Equal((0f, false), (f.X, t.IsPlaying));
        t.Restart();
        f.Advance(1f);
        Assert.Equal((1f, true), (f.X, t.IsComplete));
    }

    [Fact]
    public void RewindingASequence_PutsEveryStartedChildBack_AndReplays()
    {
        var f = new TweenFixture();
        var s = f.Manager.Sequence().Append(f.TweenX(1f, 1f)).Append(f.TweenY(1f, 1f)).InsertCallback(0f, f.Note("zero"));
        f.Advance(1.5f);
        // At 1.5 s x has finished and y is half way, so both have something to restore. "zero" was
        // noted once in the first run and is noted again only on the replay after Play.
        s.Rewind();
        Assert.Equal((0f, 0f), (f.X, f.Y));
        s.Play();
        f.Advance(1.5f);
        Assert.Equal((1f, 0.5f, "zero,zero"), (f.X, f.Y, f.Notes));
    }
}
