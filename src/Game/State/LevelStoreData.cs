using System.Text.Json.Serialization;
using Game.Board.Model;

namespace Game.State;

/// <summary>Save section of unfinished games, one per mode; null when the mode has none. The slot holds the live record.</summary>
public sealed partial class LevelStoreData : BaseStoreData
{
    [JsonPropertyName("DcPlayData")] public LevelPlayData? DcPlayData { get; set; }
    [JsonPropertyName("NormalPlayData")] public LevelPlayData? NormalPlayData { get; set; }
    [JsonPropertyName("JourneyPlayData")] public LevelPlayData? JourneyPlayData { get; set; }
}
