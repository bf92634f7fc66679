using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core.IO;
using Game.Core.Log;

namespace Game.Levels;

/// <summary>
/// A reward-level row: a row of the group's "RewardQuestionStrategy" table or a remote "RewardLevelStrategy"
/// entry's "value"; the strategy manager names the family "RewardLayerStrategy".
/// </summary>
public sealed class RewardLayerLevelStrategyData
{
    private string _questionDir = string.Empty;
    private string _range = "0,1,0";
    private string _randomIndexRange = "0,0";
    private string _layer = "1,1";

    [JsonPropertyName("ID")] public int ID { get; set; }
    [JsonPropertyName("StrategyId")] public int StrategyId { get; set; }

    // A null in the JSON reads as an absent field: the default stays.
    [JsonPropertyName("QuestionDir")] public string QuestionDir { get => _questionDir; set => _questionDir = value ?? string.Empty; }
    [JsonPropertyName("Range")] public string Range { get => _range; set => _range = value ?? "0,1,0"; }
    [JsonPropertyName("IsRandom")] public bool IsRandom { get; set; }

    [JsonPropertyName("RandomIndexRange")]
    public string RandomIndexRange { get => _randomIndexRange; set => _randomIndexRange = value ?? "0,0"; }

    [JsonPropertyName("Layer")] public string Layer { get => _layer; set => _layer = value ?? "1,1"; }

    public static RewardLayerLevelStrategyData CreateDefault() => new();

    /// <summary>A table text (row id to row); null with one logged error when it does not read.</summary>
    public static Dictionary<int, RewardLayerLevelStrategyData>? ReadTable(string? json) => OutsideJson.Read(
        () => JsonSerializer.Deserialize(json ?? "", RewardLayerLevelStrategyDataJson.Default.DictionaryInt32RewardLayerLevelStrategyData),
        "RewardQuestionStrategy table", RewardLayerLevelStrategyLog.Tag);

    /// <summary>A remote entry's "value" object; null with one logged error when it does not read.</summary>
    public static RewardLayerLevelStrategyData? ReadRemoteValue(JsonElement value) => OutsideJson.Read(
        () => value.Deserialize(RewardLayerLevelStrategyDataJson.Default.RewardLayerLevelStrategyData),
        "RewardLevelStrategy remote value", RewardLayerLevelStrategyLog.Tag);

    public override string ToString() =>
        JsonSerializer.Serialize(this, RewardLayerLevelStrategyDataJson.Default.RewardLayerLevelStrategyData);
}

[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(RewardLayerLevelStrategyData))]
[JsonSerializable(typeof(Dictionary<int, RewardLayerLevelStrategyData>))]
internal sealed partial class RewardLayerLevelStrategyDataJson : JsonSerializerContext;
