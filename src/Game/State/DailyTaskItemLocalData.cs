using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>One quest of today: its kind, which target of the definition it uses, and its progress.</summary>
public sealed class DailyTaskItemLocalData
{
    [JsonPropertyName("taskType")] public DailyQuestType taskType { get; set; }
    [JsonPropertyName("index")] public int index { get; set; }
    [JsonPropertyName("progress")] public int progress { get; set; }
}
