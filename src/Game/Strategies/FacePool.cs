using Game.Board.Model;

namespace Game.Strategies;

/// <summary>
/// The faces one assignment has handed out. A face is never given to two layout card ids while an unused one
/// remains; past that (more card ids than faces) the used faces are dealt again in order, logged once.
/// </summary>
internal sealed class FacePool
{
    private readonly HashSet<int> _used = new();
    private readonly List<int> _order = new();
    private int _reuse;
    private bool _reportedReuse;

    public bool IsUsed(int face) => _used.Contains(face);

    /// <summary>Keeps a face out of this assignment without counting it as handed out.</summary>
    public void Exclude(int face) => _used.Add(face);

    public void MarkUsed(int face)
    {
        if (_used.Add(face) || !_order.Contains(face)) _order.Add(face);
    }

    /// <summary>Takes a random unused face from the list, removing what it passes over; -1 when none is left.</summary>
    public int TakeRandom(List<int> list, Random random, Func<int, bool>? usable = null)
    {
        while (list.Count > 0)
        {
            var i = random.Next(list.Count);
            var face = list[i];
            list.RemoveAt(i);
            if (!_used.Contains(face) && (usable is null || usable(face))) return face;
        }
        return -1;
    }

    /// <summary>Takes the first unused face of the list, removing what it passes over; -1 when none is left.</summary>
    public int TakeFirst(List<int> list, Func<int, bool>? usable = null)
    {
        while (list.Count > 0)
        {
            var face = list[0];
            list.RemoveAt(0);
            if (!_used.Contains(face) && (usable is null || usable(face))) return face;
        }
        return -1;
    }

    /// <summary>
    /// With the pools empty: the first unused face that is not new, in table row order, then any unused face;
    /// with every face used, the used ones again in order. -1 only for an empty table.
    /// </summary>
    public int Fallback(IEnumerable<BlockSpriteConfig> rows, Func<BlockSpriteConfig, int> faceOf, string who)
    {
        var anyUnused = -1;
        foreach (var row in rows)
        {
            var face = faceOf(row);
            if (_used.Contains(face)) continue;
            if (row.IsNewCard == 0) return face;
            if (anyUnused < 0) anyUnused = face;
        }
        if (anyUnused >= 0) return anyUnused;
        if (_order.Count == 0) return -1;
        if (!_reportedReuse)
            Game.Core.Log.BlockDisplayStrategyLog.Error(who + ": the board has more card ids than the face table has faces; faces repeat");
        _reportedReuse = true;
        return _order[_reuse++ % _order.Count];
    }
}
