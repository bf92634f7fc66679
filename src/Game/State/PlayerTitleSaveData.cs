/*
 * Carries the title state between PlayerTitleManager and its saved JSON text, and lends the
 * manager a copy for trial steps; a member absent from the text keeps its initializer, so level
 * and shown title start at 1.
 */
using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>The title record, exchanged as one JSON text.</summary>
public sealed class PlayerTitleSaveData
{
    [JsonPropertyName("Curlevel")] public int Curlevel { get; set; } = 1;
    [JsonPropertyName("curExpValue")] public int curExpValue { get; set; }
    [JsonPropertyName("sex")] public EPlayerSex sex { get; set; }
    [JsonPropertyName("SelectTitleLevel")] public int SelectTitleLevel { get; set; } = 1;
    [JsonPropertyName("isShowTitleSelectUI")] public bool isShowTitleSelectUI { get; set; }
    [JsonPropertyName("isActiveSelectTitle")] public bool isActiveSelectTitle { get; set; }
    [JsonPropertyName("NewGetTitleIds")] public List<int>? NewGetTitleIds { get; set; } = new();

    /// <summary>
    /// The copy gets a list of its own, so steps on it cannot add to the record's unseen titles.
    /// </summary>
    public PlayerTitleSaveData CopyWithoutNewTitles() => new()
    {
        Curlevel = Curlevel,
        curExpValue = curExpValue,
        sex = sex,
        SelectTitleLevel = SelectTitleLevel,
        isShowTitleSelectUI = isShowTitleSelectUI,
        isActiveSelectTitle = isActiveSelectTitle,
        NewGetTitleIds = new(),
    };
}
