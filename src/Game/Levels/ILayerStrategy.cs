using Game.Board.Model;

namespace Game.Levels;

public partial interface ILayerStrategy
{
    void OnGameWin(LevelPlayData playData);
}
