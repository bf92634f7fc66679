using Game.Board.Model;

namespace Game.Strategies;

public interface IQuestionInfoStrategy
{
    bool IsNextSuperHard();

    void OnGameWin(LevelPlayData playData);
}
