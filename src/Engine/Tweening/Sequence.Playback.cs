/*
 * Turns each move of the sequence's play head into moves of its children. Render cuts the move
 * into spans within single cycles, ApplySpan maps a span to sequence time, and Forward or Backward
 * positions the children and runs the callbacks passed. The drawing order relies on Startup having
 * sorted the items by start. A callback may kill the sequence, so the loops that run them recheck
 * Active.
 */
namespace Engine.Tweening;

// How a sequence drives its children when its play head moves.
public sealed partial class Sequence
{
    internal override void Render(int oldCycle, float oldPos, bool callbacks, bool entering)
    {
        var d = DurationValue;
        var cycle = Cycle;
        var pos = Position;
        if (entering)
        {
            oldCycle = 0;
            oldPos = 0f;
        }
        if (cycle == oldCycle)
        {
            ApplySpan(cycle, oldPos, pos, callbacks, inclusive: entering);
            return;
        }

        // A yoyo walks its children back through the mirrored span, so only the other loop types
        // reset them at a wrap.
        var resets = LoopTypeValue != LoopType.Yoyo;
        if (cycle > oldCycle)
        {
            ApplySpan(oldCycle, oldPos, d, callbacks, inclusive: entering);
            // A huge step (endless loops of a tiny sequence) replays only the last cycles, keeping yoyo parity.
            var first = oldCycle + 1;
            // Skips an even number of cycles: going from cycle 0 to 101, first becomes 99 and
            // cycles 99 to 101 are played. Callbacks in the skipped cycles do not run.
            if (cycle - first > 2) first += (cycle - 2 - first) / 2 * 2;
            for (var c = first; c <= cycle && Active; c++)
            {
                if (resets) ResetChildren(c, toEnd: false);
                // Inclusive after a reset so that callbacks at time 0 run again; a yoyo already
                // ran them on reaching the turn.
                ApplySpan(c, 0f, c == cycle ? pos : d, callbacks, inclusive: resets);
            }
        }
        else
        {
            ApplySpan(oldCycle, oldPos, 0f, callbacks, inclusive: false);
            for (var c = oldCycle - 1; c >= cycle && Active; c--)
            {
                if (resets) ResetChildren(c, toEnd: true);
                ApplySpan(c, d, c == cycle ? pos : 0f, callbacks, inclusive: false);
            }
        }
    }

    // Sequence time inside one cycle: mirrored on a yoyo's way back, then eased; kept within the cycle.
    private float Map(int cycle, float pos)
    {
        var d = DurationValue;
        if (d <= 0f) return 0f;
        var t = pos / d;
        if (LoopTypeValue == LoopType.Yoyo && (cycle & 1) == 1) t = 1f - t;
        var e = EaseValue == Ease.Linear && Curve == null ? t : EaseAt(t);
        return Math.Clamp(e, 0f, 1f) * d;
    }

    private void ApplySpan(int cycle, float fromPos, float toPos, bool callbacks, bool inclusive)
    {
        var a = Map(cycle, fromPos);
        var b = Map(cycle, toPos);
        var childBase = CarriedCycles(cycle);
        // Direction comes from the mapped times, so a linear yoyo's odd cycle goes Backward while
        // the play head advances.
        if (b > a || (b == a && inclusive)) Forward(a, b, inclusive, callbacks, childBase);
        else if (b < a) Backward(a, b, callbacks, childBase);
    }

    private void Forward(float a, float b, bool inclusive, bool callbacks, int childBase)
    {
        for (var i = 0; i < _items.Count && Active; i++)
        {
            var item = _items[i];
            if (item.Tween == null)
            {
                // The window is (a, b], so a callback at 1 s runs once over the steps 0.9 to 1 and
                // 1 to 1.1.
                if (callbacks && (item.Start > a || (inclusive && item.Start == a)) && item.Start <= b)
                    Invoke(item.Callback);
                continue;
            }
            if (b < item.Start) continue;
            if (inclusive ? a > item.End : a >= item.End) continue;
            var child = item.Tween;
            // Set before the move, because a child's Render can read it through CarriedCycles.
            child.BaseRuns = childBase;
            child.GotoElapsed(b - item.Start, callbacks);
        }
    }

    private void Backward(float a, float b, bool callbacks, int childBase)
    {
        // Last first, so where children share a value the earliest one is written last and wins.
        for (var i = _items.Count - 1; i >= 0 && Active; i--)
        {
            var item = _items[i];
            if (item.Tween == null)
            {
                if (callbacks && item.Start < a && item.Start >= b) Invoke(item.Callback);
                continue;
            }
            var child = item.Tween;
            // A child that has not started is left alone, since moving it would trigger its
            // Startup while going backwards.
            if (a < item.Start || b > item.End || !child.StartupDone) continue;
            child.BaseRuns = childBase;
            child.GotoElapsed(MathF.Max(b - item.Start, 0f), callbacks);
        }
    }

    // At a loop wrap every started child goes back to its start (last first, so the earliest start wins), or, when
    // stepping backwards into the previous cycle, to its end (first first).
    private void ResetChildren(int cycle, bool toEnd)
    {
        var childBase = CarriedCycles(cycle);
        if (toEnd)
        {
            for (var i = 0; i < _items.Count; i++)
            {
                var child = _items[i].Tween;
                if (child == null || !child.StartupDone) continue;
                child.BaseRuns = childBase;
                child.GotoElapsed(child.FullDuration, callbacks: false);
            }
            return;
        }
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var child = _items[i].Tween;
            if (child == null || !child.StartupDone) continue;
            child.BaseRuns = childBase;
            child.ResetToStart();
        }
    }
}
