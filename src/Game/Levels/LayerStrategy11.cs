using Game.Board.Model;
using Game.Core.Extensions;

namespace Game.Levels;

/// <summary>Records the tile layer of each new normal game that is not hard, keeping the last 10; no id builds it.</summary>
public class LayerStrategy11 : LayerStrategy7
{
    public const int RecentLayerCount = 10;

    public override void OnGameStart(LevelPlayData playData, bool isNewGame)
    {
        if (!isNewGame || playData.GameMode != GameMode.Normal || playData.Difficult > 0) return;
        StrategyStoreData.RecentNormalLayer1List.AddWithMaxCount(GetTileLayer(), RecentLayerCount);
    }
}
