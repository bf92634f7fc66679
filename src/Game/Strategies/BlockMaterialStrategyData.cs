using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core.IO;

namespace Game.Strategies;

/// <summary>A tile-material strategy row: a row of the group's "BlockMaterialStrategy" table or a remote entry's "value".</summary>
public sealed class BlockMaterialStrategyData
{
    private string _params = "";

    [JsonPropertyName("ID")] public int ID { get; set; }
    [JsonPropertyName("StrategyId")] public int StrategyId { get; set; }
    [JsonPropertyName("StartLevel")] public int StartLevel { get; set; }

    // A null text in the JSON reads as an absent field: the default stays.
    [JsonPropertyName("Params")]
    public string Params { get => _params; set => _params = value ?? ""; }

    public static BlockMaterialStrategyData CreateDefault() => new();

    /// <summary>A table text (row id to row); null with one logged error when it does not read.</summary>
    public static Dictionary<int, BlockMaterialStrategyData>? ReadTable(string? json) => OutsideJson.Read(
        () => JsonSerializer.Deserialize(json ?? "", BlockMaterialStrategyDataJson.Default.DictionaryInt32BlockMaterialStrategyData),
        "BlockMaterialStrategy table", "BlockMaterialStrategy");

    /// <summary>A remote entry's "value" object; null with one logged error when it does not read.</summary>
    public static BlockMaterialStrategyData? ReadRemoteValue(JsonElement value) => OutsideJson.Read(
        () => value.Deserialize(BlockMaterialStrategyDataJson.Default.BlockMaterialStrategyData),
        "BlockMaterialStrategy remote value", "BlockMaterialStrategy");

    public string ToJson() => JsonSerializer.Serialize(this, BlockMaterialStrategyDataJson.Default.BlockMaterialStrategyData);
}

[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(BlockMaterialStrategyData))]
[JsonSerializable(typeof(Dictionary<int, BlockMaterialStrategyData>))]
internal sealed partial class BlockMaterialStrategyDataJson : JsonSerializerContext;
