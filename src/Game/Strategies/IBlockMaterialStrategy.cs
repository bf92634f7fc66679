using Game.Board.Model;
using Game.State;

namespace Game.Strategies;

/// <summary>Decides on which normal levels a tile material is worn, and which one.</summary>
public interface IBlockMaterialStrategy
{
    void InitData(BlockMaterialStrategyData strategyData, StoreDataControl storeData);

    void CreateBlockMaterialID(LevelPlayData levelData);
}
