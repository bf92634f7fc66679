using System.Collections;
using Engine;
using Engine.Packages;
using Engine.Storage;
using Game.Core.Log;
using Game.Core.Messaging.Activities;
using ActivitiesBus = Game.Core.Messaging.Activities.MessageHandler;
using Game.Sdk;

namespace Game.Travel;

/// <summary>
/// The travel package's loader: sets the package up, chooses the version to open, checks the server for a newer
/// one and serves the travel code's asset loads. Not the game-file loader <see cref="Game.State.ResourceManager"/>.
/// Its routines run on a kept object of its own.
/// </summary>
public partial class ResourceManager
{
    public const string TravelPackageName = "TravelPackage";
    public const string DebugResourceServerKey = "DebugResourceServer";
    public const double DefaultTimeoutSeconds = 60;

    /// <summary>The one loader; settable so tests can serve their own package.</summary>
    public static ResourceManager? Instance { get; set; }

    /// <summary>The content server new loaders use: an http(s) address or a folder; empty: none (set by --travel-remote).</summary>
    public static string DefaultHostServerIP { get; set; } = string.Empty;

    public PackagePlayMode TravelPlayMode = PackagePlayMode.Host;
    public string AppVersion = "v1";
    public string DebugAppVersion = "test";
    public string BuildVersion = "1";

    /// <summary>Base address of the content server (scheme and host, or a folder), no trailing "/".</summary>
    public string hostServerIP = DefaultHostServerIP;

    public readonly Dictionary<string, AssetHandle> AssetHandleDic = new(StringComparer.Ordinal);

    private Action? _onInitialized;
    private ResourcePackageHandler? _travelPackageHandler;
    private RoutineRunner? _runner;

    public bool Initialized { get; protected set; }

    /// <summary>The read-only copy shipped with the game; "content/TravelPackage" unless set.</summary>
    public string? BuiltInRoot { get; set; }

    /// <summary>The package cache; "&lt;data folder&gt;/Packages/TravelPackage" unless set.</summary>
    public string? CacheRoot { get; set; }

    /// <summary>Time-out of each request and file fetch.</summary>
    public double TimeoutSeconds { get; set; } = DefaultTimeoutSeconds;

    /// <summary>The handler of "TravelPackage"; null before initialisation.</summary>
    public ResourcePackageHandler? TravelPackageHandler => _travelPackageHandler;

    /// <summary>Raised after an update that downloaded files.</summary>
    public event Action? OnDefaultPackageResourceUpdated;

    protected void RaiseDefaultPackageResourceUpdated() => OnDefaultPackageResourceUpdated?.Invoke();

    /// <summary>Clears <see cref="Initialized"/> and starts setting the package up.</summary>
    public virtual void Initialize()
    {
        Initialized = false;
        ActivitiesBus.Remove(MessageType.SwitchDebug, OnSwitchDebug);
        ActivitiesBus.Add(MessageType.SwitchDebug, OnSwitchDebug);
        if (IsDebugServer()) ILog.Log("[Resource] DebugResourceServer on: the server's test folder is used");
        StartRoutine(InitializeRoutine());
    }

    private IEnumerator InitializeRoutine()
    {
        CreateSpriteResourceHandler();
        EventDispatcher.Initialize();
        AssetPackages.Initialize();
        TravelPlayMode = PackagePlayMode.Host;
        var hostServer = GetHostServerURL(AppVersion);
        _travelPackageHandler = new ResourcePackageHandler(TravelPackageName, TravelPlayMode, hostServer, true)
        {
            BuiltInRoot = BuiltInRoot ?? Path.Combine(AppPaths.ContentPath, TravelPackageName),
            CacheRoot = CacheRoot ?? Path.Combine(AppPaths.PersistentDataPath, "Packages", TravelPackageName),
            BuildVersion = BuildVersion,
            TimeoutSeconds = TimeoutSeconds,
        };
        yield return _travelPackageHandler.Initialize();
        Initialized = true;
        Log("初始化完成");
        var callbacks = _onInitialized;
        _onInitialized = null;
        callbacks?.Invoke();
    }

    /// <summary>The sprite-atlas registry is made here; its part of the loader lives beside this file.</summary>
    partial void CreateSpriteResourceHandler();

    /// <summary>Runs <paramref name="onComplete"/> at once when initialised, else when initialisation ends.</summary>
    public virtual void SetOnInitialized(Action? onComplete)
    {
        if (Initialized) onComplete?.Invoke();
        else if (onComplete != null) _onInitialized += onComplete;
    }

    /// <summary>Starts a background update check unless the device reports too little free memory or disk.</summary>
    public virtual void CheckRemoteUpdate()
    {
        if (!CheckUpdateValid() || _travelPackageHandler == null) return;
        _travelPackageHandler.OnRemoteUpdateComplete = OnRemoteUpdateComplete;
        StartRoutine(_travelPackageHandler.CheckRemoteUpdate());
    }

    /// <summary>Figures of 1 to 99 are too little; 0 (none known) and 100 or more pass, as does a failing query.</summary>
    public virtual bool CheckUpdateValid()
    {
        try
        {
            var memory = VonzaSdk.Instance.GetFreeMemory();
            var disk = VonzaSdk.Instance.GetFreeDiskSize();
            if (memory is >= 1 and <= 99 || disk is >= 1 and <= 99)
            {
                ILog.Log(string.Format("not enough memory : {0} {1}", memory, disk));
                return false;
            }
        }
        catch (Exception e)
        {
            ILog.Warning("[Resource] free memory query failed: " + e.Message);
        }
        return true;
    }

    private void OnRemoteUpdateComplete(bool isUpdated)
    {
        if (!isUpdated)
        {
            Log("无下载的文件");
            return;
        }
        Log("新资源已下载");
        StartRoutine(AfterUpdate());
    }

    private IEnumerator AfterUpdate()
    {
        if (NeedRecreateDefaultPackageOnRemoteResourceUpdated() && _travelPackageHandler != null)
        {
            Log("当前没有可用的旅途资源，重新加载包");
            ReleaseAllHandles();
            yield return _travelPackageHandler.RecreatePackageAsync(_travelPackageHandler.GetPackageVersion());
        }
        RaiseDefaultPackageResourceUpdated();
    }

    /// <summary>True when no season is open.</summary>
    public virtual bool NeedRecreateDefaultPackageOnRemoteResourceUpdated() => !TravelManagerFactory.GetInstance.IsTravelOpening();

    public virtual bool IsResourceInLocal(string location)
    {
        try { return AssetPackages.DefaultPackage is { } package && !package.IsNeedDownloadFromRemote(location); }
        catch (Exception) { return false; }
    }
}
