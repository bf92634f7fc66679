namespace LevelGen.Layout;

/// <summary>Flights of steps rising from both sides to the middle, each step half a tile in from the one below.</summary>
public sealed class Stairs : ShapeFamily
{
    private sealed record Params(int Step, bool Climb);

    public override string Name => "stairs";

    public override object DrawParameters(Random rng) => new Params(1 + rng.Next(2), rng.Next(2) == 0);

    public override (int X, int Y) Offset(object parameters, int z) => (z % 2, 0);

    public override bool Wants(object parameters, int u, int y, int z, int h, int w)
    {
        var p = (Params)parameters;
        if (y >= 2 * h || u > w - z * (p.Step - 1) * 2) return false;
        // Climbing stairs also step up from the front rows.
        return !p.Climb || y >= 2 * z;
    }
}
