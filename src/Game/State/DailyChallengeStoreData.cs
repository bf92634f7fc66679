using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>Save section of the daily-challenge calendar: days as "yyyyMMdd", months as "yyyyMM", claims per month.</summary>
public sealed partial class DailyChallengeStoreData : BaseStoreData
{
    /// <summary>Position in the daily-challenge question bank; the calendar never changes it.</summary>
    [JsonPropertyName("Index")] public int Index { get; set; }
    [JsonPropertyName("CompleteDayList")] public List<string> CompleteDayList { get; set; } = new();
    [JsonPropertyName("CompleteMonthList")] public List<string> CompleteMonthList { get; set; } = new();
    [JsonPropertyName("IsGetRewardList")] public Dictionary<string, List<string>> IsGetRewardList { get; set; } = new();
}
