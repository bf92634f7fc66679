/*
 * Raises an event carrying a value to its listeners in the order they were added, working from a
 * copy of the list so that adding or removing one mid-raise changes only later raises; an
 * exception from one is logged and the rest still run.
 */
using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>Listeners of a widget event with a value (a toggle's state, a slider's value).</summary>
public class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];
    private Action<T>[] _snapshot = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        var count = _listeners.Count;
        if (count == 0) return;
        if (_snapshot.Length < count) _snapshot = new Action<T>[count];
        _listeners.CopyTo(_snapshot);
        for (var i = 0; i < count; i++)
        {
            var l = _snapshot[i];
            // Clearing the slot keeps the reused array from holding a removed listener alive.
            _snapshot[i] = null!;
            try { l(value); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }
}
