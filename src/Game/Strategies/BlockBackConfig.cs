/*
 * Finds style rows by id, scanning a list on the first request and answering later ones from a
 * dictionary. The first row with a matching id wins, and null rows are skipped. Both lists must be
 * filled before the first lookup, because a found row or a miss is remembered and later changes to
 * the list are not seen for that id.
 */
namespace Game.Strategies;

/// <summary>The card-back and back-pattern section of the designer configuration; lookups cached per id, misses too.</summary>
public sealed class BlockBackConfig
{
    public List<BlockBackData> Backs { get; set; } = new();
    public List<BlockBackPatternData> Patterns { get; set; } = new();

    private readonly Dictionary<int, BlockBackData?> _dictionary = new();
    private readonly Dictionary<int, BlockBackPatternData?> _patternDictionary = new();

    public BlockBackData? GetBlockBackData(int id)
    {
        if (_dictionary.TryGetValue(id, out var cached)) return cached;
        BlockBackData? found = null;
        foreach (var b in Backs)
            if (b is not null && b.ID == id) { found = b; break; }
        _dictionary[id] = found;
        return found;
    }

    public BlockBackPatternData? GetBlockBackPatternData(int id)
    {
        if (_patternDictionary.TryGetValue(id, out var cached)) return cached;
        BlockBackPatternData? found = null;
        foreach (var p in Patterns)
            if (p is not null && p.ID == id) { found = p; break; }
        _patternDictionary[id] = found;
        return found;
    }
}
