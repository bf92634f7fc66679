using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core.IO;
using Game.Core.Log;

namespace Game.Levels;

/// <summary>A special-level row: a row of the group's "SpecialLevelStrategy" table or a remote entry's "value".</summary>
public sealed class SpecialLevelStrategyData
{
    private string _params = string.Empty;
    private string _questionParams = string.Empty;

    [JsonPropertyName("ID")] public int ID { get; set; }
    [JsonPropertyName("StrategyId")] public int StrategyId { get; set; }
    [JsonPropertyName("StartLevel")] public int StartLevel { get; set; }
    [JsonPropertyName("CheckLevel")] public int CheckLevel { get; set; }
    [JsonPropertyName("IsDynamic")] public int IsDynamic { get; set; }

    // A null in the JSON reads as an absent field: the default stays.
    [JsonPropertyName("Params")] public string Params { get => _params; set => _params = value ?? string.Empty; }
    [JsonPropertyName("QuestionParams")] public string QuestionParams { get => _questionParams; set => _questionParams = value ?? string.Empty; }

    public static SpecialLevelStrategyData CreateDefault() => new();

    /// <summary>A table text (row id to row); null with one logged error when it does not read.</summary>
    public static Dictionary<int, SpecialLevelStrategyData>? ReadTable(string? json) => OutsideJson.Read(
        () => JsonSerializer.Deserialize(json ?? "", SpecialLevelStrategyDataJson.Default.DictionaryInt32SpecialLevelStrategyData),
        "SpecialLevelStrategy table", SpecialLevelStrategyLog.Tag);

    /// <summary>A remote entry's "value" object; null with one logged error when it does not read.</summary>
    public static SpecialLevelStrategyData? ReadRemoteValue(JsonElement value) => OutsideJson.Read(
        () => value.Deserialize(SpecialLevelStrategyDataJson.Default.SpecialLevelStrategyData),
        "SpecialLevelStrategy remote value", SpecialLevelStrategyLog.Tag);

    public override string ToString() => JsonSerializer.Serialize(this, SpecialLevelStrategyDataJson.Default.SpecialLevelStrategyData);
}

[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(SpecialLevelStrategyData))]
[JsonSerializable(typeof(Dictionary<int, SpecialLevelStrategyData>))]
internal sealed partial class SpecialLevelStrategyDataJson : JsonSerializerContext;
