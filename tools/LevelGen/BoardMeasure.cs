using LevelGen.Layout;
using LevelGen.Solving;

namespace LevelGen;

/// <summary>
/// What the bank table checks of a board: size, layers, start position and clear rate; and the share of tiles whose
/// top band is hidden while the rest of the face shows (<see cref="TopBands"/>), which the summary reports.
/// </summary>
public sealed record BoardMeasure(int Tiles, int Layers, int FreePairs, int Hemmed, double ClearRate, double HiddenBands)
{
    public static BoardMeasure Of(Board board, int playouts = Playouts.DefaultCount)
    {
        var g = board.Geometry;
        bool Present(int _) => true;
        var free = Enumerable.Range(0, g.Count).Where(i => g.IsFree(i, Present)).ToList();
        var freePairs = free.GroupBy(i => g.Card[i]).Sum(c => c.Count() * (c.Count() - 1) / 2);
        var hemmed = Enumerable.Range(0, g.Count).Count(i => g.IsHemmed(i, Present));
        return new BoardMeasure(board.Count, board.Layers, freePairs, hemmed, Playouts.ClearRate(g, board.PlayoutSeed(), playouts),
            TopBands.HiddenShare(board.Tiles.Select(t => t.Cell).ToList()));
    }
}
