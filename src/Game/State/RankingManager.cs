namespace Game.State;

/// <summary>The simulated ranking; closed until the ranking feature lands.</summary>
public class RankingManager
{
    public static RankingManager Instance { get; set; } = new();

    public virtual bool RankingIsOpen() => false;

    public virtual bool IsPopRankStartPanel() => false;
}
