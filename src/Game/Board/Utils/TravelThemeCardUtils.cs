/*
 * Assigns two kinds of face by card id: JourneyTarget for the theme and JourneyFace for the
 * festival. RandomTravelThemeBlock checks the mode and that the activity is open, then runs the
 * theme step before the festival step, because the latter passes over tiles whose JourneyTarget is
 * already set. Both steps draw from EligibleIds.
 */
using Game.Core.Extensions;
using Game.Board.Model;
using Game.Travel;

namespace Game.Board.Utils;

/// <summary>While the travel activity is open, one card id shows its theme face and up to five show festival faces.</summary>
public static class TravelThemeCardUtils
{
    public static readonly int TravelThemeCardCount = 2;
    public static readonly int TravelFestivalCardCount = 9;
    public static readonly int TravelFestivalCardLevelCount = 5;

    public static void RandomTravelThemeBlock(LevelPlayData playData)
    {
        if (playData.GameMode != GameMode.Normal || playData.IsContinue) return;
        if (!TravelManagerFactory.GetInstance.IsTravelOpening()) return;
        _RandomTravelThemeBlock(playData);
        _RandomTravelFestivalBlock(playData);
    }

    public static void _RandomTravelThemeBlock(LevelPlayData playData)
    {
        var tiles = playData.BlockDataList;
        if (tiles == null) return;
        // A single tile that already has a target ends the step, so an earlier choice is not
        // overwritten.
        foreach (var t in tiles)
            if (t.JourneyTarget != -1) return;
        var ids = EligibleIds(tiles, static t => !t.IsRankTarget && t.CanOperate() && t.TaskType == LevelTaskType.None && !t.IsAutoMatchCard);
        if (ids.Count == 0) return;
        var face = BoardRandom.Create().Next(TravelThemeCardCount);
        BlockData? question = null;
        foreach (var t in tiles)
            if (t.IsMagicCubeCard)
            {
                question = t;
                break;
            }
        // The question tile's id is preferred when it is eligible; otherwise a random eligible id
        // is drawn.
        var card = question != null && ids.Contains(question.CardId) ? question.CardId : ListExtension.GetRandomOne(ids);
        foreach (var t in tiles)
            if (t.CardId == card) t.JourneyTarget = face;
    }

    public static void _RandomTravelFestivalBlock(LevelPlayData playData)
    {
        var tiles = playData.BlockDataList;
        if (tiles == null) return;
        var count = TravelManagerFactory.GetInstance.FestivalFaceCount();
        if (count <= 0) return;
        var ids = EligibleIds(tiles, static t => !t.IsRankTarget && t.CanOperate()
            && (t.TaskType == LevelTaskType.None || t.TaskType == LevelTaskType.MatchBackBlock)
            && !t.IsAutoMatchCard && t.JourneyTarget < 0 && !t.IsMagicCubeCard);
        if (ids.Count == 0) return;
        var indices = new List<int>();
        for (var i = 0; i < count; i++) indices.Add(i);
        // With nine faces on offer five indices are drawn; with three, all three.
        var drawn = ListExtension.GetRandomItems(indices, Math.Min(TravelFestivalCardLevelCount, count)) ?? new List<int>();
        var rng = BoardRandom.Create();
        foreach (var index in drawn)
        {
            // Ids are drawn with repetition, so a later index overwrites an earlier one on the
            // same id, and fewer ids than indices may end up with a face.
            var card = ids[rng.Next(ids.Count)];
            foreach (var t in tiles)
                if (t.CardId == card) t.JourneyFace = index;
        }
    }

    /// <summary>
    /// One failing tile excludes its whole id, wherever it stands in the list, so every tile of a
    /// returned id has passed the test.
    /// </summary>
    private static List<int> EligibleIds(List<BlockData> tiles, Func<BlockData, bool> eligible)
    {
        var ids = new List<int>();
        var excluded = new HashSet<int>();
        foreach (var t in tiles)
        {
            if (!eligible(t)) excluded.Add(t.CardId);
            else if (!ids.Contains(t.CardId)) ids.Add(t.CardId);
        }
        ids.RemoveAll(excluded.Contains);
        return ids;
    }
}
