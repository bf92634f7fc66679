/*
 * Chooses the tiles that a face-down matching task must clear and stores their positions in the
 * level data. Init keeps targets that are already there and otherwise draws them with
 * TryRandomTargetCard; RandomTargetCardByLayerCountWeight is another draw, which spreads its picks
 * over the layers by weight. Both measure the board with Geometry, filter tiles with IsCandidate,
 * set TaskType on the chosen ones and replace JourneyTarget. A marked tile fails IsCandidate, so a
 * later draw no longer counts it as a candidate.
 */
using Engine.Rendering;
using Game.Core.Extensions;
using Game.Board.Model;
using Game.Board.Utils;
using Game.State;
using Game.Core.Log;

namespace Game.Board.Tasks;

/// <summary>Task "match the face-down tiles", and the marking that picks them (most variants mirror each pick).</summary>
public sealed class JourneyMatchBackCard : BaseJourneyTask
{
    public override void Init(LevelPlayData playData)
    {
        base.Init(playData);
        FillGrid();
        // Targets marked earlier, for example at level creation, are kept, so progress is counted
        // on the same tiles instead of a new draw.
        if (playData.JourneyTarget is { Count: > 0 })
        {
            MaxProgress = playData.JourneyTarget.Count;
            UpdateProgress();
            return;
        }
        // Takes 3 or 4 tiles from the highest layers of the left half and adds their mirror
        // images, so up to 6 or 8 targets.
        TryRandomTargetCard(playData, 3, 4, false, false, true, true, false, false, true, null, false);
        MaxProgress = playData.JourneyTarget?.Count ?? 0;
    }

    public override LevelTaskType GetTaskType() => LevelTaskType.MatchBackBlock;

    public override string GetDescribe() => TextString.journey_match_target_tile;

    public override (Sprite?, Sprite?) GetDescribeIcon() => (null, ThemeManager?.GetCardBackSprite(GetSelectTileId()));

    public override List<(Sprite?, Sprite?)> GetGroupImgList() => new() { GetDescribeIcon() };

    /// <summary>
    /// Needs a non-empty tile list: without tiles the extents would keep their int.MaxValue and
    /// int.MinValue seeds.
    /// </summary>
    private readonly struct Geometry
    {
        public readonly PlayBoardData<BlockData> Grid;
        public readonly int SumX;
        public readonly int MiddleX;
        public readonly int MaxZ;

        public Geometry(LevelPlayData playData)
        {
            Grid = new PlayBoardData<BlockData>();
            int minX = int.MaxValue, maxX = int.MinValue, maxZ = 0;
            foreach (var t in playData.BlockDataList!)
            {
                Grid.Set(t.OriginPosition, t, t.XLength, t.YLength);
                minX = Math.Min(minX, t.X);
                maxX = Math.Max(maxX, t.X);
                maxZ = Math.Max(maxZ, t.Z);
            }
            // SumX - X reflects a column: with columns 2 to 14, SumX is 16, MiddleX is 8 and
            // column 4 maps to 12.
            SumX = minX + maxX;
            MiddleX = SumX / 2;
            MaxZ = maxZ;
        }

        public BlockData? Mirror(BlockData t) => Grid.Get(PlayBoardDefine.GetPositionId(SumX - t.X, t.Y, t.Z));
    }

    private static bool IsCandidate(BlockData t) =>
        !t.IsMatch && t.TaskType == LevelTaskType.None && !t.IsMagicCubeCard && t.ExtraScore <= 0;

    /// <summary>
    /// Filters, orders, then takes the first n candidates. Null means that JourneyTarget was left
    /// alone (no tiles, or a count of 0); otherwise it is replaced, even by an empty list when no
    /// candidate passes.
    /// </summary>
    public static List<BlockData>? TryRandomTargetCard(LevelPlayData playData, int minNum, int maxNum, bool isExceptLayer0,
        bool isExceptLayerMax, bool isMirrorFill, bool isSortByZ, bool isSortByClamped, bool isSortByPressure, bool isPair,
        List<int>? sortResourceIds, bool isOnlyTopTwoLayers)
    {
        if (playData.BlockDataList == null || playData.BlockDataList.Count == 0) return null;
        var geo = new Geometry(playData);
        var candidates = new List<BlockData>();
        foreach (var t in playData.BlockDataList)
        {
            if (!IsCandidate(t)) continue;
            // The mirror step supplies the right half, so a tile and its partner can't both be
            // picked.
            if (isMirrorFill && t.X >= geo.MiddleX) continue;
            if (isExceptLayerMax && t.Z == geo.MaxZ) continue;
            if (isExceptLayer0 && t.Z == 0) continue;
            if (isOnlyTopTwoLayers && t.Z <= geo.MaxZ - 1) continue;
            candidates.Add(t);
        }
        var rng = BoardRandom.Create();
        if (isSortByZ) candidates.Sort(static (a, b) => b.Z.CompareTo(a.Z));
        else ListExtension.Shuffle(candidates, rng);

        var count = rng.Next(minNum, maxNum + 1);
        if (count == 0) return null;
        // Without mirroring, the partners must come out of the picks themselves, so 3 becomes 6.
        if (isPair && !isMirrorFill) count *= 2;
        var n = Math.Min(count, candidates.Count);

        var taken = new List<BlockData>();
        if (sortResourceIds != null)
        {
            foreach (var face in sortResourceIds)
                foreach (var t in candidates)
                {
                    if (taken.Count >= n) break;
                    if (taken.Contains(t) || !IsSameCard(t, face)) continue;
                    if (isMirrorFill && 2 * t.X > geo.SumX) continue;
                    taken.Add(t);
                }
        }
        else
        {
            // Both sorts are stable, so the layer order or shuffle from above decides among
            // equally locked tiles.
            if (isSortByPressure) SortByPressure(candidates, geo.Grid);
            else if (isSortByClamped) SortByClamped(candidates, geo.Grid);
            for (var i = 0; i < n; i++) taken.Add(candidates[i]);
        }
        // Only the face list can fall short, when too few candidates show the wanted faces;
        // marking goes on with those found.
        if (taken.Count < n) ILog.Error(string.Format("countError, {0} > {1}", n, taken.Count));

        var targets = new List<int>();
        var result = new List<BlockData>();
        foreach (var t in taken)
        {
            if (!isMirrorFill)
            {
                t.TaskType = LevelTaskType.MatchBackBlock;
                targets.Add(t.OriginPosition);
                result.Add(t);
                continue;
            }
            var mirror = geo.Mirror(t);
            // A pick without a partner is dropped and not replaced, so fewer targets than planned
            // can result.
            if (mirror != null) MarkPair(t, mirror, targets, result);
        }
        playData.JourneyTarget = targets;
        ILog.Warning("JourneyTarget : " + string.Join(",", targets));
        return result;
    }

    private static void MarkPair(BlockData t, BlockData mirror, List<int> targets, List<BlockData> result)
    {
        t.TaskType = LevelTaskType.MatchBackBlock;
        mirror.TaskType = LevelTaskType.MatchBackBlock;
        targets.Add(t.OriginPosition);
        targets.Add(mirror.OriginPosition);
        result.Add(t);
        result.Add(mirror);
    }

    /// <summary>
    /// Splits the drawn count over the layers. The keys of layerCountWeightDict are ranks, not Z
    /// values: 1 is the highest layer that has candidates, 2 the next; a missing key weighs 0.
    /// </summary>
    public static List<BlockData>? RandomTargetCardByLayerCountWeight(LevelPlayData playData, int minNum, int maxNum,
        Dictionary<int, int> layerCountWeightDict)
    {
        var rng = BoardRandom.Create();
        var c = rng.Next(minNum, maxNum + 1);
        if (c == 0 || playData.BlockDataList == null || playData.BlockDataList.Count == 0) return null;
        var geo = new Geometry(playData);
        var byLayer = new Dictionary<int, List<BlockData>>();
        var layerOrder = new List<int>();
        var candidateCount = 0;
        foreach (var t in playData.BlockDataList)
        {
            if (!IsCandidate(t) || t.X >= geo.MiddleX) continue;
            candidateCount++;
            if (!byLayer.TryGetValue(t.Z, out var list))
            {
                list = new List<BlockData>();
                byLayer[t.Z] = list;
                layerOrder.Add(t.Z);
            }
            list.Add(t);
        }
        var d = Math.Min(c, candidateCount);
        var ranked = new List<int>(layerOrder);
        ranked.Sort(static (a, b) => b.CompareTo(a));
        var sum = 0;
        for (var r = 0; r < ranked.Count; r++) sum += layerCountWeightDict.GetValueOrDefault(r + 1);
        var shares = new Dictionary<int, int>();
        var left = d;
        for (var r = 0; r < ranked.Count && left > 0 && sum > 0; r++)
        {
            var weight = layerCountWeightDict.GetValueOrDefault(r + 1);
            // With weights 1 and 1 and d = 3, each layer gets 1.5, rounded to 2, and the cap by
            // left cuts the second to 1. With d = 1, both get 0.5, rounded to 0, and nothing is
            // picked.
            var share = (int)MathF.Round((float)weight / sum * d, MidpointRounding.ToEven);
            share = Math.Min(share, left);
            shares[ranked[r]] = share;
            left -= share;
        }

        var targets = new List<int>();
        var result = new List<BlockData>();
        foreach (var z in layerOrder)
        {
            var k = shares.GetValueOrDefault(z);
            if (k < 1) continue;
            var list = byLayer[z];
            ListExtension.Shuffle(list, rng);
            for (var i = 0; i < Math.Min(k, list.Count); i++)
            {
                var t = list[i];
                var mirror = geo.Mirror(t);
                if (mirror != null) MarkPair(t, mirror, targets, result);
            }
        }
        playData.JourneyTarget = targets;
        ILog.Warning("JourneyTarget : " + string.Join(",", targets));
        return result;
    }

    /// <summary>Most locked first: covered, then hemmed in on both sides, then free.</summary>
    public static void SortByPressure(List<BlockData> cellDataList, PlayBoardData<BlockData> gridData)
    {
        var sorted = cellDataList.OrderBy(t => gridData.HasCover(t.PositionId, null) ? 0 : gridData.IsBetween(t.PositionId, null) ? 1 : 2).ToList();
        cellDataList.Clear();
        cellDataList.AddRange(sorted);
    }

    /// <summary>
    /// Tiles hemmed in on both sides move to the front; the list is refilled in place, so the
    /// caller's own list ends up sorted.
    /// </summary>
    public static void SortByClamped(List<BlockData> cellDataList, PlayBoardData<BlockData> gridData)
    {
        var sorted = cellDataList.OrderBy(t => gridData.IsBetween(t.PositionId, null) ? 0 : 1).ToList();
        cellDataList.Clear();
        cellDataList.AddRange(sorted);
    }

    /// <summary>
    /// Ids below 100 must equal NewResourceId; larger ones compare by the hundreds of ResourceId,
    /// so 301 accepts 305 but not 401.
    /// </summary>
    public static bool IsSameCard(BlockData cellData, int sortResourceId) =>
        sortResourceId < 100 ? cellData.NewResourceId == sortResourceId : cellData.ResourceId / 100 == sortResourceId / 100;
}
