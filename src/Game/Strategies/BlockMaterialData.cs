namespace Game.Strategies;

/// <summary>One tile-material row: its sprites (all in <see cref="AtlasName"/>), colour row and sounds.</summary>
public sealed class BlockMaterialData
{
    public int ID { get; set; }
    public string AtlasName { get; set; } = "";
    public string BackGroudSprite { get; set; } = "";
    public string BlockBackSprite { get; set; } = "";
    public string BlockFrontSprite { get; set; } = "";
    public int ThemeColor { get; set; }
    public string MatchSound { get; set; } = "";
    public string MatchJumpSound { get; set; } = "";
    public string MatchParticle { get; set; } = "";
}
