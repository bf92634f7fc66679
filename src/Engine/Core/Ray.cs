using System.Numerics;

namespace Engine;

/// <summary>A half-line from <see cref="Origin"/> along <see cref="Direction"/> (not normalised by the engine).</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>
    /// Where the ray's line meets the plane z = <paramref name="z"/>, behind the origin too (an orthographic camera
    /// sees the same point either way along its axis); false only when the ray runs along the plane.
    /// </summary>
    public bool TryIntersectPlaneZ(float z, out Vector3 hit)
    {
        hit = default;
        if (MathF.Abs(Direction.Z) <= 1e-6f) return false;
        hit = GetPoint((z - Origin.Z) / Direction.Z);
        hit.Z = z;
        return true;
    }
}
