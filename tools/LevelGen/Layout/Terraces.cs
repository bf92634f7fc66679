namespace LevelGen.Layout;

/// <summary>A block whose upper layers step back from the top rows and the sides, like hillside terraces.</summary>
public sealed class Terraces : ShapeFamily
{
    private sealed record Params(int RowStep, int SideStep, bool HalfRows);

    public override string Name => "terraces";

    public override object DrawParameters(Random rng) => new Params(1 + rng.Next(2), rng.Next(2), rng.Next(2) == 0);

    public override (int X, int Y) Offset(object parameters, int z) => (0, ((Params)parameters).HalfRows ? z % 2 : 0);

    public override bool Wants(object parameters, int u, int y, int z, int h, int w)
    {
        var p = (Params)parameters;
        return u <= w - 2 * z * p.SideStep && y >= 2 * z * p.RowStep && y < 2 * h;
    }
}
