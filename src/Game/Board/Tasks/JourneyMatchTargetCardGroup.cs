/*
 * Picks one suit that occurs on the board and makes every tile of that suit a target. Tiles carry
 * only a ResourceId, so the static draw first builds a map from ResourceId to suit out of
 * BlockSpriteConfig, then collects the suits present, chooses one and marks its tiles.
 */
using Engine.Rendering;
using Game.Core.Extensions;
using Game.Board.Model;
using Game.Board.Utils;
using Game.State;

namespace Game.Board.Tasks;

/// <summary>Task "match every tile of one suit".</summary>
public sealed class JourneyMatchTargetCardGroup : BaseJourneyTask
{
    private static readonly CardType[] _suits = { CardType.Dots, CardType.Bamboos, CardType.Characters };

    public override void Init(LevelPlayData playData) => InitWithDrawnTargets(playData, TryRandomTargetCard);

    public override LevelTaskType GetTaskType() => LevelTaskType.MatchTargetBlockGroup;

    public override string GetDescribe() => TextString.journey_match_target_tile;

    public override (Sprite?, Sprite?) GetDescribeIcon()
    {
        var images = GetGroupImgList();
        return images.Count == 1 ? images[0] : (null, TravelManager?.GetTravelTileFaceSprite());
    }

    public static void TryRandomTargetCard(LevelPlayData playData)
    {
        if (playData.BlockDataList == null) return;
        var suitOf = new Dictionary<int, CardType>();
        // Without the table no tile has a known suit, and JourneyTarget becomes an empty list.
        // When a ResourceId has several rows, the first one counts.
        var table = BlockSpriteConfig.GetData();
        if (table != null)
            foreach (var row in table.Values) suitOf.TryAdd(row.ResourceId, row.CardType);
        var present = new List<CardType>();
        foreach (var t in playData.BlockDataList)
            if (suitOf.TryGetValue(t.ResourceId, out var suit) && Array.IndexOf(_suits, suit) >= 0 && !present.Contains(suit))
                present.Add(suit);
        // Each suit is listed once, so having more tiles gives it no extra weight. Wind is used
        // only when none of the three suits is present.
        var target = present.Count > 0 ? ListExtension.GetRandomOne(present) : CardType.Wind;
        var targets = new List<int>();
        foreach (var t in playData.BlockDataList)
        {
            if (!suitOf.TryGetValue(t.ResourceId, out var suit) || suit != target) continue;
            t.TaskType = LevelTaskType.MatchTargetBlockGroup;
            targets.Add(t.OriginPosition);
        }
        playData.JourneyTarget = targets;
    }
}
