using Game.State;
using Game.Board.Model;

namespace Game.Strategies;

public interface INormalBackStrategy
{
    void TryRandomNormalBackCard(LevelPlayData playData);

    void OnGameWin(LevelPlayData playData);
}

/// <summary>Stand-in until the family's own factory lands (it replaces this class): an inert strategy.</summary>
public static class NormalBackStrategyFactory
{
    public static INormalBackStrategy Create(int id, GamePlayData playData) => new Inert();

    private sealed class Inert : INormalBackStrategy
    {
        public void TryRandomNormalBackCard(LevelPlayData playData)
        {
        }

        public void OnGameWin(LevelPlayData playData)
        {
        }
    }
}
