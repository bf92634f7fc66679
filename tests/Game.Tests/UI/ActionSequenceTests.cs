/*
 * Checks how ActionSequence joins its items into one tween, where it places them and when its
 * callbacks run. A test reads the Duration or Loops of the returned tween, or steps the host and
 * reads the target's position. MoveX(10f) is linear, takes one second and starts from 0, so x is
 * ten times the seconds played.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.UI.Actions;

namespace Game.Tests.UI;

public class ActionSequenceTests
{
    [Theory]
    [InlineData(false, 0f, 2f)] // appended after the first move
    [InlineData(true, 0f, 1f)] // inserted beside it
    [InlineData(true, 1.5f, 2.5f)] // inserted past the end lengthens the sequence
    public void SecondMove_AppendedOrInserted_SetsTheLength(bool parallel, float at, float length)
    {
        using var f = new ActionFixture();
        // The scale keeps its default duration, one second by these lengths: appended 1 + 1 = 2,
        // beside the move the longer of 1 and 1, and inserted at 1.5 it ends at 2.5.
        var scale = new ActionScale { scale_ = new Vector3(2f), relative_ = false, isParallel_ = parallel, parallelTime_ = at };

        var tween = f.Run(ActionFixture.Seq(ActionFixture.MoveX(10f), scale));

        Assert.Equal(length, tween!.Duration, 3);
    }

    [Fact]
    public void NestedParallelSequence_StartsHalfASecondIn_WhateverStandsBefore()
    {
        using var f = new ActionFixture();
        var nested = ActionFixture.Seq(ActionFixture.MoveX(10f));
        nested.isParallel_ = true;
        nested.parallelTime_ = 0.5f;
        // The nested start is counted from the beginning of the parent, not from the end of the
        // pause. At 0.75 seconds the move has run for 0.25, giving 2.5; placed after the pause it
        // would still be at 0.
        f.Run(ActionFixture.Seq(ActionFixture.Pause(2f), nested));

        f.Seconds(0.5f);
        Assert.Equal(0f, f.X, 2);
        f.Seconds(0.25f);
        Assert.Equal(2.5f, f.X, 1);
    }

    [Fact]
    public void EmptyTopLevelSequence_PlaysATenthOfASecond_ThenCallsItsEnd()
    {
        using var f = new ActionFixture();
        var calls = new List<string>();

        f.Run(ActionFixture.Seq(), pre: () => calls.Add("pre"), end: () => calls.Add("end"));
        f.Seconds(0.05f);
        Assert.Equal(["pre"], calls);
        // 0.05 + 0.07 = 0.12 seconds, just past the tenth of a second that an empty sequence
        // lasts.
        f.Seconds(0.07f);

        Assert.Equal(["pre", "end"], calls);
    }

    [Fact]
    public void EmptyNestedSequence_AddsNothingToItsParent()
    {
        using var f = new ActionFixture();
        var empty = ActionFixture.Seq();
        empty.isParallel_ = true;
        empty.parallelTime_ = 3f;

        // Had the empty sequence been inserted at its 3 seconds, the parent would be longer than
        // the one-second pause.
        var tween = f.Run(ActionFixture.Seq(ActionFixture.Pause(1f), empty));

        Assert.Equal(1f, tween!.Duration, 3);
    }

    [Fact]
    public void NoTarget_BuildsNothing_AndCallsNoCallback()
    {
        using var f = new ActionFixture();
        var called = false;

        // Called on the sequence itself, since f.Run would pass the fixture's target. The time
        // stepped afterwards exceeds the move's second, so a late callback would show as well.
        var tween = ActionFixture.Seq(ActionFixture.MoveX(1f)).Run(null, null, () => called = true, () => called = true);
        f.Seconds(1.5f);

        Assert.Null(tween);
        Assert.False(called);
    }

    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(1.25f, 7.5f)] // second loop runs back
    [InlineData(2.25f, 2.5f)] // third runs forward again
    [InlineData(3.5f, 10f)] // and stops at the end
    public void ThreeYoyoLoops_PlayForwardBackForward(float t, float x)
    {
        using var f = new ActionFixture();
        var seq = ActionFixture.Seq(ActionFixture.MoveX(10f));
        seq.loopTime_ = 3;
        // At 1.25 seconds the second loop has come back a quarter of the way, 10 - 2.5 = 7.5. The
        // third loop runs forward, so after 3 seconds x rests at 10 and not at 0.
        seq.loopType_ = LoopType.Yoyo;

        var loops = f.Run(seq)!.Loops;
        f.Seconds(t);

        Assert.Equal(3, loops);
        Assert.Equal(x, f.X, 1);
    }

    [Fact]
    public void OneLoop_SetsNoLoop()
    {
        using var f = new ActionFixture();
        var tween = f.Run(ActionFixture.Seq(ActionFixture.MoveX(10f)));
        Assert.Equal(1, tween!.Loops);
        Assert.Equal(LoopType.Restart, tween.LoopType);
    }

    [Fact]
    public void LastAppendTween_PlaysAfterEverythingElse()
    {
        using var f = new ActionFixture();
        var y = 0f;
        var last = Tweens.To(() => y, v => y = v, 1f, 0.5f).SetEase(Ease.Linear);

        // The first move ends at 1 second and the inserted one at 0.25 + 0.5 = 0.75, so the last
        // tween starts at 1 and ends at 1.5. At 0.9 it has not begun; at 1.25 it is halfway.
        var tween = f.Run(ActionFixture.Seq(ActionFixture.MoveX(10f), ActionFixture.MoveX(0f, 0.5f, parallel: true, at: 0.25f)), last);
        f.Seconds(0.9f);
        Assert.Equal(0f, y);
        f.Seconds(0.35f);

        Assert.Equal(1.5f, tween!.Duration, 3);
        Assert.Equal(0.5f, y, 1);
    }

    [Fact]
    public void TopLevelSequence_IgnoresTheTimeScale_UnlessTold()
    {
        using var f = new ActionFixture();
        f.Host.Clock.TimeScale = 0f;
        // The scaled sequence gets its own object, because two moves on the same target would
        // overwrite each other's position.
        var other = SceneObject.CreateUI("Other", null);
        var scaled = ActionFixture.Seq(ActionFixture.MoveX(10f));
        scaled.ignoreTimeScale_ = false;

        f.Run(ActionFixture.Seq(ActionFixture.MoveX(10f)));
        scaled.Run(other, null, null, null);
        f.Seconds(0.5f);

        Assert.Equal(5f, f.X, 1);
        Assert.Equal(0f, other.Transform.LocalPosition.X);
    }
}
