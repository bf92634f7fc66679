using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core.IO;
using Game.Core.Log;

namespace Game.Levels;

/// <summary>A layer-strategy row: a row of the group's "LayerStrategy" table or a remote entry's "value".</summary>
public sealed class LayerStrategyData
{
    private string _tileLayer = "1-1";
    private string _winLayer = "1-1";
    private string _tileLayerUpgradeScope = "120-180";
    private string _winLayerUpgradeParam = "3-0";
    private string _winLayerDowngradeParam = "1-1";
    private string _extParams = string.Empty;
    private string _extParams2 = string.Empty;

    [JsonPropertyName("ID")] public int ID { get; set; }
    [JsonPropertyName("StrategyId")] public int StrategyId { get; set; }
    [JsonPropertyName("LimitLevel")] public int LimitLevel { get; set; } = 10;

    // A null in the JSON reads as an absent field: the default stays.
    [JsonPropertyName("TileLayer")] public string TileLayer { get => _tileLayer; set => _tileLayer = value ?? "1-1"; }
    [JsonPropertyName("WinLayer")] public string WinLayer { get => _winLayer; set => _winLayer = value ?? "1-1"; }

    [JsonPropertyName("TileLayerUpgradeScope")]
    public string TileLayerUpgradeScope { get => _tileLayerUpgradeScope; set => _tileLayerUpgradeScope = value ?? "120-180"; }

    [JsonPropertyName("WinLayerUpgradeParam")]
    public string WinLayerUpgradeParam { get => _winLayerUpgradeParam; set => _winLayerUpgradeParam = value ?? "3-0"; }

    [JsonPropertyName("WinLayerDowngradeParam")]
    public string WinLayerDowngradeParam { get => _winLayerDowngradeParam; set => _winLayerDowngradeParam = value ?? "1-1"; }

    [JsonPropertyName("ExtParams")] public string ExtParams { get => _extParams; set => _extParams = value ?? string.Empty; }
    [JsonPropertyName("ExtParams2")] public string ExtParams2 { get => _extParams2; set => _extParams2 = value ?? string.Empty; }

    public static LayerStrategyData CreateDefault() => new();

    /// <summary>A table text (row id to row); null with one logged error when it does not read.</summary>
    public static Dictionary<int, LayerStrategyData>? ReadTable(string? json) => OutsideJson.Read(
        () => JsonSerializer.Deserialize(json ?? "", LayerStrategyDataJson.Default.DictionaryInt32LayerStrategyData),
        "LayerStrategy table", LayerStrategyLog.Tag);

    /// <summary>A remote entry's "value" object; null with one logged error when it does not read.</summary>
    public static LayerStrategyData? ReadRemoteValue(JsonElement value) => OutsideJson.Read(
        () => value.Deserialize(LayerStrategyDataJson.Default.LayerStrategyData),
        "LayerStrategy remote value", LayerStrategyLog.Tag);

    public override string ToString() => JsonSerializer.Serialize(this, LayerStrategyDataJson.Default.LayerStrategyData);
}

[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(LayerStrategyData))]
[JsonSerializable(typeof(Dictionary<int, LayerStrategyData>))]
internal sealed partial class LayerStrategyDataJson : JsonSerializerContext;
