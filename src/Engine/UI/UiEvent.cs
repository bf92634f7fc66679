using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// Listeners of a widget event (a button's click). Listeners added or removed while it is raised take effect from
/// the next raise; a throwing listener is logged and the others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];
    private Action[] _snapshot = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes one registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        var count = _listeners.Count;
        if (count == 0) return;
        if (_snapshot.Length < count) _snapshot = new Action[count];
        _listeners.CopyTo(_snapshot);
        for (var i = 0; i < count; i++)
        {
            var l = _snapshot[i];
            _snapshot[i] = null!;
            try { l(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }
}
