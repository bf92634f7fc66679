namespace LevelGen.Layout;

/// <summary>Small islands with channels between them, each a little hill of half-offset layers.</summary>
public sealed class Islands : ShapeFamily
{
    private sealed record Params(int IslandRows, int Channel, bool CenterIsland);

    public override string Name => "islands";

    public override int MaxTiles => 60;

    public override object DrawParameters(Random rng) => new Params(2 + rng.Next(2), rng.Next(2), rng.Next(2) == 0);

    public override (int X, int Y) Offset(object parameters, int z) => (z % 2, z % 2);

    public override bool Wants(object parameters, int u, int y, int z, int h, int w)
    {
        var p = (Params)parameters;
        if (y >= 2 * h || u > w) return false;
        // Islands of 3 x IslandRows tiles: two side islands per band, a gap column between them and the centre.
        var band = 2 * (p.IslandRows + 1);
        var inBand = y % band < 2 * p.IslandRows;
        if (!inBand) return false;
        var side = u >= 4 + 2 * p.Channel;
        var centre = p.CenterIsland && u <= 2 && y / band % 2 == 1;
        return side || centre;
    }
}
