/*
 * Turns a stored streak of perfect wins into a super-hard level. OnGameWin updates the streak
 * through the inherited helper, and IsNextSuperHard compares it with the configured length. The
 * hard rule stays with the base class.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Hard every n-th level; after a streak of perfect normal wins the next level is super-hard.</summary>
public class QuestionStrategy58 : IntervalQuestionStrategy
{
    private int _normalStreakWinCountToNextSuperHard;
    private int _superHardStreakMinLevel;
    private StrategyStoreData _strategyStoreData = null!;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        _strategyStoreData = storeData.StrategyStoreData;
        var param = Params();
        _normalStreakWinCountToNextSuperHard = QuestionParams.Int(param[1]);
        _superHardStreakMinLevel = QuestionParams.Int(param[2]);
    }

    /// <summary>
    /// With a configured length of 3, a streak of 2 is not enough, while 3 or more is.
    /// </summary>
    public override bool IsNextSuperHard() =>
        _strategyStoreData.LevelStrategyNormalPerfectWinStreak >= _normalStreakWinCountToNextSuperHard;

    /// <summary>
    /// The counter lives in the strategy store data, and QuestionStrategy69 reads and updates the
    /// same one.
    /// </summary>
    public override void OnGameWin(LevelPlayData playData) =>
        UpdatePerfectWinStreak(_strategyStoreData, playData, _superHardStreakMinLevel);
}
