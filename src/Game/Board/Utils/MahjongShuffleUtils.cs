/*
 * Gives unmatched tiles new positions by changing PositionId; card ids stay with their tiles.
 * Shuffle first lets TryChangePosition relieve a board with a single free tile, then runs
 * TryShuffle in the mode its flags select. TryShuffle builds a ShuffleData, parks odd tiles,
 * orders the rest in pairs and has DoShuffle deal them, each step relying on the one before. Tiles
 * are written only once every position is dealt, so a failed attempt leaves the board as it was.
 * CheckPlayData is separate and only judges a saved board.
 */
using Game.Core.Extensions;
using Game.Board.Model;
using Game.Core.Log;

namespace Game.Board.Utils;

public enum ShuffleFrom
{
    Continue = 0,
    Restart = 1,
    InGame = 2,
}

/// <summary>
/// Reshuffles the unmatched tiles so the board can still be cleared: pairs are dealt, one at a time, onto
/// positions free among those not yet dealt, so matching them in dealing order clears the board.
/// </summary>
public static class MahjongShuffleUtils
{
    /// <summary>
    /// Working state of one attempt. ShuffleDataList and SortPositionList must stay equal in
    /// length, as each dealt tile uses up one position. The grid also holds unlock tiles, which
    /// count as obstacles but keep their places.
    /// </summary>
    public sealed class ShuffleData
    {
        public List<BlockData> ShuffleDataList = new();
        public List<int> SortPositionList = new();
        public PlayBoardData<BlockData> ShufflePositionGrid = new();
        public Dictionary<int, List<BlockData>> CardDict = new();
        public Dictionary<int, int> PositionDict = new();
        public int QuestionCardId = -1;
    }

    /// <summary>When exactly one unmatched tile is free, moves it three half-units toward the middle (or onto a matched tile's spot).</summary>
    public static void TryChangePosition(LevelPlayData playData)
    {
        var tiles = playData.BlockDataList;
        if (tiles == null || tiles.Count == 0) return;
        int minX = int.MaxValue, maxX = int.MinValue, freeCount = 0;
        BlockData? f = null;
        foreach (var t in tiles)
        {
            minX = Math.Min(minX, t.X);
            maxX = Math.Max(maxX, t.X);
            if (t.IsMatch || !t.CanMove) continue;
            freeCount++;
            f = t;
        }
        if (freeCount != 1 || f == null) return;
        int x = f.X, y = f.Y, z = f.Z;
        // Below 4 the step goes right, since 2 - 3 would give a negative column. Otherwise it
        // heads for the middle: with columns 0 to 20, a tile at 6 goes to 9 and one at 14 goes to
        // 11.
        var targetX = x < 4 || x <= (minX + maxX) / 2 ? x + 3 : x - 3;
        var target = PlayBoardDefine.GetPositionId(targetX, y, z);
        BlockData? partner = null;
        // The first matched tile on the same layer overrides the computed target; failing that, a
        // tile already at the target becomes the partner. Either way the partner takes the old
        // position below, so the two swap places.
        foreach (var t in tiles)
        {
            if (t.IsMatch && t.Z == z)
            {
                partner = t;
                target = t.PositionId;
                break;
            }
            if (partner == null && t.PositionId == target) partner = t;
        }
        // The spot must not overlap any other tile still on the layer, or two tiles would share cells.
        foreach (var t in tiles)
        {
            if (t == f || t == partner || t.IsMatch || t.Z != z) continue;
            if (Overlaps(target, f, t))
            {
                ILog.Warning(string.Format("TryChangePosition : {0} => {1} overlaps tile {2}; not moved", f.PositionId, target, t.PositionId));
                return;
            }
        }
        var old = f.PositionId;
        if (partner != null) partner.PositionId = old;
        ILog.Warning(string.Format("TryChangePosition : PositionId : {0} => {1}", old, target));
        f.PositionId = target;
    }

    /// <summary>
    /// Ranges are half-open, so touching edges do not count: a tile at x 4 with length 2 and
    /// another at x 6 are side by side, as 6 &lt; 6 fails.
    /// </summary>
    private static bool Overlaps(int position, BlockData moving, BlockData other)
    {
        int x = PlayBoardDefine.GetX(position), y = PlayBoardDefine.GetY(position);
        return x < other.X + other.XLength && other.X < x + moving.XLength
            && y < other.Y + other.YLength && other.Y < y + moving.YLength;
    }

    /// <summary>Up to three plain attempts, then one priority-top attempt whose result is ignored.</summary>
    public static void WeakShuffle(LevelPlayData playData)
    {
        // Each attempt rebuilds its data and shuffles the pairs anew, so a dead end in one run
        // need not recur in the next.
        for (var i = 0; i < 3; i++)
            if (TryShuffle(playData, false, false)) return;
        TryShuffle(playData, true, false);
    }

    /// <summary>
    /// Restart protection or forced priority wins over isMaxOffset, so the farthest-pair mode runs
    /// only when both are off.
    /// </summary>
    public static void Shuffle(LevelPlayData playData, ShuffleFrom shuffleFrom, bool isMaxOffset, bool isRestartProtect, bool isForcePriorityTop)
    {
        TryChangePosition(playData);
        if (isRestartProtect || isForcePriorityTop) TryShuffle(playData, true, false);
        else if (isMaxOffset) TryShuffle(playData, true, true);
        else WeakShuffle(playData);
    }

    public static bool TryShuffle(LevelPlayData playData, bool isPriorityTop, bool isMaxOffset)
    {
        if (playData.BlockDataList == null) return false;
        var data = InitShuffleData(playData);
        // Parking must come first, because TrySortIdList rejects an odd count and pairs neighbours
        // by card id.
        TryShuffleSingleCard(data);
        if (!TrySortIdList(data.ShuffleDataList, data.QuestionCardId))
        {
            ILog.Error("洗牌失败");
            return false;
        }
        if (isPriorityTop) SortShufflePositionList(data);
        return DoShuffle(playData.BlockDataList, isPriorityTop, isMaxOffset, data);
    }

    public static ShuffleData InitShuffleData(LevelPlayData playData)
    {
        var data = new ShuffleData();
        if (playData.BlockDataList == null) return data;
        foreach (var t in playData.BlockDataList)
        {
            if (t.IsMatch) continue;
            data.ShufflePositionGrid.Set(t.PositionId, t, t.XLength, t.YLength);
            if (t.IsMagicCubeCard) data.QuestionCardId = t.CardId;
            if (t.IsUnlockType()) continue;
            data.ShuffleDataList.Add(t);
            if (!data.CardDict.TryGetValue(t.CardId, out var group))
            {
                group = new List<BlockData>();
                data.CardDict[t.CardId] = group;
            }
            group.Add(t);
            data.SortPositionList.Add(t.PositionId);
        }
        return data;
    }

    /// <summary>The first tile of each odd group is parked on the last position in list order, outside the dealing.</summary>
    public static void TryShuffleSingleCard(ShuffleData data)
    {
        // With three tiles of one id among seven, and the other groups even, the first of the
        // three takes the last position and six tiles face six positions. Dropping that position
        // from the grid makes the dealing treat it as empty.
        foreach (var group in data.CardDict.Values)
        {
            if (group.Count % 2 == 0 || data.SortPositionList.Count == 0) continue;
            var t = group[0];
            var p = data.SortPositionList[^1];
            data.PositionDict[t.PositionId] = p;
            data.ShufflePositionGrid.Remove(p);
            data.SortPositionList.RemoveAt(data.SortPositionList.Count - 1);
            data.ShuffleDataList.Remove(t);
            ILog.Warning(string.Format("处理奇数张牌：先移除{0}，再将{1}放到{2}位置", t.PositionId, p, t.PositionId));
        }
    }

    public static bool TrySortIdList(List<BlockData> list, int questionCardId)
    {
        if (list.Count % 2 != 0)
        {
            ILog.Error("TrySortIdList 牌数必须为偶数");
            return false;
        }
        // Groups are even by now, so sorting puts equal ids side by side in twos. Cards 3, 1, 3,
        // 1, 7, 7 with question id 7 give 1-1 and 3-3 in random order, then 7-7, so the question
        // card is dealt last.
        var sorted = list.OrderBy(static t => t.CardId).ToList();
        var pairs = new List<(BlockData, BlockData)>();
        var reserve = new List<BlockData>();
        for (var i = 0; i + 1 < sorted.Count; i += 2)
        {
            if (sorted[i].CardId == questionCardId)
            {
                reserve.Add(sorted[i]);
                reserve.Add(sorted[i + 1]);
            }
            else
            {
                pairs.Add((sorted[i], sorted[i + 1]));
            }
        }
        ListExtension.Shuffle(pairs);
        var order = new List<BlockData>(list.Count);
        foreach (var (a, b) in pairs)
        {
            order.Add(a);
            order.Add(b);
        }
        order.AddRange(reserve);
        if (!CheckShuffleCardIdList(order, list)) return false;
        list.Clear();
        list.AddRange(order);
        return true;
    }

    public static bool CheckShuffleCardIdList(List<BlockData> shuffled, List<BlockData> baseList)
    {
        if (shuffled.Count != baseList.Count || shuffled.Count % 2 != 0) return false;
        foreach (var t in shuffled)
            if (!baseList.Contains(t)) return false;
        for (var i = 0; i < shuffled.Count; i += 2)
            if (shuffled[i].CardId != shuffled[i + 1].CardId) return false;
        return true;
    }

    public static void SortShufflePositionList(ShuffleData data) => data.SortPositionList.Sort();

    /// <summary>
    /// Returns false, with no tile moved, when there is nothing to deal or a round finds fewer than
    /// two usable positions. Say A and D are free and block B and C: the first pair takes A and D,
    /// removing them frees B and C, and the next pair goes there.
    /// </summary>
    public static bool DoShuffle(List<BlockData> cellDataList, bool isPriorityTop, bool isMaxOffset, ShuffleData data)
    {
        if (data.ShuffleDataList.Count == 0) return false;
        var rng = BoardRandom.Create();
        var free = new List<int>();
        var blocked = new List<int>();
        var grid = data.ShufflePositionGrid;
        var positions = data.SortPositionList;
        while (positions.Count > 0)
        {
            free.Clear();
            blocked.Clear();
            var layers = 0;
            var lastZ = int.MinValue;
            for (var i = positions.Count - 1; i >= 0; i--)
            {
                var p = positions[i];
                var z = PlayBoardDefine.GetZ(p);
                if (z != lastZ)
                {
                    layers++;
                    lastZ = z;
                }
                // Priority mode stops once the scan has entered a second layer with two free
                // positions in hand; with fewer it goes on to further positions.
                if (isPriorityTop && layers >= 2 && free.Count >= 2)
                {
                    ILog.Warning(string.Format("isPriorityTop break, zCount = {0}", layers));
                    break;
                }
                if (grid.IsCanMove(p, null)) free.Add(p);
                else blocked.Add(p);
            }
            if (free.Count == 0)
            {
                // Only priority mode may deal onto blocked positions, giving up the clearing order
                // for a finished deal; a single free position still fails below.
                if (!isPriorityTop) return false;
                free.AddRange(blocked);
            }
            if (isPriorityTop && isMaxOffset && free.Count > 2) KeepFarthestPair(free);
            if (free.Count < 2 || data.ShuffleDataList.Count < 2) return false;
            // Neighbours in ShuffleDataList share a card id. Outside the blocked fallback, both
            // positions were free before either was removed, so the pair can be matched at this
            // point.
            for (var k = 0; k < 2; k++)
            {
                var tile = data.ShuffleDataList[k];
                var at = rng.Next(free.Count);
                var p = free[at];
                data.PositionDict[tile.PositionId] = p;
                free.RemoveAt(at);
                grid.Remove(p);
                positions.Remove(p);
            }
            data.ShuffleDataList.RemoveRange(0, 2);
            ReleaseFreedUnlockTargets(grid);
        }
        // Each tile is visited once and looked up by its old position, so 10 to 20 and 20 to 10
        // swap without one undoing the other.
        foreach (var t in cellDataList)
            if (data.PositionDict.TryGetValue(t.PositionId, out var moved)) t.PositionId = moved;
        return true;
    }

    private static void KeepFarthestPair(List<int> free)
    {
        // Starting at -1 lets the first pair win even at distance 0. Layers are ignored, and ties
        // keep the earlier pair.
        int bestA = 0, bestB = 1, best = -1;
        for (var a = 0; a < free.Count; a++)
            for (var b = a + 1; b < free.Count; b++)
            {
                var dx = PlayBoardDefine.GetX(free[a]) - PlayBoardDefine.GetX(free[b]);
                var dy = PlayBoardDefine.GetY(free[a]) - PlayBoardDefine.GetY(free[b]);
                var d = dx * dx + dy * dy;
                if (d <= best) continue;
                best = d;
                bestA = a;
                bestB = b;
            }
        var pa = free[bestA];
        var pb = free[bestB];
        free.Clear();
        free.Add(pa);
        free.Add(pb);
    }

    // As the player would: unlock targets that the dealing has freed leave the working grid.
    private static void ReleaseFreedUnlockTargets(PlayBoardData<BlockData> grid)
    {
        List<int>? freed = null;
        foreach (var pair in grid)
        {
            var t = pair.Value.Data;
            if (t.TaskType != LevelTaskType.UnlockTargetBlock || !grid.IsCanMove(pair.Key, null)) continue;
            (freed ??= new List<int>()).Add(pair.Key);
        }
        if (freed == null) return;
        foreach (var p in freed) grid.Remove(p);
    }

    /// <summary>Whether a saved board is fit to be continued.</summary>
    public static bool CheckPlayData(LevelPlayData? playData)
    {
        if (playData?.BlockDataList == null || playData.BlockDataList.Count == 0) return false;
        var group1 = new List<BlockData>();
        var group2 = new List<BlockData>();
        foreach (var t in playData.BlockDataList)
        {
            if (t.BackIndex == 1) group1.Add(t);
            else if (t.BackIndex == 2) group2.Add(t);
        }
        // Once any tile has BackIndex 1 or 2, both groups must pass, so an empty one fails the
        // board and tiles with other indexes are not examined.
        if (group1.Count == 0 && group2.Count == 0) return CheckPlayDataByList(playData.BlockDataList);
        return CheckPlayDataByList(group1) && CheckPlayDataByList(group2);
    }

    /// <summary>
    /// Among unmatched tiles that are not unlock tiles, each ResourceId must keep to one card id,
    /// and some card id must occur at least twice. Face 12 under card 3 and then card 4 fails, and
    /// so does a fully matched list.
    /// </summary>
    public static bool CheckPlayDataByList(List<BlockData> list)
    {
        if (list.Count == 0) return false;
        var cardOfFace = new Dictionary<int, int>();
        var perCard = new Dictionary<int, int>();
        foreach (var t in list)
        {
            if (t.IsMatch || t.IsUnlockType()) continue;
            if (cardOfFace.TryGetValue(t.ResourceId, out var card) && card != t.CardId) return false;
            cardOfFace[t.ResourceId] = t.CardId;
            perCard[t.CardId] = perCard.GetValueOrDefault(t.CardId) + 1;
        }
        foreach (var n in perCard.Values)
            if (n >= 2) return true;
        return false;
    }

    public static bool CheckPairPlayData(LevelPlayData playData) => false;
}
