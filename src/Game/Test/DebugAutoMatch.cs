using System.Collections;
using System.Globalization;
using System.Text;
using Engine.Routines;
using Game.Board.Control;
using Game.Board.Model;
using Game.Core.Log;

namespace Game.Test;

/// <summary>The automatic player of <see cref="DebugManager"/>: pair choice, ranking and the back-tracking over undo.</summary>
public static class DebugAutoMatch
{
    /// <summary>Undo steps the back-tracking may spend before it gives up.</summary>
    public const int BackStepBudget = 100;

    /// <summary>A pair's key: its two position ids, smaller first.</summary>
    public static (int, int) Key(BlockData a, BlockData b) =>
        a.PositionId <= b.PositionId ? (a.PositionId, b.PositionId) : (b.PositionId, a.PositionId);

    public static void Match(PlayControl control, BlockData a, BlockData b) =>
        control.OnCardMatch(a, b, false, Board.Control.MatchType.Normal, false, true, 0f, true);

    /// <summary>
    /// The first two free, playable, non-target tiles of one card id and one task type, card ids and task types in
    /// the order they first appear; tiles of one card id but different task types never pair.
    /// </summary>
    public static (BlockData, BlockData)? FirstPlainPair(List<BlockData> tiles)
    {
        foreach (var group in GroupByCard(tiles, static t => !t.IsUnlockType() && t.CanOperate() && !t.IsMatch && t.CanMove))
        {
            if (group.Count < 2) continue;
            foreach (var byTask in group.GroupBy(static t => t.TaskType))
            {
                var same = byTask.Take(2).ToList();
                if (same.Count == 2) return (same[0], same[1]);
            }
        }
        return null;
    }

    /// <summary>
    /// Every pair of free tiles of one card id (free with only unmatched tiles counting), ranked: more tiles beneath
    /// the two first, then the pair whose higher tile lies higher; null when there is none. The ranking is logged.
    /// </summary>
    public static List<(BlockData, BlockData)>? RankedPairs(PlayBoardData<BlockData> grid, List<BlockData> tiles, string logTitle)
    {
        static bool Unmatched(BlockData t) => !t.IsMatch;
        var pairs = new List<(BlockData, BlockData)>();
        foreach (var group in GroupByCard(tiles, t => !t.IsMatch && grid.IsCanMove(t.PositionId, Unmatched)))
            for (var i = 0; i < group.Count; i++)
                for (var j = i + 1; j < group.Count; j++)
                    pairs.Add((group[i], group[j]));
        if (pairs.Count == 0) return null;
        int Beneath(BlockData t) => grid.AllDownBlocks(t.X, t.Y, t.Z, Unmatched).Count;
        var ranked = pairs.OrderByDescending(p => Beneath(p.Item1) + Beneath(p.Item2))
            .ThenByDescending(static p => Math.Max(p.Item1.Z, p.Item2.Z))
            .ToList();
        Log(logTitle, ranked);
        return ranked;
    }

    /// <summary>
    /// Undoes one match per frame (at the frame's end) until a tile of <paramref name="canMatch"/> has two or more
    /// candidate pairs with one not yet excluded, which it excludes; gives up after <see cref="BackStepBudget"/> steps.
    /// </summary>
    public static IEnumerator BackToMatchPoint(List<BlockData> canMatch, List<(int, int)> invalid)
    {
        var control = DebugManager.Control;
        var budget = BackStepBudget;
        while (budget > 0 && control?.PlayData is { } data)
        {
            budget--;
            if (data.MatchList.Count > 0) control.Undo();
            yield return new WaitForEndOfFrame();
            if (data.BlockDataList is not { } tiles) yield break;
            var byCard = new Dictionary<int, List<(BlockData, BlockData)>>();
            foreach (var pair in RankedPairs(control.CellDataGrid, tiles, "canMatch:") ?? [])
            {
                if (!byCard.TryGetValue(pair.Item1.CardId, out var list)) byCard[pair.Item1.CardId] = list = new();
                list.Add(pair);
            }
            foreach (var tile in canMatch)
            {
                if (!byCard.TryGetValue(tile.CardId, out var choices) || choices.Count < 2) continue;
                foreach (var (a, b) in choices)
                {
                    var key = Key(a, b);
                    if (invalid.Contains(key)) continue;
                    invalid.Add(key);
                    yield break;
                }
            }
        }
    }

    private static IEnumerable<List<BlockData>> GroupByCard(List<BlockData> tiles, Func<BlockData, bool> take) =>
        tiles.Where(take).GroupBy(static t => t.CardId).Select(static g => g.ToList());

    private static void Log(string title, List<(BlockData, BlockData)> pairs)
    {
        var text = new StringBuilder(title);
        foreach (var (a, b) in pairs) text.AppendFormat(CultureInfo.InvariantCulture, "{0}&{1} | ", a.PositionId, b.PositionId);
        ILog.Log(text.ToString());
    }
}
