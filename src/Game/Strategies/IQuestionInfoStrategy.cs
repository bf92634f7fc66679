using Game.Board.Model;

namespace Game.Strategies;

public interface IQuestionInfoStrategy
{
    bool IsNextSuperHard();

    /// <summary>The next normal level is hard.</summary>
    bool IsNextShowHard() => false;

    void OnGameWin(LevelPlayData playData);
}
