namespace Game.Strategies;

/// <summary>The card-back and back-pattern section of the designer configuration.</summary>
public sealed class BlockBackConfig
{
    public List<BlockBackData> Backs { get; set; } = new();
    public List<BlockBackPatternData> Patterns { get; set; } = new();

    public BlockBackData? GetBlockBackData(int id)
    {
        foreach (var b in Backs)
            if (b is not null && b.ID == id) return b;
        return null;
    }

    public BlockBackPatternData? GetBlockBackPatternData(int id)
    {
        foreach (var p in Patterns)
            if (p is not null && p.ID == id) return p;
        return null;
    }
}
