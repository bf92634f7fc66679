using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core.IO;

namespace Game.Strategies;

/// <summary>A card-back strategy row: a row of the group's "BlockBackStrategy" table or a remote entry's "value".</summary>
public sealed class BlockBackStrategyData
{
    private string _params = "";
    private string _params2 = "";

    [JsonPropertyName("ID")] public int ID { get; set; }
    [JsonPropertyName("StrategyId")] public int StrategyId { get; set; }
    [JsonPropertyName("StartLevel")] public int StartLevel { get; set; }

    // A null text in the JSON reads as an absent field: the default stays.
    [JsonPropertyName("Params")]
    public string Params { get => _params; set => _params = value ?? ""; }

    [JsonPropertyName("Params2")]
    public string Params2 { get => _params2; set => _params2 = value ?? ""; }

    public static BlockBackStrategyData CreateDefault() => new();

    /// <summary>A table text (row id to row); null with one logged error when it does not read.</summary>
    public static Dictionary<int, BlockBackStrategyData>? ReadTable(string? json) => OutsideJson.Read(
        () => JsonSerializer.Deserialize(json ?? "", BlockBackStrategyDataJson.Default.DictionaryInt32BlockBackStrategyData),
        "BlockBackStrategy table", "BlockBackStrategy");

    /// <summary>A remote entry's "value" object; null with one logged error when it does not read.</summary>
    public static BlockBackStrategyData? ReadRemoteValue(JsonElement value) => OutsideJson.Read(
        () => value.Deserialize(BlockBackStrategyDataJson.Default.BlockBackStrategyData),
        "BlockBackStrategy remote value", "BlockBackStrategy");

    public string ToJson() => JsonSerializer.Serialize(this, BlockBackStrategyDataJson.Default.BlockBackStrategyData);
}

[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(BlockBackStrategyData))]
[JsonSerializable(typeof(Dictionary<int, BlockBackStrategyData>))]
internal sealed partial class BlockBackStrategyDataJson : JsonSerializerContext;
