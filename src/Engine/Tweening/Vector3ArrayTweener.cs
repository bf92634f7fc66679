using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A Vector3 tween through a list of points, each reached in its own time; the ease applies to each step.
/// Relative (shakes and punches): the points are offsets from the value at the start. Arrays are kept for reuse.
/// </summary>
public sealed class Vector3ArrayTweener : Tween
{
    private Func<Vector3>? _getter;
    private Action<Vector3>? _setter;
    private Vector3[] _points = [];
    private float[] _durations = [];
    private int _count;
    private Vector3 _start;

    public int PointCount => _count;

    internal void Setup(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> points, ReadOnlySpan<float> durations)
    {
        var count = Math.Min(points.Length, durations.Length);
        Reserve(count, out var p, out var d);
        points[..count].CopyTo(p);
        durations[..count].CopyTo(d);
        Finish(getter, setter);
    }

    /// <summary>Sizes the point and duration arrays to <paramref name="count"/> for a builder to fill.</summary>
    internal void Reserve(int count, out Span<Vector3> points, out Span<float> durations)
    {
        if (_points.Length < count) _points = new Vector3[count];
        if (_durations.Length < count) _durations = new float[count];
        _count = count;
        points = _points.AsSpan(0, count);
        durations = _durations.AsSpan(0, count);
    }

    /// <summary>Goes live; the length is the sum of the steps unless <paramref name="duration"/> says it exactly.</summary>
    internal void Finish(Func<Vector3> getter, Action<Vector3> setter, float duration = -1f)
    {
        var total = 0f;
        for (var i = 0; i < _count; i++)
        {
            _durations[i] = SanitizeSeconds(_durations[i], "step duration");
            total += _durations[i];
        }
        Activate(duration >= 0f ? duration : total);
        _getter = getter;
        _setter = setter;
    }

    private Vector3 Point(int i) => Relative ? _start + _points[i] : _points[i];

    internal override void Startup() => _start = _getter!();

    internal override void Render(int oldCycle, float oldPos, bool callbacks, bool entering)
    {
        var value = _start;
        if (_count > 0)
        {
            var d = DurationValue;
            var t = Position;
            if (LoopTypeValue == LoopType.Yoyo && (Cycle & 1) == 1) t = d - t;
            var last = Point(_count - 1);
            if (t >= d) value = last;
            else if (t > 0f) value = PointAt(t);
            value += (last - _start) * CarriedCycles(Cycle);
        }
        if (Snapping) value = new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
        _setter!(value);
    }

    private Vector3 PointAt(float t)
    {
        var i = 0;
        while (i < _count - 1 && t > _durations[i])
        {
            t -= _durations[i];
            i++;
        }
        var from = i == 0 ? _start : Point(i - 1);
        var step = _durations[i];
        var e = step <= 0f ? 1f : EaseAt(Math.Clamp(t / step, 0f, 1f));
        return Vector3.Lerp(from, Point(i), e);
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        _getter = null;
        _setter = null;
        _count = 0;
        _start = default;
    }
}
