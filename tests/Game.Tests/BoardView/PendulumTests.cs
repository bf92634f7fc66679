/*
 * Tests the two pendulum swings of PlayTweenManager on a bare transform, one moving it sideways
 * and one turning it. Each test starts a swing and steps the headless host. SwingPeaks does this a
 * frame at a time and records where the motion turns back, so reach, order and number of swings
 * can be compared as a list. The end callbacks and the elapsed time are checked as well.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.BoardView;
using Xunit;

namespace Game.Tests.BoardView;

public sealed class PendulumTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PlayTweenManager _tweens = PlayTweenManager.Instance!;
    private readonly Transform _item = new SceneObject("Item").Transform;

    public void Dispose() => _host.Dispose();

    // Extremes of x while the swing runs, in the order they were reached.
    private List<float> SwingPeaks(Func<bool> done, float start, Func<float> read)
    {
        var peaks = new List<float>();
        var last = start;
        var direction = 0;
        // The limit of 600 frames makes a swing that never ends fail the test instead of hanging
        // it.
        for (var frame = 0; frame < 600 && !done(); frame++)
        {
            _host.Step(1);
            var x = read();
            var now = Math.Sign(x - last);
            // A peak is the last value before the direction flips. Frames without movement leave
            // the direction as it was, so a pause adds nothing, and a final swing with no turn
            // after it is not listed.
            if (now != 0 && direction != 0 && now != direction) peaks.Add(last);
            if (now != 0) direction = now;
            last = x;
        }

        return peaks;
    }

    [Fact]
    public void LockSwing_HalvesEachCycle_AndRestsAtItsStart()
    {
        var start = new Vector3(3f, 1f, 0f);
        _item.Position = start;
        var ends = 0;

        // The reach is 10, then 5, then 2.5 on either side of x = 3: 13 and -7, 8 and -2, 5.5 and
        // 0.5.
        _tweens.ShowLockItemPendulumAnimation(_item, 10f, 3, start, 0.1f, 7, () => ends++);
        // The swing is held under the given key, 7, until it ends.
        Assert.True(_tweens.mLockItemTween.ContainsKey(7));
        var peaks = SwingPeaks(() => ends > 0, start.X, () => _item.Position.X);

        // The last swing left (to 0.5) ends in the frame the item is put back.
        Assert.Equal([13f, -7f, 8f, -2f, 5.5f], peaks.Take(5).Select(p => MathF.Round(p, 2)));
        Assert.Equal(start, _item.Position);
        Assert.Equal(1, ends);
        Assert.False(_tweens.mLockItemTween.ContainsKey(7));
        // Three cycles of two 0.1 s swings, a frame between cycles.
        Assert.InRange(Engine.Time.TimeSinceStartup, 0.6f, 0.7f);
    }

    [Fact]
    public void ClearedSwings_AreForgotten_ButKeepSwinging()
    {
        var ends = 0;
        _tweens.ShowLockItemPendulumAnimation(_item, 10f, 1, Vector3.Zero, 0.1f, 1, () => ends++);

        // Clearing only empties the table; the item moves on and its end callback still comes.
        _tweens.ClearLockItemTween();
        _host.StepSeconds(0.1f);

        Assert.Empty(_tweens.mLockItemTween);
        // After one swing of 0.1 s the item is at or just short of its full reach of 10.
        Assert.InRange(_item.Position.X, 9f, 10f);
        _host.StepSeconds(0.2f);
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// Euler angles come back as 0 to 360, so a turn to the negative side must be mapped: 340
    /// becomes -20. Without this, crossing zero would look like a jump and add false peaks.
    /// </summary>
    private float SignedAngle()
    {
        var z = _item.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    [Theory]
    [InlineData(1, new[] { -20f })]
    [InlineData(3, new[] { -20f, 20f, -10f, 10f, -5f })]
    [InlineData(0, new float[0])]
    public void TravelSwing_TurnsHalfAsFarEachCycle_AndFliesAtTheLastCycle(int cycles, float[] peaks)
    {
        // The fly callback is expected once however many cycles run, but not at all with zero
        // cycles, when only the end callback comes. Hence Math.Min(cycles, 1) below.
        var flown = 0;
        var ends = 0;
        var flownBeforeEnd = false;

        _tweens.ShowTravelSpecialItemPendulumAnimation(_item, 0f, cycles, 40f, 0.1f, 1f, () =>
        {
            ends++;
            flownBeforeEnd = flown == Math.Min(cycles, 1);
        }, () => flown++);
        // An angle of 40 is split into 20 to each side, then 10, then 5. The last turn, to +5
        // after three cycles, has no turn back after it and so is missing from the expected list.
        var seen = SwingPeaks(() => ends > 0, 0f, SignedAngle);

        Assert.Equal(peaks, seen.Select(p => MathF.Round(p, 1)));
        Assert.Equal((Math.Min(cycles, 1), 1, true), (flown, ends, flownBeforeEnd));
        // Each cycle: a pause and two turns of 0.1 s.
        Assert.InRange(Engine.Time.TimeSinceStartup, 0.3f * cycles, 0.3f * cycles + 0.1f);
    }

    [Fact]
    public void TravelSwing_WaitsOneDurationBeforeTurning()
    {
        _tweens.ShowTravelSpecialItemPendulumAnimation(_item, 0f, 1, 40f, 0.1f, 1f, null, null);

        _host.StepSeconds(0.1f);

        // The first 0.1 s is the cycle's pause, so the item has not turned yet.
        Assert.Equal(0f, SignedAngle(), 3);
    }
}
