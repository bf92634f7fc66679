using Game.Board.Model;
using Game.Core.Log;
using Game.Core.Math;
using Game.State;

namespace Game.Levels;

/// <summary>
/// The adaptive layers: a fast win raises the tile layer and a slow one lowers it; clean recent wins raise the
/// win-rate layer and wins that needed restarts or shuffles lower it. The layers live in the save.
/// </summary>
public class LayerStrategy : ILayerStrategy
{
    protected GamePlayData GamePlayData = new();
    protected StrategyStoreData StrategyStoreData = new();
    protected LayerStrategyData StrategyData = LayerStrategyData.CreateDefault();
    protected LayerUpgradeConfig LayerUpgradeConfig = new();
    protected int MinTilesLayer;
    protected int MaxTilesLayer;
    protected int MinWinRateLayer;
    protected int MaxWinRateLayer;

    public virtual void Init(LayerStrategyData strategyData, StoreDataControl storeData)
    {
        GamePlayData = storeData.GamePlayData;
        StrategyStoreData = storeData.StrategyStoreData;
        StrategyData = strategyData;
        LayerUpgradeConfig = new LayerUpgradeConfig(strategyData);
        (MinTilesLayer, MaxTilesLayer) = LevelStrategyParams.Pair(strategyData.TileLayer, '-', "TileLayer");
        (MinWinRateLayer, MaxWinRateLayer) = LevelStrategyParams.Pair(strategyData.WinLayer, '-', "WinLayer");
        if (MaxWinRateLayer < MinWinRateLayer)
            LayerStrategyLog.Error(string.Format("配置错误，MinWinRateLayer:{0},MaxWinRateLayer:{1}", MinWinRateLayer, MaxWinRateLayer));
        LayerStrategyLog.Debug("MinTilesLayer = " + MinTilesLayer);
        LayerStrategyLog.Debug("MaxTilesLayer = " + MaxTilesLayer);
        LayerStrategyLog.Debug("MinWinRateLayer = " + MinWinRateLayer);
        LayerStrategyLog.Debug("MaxWinRateLayer = " + MaxWinRateLayer);
    }

    public bool IsDynamicGame(int level) => level >= StrategyData.LimitLevel;

    public int GetMaxTileLayer() => MaxTilesLayer;

    public int GetMinTileLayer() => MinTilesLayer;

    public int GetMaxRateLayer() => MaxWinRateLayer;

    public int GetMinRateLayer() => MinWinRateLayer;

    public virtual int GetTileLayer()
    {
        if (MaxTilesLayer == 0) return 0;
        StrategyStoreData.Layer1 = ClampTileLayer(StrategyStoreData.Layer1);
        return StrategyStoreData.Layer1;
    }

    public virtual int GetWinRateLayer()
    {
        if (MaxWinRateLayer == 0) return 0;
        StrategyStoreData.Layer2 = ClampWinRateLayer(StrategyStoreData.Layer2);
        return StrategyStoreData.Layer2;
    }

    public virtual void OnGameWin(LevelPlayData playData)
    {
        if (!playData.IsDynamic || playData.GameMode != GameMode.Normal) return;
        UpdateTilesLayer(playData);
        UpdateWinRateLayer(playData);
    }

    public virtual void OnGameStart(LevelPlayData playData, bool isNewGame)
    {
    }

    /// <summary>Up by the upgrade step at or under <c>TimeMin</c> seconds, down by the downgrade step over <c>TimeMax</c>.</summary>
    protected virtual void UpdateTilesLayer(LevelPlayData playData)
    {
        if (MaxTilesLayer < 1) return;
        var time = playData.GameTime;
        var layer = StrategyStoreData.Layer1;
        if (time <= LayerUpgradeConfig.TimeMin) layer += GetTileUpgradeCount();
        else if (time > LayerUpgradeConfig.TimeMax) layer -= GetTileDowngradeCount();
        StrategyStoreData.Layer1 = ClampTileLayer(layer);
    }

    protected virtual int GetTileUpgradeCount() => LayerUpgradeConfig.TileLayerUpgradeCount;

    protected virtual int GetTileDowngradeCount() => LayerUpgradeConfig.TileLayerDowngradeCount;

    /// <summary>
    /// Walks the newest restart-plus-shuffle counts backwards: after the upgrade win count of entries with a total at
    /// most the upgrade limit the layer goes up; after the downgrade win count with a total at least the downgrade
    /// limit it goes down. Both may apply in one update.
    /// </summary>
    protected virtual void UpdateWinRateLayer(LevelPlayData playData)
    {
        var recent = GamePlayData.RecentRestartAndShuffleCount;
        if (MaxWinRateLayer == 0 || recent.Count == 0) return;
        LayerStrategyLog.Debug("更新前 UpdateWinRateLayer : " + StrategyStoreData.Layer2);
        var config = LayerUpgradeConfig;
        var games = config.GetMaxGameCount();
        if (games == 0) return;
        var layer = StrategyStoreData.Layer2;
        var sum = 0;
        for (var i = 1; i <= games && i <= recent.Count; i++)
        {
            sum += recent[recent.Count - i];
            if (i == config.UpgradeWinCount && sum <= config.UpgradeShuffleRestartCount)
                layer = ClampWinRateLayer(layer + GetWinRateUpgradeCount());
            if (i == config.DowngradeWinCount && sum >= config.DowngradeShuffleRestartCount)
                layer = ClampWinRateLayer(layer - GetWinRateDowngradeCount(playData));
        }
        StrategyStoreData.Layer2 = layer;
        LayerStrategyLog.Debug("更新后 UpdateWinRateLayer : " + StrategyStoreData.Layer2);
    }

    protected virtual int GetWinRateUpgradeCount() => LayerUpgradeConfig.WinRateUpgradeCount;

    protected virtual int GetWinRateDowngradeCount(LevelPlayData playData) => LayerUpgradeConfig.WinRateDowngradeCount;

    protected int ClampTileLayer(int layer) => LevelStrategyParams.Clamp(layer, MinTilesLayer, MaxTilesLayer);

    protected int ClampWinRateLayer(int layer) => LevelStrategyParams.Clamp(layer, MinWinRateLayer, MaxWinRateLayer);

    /// <summary>The entry of a fixed per-level list for the current level, level 1 taking the first.</summary>
    protected int ListedLayer(List<int> list)
    {
        var index = IntMath.Remainder(GamePlayData.Level - 1, list.Count);
        return list[index < 0 ? index + list.Count : index];
    }

    /// <summary>Comma-separated integers, blanks trimmed, empty items skipped.</summary>
    protected static List<int> ParseLayerList(string text) => LevelStrategyParams.Ints(text, ',', true);

    protected static string JoinLayerList(List<int> list) => "[" + string.Join(",", list) + "]";
}
