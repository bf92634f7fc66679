using Engine;
using Engine.Tweening;

namespace Game.BoardView;

/// <summary>
/// Calls back about a pooled object after a delay, on the tween clock (scaled time), so the call outlives a board
/// clear that stops the board's routines and delayed calls. Records are reused: once warm, scheduling allocates
/// nothing when the callback is a cached delegate.
/// </summary>
public sealed class DelayedPoolCall
{
    private static readonly Stack<DelayedPoolCall> _free = new();

    private readonly Action _fire;
    private Action<SceneObject, int>? _callback;
    private SceneObject? _obj;
    private int _stamp;

    private DelayedPoolCall() => _fire = Fire;

    /// <summary>In <paramref name="seconds"/>, <paramref name="callback"/>(<paramref name="obj"/>, <paramref name="stamp"/>).</summary>
    public static void After(float seconds, Action<SceneObject, int> callback, SceneObject obj, int stamp = 0)
    {
        var call = _free.Count > 0 ? _free.Pop() : new DelayedPoolCall();
        call._callback = callback;
        call._obj = obj;
        call._stamp = stamp;
        var timer = Tweens.Sequence();
        timer.AppendInterval(seconds);
        timer.OnComplete(call._fire);
    }

    private void Fire()
    {
        var (callback, obj, stamp) = (_callback, _obj, _stamp);
        _callback = null;
        _obj = null;
        _free.Push(this);
        if (callback is not null && obj is not null) callback(obj, stamp);
    }
}
