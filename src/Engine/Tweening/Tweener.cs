using Engine.Diagnostics;

namespace Engine.Tweening;

/// <summary>A tween of one value reached through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween
{
    private Func<T>? _getter;
    private Action<T>? _setter;
    // The allocation-free form: static accessors over one target object.
    private object? _access;
    private Func<object, T>? _getterOf;
    private Action<object, T>? _setterOf;
    private TweenOps<T> _ops = null!;
    private T _givenEnd = default!;
    private T _start = default!;
    private T _end = default!;
    private T _change = default!;
    private bool _isFrom;
    private bool _hasFromValue;
    private T _fromValue = default!;
    private T _origin = default!;

    /// <summary>The start value (known once the tween has started, or at once for a From tween).</summary>
    public T StartValue => _start;

    /// <summary>The end value (known once the tween has started, or at once for a From tween).</summary>
    public T EndValue => _end;

    internal void Setup(Func<T> getter, Action<T> setter, T end, float duration, TweenOps<T> ops)
    {
        Activate(duration);
        _getter = getter;
        _setter = setter;
        _givenEnd = end;
        _ops = ops;
    }

    internal void Setup(object access, Func<object, T> getter, Action<object, T> setter, T end, float duration, TweenOps<T> ops)
    {
        Activate(duration);
        _access = access;
        _getterOf = getter;
        _setterOf = setter;
        _givenEnd = end;
        _ops = ops;
    }

    private T Read() => _getter != null ? _getter() : _getterOf!(_access!);

    private void Write(T value)
    {
        if (_setter != null) _setter(value);
        else _setterOf!(_access!, value);
    }

    /// <summary>Runs from the given end value to the current one; the value jumps to the start at once.</summary>
    public Tweener<T> From() => SetFrom(false, default!);

    /// <summary>Runs from <paramref name="fromValue"/> to the given end value; the value jumps to it at once.</summary>
    public Tweener<T> From(T fromValue) => SetFrom(true, fromValue);

    private Tweener<T> SetFrom(bool hasValue, T value)
    {
        if (!Active || StartupDone)
        {
            EngineLog.Warning("From() is set before a tween starts; ignored.");
            return this;
        }
        _isFrom = true;
        _hasFromValue = hasValue;
        _fromValue = value;
        _origin = Read();
        ResolveFrom();
        return this;
    }

    // Relative values are offsets from the value read when From() was called.
    private void ResolveFrom()
    {
        if (_hasFromValue)
        {
            _start = Relative ? _ops.Add(_origin, _fromValue) : _fromValue;
            _end = Relative ? _ops.Add(_origin, _givenEnd) : _givenEnd;
        }
        else
        {
            _start = Relative ? _ops.Add(_origin, _givenEnd) : _givenEnd;
            _end = _origin;
        }
        _change = Relative ? _ops.Subtract(_end, _start) : _ops.Change(_start, _end);
        Write(Snapping ? _ops.Snap(_start) : _start);
    }

    internal override void OnRelativeChanged()
    {
        if (_isFrom && !StartupDone) ResolveFrom();
    }

    internal override void Startup()
    {
        if (_isFrom) return;
        _start = Read();
        _end = Relative ? _ops.Add(_start, _givenEnd) : _givenEnd;
        _change = Relative ? _givenEnd : _ops.Change(_start, _end);
    }

    internal override void Render(int oldCycle, float oldPos, bool callbacks, bool entering)
    {
        var f = CurrentEasedFraction() + CarriedCycles(Cycle);
        var value = _ops.Evaluate(_start, _change, f);
        Write(Snapping ? _ops.Snap(value) : value);
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        _getter = null;
        _setter = null;
        _access = null;
        _getterOf = null;
        _setterOf = null;
        _givenEnd = _start = _end = _change = _fromValue = _origin = default!;
        _isFrom = _hasFromValue = false;
    }
}
