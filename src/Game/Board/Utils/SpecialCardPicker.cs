/*
 * Collects the card ids whose tiles all pass the caller's test, draws one and sets the bit on each
 * of its tiles. Nothing changes when a tile already has the bit or no id qualifies.
 */
using Game.Core.Extensions;
using Game.Board.Model;

namespace Game.Board.Utils;

/// <summary>Gives a special bit to every tile of one random eligible card id.</summary>
internal static class SpecialCardPicker
{
    public static void GiveOneCardId(LevelPlayData playData, SpecialCardType bit, Func<BlockData, bool> eligible)
    {
        if (playData.BlockDataList == null) return;
        var ids = new List<int>();
        var excluded = new HashSet<int>();
        foreach (var t in playData.BlockDataList)
        {
            if (t.IsSpecialCardType(bit)) return;
            if (!eligible(t)) excluded.Add(t.CardId);
            else if (!ids.Contains(t.CardId)) ids.Add(t.CardId);
        }
        // Exclusion waits for the full scan, because a failing tile may come after a passing one
        // of the same id.
        ids.RemoveAll(excluded.Contains);
        if (ids.Count == 0) return;
        var card = ListExtension.GetRandomOne(ids);
        foreach (var t in playData.BlockDataList)
            if (t.CardId == card) t.SetSpecialCardType(bit, true);
    }
}
