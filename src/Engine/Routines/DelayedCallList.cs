/*
 * Keeps delayed calls in the order they were queued and runs the due ones when Fire is called. A
 * call that fires or is cancelled leaves a null slot, so indexes hold while actions add or cancel
 * calls; Compact closes the gaps later. Add and Remove keep the owner's InvokeCount in step, which
 * lets Cancel and IsPending skip the search at zero.
 */
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Routines;

/// <summary>Named delayed calls of components, fired in scaled time; cancelled slots are compacted once a frame.</summary>
internal sealed class DelayedCallList(FrameClock clock)
{
    private readonly List<DelayedCall?> _calls = new(16);
    private int _holes;

    public void Add(Component owner, string name, Action action, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!EngineObject.Exists(owner)) return;
        // Negative, NaN and infinite delays count as 0, which still means a later frame because
        // Fire skips calls queued in the current one.
        var delay = float.IsFinite(delaySeconds) && delaySeconds > 0f ? delaySeconds : 0f;
        // Queued at time 10 with delay 0.5, the call fires in the first pass where Time is at
        // least 10.5.
        _calls.Add(new DelayedCall(owner, name ?? string.Empty, action, clock.Time + delay, clock.FrameCount));
        owner.InvokeCount++;
    }

    public void Cancel(Component owner, string? name)
    {
        if (owner.InvokeCount == 0) return;
        for (var i = 0; i < _calls.Count; i++)
        {
            var d = _calls[i];
            if (d == null || !ReferenceEquals(d.Owner, owner) || (name != null && d.Name != name)) continue;
            Remove(i);
        }
    }

    public bool IsPending(Component owner, string name)
    {
        if (owner.InvokeCount == 0) return false;
        for (var i = 0; i < _calls.Count; i++)
        {
            var d = _calls[i];
            if (d != null && ReferenceEquals(d.Owner, owner) && d.Name == name) return true;
        }
        return false;
    }

    /// <summary>Fires the calls that are due, never in the frame they were queued in.</summary>
    public void Fire()
    {
        var frame = clock.FrameCount;
        var now = clock.Time;
        var n = _calls.Count;
        for (var i = 0; i < n; i++)
        {
            var d = _calls[i];
            if (d == null || d.QueuedFrame == frame || d.Due > now) continue;
            // Taken out before the action runs, so the action can queue the same name again and a
            // throw cannot make it repeat.
            Remove(i);
            EngineHost.Current?.RequestDraw();
            try { d.Action(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    public void Compact()
    {
        if (_holes == 0) return;
        _calls.RemoveAll(d => d == null);
        _holes = 0;
    }

    public void Clear()
    {
        _calls.Clear();
        _holes = 0;
    }

    private void Remove(int index)
    {
        var d = _calls[index]!;
        _calls[index] = null;
        d.Owner.InvokeCount--;
        _holes++;
    }

    private sealed record DelayedCall(Component Owner, string Name, Action Action, double Due, int QueuedFrame);
}
