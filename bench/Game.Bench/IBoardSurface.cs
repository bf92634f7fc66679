using System.Numerics;
using Game.Board.Model;

namespace Game.Bench;

/// <summary>A board that <see cref="SteadyPlay"/> can tap: its tiles, whether it takes touch, where a tile is.</summary>
public interface IBoardSurface
{
    List<BlockData> Tiles { get; }

    bool Ready { get; }

    /// <summary>The centre of a tile's touch area in reference pixels, top-left origin (the input state's form).</summary>
    Vector2 ScreenPoint(BlockData tile);

    /// <summary>A fresh deal of the board.</summary>
    void NewGame(int seed);
}
