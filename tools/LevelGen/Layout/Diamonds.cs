namespace LevelGen.Layout;

/// <summary>A diamond, whole or with an open heart; each layer a smaller diamond at a half offset.</summary>
public sealed class Diamonds : ShapeFamily
{
    private sealed record Params(double Shrink, bool OpenHeart, bool Tall);

    public override string Name => "diamonds";

    public override int MaxTiles => 76;

    public override object DrawParameters(Random rng) => new Params(0.2 + 0.1 * rng.Next(3), rng.Next(3) == 0, rng.Next(2) == 0);

    public override (int X, int Y) Offset(object parameters, int z) => (z % 2, z % 2);

    public override bool Wants(object parameters, int u, int y, int z, int h, int w)
    {
        var p = (Params)parameters;
        if (y >= 2 * h || u > w) return false;
        // Distance from the centre in the diamond's own measure: 0 in the middle, 1 on its rim.
        var dy = Math.Abs(y - (h - 1)) / (double)h;
        var dx = u / (w + 1.0);
        var reach = p.Tall ? dx * 1.2 + dy * 0.8 : dx + dy;
        if (reach > 1 - p.Shrink * z) return false;
        return !p.OpenHeart || reach > 0.35;
    }
}
