using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>Save section of the surprise box.</summary>
public sealed partial class SurpriseBoxStoreData : BaseStoreData
{
    [JsonPropertyName("LOL")] public int lastOpenLevel { get; set; }
    [JsonPropertyName("CP")] public float curProbability { get; set; }
}
