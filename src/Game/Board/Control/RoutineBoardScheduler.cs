/*
 * Runs delays and float-yielding routines on a component and hands out numbered handles to cancel
 * or query them. Start wraps the routine in Drive, which turns each yielded number into a wait and
 * removes its own entry when the routine ends. Delay is a routine with a single wait.
 */
using System.Collections;
using Engine;
using Engine.Routines;

namespace Game.Board.Control;

/// <summary>
/// The play control's waits as routines of a component (the play screen), so they stop with it. Each wait
/// allocates a little; <see cref="BoardScheduler"/> is the allocation-free default.
/// </summary>
public sealed class RoutineBoardScheduler : IBoardScheduler
{
    private readonly Component _owner;
    private readonly Dictionary<long, Routine> _routines = new();
    private long _nextId;

    public RoutineBoardScheduler(Component owner) => _owner = owner;

    public ScheduleHandle Delay(float seconds, Action action) => Start(DelayThen(seconds, action));

    public ScheduleHandle Start(IEnumerator<float> routine)
    {
        // Ids are raised before use, so the first is 1 and 0 stays free for the empty handle.
        var id = ++_nextId;
        var running = _owner.StartRoutine(Drive(routine, id));
        // A routine that finished inside StartRoutine has already run its finally block; storing
        // it now would leave an entry that nothing removes.
        if (running.IsDone) return default;
        _routines[id] = running;
        return new ScheduleHandle(id);
    }

    public void Cancel(ScheduleHandle handle)
    {
        if (_routines.Remove(handle.Id, out var routine)) _owner.StopRoutine(routine);
    }

    public bool IsRunning(ScheduleHandle handle) => _routines.TryGetValue(handle.Id, out var r) && r.IsRunning;

    private static IEnumerator<float> DelayThen(float seconds, Action action)
    {
        yield return seconds;
        action();
    }

    private IEnumerator Drive(IEnumerator<float> inner, long id)
    {
        try
        {
            // A value of zero or less yields null instead of a timed wait.
            while (inner.MoveNext())
                yield return inner.Current > 0f ? new WaitForSeconds(inner.Current) : null;
        }
        finally
        {
            _routines.Remove(id);
        }
    }
}
