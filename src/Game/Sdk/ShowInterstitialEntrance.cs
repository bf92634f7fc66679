namespace Game.Sdk;

/// <summary>Where an interstitial is asked for; the value name is the placement text.</summary>
public enum ShowInterstitialEntrance
{
    eNone = 0,
    eEnterLevel = 1,
    eEnterChallengeLevel = 2,
    eEnterTravelLevel = 3,
    eRestartLevel = 4,
    eNextLevel = 5,
    eSuccessLevel = 6,
    eFailLevel = 7,
}
