using Engine.Tweening;

namespace Engine.Timeline;

/// <summary>Named animated parameters of a clip: one curve per property name, over the clip's local time.</summary>
public sealed class ParameterCurves
{
    private readonly Dictionary<string, AnimationCurve> _curves = new(StringComparer.Ordinal);

    public ParameterCurves(string name) => Name = name ?? string.Empty;

    public string Name { get; }
    public int Count => _curves.Count;
    public IEnumerable<string> PropertyNames => _curves.Keys;

    /// <summary>Null removes the property's curve.</summary>
    public void SetCurve(string propertyName, AnimationCurve? curve)
    {
        ArgumentNullException.ThrowIfNull(propertyName);
        if (curve is null) _curves.Remove(propertyName);
        else _curves[propertyName] = curve;
    }

    public AnimationCurve? GetCurve(string propertyName) =>
        _curves.TryGetValue(propertyName, out var curve) ? curve : null;
}
