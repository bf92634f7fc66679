namespace Engine.Packages;

/// <summary>Where a package reads from. Editor simulation is served as offline: there is no editor build here.</summary>
public enum PackagePlayMode
{
    EditorSimulate = 0,
    /// <summary>The built-in copy only.</summary>
    Offline = 1,
    /// <summary>The built-in copy, the cache and the remote.</summary>
    Host = 2,
}
