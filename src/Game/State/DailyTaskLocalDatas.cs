using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>The saved text of today's quests: {"DailyTaskItemLocalDatas":[...]}, kinds as numbers.</summary>
public sealed class DailyTaskLocalDatas
{
    private static readonly JsonSerializerOptions Options = new() { NumberHandling = JsonNumberHandling.AllowReadingFromString };

    [JsonPropertyName("DailyTaskItemLocalDatas")] public List<DailyTaskItemLocalData>? DailyTaskItemLocalDatas { get; set; }

    public static string Write(List<DailyTaskItemLocalData> quests) =>
        JsonSerializer.Serialize(new DailyTaskLocalDatas { DailyTaskItemLocalDatas = quests }, Options);

    /// <summary>Null when the text gives no object; throws nothing.</summary>
    public static DailyTaskLocalDatas? Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<DailyTaskLocalDatas>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
