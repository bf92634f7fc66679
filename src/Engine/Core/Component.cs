using System.Collections;
using Engine.Routines;

namespace Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Override the lifecycle hooks; the engine calls them in the
/// order Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    protected Component() : base(string.Empty) { }

    public SceneObject SceneObject { get; private set; } = null!;
    public Transform Transform => SceneObject.Transform;

    /// <summary>A component goes by its object's name.</summary>
    public override string Name
    {
        get => SceneObject?.Name ?? string.Empty;
        set
        {
            if (SceneObject != null) SceneObject.Name = value;
        }
    }

    /// <summary>A disabled component gets no Update; its routines keep running (only deactivation ends them).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed) SceneObject.World.Refresh(this);
        }
    }

    public bool IsActiveAndEnabled => IsOn;

    // Lifecycle state kept by SceneService.
    internal bool Awoken;
    internal bool IsOn;
    internal bool Started;
    internal int UpdateSlot = -1;
    internal int CreatedFrame;
    internal int RoutineCount;
    internal int InvokeCount;

    /// <summary>Transforms and other passive components are left out of the per-frame lists.</summary>
    internal virtual bool ReceivesFrameCalls => true;

    internal void Attach(SceneObject owner)
    {
        SceneObject = owner;
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    // Hooks stay protected for game code; the engine reaches them through these.
    internal void RunHook(LifecycleHook hook)
    {
        EngineHook(hook);
        switch (hook)
        {
            case LifecycleHook.Awake: Awake(); break;
            case LifecycleHook.OnEnable: OnEnable(); break;
            case LifecycleHook.Start: Start(); break;
            case LifecycleHook.Update: Update(); break;
            case LifecycleHook.LateUpdate: LateUpdate(); break;
            case LifecycleHook.OnDisable: OnDisable(); break;
            case LifecycleHook.OnDestroy: OnDestroy(); break;
        }
    }

    /// <summary>Engine bookkeeping before a hook runs (renderers join and leave the draw list), so overrides cannot skip it.</summary>
    internal virtual void EngineHook(LifecycleHook hook) { }

    internal void RunNotice(LifecycleHook hook, bool value)
    {
        switch (hook)
        {
            case LifecycleHook.ApplicationPause: OnApplicationPause(value); break;
            case LifecycleHook.ApplicationFocus: OnApplicationFocus(value); break;
            case LifecycleHook.ApplicationQuit: OnApplicationQuit(); break;
        }
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    /// <summary>Runs the first step now; later steps once per frame. Ends when this component goes away or its object deactivates.</summary>
    public Routine StartRoutine(IEnumerator routine) => Scheduler.Start(this, routine);

    /// <summary>Null or finished routines are ignored; a routine stopped inside its own step never resumes.</summary>
    public void StopRoutine(Routine? routine) => SceneObject.World.Routines?.Stop(routine);

    public void StopAllRoutines() => SceneObject.World.Routines?.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of scaled time, under <paramref name="name"/>.</summary>
    public void Invoke(string name, Action action, float delaySeconds) => Scheduler.Invoke(this, name, action, delaySeconds);

    public void CancelInvoke(string name) => SceneObject.World.Routines?.CancelInvoke(this, name);

    public void CancelInvoke() => SceneObject.World.Routines?.CancelInvoke(this, null);

    public bool IsInvoking(string name) => SceneObject.World.Routines?.IsInvoking(this, name) ?? false;

    private RoutineScheduler Scheduler =>
        SceneObject.World.Routines ?? throw new InvalidOperationException("The host has no RoutineScheduler.");

    internal override void DestroyNow()
    {
        if (this is Transform)
        {
            Diagnostics.EngineLog.Error($"A transform cannot be destroyed on its own; destroy its object '{SceneObject.Name}'.");
            return;
        }
        SceneObject.World.DestroyComponent(this);
    }
}
