using System.Numerics;

namespace Engine.Tweening;

/// <summary>Fills the steps of shake and punch tweens: offsets from the start value and the time of each step.</summary>
internal static class ShakePunch
{
    /// <summary>Number of steps of a shake or punch: vibrato per second, at least two (a swing and the return).</summary>
    public static int StepCount(float duration, int vibrato) => Math.Max((int)(vibrato * duration), 2);

    // Step i lasts duration * (i + 1) / n (later steps longer) when decaying, else duration / n; then all are scaled
    // so they add up to the duration.
    public static void FillDurations(Span<float> durations, float duration, bool growing)
    {
        var n = durations.Length;
        var sum = 0f;
        for (var i = 0; i < n; i++)
        {
            durations[i] = growing ? duration * (i + 1) / n : duration / n;
            sum += durations[i];
        }
        var scale = sum > 0f ? duration / sum : 0f;
        for (var i = 0; i < n; i++) durations[i] *= scale;
    }

    /// <summary>
    /// A shake swinging back and forth from 120 degrees, each step turned by up to <paramref name="randomness"/>
    /// degrees; vector-based shakes keep each axis within <paramref name="strength"/>; the last offset is zero.
    /// </summary>
    public static void FillShake(Span<Vector3> offsets, Vector3 strength, float randomness, bool ignoreZAxis,
        bool vectorBased, bool fadeOut, Random random)
    {
        var n = offsets.Length;
        var magnitude = vectorBased ? strength.Length() : strength.X;
        var decay = magnitude / n;
        var angle = 120f;
        for (var i = 0; i < n; i++)
        {
            if (i == n - 1)
            {
                offsets[i] = Vector3.Zero;
                break;
            }
            if (i > 0) angle = angle - 180f + Range(random, randomness);
            var rad = angle * (MathF.PI / 180f);
            var v = new Vector3(magnitude * MathF.Cos(rad), magnitude * MathF.Sin(rad), 0f);
            if (vectorBased)
            {
                v = RotateAboutUp(v, Range(random, randomness));
                v = LimitAxes(v, strength);
                if (fadeOut)
                {
                    magnitude -= decay;
                    if (strength.Length() >= magnitude) strength = SafeNormalize(strength) * magnitude;
                }
            }
            else
            {
                if (!ignoreZAxis) v = RotateAboutUp(v, Range(random, randomness));
                if (fadeOut) magnitude -= decay;
            }
            offsets[i] = v;
        }
    }

    /// <summary>A punch: out along <paramref name="direction"/>, back past the start (damped by elasticity), decaying.</summary>
    public static void FillPunch(Span<Vector3> offsets, Vector3 direction, float elasticity)
    {
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        var n = offsets.Length;
        var strength = direction.Length();
        var decay = strength / n;
        for (var i = 0; i < n; i++)
        {
            if (i == n - 1) offsets[i] = Vector3.Zero;
            else if (i == 0) offsets[i] = direction;
            else if (i % 2 == 1) offsets[i] = -ClampLength(direction, strength * elasticity);
            else offsets[i] = ClampLength(direction, strength);
            strength -= decay;
        }
    }

    private static float Range(Random random, float spread) => (random.NextSingle() * 2f - 1f) * spread;

    private static Vector3 RotateAboutUp(Vector3 v, float degrees) =>
        degrees == 0f ? v : Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * (MathF.PI / 180f)));

    private static Vector3 LimitAxes(Vector3 v, Vector3 limit)
    {
        limit = Vector3.Abs(limit);
        var len = v.Length();
        if (len > limit.X) v.X = limit.X * v.X / len;
        len = v.Length();
        if (len > limit.Y) v.Y = limit.Y * v.Y / len;
        len = v.Length();
        if (len > limit.Z) v.Z = limit.Z * v.Z / len;
        return v;
    }

    private static Vector3 ClampLength(Vector3 v, float max)
    {
        var len = v.Length();
        return len > max && len > 0f ? v * (max / len) : v;
    }

    private static Vector3 SafeNormalize(Vector3 v)
    {
        var len = v.Length();
        return len > 0f ? v / len : Vector3.Zero;
    }
}
