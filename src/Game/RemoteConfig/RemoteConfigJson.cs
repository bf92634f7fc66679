using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Sdk;

namespace Game.RemoteConfig;

/// <summary>The plain contracts of what the remote A/B lists carry besides the strategy rows: read by field name, nothing else.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(JsonElement))]
[JsonSerializable(typeof(AdManager.InterstitialADJson))]
[JsonSerializable(typeof(SurpriseBoxValue))]
internal sealed partial class RemoteConfigJson : JsonSerializerContext;

/// <summary>The served keys of a surprise-box entry: the arguments of <see cref="State.SurpriseBoxConfig"/>'s constructor.</summary>
internal sealed class SurpriseBoxValue
{
    [JsonPropertyName("type")] public int Type { get; set; }
    [JsonPropertyName("reward")] public string? Reward { get; set; }
    [JsonPropertyName("range")] public string? Range { get; set; }
    [JsonPropertyName("probability")] public int Probability { get; set; }
    [JsonPropertyName("interval")] public int Interval { get; set; }
}
