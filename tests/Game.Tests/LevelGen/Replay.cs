using Game.Board.Control;
using Game.Board.Model;
using LevelBoard = LevelGen.Board;

namespace Game.Tests.LevelGen;

/// <summary>Plays a clearing order on the game's own grid: each pair must be equal and free by the game's rule.</summary>
public static class Replay
{
    /// <summary>The pairs index the tool's board; the game's tiles are found by position.</summary>
    public static void ThroughTheGame(LevelBoard board, List<BlockData> tiles, IReadOnlyList<(int A, int B)> pairs)
    {
        var grid = new PlayBoardData<BlockData>();
        foreach (var t in tiles) grid.Set(t.PositionId, t, t.XLength, t.YLength);
        BlockData Tile(int i)
        {
            var c = board.Tiles[i].Cell;
            return grid.Get(PlayBoardDefine.GetPositionId(c.X, c.Y, c.Z)) ?? throw new InvalidOperationException("no game tile at " + c);
        }
        static bool Open(BlockData t) => !t.IsMatch;
        foreach (var (a, b) in pairs)
        {
            BlockData first = Tile(a), second = Tile(b);
            Assert.True(grid.IsCanMove(first.PositionId, Open), $"tile {a} is not free");
            Assert.True(grid.IsCanMove(second.PositionId, Open), $"tile {b} is not free");
            Assert.True(CardMatchRule.Shared.Match(first, second));
            first.IsMatch = second.IsMatch = true;
        }
        Assert.All(tiles, t => Assert.True(t.IsMatch));
    }
}
