/*
 * Numbers the quest kinds that saved quests and the quest definitions refer to. The saved text
 * holds the number and not the name, so a changed number would turn a stored quest into another
 * kind: 6 reads back as eUseTime_WinLevel.
 */
namespace Game.State;

/// <summary>Quest kinds; the numbers are saved.</summary>
public enum DailyQuestType
{
    eNone = 0,
    eCollection = 1,
    eWinLevel = 2,
    eWinActivity = 3,
    eUseProp = 4,
    eWinChallengeLevel = 5,
    eUseTime_WinLevel = 6,
    ePrefectWinLevelTimes = 7,
    eScoredHigherThanAverageScores = 8,
    eScoredHigherThanMaxScores = 9,
    eUseShuffleProp = 10,
    eUseHintProp = 11,
    eUseRollBackProp = 12,
    eUseHighlight = 13,
    eNoUseShuffleProp = 14,
    eNoUseHintProp = 15,
    eNoUseRollBackProp = 16,
    eNoUseHighlight = 17,
    eCompleteDoubleHitTimes_OneLevel = 18,
    eUseTime_RemoveSpecialCard = 19,
    ePlayerTitleLevelUpgrade = 20,
}
