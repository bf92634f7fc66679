namespace Engine.Animation;

/// <summary>
/// What a clip channel drives on its object: a local transform value or the object's alpha. On a skeleton the
/// transform values drive bones and the colour, alpha and attachment values drive slots.
/// </summary>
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
    /// <summary>Slot colour channels (skeletons only).</summary>
    ColorR,
    ColorG,
    ColorB,
    /// <summary>Which attachment a slot shows: the stepped value indexes the channel's names; outside them, none.</summary>
    Attachment,
}

/// <summary>The names of <see cref="AnimatedProperty"/> in clip files: "position.x", "scale.y", "rotation.z", "alpha".</summary>
public static class AnimatedPropertyNames
{
    private static readonly (string Name, AnimatedProperty Property)[] _table =
    [
        ("position.x", AnimatedProperty.PositionX), ("position.y", AnimatedProperty.PositionY),
        ("position.z", AnimatedProperty.PositionZ), ("scale.x", AnimatedProperty.ScaleX),
        ("scale.y", AnimatedProperty.ScaleY), ("scale.z", AnimatedProperty.ScaleZ),
        ("rotation.z", AnimatedProperty.RotationZ), ("alpha", AnimatedProperty.Alpha),
        ("color.r", AnimatedProperty.ColorR), ("color.g", AnimatedProperty.ColorG), ("color.b", AnimatedProperty.ColorB),
        ("attachment", AnimatedProperty.Attachment),
    ];

    public static bool TryParse(string? name, out AnimatedProperty property)
    {
        foreach (var (n, p) in _table)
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
        foreach (var (n, p) in _table)
            if (p == property) return n;
        throw new ArgumentOutOfRangeException(nameof(property));
    }

    public static IEnumerable<string> All => _table.Select(t => t.Name);
}
