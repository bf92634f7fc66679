/*
 * Looks for cards whose tiles are hemmed in on both sides and makes the tiles of up to two such
 * cards the targets to free. The static draw builds its own grid, groups the tiles by card in one
 * backward pass, and filters the groups afterwards. No random choice is made, so the order of the
 * tile list decides between equal cards.
 */
using Engine.Rendering;
using Game.Board.Model;
using Game.State;

namespace Game.Board.Tasks;

/// <summary>Task "free the enclosed tiles": the tiles of up to two card ids whose every tile is hemmed in.</summary>
public sealed class JourneyUnlockTargetCard : BaseJourneyTask
{
    public override void Init(LevelPlayData playData) => InitWithDrawnTargets(playData, TryRandomTargetCard);

    public override LevelTaskType GetTaskType() => LevelTaskType.UnlockTargetBlock;

    public override string GetDescribe() => TextString.journey_unlock_target_tile;

    public override (Sprite?, Sprite?) GetDescribeIcon() => (null, TravelManager?.GetTravelTileFaceSprite());

    public override List<(Sprite?, Sprite?)> GetGroupImgList() => new() { GetDescribeIcon() };

    public static void TryRandomTargetCard(LevelPlayData playData)
    {
        var tiles = playData.BlockDataList;
        if (tiles == null || tiles.Count == 0) return;
        var grid = new PlayBoardData<BlockData>();
        int minY = int.MaxValue, maxY = int.MinValue;
        foreach (var t in tiles)
        {
            grid.Set(t.OriginPosition, t, t.XLength, t.YLength);
            minY = Math.Min(minY, t.Y);
            maxY = Math.Max(maxY, t.Y);
        }
        var groups = new Dictionary<int, List<BlockData>>();
        var groupOrder = new List<int>();
        var edge = new HashSet<int>();
        var ineligible = new HashSet<int>();
        for (var i = tiles.Count - 1; i >= 0; i--)
        {
            var t = tiles[i];
            // Tiles that already serve a task count neither for nor against their card.
            if (t.TaskType != LevelTaskType.None) continue;
            if (!grid.IsBetween(t.OriginPosition, null))
            {
                // One tile that is not hemmed in rules out its whole card, even if three others
                // are. It may come last in the pass, so the groups can be filtered only after the
                // loop.
                ineligible.Add(t.CardId);
                continue;
            }
            if (!groups.TryGetValue(t.CardId, out var g))
            {
                g = new List<BlockData>();
                groups[t.CardId] = g;
                groupOrder.Add(t.CardId);
            }
            g.Add(t);
            if (t.Y == minY || t.Y == maxY) edge.Add(t.CardId);
        }
        var eligible = new List<int>();
        foreach (var id in groupOrder)
            if (!ineligible.Contains(id) && !edge.Contains(id)) eligible.Add(id);
        // Cards with a tile in the lowest or highest occupied row come second, so they are used
        // only when fewer than two others qualify.
        foreach (var id in groupOrder)
            if (!ineligible.Contains(id) && edge.Contains(id)) eligible.Add(id);
        if (eligible.Count == 0) return;
        var targets = new List<int>();
        for (var i = 0; i < Math.Min(2, eligible.Count); i++)
            foreach (var t in groups[eligible[i]])
            {
                t.TaskType = LevelTaskType.UnlockTargetBlock;
                targets.Add(t.OriginPosition);
            }
        playData.JourneyTarget = targets;
    }
}
