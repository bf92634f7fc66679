using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core.IO;

namespace Game.Strategies;

/// <summary>A normal-mode strategy row: a row of the group's "NormalModeStrategy" table or a remote entry's "value".</summary>
public sealed class NormalModeStrategyData
{
    private string _param = "0";

    [JsonPropertyName("ID")] public int ID { get; set; }
    [JsonPropertyName("StrategyId")] public int StrategyId { get; set; }
    [JsonPropertyName("CheckLevel")] public int CheckLevel { get; set; }
    [JsonPropertyName("StartLevel")] public int StartLevel { get; set; }
    [JsonPropertyName("SkipTimes")] public int SkipTimes { get; set; } = 3;
    [JsonPropertyName("TimeLimit")] public int TimeLimit { get; set; }
    [JsonPropertyName("HasLockRate")] public bool HasLockRate { get; set; } = true;
    [JsonPropertyName("Random")] public float Random { get; set; } = 1f;

    // A null text in the JSON reads as an absent field: the default stays.
    [JsonPropertyName("Param")]
    public string Param { get => _param; set => _param = value ?? "0"; }

    public static NormalModeStrategyData CreateDefault() => new();

    /// <summary>A table text (row id to row); null with one logged error when it does not read.</summary>
    public static Dictionary<int, NormalModeStrategyData>? ReadTable(string? json) => OutsideJson.Read(
        () => JsonSerializer.Deserialize(json ?? "", NormalModeStrategyDataJson.Default.DictionaryInt32NormalModeStrategyData),
        "NormalModeStrategy table", "NormalModeStrategy");

    /// <summary>A remote entry's "value" object; null with one logged error when it does not read.</summary>
    public static NormalModeStrategyData? ReadRemoteValue(JsonElement value) => OutsideJson.Read(
        () => value.Deserialize(NormalModeStrategyDataJson.Default.NormalModeStrategyData),
        "NormalModeStrategy remote value", "NormalModeStrategy");

    public string ToJson() => JsonSerializer.Serialize(this, NormalModeStrategyDataJson.Default.NormalModeStrategyData);
}

[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(NormalModeStrategyData))]
[JsonSerializable(typeof(Dictionary<int, NormalModeStrategyData>))]
internal sealed partial class NormalModeStrategyDataJson : JsonSerializerContext;
