namespace Game.Board.Model;

/// <summary>
/// The board layout string: "positions:cardIds". Positions are layers split by ';' (z then rows), rows split by
/// '.' (y then x items), x items split by ','; every coordinate and card id is one base-62 character. A position
/// given twice or a card id that is no base-62 digit would make a board nobody can clear, so both are refused.
/// </summary>
public static class BoardLayout
{
    /// <summary>The tiles of a layout; false with a reason for a malformed one (nothing half-built is returned).</summary>
    public static bool TryParse(string? layout, out List<BlockData> tiles, out string error)
    {
        tiles = new List<BlockData>();
        error = string.Empty;
        if (string.IsNullOrEmpty(layout)) return Fail(out error, "the layout string is empty", tiles);
        var parts = layout.Split(':');
        if (parts.Length < 2) return Fail(out error, "no card-id part (no ':')", tiles);
        var cards = parts[1];
        var k = 0;
        var positions = new HashSet<int>();
        foreach (var layer in parts[0].Split(';'))
        {
            if (layer.Length == 0) return Fail(out error, "an empty layer", tiles);
            if (!TryDigit(layer[0], out var z, out error)) return Fail(out error, error, tiles);
            foreach (var row in layer.Substring(1).Split('.'))
            {
                if (row.Length == 0) return Fail(out error, "an empty row in layer " + z, tiles);
                if (!TryDigit(row[0], out var y, out error)) return Fail(out error, error, tiles);
                foreach (var item in row.Substring(1).Split(','))
                {
                    if (item.Length == 0) return Fail(out error, "an empty x item in row " + y + " of layer " + z, tiles);
                    if (!TryDigit(item[0], out var x, out error)) return Fail(out error, error, tiles);
                    if (k >= cards.Length) return Fail(out error, "fewer card ids than tiles", tiles);
                    var c = cards[k];
                    var cardId = c < '0' ? -1 : PlayBoardDefine.TransformId(c);
                    if (cardId < 0) return Fail(out error, "card id '" + c + "' is not a board digit", tiles);
                    var position = PlayBoardDefine.GetPositionId(x, y, z);
                    if (!positions.Add(position))
                        return Fail(out error, string.Format("position x {0}, y {1}, layer {2} is given twice", x, y, z), tiles);
                    tiles.Add(new BlockData(position, cardId));
                    k++;
                }
            }
        }
        return true;
    }

    // A coordinate must be a real base-62 digit: -1 would alias another cell's position id.
    private static bool TryDigit(char c, out int value, out string error)
    {
        error = string.Empty;
        value = c < '0' ? -1 : PlayBoardDefine.TransformPosition(c);
        if (value >= 0) return true;
        error = "coordinate '" + c + "' is not a board digit";
        return false;
    }

    private static bool Fail(out string error, string reason, List<BlockData> tiles)
    {
        error = reason;
        tiles.Clear();
        return false;
    }
}
