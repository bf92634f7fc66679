/*
 * Checks after a match that the tiles left on the board are even in number, and repairs the board
 * when they are not. Tiles of task type UnlockTargetBlock are left out of both the count and the
 * grouping. On an odd count it logs the match, groups the remaining tiles by card id and marks one
 * tile of the first odd group as matched. That tile is passed on in matchEvent.ErrorData.
 */
using System.Text;
using Game.Board.Control;
using Game.Board.Model;
using Game.Board.Utils;
using Game.Core.Log;

namespace Game.Board.Plugins;

/// <summary>Normal games: after a match leaves an odd count of tiles, takes one out so every face still pairs.</summary>
public sealed class ErrorPlugin : BasePlugin
{
    private Dictionary<int, List<BlockData>>? _cardDataDict;

    public override void OnCardMatch(MatchEvent matchEvent)
    {
        var list = Control.CellDataList;
        var count = 0;
        foreach (var t in list)
            if (!t.IsMatch && t.TaskType != LevelTaskType.UnlockTargetBlock) count++;
        // Past this point the total is odd, so at least one card id has an odd group and the
        // search below finds a tile.
        if (count % 2 == 0) return;

        var ids = new StringBuilder();
        foreach (var t in matchEvent.MatchList) ids.Append(',').Append(t.CardId);
        ILog.Error(string.Format("[ErrorPlugin] OnCardMatch: 牌为单数, match: {0}, gameType: {1}, gameMode: {2}, matchType:{3}",
            ids, PlayData.GameType, PlayData.GameMode, matchEvent.MatchType));

        _cardDataDict ??= new Dictionary<int, List<BlockData>>();
        _cardDataDict.Clear();
        // Keeps the card ids by first appearance, so the choice follows the board list and not the
        // enumeration order of the dictionary, which is not guaranteed.
        var order = new List<int>();
        foreach (var t in list)
        {
            if (t.IsMatch || t.TaskType == LevelTaskType.UnlockTargetBlock) continue;
            if (!_cardDataDict.TryGetValue(t.CardId, out var group))
            {
                group = new List<BlockData>();
                _cardDataDict[t.CardId] = group;
                order.Add(t.CardId);
            }
            group.Add(t);
        }
        foreach (var id in order)
        {
            var group = _cardDataDict[id];
            if (group.Count % 2 == 0) continue;
            // With two tiles of id 7 and three of id 9, id 7 is skipped and the first tile of id 9
            // goes, which leaves two of each. The return ends the search after one tile.
            group[0].IsMatch = true;
            matchEvent.ErrorData = group[0];
            return;
        }
    }

    public override void Clear() => _cardDataDict?.Clear();
}
