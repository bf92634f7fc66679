namespace LevelGen.Layout;

/// <summary>A low base with single-tile towers standing on it; the towers reach the layer cap.</summary>
public sealed class Towers : ShapeFamily
{
    private sealed record Params(int Spacing, int BaseLayers);

    public override string Name => "towers";

    public override object DrawParameters(Random rng) => new Params(2 + rng.Next(2), 1 + rng.Next(2));

    public override bool Wants(object parameters, int u, int y, int z, int h, int w)
    {
        var p = (Params)parameters;
        if (y >= 2 * h || u > w) return false;
        if (z < p.BaseLayers) return z == 0 || (u < w && y > 0 && y < 2 * h - 2);
        // Towers on every Spacing-th column and row of the base, kept off its edges.
        var column = (u - 1) / 2;
        var row = y / 2;
        return u < w && y > 0 && y < 2 * h - 2 && column % p.Spacing == 0 && row % p.Spacing == 1;
    }
}
