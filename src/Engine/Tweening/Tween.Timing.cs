namespace Engine.Tweening;

// The play head: (cycle, position in the cycle), advanced by frames or set by a parent sequence.
public abstract partial class Tween
{
    /// <summary>Advances a top-level tween by <paramref name="dt"/> seconds of its own clock.</summary>
    internal void Update(float dt)
    {
        if (!Active || !Playing) return;
        if (!DelayDone)
        {
            DelayElapsed += dt;
            if (DelayElapsed < DelayValue) return;
            dt = DelayElapsed - DelayValue;
            DelayElapsed = DelayValue;
            DelayDone = true;
        }
        else if (dt <= 0f && Started) return;

        Advance(dt, out var cycle, out var pos);
        MoveTo(cycle, pos, callbacks: true);
        FinishIfComplete();
    }

    private void FinishIfComplete()
    {
        if (!Active || !CompleteFlag) return;
        if (AutoKill) ForceKill();
        else Playing = false;
    }

    /// <summary>Puts a tween driven by its sequence at <paramref name="elapsed"/> seconds of its own time.</summary>
    internal void GotoElapsed(float elapsed, bool callbacks)
    {
        Split(elapsed, out var cycle, out var pos);
        MoveTo(cycle, pos, callbacks);
    }

    private void Split(float elapsed, out int cycle, out float pos)
    {
        var d = DurationValue;
        if (d <= 0f) { cycle = 0; pos = 0f; return; }
        if (LoopsValue >= 0 && elapsed >= d * LoopsValue) { cycle = LastCycle; pos = d; return; }
        if (elapsed <= 0f) { cycle = 0; pos = 0f; return; }
        cycle = (int)(elapsed / d);
        pos = Math.Clamp(elapsed - cycle * d, 0f, d);
        if (LoopsValue >= 0 && cycle > LastCycle) { cycle = LastCycle; pos = d; }
    }

    private void Advance(float dt, out int cycle, out float pos)
    {
        var d = DurationValue;
        if (d <= 0f) { cycle = 0; pos = 0f; return; }
        cycle = Cycle;
        pos = Position + dt;
        if (pos < d) return;
        var k = (long)(pos / d);
        var next = cycle + k;
        if (next > LastCycle)
        {
            cycle = LastCycle;
            pos = d;
            return;
        }
        cycle = (int)next;
        pos = Math.Clamp(pos - k * d, 0f, d);
    }

    private bool IsEndState(int cycle, float pos) =>
        DurationValue <= 0f || (LoopsValue >= 0 && cycle >= LastCycle && pos >= DurationValue);

    /// <summary>Moves the play head to (cycle, position), renders, and fires the callbacks passed on the way.</summary>
    internal void MoveTo(int cycle, float pos, bool callbacks, bool forceComplete = false)
    {
        if (!StartupDone)
        {
            StartupDone = true;
            Startup();
        }
        if (callbacks && !Started)
        {
            Started = true;
            Invoke(OnStartAction);
            if (!Active) return;
        }
        var oldCycle = Cycle;
        var oldPos = Position;
        var wasComplete = CompleteFlag;
        var entering = !Entered;
        Entered = true;
        Cycle = cycle;
        Position = pos;
        CompleteFlag = forceComplete || IsEndState(cycle, pos);
        Render(oldCycle, oldPos, callbacks, entering);
        if (!callbacks || !Active) return;

        Invoke(OnUpdateAction);
        if (OnStepCompleteAction != null)
        {
            var steps = cycle > oldCycle ? Math.Min(cycle - oldCycle, 64) : 0;
            if (CompleteFlag && !wasComplete) steps++;
            for (var i = 0; i < steps && Active; i++) Invoke(OnStepCompleteAction);
        }
        if (CompleteFlag && !wasComplete && Active) Invoke(OnCompleteAction);
    }

    /// <summary>The eased fraction of one cycle at normalised time t.</summary>
    internal float EaseAt(float t) =>
        Curve != null ? Curve.EvaluateEase(t) : EaseFunctions.Evaluate(EaseValue, t, Overshoot, Period);

    /// <summary>Normalised, eased time of the current cycle, mirrored on the way back of a yoyo.</summary>
    internal float CurrentEasedFraction()
    {
        var d = DurationValue;
        var t = d <= 0f ? 1f : Position / d;
        if (LoopTypeValue == LoopType.Yoyo && (Cycle & 1) == 1) t = 1f - t;
        return EaseAt(t);
    }

    /// <summary>How many cycles' worth of change one whole run of this tween leaves behind.</summary>
    internal int NetRunFactor => LoopTypeValue switch
    {
        LoopType.Yoyo => Math.Max(LoopsValue, 1) % 2,
        LoopType.Incremental => Math.Max(LoopsValue, 1),
        _ => 1,
    };

    /// <summary>Cycles of change carried into <paramref name="cycle"/> by incremental loops here and in parents.</summary>
    internal int CarriedCycles(int cycle) =>
        BaseRuns * NetRunFactor + (LoopTypeValue == LoopType.Incremental ? cycle : 0);
}
