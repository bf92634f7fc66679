using Game.State;
using Game.Board.Model;

namespace Game.Strategies;

public interface IQuestionInfoStrategy
{
    bool IsNextSuperHard();

    /// <summary>The next normal level is hard.</summary>
    bool IsNextShowHard() => false;

    void OnGameWin(LevelPlayData playData);
}

/// <summary>Stand-in until the family's own factory lands (it replaces this class): an inert strategy.</summary>
public static class QuestionInfoStrategyFactory
{
    public static IQuestionInfoStrategy Create(int id, StoreDataControl storeData, string newLevelFluctuationTest) => new Inert();

    private sealed class Inert : IQuestionInfoStrategy
    {
        public bool IsNextSuperHard() => false;

        public void OnGameWin(LevelPlayData playData)
        {
        }
    }
}
