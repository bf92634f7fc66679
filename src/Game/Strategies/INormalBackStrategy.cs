using Game.Board.Model;
using Game.State;

namespace Game.Strategies;

/// <summary>Decides which new normal levels get face-down tiles, and how many.</summary>
public interface INormalBackStrategy
{
    int DifficultToastType { get; }

    void Init(NormalBackStrategyData strategyData, GamePlayData playData);

    void TryRandomNormalBackCard(LevelPlayData playData);

    bool IsTileNeedPreTurn();

    void OnGameWin(LevelPlayData playData);
}
