/*
 * Turns normalised time into the fraction of a tween's change to show, keeping no state between
 * calls. Evaluate computes the simpler curves in place and hands the elastic, bounce and flash
 * shapes to private helpers. Back and elastic results can leave 0..1, so a caller must cope with
 * that or clamp, as Sequence.Map does.
 */
namespace Engine.Tweening;

/// <summary>
/// The easing functions over normalised time t in 0..1 (Penner's formulas). <c>overshootOrAmplitude</c> is the Back
/// overshoot, the Elastic amplitude and the Flash count; <c>period</c> is the Elastic period (0 = the usual 0.3).
/// </summary>
public static class EaseFunctions
{
    /// <summary>
    /// Makes a Back ease swing about 10% too far: InBack bottoms out near -0.1 at t = 0.42. As a
    /// flash count it rounds to 2, so a flash left on the default finishes back at the start.
    /// </summary>
    public const float DefaultOvershoot = 1.70158f;
    public const Ease DefaultEase = Ease.OutQuad;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = DefaultOvershoot, float period = 0f)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { var u = t - 1f; return u * u * u + 1f; }
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - 4f * (1f - t) * (1f - t) * (1f - t);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: { var u = t - 1f; return 1f - u * u * u * u; }
            case Ease.InOutQuart: { if (t < 0.5f) return 8f * t * t * t * t; var u = 1f - t; return 1f - 8f * u * u * u * u; }
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: { var u = t - 1f; return u * u * u * u * u + 1f; }
            case Ease.InOutQuint: { if (t < 0.5f) return 16f * t * t * t * t * t; var u = 1f - t; return 1f - 16f * u * u * u * u * u; }
            // 2^-10 is about 0.001, not 0, so the start is pinned to avoid a small jump. OutExpo
            // pins its end for the same reason.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 0.5f * (2f - MathF.Pow(2f, -20f * t + 10f));
            // Max stops the root's argument going negative, which would give NaN, when t strays
            // outside 0..1.
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc: { var u = t - 1f; return MathF.Sqrt(MathF.Max(0f, 1f - u * u)); }
            case Ease.InOutCirc:
                if (t < 0.5f) return 0.5f * (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * t * t)));
                { var u = 2f * t - 2f; return 0.5f * (MathF.Sqrt(MathF.Max(0f, 1f - u * u)) + 1f); }
            case Ease.InElastic: return InElastic(t, overshootOrAmplitude, period == 0f ? 0.3f : period);
            case Ease.OutElastic: return OutElastic(t, overshootOrAmplitude, period == 0f ? 0.3f : period);
            // A zero period means 0.45 here, where the other two elastic eases take 0.3.
            case Ease.InOutElastic: return InOutElastic(t, overshootOrAmplitude, period == 0f ? 0.45f : period);
            case Ease.InBack: { var s = overshootOrAmplitude; return t * t * ((s + 1f) * t - s); }
            case Ease.OutBack: { var s = overshootOrAmplitude; var u = t - 1f; return u * u * ((s + 1f) * u + s) + 1f; }
            case Ease.InOutBack:
            {
                // Time is doubled so that each half runs its own Back curve, and the halves meet
                // at 0.5. With the default, s is about 2.595 and t = 0.25 gives about -0.1.
                var s = overshootOrAmplitude * 1.525f;
                var u = 2f * t;
                if (u < 1f) return 0.5f * (u * u * ((s + 1f) * u - s));
                u -= 2f;
                return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
            }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f;
            case Ease.Flash:
            case Ease.InFlash:
            case Ease.OutFlash:
            case Ease.InOutFlash:
                return Flash(ease, t, overshootOrAmplitude);
            default: // Unset and OutQuad
                return -t * (t - 2f);
        }
    }

    private static float InElastic(float t, float a, float p)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        var s = ElasticShift(ref a, p);
        var u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / p));
    }

    private static float OutElastic(float t, float a, float p)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        var s = ElasticShift(ref a, p);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * TwoPi / p) + 1f;
    }

    private static float InOutElastic(float t, float a, float p)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        var s = ElasticShift(ref a, p);
        var u = 2f * t - 1f;
        if (u < 0f) return -0.5f * (a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / p));
        return a * MathF.Pow(2f, -10f * u) * MathF.Sin((u - s) * TwoPi / p) * 0.5f + 1f;
    }

    /// <summary>
    /// Finds the shift that makes the sine equal -1/a at time zero, so amplitude times sine is -1
    /// there and InElastic lands on 1. Asin gives NaN above 1, hence the floor on a, which the
    /// caller sees through the ref. At a = 1 both branches agree on p / 4.
    /// </summary>
    private static float ElasticShift(ref float a, float p)
    {
        if (a < 1f)
        {
            a = 1f;
            return p / 4f;
        }
        return p / TwoPi * MathF.Asin(1f / a);
    }

    /// <summary>
    /// Four pieces of one parabola, each centred on its own low point. n is d squared, so the first
    /// piece reaches 1 at t = 1 / d. For t = 0.5 the second gives 7.5625 * 0.0455^2 + 0.75, about
    /// 0.766.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // Flash eases blink between start and end: the count (rounded, at least 1) of half-swings, alternating 0->1
    // and 1->0, so an odd count ends at the end value and an even one back at the start.
    private static float Flash(Ease ease, float t, float count)
    {
        var steps = Math.Max(1, (int)MathF.Round(count));
        if (t <= 0f) return 0f;
        if (t >= 1f) return steps % 2 == 1 ? 1f : 0f;
        var scaled = t * steps;
        // The cap keeps a product that rounds up to steps inside the last swing. With a count of 3
        // and t = 0.4, scaled is 1.2, index 1 and local 0.2, so plain Flash returns 0.8.
        var index = Math.Min((int)scaled, steps - 1);
        var local = scaled - index;
        var shaped = ease switch
        {
            Ease.InFlash => local * local,
            Ease.OutFlash => -local * (local - 2f),
            Ease.InOutFlash => local < 0.5f ? 2f * local * local : 1f - 2f * (1f - local) * (1f - local),
            _ => local,
        };
        return index % 2 == 0 ? shaped : 1f - shaped;
    }
}
