namespace LevelGen.Layout;

/// <summary>Small islands with channels between them, each a little hill of half-offset layers.</summary>
public sealed class Islands : ShapeFamily
{
    private sealed record Params(int IslandRows, int Channel, bool CenterIsland);

    public override string Name => "islands";

    public override int MaxTiles => 76;

    public override object DrawParameters(Random rng) => new Params(2 + rng.Next(2), rng.Next(2), rng.Next(2) == 0);

    public override (int X, int Y) Offset(object parameters, int z) => (z % 2, z % 2);

    public override bool Wants(object parameters, int u, int y, int z, int h, int w)
    {
        var p = (Params)parameters;
        if (y >= 2 * h || u > w || w < 5) return false;
        // Islands of three columns by IslandRows rows at both sides, a channel row between bands; an island
        // the base cannot hold whole is left out.
        var band = 2 * (p.IslandRows + 1);
        if (y % band >= 2 * p.IslandRows || y / band * band + 2 * p.IslandRows > 2 * h) return false;
        var side = u >= w - 4;
        var centre = p.CenterIsland && u <= w - 8 - 2 * p.Channel && y / band % 2 == 1;
        return side || centre;
    }
}
