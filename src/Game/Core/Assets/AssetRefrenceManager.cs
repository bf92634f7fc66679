/*
 * Turns a GUID into its map row, then loads the asset by packaged path or by key inside a bundle.
 * GetConent answers immediately and needs the bundle to be loaded already, while the
 * GetContentAsync forms load it on demand. LoadFromBundle is the shared bundle step, used by the
 * callback form here and by AssetRefrenceAsyncOperation. Awake installs the packaged map, and
 * SetAssetRefrenceMap can swap in another one.
 */
using System.Collections;
using Engine.Assets;
using Engine.Diagnostics;
using Game.Core.Singletons;

namespace Game.Core.Assets;

/// <summary>Resolves typed references through the reference map to packaged resources or bundle assets.</summary>
public sealed class AssetRefrenceManager : Singleton<AssetRefrenceManager>
{
    private AssetRefrenceMap? _assetRefrenceMap;

    protected override void Awake() => SetAssetRefrenceMap(AssetRefrenceMap.GetAssetRefrenceMap());

    public void SetAssetRefrenceMap(AssetRefrenceMap? map)
    {
        // Passing the current map again returns before Init, so its lookup is not rebuilt. A null
        // map is accepted and makes each GUID unknown.
        if (ReferenceEquals(map, _assetRefrenceMap)) return;
        _assetRefrenceMap = map;
        map?.Init();
    }

    public AssetRefrenceMap? GetAssetRefrenceMap() => _assetRefrenceMap;

    public AssetRefrenceData? GetRefData(string? guid) => _assetRefrenceMap?.GetAssetRefrenceData(guid);

    public T? GetConent<T>(string? guid) where T : class
    {
        var row = GetRefData(guid);
        if (row is null) return null;
        if (row.mIsResourcesAsset_) return Resources.Load<T>(row.mResourcesPath_);
        var bundles = GameAssetBundleManger.GetInstance();
        // No load is started here: a bundle that is not loaded yet gives an error and null, so
        // load it beforehand or use GetContentAsync.
        if (bundles is null || !bundles.IsAssetBundleLoaded(row.mBundleName_))
        {
            EngineLog.Error("kez==== AssetBundle " + row.mBundleName_ + " Dont Loaded When Load Asset " + row.mKeyName_);
            return null;
        }
        var bundle = bundles.GetAssetBundle(row.mBundleName_);
        EngineLog.Info(string.Format("kez==== ab loaded {0}", bundle is not null));
        return bundle?.LoadAsset<T>(row.mKeyName_);
    }

    /// <summary>Starts at once; the callback gets the asset, or null for an unknown GUID. A bundle that cannot be loaded leaves it uncalled.</summary>
    public void GetContentAsync<T>(string? guid, Action<T?> callback) where T : class
    {
        ArgumentNullException.ThrowIfNull(callback);
        var row = GetRefData(guid);
        if (row is null)
        {
            callback(null);
            return;
        }
        if (row.mIsResourcesAsset_)
        {
            var request = Resources.LoadAsync<T>(row.mResourcesPath_);
            request.Completed += _ => callback(request.Asset);
            return;
        }
        var bundles = GameAssetBundleManger.GetInstance();
        if (bundles is null) return;
        // With the bundle already loaded the callback runs before this method returns, so callers
        // must be ready for it straight away.
        if (bundles.GetAssetBundle(row.mBundleName_) is { } loaded)
        {
            callback(loaded.LoadAsset<T>(row.mKeyName_));
            return;
        }
        StartRoutine(LoadFromBundle<T>(bundles, row, found => callback(found)));
    }

    public AssetRefrenceAsyncOperation<T> GetContentAsync<T>(string? guid) where T : class => new(guid ?? string.Empty);

    /// <summary>
    /// Calls found at most once, and only after the bundle loaded. On failure it just logs, so a
    /// caller that must finish regardless has to do so after this routine ends, as LoadThenStop
    /// does.
    /// </summary>
    internal IEnumerator LoadFromBundle<T>(GameAssetBundleManger bundles, AssetRefrenceData row, Action<T?> found) where T : class
    {
        var ok = false;
        AssetBundle? bundle = null;
        // The loader invokes its callback before it ends, so both locals are filled by the time
        // they are read below.
        yield return bundles.LoadAssetBundleFromStreamAsset(row.mBundleName_, (s, b) => (ok, bundle) = (s, b));
        if (ok && bundle is not null)
        {
            found(bundle.LoadAsset<T>(row.mKeyName_));
            yield break;
        }
        EngineLog.Error("kez==== LoadAssetBundleFromStreamAssetWithAsync " + row.mBundleName_ + " Failed When Load Asset " + row.mKeyName_);
    }
}
