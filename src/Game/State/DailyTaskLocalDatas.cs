using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Core.IO;
using Engine.Assets;

namespace Game.State;

/// <summary>The saved text of today's quests: {"DailyTaskItemLocalDatas":[...]}, kinds as numbers.</summary>
public sealed class DailyTaskLocalDatas
{
    private static readonly JsonSerializerOptions _options = new()
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        TypeInfoResolver = JsonMetadata.Resolve(GameRecordJson.Default),
    };

    [JsonPropertyName("DailyTaskItemLocalDatas")] public List<DailyTaskItemLocalData>? DailyTaskItemLocalDatas { get; set; }

    public static string Write(List<DailyTaskItemLocalData> quests) =>
        JsonSerializer.Serialize(new DailyTaskLocalDatas { DailyTaskItemLocalDatas = quests }, _options);

    /// <summary>Null, with the reason in <paramref name="error"/>, when the text gives no object; throws nothing.</summary>
    public static DailyTaskLocalDatas? Read(string text, out string error)
    {
        if (!OutsideJson.TryRead(() => JsonSerializer.Deserialize<DailyTaskLocalDatas>(text, _options), out var value, out error)) return null;
        if (value is null) error = "the text holds no object";
        return value;
    }
}
