/*
 * Turns a streak of perfect wins into a super-hard or extreme level. OnGameWin keeps the streak
 * and the kind of the last special win in the stored strategy data, and the two queries read them
 * back. They test the same flag in opposite ways, so at most one is true.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>
/// Layer-3 levels; after a streak of perfect wins the next level is super-hard or extreme, alternating with the kind
/// of the last one won.
/// </summary>
public class QuestionStrategy77 : QuestionInfoStrategy10
{
    protected int _normalStreakWinCountToNextSuperHard;
    protected int _superHardStreakMinLevel;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        ParseLayer3List(param[0]);
        _normalStreakWinCountToNextSuperHard = QuestionParams.Int(param[1]);
        _superHardStreakMinLevel = QuestionParams.Int(param[2]);
    }

    /// <summary>
    /// With a threshold of 3 and the flag clear, a streak of 3 makes super-hard due. Winning it at
    /// difficulty 2 sets the flag and zeroes the streak, so the next streak of 3 brings an extreme
    /// level.
    /// </summary>
    private bool IsStreakDue() =>
        SpecialLevelTypeOf(StrategyManager) <= 0
        && StrategyStoreData.LevelStrategyNormalPerfectWinStreak >= _normalStreakWinCountToNextSuperHard;

    public override bool IsNextSuperHard() => IsStreakDue() && !StrategyStoreData.LevelStrategy74IsLastSuperHard;

    public override bool IsNextExtremeHard() => IsStreakDue() && StrategyStoreData.LevelStrategy74IsLastSuperHard;

    public override void OnGameWin(LevelPlayData playData)
    {
        // Wins at or below the minimum level change neither the streak nor the flag.
        if (playData.GameMode != GameMode.Normal || playData.Level <= _superHardStreakMinLevel) return;
        if (playData.Difficult is 2 or 3)
        {
            StrategyStoreData.LevelStrategy74IsLastSuperHard = playData.Difficult == 2;
            StrategyStoreData.LevelStrategyNormalPerfectWinStreak = 0;
        }
        else UpdatePerfectWinStreak(StrategyStoreData, playData, _superHardStreakMinLevel);
    }
}
