namespace Game.Strategies;

/// <summary>One tile-material row; the play control reads only the match particle.</summary>
public sealed class BlockMaterialData
{
    public int ID { get; set; }
    public string MatchParticle { get; set; } = "";
}
