using System.Text.Json.Serialization;

namespace Game.Travel;

/// <summary>One season of the list: its id, its window as date texts and the ids of its collection items.</summary>
public sealed class TravelInfo
{
    [JsonPropertyName("id")] public string tID = string.Empty;
    [JsonPropertyName("s")] public string startTime = string.Empty;
    [JsonPropertyName("e")] public string endTime = string.Empty;
    [JsonPropertyName("collectIds")] public List<string>? collectIds;

    [JsonIgnore] public string TravelId => tID;

    [JsonIgnore] public List<string> CollectIds => collectIds ??= new List<string>();

    /// <summary>The configuration's address: the season id, or the prefix alone for an empty id.</summary>
    [JsonIgnore]
    public string ConfigDataLocation => string.IsNullOrEmpty(tID) ? TravelDefine.TravelDataPrefix + tID : tID;

    public override string ToString() =>
        ConfigDataLocation + ", startTime=" + startTime + " endTime=" + endTime + " ID=" + tID;
}
