using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core.IO;

namespace Game.Levels;

/// <summary>A question-layer row of the group's "QuestionLayerStrategy" table; the family has no remote list.</summary>
public sealed class QuestionLayerStrategyData
{
    private string _layerParam = "0-0";
    private string _upgradeParam = "0";
    private string _downgradeParam = "0";
    private string _extParams = string.Empty;

    [JsonPropertyName("ID")] public int ID { get; set; }
    [JsonPropertyName("StrategyId")] public int StrategyId { get; set; }
    [JsonPropertyName("LimitLevel")] public int LimitLevel { get; set; } = 10;

    // A null in the JSON reads as an absent field: the default stays.
    [JsonPropertyName("LayerParam")] public string LayerParam { get => _layerParam; set => _layerParam = value ?? "0-0"; }
    [JsonPropertyName("UpgradeParam")] public string UpgradeParam { get => _upgradeParam; set => _upgradeParam = value ?? "0"; }
    [JsonPropertyName("DowngradeParam")] public string DowngradeParam { get => _downgradeParam; set => _downgradeParam = value ?? "0"; }
    [JsonPropertyName("ExtParams")] public string ExtParams { get => _extParams; set => _extParams = value ?? string.Empty; }

    public static QuestionLayerStrategyData CreateDefault() => new();

    /// <summary>A table text (row id to row); null with one logged error when it does not read.</summary>
    public static Dictionary<int, QuestionLayerStrategyData>? ReadTable(string? json) => OutsideJson.Read(
        () => JsonSerializer.Deserialize(json ?? "", QuestionLayerStrategyDataJson.Default.DictionaryInt32QuestionLayerStrategyData),
        "QuestionLayerStrategy table", QuestionLayerStrategyFactory.ConfigPath);

    /// <summary>A remote entry's "value" object; null with one logged error when it does not read.</summary>
    public static QuestionLayerStrategyData? ReadRemoteValue(JsonElement value) => OutsideJson.Read(
        () => value.Deserialize(QuestionLayerStrategyDataJson.Default.QuestionLayerStrategyData),
        "QuestionLayerStrategy remote value", QuestionLayerStrategyFactory.ConfigPath);

    public override string ToString() => JsonSerializer.Serialize(this, QuestionLayerStrategyDataJson.Default.QuestionLayerStrategyData);
}

[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(QuestionLayerStrategyData))]
[JsonSerializable(typeof(Dictionary<int, QuestionLayerStrategyData>))]
internal sealed partial class QuestionLayerStrategyDataJson : JsonSerializerContext;
