using System.Collections;
using Engine;
using Engine.Routines;

namespace Game.Travel;

/// <summary>
/// The stage cell's running routines, one per slot. The map binds a cell before the list shows it, while its object
/// is still hidden: a routine asked for then starts when the cell is enabled.
/// </summary>
public sealed class StageCellRoutines
{
    public enum Slot
    {
        CollectionIcon,
        Line,
        Cloud,
        // The completing or unlocking stage and the chest's wait: a reused cell must not play them for its new level.
        Stage,
        Chest,
    }

    private const int SlotCount = 5;
    private readonly Component _owner;
    private readonly Routine?[] _running = new Routine?[SlotCount];
    private readonly IEnumerator?[] _pending = new IEnumerator?[SlotCount];

    public StageCellRoutines(Component owner) => _owner = owner;

    /// <summary>Starts <paramref name="body"/> in the slot now, or when the cell is enabled; what ran there before stops.</summary>
    public void Start(Slot slot, IEnumerator body)
    {
        Stop(slot);
        if (_owner.SceneObject.ActiveInHierarchy) _running[(int)slot] = _owner.StartRoutine(body);
        else _pending[(int)slot] = body;
    }

    /// <summary>Starts what waited for the cell to show.</summary>
    public void StartPending()
    {
        for (var i = 0; i < SlotCount; i++)
        {
            if (_pending[i] is not { } body) continue;
            _pending[i] = null;
            _running[i] = _owner.StartRoutine(body);
        }
    }

    /// <summary>The slot's routine is waiting to start or still running.</summary>
    public bool IsActive(Slot slot) => _pending[(int)slot] is not null || _running[(int)slot] is { IsRunning: true };

    public void Stop(Slot slot)
    {
        var i = (int)slot;
        _pending[i] = null;
        if (_running[i] is { } routine && routine.IsRunning) _owner.StopRoutine(routine);
        _running[i] = null;
    }

    public void StopAll()
    {
        for (var i = 0; i < SlotCount; i++) Stop((Slot)i);
    }
}
