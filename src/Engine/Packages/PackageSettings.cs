namespace Engine.Packages;

/// <summary>How a package is initialised.</summary>
public sealed class PackageSettings
{
    public PackagePlayMode PlayMode { get; init; } = PackagePlayMode.Host;

    /// <summary>The read-only copy shipped with the program ("content/&lt;Package&gt;").</summary>
    public required string BuiltInRoot { get; init; }

    /// <summary>The writable cache ("&lt;data folder&gt;/Packages/&lt;Package&gt;"); host mode only.</summary>
    public string? CacheRoot { get; init; }

    /// <summary>The content server: an http(s) address or a folder; empty or null: none (requests fail at once).</summary>
    public string? RemoteAddress { get; init; }

    /// <summary>The built-in manifest is copied into the cache at set-up, so the cache alone can open that version.</summary>
    public bool CopyBuiltInManifest { get; init; } = true;
}
