using Game.Board.Model;

namespace Game.Levels;

/// <summary>The adaptive layers, moved only by wins at or above <c>LimitLevel</c>.</summary>
public class LayerStrategy7 : LayerStrategy
{
    public override void OnGameWin(LevelPlayData playData)
    {
        if (playData.Level < StrategyData.LimitLevel) return;
        base.OnGameWin(playData);
    }
}
