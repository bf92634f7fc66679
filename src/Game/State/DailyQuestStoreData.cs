using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>
/// Save section of today's quests, held as texts the quest manager writes. The quest manager fills them in its own
/// part of this class (<see cref="FillFromManager"/>); without it a save leaves them as they are.
/// </summary>
public sealed partial class DailyQuestStoreData : BaseStoreData
{
    /// <summary>{"DailyTaskItemLocalDatas":[{"taskType":n,"index":n,"progress":n},...]}.</summary>
    [JsonPropertyName("typesStr")] public string? typesStr { get; set; }
    [JsonPropertyName("version")] public string? version { get; set; } = string.Empty;
    [JsonPropertyName("targetCardID")] public int targetCardID { get; set; }
    /// <summary>Each claim flag as "1" or "0" followed by ",".</summary>
    [JsonPropertyName("stageRewardStatusStr")] public string? stageRewardStatusStr { get; set; }

    /// <summary>Copies the quest manager's state into the texts; the store calls it before every save.</summary>
    public void OnSave() => FillFromManager();

    partial void FillFromManager();
}
