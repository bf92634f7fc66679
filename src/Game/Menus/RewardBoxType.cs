namespace Game.Menus;

/// <summary>Which reward box the shared reward window shows.</summary>
public enum RewardBoxType
{
    eNormalLevelBox = 0,
    eTourBox = 1,
    eRankingBox = 2,
    eDailyBox = 3,
    eDailyChallenge = 4,
}
