namespace LevelGen;

/// <summary>
/// What the travel tasks need of a new board: a free equal pair (multi-step tiles), mirrored tiles (face-down
/// tiles turn over in mirrored pairs), a face of the three suits (suit targets) and a card id all of whose
/// tiles are hemmed in (unlock targets).
/// </summary>
public static class TravelChecks
{
    private const int SuitIds = 27;

    public static string? FirstFailure(Board board)
    {
        var g = board.Geometry;
        bool Present(int _) => true;
        var free = Enumerable.Range(0, g.Count).Where(i => g.IsFree(i, Present)).ToList();
        if (!free.GroupBy(i => g.Card[i]).Any(c => c.Count() >= 2)) return "no free equal pair at the start";
        int minX = g.X.Min(), maxX = g.X.Max(), sum = minX + maxX;
        var cells = board.Tiles.Select(t => t.Cell).ToHashSet();
        if (board.Tiles.Any(t => !cells.Contains(t.Cell with { X = sum - t.Cell.X }))) return "not mirror symmetric";
        if (!board.Tiles.Any(t => t.Cell.X < sum / 2)) return "no tile left of the middle";
        if (!board.Tiles.Any(t => t.Card < SuitIds)) return "no tile of the three suits";
        var hemmedIds = Enumerable.Range(0, g.Count).GroupBy(i => g.Card[i]).Where(c => c.All(i => g.IsHemmed(i, Present)));
        return hemmedIds.Any() ? null : "no card id whose tiles are all hemmed in";
    }
}
