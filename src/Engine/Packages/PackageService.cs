using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Packages;

/// <summary>
/// The host's asset-package manager: the packages by name, the default one, and the operations it advances once
/// per frame (Update phase) on the main thread. Reached through <see cref="AssetPackages"/>.
/// </summary>
public sealed class PackageService : IFrameSystem
{
    private readonly Dictionary<string, AssetPackage> _packages = new(StringComparer.Ordinal);
    private readonly List<PackageOperation> _operations = [];
    private readonly List<PackageOperation> _running = [];
    private readonly List<Action> _frameWork = [];
    private readonly List<Action> _runningWork = [];

    public AssetPackage? DefaultPackage { get; private set; }

    /// <summary>Operations not yet final.</summary>
    public int RunningCount => _operations.Count;

    /// <summary>The current host's service, made and put in its Update phase on first use.</summary>
    public static PackageService Install(EngineHost host)
    {
        if (host.GetService<PackageService>() is { } existing) return existing;
        var service = new PackageService();
        host.SetService(service);
        host.AddSystem(service, FramePhase.Update);
        return service;
    }

    public AssetPackage CreatePackage(string name)
    {
        if (!AssetPackage.IsPackageName(name)) throw new ArgumentException("package names are letters, digits and '_': " + name);
        if (_packages.ContainsKey(name)) throw new InvalidOperationException("package exists: " + name);
        var package = new AssetPackage(name, this);
        _packages[name] = package;
        return package;
    }

    public AssetPackage? GetPackage(string name) => _packages.GetValueOrDefault(name);

    /// <summary>Forgets a destroyed package so the name can be created again; a live one stays (false).</summary>
    public bool RemovePackage(string name)
    {
        if (!_packages.TryGetValue(name, out var package)) return false;
        if (!package.IsDestroyed)
        {
            EngineLog.Error($"Package {name} is not destroyed; it stays.");
            return false;
        }
        _packages.Remove(name);
        if (ReferenceEquals(DefaultPackage, package)) DefaultPackage = null;
        return true;
    }

    public void SetDefaultPackage(AssetPackage package) => DefaultPackage = package;

    /// <summary>Starts <paramref name="operation"/> now (its start hook runs inside this call) and advances it every frame.</summary>
    public void StartOperation(PackageOperation operation)
    {
        operation.Start();
        if (!operation.IsFinal) _operations.Add(operation);
    }

    /// <summary>Runs <paramref name="work"/> on the main thread in the next frame's Update phase.</summary>
    internal void NextFrame(Action work) => _frameWork.Add(work);

    /// <summary>
    /// Blocks until background work of a running operation (a web fetch) ends, or <paramref name="timeout"/>
    /// passes; false when nothing was pending. For tests and tools that step frames by hand.
    /// </summary>
    public bool WaitForBackgroundWork(TimeSpan timeout)
    {
        var tasks = new List<Task>();
        foreach (var op in _operations)
            if (op is IBackgroundWork { PendingTask: { } task }) tasks.Add(task);
        if (tasks.Count == 0) return false;
        Task.WaitAny(tasks.ToArray(), timeout);
        return true;
    }

    public void OnPhase(FramePhase phase)
    {
        _runningWork.AddRange(_frameWork);
        _frameWork.Clear();
        foreach (var work in _runningWork)
        {
            try { work(); }
            catch (Exception e) { EngineLog.Error("Package work failed: " + e); }
        }
        _runningWork.Clear();

        _running.AddRange(_operations);
        foreach (var op in _running)
        {
            try { op.Tick(); }
            catch (Exception e)
            {
                EngineLog.Error("Package operation failed: " + e);
                op.Abort();
            }
        }
        _running.Clear();
        _operations.RemoveAll(op => op.IsFinal);
    }
}

/// <summary>An operation that may be waiting on work off the main thread.</summary>
internal interface IBackgroundWork
{
    Task? PendingTask { get; }
}
