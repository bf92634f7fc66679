namespace LevelGen.Layout;

/// <summary>The origin cell of one 2 x 2 tile: column and row in half-tile units, and the layer.</summary>
public readonly record struct Cell(int X, int Y, int Z)
{
    public bool Overlaps(Cell other) => Z == other.Z && Math.Abs(X - other.X) < 2 && Math.Abs(Y - other.Y) < 2;

    /// <summary>Whether this tile's footprint touches the other's from directly above or below (layers differ by one).</summary>
    public bool OverlapsInPlan(Cell other) => Math.Abs(X - other.X) < 2 && Math.Abs(Y - other.Y) < 2;
}
