/*
 * Adds a perfect-win streak rule to the layer-3 levels. The constructor takes its settings from
 * the tag, OnGameWin updates the stored streak, and IsNextSuperHard reads it.
 */
using Game.Board.Model;

namespace Game.Strategies.Questions;

/// <summary>Layer-3 levels; after a streak of perfect normal wins the next level is super-hard.</summary>
public class QuestionStrategy69 : QuestionInfoStrategy10
{
    protected int NormalStreakWinCountToNextSuperHard;
    protected int _superHardStreakMinLevel;

    /// <summary>
    /// The tag is cut here, and only its first part goes to the layer-3 parser: "list;3;20" gives a
    /// streak of 3 and a minimum level of 20.
    /// </summary>
    public QuestionStrategy69(string? tag)
    {
        var fields = QuestionParams.Cut(tag, ';');
        NormalStreakWinCountToNextSuperHard = QuestionParams.Int(fields[1]);
        _superHardStreakMinLevel = QuestionParams.Int(fields[2]);
        ParseLayer3List(fields[0]);
    }

    /// <summary>
    /// A special level type above 0 blocks super-hard however long the streak is.
    /// </summary>
    public override bool IsNextSuperHard() =>
        SpecialLevelTypeOf(StrategyManager) <= 0
        && StrategyStoreData.LevelStrategyNormalPerfectWinStreak >= NormalStreakWinCountToNextSuperHard;

    public override void OnGameWin(LevelPlayData playData)
    {
        base.OnGameWin(playData);
        UpdatePerfectWinStreak(StrategyStoreData, playData, _superHardStreakMinLevel);
    }
}
