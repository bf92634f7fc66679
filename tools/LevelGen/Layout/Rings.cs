namespace LevelGen.Layout;

/// <summary>A hollow frame two or three tiles thick around a small core; upper layers ride the frame at half offsets.</summary>
public sealed class Rings : ShapeFamily
{
    private sealed record Params(int Core, bool Hollow, int Thickness);

    public override string Name => "rings";

    public override object DrawParameters(Random rng) => new Params(rng.Next(3), rng.Next(3) == 0, 2 + rng.Next(2));

    public override (int X, int Y) Offset(object parameters, int z) => (z % 2, z % 2);

    public override bool Wants(object parameters, int u, int y, int z, int h, int w)
    {
        var p = (Params)parameters;
        if (y >= 2 * h || u > w) return false;
        var band = 2 * p.Thickness;
        var inFrame = u > w - band || y < band || y >= 2 * h - band;
        if (inFrame) return true;
        // The core: a small block in the middle of the hole, only on the lower layers.
        var mid = h - 1;
        var inCore = !p.Hollow && u <= 2 * p.Core + 1 && Math.Abs(y - mid) <= 2 && u < w - band - 2 && y >= band + 2 && y < 2 * h - band - 2;
        return inCore && z < 2;
    }
}
