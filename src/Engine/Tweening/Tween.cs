using Engine.Diagnostics;

namespace Engine.Tweening;

/// <summary>
/// A tween or a sequence: timing, loops, easing, callbacks and control. Tweens are pooled: once killed (or completed
/// with auto-kill on) the object goes back to the pool and may come back as another tween, so keep a
/// <see cref="Handle"/> rather than the object when holding on to it across frames.
/// </summary>
public abstract partial class Tween
{
    internal float DurationValue;
    internal int LoopsValue = 1;
    internal LoopType LoopTypeValue;
    internal float DelayValue;
    internal bool Unscaled;
    internal bool AutoKill = true;
    internal bool Relative;
    internal bool Snapping;
    internal Ease EaseValue;
    internal AnimationCurve? Curve;
    internal float Overshoot = EaseFunctions.DefaultOvershoot;
    internal float Period;
    internal Action? OnStartAction, OnUpdateAction, OnCompleteAction, OnKillAction, OnStepCompleteAction;

    internal bool Active;
    internal bool Playing;
    internal bool Started;
    internal bool StartupDone;
    internal bool DelayDone;
    internal bool CompleteFlag;
    internal bool Entered;
    internal bool InPool;
    internal float DelayElapsed;
    internal int Cycle;
    internal float Position;
    internal Sequence? Parent;
    /// <summary>Whole runs of this tween that an incremental parent has carried forward.</summary>
    internal int BaseRuns;
    internal int Version;

    public object? Id { get; internal set; }
    public object? Target { get; internal set; }

    /// <summary>Length of one cycle in seconds (for a sequence: computed from its children).</summary>
    public float Duration => DurationValue;
    public int Loops => LoopsValue;
    public LoopType LoopType => LoopTypeValue;
    public float Delay => DelayValue;
    public bool IsUnscaled => Unscaled;

    /// <summary>Not killed yet (a pooled object that came back as another tween is active again: see <see cref="Handle"/>).</summary>
    public bool IsActive => Active;
    public bool IsPlaying => Active && Playing;
    public bool IsComplete => CompleteFlag;
    public bool IsInSequence => Parent != null;

    /// <summary>Seconds played, loops included, delay excluded.</summary>
    public float Elapsed => Cycle * DurationValue + Position;

    /// <summary>All loops; infinite for endless loops; zero-length tweens complete at once whatever their loops.</summary>
    public float FullDuration =>
        DurationValue <= 0f ? 0f : LoopsValue < 0 ? float.PositiveInfinity : DurationValue * LoopsValue;

    /// <summary>A reference that stops answering once this tween is killed, and never answers for the object's next life.</summary>
    public TweenHandle Handle => new(this, Version);

    private int LastCycle => LoopsValue < 0 ? int.MaxValue - 1 : Math.Max(LoopsValue - 1, 0);

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end (callbacks run).</summary>
    public void Kill(bool complete = false)
    {
        if (!Active) return;
        if (Parent != null)
        {
            EngineLog.Warning("A tween inside a sequence is killed with its sequence, not on its own.");
            return;
        }
        if (complete && !CompleteFlag)
        {
            Complete();
            if (!Active) return;
        }
        ForceKill();
    }

    /// <summary>Jumps to the end (the end of the current cycle for endless loops), running the callbacks passed.</summary>
    public void Complete()
    {
        if (!Active || CompleteFlag) return;
        if (Parent != null)
        {
            EngineLog.Warning("A tween inside a sequence completes with its sequence, not on its own.");
            return;
        }
        DelayDone = true;
        DelayElapsed = DelayValue;
        if (LoopsValue < 0) MoveTo(Cycle, DurationValue, callbacks: true, forceComplete: true);
        else MoveTo(LastCycle, DurationValue, callbacks: true);
        FinishIfComplete();
    }

    public void Pause() => Playing = false;

    public void Play()
    {
        if (Active && !CompleteFlag && Parent == null) Playing = true;
    }

    /// <summary>Back to the start (values too) and paused; the start delay runs again on the next play.</summary>
    public void Rewind()
    {
        if (!Active || Parent != null) return;
        Playing = false;
        ResetToStart();
    }

    /// <summary>Back to the start and playing.</summary>
    public void Restart()
    {
        if (!Active || Parent != null) return;
        ResetToStart();
        Playing = true;
    }

    internal void ResetToStart()
    {
        DelayDone = false;
        DelayElapsed = 0f;
        if (StartupDone && (Cycle != 0 || Position != 0f || CompleteFlag)) MoveTo(0, 0f, callbacks: false);
        Cycle = 0;
        Position = 0f;
        CompleteFlag = false;
        Entered = false;
    }

    internal void ForceKill()
    {
        if (!Active) return;
        Active = false;
        Playing = false;
        OnKilled();
        Invoke(OnKillAction);
    }

    /// <summary>Resolves start and end values the first time the tween is rendered.</summary>
    internal virtual void Startup() { }

    /// <summary>Applies the state at (Cycle, Position), coming from (oldCycle, oldPos).</summary>
    internal abstract void Render(int oldCycle, float oldPos, bool callbacks, bool entering);

    internal virtual void OnRelativeChanged() { }

    internal virtual void OnKilled() { }

    /// <summary>Clears every setting and reference before the object goes back to the pool.</summary>
    internal virtual void ResetForPool()
    {
        DurationValue = 0f;
        LoopsValue = 1;
        LoopTypeValue = LoopType.Restart;
        DelayValue = 0f;
        Unscaled = false;
        AutoKill = true;
        Relative = false;
        Snapping = false;
        EaseValue = EaseFunctions.DefaultEase;
        Curve = null;
        Overshoot = EaseFunctions.DefaultOvershoot;
        Period = 0f;
        OnStartAction = OnUpdateAction = OnCompleteAction = OnKillAction = OnStepCompleteAction = null;
        Active = Playing = Started = StartupDone = DelayDone = CompleteFlag = Entered = false;
        DelayElapsed = 0f;
        Cycle = 0;
        Position = 0f;
        Parent = null;
        BaseRuns = 0;
        Id = null;
        Target = null;
        Version++;
    }

    /// <summary>Makes a fresh (or recycled) object a live, playing tween.</summary>
    internal void Activate(float duration)
    {
        InPool = false;
        Active = true;
        Playing = true;
        DurationValue = SanitizeSeconds(duration, "duration");
    }

    internal static float SanitizeSeconds(float seconds, string what)
    {
        if (float.IsFinite(seconds) && seconds >= 0f) return seconds;
        EngineLog.Warning($"Tween {what} {seconds} is not a usable time; using 0.");
        return 0f;
    }

    internal static void Invoke(Action? action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { EngineLog.Exception(e); }
    }
}
