using Engine.Diagnostics;

namespace Engine.Routines;

/// <summary>Work that finishes on a later frame. A routine that yields it resumes once it is done.</summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;
    private float _progress;

    public bool IsDone { get; private set; }

    /// <summary>0..1; 1 once done.</summary>
    public float Progress => IsDone ? 1f : _progress;

    /// <summary>A handler added after completion is called at once.</summary>
    public event Action<AsyncOperation>? Completed
    {
        add
        {
            if (value == null) return;
            if (IsDone) Listeners.Raise(value, this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    protected internal void SetProgress(float progress) => _progress = Math.Clamp(progress, 0f, 1f);

    /// <summary>Marks the operation done and tells the listeners; later calls do nothing.</summary>
    protected internal void Complete()
    {
        if (IsDone) return;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        Listeners.Raise(handlers, this);
    }
}
