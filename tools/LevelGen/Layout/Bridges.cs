namespace LevelGen.Layout;

/// <summary>Two piers at the sides joined by a deck across the middle rows; the piers rise higher than the deck.</summary>
public sealed class Bridges : ShapeFamily
{
    private sealed record Params(int PierWidth, int DeckRows, int DeckTop);

    public override string Name => "bridges";

    public override object DrawParameters(Random rng) => new Params(2 + rng.Next(2), 2 + rng.Next(2), rng.Next(3));

    public override bool Wants(object parameters, int u, int y, int z, int h, int w)
    {
        var p = (Params)parameters;
        if (y >= 2 * h || u > w) return false;
        var pier = u > w - 2 * p.PierWidth;
        var deckStart = 2 * Math.Min(p.DeckTop + 1, Math.Max(0, h - p.DeckRows));
        var deck = y >= deckStart && y < deckStart + 2 * p.DeckRows;
        if (z == 0) return pier || deck;
        if (z == 1) return (pier && y > 0 && y < 2 * h - 2) || (deck && y > deckStart - 2 && y < deckStart + 2 * p.DeckRows - 2);
        return pier && y >= 2 * (z - 1) && y < 2 * h - 2 * (z - 1) && u > w - 2 * p.PierWidth + 2 * (z - 2);
    }
}
