using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Core.Extensions;

/// <summary>Shakes whose steps swing back and forth along a regular direction (the board's tile shake).</summary>
public static class ShakeExtension
{
    /// <summary>The generator of the shakes' random turns; tests seed their own.</summary>
    public static Random Rand { get; set; } = new();

    public static Vector3ArrayTweener? ShakeRegularPosition(this Transform target, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        if (duration <= 0f) return null;
        return Shake(() => target.LocalPosition, v => target.LocalPosition = v, duration, strength, vibrato, randomness,
            ignoreZAxis: false, vectorBased: true, fadeOut).SetTarget(target).SetSnapping(snapping);
    }

    public static Vector3ArrayTweener Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato, float randomness, bool ignoreZAxis, bool vectorBased, bool fadeOut) =>
        Tweens.Shake(getter, setter, duration, strength, vibrato, randomness, ignoreZAxis, vectorBased, fadeOut, Rand);
}
