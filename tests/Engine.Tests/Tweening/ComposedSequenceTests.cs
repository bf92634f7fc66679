/*
 * Runs whole sequences, with joins, inserts, delays, callbacks, nesting and loops, and compares
 * values and callback times with a timetable worked out by hand. Most tests step a TweenFixture's
 * own manager; one goes through the static Tweens entry point and a headless host instead. Steps
 * and durations are multiples of 0.125 s nearly throughout, which floats hold exactly, so times
 * can be compared for equality.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>Sequences put together the way game screens and designer data build them.</summary>
public class ComposedSequenceTests
{
    [Fact]
    public void PairSlide_SpreadsMeetsThenFires_AndCompletesOnce()
    {
        var f = new TweenFixture();
        float left = 0f, right = 4f, scale = 1f;
        // A negative start shows that the callback ran at all, since the clock never goes below 0.
        var met = -1f;
        var clock = 0f;
        var s = f.Manager.Sequence();
        // Append and Join share the slot from 0 to 0.25 s, the two inserts run from 0.25 to 0.75
        // s, and the scale tween ends at 0.875 s. The delay of 0.5 s moves the whole timetable
        // back.
        s.Append(f.Manager.To(() => left, v => left = v, -1f, 0.25f).SetEase(Ease.Linear));
        s.Join(f.Manager.To(() => right, v => right = v, 5f, 0.25f).SetEase(Ease.Linear));
        s.Insert(0.25f, f.Manager.To(() => left, v => left = v, 1.5f, 0.5f).SetEase(Ease.InSine));
        s.Insert(0.25f, f.Manager.To(() => right, v => right = v, 2.5f, 0.5f).SetEase(Ease.InSine));
        s.Insert(0.75f, f.Manager.To(() => scale, v => scale = v, 0.7f, 0.125f));
        s.InsertCallback(0.75f, () => met = clock);
        s.OnComplete(f.Note("done")).SetDelay(0.5f);

        for (var i = 0; i < 16; i++)
        {
            // The clock moves before the update, so a callback reads the time at the end of the
            // step it runs in.
            clock += TweenFixture.Step;
            f.Manager.Update(TweenFixture.Step, TweenFixture.Step);
            if (i == 5) Assert.Equal((-1f, 5f), (left, right)); // 0.75 s: the spread is done
        }
        Assert.Equal(1.25f, met); // 0.5 s delay + 0.75 s
        Assert.Equal((1.5f, 2.5f, 0.7f), (left, right, scale));
        Assert.Equal("done", f.Notes);
    }

    [Fact]
    public void Pendulum_ChainedFromCompletion_HalvesEachSwingAndRestsAtTheStart()
    {
        var f = new TweenFixture();
        var x = 0f;
        var peaks = new List<float>();
        var ended = -1f;
        var clock = 0f;

        // Plays one swing out and back, then starts the next from its completion with half the
        // distance and one cycle fewer. At 0 cycles it puts x back to 0, because the last swing
        // ends at -2.5, and notes the time.
        void Swing(float distance, int cycles)
        {
            if (cycles <= 0)
            {
                x = 0f;
                ended = clock;
                return;
            }
            f.Manager.Sequence()
                .Append(f.Manager.To(() => x, v => x = v, distance, 0.125f).SetEase(Ease.InOutSine))
                .AppendCallback(() => peaks.Add(x))
                .Append(f.Manager.To(() => x, v => x = v, -distance, 0.125f).SetEase(Ease.InOutSine))
                .OnComplete(() => Swing(distance / 2f, cycles - 1));
        }

        Swing(10f, 3);
        for (var i = 0; i < 12; i++)
        {
            clock += TweenFixture.Step;
            f.Manager.Update(TweenFixture.Step, TweenFixture.Step);
        }
        Assert.Equal([10f, 5f, 2.5f], peaks);
        // Three swings of two 0.125 s halves take 0.75 s. A frame lost between one sequence's
        // completion and the next one's start would make this later.
        Assert.Equal(0.75f, ended);
        Assert.Equal(0f, x);
    }

    [Fact]
    public void DataBuiltSequence_RealTime_NestedSlotsAndATweenAppendedLast()
    {
        using var host = new HeadlessHost(0.125f);
        // Serves here as storage for X, Y and Z; the tweens belong to the static Tweens, which the
        // host steps.
        var f = new TweenFixture();
        var order = new List<string>();

        var top = Tweens.Sequence();
        Tweens.Sequence().AppendInterval(0.1f); // an empty nested sequence: never linked, adds nothing
        top.Append(Tweens.To(() => f.X, v => f.X = v, 1f, 0.5f).SetRelative().SetEase(Ease.Linear));
        var nested = Tweens.Sequence()
            .Append(Tweens.To(() => f.Y, v => f.Y = v, 1f, 0.25f).SetEase(Ease.Linear))
            .SetEase(Ease.Linear)
            .SetDelay(0.25f);
        top.Insert(0.5f, nested); // plays over [0.75, 1.0]
        // Append goes after the latest end so far, the nested sequence's 1.0 s, so this plays from
        // 1.0 to 1.25 s.
        top.Append(Tweens.To(() => f.Z, v => f.Z = v, 1f, 0.25f).SetEase(Ease.Linear).OnStart(() => order.Add("last")));
        top.OnStart(() => order.Add("pre")).OnComplete(() => order.Add("end")).SetUpdate(true).SetAutoKill(true);

        Time.TimeScale = 0f; // real time: the game's time scale does not hold it
        // At 0.875 s X has finished, Y is halfway through its 0.25 s slot and Z has not begun;
        // three more steps reach the end at 1.25 s.
        host.Step(7);
        Assert.Equal((1f, 0.5f, 0f), (f.X, f.Y, f.Z));
        host.Step(3);
        Assert.Equal((1f, 1f, 1f), (f.X, f.Y, f.Z));
        Assert.Equal(["pre", "last", "end"], order);
        // With auto-kill set, the sequence is gone once it completes.
        Assert.False(top.IsActive);
    }

    [Fact]
    public void ThreeYoyoLoops_PlayForwardBackForward()
    {
        var f = new TweenFixture();
        var seen = new List<float>();
        // The step callback runs at the end of each 0.5 s pass, so it sees 1, then 0, then 1; an
        // odd number of yoyo passes ends at the far value.
        f.Manager.Sequence().Append(f.TweenX(1f, 0.5f)).SetLoops(3, LoopType.Yoyo).OnStepComplete(() => seen.Add(f.X));
        f.Advance(2f);
        Assert.Equal([1f, 0f, 1f], seen);
    }

    [Fact]
    public void RegularShakeBuiltFromSteps_IsOffsetFromTheStartAndSnaps()
    {
        var f = new TweenFixture();
        var p = new Vector3(100.4f, 0f, 0f);
        Vector3[] steps = [new(-8f, 0f, 0f), new(8f, 0f, 0f), Vector3.Zero];
        // The first step gives 100.4 - 8 = 92.4, which snaps to 92. The last offset is zero and
        // leads back to 100.4, which snaps to 100.
        f.Manager.ToArray(() => p, v => p = v, steps, [0.125f, 0.125f, 0.125f]).SetRelative().SetSnapping();
        f.Advance(0.125f);
        Assert.Equal(92f, p.X);
        f.Advance(0.25f);
        Assert.Equal(100f, p.X);
    }
}
