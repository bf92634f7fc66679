using System.Security.Cryptography;
using Engine.Diagnostics;

namespace Engine.Packages;

public sealed partial class AssetPackage
{
    internal const string TempSuffix = ".tmp";

    // Cached files whose size and hash were checked this run; a failing one is deleted and counts as missing.
    private readonly HashSet<string> _verified = new(StringComparer.Ordinal);

    private IEnumerable<string> LocalFolders()
    {
        yield return BuiltInRoot;
        if (CacheRoot is { } cache) yield return cache;
    }

    /// <summary>The file is in the built-in copy (as shipped, by size) or verified in the cache.</summary>
    internal bool IsLocal(PackageFile file) => LocalPath(file) != null;

    /// <summary>Where the file can be read, or null when it must be downloaded.</summary>
    internal string? LocalPath(PackageFile file)
    {
        var builtIn = Path.Combine(BuiltInRoot, file.Name);
        var info = new FileInfo(builtIn);
        if (info.Exists && info.Length == file.Size) return builtIn;
        if (CacheRoot is not { } cache) return null;
        var cached = Path.Combine(cache, file.Name);
        if (_verified.Contains(file.Name)) return cached;
        if (!File.Exists(cached)) return null;
        if (Matches(cached, file))
        {
            _verified.Add(file.Name);
            return cached;
        }
        EngineLog.Warning($"Package {Name}: cached file {file.Name} fails its size or hash; it will be fetched again.");
        TryDelete(cached);
        return null;
    }

    /// <summary>A file just written and checked by the downloader.</summary>
    internal void MarkVerified(string name) => _verified.Add(name);

    internal static bool Matches(string path, PackageFile file)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length != file.Size) return false;
            return Convert.ToHexStringLower(SHA256.HashData(stream)) == file.Sha256;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Writes under a temporary name, then moves it over in one step.</summary>
    internal static void WriteAtomically(string path, byte[] bytes)
    {
        var temp = path + "." + Guid.NewGuid().ToString("N")[..8] + TempSuffix;
        try
        {
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            TryDelete(temp);
        }
    }

    internal static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("Cannot delete " + path + ": " + e.Message);
        }
    }

    /// <summary>True when some file of the asset at <paramref name="location"/> must be downloaded; throws without a manifest or for an unknown location.</summary>
    public bool IsNeedDownloadFromRemote(string location)
    {
        var manifest = ActiveManifest ?? throw new InvalidOperationException($"Package {Name} has no manifest.");
        if (!manifest.TryGetAsset(location, out var asset)) throw new ArgumentException($"Package {Name} has no asset {location}.");
        foreach (var name in asset.Files)
            if (!manifest.TryGetFile(name, out var file) || !IsLocal(file)) return true;
        return false;
    }
}
