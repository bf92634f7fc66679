using System.Numerics;
using Engine;

namespace Game.Test;

/// <summary>
/// A development helper: where the line from a light through this object meets the plane z = 0. The editor that
/// drew it as a sphere is not part of this build, so the point is only computed.
/// </summary>
public class TestLineIntersect : Component
{
    public Transform? mLightPos_;

    /// <summary>The meeting point; null without a light or when the line runs along the plane.</summary>
    public Vector3? IntersectPoint()
    {
        if (mLightPos_ is null) return null;
        var p = Transform.Position;
        var towards = p - mLightPos_.Position;
        var d = towards.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(towards);
        if (d.Z == 0f) return null;
        var t = -p.Z / d.Z;
        return p + t * d;
    }
}
