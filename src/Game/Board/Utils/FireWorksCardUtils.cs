/*
 * Supplies the firework sprite, gives the firecracker bit to one card id, and collects board tiles
 * grouped by card id. The marking is done by SpecialCardPicker, with this class only supplying the
 * filter. The collecting is independent of it: GetCanBoomBlocks sorts the pickable tiles into free
 * and covered ones and builds a new list from them.
 */
using Engine.Rendering;
using Game.Board.Model;
using Game.State;

namespace Game.Board.Utils;

/// <summary>Firecracker tiles. New games carry none: the set-up operation assigns nothing.</summary>
public static class FireWorksCardUtils
{
    public static Sprite? GetAutoMergeCardSprite() =>
        ResourceManager.GetSpriteFromSpriteAtlas("Atlas/BlockCommon", BlockDefine.BlockFirework);

    public static void RandomFireworkCard(LevelPlayData playData)
    {
    }

    public static void _RandomFireworkCard(LevelPlayData playData) =>
        SpecialCardPicker.GiveOneCardId(playData, SpecialCardType.Firecrackers,
            static t => t.JourneyTarget < 0 && !t.IsRankTarget && t.CanOperate() && !t.IsMagicCubeCard
                        && t.TaskType == LevelTaskType.None && !t.IsAutoMatchCard);

    /// <summary>Every free pickable tile by card id, with one covered partner added to each odd group that has one.</summary>
    public static List<BlockData> GetCanBoomBlocks(LevelPlayData? playData, List<BlockData> blockDataList,
        PlayBoardData<BlockData> blockDataGrid, List<BlockData>? exceptList)
    {
        var free = new Dictionary<int, List<BlockData>>();
        // Ids are kept in the order their first free tile appears, so the answer follows the board
        // list rather than dictionary order.
        var freeOrder = new List<int>();
        var locked = new Dictionary<int, List<BlockData>>();
        foreach (var t in blockDataList)
        {
            if (!AutoMatchCardUtils.IsPickable(t, exceptList)) continue;
            var isFree = blockDataGrid.IsCanMove(t.PositionId, BlockFilters.Unmatched);
            var map = isFree ? free : locked;
            if (!map.TryGetValue(t.CardId, out var g))
            {
                g = new List<BlockData>();
                map[t.CardId] = g;
                if (isFree) freeOrder.Add(t.CardId);
            }
            g.Add(t);
        }
        var answer = new List<BlockData>();
        foreach (var id in freeOrder)
        {
            var g = free[id];
            // Three free tiles and two covered ones of an id give four, the first covered tile
            // completing the second pair; with no covered tile the odd one stays in.
            if (g.Count % 2 == 1 && locked.TryGetValue(id, out var others) && others.Count > 0) g.Add(others[0]);
            answer.AddRange(g);
        }
        return answer;
    }
}
