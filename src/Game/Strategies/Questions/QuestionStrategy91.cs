/*
 * Picks a question from 70's folders and turns the next ordinary level super-hard once the
 * perfect-win streak is long enough; each win updates that streak.
 */
using Game.Board.Model;

namespace Game.Strategies.Questions;

/// <summary>70's folders with 69's streak super-hard levels.</summary>
public class QuestionStrategy91 : QuestionStrategy70
{
    private readonly int _normalStreakWinCountToNextSuperHard;
    private readonly int _superHardStreakMinLevel;

    public QuestionStrategy91(string? tag)
    {
        var fields = QuestionParams.Cut(tag, ';');
        _normalStreakWinCountToNextSuperHard = QuestionParams.Int(fields[1]);
        _superHardStreakMinLevel = QuestionParams.Int(fields[2]);
        // The tag reads "layer-3 list;streak count;minimum level", so it needs at least three
        // fields.
        ParseLayer3List(fields[0]);
    }

    /// <summary>
    /// With a count of 3, a stored streak of 2 gives false and 3 gives true.
    /// </summary>
    public override bool IsNextSuperHard() =>
        SpecialLevelTypeOf(StrategyManager) <= 0
        && StrategyStoreData.LevelStrategyNormalPerfectWinStreak >= _normalStreakWinCountToNextSuperHard;

    public override void OnGameWin(LevelPlayData playData)
    {
        base.OnGameWin(playData);
        UpdatePerfectWinStreak(StrategyStoreData, playData, _superHardStreakMinLevel);
    }
}
