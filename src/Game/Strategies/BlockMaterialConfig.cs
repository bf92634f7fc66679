/*
 * Finds material and colour rows by id with a scan of the list, then answers repeats from a cache.
 * Fill the lists before the first lookup, since nothing clears the caches when a list changes.
 */
namespace Game.Strategies;

/// <summary>The tile-material section of the designer configuration, with its colour rows; lookups cached per id.</summary>
public sealed class BlockMaterialConfig
{
    public List<BlockMaterialData> Materials { get; set; } = new();
    public List<ThemeColorData> ThemeColors { get; set; } = new();

    private readonly Dictionary<int, BlockMaterialData?> _materialCache = new();
    private readonly Dictionary<int, ThemeColorData?> _colorCache = new();

    public BlockMaterialData? GetBlockMaterialData(int id)
    {
        if (_materialCache.TryGetValue(id, out var cached)) return cached;
        BlockMaterialData? found = null;
        // Of two rows with the same id the first wins.
        foreach (var m in Materials)
            if (m is not null && m.ID == id) { found = m; break; }
        // A miss is stored as null, so an unknown id is scanned for once and a row added later
        // stays unseen.
        _materialCache[id] = found;
        return found;
    }

    public ThemeColorData? GetThemeColorData(int id)
    {
        if (_colorCache.TryGetValue(id, out var cached)) return cached;
        ThemeColorData? found = null;
        foreach (var c in ThemeColors)
            if (c is not null && c.ID == id) { found = c; break; }
        _colorCache[id] = found;
        return found;
    }
}
