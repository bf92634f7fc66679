/*
 * Chooses one bottom-layer tile of a new board and flags it as the magic cube card.
 * RandomMissionCard gathers the bounds and two indexes in one pass, position to card id and card
 * id to tiles, and hands them to RandomQuestionMarkListDefault, which searches around the centre.
 * Continued or restarted boards, and boards that already have such a tile, are left alone.
 */
using Game.Board.Model;
using Game.State;
using Game.Core.Log;

namespace Game.Board.Utils;

/// <summary>Places the question-mark tile near the centre of the bottom layer.</summary>
public static class MissionCardUtils
{
    public static void RandomMissionCard(LevelPlayData playData)
    {
        if (playData.IsContinue || playData.RestartCount > 0 || playData.BlockDataList == null) return;
        int xMin = int.MaxValue, xMax = int.MinValue, yMin = int.MaxValue, yMax = int.MinValue;
        var positionDict = new Dictionary<int, int>();
        var cardDict = new Dictionary<int, List<BlockData>>();
        foreach (var t in playData.BlockDataList)
        {
            if (t.IsMagicCubeCard) return;
            xMin = Math.Min(xMin, t.X);
            xMax = Math.Max(xMax, t.X);
            yMin = Math.Min(yMin, t.Y);
            yMax = Math.Max(yMax, t.Y);
            positionDict[t.PositionId] = t.CardId;
            if (!cardDict.TryGetValue(t.CardId, out var list)) cardDict[t.CardId] = list = new List<BlockData>();
            list.Add(t);
        }
        // Without tiles the bounds still hold their extreme starting values, so no centre may be
        // computed from them.
        if (playData.BlockDataList.Count == 0) return;
        var questionMarkType = GameModuleManager.Instance?.StrategyManager?.NormalStrategy?.QuestionMarkType() ?? 0;
        if (questionMarkType == 1) return;
        RandomQuestionMarkListDefault(playData, positionDict, cardDict, xMin, xMax, yMin, yMax);
    }

    public static void RandomQuestionMarkListDefault(LevelPlayData playData, Dictionary<int, int> positionDict,
        Dictionary<int, List<BlockData>> cardDict, int xMin, int xMax, int yMin, int yMax)
    {
        int cx = (xMin + xMax) / 2, cy = (yMin + yMax) / 2;
        var best = int.MaxValue;
        var found = -1;
        // Tries a 5 by 5 window of exact positions: with columns 0 to 13 the centre is 6, and 4 to
        // 8 are tried. A tile qualifies only if its card id has exactly two tiles, counted over
        // all layers. The strict distance comparison lets the first of equals win, so lower x,
        // then lower y.
        for (var x = cx - 2; x <= cx + 2; x++)
            for (var y = cy - 2; y <= cy + 2; y++)
            {
                var position = PlayBoardDefine.GetPositionId(x, y, 0);
                if (x < 0 || y < 0 || !positionDict.TryGetValue(position, out var card)) continue;
                if (!cardDict.TryGetValue(card, out var tiles) || tiles.Count != 2) continue;
                var distance = Math.Abs(x - cx) + Math.Abs(y - cy);
                if (distance >= best) continue;
                best = distance;
                found = position;
            }
        if (found < 0)
        {
            playData.HasQuestionMark = false;
            return;
        }
        foreach (var t in playData.BlockDataList!)
            if (t.PositionId == found)
            {
                t.IsMagicCubeCard = true;
                break;
            }
        ILog.Warning(string.Format("QuestionCard Position : {0}", found));
    }

    public static void RandomQuestionMarkList1(LevelPlayData playData, Dictionary<int, List<BlockData>> cardDict)
    {
    }
}
