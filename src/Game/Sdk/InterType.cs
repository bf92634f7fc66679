namespace Game.Sdk;

/// <summary>The interstitial kind of a game mode, sent by name with the interstitial event.</summary>
public enum InterType
{
    None = 0,
    NormalInter = 1,
    JourneyInter = 2,
    DailyInter = 3,
}
