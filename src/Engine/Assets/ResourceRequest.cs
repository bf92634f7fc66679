using System.Collections;

namespace Engine.Assets;

/// <summary>
/// A resource load that finishes on a later frame. Routines can wait on it (it is an enumerator that runs until
/// the load is done); <see cref="Completed"/> fires once, and at once for a handler added after completion.
/// </summary>
public sealed class ResourceRequest<T> : IEnumerator, IPendingResourceRequest where T : class
{
    private Action<ResourceRequest<T>>? _completed;

    internal ResourceRequest(string path, int createdFrame)
    {
        Path = path;
        CreatedFrame = createdFrame;
    }

    public string Path { get; }
    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The asset once done; null while loading and when there is none.</summary>
    public T? Asset { get; private set; }

    public event Action<ResourceRequest<T>>? Completed
    {
        add
        {
            if (value == null) return;
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    public int CreatedFrame { get; }

    void IPendingResourceRequest.Complete(ResourceSystem system)
    {
        Asset = system.Load<T>(Path);
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }

    object? IEnumerator.Current => null;
    bool IEnumerator.MoveNext() => !IsDone;
    void IEnumerator.Reset() { }
}

/// <summary>What the resource system needs of a pending request of any asset type.</summary>
internal interface IPendingResourceRequest
{
    int CreatedFrame { get; }
    void Complete(ResourceSystem system);
}
