using Engine.Tweening;

namespace Engine.Animation;

/// <summary>One keyframed value of a clip: a property of the object at <see cref="Path"/> under the animated root.</summary>
public sealed class AnimationChannel
{
    public AnimationChannel(string path, AnimatedProperty property, AnimationCurve curve)
    {
        Path = path ?? string.Empty;
        Property = property;
        Curve = curve ?? throw new ArgumentNullException(nameof(curve));
    }

    /// <summary>Child names joined by '/' from the root ("Panel/Title"); empty for the root itself.</summary>
    public string Path { get; }
    public AnimatedProperty Property { get; }
    public AnimationCurve Curve { get; internal set; }

    /// <summary>The attachment names an <see cref="AnimatedProperty.Attachment"/> channel's value indexes; empty otherwise.</summary>
    public IReadOnlyList<string> Names { get; internal set; } = [];
}
