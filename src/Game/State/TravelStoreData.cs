using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>Save section of the travel activity; its progress is a JSON text of its own, refreshed before every save.</summary>
public sealed partial class TravelStoreData : BaseStoreData
{
    [JsonPropertyName("Index")] public int Index { get; set; }
    [JsonPropertyName("DataJson")] public string? DataJson { get; set; }
    /// <summary>Shuffles plus restarts of recent travel wins, at most 10.</summary>
    [JsonPropertyName("RecentRSCount")] public List<int> RecentRSCount { get; set; } = new();

    public override void CheckRanges(StoreRangeCheck check) => check.AtLeast(nameof(RecentRSCount), RecentRSCount, 0);
}
