namespace Game.State;

public enum DailyQuestType
{
    eCollection = 1,
    eWinLevel = 2,
    eWinActivity = 3,
    eUseProp = 4,
    eWinChallengeLevel = 5,
    eUseTime_WinLevel = 6,
    ePrefectWinLevelTimes = 7,
    eUseShuffleProp = 10,
    eUseHintProp = 11,
    eUseRollBackProp = 12,
    eNoUseShuffleProp = 14,
    eNoUseHintProp = 15,
    eNoUseRollBackProp = 16,
}
