namespace Game.Strategies;

/// <summary>A back-pattern style: one sprite of one atlas.</summary>
public sealed class BlockBackPatternData
{
    public int ID { get; set; }
    public string AtlasName { get; set; } = "";
    public string FrontSprite { get; set; } = "";
}
