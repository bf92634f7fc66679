/*
 * Draws up to three distinct tile faces and makes every tile with one of them a target. Init hands
 * the static draw to the base class, and the same draw can run alone while a level is created.
 */
using Engine.Rendering;
using Game.Core.Extensions;
using Game.Board.Model;
using Game.Board.Utils;
using Game.State;

namespace Game.Board.Tasks;

/// <summary>Task "match every tile of up to three faces".</summary>
public sealed class JourneyMatchTargetCard : BaseJourneyTask
{
    public override void Init(LevelPlayData playData) => InitWithDrawnTargets(playData, TryRandomTargetCard);

    public override LevelTaskType GetTaskType() => LevelTaskType.MatchTargetBlock;

    public override string GetDescribe() => TextString.journey_match_target_tile;

    public override (Sprite?, Sprite?) GetDescribeIcon()
    {
        if (GetGroupImgList().Count > 1) return (null, null);
        // There is at most one group image here, so the first target tile can stand for all of
        // them.
        var first = LevelPlayData.JourneyTarget is { Count: > 0 } t ? PlayBoardData.Get(t[0]) : null;
        if (first == null) return (null, null);
        return ThemeManager?.GetStrategyCardSprite(LevelPlayData, GetSelectTileId(), first.ResourceId) ?? (null, null);
    }

    /// <summary>
    /// Leaves JourneyTarget alone when there are no tiles. Targets are listed face by face; a board
    /// with only two faces uses both, and so all its tiles.
    /// </summary>
    public static void TryRandomTargetCard(LevelPlayData playData)
    {
        if (playData.BlockDataList == null) return;
        var faces = new List<int>();
        foreach (var t in playData.BlockDataList)
            if (!faces.Contains(t.ResourceId)) faces.Add(t.ResourceId);
        if (faces.Count == 0) return;
        ListExtension.Shuffle(faces);
        var targets = new List<int>();
        for (var i = 0; i < Math.Min(3, faces.Count); i++)
            foreach (var t in playData.BlockDataList)
            {
                if (t.ResourceId != faces[i]) continue;
                t.TaskType = LevelTaskType.MatchTargetBlockGroup;
                targets.Add(t.OriginPosition);
            }
        playData.JourneyTarget = targets;
    }
}
