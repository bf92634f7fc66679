using Game.State;
using Engine.Rendering;
using Game.Board.Model;

namespace Game.Strategies;

/// <summary>Chooses a tile's back, back pattern and front pictures; the card-back strategies implement it.</summary>
public interface IBlockBackStrategy
{
    Sprite? GetCardBackSprite(LevelPlayData playData, BlockData block, int selectTileId);
    Sprite? GetCardPatternSprite(LevelPlayData playData);
    Sprite? GetCardFrontSprite(LevelPlayData playData, int selectTileId);
}

/// <summary>Stand-in until the family's own factory lands (it replaces this class): an inert strategy.</summary>
public static class BlockBackStrategyFactory
{
    public static IBlockBackStrategy Create(int id, StoreDataControl storeData) => new Inert();

    private sealed class Inert : IBlockBackStrategy
    {
        public Sprite? GetCardBackSprite(LevelPlayData playData, BlockData block, int selectTileId) => null;
        public Sprite? GetCardPatternSprite(LevelPlayData playData) => null;
        public Sprite? GetCardFrontSprite(LevelPlayData playData, int selectTileId) => null;
    }
}
