namespace Game.Strategies;

/// <summary>A card-back style: front and back sprites of one atlas.</summary>
public sealed class BlockBackData
{
    public int ID { get; set; }
    public string AtlasName { get; set; } = "";
    public string FrontSprite { get; set; } = "";
    public string BackSprite { get; set; } = "";
}
