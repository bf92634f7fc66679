/*
 * Runs a task of four target pairs that are drawn step by step, each from the board as it stands
 * at that moment. The static TryRandomTargetCard refills the shared GridDataList, picks a pair
 * through the Step1 or Step2 method, marks it and appends its positions to JourneyTarget.
 * UpdateProgress counts the matched targets to get the current step, and the goal is met at eight.
 */
using Engine.Rendering;
using Game.Board.Model;
using Game.Board.Utils;
using Game.State;
using Game.Core.Log;

namespace Game.Board.Tasks;

/// <summary>Task "four successive target pairs": each matched target pair promotes the next.</summary>
public sealed class JourneyMatchElfCard : BaseJourneyTask
{
    /// <summary>
    /// Shared by all levels because it is static. TryRandomTargetCard refills it for the board at
    /// hand, and the Step1 and Step2 methods read it, so they must not run before that refill.
    /// </summary>
    public static readonly PlayBoardData<BlockData> GridDataList = new();

    private int _step;

    public int Step => _step;

    public override void Init(LevelPlayData playData)
    {
        base.Init(playData);
        FillGrid();
        if (playData.JourneyTarget == null || playData.JourneyTarget.Count == 0) TryRandomTargetCard(playData, 0);
        MaxProgress = 2;
        UpdateProgress();
    }

    /// <summary>
    /// A cleared board also completes the task, since the draws take unmatched tiles only; a
    /// missing or empty tile list counts as cleared.
    /// </summary>
    public override bool IsComplete()
    {
        if (Progress >= MaxProgress) return true;
        if (LevelPlayData.BlockDataList == null) return true;
        foreach (var t in LevelPlayData.BlockDataList)
            if (!t.IsMatch) return false;
        return true;
    }

    public override void UpdateProgress()
    {
        var targets = LevelPlayData.JourneyTarget;
        if (targets == null || targets.Count == 0) return;
        var m = 0;
        foreach (var position in targets)
            if (PlayBoardData.Get(position)?.IsMatch == true) m++;
        // Four pairs make eight positions, so progress jumps from 0 to 2 with nothing between;
        // _step holds the finished pairs, e.g. 5 matched targets give 2.
        Progress = m is 8 or 9 ? 2 : 0;
        _step = m / 2;
    }

    public override void OnUndo()
    {
        // Positions whose tile no longer carries the MultiStepBlock mark leave the list, so
        // UpdateProgress stops counting them. The loop runs backwards because RemoveAt shifts the
        // later items.
        var targets = LevelPlayData.JourneyTarget;
        if (targets != null)
            for (var i = targets.Count - 1; i >= 0; i--)
                if (PlayBoardData.Get(targets[i])?.TaskType != LevelTaskType.MultiStepBlock) targets.RemoveAt(i);
        base.OnUndo();
    }

    public override LevelTaskType GetTaskType() => LevelTaskType.MultiStepBlock;

    public override string GetDescribe() => TextString.journey_match_target_tile;

    public object? GetIcon() => GetDescribeIcon().Item2;

    public override (Sprite?, Sprite?) GetDescribeIcon() => (null, TravelManager?.GetStepCardFace(4));

    public override List<(Sprite?, Sprite?)> GetGroupImgList() => new() { GetDescribeIcon() };

    /// <summary>Marks the pair of a step (0 at creation, 1-3 during play); empty when there is none.</summary>
    public static List<BlockData> TryRandomTargetCard(LevelPlayData playData, int step)
    {
        GridDataList.Clear();
        if (playData.BlockDataList != null)
            foreach (var t in playData.BlockDataList) GridDataList.Set(t.OriginPosition, t, t.XLength, t.YLength);
        List<BlockData> result;
        if (step == 0) result = TryRandomTargetCardStep1(playData);
        else if (step <= 3) result = TryRandomTargetCardStep2(playData, 30, 20, 10);
        else result = new List<BlockData>();
        if (result.Count == 0) return result;
        // Appends instead of replacing: earlier pairs must stay listed, as the step is counted
        // over all of them.
        playData.JourneyTarget ??= new List<int>();
        foreach (var t in result)
        {
            t.TaskType = LevelTaskType.MultiStepBlock;
            t.TransStep = step;
            t.OriginCardId = t.CardId;
            playData.JourneyTarget.Add(t.OriginPosition);
        }
        return result;
    }

    /// <summary>
    /// Considers only tiles that can move now. A card with exactly two of them wins, lowest CardId
    /// first; otherwise the smallest larger group gives its first two tiles. With card 3 free three
    /// times and cards 5 and 8 twice each, card 5 is chosen.
    /// </summary>
    public static List<BlockData> TryRandomTargetCardStep1(LevelPlayData playData)
    {
        var free = new List<BlockData>();
        if (playData.BlockDataList != null)
            foreach (var t in playData.BlockDataList)
                if (!t.IsMatch && GridDataList.IsCanMove(t.PositionId, null)) free.Add(t);
        if (free.Count < 2) return new List<BlockData>();
        var groups = GroupByCard(free);
        List<BlockData>? best = null;
        foreach (var g in groups)
            if (g.Count == 2 && (best == null || g[0].CardId < best[0].CardId)) best = g;
        if (best != null) return new List<BlockData> { best[0], best[1] };
        var bigger = groups.Where(static g => g.Count > 1).OrderBy(static g => g.Count).ThenBy(static g => g[0].CardId).ToList();
        return bigger.Count > 0 ? new List<BlockData> { bigger[0][0], bigger[0][1] } : new List<BlockData>();
    }

    private readonly record struct Rated(List<BlockData> Group, int Score, int MinZ, int FreeZ);

    /// <summary>
    /// Locked tiles take part here, unlike in Step1. The priorities serve as class labels as well
    /// as ranks, so priorityLow must differ from the other two.
    /// </summary>
    public static List<BlockData> TryRandomTargetCardStep2(LevelPlayData playData, int priorityHigh, int priorityMid, int priorityLow)
    {
        var plain = new List<BlockData>();
        if (playData.BlockDataList != null)
            foreach (var t in playData.BlockDataList)
                if (!t.IsMatch && t.IsNormalCard) plain.Add(t);
        var groups = GroupByCard(plain).Where(static g => g.Count > 1).ToList();
        if (groups.Count == 0)
        {
            ILog.Error("无法生成后续目标牌：已无成对的剩余牌");
            return new List<BlockData>();
        }
        var candidates = groups.Where(static g => g.Count == 2).ToList();
        if (candidates.Count == 0) candidates = groups;

        var rated = new List<Rated>();
        foreach (var g in candidates)
        {
            var byLayer = g.OrderBy(static t => t.Z).ToList(); // stable: board order within a layer
            var a = byLayer[0];
            var b = byLayer[1];
            var freeA = GridDataList.IsCanMove(a.PositionId, BlockFilters.Unmatched);
            var freeB = GridDataList.IsCanMove(b.PositionId, BlockFilters.Unmatched);
            // With 30, 20 and 10, a pair with one free tile ranks first, a fully locked one
            // second, and a pair that is already playable comes last.
            var score = freeA && freeB ? priorityLow : freeA || freeB ? priorityHigh : priorityMid;
            var freeZ = 0;
            if (freeA) freeZ = a.Z;
            if (freeB) freeZ = Math.Max(freeZ, b.Z);
            rated.Add(new Rated(g, score, Math.Min(a.Z, b.Z), freeZ));
        }

        var lows = rated.Where(r => r.Score == priorityLow).ToList();
        if (lows.Count > 1)
        {
            // Of the pairs with both tiles free, the one whose lower tile lies highest survives:
            // layers 2 and 3 beat layers 1 and 4. FreeZ breaks ties.
            var topMin = lows.Max(static r => r.MinZ);
            var keep = lows.Where(r => r.MinZ == topMin).OrderByDescending(static r => r.FreeZ).First();
            rated.RemoveAll(r => r.Score == priorityLow);
            rated.Add(keep);
        }
        var twos = rated.Where(static r => r.Group.Count == 2).ToList();
        var pool = twos.Count > 0 ? twos : rated;
        if (pool.Count == 0) return new List<BlockData>();
        Rated chosen;
        if (pool.Count == 1)
        {
            chosen = pool[0];
        }
        else
        {
            var topScore = pool.Max(static r => r.Score);
            chosen = pool.Where(r => r.Score == topScore).OrderByDescending(static r => r.FreeZ).First();
        }
        var p1 = chosen.Group[0];
        var p2 = chosen.Group[1];
        ILog.Warning(string.Format("Step3 生成目标牌：Pos1={0}, Pos2={1}, Score={2}", p1.PositionId, p2.PositionId, chosen.Score));
        return new List<BlockData> { p1, p2 };
    }

    /// <summary>
    /// Groups come in the order in which their cards first appear, so board order, not dictionary
    /// order, settles later ties.
    /// </summary>
    private static List<List<BlockData>> GroupByCard(List<BlockData> tiles)
    {
        var map = new Dictionary<int, List<BlockData>>();
        var groups = new List<List<BlockData>>();
        foreach (var t in tiles)
        {
            if (!map.TryGetValue(t.CardId, out var g))
            {
                g = new List<BlockData>();
                map[t.CardId] = g;
                groups.Add(g);
            }
            g.Add(t);
        }
        return groups;
    }
}
