using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A Vector3 tween along waypoints, starting from the value at its start. Speed along the path is constant: the eased
/// fraction is a fraction of the path's length, measured on <c>resolution</c> samples per segment.
/// Relative: the waypoints are offsets from the start value.
/// </summary>
public sealed class PathTweener : Tween
{
    private Func<Vector3>? _getter;
    private Action<Vector3>? _setter;
    private Vector3[] _waypoints = [];
    private int _waypointCount;
    private PathType _type;
    private int _resolution;
    private Vector3[] _points = [];
    private int _pointCount;
    private float[] _lengths = [];
    private int _sampleCount;

    public PathType PathType => _type;

    /// <summary>Length of the path in units (known once the tween has started).</summary>
    public float PathLength => _sampleCount > 0 ? _lengths[_sampleCount - 1] : 0f;

    internal void Setup(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> waypoints, float duration,
        PathType type, int resolution)
    {
        Activate(duration);
        _getter = getter;
        _setter = setter;
        _type = type;
        _resolution = type == PathType.Linear ? 1 : Math.Max(resolution, 1);
        if (_waypoints.Length < waypoints.Length) _waypoints = new Vector3[waypoints.Length];
        waypoints.CopyTo(_waypoints);
        _waypointCount = waypoints.Length;
    }

    internal override void Startup()
    {
        var start = _getter!();
        _pointCount = _waypointCount + 1;
        if (_points.Length < _pointCount) _points = new Vector3[_pointCount];
        _points[0] = start;
        for (var i = 0; i < _waypointCount; i++) _points[i + 1] = Relative ? start + _waypoints[i] : _waypoints[i];

        var segments = _pointCount - 1;
        _sampleCount = segments * _resolution + 1;
        if (_lengths.Length < _sampleCount) _lengths = new float[_sampleCount];
        _lengths[0] = 0f;
        var prev = start;
        for (var j = 1; j < _sampleCount; j++)
        {
            var p = Sample(j);
            _lengths[j] = _lengths[j - 1] + Vector3.Distance(prev, p);
            prev = p;
        }
    }

    // Sample j of the path: segment j / resolution at local parameter (j % resolution) / resolution.
    private Vector3 Sample(int j)
    {
        var segment = j / _resolution;
        var local = (j % _resolution) / (float)_resolution;
        if (segment >= _pointCount - 1) return _points[_pointCount - 1];
        return PointOnSegment(segment, local);
    }

    private Vector3 PointOnSegment(int segment, float u)
    {
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        if (_type == PathType.Linear) return Vector3.Lerp(p1, p2, u);
        // Mirrored end points give the open ends a natural tangent.
        var p0 = segment > 0 ? _points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 < _pointCount ? _points[segment + 2] : 2f * p2 - p1;
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    /// <summary>The point at <paramref name="fraction"/> of the path's length (outside 0..1 it runs on along the ends).</summary>
    internal Vector3 PointAtDistanceFraction(float fraction)
    {
        if (_pointCount < 2) return _points[0];
        var total = _lengths[_sampleCount - 1];
        if (total <= 0f) return _points[0];
        var distance = fraction * total;
        if (distance <= 0f || distance >= total)
        {
            // Overshooting eases extend the first or last segment in a straight line.
            var atEnd = distance >= total;
            var a = atEnd ? _points[_pointCount - 2] : _points[0];
            var b = atEnd ? _points[_pointCount - 1] : _points[1];
            var seg = Vector3.Distance(a, b);
            if (seg <= 0f) return atEnd ? b : a;
            var over = atEnd ? distance - total : distance;
            return (atEnd ? b : a) + (b - a) / seg * over;
        }
        int lo = 0, hi = _sampleCount - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_lengths[mid] <= distance) lo = mid;
            else hi = mid;
        }
        var span = _lengths[hi] - _lengths[lo];
        var frac = span > 0f ? (distance - _lengths[lo]) / span : 0f;
        var param = (lo + frac) / _resolution;
        var segment = Math.Min((int)param, _pointCount - 2);
        return PointOnSegment(segment, param - segment);
    }

    internal override void Render(int oldCycle, float oldPos, bool callbacks, bool entering)
    {
        var value = PointAtDistanceFraction(CurrentEasedFraction());
        if (_pointCount > 1) value += (_points[_pointCount - 1] - _points[0]) * CarriedCycles(Cycle);
        if (Snapping) value = new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
        _setter!(value);
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        _getter = null;
        _setter = null;
        _waypointCount = _pointCount = _sampleCount = 0;
    }
}
