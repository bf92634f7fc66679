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
