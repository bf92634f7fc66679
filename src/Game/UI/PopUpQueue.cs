using Engine;

namespace Game.UI;

/// <summary>
/// Pop-ups asked for by several parts of the game, opened one at a time, highest priority first (equal
/// priorities in the order asked), each when the one before is destroyed and its delay of real time has passed.
/// </summary>
internal sealed class PopUpQueue
{
    private const float NoWait = -1f;

    private readonly List<PopUiAction> _list = new();
    private float _interval = NoWait;
    private UI_WindowBase? _current;

    public int Count => _list.Count;

    public void Add(PopUiAction entry, bool ignoreSameTag)
    {
        if (ignoreSameTag && IsTagExist(entry.Tag)) return;
        _list.Add(entry);
    }

    public bool IsTagExist(string? tag)
    {
        if (string.IsNullOrEmpty(tag)) return false;
        foreach (var e in _list)
            if (e.Tag == tag) return true;
        return false;
    }

    /// <summary>Empties the queue; a wait already running and the open pop-up stay.</summary>
    public void Clear() => _list.Clear();

    public void Update(UI_Manager manager, float unscaledDeltaTime)
    {
        if (EngineObject.Exists(_current) || _list.Count == 0 || manager.GetWindowCountInLayer(UILayers.QueueHoldPopUp) > 0) return;
        if (_interval == NoWait)
        {
            SortStably();
            _interval = _list[0].Delay;
        }
        if (_interval > 0f)
        {
            _interval -= unscaledDeltaTime;
            return;
        }
        var first = _list[0];
        if (first.CheckPopFunc != null && !first.CheckPopFunc()) return;
        _interval = NoWait;
        _list.RemoveAt(0);
        _current = first.Factory?.Invoke();
    }

    // Insertion sort: stable, allocation-free, and the queue holds a handful of entries.
    private void SortStably()
    {
        for (var i = 1; i < _list.Count; i++)
        {
            var e = _list[i];
            var j = i - 1;
            while (j >= 0 && _list[j].Priority < e.Priority)
            {
                _list[j + 1] = _list[j];
                j--;
            }
            _list[j + 1] = e;
        }
    }
}
