namespace Game.RemoteConfig;

/// <summary>Remote A/B answers of the strategies; offline defaults until the remote configuration lands.</summary>
public class AbTestManager
{
    public static AbTestManager? Instance { get; set; } = new();

    /// <summary>The ranking opens when the normal level is above this; 20 without a strategy row.</summary>
    public virtual int RankingOpenLevel { get; set; } = 20;

    /// <summary>Always true: the next level comes from the current strategies, never from the older level path.</summary>
    public static bool IsUseV3Game() => true;
}
