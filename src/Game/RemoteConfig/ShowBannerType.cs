namespace Game.RemoteConfig;

/// <summary>When the in-game banner may show.</summary>
public enum ShowBannerType
{
    eOneLevel = 0,
    eSecondStartGame = 1,
    eNextDayStartGame = 2,
}
