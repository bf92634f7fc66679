/*
 * Deals faces to the tiles of a board, in three ways that share one scheme. The first tile of a
 * card id draws a face from a FacePool, the draw is marked used and remembered in a local map, and
 * later tiles of that id reuse it, so matching tiles stay matched. RandomResourceIdBySortDict
 * works through the tables from GetSortDict, RandomResourceId rotates over the suits, and
 * RandomBlockDisplayIDInTypes prefers given families. CreateBlockDisplayID falls back to the
 * rotation when the sorted deal returns false.
 */
using Game.Board.Games;
using Game.Board.Model;
using Game.Core.Extensions;
using Game.Core.Log;

namespace Game.Strategies;

/// <summary>The face assignments: designed order, balanced rotation, and faces within chosen families.</summary>
public partial class BlockDisplayStrategy
{
    private static readonly int[] _reserveCardIds = { 35, 36 };

    /// <summary>
    /// A missing table reads as no rows, so the loops over it simply do nothing.
    /// </summary>
    private static IEnumerable<BlockSpriteConfig> FaceRows() =>
        (IEnumerable<BlockSpriteConfig>?)BlockSpriteConfig.GetData()?.Values ?? Array.Empty<BlockSpriteConfig>();

    /// <summary>Order tables by row id: "CardSortConfig2" for sort id 1, else "CardSortConfig".</summary>
    public static Dictionary<int, int[]> GetSortDict(int sortId)
    {
        var dict = new Dictionary<int, int[]>();
        if (sortId == 1)
        {
            var table = CardSortConfig2.GetData();
            if (table != null)
                foreach (var pair in table) dict[pair.Key] = pair.Value?.CardIdGroup ?? Array.Empty<int>();
        }
        else
        {
            var table = CardSortConfig.GetData();
            if (table != null)
                foreach (var pair in table) dict[pair.Key] = pair.Value?.CardIdGroup ?? Array.Empty<int>();
        }
        return dict;
    }

    /// <summary>Faces in the designed order; false when a tile found no face (the caller then rewrites every tile).</summary>
    public static bool RandomResourceIdBySortDict(LevelPlayData playData, Dictionary<int, int[]> sortDict)
    {
        if (playData.BlockDataList == null || playData.BlockDataList.Count == 0) return false;
        // Shuffling a copy makes it random which card ids draw from the early groups, while the
        // board's own list keeps its order.
        var tiles = new List<BlockData>(playData.BlockDataList);
        tiles.Shuffle();

        var reserve = new List<int>(_reserveCardIds);
        var heldBackTypes = new List<CardType>();
        if (MahjongGuideUtils.IsSpecialCardGuideGame(playData)) heldBackTypes.AddRange(new[] { CardType.Flower, CardType.Season });
        var variants = LevelPlayData.GetResourceIdDict(playData.GameType, false);
        // NextVariant needs at least one variant, so faces without any are filtered out of the
        // draws.
        bool Usable(int face) => variants.TryGetValue(face, out var rows) && rows.Count > 0;

        var heldBack = new List<int>();
        var groups = new List<List<int>>();
        var keys = new List<int>(sortDict.Keys);
        // Dictionary order is not guaranteed; sorting makes the lowest row id the first group to
        // be used up.
        keys.Sort();
        foreach (var key in keys)
        {
            var ids = sortDict[key];
            if (ids == null || ids.Length == 0) continue;
            var group = new List<int>();
            foreach (var face in ids)
            {
                // The type is read from the face's first variant. A held-back face is not lost, it
                // just waits until the groups have nothing left.
                if (variants.TryGetValue(face, out var rows) && rows.Count > 0 && heldBackTypes.Contains(rows[0].CardType))
                    heldBack.Add(face);
                else
                    group.Add(face);
            }
            groups.Add(group);
        }

        var pool = new FacePool();
        var chosen = new Dictionary<int, int>();
        var uses = new Dictionary<int, int>();
        var random = ListExtension.CreateRandom();
        foreach (var tile in tiles)
        {
            if (!chosen.TryGetValue(tile.CardId, out var face))
            {
                face = -1;
                // Next(20) yields 0 to 19, so about one new card id in twenty tries the reserve
                // faces first. Once those are used the result is negative and the groups are tried
                // as usual.
                if (random.Next(20) == 19) face = pool.TakeFirst(reserve, Usable);
                if (face < 0)
                    foreach (var group in groups)
                    {
                        // A later group is reached when the ones before it have no usable face
                        // left.
                        face = pool.TakeRandom(group, random, Usable);
                        if (face >= 0) break;
                    }
                if (face < 0) face = pool.TakeFirst(heldBack, Usable);
                if (face < 0) return false;
                pool.MarkUsed(face);
                chosen[tile.CardId] = face;
            }
            tile.ResourceId = NextVariant(variants, uses, face);
        }
        return true;
    }

    /// <summary>The variant at (uses so far) modulo (variants), counting the use.</summary>
    private static int NextVariant(Dictionary<int, List<BlockSpriteConfig>> variants, Dictionary<int, int> uses, int face)
    {
        // With three variants, successive uses take rows 0, 1, 2 and then 0 again. The face must
        // have a non-empty entry, or the lookup or the modulo throws.
        var rows = variants[face];
        uses.TryGetValue(face, out var n);
        uses[face] = n + 1;
        return rows[n % rows.Count].ResourceId;
    }

    /// <summary>
    /// Card ids in order of first appearance draw from Bamboos, Characters, Dots and the honours in turn (the
    /// honours twice in five from level 11 on), then from held-back faces, new faces, and any face still unused.
    /// </summary>
    public static void RandomResourceId(LevelPlayData playData, List<CardType>? exceptTypeList)
    {
        var groups = new[] { new List<int>(), new List<int>(), new List<int>(), new List<int>() };
        var heldBack = new List<int>();
        var newFaces = new List<int>();
        var heldBackTypes = new List<CardType>();
        if (MahjongGuideUtils.IsSpecialCardGuideGame(playData)) heldBackTypes.AddRange(new[] { CardType.Flower, CardType.Season });
        if (exceptTypeList != null)
            foreach (var type in exceptTypeList)
                if (!heldBackTypes.Contains(type)) heldBackTypes.Add(type);

        foreach (var row in FaceRows())
        {
            // New faces stay out of the suit groups whatever their type, and are drawn after the
            // held-back ones.
            if (row.IsNewCard != 0)
            {
                newFaces.Add(row.CardId);
                continue;
            }
            // Types 1 to 3 go to groups 0 to 2, and 4 and above share group 3: type 2 lands in
            // group 1, type 7 in group 3. Values of 0 or less go to group 0. The Contains check
            // keeps a face with several variants from being listed more than once.
            var target = heldBackTypes.Contains(row.CardType) ? heldBack
                : groups[row.CardType <= 0 ? 0 : Math.Min((int)row.CardType, 4) - 1];
            if (!target.Contains(row.CardId)) target.Add(row.CardId);
        }
        foreach (var group in groups)
            BlockDisplayStrategyLog.Debug(string.Format("cardIdListList : {0} : {1}", group.Count, string.Join(",", group)));

        var period = playData.GameMode == GameMode.Normal && playData.Level <= 10 ? 4 : 5;
        var variants = LevelPlayData.GetResourceIdDict(playData.GameType, true);
        if (playData.BlockDataList == null) return;

        var pool = new FacePool();
        var chosen = new Dictionary<int, int>();
        var random = ListExtension.CreateRandom();
        var n = 0;
        foreach (var tile in playData.BlockDataList)
        {
            if (!chosen.TryGetValue(tile.CardId, out var face))
            {
                // With period 4 the group indexes run 0, 1, 2, 3. With period 5 they run 0, 1, 2,
                // 3, 3, because the fifth turn is capped at 3. The counter n moves per new card
                // id, not per tile.
                var index = Math.Min(n % period, 3);
                n++;
                var group = groups[index];
                // A used-up group is replaced by the first one that still has a face. If none has,
                // the group stays as it is, the random draw comes back negative and the held-back
                // faces follow.
                if (!HasUnused(group, pool))
                {
                    for (var g = 0; g < groups.Length; g++)
                    {
                        if (!HasUnused(groups[g], pool)) continue;
                        group = groups[g];
                        BlockDisplayStrategyLog.Debug(string.Format("cardIdCount:{0}, index:{1}, changeList {2}", n, index, g + 1));
                        break;
                    }
                }
                face = pool.TakeRandom(group, random);
                if (face >= 0)
                    BlockDisplayStrategyLog.Debug(string.Format("cardIdCount:{0}, index:{1}, targetCardId:{2}, from random", n, index, face));
                else if ((face = pool.TakeFirst(heldBack)) >= 0)
                    BlockDisplayStrategyLog.Debug(string.Format("cardIdCount:{0}, index:{1}, targetCardId:{2}, from exceptCardTypeIds", n, index, face));
                else if ((face = pool.TakeRandom(newFaces, random)) >= 0)
                    BlockDisplayStrategyLog.Debug(string.Format("老牌面数量不够，从新牌面中选择, index:{0}, targetCardId:{1}", index, face));
                else if ((face = pool.Fallback(FaceRows(), static r => r.CardId, nameof(RandomResourceId))) < 0)
                    return; // no face table at all
                pool.MarkUsed(face);
                chosen[tile.CardId] = face;
            }
            // Unlike the other two deals, this one takes the first variant for each tile of the
            // face; a tile whose face has no variants keeps its current ResourceId.
            tile.ResourceId = variants.TryGetValue(face, out var rows) && rows.Count > 0 ? rows[0].ResourceId : tile.ResourceId;
        }
    }

    private static bool HasUnused(List<int> group, FacePool pool)
    {
        foreach (var face in group)
            if (!pool.IsUsed(face)) return true;
        return false;
    }

    /// <summary>Random faces of the given families, then the other faces in table order.</summary>
    public static void RandomBlockDisplayIDInTypes(LevelPlayData playData, List<CardType>? randomTypes, List<int>? randomCardIdList) =>
        RandomBlockDisplayIDInTypes(playData, randomTypes, randomCardIdList, null);

    internal static void RandomBlockDisplayIDInTypes(LevelPlayData playData, List<CardType>? randomTypes,
        List<int>? randomCardIdList, HashSet<int>? excluded)
    {
        randomTypes ??= new List<CardType>
        {
            CardType.Bamboos, CardType.Characters, CardType.Dots, CardType.Wind, CardType.Wrigley, CardType.Animal,
            CardType.Constellation,
        };
        randomCardIdList ??= new List<int>();
        var others = new List<int>();
        foreach (var row in FaceRows())
        {
            // A list passed in by the caller is extended in place. Faces already in it are
            // preferred even when their family is not among the types, and the used mark keeps
            // them from being dealt again out of others.
            var target = randomTypes.Contains(row.CardType) ? randomCardIdList : others;
            if (!target.Contains(row.CardId)) target.Add(row.CardId);
        }
        var variants = LevelPlayData.GetResourceIdDict(playData.GameType, true);
        if (playData.BlockDataList == null) return;

        var pool = new FacePool();
        // Exclusions must be in the pool before the first draw. GenerateTypesAndOthers passes the
        // faces it deals out afterwards, so that this pass does not hand them to other card ids.
        if (excluded != null)
            foreach (var face in excluded) pool.Exclude(face);
        bool Usable(int face) => variants.TryGetValue(face, out var rows) && rows.Count > 0;
        var chosen = new Dictionary<int, int>();
        var uses = new Dictionary<int, int>();
        var random = ListExtension.CreateRandom();
        foreach (var tile in playData.BlockDataList)
        {
            if (!chosen.TryGetValue(tile.CardId, out var face))
            {
                face = pool.TakeRandom(randomCardIdList, random, Usable);
                if (face < 0) face = pool.TakeFirst(others, Usable);
                if (face < 0) face = pool.Fallback(FaceRows(), static r => r.CardId, nameof(RandomBlockDisplayIDInTypes));
                if (face < 0) return; // no face table at all
                pool.MarkUsed(face);
                chosen[tile.CardId] = face;
            }
            // Clears any material set earlier; the base back strategy looks for a material back
            // when this id is above 0.
            tile.MaterialId = 0;
            tile.ResourceId = NextVariant(variants, uses, face);
        }
    }
}
