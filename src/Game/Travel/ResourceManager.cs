using Engine.Packages;

namespace Game.Travel;

/// <summary>
/// The travel package's loader: sets the package up, checks for updates and serves the travel code's asset
/// loads. Not the game-file loader <see cref="Game.State.ResourceManager"/>. Until the package lands every load fails.
/// </summary>
public partial class ResourceManager
{
    public const string TravelPackageName = "TravelPackage";

    /// <summary>The one loader; settable so tests can serve their own package.</summary>
    public static ResourceManager? Instance { get; set; }

    public bool Initialized { get; protected set; }

    /// <summary>Raised after an update that downloaded files.</summary>
    public event Action? OnDefaultPackageResourceUpdated;

    protected void RaiseDefaultPackageResourceUpdated() => OnDefaultPackageResourceUpdated?.Invoke();

    /// <summary>Runs <paramref name="onComplete"/> at once when initialised, else when initialisation ends.</summary>
    public virtual void SetOnInitialized(Action? onComplete)
    {
        if (Initialized) onComplete?.Invoke();
    }

    public virtual bool IsResourceInLocal(string location) => false;

    /// <summary>The stored handle of <paramref name="location"/> unless forced; otherwise a new load of a T.</summary>
    public virtual AssetHandle LoadAssetAsync<T>(string location, bool forceReload) where T : class
    {
        var handle = new FailedHandle(location);
        return handle;
    }

    public virtual void UnLoadAssetAsync(string location)
    {
    }

    public virtual void UnLoadUIAssetAsync(string location)
    {
    }

    private sealed class FailedHandle : AssetHandle
    {
        public FailedHandle(string location) : base(location) => Finish(null, "no travel package");
    }
}
