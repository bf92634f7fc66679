using Game.Board.Model;

namespace Game.Strategies;

public interface INormalBackStrategy
{
    void TryRandomNormalBackCard(LevelPlayData playData);

    void OnGameWin(LevelPlayData playData);
}
