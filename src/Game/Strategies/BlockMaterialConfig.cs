namespace Game.Strategies;

/// <summary>The tile-material section of the designer configuration.</summary>
public sealed class BlockMaterialConfig
{
    public List<BlockMaterialData> Materials { get; set; } = new();

    public BlockMaterialData? GetBlockMaterialData(int id)
    {
        foreach (var m in Materials)
            if (m.ID == id) return m;
        return null;
    }
}
