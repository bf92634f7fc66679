using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tweening;

/// <summary>
/// Runs the tweens of one host: advances every top-level tween once per frame in <see cref="FramePhase.Tweens"/>
/// and recycles killed ones. Tweens made during the update start advancing on the next one.
/// </summary>
public sealed partial class TweenManager : IFrameSystem, IDisposable
{
    private readonly List<Tween> _tweens = new(64);
    private readonly Dictionary<Type, Stack<Tween>> _pools = [];
    private bool _systemAdded;
    private int _lastFrame = -1;
    private bool _updating;

    /// <summary>The generator shakes draw from; fixed-seeded so runs repeat. Replace it to inject another.</summary>
    public Random Random { get; set; } = new(20240611);

    /// <summary>Top-level tweens that are alive (sequenced children are counted in their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _tweens.Count; i++)
                if (_tweens[i].Active && _tweens[i].Parent == null) n++;
            return n;
        }
    }

    /// <summary>
    /// The host's tween manager, made, registered as a service and added to the Tweens phase if it is not yet.
    /// Host set-up code calls this instead of adding the manager itself.
    /// </summary>
    public static TweenManager Install(EngineHost host)
    {
        var manager = host.GetOrAddService(static () => new TweenManager());
        if (!manager._systemAdded)
        {
            manager._systemAdded = true;
            host.AddSystem(manager, FramePhase.Tweens);
        }
        return manager;
    }

    internal bool IsInstalled => _systemAdded;

    public void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Tweens) return;
        var clock = EngineHost.Current?.Clock;
        if (clock == null) return;
        // Added twice by mistake must not mean twice as fast.
        if (clock.FrameCount == _lastFrame) return;
        _lastFrame = clock.FrameCount;
        Update(clock.DeltaTime, clock.UnscaledDeltaTime);
        // A playing tween moves something on screen; a paused one does not.
        if (PlayedLastUpdate) EngineHost.Current?.RequestDraw();
    }

    /// <summary>The last <see cref="Update"/> advanced at least one playing tween.</summary>
    public bool PlayedLastUpdate { get; private set; }

    /// <summary>Advances each top-level tween by the scaled or the real frame time, as its update mode says.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (_updating) return;
        _updating = true;
        PlayedLastUpdate = false;
        try
        {
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (!tween.Active || tween.Parent != null) continue;
                if (tween.IsPlaying) PlayedLastUpdate = true;
                try { tween.Update(tween.Unscaled ? unscaledDeltaTime : deltaTime); }
                catch (Exception e)
                {
                    // A throwing getter or setter (a torn-down target) ends that tween only.
                    EngineLog.Exception(e);
                    tween.ForceKill();
                }
            }
        }
        finally
        {
            _updating = false;
        }
        Sweep();
    }

    // Drops sequenced tweens from the top-level list and sends killed ones back to the pool.
    private void Sweep()
    {
        var write = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.InPool || tween.Parent != null) continue;
            if (!tween.Active)
            {
                Despawn(tween);
                continue;
            }
            _tweens[write++] = tween;
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    private void Despawn(Tween tween)
    {
        if (tween.InPool) return;
        if (tween is Sequence sequence)
        {
            var items = sequence.Items;
            for (var i = 0; i < items.Count; i++)
                if (items[i].Tween is { } child) Despawn(child);
        }
        tween.ResetForPool();
        tween.InPool = true;
        if (!_pools.TryGetValue(tween.GetType(), out var pool))
        {
            pool = new Stack<Tween>();
            _pools[tween.GetType()] = pool;
        }
        pool.Push(tween);
    }

    internal T Spawn<T>() where T : Tween, new()
    {
        var tween = _pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : new T();
        tween.InPool = false;
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills the top-level tweens whose id equals <paramref name="id"/>; returns how many.</summary>
    public int Kill(object id, bool complete = false)
    {
        var n = 0;
        // Tweens that callbacks start on the way are not touched.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.Active || t.Parent != null || !Equals(t.Id, id)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Kills the top-level tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public int KillTarget(object target, bool complete = false)
    {
        var n = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.Active || t.Parent != null || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Completes the top-level tweens whose id equals <paramref name="id"/>; returns how many.</summary>
    public int Complete(object id)
    {
        var n = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.Active || t.Parent != null || t.CompleteFlag || !Equals(t.Id, id)) continue;
            t.Complete();
            n++;
        }
        return n;
    }

    public int KillAll(bool complete = false)
    {
        var n = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.Active || t.Parent != null) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Drops every tween without callbacks (the host is going away).</summary>
    public void Dispose()
    {
        foreach (var t in _tweens) t.Active = false;
        _tweens.Clear();
        _pools.Clear();
    }
}
