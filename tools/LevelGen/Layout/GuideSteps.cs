namespace LevelGen.Layout;

/// <summary>
/// The three boards of the match guide, drawn by hand: a first pair to match, then a tile lying on others,
/// then a tile hemmed in between two neighbours.
/// </summary>
public static class GuideSteps
{
    public static IReadOnlyList<Cell[]> Steps { get; } =
    [
        // Two rows of two: every tile free.
        [new(0, 0, 0), new(2, 0, 0), new(0, 2, 0), new(2, 2, 0)],
        // Two columns of three with two tiles on top.
        [new(0, 0, 0), new(2, 0, 0), new(0, 2, 0), new(2, 2, 0), new(0, 4, 0), new(2, 4, 0), new(1, 1, 1), new(1, 3, 1)],
        // A row of three whose middle tile is hemmed in, above a block with three tiles on top.
        [
            new(0, 0, 0), new(2, 0, 0), new(4, 0, 0),
            new(0, 2, 0), new(4, 2, 0),
            new(0, 4, 0), new(2, 4, 0), new(4, 4, 0),
            new(2, 2, 0), new(1, 1, 1), new(3, 1, 1), new(2, 3, 1),
        ],
    ];
}
