using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Ready-made tweens on transforms and UI targets. Each gets its component (or target object) as its target, so
/// <see cref="Tweens.KillTarget"/> on the component stops them. Rotations are Euler degrees turning the short way.
/// </summary>
public static class TweenShortcuts
{
    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tweener<float> MoveXTo(this Transform t, float end, float duration) =>
        Tweens.To(() => t.Position.X, x => t.Position = t.Position with { X = x }, end, duration).SetTarget(t);

    public static Tweener<float> MoveYTo(this Transform t, float end, float duration) =>
        Tweens.To(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, end, duration).SetTarget(t);

    public static Tweener<float> MoveZTo(this Transform t, float end, float duration) =>
        Tweens.To(() => t.Position.Z, z => t.Position = t.Position with { Z = z }, end, duration).SetTarget(t);

    public static Tweener<float> LocalMoveXTo(this Transform t, float end, float duration) =>
        Tweens.To(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, end, duration).SetTarget(t);

    public static Tweener<float> LocalMoveYTo(this Transform t, float end, float duration) =>
        Tweens.To(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration).SetTarget(t);

    public static Tweener<float> LocalMoveZTo(this Transform t, float end, float duration) =>
        Tweens.To(() => t.LocalPosition.Z, z => t.LocalPosition = t.LocalPosition with { Z = z }, end, duration).SetTarget(t);

    /// <summary>The local scale, the same on every axis.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform t, float end, float duration) =>
        t.ScaleTo(new Vector3(end), duration);

    /// <summary>The local scale.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    /// <summary>The world rotation to Euler angles in degrees, each axis the short way (relative: by exactly that much).</summary>
    public static Tweener<Vector3> RotateTo(this Transform t, Vector3 endEuler, float duration) =>
        Tweens.ToAngles(() => t.EulerAngles, v => t.EulerAngles = v, endEuler, duration).SetTarget(t);

    public static Tweener<Vector3> LocalRotateTo(this Transform t, Vector3 endEuler, float duration) =>
        Tweens.ToAngles(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, endEuler, duration).SetTarget(t);

    /// <summary>The world position along <paramref name="waypoints"/> from where it is at the start.</summary>
    public static PathTweener PathTo(this Transform t, ReadOnlySpan<Vector3> waypoints, float duration,
        PathType pathType = PathType.Linear, int resolution = 10) =>
        Tweens.Path(() => t.Position, v => t.Position = v, waypoints, duration, pathType, resolution).SetTarget(t);

    public static PathTweener LocalPathTo(this Transform t, ReadOnlySpan<Vector3> waypoints, float duration,
        PathType pathType = PathType.Linear, int resolution = 10) =>
        Tweens.Path(() => t.LocalPosition, v => t.LocalPosition = v, waypoints, duration, pathType, resolution).SetTarget(t);

    /// <summary>Punches the local position by <paramref name="punch"/> and settles back.</summary>
    public static Vector3ArrayTweener PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Tweens.Punch(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(t);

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

    public static Vector3ArrayTweener ShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => t.LocalScale, v => t.LocalScale = v, duration, new Vector3(strength), vibrato, randomness,
            ignoreZAxis: false, vectorBased: false, fadeOut).SetTarget(t);

    public static Vector3ArrayTweener ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => t.LocalScale, v => t.LocalScale = v, duration, strength, vibrato, randomness,
            ignoreZAxis: false, vectorBased: true, fadeOut).SetTarget(t);

    public static Tweener<Vector2> AnchorPosTo(this RectTransform t, Vector2 end, float duration) =>
        Tweens.To(() => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration).SetTarget(t);

    public static Tweener<float> AnchorPosXTo(this RectTransform t, float end, float duration) =>
        Tweens.To(() => t.AnchoredPosition.X, x => t.AnchoredPosition = t.AnchoredPosition with { X = x }, end, duration)
            .SetTarget(t);

    public static Tweener<float> AnchorPosYTo(this RectTransform t, float end, float duration) =>
        Tweens.To(() => t.AnchoredPosition.Y, y => t.AnchoredPosition = t.AnchoredPosition with { Y = y }, end, duration)
            .SetTarget(t);

    public static Tweener<Vector2> SizeDeltaTo(this RectTransform t, Vector2 end, float duration) =>
        Tweens.To(() => t.SizeDelta, v => t.SizeDelta = v, end, duration).SetTarget(t);

    public static Tweener<Vector2> OffsetMinTo(this RectTransform t, Vector2 end, float duration) =>
        Tweens.To(() => t.OffsetMin, v => t.OffsetMin = v, end, duration).SetTarget(t);

    public static Tweener<Vector2> OffsetMaxTo(this RectTransform t, Vector2 end, float duration) =>
        Tweens.To(() => t.OffsetMax, v => t.OffsetMax = v, end, duration).SetTarget(t);

    public static Tweener<float> FadeTo(this IAlphaTarget target, float end, float duration) =>
        Tweens.To(() => target.Alpha, a => target.Alpha = a, end, duration).SetTarget(target);

    public static Tweener<Color> ColorTo(this IColorTarget target, Color end, float duration) =>
        Tweens.To(() => target.Color, c => target.Color = c, end, duration).SetTarget(target);

    public static Tweener<float> FillTo(this IFillTarget target, float end, float duration) =>
        Tweens.To(() => target.FillAmount, f => target.FillAmount = f, end, duration).SetTarget(target);
}
