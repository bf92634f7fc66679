using Engine.Diagnostics;

namespace Engine.Tweening;

/// <summary>Chained settings for any tween or sequence; each returns the tween it was called on.</summary>
public static class TweenSettingsExtensions
{
    /// <summary>A named ease; Unset (and an id the game does not know) means the default, OutQuad.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude = EaseFunctions.DefaultOvershoot,
        float period = 0f) where T : Tween
    {
        if (!Enum.IsDefined(ease))
        {
            EngineLog.Warning($"Unknown ease id {(int)ease}; using {EaseFunctions.DefaultEase}.");
            ease = EaseFunctions.DefaultEase;
        }
        tween.EaseValue = ease;
        tween.Curve = null;
        tween.Overshoot = overshootOrAmplitude;
        tween.Period = period;
        return tween;
    }

    /// <summary>Eases with a curve over normalised time; an absent or empty curve leaves the ease as it was.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve? curve) where T : Tween
    {
        if (curve == null) return tween;
        if (curve.Length == 0)
        {
            EngineLog.Warning("An ease curve without keys was given; keeping the current ease.");
            return tween;
        }
        tween.Curve = curve;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: forever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (!WarnIfPlaced(tween, "loops"))
        {
            tween.LoopsValue = loops < 0 ? -1 : Math.Max(loops, 1);
            tween.LoopTypeValue = Enum.IsDefined(loopType) ? loopType : LoopType.Restart;
        }
        return tween;
    }

    /// <summary>Seconds before the tween starts; in a sequence it moves the tween's slot.</summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        if (!WarnIfPlaced(tween, "delay")) tween.DelayValue = Tween.SanitizeSeconds(delay, "delay");
        return tween;
    }

    /// <summary>True: advances in real time, unaffected by the time scale. Inside a sequence the sequence's mode rules.</summary>
    public static T SetUpdate<T>(this T tween, bool isIndependentUpdate) where T : Tween
    {
        tween.Unscaled = isIndependentUpdate;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>End values (and From values) are offsets from the value at the start.</summary>
    public static T SetRelative<T>(this T tween, bool isRelative = true) where T : Tween
    {
        if (tween.StartupDone)
        {
            EngineLog.Warning("SetRelative is set before a tween starts; ignored.");
            return tween;
        }
        tween.Relative = isRelative;
        tween.OnRelativeChanged();
        return tween;
    }

    /// <summary>False keeps a completed tween (paused at its end) until it is killed; default true.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Rounds values to whole units.</summary>
    public static T SetSnapping<T>(this T tween, bool snapping = true) where T : Tween
    {
        tween.Snapping = snapping;
        return tween;
    }

    /// <summary>Once, when the tween first plays (after its delay).</summary>
    public static T OnStart<T>(this T tween, Action? action) where T : Tween
    {
        tween.OnStartAction = action;
        return tween;
    }

    /// <summary>Every time the tween's values are updated.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.OnUpdateAction = action;
        return tween;
    }

    /// <summary>When the last loop ends (also on <see cref="Tween.Complete"/> and Kill(complete: true)).</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.OnCompleteAction = action;
        return tween;
    }

    /// <summary>When the tween is killed, by hand or by completing with auto-kill on.</summary>
    public static T OnKill<T>(this T tween, Action? action) where T : Tween
    {
        tween.OnKillAction = action;
        return tween;
    }

    /// <summary>At the end of every loop, the last included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.OnStepCompleteAction = action;
        return tween;
    }

    private static bool WarnIfPlaced(Tween tween, string what)
    {
        if (tween.Parent == null && !tween.StartupDone) return false;
        EngineLog.Warning($"Set a tween's {what} before it starts or joins a sequence; ignored.");
        return true;
    }
}
