using Game.Board.Model;
using Game.State;

namespace Game.Levels;

/// <summary>
/// The hard perfect-win layer (index 4): a streak of hard wins without shuffle or restart raises it once the streak
/// reaches the current layer's step (<c>UpgradeParam</c> "-"-list, the steps of layers 1, 2, ...).
/// </summary>
public class QuestionLayerStrategy2 : QuestionLayerStrategy
{
    protected int _minLayer;
    protected int _maxLayer;
    protected int[] _upgradeParam = [];

    public override void Init(QuestionLayerStrategyData strategyData, StoreDataControl storeData)
    {
        base.Init(strategyData, storeData);
        (_minLayer, _maxLayer) = LevelStrategyParams.Pair(strategyData.LayerParam, '-', "LayerParam");
        _upgradeParam = LevelStrategyParams.Ints(strategyData.UpgradeParam, '-', false).ToArray();
    }

    public override int GetLayer(int layerIndex) =>
        layerIndex == QuestionLayerDefine.PuzzleLayerIndex ? _strategyStoreData.HardPerfectWinLayer : 0;

    public override int GetMaxLayer(int layerIndex) => layerIndex == QuestionLayerDefine.PuzzleLayerIndex ? _maxLayer : 0;

    public override int GetMinLayer(int layerIndex) => layerIndex == QuestionLayerDefine.PuzzleLayerIndex ? _minLayer : 0;

    public override void OnGameWin(LevelPlayData playData)
    {
        if (playData.Difficult != 1) return;
        var store = _strategyStoreData;
        store.HardPerfectWinStreak = playData.AllShuffleCount > 0 || playData.RestartCount > 0 ? 0 : store.HardPerfectWinStreak + 1;
        var layer = store.HardPerfectWinLayer;
        // A layer without a step (a new store's 0, or past the list) only enters the bounds; the streak keeps counting.
        var step = layer - 1;
        if (layer < _maxLayer && step >= 0 && step < _upgradeParam.Length && store.HardPerfectWinStreak >= _upgradeParam[step])
        {
            store.HardPerfectWinStreak = 0;
            layer++;
        }
        store.HardPerfectWinLayer = LevelStrategyParams.Clamp(layer, _minLayer, _maxLayer);
    }
}
