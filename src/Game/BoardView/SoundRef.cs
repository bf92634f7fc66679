using Game.Core.Assets;

namespace Game.BoardView;

/// <summary>The clip references named in the configuration, made once per name so playing allocates nothing.</summary>
public static class SoundRef
{
    private static readonly Dictionary<string, AssetReference> _refs = new();

    /// <summary>Null for an empty name.</summary>
    public static AssetReference? Of(string? key)
    {
        if (string.IsNullOrEmpty(key)) return null;
        if (!_refs.TryGetValue(key, out var found))
        {
            found = new AssetReference(key);
            _refs[key] = found;
        }
        return found;
    }
}
