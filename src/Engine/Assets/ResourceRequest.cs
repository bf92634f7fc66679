using Engine.Routines;

namespace Engine.Assets;

/// <summary>
/// A resource load that finishes on a later frame; a routine can yield it. <see cref="AsyncOperation.Completed"/>
/// fires once (at once for a handler added after completion); <see cref="Asset"/> is set before it fires.
/// </summary>
public sealed class ResourceRequest<T> : AsyncOperation, IPendingResourceRequest where T : class
{
    private readonly int _createdFrame;

    internal ResourceRequest(string path, int createdFrame)
    {
        Path = path;
        _createdFrame = createdFrame;
    }

    public string Path { get; }

    /// <summary>The asset once done; null while loading and when there is none.</summary>
    public T? Asset { get; private set; }

    int IPendingResourceRequest.CreatedFrame => _createdFrame;

    void IPendingResourceRequest.Complete(ResourceSystem system)
    {
        Asset = system.Load<T>(Path);
        Complete();
    }
}

/// <summary>What the resource system needs of a pending request of any asset type.</summary>
internal interface IPendingResourceRequest
{
    int CreatedFrame { get; }
    void Complete(ResourceSystem system);
}
