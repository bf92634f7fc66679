/*
 * Answers guide queries with fixed values and leaves each board passed in unchanged, so calling
 * these methods in any order has no effect on a game.
 */
using Game.Board.Model;

namespace Game.Board.Games;

/// <summary>Special-card guide games; none exist, so every query answers no.</summary>
public static class MahjongGuideUtils
{
    public static bool IsSpecialCardGuideGame(LevelPlayData? playData) => false;

    public static void GenerateGuideData(LevelPlayData playData)
    {
    }

    public static void AddFlowerGuideData(LevelPlayData playData)
    {
    }

    public static void ReplaceFlowerGuideData(LevelPlayData playData)
    {
    }

    public static void AddSeasonGuideData(LevelPlayData playData)
    {
    }

    public static void ReplaceSpecialGuideData(LevelPlayData playData)
    {
    }

    /// <summary>
    /// Null, not an empty list, so callers must test the result before they loop over it.
    /// </summary>
    public static List<int>? GetFlowerGuidePositionList(LevelPlayData playData) => null;

    public static List<int>? GetSeasonGuidePositionList(LevelPlayData playData) => null;
}
