using Game.Board.Model;
using Game.State;

namespace Game.Levels;

/// <summary>
/// The player's tile layer and win-rate layer with their bounds, moved after each won dynamic normal level.
/// Reading a current layer may write the clamped or listed value back to the save.
/// </summary>
public interface ILayerStrategy
{
    void Init(LayerStrategyData strategyData, StoreDataControl storeData);

    /// <summary>The level lies in the adaptive range.</summary>
    bool IsDynamicGame(int level);

    int GetMaxTileLayer();

    int GetMinTileLayer();

    int GetMaxRateLayer();

    int GetMinRateLayer();

    int GetTileLayer();

    int GetWinRateLayer();

    /// <summary>After each won normal-mode level, before the level number is raised.</summary>
    void OnGameWin(LevelPlayData playData);

    /// <summary>Runs at every game start through the module hub.</summary>
    void OnGameStart(LevelPlayData playData, bool isNewGame);
}
