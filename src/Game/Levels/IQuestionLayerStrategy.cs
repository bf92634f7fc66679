using Game.State;
using Game.Board.Model;

namespace Game.Levels;

public interface IQuestionLayerStrategy
{
    void OnGameWin(LevelPlayData playData);
}

/// <summary>Stand-in until the family's own factory lands (it replaces this class): an inert strategy.</summary>
public static class QuestionLayerStrategyFactory
{
    public static IQuestionLayerStrategy Create(int id, StoreDataControl storeData) => new Inert();

    private sealed class Inert : IQuestionLayerStrategy
    {
        public void OnGameWin(LevelPlayData playData)
        {
        }
    }
}
