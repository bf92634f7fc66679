using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core.IO;

namespace Game.Strategies;

/// <summary>A question-strategy row: a row of the group's "QuestionInfoStrategy" table or a remote entry's "value".</summary>
public sealed class QuestionInfoStrategyData
{
    [JsonPropertyName("ID")] public int ID { get; set; }
    [JsonPropertyName("StrategyId")] public int StrategyId { get; set; }
    public const string DefaultQuestionDir = "StrategyGame1";
    public const string DefaultQuestionParam = "0";

    private string _questionDir = DefaultQuestionDir;
    private string _questionParam = DefaultQuestionParam;

    // A null in the JSON reads as an absent field: the default stays.
    [JsonPropertyName("QuestionDir")]
    public string QuestionDir { get => _questionDir; set => _questionDir = value ?? DefaultQuestionDir; }

    [JsonPropertyName("QuestionParam")]
    public string QuestionParam { get => _questionParam; set => _questionParam = value ?? DefaultQuestionParam; }

    [JsonPropertyName("QuestionParam2")] public string? QuestionParam2 { get; set; }

    public static QuestionInfoStrategyData CreateDefault() => new();

    /// <summary>A table text (row id to row); null with one logged error when it does not read.</summary>
    public static Dictionary<int, QuestionInfoStrategyData>? ReadTable(string? json) => OutsideJson.Read(
        () => JsonSerializer.Deserialize(json ?? "", QuestionInfoStrategyDataJson.Default.DictionaryInt32QuestionInfoStrategyData),
        "QuestionInfoStrategy table", QuestionInfoStrategyFactory.ConfigPath);

    /// <summary>A remote entry's "value" object; null with one logged error when it does not read.</summary>
    public static QuestionInfoStrategyData? ReadRemoteValue(JsonElement value) => OutsideJson.Read(
        () => value.Deserialize(QuestionInfoStrategyDataJson.Default.QuestionInfoStrategyData),
        "QuestionInfoStrategy remote value", QuestionInfoStrategyFactory.ConfigPath);

    public string ToJson() => JsonSerializer.Serialize(this, QuestionInfoStrategyDataJson.Default.QuestionInfoStrategyData);
}

[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(QuestionInfoStrategyData))]
[JsonSerializable(typeof(Dictionary<int, QuestionInfoStrategyData>))]
internal sealed partial class QuestionInfoStrategyDataJson : JsonSerializerContext;
