/*
 * Gives the win-rate layer and takes wins that may move it.
 */
using Game.Board.Model;

namespace Game.Levels;

public partial interface ILayerStrategy
{
    bool IsDynamicGame(int level);

    int GetWinRateLayer();

    void OnGameWin(LevelPlayData playData);
}
