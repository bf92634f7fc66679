using Game.Board.Model;
using Game.State;

namespace Game.Strategies;

/// <summary>Gives every tile of a new board its face image; equal layout card ids share one image.</summary>
public interface IBlockDisplayStrategy
{
    void InitData(BlockDisplayStrategyData strategyData, StoreDataControl storeData);

    void CreateBlockDisplayID(LevelPlayData playData, int level);

    void CreateSpecialBlockDisplayID(LevelPlayData playData);
}
