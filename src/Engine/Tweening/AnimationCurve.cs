namespace Engine.Tweening;

/// <summary>
/// A curve through keyframes, cubic Hermite between neighbours. Used as a custom ease: a tween maps its normalised
/// time to 0..(last key time) and takes the curve's value as the eased fraction.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys = [];

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys) => Keys = keys;

    /// <summary>The keys in time order (sorted when set, so data in any order evaluates correctly).</summary>
    public Keyframe[] Keys
    {
        get => _keys;
        set
        {
            _keys = value == null ? [] : (Keyframe[])value.Clone();
            Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
        }
    }

    public int Length => _keys.Length;

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>The value at <paramref name="time"/>; before the first key the first value, after the last the last.</summary>
    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0) return 0f;
        if (keys.Length == 1 || time <= keys[0].Time) return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time) return last.Value;

        var hi = 1;
        while (keys[hi].Time < time) hi++;
        var k0 = keys[hi - 1];
        var k1 = keys[hi];
        var dt = k1.Time - k0.Time;
        if (dt <= 0f) return k1.Value;
        // An infinite tangent marks a stepped key: hold the value until the next key.
        if (float.IsInfinity(k0.OutTangent) || float.IsInfinity(k1.InTangent)) return k0.Value;

        var s = (time - k0.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * k0.Value + h10 * dt * k0.OutTangent + h01 * k1.Value + h11 * dt * k1.InTangent;
    }

    /// <summary>The curve read as an ease: normalised time 0..1 spread over 0..(last key time).</summary>
    internal float EvaluateEase(float t)
    {
        var keys = _keys;
        if (keys.Length == 0) return t;
        var end = keys[^1].Time;
        return Evaluate(end > 0f ? t * end : t);
    }
}
