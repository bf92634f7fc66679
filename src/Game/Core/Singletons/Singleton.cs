using Engine;
using Engine.Hosting;

namespace Game.Core.Singletons;

/// <summary>
/// Process-wide scene-component singleton, created on first access on an object of its own that is kept
/// across scene loads. Destroyed in any way other than <see cref="Destory"/> (the engine tearing down at quit,
/// say), it stays dead: <see cref="GetInstance"/> answers null for the rest of that application run.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? _instance;
    private static readonly object _lock = new();
    private static bool _activeDestroy;
    // Dead for the host (one application run) it died in; a test's next host starts alive again.
    private static EngineHost? _quitHost;

    protected static bool applicationIsQuitting
    {
        get
        {
            var host = EngineHost.Current;
            return host is not null && (host.IsQuitting || ReferenceEquals(host, _quitHost));
        }
    }

    public static T? Instance => GetInstance();

    /// <summary>
    /// The instance while its object lives, even during the quit notice, when <see cref="Instance"/> already answers
    /// null: for the last look a quitting component takes. Never creates one.
    /// </summary>
    public static T? LivingInstance => Exists(_instance) ? _instance : null;

    public static bool IsInstantiated => Exists(_instance) && !applicationIsQuitting;

    public static T? GetInstance()
    {
        if (applicationIsQuitting) return null;
        lock (_lock)
        {
            if (!Exists(_instance))
            {
                var obj = new SceneObject("(singleton) " + typeof(T).FullName);
                _instance = obj.AddComponent<T>();
                if (Application.IsPlaying) DontDestroyOnLoad(obj);
            }
            return _instance;
        }
    }

    /// <summary>Ends this singleton on request; the next access builds a fresh one.</summary>
    public void Destory()
    {
        _activeDestroy = true;
        _instance = null;
        Destroy(this);
    }

    protected override void OnDestroy()
    {
        if (_activeDestroy) _activeDestroy = false;
        else _quitHost = EngineHost.Current;
    }
}
