using Game.Board.Model;
using Game.State;

namespace Game.Levels;

/// <summary>
/// The difficulty-point layer (index 5), moved after each won hard level by its restarts plus shuffles n:
/// up when the up count is at least n, then down when n is at least the down count.
/// </summary>
public class QuestionLayerStrategy4 : QuestionLayerStrategy
{
    protected int _minLayer;
    protected int _maxLayer;
    protected int _upgradeShuffleRestartCount;
    protected int _downgradeShuffleRestartCount;

    public override void Init(QuestionLayerStrategyData strategyData, StoreDataControl storeData)
    {
        base.Init(strategyData, storeData);
        (_minLayer, _maxLayer) = LevelStrategyParams.Pair(strategyData.LayerParam, '-', "LayerParam");
        _upgradeShuffleRestartCount = LevelStrategyParams.Int(strategyData.UpgradeParam);
        _downgradeShuffleRestartCount = LevelStrategyParams.Int(strategyData.DowngradeParam);
    }

    public override int GetLayer(int layerIndex) =>
        layerIndex == QuestionLayerDefine.DifficultyPointLayerIndex ? _strategyStoreData.HardRSLayer : 0;

    public override int GetMaxLayer(int layerIndex) => layerIndex == QuestionLayerDefine.DifficultyPointLayerIndex ? _maxLayer : 0;

    public override int GetMinLayer(int layerIndex) => layerIndex == QuestionLayerDefine.DifficultyPointLayerIndex ? _minLayer : 0;

    public override void OnGameWin(LevelPlayData playData)
    {
        if (playData.Difficult != 1) return;
        var count = playData.RestartCount + playData.AllShuffleCount;
        var layer = _strategyStoreData.HardRSLayer;
        if (_upgradeShuffleRestartCount >= count) layer = LevelStrategyParams.Clamp(layer + 1, _minLayer, _maxLayer);
        if (count >= _downgradeShuffleRestartCount) layer = LevelStrategyParams.Clamp(layer - 1, _minLayer, _maxLayer);
        _strategyStoreData.HardRSLayer = layer;
    }
}
