/*
 * Adds a super-hard rule to the layer-3 strategy, with its limits taken from the same tag as the
 * layer list. OnGameWin records the last super-hard win and the perfect-win streak in the save,
 * and IsNextSuperHard reads them back through DailyRule.
 */
using Game.Board.Model;

namespace Game.Strategies.Questions;

/// <summary>
/// Layer-3 levels; super-hard after a perfect-win streak while the player is new to daily games, later once per so
/// many levels.
/// </summary>
public class QuestionStrategy102 : QuestionInfoStrategy10
{
    private readonly int _normalStreakWinCountToNextSuperHard;
    private readonly int _superHardStreakMinLevel;
    private readonly int _dailyGameThreshold;
    private readonly int _ordinaryCount;

    public QuestionStrategy102(string? tag)
    {
        // The tag is cut before the layer list is parsed, because the inherited parser would read
        // "50;3" as a weight and throw. Five fields are required.
        var fields = QuestionParams.Cut(tag, ';');
        ParseLayer3List(fields[0]);
        _normalStreakWinCountToNextSuperHard = QuestionParams.Int(fields[1]);
        _superHardStreakMinLevel = QuestionParams.Int(fields[2]);
        _dailyGameThreshold = QuestionParams.Int(fields[3]);
        _ordinaryCount = QuestionParams.Int(fields[4]);
    }

    /// <summary>
    /// A special level type above 0 rules out super-hard before the daily rule is asked.
    /// </summary>
    public override bool IsNextSuperHard() => SpecialLevelTypeOf(StrategyManager) <= 0
        && DailyRule.IsSuperHard(PlayData, StrategyStoreData, _dailyGameThreshold, _ordinaryCount, _normalStreakWinCountToNextSuperHard);

    public override void OnGameWin(LevelPlayData playData)
    {
        base.OnGameWin(playData);
        // DailyRule measures its gap from this level: after a win at 40 with an ordinary count of
        // 10, level 51 is the first to pass that part of the test.
        if (playData.Difficult == 2) StrategyStoreData.LastDiff1Level = playData.Level;
        UpdatePerfectWinStreak(StrategyStoreData, playData, _superHardStreakMinLevel);
    }
}
