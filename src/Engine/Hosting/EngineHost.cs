using Engine.Diagnostics;
using Engine.Routines;

namespace Engine.Hosting;

/// <summary>
/// Owns one running engine: the clock, the frame systems and the services the static facades reach.
/// The host created last is <see cref="Current"/>; the game runs one host per process.
/// </summary>
public abstract class EngineHost : IDisposable
{
    private readonly List<(IFrameSystem System, FramePhase[] Phases)> _systems = [];
    private readonly Dictionary<Type, object> _services = [];
    private readonly List<IFrameSystem>[] _byPhase;
    private bool _disposed;

    protected EngineHost()
    {
        _byPhase = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _byPhase.Length; i++) _byPhase[i] = [];
        Current = this;
    }

    public static EngineHost? Current { get; private set; }

    /// <summary>The current host, or a clear error for code that runs with none.</summary>
    public static EngineHost Require() =>
        Current ?? throw new InvalidOperationException("No engine host is running.");

    public FrameClock Clock { get; } = new();

    public bool IsQuitting { get; private set; }
    public bool IsPaused { get; private set; }
    public bool HasFocus { get; private set; } = true;

    private volatile bool _quitRequested;

    /// <summary>Set by <see cref="Application.Quit"/>: the program ends after the current frame.</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>Safe from any thread (a signal handler, say): it only sets the flag the frame loop reads.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Drawing surface size in pixels, read through <see cref="Screen"/>; a window host updates it on resize.</summary>
    public int ScreenWidth { get; set; } = Screen.ReferenceWidth;
    public int ScreenHeight { get; set; } = Screen.ReferenceHeight;

    /// <summary>Refresh rate of the display in hertz, read through <see cref="Screen.RefreshRate"/>.</summary>
    public int ScreenRefreshRate { get; set; } = 60;

    /// <summary>Part of the surface free of notches and rounded corners; null: the whole surface.</summary>
    public Rect? ScreenSafeArea { get; set; }

    /// <summary>How the device is held; a desktop window is always portrait. Tests turn it.</summary>
    public ScreenOrientation ScreenOrientation { get; set; } = ScreenOrientation.Portrait;

    /// <summary>
    /// Creates the scene service, the routine scheduler and the template registry and puts them in their phases.
    /// Every host calls this once from its constructor so all hosts run the same core.
    /// </summary>
    protected void InstallCoreSystems()
    {
        if (GetService<SceneService>() != null) return;
        var scenes = new SceneService(this);
        var routines = new RoutineScheduler(Clock);
        SetService(scenes);
        SetService(routines);
        SetService(new TemplateRegistry());
        AddSystem(scenes, FramePhase.EarlyUpdate, FramePhase.Update, FramePhase.LateUpdate, FramePhase.Cleanup);
        AddSystem(routines, FramePhase.Routines, FramePhase.EndOfFrame);
        Tweening.TweenManager.Install(this);
    }

    public event Action<bool>? ApplicationPaused;
    public event Action<bool>? ApplicationFocused;
    public event Action? ApplicationQuitting;

    /// <summary>Adds a system to the given phases; systems of one phase run in the order they were added.</summary>
    public void AddSystem(IFrameSystem system, params FramePhase[] phases)
    {
        _systems.Add((system, phases));
        foreach (var p in phases) _byPhase[(int)p].Add(system);
    }

    public void RemoveSystem(IFrameSystem system)
    {
        _systems.RemoveAll(s => ReferenceEquals(s.System, system));
        foreach (var list in _byPhase) list.Remove(system);
    }

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service of type <typeparamref name="T"/>, made by <paramref name="create"/> and kept on first use.</summary>
    internal T GetOrAddService<T>(Func<T> create) where T : class
    {
        if (GetService<T>() is { } existing) return existing;
        var made = create();
        SetService(made);
        return made;
    }

    public T RequireService<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"The host has no {typeof(T).Name}.");

    /// <summary>
    /// On (the default): every frame runs its Render phase. Off: a frame draws only when something asked for it with
    /// <see cref="RequestDraw"/> since the last drawn frame, or when <see cref="StillDrawInterval"/> has passed; the
    /// other phases run every frame either way, so time, routines and timers go on while the picture stands still.
    /// </summary>
    public bool DrawEveryFrame { get; set; } = true;

    /// <summary>
    /// Real seconds after which a still picture is drawn again anyway (0 or less: never), so a change no part of the
    /// engine reports (a material's value set from code, say) still shows. Long: a whole board under software GL
    /// costs tens of milliseconds to draw, and moves, fades and graphic changes already ask for their frame.
    /// </summary>
    public double StillDrawInterval { get; set; } = 5.0;

    /// <summary>Frames whose Render phase ran.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>The last frame whose Render phase came drew (up to that phase in a frame: the frame before).</summary>
    public bool LastFrameDrawn { get; private set; }

    /// <summary>A draw was asked for and the next Render phase will run.</summary>
    public bool DrawRequested => _drawRequested;

    private bool _drawRequested = true;
    private double _lastDrawAt = double.NegativeInfinity;

    /// <summary>
    /// Something on screen changed or is about to: the next Render phase draws (this frame's, when asked before it).
    /// Animating parts call it every frame they change the picture; input, resumed routines and fired calls do too.
    /// </summary>
    public void RequestDraw() => _drawRequested = true;

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    public void RunFrame(float unscaledDelta)
    {
        Clock.Advance(unscaledDelta);
        for (var p = 0; p < _byPhase.Length; p++)
        {
            if (p == (int)FramePhase.Render && !BeginDraw()) continue;
            var list = _byPhase[p];
            for (var i = 0; i < list.Count; i++)
            {
                try { list[i].OnPhase((FramePhase)p); }
                catch (Exception e) { EngineLog.Exception(e); }
            }
        }
    }

    private bool BeginDraw()
    {
        var now = Clock.RealtimeSinceStartup;
        var due = StillDrawInterval > 0 && now - _lastDrawAt >= StillDrawInterval;
        LastFrameDrawn = DrawEveryFrame || _drawRequested || due;
        if (!LastFrameDrawn) return false;
        _drawRequested = false;
        _lastDrawAt = now;
        FramesDrawn++;
        return true;
    }

    public void NotifyPause(bool paused)
    {
        IsPaused = paused;
        RequestDraw();
        Listeners.Raise(ApplicationPaused, paused);
    }

    public void NotifyFocus(bool focused)
    {
        HasFocus = focused;
        RequestDraw();
        Listeners.Raise(ApplicationFocused, focused);
    }

    /// <summary>Sends the quit notice once; afterwards <see cref="IsQuitting"/> is true.</summary>
    public void NotifyQuit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        Listeners.Raise(ApplicationQuitting);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Dispose(true);
        foreach (var (system, _) in _systems.ToArray())
            if (system is IDisposable d) d.Dispose();
        _systems.Clear();
        foreach (var list in _byPhase) list.Clear();
        if (ReferenceEquals(Current, this)) Current = null;
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing) { }
}
