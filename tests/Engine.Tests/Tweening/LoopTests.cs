/*
 * Checks where looping tweens and sequences stand at given times, and when their callbacks run.
 * Restart begins each cycle from the start value, Yoyo turns round on alternate cycles, and
 * Incremental adds the previous cycles' gain. Each test sets the loops before the first Advance on
 * a TweenFixture and then compares values or the order of notes.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class LoopTests
{
    // x 0->1 over 1 s, linear.
    [Theory]
    [InlineData(LoopType.Restart, 3, 1.5f, 0.5f)]
    [InlineData(LoopType.Restart, 3, 3f, 1f)]
    [InlineData(LoopType.Yoyo, 3, 1.25f, 0.75f)]
    [InlineData(LoopType.Yoyo, 3, 2.25f, 0.25f)]
    [InlineData(LoopType.Yoyo, 3, 3f, 1f)] // forward, back, forward
    [InlineData(LoopType.Yoyo, 2, 5f, 0f)] // an even count ends back at the start
    [InlineData(LoopType.Incremental, 3, 1.5f, 1.5f)]
    [InlineData(LoopType.Incremental, 3, 9f, 3f)]
    [InlineData(LoopType.Restart, -1, 100.25f, 0.25f)]
    public void Tweener_LoopsAs(LoopType type, int loops, float t, float x)
    {
        var f = new TweenFixture();
        // At 1.25 s a yoyo is 0.25 into its way back, so x is 0.75. At 1.5 s an incremental loop
        // has 1 carried over plus 0.5. With -1 loops the tween has no last cycle and is still
        // running after 100 of them.
        f.TweenX(1f, 1f).SetLoops(loops, type);
        f.Advance(t);
        Assert.Equal(x, f.X, 5);
    }

    // x 0->1 over [0,1], then y 0->1 over [1,2]; the sequence plays twice.
    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 0.5f, 0f)]
    [InlineData(LoopType.Restart, 4f, 1f, 1f)]
    [InlineData(LoopType.Yoyo, 2.5f, 1f, 0.5f)]
    [InlineData(LoopType.Yoyo, 3.5f, 0.5f, 0f)]
    [InlineData(LoopType.Yoyo, 4f, 0f, 0f)]
    [InlineData(LoopType.Incremental, 2.5f, 1.5f, 1f)]
    [InlineData(LoopType.Incremental, 4f, 2f, 2f)]
    public void Sequence_LoopsAs(LoopType type, float t, float x, float y)
    {
        var f = new TweenFixture();
        // One cycle lasts 2 s, so 2.5 s is 0.5 into the second. Restart has put y back to 0, Yoyo
        // is running y backwards with x still at 1, and Incremental has x at 1 + 0.5 while y holds
        // 1.
        f.Manager.Sequence().Append(f.TweenX(1f, 1f)).Append(f.TweenY(1f, 1f)).SetLoops(2, type);
        f.Advance(t);
        Assert.Equal((x, y), (f.X, f.Y));
    }

    [Fact]
    public void IncrementalOuterOverIncrementalInner_CarriesEveryRun()
    {
        var f = new TweenFixture();
        var inner = f.Manager.Sequence().Append(f.TweenX(1f, 0.5f)).SetLoops(3, LoopType.Incremental);
        f.Manager.Sequence().Append(inner).SetLoops(2, LoopType.Incremental);
        // One inner run takes 3 * 0.5 = 1.5 s and adds 3 to x. At 1.75 s the second outer cycle is
        // 0.25 s old, half of an inner loop, which gives 3 + 0.5.
        f.Advance(1.75f);
        Assert.Equal(3.5f, f.X);
        f.Advance(5f);
        Assert.Equal(6f, f.X);
    }

    [Fact]
    public void StepCallbacks_RunEveryLoop_CallbacksInsideRunBothWaysOfAYoyo()
    {
        var f = new TweenFixture();
        f.Manager.Sequence()
            .AppendInterval(1f)
            .InsertCallback(0.25f, f.Note("cb"))
            .SetLoops(3, LoopType.Yoyo)
            .OnStepComplete(f.Note("step"))
            .OnComplete(f.Note("done"));
        // The callback is passed at 0.25, at 1.75 on the way back and at 2.25. The last step note
        // comes before "done".
        f.Advance(3f);
        Assert.Equal("cb,step,cb,step,cb,step,done", f.Notes);
    }

    [Fact]
    public void RestartLoops_RunCallbacksAtTimeZeroEveryCycle()
    {
        var f = new TweenFixture();
        f.Manager.Sequence().AppendCallback(f.Note("zero")).AppendInterval(0.5f).SetLoops(3);
        // Three cycles of 0.5 s end at 1.5 s, so the time left over shows that no fourth "zero"
        // follows.
        f.Advance(2f);
        Assert.Equal("zero,zero,zero", f.Notes);
    }
}
