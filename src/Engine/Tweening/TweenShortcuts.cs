/*
 * Builds ready-made tweens for transforms and UI targets; each method only picks accessors and
 * forwards to Tweens, so timing, easing and pooling happen elsewhere. Two forms are used. Plain
 * values go through static lambdas that get the component back as an object, with nothing
 * captured. Angles, paths, punches, shakes and rect offsets capture the component in closures, so
 * they allocate on each call and need SetTarget afterwards for KillTarget to find them. The
 * current value is not read here: the tween calls the getter when it starts, or at once on From(),
 * and the setter on every render.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Ready-made tweens on transforms and UI targets. Each gets its component (or target object) as its target, so
/// <see cref="Tweens.KillTarget"/> on the component stops them. Rotations are Euler degrees turning the short way.
/// Moves, scales, anchored positions, sizes, fades, colours and fills allocate nothing once the tween pool is warm.
/// </summary>
public static class TweenShortcuts
{
    /// <summary>
    /// Reads the vector at write time and puts it back with one axis replaced: (1, 2, 3) with v = 5
    /// becomes (5, 2, 3). Because Y and Z are fresh on each write, tweens on different axes of one
    /// transform can run together.
    /// </summary>
    private static void SetPositionX(Transform t, float v) => t.Position = t.Position with { X = v };
    private static void SetPositionY(Transform t, float v) => t.Position = t.Position with { Y = v };
    private static void SetPositionZ(Transform t, float v) => t.Position = t.Position with { Z = v };
    /// <summary>
    /// Works in the parent's space, so the axis replaced is the parent's X and not the world's;
    /// under a rotated parent the two differ.
    /// </summary>
    private static void SetLocalPositionX(Transform t, float v) => t.LocalPosition = t.LocalPosition with { X = v };
    private static void SetLocalPositionY(Transform t, float v) => t.LocalPosition = t.LocalPosition with { Y = v };
    private static void SetLocalPositionZ(Transform t, float v) => t.LocalPosition = t.LocalPosition with { Z = v };

    /// <summary>
    /// The start is the world position found when the tween starts, so a move made between this
    /// call and that moment is taken into account. Each render writes all three axes and overrides
    /// any single-axis tween on the same transform.
    /// </summary>
    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, end, duration);

    /// <summary>
    /// Tweens the offset from the parent, so the object still travels with a parent that moves
    /// meanwhile; MoveTo writes world positions instead.
    /// </summary>
    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).LocalPosition, static (o, v) => ((Transform)o).LocalPosition = v, end, duration);

    /// <summary>
    /// Only X is tweened, as a float; SetPositionX keeps the Y and Z of the moment. Pairing this
    /// with MoveYTo gives each axis its own ease and duration.
    /// </summary>
    public static Tweener<float> MoveXTo(this Transform t, float end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).Position.X, static (o, v) => SetPositionX((Transform)o, v), end, duration);

    /// <summary>
    /// On a relative tween the end is an offset: starting at Y = 2 with an end of 3, it finishes at
    /// 5.
    /// </summary>
    public static Tweener<float> MoveYTo(this Transform t, float end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).Position.Y, static (o, v) => SetPositionY((Transform)o, v), end, duration);

    public static Tweener<float> MoveZTo(this Transform t, float end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).Position.Z, static (o, v) => SetPositionZ((Transform)o, v), end, duration);

    public static Tweener<float> LocalMoveXTo(this Transform t, float end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).LocalPosition.X, static (o, v) => SetLocalPositionX((Transform)o, v), end,
            duration);

    /// <summary>
    /// Moves along the parent's Y axis, so under a parent turned on its side the object travels
    /// sideways in the world.
    /// </summary>
    public static Tweener<float> LocalMoveYTo(this Transform t, float end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).LocalPosition.Y, static (o, v) => SetLocalPositionY((Transform)o, v), end,
            duration);

    public static Tweener<float> LocalMoveZTo(this Transform t, float end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).LocalPosition.Z, static (o, v) => SetLocalPositionZ((Transform)o, v), end,
            duration);

    /// <summary>The local scale, the same on every axis.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform t, float end, float duration) =>
        t.ScaleTo(new Vector3(end), duration);

    /// <summary>The local scale.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v, end, duration);

    /// <summary>The world rotation to Euler angles in degrees, each axis the short way (relative: by exactly that much).</summary>
    public static Tweener<Vector3> RotateTo(this Transform t, Vector3 endEuler, float duration) =>
        Tweens.ToAngles(() => t.EulerAngles, v => t.EulerAngles = v, endEuler, duration).SetTarget(t);

    /// <summary>
    /// Changes the three angles separately rather than blending quaternions. From 350 to an end of
    /// 10 an axis turns +20, not -340; on a relative tween the given end is itself the change, so
    /// 350 turns the full 350.
    /// </summary>
    public static Tweener<Vector3> LocalRotateTo(this Transform t, Vector3 endEuler, float duration) =>
        Tweens.ToAngles(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, endEuler, duration).SetTarget(t);

    /// <summary>The world position along <paramref name="waypoints"/> from where it is at the start.</summary>
    public static PathTweener PathTo(this Transform t, ReadOnlySpan<Vector3> waypoints, float duration,
        PathType pathType = PathType.Linear, int resolution = 10) =>
        Tweens.Path(() => t.Position, v => t.Position = v, waypoints, duration, pathType, resolution).SetTarget(t);

    /// <summary>
    /// Waypoints are in the parent's space, so the whole path follows the parent. The span is
    /// handed over during the call and is not captured by the closures, which a span could not be.
    /// </summary>
    public static PathTweener LocalPathTo(this Transform t, ReadOnlySpan<Vector3> waypoints, float duration,
        PathType pathType = PathType.Linear, int resolution = 10) =>
        Tweens.Path(() => t.LocalPosition, v => t.LocalPosition = v, waypoints, duration, pathType, resolution).SetTarget(t);

    /// <summary>Punches the local position by <paramref name="punch"/> and settles back.</summary>
    public static Vector3ArrayTweener PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Tweens.Punch(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>
    /// Offsets are added to the scale read when the punch starts. If another tween has the scale
    /// displaced at that moment, the displaced scale becomes the base it settles to.
    /// </summary>
    public static Vector3ArrayTweener PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Tweens.Punch(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Punches the local Euler angles (degrees) and settles back.</summary>
    public static Vector3ArrayTweener PunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Tweens.Punch(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on every axis.</summary>
    public static Vector3ArrayTweener ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => t.LocalPosition, v => t.LocalPosition = v, duration, new Vector3(strength), vibrato, randomness,
            ignoreZAxis: false, vectorBased: false, fadeOut).SetTarget(t);

    /// <summary>Shakes the local position within <paramref name="strength"/> per axis.</summary>
    public static Vector3ArrayTweener ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness,
            ignoreZAxis: false, vectorBased: true, fadeOut).SetTarget(t);

    /// <summary>
    /// One strength is copied to all three axes and vectorBased is false, unlike the per-axis
    /// overload. A call that leaves strength out binds here, since the other overload requires it.
    /// </summary>
    public static Vector3ArrayTweener ShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => t.LocalScale, v => t.LocalScale = v, duration, new Vector3(strength), vibrato, randomness,
            ignoreZAxis: false, vectorBased: false, fadeOut).SetTarget(t);

    /// <summary>
    /// Each axis has its own limit, so (0.2, 0, 0) asks for a shake on X alone. The named flags
    /// stand in their parameter positions, which is what lets fadeOut follow them unnamed.
    /// </summary>
    public static Vector3ArrayTweener ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => t.LocalScale, v => t.LocalScale = v, duration, strength, vibrato, randomness,
            ignoreZAxis: false, vectorBased: true, fadeOut).SetTarget(t);

    /// <summary>
    /// Writes X and Y together, so it overrides AnchorPosXTo or AnchorPosYTo running on the same
    /// rect.
    /// </summary>
    public static Tweener<Vector2> AnchorPosTo(this RectTransform t, Vector2 end, float duration) =>
        Tweens.To(t, static o => ((RectTransform)o).AnchoredPosition, static (o, v) => ((RectTransform)o).AnchoredPosition = v,
            end, duration);

    public static Tweener<float> AnchorPosXTo(this RectTransform t, float end, float duration) =>
        Tweens.To(t, static o => ((RectTransform)o).AnchoredPosition.X, static (o, v) =>
        {
            var r = (RectTransform)o;
            // Y is taken from the rect now, not from the start of the tween: (10, 20) with v = 35
            // becomes (35, 20), and a Y tween running alongside keeps its progress.
            r.AnchoredPosition = r.AnchoredPosition with { X = v };
        }, end, duration);

    public static Tweener<float> AnchorPosYTo(this RectTransform t, float end, float duration) =>
        Tweens.To(t, static o => ((RectTransform)o).AnchoredPosition.Y, static (o, v) =>
        {
            var r = (RectTransform)o;
            // The mirror case: X is kept as it stands, so (10, 20) with v = 35 becomes (10, 35).
            r.AnchoredPosition = r.AnchoredPosition with { Y = v };
        }, end, duration);

    public static Tweener<Vector2> SizeDeltaTo(this RectTransform t, Vector2 end, float duration) =>
        Tweens.To(t, static o => ((RectTransform)o).SizeDelta, static (o, v) => ((RectTransform)o).SizeDelta = v, end, duration);

    /// <summary>
    /// Uses the getter and setter form, which knows no target object; without SetTarget, KillTarget
    /// on the rect would miss this tween.
    /// </summary>
    public static Tweener<Vector2> OffsetMinTo(this RectTransform t, Vector2 end, float duration) =>
        Tweens.To(() => t.OffsetMin, v => t.OffsetMin = v, end, duration).SetTarget(t);

    public static Tweener<Vector2> OffsetMaxTo(this RectTransform t, Vector2 end, float duration) =>
        Tweens.To(() => t.OffsetMax, v => t.OffsetMax = v, end, duration).SetTarget(t);

    /// <summary>
    /// Limits are left to the target. CanvasGroup, for one, clamps Alpha to 0..1, so an ease that
    /// overshoots to 1.1 shows as 1.
    /// </summary>
    public static Tweener<float> FadeTo(this IAlphaTarget target, float end, float duration) =>
        Tweens.To(target, static o => ((IAlphaTarget)o).Alpha, static (o, v) => ((IAlphaTarget)o).Alpha = v, end, duration);

    /// <summary>
    /// Every render computes the colour from the stored start and change without reading it back,
    /// so a colour set by other code lasts only until the next render.
    /// </summary>
    public static Tweener<Color> ColorTo(this IColorTarget target, Color end, float duration) =>
        Tweens.To(target, static o => ((IColorTarget)o).Color, static (o, v) => ((IColorTarget)o).Color = v, end, duration);

    /// <summary>
    /// From 0.25 to 0.75 the change is 0.5, so an eased fraction of 0.5 writes 0.5. No range is
    /// enforced here.
    /// </summary>
    public static Tweener<float> FillTo(this IFillTarget target, float end, float duration) =>
        Tweens.To(target, static o => ((IFillTarget)o).FillAmount, static (o, v) => ((IFillTarget)o).FillAmount = v, end,
            duration);
}
