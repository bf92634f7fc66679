/*
 * Lets callers fetch the next level's question and its difficulty flags, with IsNextShowHard false
 * unless an implementation overrides it.
 */
using Game.Board.Model;
using Game.Levels;

namespace Game.Strategies;

public interface IQuestionInfoStrategy
{
    QuestionInfo GetNextQuestionInfo(GameType gameType);

    bool IsNextSuperHard();

    bool IsNextExtremeHard();

    /// <summary>The next normal level is hard.</summary>
    bool IsNextShowHard() => false;

    void OnGameWin(LevelPlayData playData);
}
