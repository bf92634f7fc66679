using System.Numerics;

namespace Engine.Tweening;

// Making tweens. New tweens play at once and are killed and recycled when they complete.
public sealed partial class TweenManager
{
    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Make(getter, setter, endValue, duration, FloatOps.Instance);

    public Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Make(getter, setter, endValue, duration, IntOps.Instance);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Make(getter, setter, endValue, duration, Vector2Ops.Instance);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Make(getter, setter, endValue, duration, Vector3Ops.Instance);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Make(getter, setter, endValue, duration, ColorOps.Instance);

    /// <summary>
    /// The allocation-free form: <paramref name="getter"/> and <paramref name="setter"/> read and write a value of
    /// <paramref name="target"/> (pass static lambdas, which the compiler caches); the target becomes the tween's target.
    /// </summary>
    public Tweener<float> To(object target, Func<object, float> getter, Action<object, float> setter, float endValue, float duration) =>
        MakeOf(target, getter, setter, endValue, duration, FloatOps.Instance);

    public Tweener<Vector2> To(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 endValue, float duration) =>
        MakeOf(target, getter, setter, endValue, duration, Vector2Ops.Instance);

    public Tweener<Vector3> To(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 endValue, float duration) =>
        MakeOf(target, getter, setter, endValue, duration, Vector3Ops.Instance);

    public Tweener<Color> To(object target, Func<object, Color> getter, Action<object, Color> setter, Color endValue, float duration) =>
        MakeOf(target, getter, setter, endValue, duration, ColorOps.Instance);

    /// <summary>Euler angles in degrees to <paramref name="endValue"/>, each axis the short way (at most half a turn).</summary>
    public Tweener<Vector3> ToAngles(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Make(getter, setter, endValue, duration, EulerOps.Instance);

    /// <summary>Through <paramref name="points"/>, point i reached after <paramref name="durations"/>[i] more seconds.</summary>
    public Vector3ArrayTweener ToArray(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> points,
        ReadOnlySpan<float> durations)
    {
        Check(getter, setter);
        var t = Spawn<Vector3ArrayTweener>();
        t.Setup(getter, setter, points, durations);
        return t;
    }

    public PathTweener Path(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> waypoints,
        float duration, PathType pathType = PathType.Linear, int resolution = 10)
    {
        Check(getter, setter);
        var t = Spawn<PathTweener>();
        t.Setup(getter, setter, waypoints, duration, pathType, resolution);
        return t;
    }

    /// <summary>
    /// Out along <paramref name="direction"/> and back, swinging <paramref name="vibrato"/> times a second; elasticity
    /// 0..1 is how far each swing goes past the start. Ends where it started.
    /// </summary>
    public Vector3ArrayTweener Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 direction, float duration,
        int vibrato = 10, float elasticity = 1f)
    {
        Check(getter, setter);
        duration = Tween.SanitizeSeconds(duration, "duration");
        var t = Spawn<Vector3ArrayTweener>();
        t.Reserve(ShakePunch.StepCount(duration, vibrato), out var points, out var durations);
        ShakePunch.FillDurations(durations, duration, growing: true);
        ShakePunch.FillPunch(points, direction, elasticity);
        t.Relative = true;
        t.Finish(getter, setter, duration);
        return t;
    }

    /// <summary>
    /// A shake of <paramref name="vibrato"/> steps a second around the start value; <paramref name="randomness"/>
    /// (degrees) turns each step off the back-and-forth line. Ends where it started. Draws from
    /// <paramref name="random"/>, or the manager's fixed-seeded generator.
    /// </summary>
    public Vector3ArrayTweener Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool ignoreZAxis = false, bool vectorBased = true, bool fadeOut = true,
        Random? random = null)
    {
        Check(getter, setter);
        duration = Tween.SanitizeSeconds(duration, "duration");
        var t = Spawn<Vector3ArrayTweener>();
        t.Reserve(ShakePunch.StepCount(duration, vibrato), out var points, out var durations);
        ShakePunch.FillDurations(durations, duration, growing: fadeOut);
        ShakePunch.FillShake(points, strength, randomness, ignoreZAxis, vectorBased, fadeOut, random ?? Random);
        t.Relative = true;
        t.Finish(getter, setter, duration);
        return t;
    }

    /// <summary>An empty sequence, playing; fill it before the next Tweens phase.</summary>
    public Sequence Sequence()
    {
        var s = Spawn<Sequence>();
        s.Setup();
        return s;
    }

    private Tweener<T> Make<T>(Func<T> getter, Action<T> setter, T endValue, float duration, TweenOps<T> ops)
    {
        Check(getter, setter);
        var t = Spawn<Tweener<T>>();
        t.Setup(getter, setter, endValue, duration, ops);
        return t;
    }

    private Tweener<T> MakeOf<T>(object target, Func<object, T> getter, Action<object, T> setter, T endValue, float duration,
        TweenOps<T> ops)
    {
        ArgumentNullException.ThrowIfNull(target);
        Check(getter, setter);
        var t = Spawn<Tweener<T>>();
        t.Setup(target, getter, setter, endValue, duration, ops);
        t.SetTarget(target);
        return t;
    }

    private static void Check(Delegate getter, Delegate setter)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
    }
}
