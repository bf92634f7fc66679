using Game.Board.Model;

namespace Game.Levels;

public interface ILayerStrategy
{
    void OnGameWin(LevelPlayData playData);
}
