using System.Text;
using Game.Board.Model;
using LevelGen.Layout;
using LevelGen.Solving;

namespace LevelGen;

/// <summary>One finished board: tile positions with card ids, in the reading order of the layout string.</summary>
public sealed class Board
{
    public const int MaxCardIds = 40;
    private const string Digits = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    public Board(IEnumerable<(Cell Cell, int Card)> tiles, string family)
    {
        Tiles = tiles.OrderBy(t => t.Cell.Z).ThenBy(t => t.Cell.Y).ThenBy(t => t.Cell.X).ToList();
        Family = family;
        Geometry = new BoardGeometry(Tiles.Select(t => (t.Cell.X, t.Cell.Y, t.Cell.Z, t.Card)).ToList());
    }

    public List<(Cell Cell, int Card)> Tiles { get; }
    public string Family { get; }
    public BoardGeometry Geometry { get; }
    public int Count => Tiles.Count;
    public int Layers => Tiles.Select(t => t.Cell.Z).Distinct().Count();

    /// <summary>The positions part of the layout: two boards with the same one have the same shape.</summary>
    public string ShapeKey => ToLayout().Split(':')[0];

    /// <summary>"positions:cardIds": layers by ';', rows by '.', x items by ','; one base-62 digit each.</summary>
    public string ToLayout()
    {
        var positions = new StringBuilder();
        var cards = new StringBuilder();
        foreach (var layer in Tiles.GroupBy(t => t.Cell.Z))
        {
            if (positions.Length > 0) positions.Append(';');
            positions.Append(Digit(layer.Key));
            var firstRow = true;
            foreach (var row in layer.GroupBy(t => t.Cell.Y))
            {
                if (!firstRow) positions.Append('.');
                firstRow = false;
                positions.Append(Digit(row.Key));
                positions.Append(string.Join(',', row.Select(t => Digit(t.Cell.X))));
                foreach (var t in row) cards.Append(Digit(t.Card));
            }
        }
        return positions + ":" + cards;
    }

    public static char Digit(int value) =>
        value is >= 0 and < 62 ? Digits[value] : throw new ArgumentOutOfRangeException(nameof(value), value, "not a base-62 digit");

    /// <summary>A board read back through the game's own layout parser; null with the parser's reason when it refuses.</summary>
    public static Board? FromLayout(string? layout, string family, out string error)
    {
        if (!BoardLayout.TryParse(layout, out var parsed, out error)) return null;
        return new Board(parsed.Select(t => (new Cell(t.X, t.Y, t.Z), t.CardId)), family);
    }

    /// <summary>The first broken card rule, or null: each id on 2 or 4 tiles, at most 40 ids, all ids 0-61.</summary>
    public string? CheckCards()
    {
        var groups = Tiles.GroupBy(t => t.Card).ToList();
        if (groups.Any(g => g.Key is < 0 or > 61)) return "a card id outside 0-61";
        if (groups.Count > MaxCardIds) return groups.Count + " card ids, more than " + MaxCardIds;
        var odd = groups.FirstOrDefault(g => g.Count() is not (2 or 4));
        return odd == null ? null : $"card id {odd.Key} is on {odd.Count()} tiles";
    }

    /// <summary>A stable seed from the layout string, so the generator and the verifier draw the same playouts.</summary>
    public int PlayoutSeed()
    {
        var hash = 2166136261u;
        foreach (var c in ToLayout()) hash = (hash ^ c) * 16777619u;
        return (int)(hash & 0x7FFFFFFF);
    }
}
