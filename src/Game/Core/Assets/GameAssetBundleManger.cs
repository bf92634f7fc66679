/*
 * Keeps loaded bundles in a dictionary keyed by exact, case-sensitive name.
 * LoadAssetBundleFromStreamAsset is a routine: it answers from the dictionary when it can,
 * otherwise waits a frame, checks the name and folder, then registers a new bundle and reports it.
 * It does nothing until something runs it, as AssetRefrenceManager does. UnloadAssetBundle takes
 * the entry out again.
 */
using System.Collections;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Core.IO;
using Game.Core.Singletons;

namespace Game.Core.Assets;

/// <summary>The asset bundles loaded from the streaming folder, by name.</summary>
public sealed class GameAssetBundleManger : Singleton<GameAssetBundleManger>
{
    private readonly Dictionary<string, AssetBundle> _loadedBundle = new(StringComparer.Ordinal);

    public AssetBundle? GetAssetBundle(string bundleName) =>
        bundleName is not null && _loadedBundle.TryGetValue(bundleName, out var bundle) ? bundle : null;

    public bool IsAssetBundleLoaded(string bundleName) => bundleName is not null && _loadedBundle.ContainsKey(bundleName);

    public IEnumerator LoadAssetBundleFromStreamAsset(string bundleName, Action<bool, AssetBundle?>? callback)
    {
        // A bundle that is already loaded is reported in the routine's first step, without the
        // frame's wait.
        if (GetAssetBundle(bundleName) is { } loaded)
        {
            callback?.Invoke(true, loaded);
            yield break;
        }
        // A request to the streaming folder completes in a later frame, as a download would.
        yield return null;
        var error = CheckBundleFolder(bundleName);
        if (error is not null)
        {
            EngineLog.Error("kez==== LoadAssetBundleFromStreamAsset " + bundleName + " Failed " + error);
            callback?.Invoke(false, null);
            yield break;
        }
        var bundle = new AssetBundle(bundleName);
        // Registered before the callback runs, so the callback can already find the bundle through
        // GetAssetBundle.
        _loadedBundle[bundleName] = bundle;
        callback?.Invoke(true, bundle);
    }

    public void UnloadAssetBundle(string bundleName, bool unloadAllLoadedObjects)
    {
        EngineLog.Info("kez==== GameAssetBundleManger UnloadAssetBundle " + bundleName);
        // The entry goes before the bundle is unloaded, so lookups no longer return it. A null or
        // unknown name ends here.
        if (bundleName is null || !_loadedBundle.Remove(bundleName, out var bundle)) return;
        bundle.Unload(unloadAllLoadedObjects);
        EngineLog.Info("kez==== GameAssetBundleManger RemoveAssetBundle " + bundleName);
    }

    /// <summary>
    /// Returns null when the folder can be used, otherwise the reason for the error log. The name
    /// is checked before Path.Combine, which would drop the content path if given a rooted name.
    /// </summary>
    private static string? CheckBundleFolder(string? bundleName)
    {
        // A bundle name never leaves the streaming folder.
        if (string.IsNullOrEmpty(bundleName) || !SafeRelativePath.IsSafe(bundleName)) return "invalid bundle name";
        var folder = Path.Combine(AppPaths.ContentPath, AssetBundle.StreamingFolder, bundleName);
        return Directory.Exists(folder) ? null : "not found: " + folder;
    }
}
