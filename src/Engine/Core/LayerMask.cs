namespace Engine;

/// <summary>
/// The 32 object layers by name. Layers 0, 1, 2, 4 and 5 carry the usual built-in names ("Default", "TransparentFX",
/// "Ignore Raycast", "Water", "UI"); a game names others with <see cref="SetLayerName"/> at start-up.
/// </summary>
public static class LayerMask
{
    public const int LayerCount = 32;

    private static readonly string[] _names = new string[LayerCount];
    private static readonly Lock _lock = new();

    static LayerMask() => ResetNames();

    /// <summary>The layer's index, or −1 for an unknown name.</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        lock (_lock)
            for (var i = 0; i < LayerCount; i++)
                if (_names[i] == name) return i;
        return -1;
    }

    /// <summary>The layer's name, empty for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer)
    {
        if (layer is < 0 or >= LayerCount) return string.Empty;
        lock (_lock) return _names[layer];
    }

    public static void SetLayerName(int layer, string? name)
    {
        if (layer is < 0 or >= LayerCount) return;
        lock (_lock) _names[layer] = name ?? string.Empty;
    }

    /// <summary>A mask with the bits of the named layers (unknown names add nothing).</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Back to the built-in names only.</summary>
    internal static void ResetNames()
    {
        lock (_lock)
        {
            Array.Fill(_names, string.Empty);
            _names[0] = "Default";
            _names[1] = "TransparentFX";
            _names[2] = "Ignore Raycast";
            _names[4] = "Water";
            _names[5] = "UI";
        }
    }
}
