namespace Engine.Packages;

/// <summary>
/// One asynchronous load of a package asset. It finishes on a later frame; <see cref="Release"/> gives the asset
/// back to its package, which unloads it once no handle holds it.
/// </summary>
public class AssetHandle
{
    private Action<AssetHandle>? _completed;

    public AssetHandle(string location)
    {
        Location = location;
    }

    public string Location { get; }

    public bool IsDone { get; private set; }

    public bool IsValid { get; private set; } = true;

    /// <summary>The loaded asset (a text asset, a sprite atlas, ...); null until done or after a failure.</summary>
    public object? AssetObject { get; private set; }

    public string? LastError { get; private set; }

    public bool Succeeded => IsDone && AssetObject != null && LastError == null;

    /// <summary>Runs once the load is done; at once when it already is.</summary>
    public event Action<AssetHandle> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    public T? GetAsset<T>() where T : class => AssetObject as T;

    public virtual void Release()
    {
        IsValid = false;
    }

    /// <summary>Ends the load; the package (or a test's fake) calls it on the main thread.</summary>
    protected internal void Finish(object? asset, string? error)
    {
        if (IsDone) return;
        AssetObject = error == null ? asset : null;
        LastError = error ?? (asset == null ? "no asset" : null);
        IsDone = true;
        var callbacks = _completed;
        _completed = null;
        callbacks?.Invoke(this);
    }
}
