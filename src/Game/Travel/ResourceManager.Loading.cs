/*
 * Serves the travel loader's asset loads through one table of handles keyed by location, builds
 * the content server address and hosts the loader's routines. A load puts its handle in the table,
 * while an unload, a forced reload or a full release gives it back. Routines run on a scene object
 * made on demand and kept across scene changes, so a scene switch does not cut off a package
 * set-up or an update. Outside play there is neither a package nor a host: loads answer a failed
 * handle and routines do not start.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Packages;
using Engine.Storage;
using Game.Core.Log;
using Game.Sdk;

namespace Game.Travel;

public partial class ResourceManager
{
    /// <summary>The stored handle of <paramref name="location"/> unless forced; otherwise a new load of a T.</summary>
    public virtual AssetHandle LoadAssetAsync<T>(string location, bool forceReload) where T : class
    {
        // The stored handle is returned whatever its state, so a caller may get one still loading
        // and has to wait for IsDone.
        if (!forceReload && AssetHandleDic.TryGetValue(location, out var stored)) return stored;
        var package = Package;
        var handle = package is { IsInitialized: true, IsDestroyed: false }
            ? package.LoadAssetAsync<T>(location)
            : new FailedHandle(location);
        // A forced reload replaces the stored handle: release it, or its hold on the asset would last the run.
        if (AssetHandleDic.TryGetValue(location, out var replaced) && !ReferenceEquals(replaced, handle)) replaced.Release();
        // Failed handles are stored too: unforced calls for this location keep getting the failure
        // until it is unloaded or loaded with forceReload.
        AssetHandleDic[location] = handle;
        return handle;
    }

    public virtual void UnLoadAssetAsync(string location)
    {
        // The loader's own hold goes first, because the package is then asked to unload the asset
        // only if it is unused.
        if (AssetHandleDic.Remove(location, out var handle)) handle.Release();
        _travelPackageHandler?.UnLoadAssetAsync(location);
    }

    public virtual void UnLoadUIAssetAsync(string location)
    {
        // Gives up the handle only; unlike UnLoadAssetAsync, the package is not asked to unload
        // the asset here.
        if (AssetHandleDic.Remove(location, out var handle)) handle.Release();
    }

    public virtual void ReleaseUnusedResource()
    {
        Engine.Assets.Resources.UnloadUnused();
        Log("ReleaseUnusedResource");
    }

    /// <summary><see cref="hostServerIP"/> + platform folder + version folder ("test" on the test server); no trailing "/".</summary>
    public string GetHostServerURL(string appVersion)
    {
        if (string.IsNullOrEmpty(hostServerIP)) return string.Empty;
        var folder = IsDebugServer() ? DebugAppVersion : appVersion;
        var url = hostServerIP.TrimEnd('/') + "/PC/" + folder;
        // With AppVersion "v1" a web server gives its address plus "/PC/v1", while a folder "srv"
        // gives srv, PC and v1 joined with the platform's separator. The debug flag puts
        // DebugAppVersion in place of "v1".
        return RemoteSource.IsWebAddress(hostServerIP, out _, out _) ? url : Path.Combine(hostServerIP, "PC", folder);
    }

    public bool IsDebugServer() => Prefs.GetInt(DebugResourceServerKey, 0) == 1;

    public void SetDebugServer(bool isDebug) => Prefs.SetInt(DebugResourceServerKey, isDebug ? 1 : 0);

    /// <summary>Writes a line of the travel package's log.</summary>
    public static void Log(string msg) => ILog.Log("<color=#ff00ff> [Resource] " + msg + " </color>");

    /// <summary>Runs a routine on the loader's kept object.</summary>
    public Routine? StartRoutine(IEnumerator routine) => Runner?.StartRoutine(routine);

    private AssetPackage? Package => Application.IsPlaying ? AssetPackages.DefaultPackage : null;

    private void ReleaseAllHandles()
    {
        // AfterUpdate calls this before it recreates the package, so the table keeps no handle
        // that belongs to the destroyed one.
        foreach (var handle in AssetHandleDic.Values) handle.Release();
        AssetHandleDic.Clear();
    }

    private void OnSwitchDebug() => StartRoutine(SwitchDebug());

    private IEnumerator SwitchDebug()
    {
        SetDebugServer(!IsDebugServer());
        VonzaSdk.Instance.Toast(string.Format("switch debug {0}", IsDebugServer() ? "True" : "False"));
        // Waits for the package to be rebuilt at the stored version, so the update check below
        // does not run while the package is being replaced.
        if (_travelPackageHandler != null)
            yield return _travelPackageHandler.RecreatePackageAsync(Prefs.GetString(ResourcePackageHandler.AssetGameVersionKey, string.Empty));
        CheckRemoteUpdate();
    }

    private RoutineRunner? Runner
    {
        get
        {
            if (!Application.IsPlaying) return null;
            // The host is made again when it is missing or its engine object no longer exists.
            if (!EngineObject.Exists(_runner))
            {
                var obj = new SceneObject("(travel resource)");
                EngineObject.DontDestroyOnLoad(obj);
                _runner = obj.AddComponent<RoutineRunner>();
            }
            return _runner;
        }
    }

    private sealed class RoutineRunner : Component;

    private sealed class FailedHandle : AssetHandle
    {
        public FailedHandle(string location) : base(location) => Finish(null, "no travel package");
    }
}
