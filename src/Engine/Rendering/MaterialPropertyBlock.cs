/*
 * Keeps float overrides in a dictionary keyed by property id; the string overloads turn the name
 * into an id and share the same path.
 */
namespace Engine.Rendering;

/// <summary>Per-renderer overrides of material properties, by property id (<see cref="Shader.PropertyToID"/>).</summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<int, float> _floats = [];

    public bool IsEmpty => _floats.Count == 0;

    public void SetFloat(int nameId, float value) => _floats[nameId] = value;

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToID(name), value);

    /// <summary>0 when the block does not set the property.</summary>
    public float GetFloat(int nameId) => _floats.TryGetValue(nameId, out var value) ? value : 0f;

    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    /// <summary>
    /// Tells a stored 0 from an unset property, which GetFloat cannot.
    /// </summary>
    public bool HasFloat(int nameId) => _floats.ContainsKey(nameId);

    public void Clear() => _floats.Clear();

    internal void CopyTo(MaterialPropertyBlock target)
    {
        // Copying a block onto itself would otherwise clear the values before the loop reads them.
        if (ReferenceEquals(target, this)) return;
        target._floats.Clear();
        foreach (var pair in _floats) target._floats[pair.Key] = pair.Value;
    }
}
