/*
 * Takes scene objects and their components from creation through waking and frame calls to
 * teardown. Refresh is the hub: activation and instantiation lead to it, and it compares a
 * component's flags with IsOn to choose the hooks. Waking puts components that take frame calls in
 * _startQueue, enabling puts them in _updating, and RunUpdates passes over them until RunStarts
 * has started them. Hooks may re-enter this code, so Awoken and IsOn change before their hooks
 * run.
 */
using Engine.Diagnostics;

namespace Engine;

// Lifecycle of objects and components: awakening, enabling, per-frame calls and teardown.
public sealed partial class SceneService
{
    // Slots of disabled components go null and are compacted at Cleanup, so lists never shift mid-frame.
    private readonly List<Component?> _updating = new(256);
    private readonly List<Component> _startQueue = new(64);
    private readonly List<EngineObject> _destroyQueue = new(16);
    private readonly List<(EngineObject Obj, double Due)> _delayedDestroys = [];
    private readonly List<SceneObject> _built = [];
    private int _holes;
    private int _buildDepth;

    /// <summary>Components currently in the per-frame lists.</summary>
    public int UpdatingCount => _updating.Count - _holes;

    internal void Register(SceneObject obj)
    {
        obj.Scene = _active;
        _active.Roots.Add(obj);
        if (_buildDepth > 0) _built.Add(obj);
    }

    /// <summary>Brings a component's state in line with its flags: Awake once, then OnEnable/OnDisable.</summary>
    internal void Refresh(Component c)
    {
        // While a factory runs nothing wakes; Instantiate calls RefreshDeep once the outermost
        // build is over.
        if (c.IsDestroyed || c.Dying || _buildDepth > 0) return;
        var obj = c.SceneObject;
        if (!c.Awoken)
        {
            if (!obj.ActiveInHierarchy) return;
            // Set before Awake runs, so a Refresh caused by that hook cannot call Awake a second
            // time.
            c.Awoken = true;
            c.CreatedFrame = _clock.FrameCount;
            if (c.ReceivesFrameCalls) _startQueue.Add(c);
            Call(c, LifecycleHook.Awake);
            if (c.IsDestroyed || c.Dying) return;
        }
        // Read after Awake, which may have changed these flags. On a Dying object this can only
        // turn a component off.
        var on = c.Enabled && obj.ActiveInHierarchy && !obj.Dying;
        if (on == c.IsOn) return;
        c.IsOn = on;
        if (on)
        {
            if (c.ReceivesFrameCalls)
            {
                c.UpdateSlot = _updating.Count;
                _updating.Add(c);
            }
            Call(c, LifecycleHook.OnEnable);
        }
        else
        {
            RemoveUpdating(c);
            Call(c, LifecycleHook.OnDisable);
        }
    }

    internal void UpdateActive(SceneObject obj)
    {
        // Objects appearing, going and starting change the picture without any animation to tell.
        _host.RequestDraw();
        var parent = obj.Transform.Parent;
        SetHierarchyActive(obj, obj.ActiveSelf && (parent == null || parent.SceneObject.ActiveInHierarchy));
    }

    private void SetHierarchyActive(SceneObject obj, bool value)
    {
        if (obj.ActiveInHierarchy == value) return;
        obj.ActiveInHierarchy = value;
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Going inactive ends the routines for good; Refresh does not stop them when only
            // Enabled goes false.
            if (!value && c.RoutineCount > 0) Routines?.StopAll(c);
            Refresh(c);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            SetHierarchyActive(child, value && child.ActiveSelf);
        }
    }

    /// <summary>
    /// Roots lists parentless objects, so they leave or join it here. An object that loses its
    /// parent becomes a root of the scene it is already in; one put under a parent from another
    /// scene takes its subtree there.
    /// </summary>
    internal void OnParentChanged(SceneObject obj, Transform? oldParent)
    {
        var parent = obj.Transform.Parent;
        if (oldParent == null) obj.Scene.Roots.Remove(obj);
        if (parent == null) obj.Scene.Roots.Add(obj);
        else if (!ReferenceEquals(parent.SceneObject.Scene, obj.Scene)) SetSceneDeep(obj, parent.SceneObject.Scene);
        UpdateActive(obj);
    }

    private static void SetSceneDeep(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) SetSceneDeep(children[i].SceneObject, scene);
    }

    /// <summary>
    /// Moves the whole tree from its root, even when called for a child, so that a tree stays
    /// within one scene.
    /// </summary>
    internal void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (ReferenceEquals(root.Scene, KeptScene)) return;
        root.Scene.Roots.Remove(root);
        KeptScene.Roots.Add(root);
        SetSceneDeep(root, KeptScene);
    }

    internal SceneObject Instantiate(ObjectTemplate template, Transform? parent)
    {
        // Marks where this build's objects begin. If an outer build has already registered 3
        // objects, mark is 3, and a failure here destroys only index 3 and up, newest first.
        var mark = _built.Count;
        SceneObject root;
        _buildDepth++;
        try { root = template.Build(); }
        catch
        {
            _buildDepth--;
            for (var i = _built.Count - 1; i >= mark; i--) DestroyObject(_built[i]);
            _built.RemoveRange(mark, _built.Count - mark);
            throw;
        }
        _buildDepth--;
        root.Template = template;
        template.CopyMade();
        if (parent != null) root.Transform.SetParent(parent, false);
        // A nested build leaves waking to the outermost one, whose factory may still be adding
        // components or changing flags.
        if (_buildDepth == 0)
        {
            RefreshDeep(root);
            // Stray objects the factory made outside the copy's tree wake too.
            for (var i = 0; i < _built.Count; i++) RefreshDeep(_built[i]);
            _built.Clear();
        }
        return root;
    }

    private void RefreshDeep(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++) Refresh(comps[i]);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) RefreshDeep(children[i].SceneObject);
    }

    /// <summary>
    /// Zero, negative, NaN and infinite delays go straight to the queue, for RunDestroys to handle
    /// without a wait.
    /// </summary>
    internal void QueueDestroy(EngineObject obj, float delaySeconds)
    {
        if (delaySeconds > 0f && float.IsFinite(delaySeconds)) _delayedDestroys.Add((obj, _clock.Time + delaySeconds));
        else _destroyQueue.Add(obj);
    }

    /// <summary>
    /// Goes over the subtree in passes: mark it Dying, run OnDisable, then OnDestroy, so components
    /// are switched off before the first OnDestroy. The Dying check makes a repeated call, or one
    /// for a child from a hook, do nothing. Unlinking comes last, so hooks still find the parent.
    /// </summary>
    internal void DestroyObject(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.Dying) return;
        MarkDying(obj);
        DisableDeep(obj);
        DestroyDeep(obj);
        var parent = obj.Transform.Parent;
        if (parent != null) parent.Children.Remove(obj.Transform);
        else obj.Scene.Roots.Remove(obj);
        obj.Template?.CopyGone();
    }

    internal void DestroyComponent(Component c)
    {
        if (c.IsDestroyed || c.Dying) return;
        c.Dying = true;
        if (c.IsOn)
        {
            c.IsOn = false;
            RemoveUpdating(c);
            Call(c, LifecycleHook.OnDisable);
        }
        Routines?.OwnerGone(c);
        if (c.Awoken) Call(c, LifecycleHook.OnDestroy);
        c.IsDestroyed = true;
        c.SceneObject.Components.Remove(c);
    }

    private static void MarkDying(SceneObject obj)
    {
        obj.Dying = true;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) MarkDying(children[i].SceneObject);
    }

    private void DisableDeep(SceneObject obj)
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsOn)
            {
                c.IsOn = false;
                RemoveUpdating(c);
                Call(c, LifecycleHook.OnDisable);
            }
            Routines?.OwnerGone(c);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) DisableDeep(children[i].SceneObject);
    }

    /// <summary>
    /// A parent's components get OnDestroy before its children's, but the parent object counts as
    /// destroyed only after its subtree is done. Components that never awoke get no hook.
    /// </summary>
    private void DestroyDeep(SceneObject obj)
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            c.Dying = true;
            if (c.Awoken && c is not Transform) Call(c, LifecycleHook.OnDestroy);
            c.IsDestroyed = true;
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) DestroyDeep(children[i].SceneObject);
        obj.IsDestroyed = true;
    }

    private void RemoveUpdating(Component c)
    {
        if (c.UpdateSlot < 0) return;
        _updating[c.UpdateSlot] = null;
        c.UpdateSlot = -1;
        _holes++;
    }

    /// <summary>
    /// Start comes at the earliest one frame after waking: created in frame 10, started in frame
    /// 11. Components that are too new or switched off move down to index w in order and wait on;
    /// destroyed ones drop out.
    /// </summary>
    private void RunStarts()
    {
        var frame = _clock.FrameCount;
        var w = 0;
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            if (c.IsDestroyed || c.Dying) continue;
            if (c.CreatedFrame >= frame || !c.IsOn)
            {
                _startQueue[w++] = c;
                continue;
            }
            c.Started = true;
            _host.RequestDraw();
            Call(c, LifecycleHook.Start);
        }
        _startQueue.RemoveRange(w, _startQueue.Count - w);
    }

    private void RunUpdates(bool late)
    {
        var hook = late ? LifecycleHook.LateUpdate : LifecycleHook.Update;
        // Components enabled during the pass land past n and get their first call in a later pass;
        // those disabled leave null.
        var n = _updating.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _updating[i];
            if (c != null && c.Started) Call(c, hook);
        }
    }

    private void RunDestroys()
    {
        if (_delayedDestroys.Count > 0)
        {
            var now = _clock.Time;
            var w = 0;
            for (var i = 0; i < _delayedDestroys.Count; i++)
            {
                var d = _delayedDestroys[i];
                if (d.Due <= now) _destroyQueue.Add(d.Obj);
                else _delayedDestroys[w++] = d;
            }
            _delayedDestroys.RemoveRange(w, _delayedDestroys.Count - w);
        }
        if (_destroyQueue.Count > 0) _host.RequestDraw();
        // Destroys asked for by OnDestroy hooks join this same pass.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            var obj = _destroyQueue[i];
            // An entry may have been queued twice or have gone down with its parent.
            if (!obj.IsDestroyed && !obj.Dying) obj.DestroyNow();
        }
        _destroyQueue.Clear();
    }

    /// <summary>
    /// Must not run inside a pass over _updating, since entries change index. With A, null, B, B
    /// moves from slot 2 to 1 and its UpdateSlot follows, so RemoveUpdating still clears the right
    /// entry.
    /// </summary>
    private void CompactUpdating()
    {
        if (_holes == 0) return;
        var w = 0;
        for (var i = 0; i < _updating.Count; i++)
        {
            var c = _updating[i];
            if (c == null) continue;
            c.UpdateSlot = w;
            _updating[w++] = c;
        }
        _updating.RemoveRange(w, _updating.Count - w);
        _holes = 0;
    }

    /// <summary>
    /// Logs a hook's exception instead of passing it on, so the frame or teardown carries on.
    /// </summary>
    private static void Call(Component c, LifecycleHook hook)
    {
        try { c.RunHook(hook); }
        catch (Exception e) { EngineLog.Exception(e); }
    }
}
