using Game.Board.Model;

namespace Game.Board.Games;

/// <summary>The maximum score a board is measured against, and the beat rate of a score (below 100).</summary>
public static class BeatScoreUtil
{
    public static double GetMaxScoreDefault(List<BlockData>? cellDataList)
    {
        var a = Math.Min(9, (cellDataList?.Count ?? 0) / 2);
        return 20.0 * a * a + 220.0 * a;
    }

    public static double GetMaxScoreByList(List<BlockData>? cellDataList, bool isStage)
    {
        var m = GetMaxScoreDefault(cellDataList);
        return isStage ? m * 0.5 : m;
    }

    public static double GetMaxScore(LevelPlayData playData)
    {
        if (playData.LastBlockDataList == null || playData.LastBlockDataList.Count == 0)
            return GetMaxScoreByList(playData.BlockDataList, false);
        var both = new List<BlockData>();
        if (playData.BlockDataList != null) both.AddRange(playData.BlockDataList);
        both.AddRange(playData.LastBlockDataList);
        return GetMaxScoreByList(both, true);
    }

    /// <summary>sqrt(score / max) x 100, at most 99.99; 0 for a board too small to score (no pair).</summary>
    public static double GetBaseBeatRate(LevelPlayData playData)
    {
        var m = (float)GetMaxScore(playData);
        if (m <= 0f) return 0;
        var rate = MathF.Sqrt(Math.Max(0, playData.Score) / m) * 100f;
        return Math.Min(rate, 99.99f);
    }

    public static float GetBeatRate(LevelPlayData playData) => (float)GetBaseBeatRate(playData);
}
