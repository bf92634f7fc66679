using Game.Travel;

namespace Game.Sdk;

/// <summary>The bounds a cloud record must keep before it may change local progress; no run writes more.</summary>
public static class CloudRecordCheck
{
    public const int MaxLevelIndex = 100000;
    public const int MaxPropCount = 99999;

    /// <summary>Why the record is rejected; null when it is in bounds.</summary>
    public static string? Problem(ISaveData record)
    {
        if (record is not SavePlayerLevelData level) return null;
        if (level.NormalMatchLevel < 0 || level.PropCount_Hint < 0 || level.PropCount_Shuffle < 0 || level.TravelMaxLvIndex < 0)
            return "a negative count";
        if (level.NormalMatchLevel > MaxLevelIndex) return "NormalMatchLevel " + level.NormalMatchLevel + " is above " + MaxLevelIndex;
        if (level.PropCount_Hint > MaxPropCount || level.PropCount_Shuffle > MaxPropCount) return "a prop count above " + MaxPropCount;
        var travel = TravelManagerFactory.GetInstance;
        // Only the current season's level count is known; another season's index changes nothing anyway.
        if (!string.IsNullOrEmpty(level.TravelID) && level.TravelID == travel.CurTravelID && level.TravelMaxLvIndex > travel.MaxLvCount)
            return "TravelMaxLvIndex " + level.TravelMaxLvIndex + " is above the season's " + travel.MaxLvCount + " levels";
        return null;
    }
}
