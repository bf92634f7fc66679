using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// The ordered sorting-layer names of a host: canvases draw layer by layer in this order, then by sorting order.
/// "Default" is always registered; an unknown name counts as "Default" (one warning per name).
/// </summary>
public sealed class SortingLayers
{
    public const string DefaultLayer = "Default";

    private readonly List<string> _names = [DefaultLayer];
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal) { [DefaultLayer] = 0 };
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Names => _names;

    /// <summary>Bumped on every change so canvases can cache their layer index.</summary>
    public int Version { get; private set; }

    /// <summary>Appends a layer above the ones registered so far (no-op when already there).</summary>
    public void Register(string name)
    {
        if (string.IsNullOrEmpty(name) || _index.ContainsKey(name)) return;
        _index[name] = _names.Count;
        _names.Add(name);
        Version++;
    }

    /// <summary>Replaces the list with <paramref name="names"/> in order; "Default" goes first unless listed.</summary>
    public void SetLayers(IEnumerable<string> names)
    {
        _names.Clear();
        _index.Clear();
        foreach (var n in names)
            if (!string.IsNullOrEmpty(n) && !_index.ContainsKey(n))
            {
                _index[n] = _names.Count;
                _names.Add(n);
            }
        if (!_index.ContainsKey(DefaultLayer))
        {
            _names.Insert(0, DefaultLayer);
            for (var i = 0; i < _names.Count; i++) _index[_names[i]] = i;
        }
        Version++;
    }

    public bool Contains(string name) => name != null && _index.ContainsKey(name);

    /// <summary>Position of the layer in draw order; an unknown or empty name is "Default".</summary>
    public int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return _index[DefaultLayer];
        if (_index.TryGetValue(name, out var i)) return i;
        if (_warned.Add(name)) EngineLog.Warning($"Sorting layer '{name}' is not registered; drawn as \"{DefaultLayer}\".");
        return _index[DefaultLayer];
    }
}
