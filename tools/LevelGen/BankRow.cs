namespace LevelGen;

/// <summary>
/// One row of the bank table: where a bank goes, how many boards, their tile ramp and layer cap, the clear-rate
/// band every board must meet, the share of four-tile faces, the shape families, the level-count key and any
/// checks (travel start checks, or a distinct tile layout for every board). Clear rates are percentages.
/// </summary>
public sealed record BankRow(
    string Path, int Count, int Seed, int TilesMin, int TilesMax, int LayersMax, int ClearMin, int ClearMax,
    double QuadsMin, double QuadsMax, IReadOnlyList<string> Families, string? CountKey, bool TravelChecks, bool DistinctShapes = false)
{
    /// <summary>The file name part of the path, used for level ids and the source file.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>The tile count of board i: an even ramp from the least to the most.</summary>
    public int TilesOf(int index)
    {
        var t = Count == 1 ? TilesMin : TilesMin + (TilesMax - TilesMin) * (double)index / (Count - 1);
        var even = 2 * (int)Math.Round(t / 2, MidpointRounding.AwayFromZero);
        return Math.Clamp(even, TilesMin, TilesMax);
    }

    /// <summary>The layer cap of a board: the row's, and no more than its tile tier allows (t1 2 layers ... t5 6).</summary>
    public int LayersOf(int tiles) => Math.Min(LayersMax, TierLayers(tiles));

    public static int TierLayers(int tiles) => tiles switch { <= 56 => 2, <= 76 => 3, <= 100 => 4, <= 124 => 5, _ => 6 };
}
