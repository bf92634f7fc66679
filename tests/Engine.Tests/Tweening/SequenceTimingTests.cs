/*
 * Checks when the children and callbacks of a sequence run, how its duration follows from them,
 * and what delays, prepends and nesting do to the times. Append places a child at the current end,
 * Join beside the last one, Insert at a given time, and Prepend pushes what is already there
 * later. Each test builds its sequence completely before it advances the TweenFixture, because a
 * started sequence takes no more children. Values are compared exactly, since the times are whole
 * numbers of fixture frames.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTimingTests
{
    // x [0,1] 0->1, y joined [0,1] 0->2, a pause to 1.5, z inserted [0.5,1] 0->1, w appended with a 0.25 delay
    // [1.75,2.75] 0->1, a callback inserted at 2 and one appended at the end (2.75).
    private static TweenFixture Build()
    {
        // The insert of z ends at 1, before the current end of 1.5, so it does not move the place
        // where w is appended. The delay of w then counts as part of its slot, which makes the end
        // 1.5 + 0.25 + 1 = 2.75.
        var f = new TweenFixture();
        f.Manager.Sequence()
            .Append(f.TweenX(1f, 1f))
            .Join(f.TweenY(2f, 1f))
            .AppendInterval(0.5f)
            .Insert(0.5f, f.TweenZ(1f, 0.5f))
            .Append(f.TweenW(1f, 1f).SetDelay(0.25f))
            .InsertCallback(2f, f.Note("mid"))
            .AppendCallback(f.Note("end"));
        return f;
    }

    [Theory]
    [InlineData(0.25f, 0.25f, 0.5f, 0f, 0f, "")]
    [InlineData(0.5f, 0.5f, 1f, 0f, 0f, "")]
    [InlineData(0.75f, 0.75f, 1.5f, 0.5f, 0f, "")]
    [InlineData(1f, 1f, 2f, 1f, 0f, "")]
    [InlineData(1.75f, 1f, 2f, 1f, 0f, "")] // the delay holds w at its start
    [InlineData(2f, 1f, 2f, 1f, 0.25f, "mid")]
    [InlineData(2.625f, 1f, 2f, 1f, 0.875f, "mid")]
    [InlineData(2.75f, 1f, 2f, 1f, 1f, "mid,end")]
    [InlineData(5f, 1f, 2f, 1f, 1f, "mid,end")]
    public void AtTime_ValuesAndCallbacksAre(float t, float x, float y, float z, float w, string notes)
    {
        var f = Build();
        f.Advance(t);
        // At 2.625 s, for example, w has run 2.625 - 1.75 = 0.875 s and the other three hold their
        // end values.
        Assert.Equal((x, y, z, w), (f.X, f.Y, f.Z, f.W));
        Assert.Equal(notes, f.Notes);
    }

    [Fact]
    public void Duration_IsComputedFromChildren()
    {
        var f = new TweenFixture();
        // The appended part ends at 1.5, but the insert at 3 ends at 3.5 and so sets the duration.
        var s = f.Manager.Sequence().Append(f.TweenX(1f, 1f)).AppendInterval(0.5f).Insert(3f, f.TweenY(1f, 0.5f));
        Assert.Equal(3.5f, s.Duration);
        // The prepended tween adds its delay as well, 0.25 + 0.25, and the interval adds 1, which
        // makes 3.5 + 0.5 + 1 = 5.
        s.Prepend(f.TweenZ(1f, 0.25f).SetDelay(0.25f)).PrependInterval(1f);
        Assert.Equal(5f, s.Duration);
    }

    // z prepended [0.5,1.5] after a 0.5 pause; x appended before them, now at [1.5,2.5]; a callback at 0 runs on the
    // first frame.
    [Theory]
    [InlineData(0.125f, 0f, 0f, "zero")]
    [InlineData(1f, 0f, 0.5f, "zero")]
    [InlineData(2f, 0.5f, 1f, "zero")]
    public void Prepend_MovesEverythingLater(float t, float x, float z, string notes)
    {
        var f = new TweenFixture();
        f.Manager.Sequence()
            .Append(f.TweenX(1f, 1f))
            .Prepend(f.TweenZ(1f, 1f))
            .PrependInterval(0.5f)
            .InsertCallback(0f, f.Note("zero"));
        f.Advance(t);
        Assert.Equal((x, z), (f.X, f.Z));
        Assert.Equal(notes, f.Notes);
    }

    [Fact]
    public void NestedSequence_KeepsItsDelayAndStartsAtItsSlot()
    {
        var f = new TweenFixture();
        // The inner delay is kept inside the slot: y waits from 0.5 to 0.75 and runs until 1.25.
        // The outer sequence completes only then.
        var inner = f.Manager.Sequence().Append(f.TweenY(1f, 0.5f)).SetDelay(0.25f);
        f.Manager.Sequence().Append(f.TweenX(1f, 0.5f)).Insert(0.5f, inner).OnComplete(f.Note("done"));

        f.Advance(0.75f);
        Assert.Equal((1f, 0f), (f.X, f.Y));
        f.Advance(0.25f);
        Assert.Equal(0.5f, f.Y);
        f.Advance(0.25f);
        Assert.Equal(1f, f.Y);
        Assert.Equal("done", f.Notes);
    }

    [Fact]
    public void LaterChildOnTheSameValue_TakesOverFromTheValueWhereItStarts()
    {
        var f = new TweenFixture();
        f.Manager.Sequence().Append(f.TweenX(1f, 0.5f)).Append(f.TweenX(3f, 0.5f));
        f.Advance(0.75f);
        // The second tween reads its start when its turn comes, so it runs from 1 to 3 and is at 2
        // half way. A start of 0 read at creation would give 1.5.
        Assert.Equal(2f, f.X);
    }

    [Fact]
    public void CallbacksOnlySequence_RunsThemOnTheFirstFrame()
    {
        var f = new TweenFixture();
        var s = f.Manager.Sequence().AppendCallback(f.Note("a")).AppendCallback(f.Note("b")).OnComplete(f.Note("done"));
        // The sequence has no length, so a single frame runs the callbacks in the order added,
        // completes it and kills it.
        f.Advance(TweenFixture.Step);
        Assert.Equal("a,b,done", f.Notes);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void OnStart_RunsAfterTheDelay_Once()
    {
        var f = new TweenFixture();
        f.Manager.Sequence().AppendInterval(1f).SetDelay(0.5f).SetLoops(2).OnStart(f.Note("start"));
        f.Advance(0.375f);
        Assert.Equal("", f.Notes);
        // By 2.375 s the second loop, which began at 1.5 s, is well under way, yet the start note
        // is not repeated.
        f.Advance(2f);
        Assert.Equal("start", f.Notes);
    }
}
