/*
 * Opens one asset package and keeps it up to date, through routines that a host has to step to
 * their end. Initialize creates the package, chooses a version and loads that version's manifest;
 * if the manifest fails, another version is chosen and the package is rebuilt. CheckRemoteUpdate
 * is a separate, later routine that leaves the download to an UpdateRemoteResourceOperation. The
 * steps share the package and version fields, so their order matters, and Prefs carries the
 * version from one run to the next. A failed initialisation is logged and ends the routine without
 * throwing, so callers must check the package's state.
 */
using System.Collections;
using Engine.Packages;
using Engine.Storage;
using Game.Core.Log;

namespace Game.Travel;

/// <summary>One asset package: its set-up, the version it opens, its manifest fallback, recreate and update check.</summary>
public class ResourcePackageHandler
{
    /// <summary>
    /// Prefs key of the version to open at the next host-mode start; the version repair, the
    /// manifest fallback and each finished update check write it.
    /// </summary>
    public const string AssetGameVersionKey = "ASSET_GAME_VERSION";

    private AssetPackage? _package;
    private readonly string _packageName;
    private readonly PackagePlayMode _playMode;
    private readonly string _hostServer;
    private readonly bool _isDefault;
    private string _packageVersion = string.Empty;
    /// <summary>
    /// Non-null only while an update runs, which is how a second check is turned away.
    /// </summary>
    private UpdateRemoteResourceOperation? _updateRemoteResourceOperation;

    public ResourcePackageHandler(string packageName, PackagePlayMode playMode, string hostServer, bool isDefault)
    {
        _packageName = packageName;
        _playMode = playMode;
        _hostServer = hostServer;
        _isDefault = isDefault;
    }

    /// <summary>Called once at the end of an update with whether files were downloaded, then dropped.</summary>
    public Action<bool>? OnRemoteUpdateComplete;

    /// <summary>The read-only copy shipped with the game.</summary>
    public string BuiltInRoot { get; init; } = string.Empty;

    /// <summary>The package's cache folder.</summary>
    public string CacheRoot { get; init; } = string.Empty;

    public string BuildVersion { get; init; } = "1";

    public double TimeoutSeconds { get; init; } = ResourceManager.DefaultTimeoutSeconds;

    /// <summary>The version chosen at set-up (or by the last recreate).</summary>
    public string PackageVersion => _packageVersion;

    public bool IsUpdating => _updateRemoteResourceOperation != null;

    public AssetPackage? Package => _package;

    public IEnumerator Initialize()
    {
        yield return CreateAndInitialize();
        // After a failed set-up the version and manifest steps are skipped, leaving the version
        // empty and the stored one untouched.
        if (_package is not { IsInitialized: true }) yield break;
        yield return RequestPackageVersionAsync();
        yield return UpdateManifestAsync();
    }

    /// <summary>Starts initialising the package for the play mode (editor simulation is served as offline).</summary>
    public PackageOperation? InitPackageAsync()
    {
        if (_package == null) return null;
        // Host mode combines the shipped copy, the cache and the server; offline needs only the
        // shipped copy. Any other mode gives null, which CreateAndInitialize reports as a failure.
        return _playMode switch
        {
            PackagePlayMode.Host => _package.InitializeAsync(new PackageSettings
            {
                PlayMode = PackagePlayMode.Host,
                BuiltInRoot = BuiltInRoot,
                CacheRoot = CacheRoot,
                RemoteAddress = _hostServer,
                CopyBuiltInManifest = true,
            }),
            PackagePlayMode.Offline or PackagePlayMode.EditorSimulate => _package.InitializeAsync(new PackageSettings
            {
                PlayMode = PackagePlayMode.Offline,
                BuiltInRoot = BuiltInRoot,
            }),
            _ => null,
        };
    }

    private IEnumerator CreateAndInitialize()
    {
        if (AssetPackages.GetPackage(_packageName) is { } stale)
        {
            // A package left by an earlier loader of this run: drop it so the name starts afresh.
            yield return stale.DestroyAsync();
            AssetPackages.RemovePackage(_packageName);
        }
        _package = AssetPackages.CreatePackage(_packageName);
        var operation = InitPackageAsync();
        if (operation == null)
        {
            ILog.Error("资源包初始化失败：" + "no play mode " + (int)_playMode);
            yield break;
        }
        yield return operation;
        if (operation.Status != OperationStatus.Succeeded)
        {
            ILog.Error("资源包初始化失败：" + operation.Error);
            Log(string.Format("Package Initialize Error {0} {1}", _packageName, (int)_playMode));
            yield break;
        }
        ILog.Log("资源包初始化成功！");
        // Reached only after a successful initialisation, so a package that failed is not made the
        // default that asset loads use.
        if (_isDefault) AssetPackages.SetDefaultPackage(_package);
    }

    public IEnumerator RequestPackageVersionAsync()
    {
        if (_package == null) yield break;
        if (_playMode != PackagePlayMode.Host)
        {
            // Outside host mode the package itself is asked, and a failed request leaves the
            // version empty.
            var request = _package.RequestPackageVersionAsync(true, TimeoutSeconds);
            yield return request;
            _packageVersion = request.Status == OperationStatus.Succeeded ? request.PackageVersion : string.Empty;
            yield break;
        }
        // No network at start-up in host mode: the stored version, repaired when missing, unreadable or too low.
        var stored = Prefs.GetString(AssetGameVersionKey, string.Empty);
        // BuildVersion must be a whole number, or int.Parse throws and ends the set-up routine.
        var build = int.Parse(BuildVersion, System.Globalization.CultureInfo.InvariantCulture);
        // With BuildVersion "5", a stored "3" is replaced by "5" in Prefs and opened as "5", while
        // a stored "7" is newer than the build and is kept.
        if (!PackageVersionText.TryParse(stored, out var version) || version < build)
        {
            Log("更新本地资源版本号： " + stored + " -> " + BuildVersion);
            Prefs.SetString(AssetGameVersionKey, BuildVersion);
            _packageVersion = BuildVersion;
        }
        else _packageVersion = version.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public IEnumerator UpdateManifestAsync()
    {
        if (_package == null) yield break;
        Log("加载本地资源清单文件:" + _packageName + " " + _packageVersion);
        var load = _package.UpdatePackageManifestAsync(_packageVersion, TimeoutSeconds);
        yield return load;
        if (load.Status == OperationStatus.Succeeded)
        {
            Log("加载本地资源清单文件成功！");
            yield break;
        }
        Log("加载本地资源清单文件失败，需要更新资源！");
        Log("UpdatePackageManifest " + _packageName + " " + _packageVersion + " Error, " + BuildVersion);
        // Only now is a version requested from the package: its answer becomes the fallback, and
        // BuildVersion serves when the request fails too.
        var request = _package.RequestPackageVersionAsync(true, TimeoutSeconds);
        yield return request;
        string fallback, middle;
        if (request.Status == OperationStatus.Succeeded)
        {
            fallback = request.PackageVersion;
            Log("获取远程最新本：" + fallback);
            middle = " Success, use remote version ";
        }
        else
        {
            fallback = BuildVersion;
            Log("更新远程资源失败，使用本地默认资源：" + fallback);
            middle = " Error, use build version ";
        }
        Log("RequestPackageVersion " + _packageName + middle + _packageVersion + " -> " + fallback);
        // Stored before the rebuild, so the next start tries the fallback even if the rebuild
        // below fails.
        Prefs.SetString(AssetGameVersionKey, fallback);
        Log("清除版本记录 " + _packageVersion + "，使用版本" + fallback);
        // RecreatePackageAsync only logs a manifest failure and does not come back here, so the
        // fallback is tried once and cannot loop.
        yield return RecreatePackageAsync(fallback);
    }

    public IEnumerator RecreatePackageAsync(string version)
    {
        Log("重新加载资源包 " + _packageName + " " + version);
        if (AssetPackages.GetPackage(_packageName) is { } old)
        {
            // The old package is destroyed and its name removed before CreateAndInitialize
            // registers a new one under the same name.
            yield return old.DestroyAsync();
            if (AssetPackages.RemovePackage(_packageName)) ILog.Log("资源包移除成功！" + _packageName);
        }
        _package = null;
        yield return CreateAndInitialize();
        // On this exit, as on a manifest failure below, the version field keeps its earlier value.
        if (_package is not { IsInitialized: true } package) yield break;
        var load = package.UpdatePackageManifestAsync(version, TimeoutSeconds);
        yield return load;
        if (load.Status == OperationStatus.Succeeded)
        {
            // Takes the version the package reports after loading the manifest, not the one that
            // was asked for.
            _packageVersion = package.GetPackageVersion();
            yield break;
        }
        Log("RecreatePackage UpdatePackageManifest " + _packageName + " " + version + " Error, " + BuildVersion);
        Log(load.Status.ToString());
        Log(load.Error ?? string.Empty);
    }

    public IEnumerator CheckRemoteUpdate()
    {
        if (_playMode == PackagePlayMode.EditorSimulate)
        {
            Log("编辑器环境无需更新");
            yield break;
        }
        // Turned-away checks do not call OnRemoteUpdateComplete; a callback set meanwhile stays in
        // place and is called when the running update ends.
        if (_updateRemoteResourceOperation != null)
        {
            Log("当前有正在更新的资源");
            yield break;
        }
        Log("开始联网更新资源");
        var operation = new UpdateRemoteResourceOperation(_packageName, _playMode);
        // Set before the first yield, so a check started while this one waits finds it.
        _updateRemoteResourceOperation = operation;
        AssetPackages.StartOperation(operation);
        yield return operation;
        var isUpdated = operation.IsUpdated;
        operation.SetFinish();
        // Cleared before the callback runs, so the callback may start another check.
        _updateRemoteResourceOperation = null;
        Log("联网更新资源完成");
        // Saved whether or not files were downloaded, so the next host-mode start begins from the
        // version the package has now; without a package this is empty.
        var version = GetPackageVersion();
        Prefs.SetString(AssetGameVersionKey, version);
        Log("设置当前资源包版本: " + version);
        // The callback is detached before it is invoked, so it runs once and one that it sets for
        // a later update is not wiped.
        var complete = OnRemoteUpdateComplete;
        OnRemoteUpdateComplete = null;
        complete?.Invoke(isUpdated);
    }

    public string GetPackageVersion() => _package?.GetPackageVersion() ?? string.Empty;

    /// <summary>
    /// Does nothing while no package exists.
    /// </summary>
    public void UnLoadAssetAsync(string location) => _package?.TryUnloadUnusedAsset(location);

    public static void Log(string msg) => ResourceManager.Log(msg);
}
