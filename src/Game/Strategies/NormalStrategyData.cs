using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core.IO;

namespace Game.Strategies;

/// <summary>A normal strategy row: a row of the group's "NormalStrategy" table or a remote entry's "value".</summary>
public sealed class NormalStrategyData
{
    private string _specialLevelTypeList = "";
    private string _minGridArea = "";

    [JsonPropertyName("ID")] public int ID { get; set; }
    [JsonPropertyName("StrategyId")] public int StrategyId { get; set; }
    [JsonPropertyName("IsAACanMove")] public bool IsAACanMove { get; set; }
    [JsonPropertyName("SuperHardStageType")] public int SuperHardStageType { get; set; }
    [JsonPropertyName("NewHardUserInfo")] public bool NewHardUserInfo { get; set; }
    [JsonPropertyName("ReStartHardUserInfo")] public bool ReStartHardUserInfo { get; set; }
    [JsonPropertyName("IsExtremeBlurCard")] public bool IsExtremeBlurCard { get; set; }
    [JsonPropertyName("QuestionMarkType")] public int QuestionMarkType { get; set; }

    // A null text in the JSON reads as an absent field: the default stays.
    [JsonPropertyName("SpecialLevelTypeList")]
    public string SpecialLevelTypeList { get => _specialLevelTypeList; set => _specialLevelTypeList = value ?? ""; }

    [JsonPropertyName("MinGridArea")]
    public string MinGridArea { get => _minGridArea; set => _minGridArea = value ?? ""; }

    public static NormalStrategyData CreateDefault() => new();

    /// <summary>A table text (row id to row); null with one logged error when it does not read.</summary>
    public static Dictionary<int, NormalStrategyData>? ReadTable(string? json) => OutsideJson.Read(
        () => JsonSerializer.Deserialize(json ?? "", NormalStrategyDataJson.Default.DictionaryInt32NormalStrategyData),
        "NormalStrategy table", "NormalStrategy");

    /// <summary>A remote entry's "value" object; null with one logged error when it does not read.</summary>
    public static NormalStrategyData? ReadRemoteValue(JsonElement value) => OutsideJson.Read(
        () => value.Deserialize(NormalStrategyDataJson.Default.NormalStrategyData),
        "NormalStrategy remote value", "NormalStrategy");

    public string ToJson() => JsonSerializer.Serialize(this, NormalStrategyDataJson.Default.NormalStrategyData);
}

[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(NormalStrategyData))]
[JsonSerializable(typeof(Dictionary<int, NormalStrategyData>))]
internal sealed partial class NormalStrategyDataJson : JsonSerializerContext;
