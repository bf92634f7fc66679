namespace LevelGen.Layout;

/// <summary>An arch: a lintel across the top or bottom on two legs at the sides, the lintel built up in layers.</summary>
public sealed class Arches : ShapeFamily
{
    private sealed record Params(int Lintel, int Leg, bool Upside, bool Keystone);

    public override string Name => "arches";

    public override int MaxTiles => 76;

    public override object DrawParameters(Random rng) => new Params(2 + rng.Next(2), 1 + rng.Next(2), rng.Next(2) == 0, rng.Next(2) == 0);

    public override (int X, int Y) Offset(object parameters, int z) => (z % 2, 0);

    public override bool Wants(object parameters, int u, int y, int z, int h, int w)
    {
        var p = (Params)parameters;
        if (y >= 2 * h || u > w) return false;
        var row = p.Upside ? h - 1 - y / 2 : y / 2;
        var fromEdge = (w - u) / 2;
        var lintel = row < p.Lintel;
        var leg = fromEdge < p.Leg;
        // A keystone: a short pillar in the middle of the lintel, one layer above the rest.
        if (p.Keystone && u <= 1 && row < p.Lintel) return z <= 2;
        if (z == 0) return lintel || leg;
        return z == 1 && lintel && fromEdge < (w + 1) / 2 - 1;
    }
}
