using System.Collections;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Routines;

/// <summary>
/// Runs the host's routines and delayed calls: once per frame in the Routines phase, end-of-frame waits in EndOfFrame.
/// A routine never resumes in the frame phase it suspended in, so `yield return null` always means the next frame.
/// </summary>
public sealed class RoutineScheduler : IFrameSystem, IDisposable
{
    private readonly FrameClock _clock;
    private readonly List<Routine?> _routines = new(64);
    private List<Routine> _endOfFrame = new(8);
    private List<Routine> _endOfFrameSpare = new(8);
    private readonly DelayedCallList _delayedCalls;
    private readonly List<Routine> _stopping = new(8);
    private int _holes;

    public RoutineScheduler(FrameClock clock)
    {
        _clock = clock;
        _delayedCalls = new DelayedCallList(clock);
    }

    public static RoutineScheduler Require() => EngineHost.Require().RequireService<RoutineScheduler>();
    public static RoutineScheduler? Current => EngineHost.Current?.GetService<RoutineScheduler>();

    public int RunningCount => _routines.Count - _holes;

    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine(owner, body);
        if (!EngineObject.Exists(owner) || owner.Dying || !owner.SceneObject.ActiveInHierarchy)
        {
            EngineLog.Error($"Routine not started: '{owner.SceneObject?.Name}' is inactive or destroyed.");
            r.IsDone = true;
            return r;
        }
        r.Slot = _routines.Count;
        _routines.Add(r);
        owner.RoutineCount++;
        Step(r);
        return r;
    }

    public void Stop(Routine? routine)
    {
        if (routine == null || routine.IsDone) return;
        End(routine);
    }

    public void StopAll(Component owner)
    {
        if (owner.RoutineCount == 0) return;
        // End all first, so a waiter of the same owner is not resumed by its inner routine's end.
        var mark = _stopping.Count; // StopAll can nest through a released waiter
        var n = _routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (r == null || r.IsDone || !ReferenceEquals(r.Owner, owner)) continue;
            Detach(r);
            _stopping.Add(r);
        }
        for (var i = mark; i < _stopping.Count; i++) Release(_stopping[i]);
        _stopping.RemoveRange(mark, _stopping.Count - mark);
    }

    /// <summary>The owner was destroyed: its routines and delayed calls end.</summary>
    internal void OwnerGone(Component owner)
    {
        StopAll(owner);
        if (owner.InvokeCount > 0) CancelInvoke(owner, null);
    }

    public void Invoke(Component owner, string name, Action action, float delaySeconds) =>
        _delayedCalls.Add(owner, name, action, delaySeconds);

    /// <summary>Cancels the owner's delayed calls under <paramref name="name"/>, or all of them when null.</summary>
    public void CancelInvoke(Component owner, string? name) => _delayedCalls.Cancel(owner, name);

    public bool IsInvoking(Component owner, string name) => _delayedCalls.IsPending(owner, name);

    public void OnPhase(FramePhase phase)
    {
        if (phase == FramePhase.Routines)
        {
            ResumeWaiting();
            _delayedCalls.Fire();
        }
        else if (phase == FramePhase.EndOfFrame)
        {
            ResumeEndOfFrame();
            Compact();
        }
    }

    private void ResumeWaiting()
    {
        var frame = _clock.FrameCount;
        var n = _routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (r == null || r.IsDone || r.InStep || r.LastStepFrame == frame) continue;
            if (IsReady(r)) Step(r);
        }
    }

    private bool IsReady(Routine r)
    {
        switch (r.Wait)
        {
            case WaitKind.NextFrame: return true;
            case WaitKind.ScaledSeconds: return _clock.Time >= r.WaitEnd;
            case WaitKind.RealSeconds: return _clock.RealtimeSinceStartup >= r.WaitEnd;
            case WaitKind.Operation: return ((AsyncOperation)r.WaitOn!).IsDone;
            case WaitKind.Poll:
                try { return !((CustomWait)r.WaitOn!).KeepWaiting; }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                    End(r);
                    return false;
                }
            default: return false;
        }
    }

    private void ResumeEndOfFrame()
    {
        if (_endOfFrame.Count == 0) return;
        // Swap first: a routine that waits for the end of frame again gets the next frame's.
        var due = _endOfFrame;
        _endOfFrame = _endOfFrameSpare;
        _endOfFrameSpare = due;
        for (var i = 0; i < due.Count; i++)
        {
            var r = due[i];
            if (!r.IsDone && r.Wait == WaitKind.EndOfFrame) Step(r);
        }
        due.Clear();
    }

    /// <summary>Runs the routine until it suspends or ends; nested routines run in the same step.</summary>
    private void Step(Routine r)
    {
        // What a routine does when it resumes may show; the host draws that frame.
        EngineHost.Current?.RequestDraw();
        r.InStep = true;
        r.LastStepFrame = _clock.FrameCount;
        try
        {
            while (true)
            {
                var top = r.Top;
                if (top == null) { End(r); return; }
                bool moved;
                try { moved = top.MoveNext(); }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                    End(r);
                    return;
                }
                if (r.IsDone) return; // stopped from inside its own step
                if (!moved)
                {
                    r.Pop();
                    continue;
                }
                if (Suspend(r, top.Current)) return;
            }
        }
        finally { r.InStep = false; }
    }

    /// <summary>Sets up the wait for a yielded value; false when the routine goes straight on.</summary>
    private bool Suspend(Routine r, object? yielded)
    {
        r.WaitOn = null;
        switch (yielded)
        {
            case null:
                r.Wait = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                r.Wait = WaitKind.ScaledSeconds;
                r.WaitEnd = _clock.Time + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                r.Wait = WaitKind.RealSeconds;
                r.WaitEnd = _clock.RealtimeSinceStartup + w.Seconds;
                return true;
            case WaitForEndOfFrame:
                r.Wait = WaitKind.EndOfFrame;
                _endOfFrame.Add(r);
                return true;
            case CustomWait c:
                r.Wait = WaitKind.Poll;
                r.WaitOn = c;
                return true;
            case AsyncOperation op:
                r.Wait = WaitKind.Operation;
                r.WaitOn = op;
                return true;
            case Routine inner:
                if (inner.IsDone || ReferenceEquals(inner, r)) return false;
                r.Wait = WaitKind.Routine;
                r.WaitOn = inner;
                (inner.Waiters ??= new List<Routine>(1)).Add(r);
                return true;
            case IEnumerator nested:
                r.Push(nested);
                return false;
            default:
                r.Wait = WaitKind.NextFrame;
                return true;
        }
    }

    private void End(Routine r)
    {
        Detach(r);
        Release(r);
    }

    // Marks the routine finished and takes it out of the lists.
    private void Detach(Routine r)
    {
        if (r.IsDone) return;
        r.IsDone = true;
        r.ClearStack();
        r.WaitOn = null;
        if (r.Slot >= 0)
        {
            _routines[r.Slot] = null;
            r.Slot = -1;
            _holes++;
            r.Owner.RoutineCount--;
        }
    }

    // Lets routines that waited on this one carry on, in this same step.
    private void Release(Routine r)
    {
        var waiters = r.Waiters;
        if (waiters == null) return;
        r.Waiters = null;
        for (var i = 0; i < waiters.Count; i++)
        {
            var w = waiters[i];
            if (!w.IsDone && !w.InStep && w.Wait == WaitKind.Routine && ReferenceEquals(w.WaitOn, r)) Step(w);
        }
    }

    private void Compact()
    {
        if (_holes > 0)
        {
            var w = 0;
            for (var i = 0; i < _routines.Count; i++)
            {
                var r = _routines[i];
                if (r == null) continue;
                r.Slot = w;
                _routines[w++] = r;
            }
            _routines.RemoveRange(w, _routines.Count - w);
            _holes = 0;
        }
        _delayedCalls.Compact();
    }

    public void Dispose()
    {
        _routines.Clear();
        _endOfFrame.Clear();
        _endOfFrameSpare.Clear();
        _delayedCalls.Clear();
    }
}
