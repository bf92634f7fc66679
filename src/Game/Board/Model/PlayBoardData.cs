/*
 * Stores items by packed position id and finds those that cover, flank or precede a position. A
 * query splits the id into x, y and z, builds the ids of the cells where a neighbour could start
 * and looks each one up, so its cost does not grow with the number of items. The optional match
 * filter makes rejected items count as absent; null accepts all. IsCanMove joins the two main
 * queries: a position is free when nothing covers it and its left and right sides are not both
 * taken.
 */
namespace Game.Board.Model;

/// <summary>
/// Grid from position id to an item with its span, and the free-tile queries. Entries keep the order in which
/// their positions were first stored (a plain dictionary does so while nothing is removed, and removals do not
/// reorder the rest).
/// </summary>
public sealed class PlayBoardData<T> where T : class
{
    private readonly Dictionary<int, Entry> _data = new();

    public readonly record struct Entry(T Data, int Width, int Height);

    public int Count => _data.Count;

    /// <summary>
    /// Only the origin cell becomes a key; the other cells the item spans stay unregistered, which
    /// is why the queries also probe cells around a position.
    /// </summary>
    public void Set(int position, T data, int width, int height) => _data[position] = new Entry(data, width, height);

    public void Remove(int position) => _data.Remove(position);

    public bool IsExist(int position) => _data.ContainsKey(position);

    public T? Get(int position) => _data.TryGetValue(position, out var e) ? e.Data : null;

    public void Clear() => _data.Clear();

    public Dictionary<int, Entry>.Enumerator GetEnumerator() => _data.GetEnumerator();

    public void For(Action<T>? action)
    {
        if (action == null) return;
        // The action must not store an item at a new position: adding to the dictionary during the
        // enumeration makes it throw.
        foreach (var pair in _data) action(pair.Value.Data);
    }

    public List<T> OutCover(int positionId, Func<T, bool>? match)
    {
        var list = new List<T>();
        OutCover(positionId, list, 1, match);
        return list;
    }

    public void OutCover(int positionId, List<T> outList, int offsetZ, Func<T, bool>? match) =>
        ScanCover(positionId, outList, offsetZ, match);

    /// <summary>Whether anything covers the position from the layer above; <see cref="OutCover(int, Func{T, bool}?)"/> without the list.</summary>
    public bool HasCover(int positionId, Func<T, bool>? match) => ScanCover(positionId, null, 1, match);

    private bool ScanCover(int positionId, List<T>? outList, int offsetZ, Func<T, bool>? match)
    {
        int x = PlayBoardDefine.GetX(positionId), y = PlayBoardDefine.GetY(positionId), z = PlayBoardDefine.GetZ(positionId);
        GetSize(positionId, out var w, out var h);
        var found = false;
        // The window holds the origins from which an item of the same size could overlap. For a 2
        // x 2 tile at x 10 it is columns 9 to 11; one starting at 8 ends at 10 and only touches.
        for (var i = x - w + 1; i <= x + w - 1; i++)
        {
            // Cells off the grid must be skipped, because their ids alias other cells: x 100, y 5
            // packs to 500 + 100 = 600, the same as x 0, y 6.
            if (i < 0 || i > 99) continue;
            for (var j = y - h + 1; j <= y + h - 1; j++)
            {
                if (j < 0 || j > 99) continue;
                if (!_data.TryGetValue(PlayBoardDefine.GetPositionId(i, j, z + offsetZ), out var e)) continue;
                if (match != null && !match(e.Data)) continue;
                // Two spans overlap when each starts before the other ends, so items that merely
                // share an edge do not cover.
                if (i < x + w && i + e.Width > x && j < y + h && j + e.Height > y)
                {
                    // HasCover passes no list and needs only a yes or no, so the first hit ends
                    // the scan.
                    if (outList == null) return true;
                    outList.Add(e.Data);
                    found = true;
                }
            }
        }
        return found;
    }

    public bool IsBetween(int positionId, Func<T, bool>? match)
    {
        int x = PlayBoardDefine.GetX(positionId), y = PlayBoardDefine.GetY(positionId), z = PlayBoardDefine.GetZ(positionId);
        // Near the edge one side has no column for a neighbour, so the position cannot be shut in:
        // at x 1 the left column would be -1, at x 98 the right one would be 100.
        if (x - 2 < 0 || x + 2 > 99) return false;
        return HasSide(x - 2, y, z, match) && HasSide(x + 2, y, z, match);
    }

    private bool HasSide(int column, int y, int z, Func<T, bool>? match)
    {
        // A neighbour two high may sit one row up or down and still touch the side, so three rows
        // are tried and one hit is enough.
        for (var j = y - 1; j <= y + 1; j++)
        {
            if (j < 0 || j > 99) continue;
            if (_data.TryGetValue(PlayBoardDefine.GetPositionId(column, j, z), out var e) && (match == null || match(e.Data)))
                return true;
        }
        return false;
    }

    public List<T> OutBetween(int positionId, Func<T, bool>? match) => OutBetween(positionId, match, new List<T>());

    /// <summary>The side neighbours into <paramref name="into"/> (cleared first), for callers that reuse one list.</summary>
    public List<T> OutBetween(int positionId, Func<T, bool>? match, List<T> into)
    {
        int x = PlayBoardDefine.GetX(positionId), y = PlayBoardDefine.GetY(positionId), z = PlayBoardDefine.GetZ(positionId);
        into.Clear();
        // Goes row by row from the top, left before right; AddIfPresent drops cells that are off
        // the grid.
        for (var j = y - 1; j <= y + 1; j++)
        {
            AddIfPresent(into, x - 2, j, z, match);
            AddIfPresent(into, x + 2, j, z, match);
        }
        return into;
    }

    /// <summary>
    /// Both tests use the same filter, so a rejected item neither covers nor blocks a side.
    /// </summary>
    public bool IsCanMove(int positionId, Func<T, bool>? match) =>
        !HasCover(positionId, match) && !IsBetween(positionId, match);

    public List<int> GetAllCanMove(Func<T, bool>? match)
    {
        var list = new List<int>();
        foreach (var pair in _data)
            if (IsCanMove(pair.Key, match)) list.Add(pair.Key);
        return list;
    }

    /// <summary>
    /// Collects items from all lower layers, not just the next one, whose origin lies within one
    /// cell in x and y. Layer 0 comes first; for currentZ 0 the list is empty.
    /// </summary>
    public List<T> AllDownBlocks(int currentX, int currentY, int currentZ, Func<T, bool>? match)
    {
        var list = new List<T>();
        if (currentZ - 1 < 0) return list;
        for (var l = 0; l <= currentZ - 1; l++)
            for (var i = currentX - 1; i <= currentX + 1; i++)
                for (var j = currentY - 1; j <= currentY + 1; j++)
                    AddIfPresent(list, i, j, l, match);
        return list;
    }

    /// <summary>Items of the same layer that come before the position in drawing order (left, then upper neighbours).</summary>
    public List<T> OutPre(int positionId, bool isContainTopOffset, Func<T, bool>? match)
    {
        int x = PlayBoardDefine.GetX(positionId), y = PlayBoardDefine.GetY(positionId), z = PlayBoardDefine.GetZ(positionId);
        GetSize(positionId, out var w, out var h);
        Span(x, w, out var left, out var right);
        Span(y, h, out var top, out var bottom);
        var list = new List<T>();
        for (var i = left - 2; i <= left - 1; i++)
            for (var j = top - 1; j <= bottom + 1; j++)
            {
                if (!TryGet(i, j, z, match, out var e)) continue;
                Span(i, e.Width, out _, out var eRight);
                Span(j, e.Height, out var eTop, out var eBottom);
                // The item must end exactly at the left edge. The vertical test is uneven on
                // purpose of order: touching only at the lower corner counts, touching only at the
                // upper corner does not.
                if (eRight == left && top < eBottom && bottom >= eTop) list.Add(e.Data);
            }
        for (var j = top - 2; j <= top - 1; j++)
            for (var i = left - 2; i <= right + 2; i++)
            {
                if (!TryGet(i, j, z, match, out var e)) continue;
                Span(i, e.Width, out var eLeft, out var eRight);
                Span(j, e.Height, out _, out var eBottom);
                // This pass needs the bottom edge equal to top, while the first needs it greater,
                // so no item is added twice.
                if (eBottom != top) continue;
                if (left < eRight && right > eLeft) list.Add(e.Data);
                else if (isContainTopOffset && (right == eLeft || left == eRight)) list.Add(e.Data);
            }
        return list;
    }

    /// <summary>
    /// Places the size around the origin: origin 10 and size 2 give 9 to 11. ScanCover instead
    /// starts an item's span at its origin, so do not mix the two kinds of edges.
    /// </summary>
    private static void Span(int origin, int size, out int low, out int high)
    {
        var a = origin - size / 2;
        var b = a + size;
        low = Math.Min(a, b);
        high = Math.Max(a, b);
    }

    private void GetSize(int positionId, out int w, out int h)
    {
        if (_data.TryGetValue(positionId, out var self))
        {
            w = self.Width;
            h = self.Height;
        }
        else
        {
            // An empty position is measured as a 2 x 2 tile, so it can be queried without an item
            // stored there.
            w = 2;
            h = 2;
        }
    }

    private bool TryGet(int i, int j, int z, Func<T, bool>? match, out Entry entry)
    {
        entry = default;
        if (i < 0 || i > 99 || j < 0 || j > 99) return false;
        if (!_data.TryGetValue(PlayBoardDefine.GetPositionId(i, j, z), out entry)) return false;
        return match == null || match(entry.Data);
    }

    private void AddIfPresent(List<T> list, int i, int j, int z, Func<T, bool>? match)
    {
        if (TryGet(i, j, z, match, out var e)) list.Add(e.Data);
    }
}
