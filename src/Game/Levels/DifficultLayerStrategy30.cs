using Game.Board.Model;

namespace Game.Levels;

/// <summary>
/// On a hard win-rate layer, the second hard layer after a hard level won without restart or shuffle, else the first.
/// </summary>
public class DifficultLayerStrategy30 : DifficultLayerStrategy15
{
    protected override void RecheckWinRateLayer()
    {
        if (_hardWinRateLayers.Count < 2 || !_hardWinRateLayers.Contains(GetWinRateLayer())) return;
        StrategyStoreData.Layer2 = StrategyStoreData.LayerStrategy15LastHardRSCount == 0 ? _hardWinRateLayers[1] : _hardWinRateLayers[0];
    }

    /// <summary>The count is kept after the recheck, so this win's recheck still sees the previous hard level.</summary>
    public override void OnGameWin(LevelPlayData playData)
    {
        base.OnGameWin(playData);
        if (playData.Level >= StrategyData.LimitLevel && playData.Difficult > 0)
            StrategyStoreData.LayerStrategy15LastHardRSCount = playData.RestartCount + playData.AllShuffleCount;
    }
}
