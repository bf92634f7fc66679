namespace Engine.Animation;

/// <summary>What a clip channel drives on its object: a local transform value or the object's alpha.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    /// <summary>Local rotation about z, degrees.</summary>
    RotationZ,
    /// <summary>The object's canvas group, else any other alpha target on it (an image, a text).</summary>
    Alpha,
}

/// <summary>The names of <see cref="AnimatedProperty"/> in clip files: "position.x", "scale.y", "rotation.z", "alpha".</summary>
public static class AnimatedPropertyNames
{
    private static readonly (string Name, AnimatedProperty Property)[] Table =
    [
        ("position.x", AnimatedProperty.PositionX), ("position.y", AnimatedProperty.PositionY),
        ("position.z", AnimatedProperty.PositionZ), ("scale.x", AnimatedProperty.ScaleX),
        ("scale.y", AnimatedProperty.ScaleY), ("scale.z", AnimatedProperty.ScaleZ),
        ("rotation.z", AnimatedProperty.RotationZ), ("alpha", AnimatedProperty.Alpha),
    ];

    public static bool TryParse(string? name, out AnimatedProperty property)
    {
        foreach (var (n, p) in Table)
            if (string.Equals(n, name, StringComparison.Ordinal))
            {
                property = p;
                return true;
            }
        property = default;
        return false;
    }

    public static string ToName(AnimatedProperty property)
    {
        foreach (var (n, p) in Table)
            if (p == property) return n;
        throw new ArgumentOutOfRangeException(nameof(property));
    }

    public static IEnumerable<string> All => Table.Select(t => t.Name);
}
