using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core.IO;

namespace Game.Strategies;

/// <summary>A face-down tile strategy row: a row of the group's "NormalBackStrategy" table or a remote entry's "value".</summary>
public sealed class NormalBackStrategyData
{
    private string _params = "";
    private string _dynamicLayer = "";

    [JsonPropertyName("ID")] public int ID { get; set; }
    [JsonPropertyName("StrategyId")] public int StrategyId { get; set; }
    [JsonPropertyName("CheckLevel")] public int CheckLevel { get; set; }
    [JsonPropertyName("StartLevel")] public int StartLevel { get; set; }
    [JsonPropertyName("IsAddHard")] public bool IsAddHard { get; set; }
    [JsonPropertyName("IsPreTurn")] public bool IsPreTurn { get; set; }
    [JsonPropertyName("MinNum")] public int MinNum { get; set; }
    [JsonPropertyName("MaxNum")] public int MaxNum { get; set; }
    [JsonPropertyName("Random")] public float Random { get; set; }
    [JsonPropertyName("DifficultToastType")] public int DifficultToastType { get; set; }

    // A null text in the JSON reads as an absent field: the default stays.
    [JsonPropertyName("Params")]
    public string Params { get => _params; set => _params = value ?? ""; }

    [JsonPropertyName("DynamicLayer")]
    public string DynamicLayer { get => _dynamicLayer; set => _dynamicLayer = value ?? ""; }

    public static NormalBackStrategyData CreateDefault() => new();

    /// <summary>A table text (row id to row); null with one logged error when it does not read.</summary>
    public static Dictionary<int, NormalBackStrategyData>? ReadTable(string? json) => OutsideJson.Read(
        () => JsonSerializer.Deserialize(json ?? "", NormalBackStrategyDataJson.Default.DictionaryInt32NormalBackStrategyData),
        "NormalBackStrategy table", "NormalBackStrategy");

    /// <summary>A remote entry's "value" object; null with one logged error when it does not read.</summary>
    public static NormalBackStrategyData? ReadRemoteValue(JsonElement value) => OutsideJson.Read(
        () => value.Deserialize(NormalBackStrategyDataJson.Default.NormalBackStrategyData),
        "NormalBackStrategy remote value", "NormalBackStrategy");

    public string ToJson() => JsonSerializer.Serialize(this, NormalBackStrategyDataJson.Default.NormalBackStrategyData);
}

[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(NormalBackStrategyData))]
[JsonSerializable(typeof(Dictionary<int, NormalBackStrategyData>))]
internal sealed partial class NormalBackStrategyDataJson : JsonSerializerContext;
