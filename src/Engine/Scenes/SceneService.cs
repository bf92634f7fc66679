using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Routines;

namespace Engine;

/// <summary>
/// The host's scene objects: scenes and loads, the per-frame component lists, Start calls and end-of-frame destroys.
/// <see cref="SceneManager"/> and the object types reach it through the current host.
/// </summary>
public sealed partial class SceneService : IFrameSystem, IDisposable
{
    public const string KeptSceneName = "DontDestroyOnLoad";
    public const string FirstSceneName = "Untitled";

    private readonly EngineHost _host;
    private readonly FrameClock _clock;
    private readonly List<Scene> _scenes = [];
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<PendingLoad> _pendingLoads = [];
    private Scene _active;
    private bool _disposed;

    public SceneService(EngineHost host)
    {
        _host = host;
        _clock = host.Clock;
        KeptScene = new Scene(KeptSceneName);
        _active = new Scene(FirstSceneName);
        _scenes.Add(_active);
        host.ApplicationPaused += OnPaused;
        host.ApplicationFocused += OnFocused;
        host.ApplicationQuitting += OnQuitting;
    }

    public static SceneService Require() => EngineHost.Require().RequireService<SceneService>();
    public static SceneService? Current => EngineHost.Current?.GetService<SceneService>();

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised when the active scene becomes another one: (previous, new).</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    public Scene ActiveScene => _active;

    /// <summary>Holds the objects marked to survive single loads; never listed among the loaded scenes.</summary>
    public Scene KeptScene { get; }

    public int SceneCount => _scenes.Count;

    public Scene GetSceneAt(int index) => _scenes[index];

    internal List<Camera> Cameras { get; } = [];

    /// <summary>Enabled renderers, in the order they were enabled.</summary>
    internal List<Rendering.Renderer> Renderers { get; } = [];

    internal int NextRendererSeq;

    public void RegisterBuilder(string name, Action<Scene> builder)
    {
        ArgumentNullException.ThrowIfNull(name);
        _builders[name] = builder ?? throw new ArgumentNullException(nameof(builder));
    }

    public bool HasBuilder(string name) => name != null && _builders.ContainsKey(name);

    /// <summary>Loads at once. An unknown name logs one error and changes nothing (returns null).</summary>
    public Scene? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (name == null || !_builders.TryGetValue(name, out var builder))
        {
            EngineLog.Error($"Scene '{name}' cannot be loaded: no builder is registered under that name.");
            return null;
        }
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in _scenes.ToArray()) TearDown(s);
            _scenes.Clear();
        }
        var scene = new Scene(name);
        _scenes.Add(scene);
        var previous = _active;
        _active = scene; // the builder's objects must land in the new scene
        try { builder(scene); }
        catch (Exception e) { EngineLog.Exception(e); }
        if (mode == LoadSceneMode.Additive && previous.IsLoaded) _active = previous;
        RaiseActiveChanged(previous);
        RaiseLoaded(scene, mode);
        return scene;
    }

    /// <summary>Loads at the start of the next frame; the operation completes then (also when the name is unknown).</summary>
    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneLoadOperation(name);
        _pendingLoads.Add(new PendingLoad(name, mode, op, _clock.FrameCount));
        return op;
    }

    /// <summary>Tears a loaded scene down. The last loaded scene cannot be unloaded.</summary>
    public bool UnloadScene(string name)
    {
        var scene = GetLoadedScene(name);
        if (scene == null || _scenes.Count == 1)
        {
            EngineLog.Error(scene == null ? $"Scene '{name}' is not loaded." : $"Scene '{name}' is the last loaded scene and stays.");
            return false;
        }
        TearDown(scene);
        _scenes.Remove(scene);
        if (ReferenceEquals(_active, scene)) _active = _scenes[0];
        RaiseActiveChanged(scene);
        return true;
    }

    public bool SetActiveScene(Scene scene)
    {
        if (scene == null || !scene.IsLoaded || !_scenes.Contains(scene)) return false;
        var previous = _active;
        _active = scene;
        RaiseActiveChanged(previous);
        return true;
    }

    /// <summary>The first loaded scene of that name (the kept scene answers to its own name), else null.</summary>
    public Scene? GetSceneByName(string name) => name == KeptSceneName ? KeptScene : GetLoadedScene(name);

    private Scene? GetLoadedScene(string name)
    {
        for (var i = 0; i < _scenes.Count; i++)
            if (_scenes[i].Name == name) return _scenes[i];
        return null;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (var s = 0; s <= _scenes.Count; s++)
        {
            var roots = (s < _scenes.Count ? _scenes[s] : KeptScene).Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                var found = roots[i].GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        }
        return null;
    }

    /// <summary>Appends every component of type T in the loaded scenes and the kept scene, in hierarchy order.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (var s = 0; s <= _scenes.Count; s++)
        {
            var roots = (s < _scenes.Count ? _scenes[s] : KeptScene).Roots;
            for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(results, includeInactive);
        }
    }

    private void TearDown(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) DestroyObject(root);
        scene.IsLoaded = false;
    }

    private void RaiseActiveChanged(Scene previous)
    {
        if (!ReferenceEquals(previous, _active)) Listeners.Raise(ActiveSceneChanged, previous, _active);
    }

    private void RaiseLoaded(Scene scene, LoadSceneMode mode) => Listeners.Raise(SceneLoaded, scene, mode);

    private void RunPendingLoads()
    {
        if (_pendingLoads.Count == 0) return;
        var frame = _clock.FrameCount;
        var i = 0;
        while (i < _pendingLoads.Count)
        {
            var load = _pendingLoads[i];
            if (load.RequestedFrame >= frame) { i++; continue; }
            _pendingLoads.RemoveAt(i);
            _host.RequestDraw();
            load.Operation.Finish(LoadScene(load.Name, load.Mode));
        }
    }

    public void OnPhase(FramePhase phase)
    {
        switch (phase)
        {
            case FramePhase.EarlyUpdate:
                RunPendingLoads();
                RunStarts();
                break;
            case FramePhase.Update:
                RunUpdates(late: false);
                break;
            case FramePhase.LateUpdate:
                RunUpdates(late: true);
                break;
            case FramePhase.Cleanup:
                RunDestroys();
                CompactUpdating();
                break;
        }
    }

    /// <summary>The scheduler of the same host, so objects of one host never reach another's.</summary>
    internal RoutineScheduler? Routines => _host.GetService<RoutineScheduler>();

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var s in _scenes.ToArray()) TearDown(s);
        TearDown(KeptScene);
        _scenes.Clear();
        _pendingLoads.Clear();
        _updating.Clear();
        _startQueue.Clear();
        _destroyQueue.Clear();
        _delayedDestroys.Clear();
        _host.ApplicationPaused -= OnPaused;
        _host.ApplicationFocused -= OnFocused;
        _host.ApplicationQuitting -= OnQuitting;
    }

    private readonly record struct PendingLoad(string Name, LoadSceneMode Mode, SceneLoadOperation Operation, int RequestedFrame);
}
