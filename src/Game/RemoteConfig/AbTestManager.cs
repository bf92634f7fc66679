namespace Game.RemoteConfig;

/// <summary>Remote A/B answers of the strategies; offline defaults until the remote configuration lands.</summary>
public class AbTestManager
{
    public static AbTestManager? Instance { get; set; } = new();

    /// <summary>The ranking opens when the normal level is above this; 20 without a strategy row.</summary>
    public virtual int RankingOpenLevel { get; set; } = 20;

    /// <summary>The travel opening level; 30 without a strategy row.</summary>
    public virtual int TravelLevelOpenLv { get; set; } = 30;

    /// <summary>Where the home screen puts the travel button: always under the level button here.</summary>
    public virtual JourneyBtnPosition JourneyMainMenu() => JourneyBtnPosition.eMainMenuDown;

    /// <summary>Always true: the next level comes from the current strategies, never from the older level path.</summary>
    public static bool IsUseV3Game() => true;
}

public enum JourneyBtnPosition
{
    eMainMenuDown = 0,
    eMainMenuUp = 1,
}
