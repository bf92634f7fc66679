/*
 * Carries one designer-level row from JSON to the strategies and banks, which split its
 * comma-separated texts themselves. Both readers and ToString go through the same generated
 * serializer context. Setters turn null into the field's default, so consumers can split the texts
 * without null checks.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core.IO;
using Game.Core.Log;

namespace Game.Levels;

/// <summary>A designer-level row: a row of the group's "DesignQuestionStrategy" table or a remote entry's "value".</summary>
public sealed class SpecificLayerLevelStrategyData
{
    private string _questionDir = string.Empty;
    /// <summary>
    /// Start 0, interval 1, end 0: the end is exclusive, so no level satisfies 0 &lt;= level &lt; 0
    /// and a default row yields no designer levels.
    /// </summary>
    private string _range = "0,1,0";
    /// <summary>
    /// An empty window, since the end is exclusive: no index counts as random until a row supplies
    /// its own.
    /// </summary>
    private string _randomIndexRange = "0,0";
    private string _layer = "1,1";
    /// <summary>
    /// Must stay a parsable pair, because the strategy's Init reads it even when IsExistHard is
    /// false.
    /// </summary>
    private string _hardLayer = "1,1";
    private string _params = string.Empty;
    private string _superHardParams = string.Empty;

    [JsonPropertyName("ID")] public int ID { get; set; }
    /// <summary>
    /// 3 and 2 select the strategy classes with those numbers; other values select the base
    /// strategy.
    /// </summary>
    [JsonPropertyName("StrategyId")] public int StrategyId { get; set; }

    // A null in the JSON reads as an absent field: the default stays.
    [JsonPropertyName("QuestionDir")] public string QuestionDir { get => _questionDir; set => _questionDir = value ?? string.Empty; }
    [JsonPropertyName("Range")] public string Range { get => _range; set => _range = value ?? "0,1,0"; }
    [JsonPropertyName("IsRandom")] public bool IsRandom { get; set; }

    [JsonPropertyName("RandomIndexRange")]
    public string RandomIndexRange { get => _randomIndexRange; set => _randomIndexRange = value ?? "0,0"; }

    /// <summary>
    /// Takes effect only on levels that are neither hard nor super-hard, and only when a layer
    /// strategy exists; otherwise Layer is used.
    /// </summary>
    [JsonPropertyName("IsDecideByDynamic")] public bool IsDecideByDynamic { get; set; }
    [JsonPropertyName("Layer")] public string Layer { get => _layer; set => _layer = value ?? "1,1"; }
    /// <summary>
    /// Also matters to range checks: strategy 2 accepts levels ending in 0 or 1 only if this or
    /// super-hard is on.
    /// </summary>
    [JsonPropertyName("IsExistHard")] public bool IsExistHard { get; set; }
    [JsonPropertyName("HardLayer")] public string HardLayer { get => _hardLayer; set => _hardLayer = value ?? "1,1"; }
    [JsonPropertyName("Layer3")] public int Layer3 { get; set; }
    [JsonPropertyName("Params")] public string Params { get => _params; set => _params = value ?? string.Empty; }

    /// <summary>
    /// A flag and two layers: "1,4,2" enables super-hard with layers 4 and 2. A flag other than 1
    /// leaves the rest unread; a flag of 1 with fewer than three parts throws in Init.
    /// </summary>
    [JsonPropertyName("SuperHardParams")]
    public string SuperHardParams { get => _superHardParams; set => _superHardParams = value ?? string.Empty; }

    /// <summary>
    /// Builds a new row per call, so changing one caller's default does not affect another's.
    /// </summary>
    public static SpecificLayerLevelStrategyData CreateDefault() => new();

    /// <summary>A table text (row id to row); null with one logged error when it does not read.</summary>
    public static Dictionary<int, SpecificLayerLevelStrategyData>? ReadTable(string? json) => OutsideJson.Read(
        () => JsonSerializer.Deserialize(json ?? "", SpecificLayerLevelStrategyDataJson.Default.DictionaryInt32SpecificLayerLevelStrategyData),
        "DesignQuestionStrategy table", SpecificLayerLevelStrategyLog.Tag);

    /// <summary>A remote entry's "value" object; null with one logged error when it does not read.</summary>
    public static SpecificLayerLevelStrategyData? ReadRemoteValue(JsonElement value) => OutsideJson.Read(
        () => value.Deserialize(SpecificLayerLevelStrategyDataJson.Default.SpecificLayerLevelStrategyData),
        "DesignQuestionStrategy remote value", SpecificLayerLevelStrategyLog.Tag);

    public override string ToString() =>
        JsonSerializer.Serialize(this, SpecificLayerLevelStrategyDataJson.Default.SpecificLayerLevelStrategyData);
}

[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(SpecificLayerLevelStrategyData))]
[JsonSerializable(typeof(Dictionary<int, SpecificLayerLevelStrategyData>))]
internal sealed partial class SpecificLayerLevelStrategyDataJson : JsonSerializerContext;
