using LevelGen.Solving;

namespace LevelGen;

/// <summary>What the bank table checks of a board: size, layers, start position and clear rate.</summary>
public sealed record BoardMeasure(int Tiles, int Layers, int FreePairs, int Hemmed, double ClearRate)
{
    public static BoardMeasure Of(Board board, int playouts = Playouts.DefaultCount)
    {
        var g = board.Geometry;
        bool Present(int _) => true;
        var free = Enumerable.Range(0, g.Count).Where(i => g.IsFree(i, Present)).ToList();
        var freePairs = free.GroupBy(i => g.Card[i]).Sum(c => c.Count() * (c.Count() - 1) / 2);
        var hemmed = Enumerable.Range(0, g.Count).Count(i => g.IsHemmed(i, Present));
        return new BoardMeasure(board.Count, board.Layers, freePairs, hemmed, Playouts.ClearRate(g, board.PlayoutSeed(), playouts));
    }
}
