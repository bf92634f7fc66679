using Engine.Rendering;
using Game.Board.Model;
using Game.State;

namespace Game.Strategies;

/// <summary>Chooses a tile's back, front and back-pattern pictures; none keeps the view's current picture.</summary>
public interface IBlockBackStrategy
{
    void InitData(BlockBackStrategyData strategyData, StoreDataControl storeData);

    Sprite? GetCardBackSprite(LevelPlayData levelPlayData, BlockData blockData, int selectTileId);

    Sprite? GetCardFrontSprite(LevelPlayData levelPlayData, int selectTileId);

    Sprite? GetCardPatternSprite(LevelPlayData levelPlayData);
}
