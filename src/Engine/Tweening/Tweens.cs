/*
 * Static front door to the tween system: each call looks up the current host's TweenManager and
 * forwards its arguments unchanged. Nothing is cached here, so calls follow whichever host is
 * current. Values can be reached through a getter and setter pair, or through accessors that are
 * handed a target object. Killing and completing take the same route, so they also need a host and
 * can install a manager.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tweening;

/// <summary>
/// Makes tweens on the current host's <see cref="TweenManager"/> (created and installed on first use). New tweens
/// play at once, advance from the next Tweens phase, and are killed and recycled when they complete.
/// </summary>
public static class Tweens
{
    public static TweenManager Manager
    {
        get
        {
            var host = EngineHost.Require();
            var manager = host.GetService<TweenManager>();
            // A missing manager and one that is no longer installed both fail the pattern, and
            // both lead to Install.
            return manager is { IsInstalled: true } ? manager : TweenManager.Install(host);
        }
    }

    /// <summary>
    /// No target is passed in this form; chain SetTarget if KillTarget has to find the tween, as
    /// the OffsetMinTo shortcut does.
    /// </summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    /// <summary>The allocation-free form over one target (see <see cref="TweenManager"/>).</summary>
    public static Tweener<float> To(object target, Func<object, float> getter, Action<object, float> setter, float endValue,
        float duration) => Manager.To(target, getter, setter, endValue, duration);

    /// <summary>
    /// The accessors receive the target as a plain object on each read and write and must cast it.
    /// Capturing lambdas would still work but would allocate.
    /// </summary>
    public static Tweener<Vector2> To(object target, Func<object, Vector2> getter, Action<object, Vector2> setter,
        Vector2 endValue, float duration) => Manager.To(target, getter, setter, endValue, duration);

    public static Tweener<Vector3> To(object target, Func<object, Vector3> getter, Action<object, Vector3> setter,
        Vector3 endValue, float duration) => Manager.To(target, getter, setter, endValue, duration);

    public static Tweener<Color> To(object target, Func<object, Color> getter, Action<object, Color> setter, Color endValue,
        float duration) => Manager.To(target, getter, setter, endValue, duration);

    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    /// <summary>Euler angles in degrees, each axis the short way.</summary>
    public static Tweener<Vector3> ToAngles(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Manager.ToAngles(getter, setter, endValue, duration);

    /// <summary>
    /// Points and durations pair up by index, and Vector3ArrayTweener.Setup drops the surplus of
    /// the longer span. With steps of 0.5, 1 and 0.5 seconds the length is 2, and at 1 second a
    /// linear ease is halfway to the second point.
    /// </summary>
    public static Vector3ArrayTweener ToArray(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> points,
        ReadOnlySpan<float> durations) => Manager.ToArray(getter, setter, points, durations);

    /// <summary>
    /// The path shortcuts repeat these defaults and pass them explicitly, so changing them here
    /// leaves those shortcuts as they are.
    /// </summary>
    public static PathTweener Path(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> waypoints,
        float duration, PathType pathType = PathType.Linear, int resolution = 10) =>
        Manager.Path(getter, setter, waypoints, duration, pathType, resolution);

    public static Vector3ArrayTweener Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 direction, float duration,
        int vibrato = 10, float elasticity = 1f) => Manager.Punch(getter, setter, direction, duration, vibrato, elasticity);

    /// <summary>
    /// Here vectorBased defaults to true; the shortcuts that take a single strength pass false.
    /// </summary>
    public static Vector3ArrayTweener Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool ignoreZAxis = false, bool vectorBased = true, bool fadeOut = true,
        Random? random = null) =>
        Manager.Shake(getter, setter, duration, strength, vibrato, randomness, ignoreZAxis, vectorBased, fadeOut, random);

    public static Sequence Sequence() => Manager.Sequence();

    public static int Kill(object id, bool complete = false) => Manager.Kill(id, complete);

    /// <summary>
    /// Matches the object given to To or SetTarget: for the transform shortcuts that is the
    /// transform, not its scene object.
    /// </summary>
    public static int KillTarget(object target, bool complete = false) => Manager.KillTarget(target, complete);

    public static int Complete(object id) => Manager.Complete(id);

    /// <summary>
    /// Reaches only the current host's manager.
    /// </summary>
    public static int KillAll(bool complete = false) => Manager.KillAll(complete);
}
