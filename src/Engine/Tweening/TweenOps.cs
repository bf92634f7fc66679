/*
 * Supplies the value arithmetic for tweens, so that one generic tweener can animate numbers,
 * vectors, angles and colours. The factory methods of the manager pick a shared instance for the
 * value type and hand it to the tweener. Change turns a start and an end into a difference, and
 * Evaluate scales that difference by f and adds it to the start. The instances hold no state of
 * their own, so many tweens can share one.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>The arithmetic a <see cref="Tweener{T}"/> needs for its value type (one shared instance per kind).</summary>
public abstract class TweenOps<T>
{
    public abstract T Add(T a, T b);
    public abstract T Subtract(T a, T b);

    /// <summary>start + change * f.</summary>
    public abstract T Evaluate(T start, T change, float f);

    /// <summary>The change from start to end of an absolute tween; rotations override it to go the short way.</summary>
    public virtual T Change(T start, T end) => Subtract(end, start);

    /// <summary>Rounds to whole units when snapping is on.</summary>
    public virtual T Snap(T value) => value;
}

internal sealed class FloatOps : TweenOps<float>
{
    public static readonly FloatOps Instance = new();
    public override float Add(float a, float b) => a + b;
    public override float Subtract(float a, float b) => a - b;
    /// <summary>
    /// f is not clamped: start 10, change 20 and f 1.1 give 32, past the end at 30.
    /// </summary>
    public override float Evaluate(float start, float change, float f) => start + change * f;
    /// <summary>
    /// Halves round to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    public override float Snap(float value) => MathF.Round(value);
}

internal sealed class IntOps : TweenOps<int>
{
    public static readonly IntOps Instance = new();
    public override int Add(int a, int b) => a + b;
    public override int Subtract(int a, int b) => a - b;
    /// <summary>
    /// Halves round away from zero, so rising and falling tweens mirror each other: a change of 5
    /// at f 0.5 adds 3, and -5 takes 3 away. The product is a float, so changes beyond about 16.7
    /// million lose exact units.
    /// </summary>
    public override int Evaluate(int start, int change, float f) =>
        start + (int)MathF.Round(change * f, MidpointRounding.AwayFromZero);
}

internal sealed class Vector2Ops : TweenOps<Vector2>
{
    public static readonly Vector2Ops Instance = new();
    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    public override Vector2 Evaluate(Vector2 start, Vector2 change, float f) => start + change * f;
    public override Vector2 Snap(Vector2 value) => new(MathF.Round(value.X), MathF.Round(value.Y));
}

internal class Vector3Ops : TweenOps<Vector3>
{
    public static readonly Vector3Ops Instance = new();
    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    public override Vector3 Evaluate(Vector3 start, Vector3 change, float f) => start + change * f;
    public override Vector3 Snap(Vector3 value) => new(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
}

/// <summary>Euler angles in degrees that turn the shortest way: each axis changes by at most half a turn.</summary>
internal sealed class EulerOps : Vector3Ops
{
    /// <summary>
    /// Hides the inherited Instance; Vector3Ops.Instance would subtract plainly and could turn the
    /// long way.
    /// </summary>
    public static new readonly EulerOps Instance = new();

    /// <summary>
    /// Start plus this change can differ from end by whole turns: 350 to 10 gives +20 and finishes
    /// at 370.
    /// </summary>
    public override Vector3 Change(Vector3 start, Vector3 end) =>
        new(DeltaAngle(start.X, end.X), DeltaAngle(start.Y, end.Y), DeltaAngle(start.Z, end.Z));

    internal static float DeltaAngle(float from, float to)
    {
        // The remainder keeps the sign of the difference, so d lies between -360 and 360, both
        // excluded.
        var d = (to - from) % 360f;
        // One correction brings d above -180 and up to 180: -340 becomes 20, and an exact half
        // turn either way becomes +180.
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}

internal sealed class ColorOps : TweenOps<Color>
{
    public static readonly ColorOps Instance = new();
    public override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    /// <summary>
    /// Channel differences may be negative: fading from 1 to 0.25 needs -0.75, which Color has to
    /// keep for Evaluate to land on the end.
    /// </summary>
    public override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public override Color Evaluate(Color start, Color change, float f) =>
        new(start.R + change.R * f, start.G + change.G * f, start.B + change.B * f, start.A + change.A * f);
}
