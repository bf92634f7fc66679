using Game.Board.Model;

namespace Game.Levels;

public partial interface ILayerStrategy
{
    int GetMaxTileLayer();

    int GetMinTileLayer();

    int GetMaxRateLayer();

    int GetMinRateLayer();

    int GetTileLayer();

    int GetWinRateLayer();

    void OnGameWin(LevelPlayData playData);
}
