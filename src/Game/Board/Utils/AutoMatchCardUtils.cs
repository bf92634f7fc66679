/*
 * Decides which tiles act as auto-merge tiles and which free group an automatic match takes.
 * RandomAutoMergeCard first marks the tiles designed into the level and asks SpecialCardPicker for
 * a card only if there are none and the other conditions hold. GetCanAutoMatchBlocks groups the
 * free tiles that pass IsPickable by card id, and GetCanMatchCardsByPriority compares the groups
 * by a key built from ClassOf, ExtraCount and KindOf.
 */
using Engine.Rendering;
using Game.Board.Model;
using Game.State;
using Game.Core.Log;

namespace Game.Board.Utils;

/// <summary>Auto-merge tiles: which card id becomes one, and which free group an auto-match takes.</summary>
public static class AutoMatchCardUtils
{
    /// <summary>Level data that uses this card id has designed auto-merge tiles.</summary>
    public const int DesignAutoMergeCardId = 40;

    public static Sprite? GetAutoMergeCardSprite() =>
        ResourceManager.GetSpriteFromSpriteAtlas("Atlas/BlockCommon", BlockDefine.BlockAutoMatch);

    public static void RandomAutoMergeCard(LevelPlayData playData, int level)
    {
        if (playData.GameMode != GameMode.Normal) return;
        // Must run before the check below, as it sets DisableAutoMergeCard when the level has
        // designed tiles.
        AddDesignAutoMergeCard(playData);
        if (playData.DisableAutoMergeCard) return;
        // A missing manager counts as switched off.
        var autoMatchOn = GameModuleManager.Instance?.SettingsManager?.IsAutoMatchOn() ?? false;
        if (level >= 10 && autoMatchOn) _RandomAutoMatchCard(playData);
        else TodoLog.Warning("自动合成牌开启条件判断");
    }

    public static void AddDesignAutoMergeCard(LevelPlayData playData)
    {
        if (playData.BlockDataList == null) return;
        var any = false;
        foreach (var t in playData.BlockDataList)
        {
            if (t.CardId != DesignAutoMergeCardId) continue;
            t.IsAutoMatchCard = true;
            any = true;
        }
        if (any) playData.DisableAutoMergeCard = true;
    }

    public static void _RandomAutoMatchCard(LevelPlayData playData) =>
        SpecialCardPicker.GiveOneCardId(playData, SpecialCardType.AutoMatch,
            static t => t.JourneyTarget < 0 && !t.IsRankTarget && t.CanOperate() && !t.IsMagicCubeCard
                        && t.TaskType == LevelTaskType.None && !t.IsBackTaskBlock());

    /// <summary>The free group to match automatically (matched tiles do not lock).</summary>
    public static List<BlockData> GetCanAutoMatchBlocks(LevelPlayData? playData, List<BlockData> blockDataList,
        PlayBoardData<BlockData> blockDataGrid, List<BlockData>? exceptList)
    {
        // The separate list keeps the groups in order of first appearance, which settles ties in
        // the priority step.
        var groups = new Dictionary<int, List<BlockData>>();
        var order = new List<List<BlockData>>();
        foreach (var t in blockDataList)
        {
            if (!IsPickable(t, exceptList) || !blockDataGrid.IsCanMove(t.PositionId, BlockFilters.Unmatched)) continue;
            if (!groups.TryGetValue(t.CardId, out var g))
            {
                g = new List<BlockData>();
                groups[t.CardId] = g;
                order.Add(g);
            }
            g.Add(t);
        }
        return GetCanMatchCardsByPriority(order);
    }

    internal static bool IsPickable(BlockData t, List<BlockData>? exceptList) =>
        !t.IsMatch && t.CanOperate() && !t.IsMagicCubeCard && (exceptList == null || !exceptList.Contains(t))
        && (t.TaskType == LevelTaskType.None || t.IsBackTaskBlock());

    /// <summary>
    /// Returns the whole winning group, which may hold more than two tiles, or an empty list when
    /// no group has two. The larger key wins, compared part by part: (3, 1, 0) beats (3, 0, 2)
    /// because the second part decides. Equal keys keep the earlier group.
    /// </summary>
    public static List<BlockData> GetCanMatchCardsByPriority(List<List<BlockData>> blocksDict)
    {
        List<BlockData>? best = null;
        (int, int, int) bestKey = default;
        foreach (var g in blocksDict)
        {
            if (g.Count < 2) continue;
            var key = (ClassOf(g), ExtraCount(g), KindOf(g[0]));
            if (best != null && key.CompareTo(bestKey) <= 0) continue;
            best = g;
            bestKey = key;
        }
        return best ?? new List<BlockData>();
    }

    /// <summary>
    /// Higher is better: 3 without back-task tiles, 2 with one, 1 with more. A single auto-merge
    /// tile forces 0, so its group loses to any group without one.
    /// </summary>
    private static int ClassOf(List<BlockData> g)
    {
        var backs = 0;
        foreach (var t in g)
        {
            if (t.IsAutoMatchCard) return 0;
            if (t.IsBackTaskBlock()) backs++;
        }
        return backs == 0 ? 3 : backs == 1 ? 2 : 1;
    }

    private static int ExtraCount(List<BlockData> g)
    {
        var n = 0;
        foreach (var t in g)
            if (t.ExtraScore > 0) n++;
        return n;
    }

    /// <summary>
    /// Last tie-break, judged on the first tile of the group: ordinary tiles come before rank
    /// targets, and those before travel theme cards.
    /// </summary>
    private static int KindOf(BlockData t) => t.IsTravelThemeCard ? 0 : t.IsRankTarget ? 1 : 2;
}
