using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core.IO;

namespace Game.Strategies;

/// <summary>A tile-face strategy row: a row of the group's "BlockDisplayStrategy" table or a remote entry's "value".</summary>
public sealed class BlockDisplayStrategyData
{
    private string _cardNumRange = "0";
    private string _params = "";

    [JsonPropertyName("ID")] public int ID { get; set; }
    [JsonPropertyName("StrategyId")] public int StrategyId { get; set; }
    [JsonPropertyName("Level")] public int Level { get; set; }
    [JsonPropertyName("Day")] public int Day { get; set; }
    [JsonPropertyName("SortId")] public float SortId { get; set; } = 1;
    [JsonPropertyName("Rate")] public float Rate { get; set; }
    [JsonPropertyName("InitUnlockCount")] public int InitUnlockCount { get; set; }
    [JsonPropertyName("IsOnlyHard")] public bool IsOnlyHard { get; set; }
    [JsonPropertyName("SortType")] public int SortType { get; set; }

    // A null text in the JSON reads as an absent field: the default stays.
    [JsonPropertyName("CardNumRange")]
    public string CardNumRange { get => _cardNumRange; set => _cardNumRange = value ?? "0"; }

    [JsonPropertyName("Params")]
    public string Params { get => _params; set => _params = value ?? ""; }

    public static BlockDisplayStrategyData CreateDefault() => new();

    /// <summary>A table text (row id to row); null with one logged error when it does not read.</summary>
    public static Dictionary<int, BlockDisplayStrategyData>? ReadTable(string? json) => OutsideJson.Read(
        () => JsonSerializer.Deserialize(json ?? "", BlockDisplayStrategyDataJson.Default.DictionaryInt32BlockDisplayStrategyData),
        "BlockDisplayStrategy table", "BlockDisplayStrategy");

    /// <summary>A remote entry's "value" object; null with one logged error when it does not read.</summary>
    public static BlockDisplayStrategyData? ReadRemoteValue(JsonElement value) => OutsideJson.Read(
        () => value.Deserialize(BlockDisplayStrategyDataJson.Default.BlockDisplayStrategyData),
        "BlockDisplayStrategy remote value", "BlockDisplayStrategy");

    public string ToJson() => JsonSerializer.Serialize(this, BlockDisplayStrategyDataJson.Default.BlockDisplayStrategyData);
}

[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(BlockDisplayStrategyData))]
[JsonSerializable(typeof(Dictionary<int, BlockDisplayStrategyData>))]
internal sealed partial class BlockDisplayStrategyDataJson : JsonSerializerContext;
