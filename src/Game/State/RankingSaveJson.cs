using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Core.IO;
using PlayerRankingData = Game.State.RankingManager.PlayerRankingData;

namespace Game.State;

/// <summary>
/// The saved text of the ranking: one member per row under its GUID, plus the turn's type, the own score, the
/// times ("yyyyMMddHHmmss", local) and the join flag, all as strings.
/// </summary>
public static class RankingSaveJson
{
    private const string TimeFormat = "yyyyMMddHHmmss";

    /// <summary>What a saved text holds; a member that is absent or does not parse stays null.</summary>
    public sealed class Saved
    {
        public RankingType? Type;
        public int? Score;
        public DateTime? ExitTime;
        public DateTime? StartTime;
        public DateTime? EndTime;
        public bool? IsJoin;
        public readonly List<KeyValuePair<string, PlayerRankingData>> Rows = new();
    }

    /// <summary>The saved state; null, after one logged error, for a text that is not one.</summary>
    public static Saved? Read(string text) =>
        OutsideJson.Read(() => Walk(text), "saved ranking", RankingManager.Tag);

    // Everything that can throw on bad text (repeated members, lone surrogates) happens here, before anything changes.
    private static Saved Walk(string text)
    {
        if (JsonNode.Parse(text) is not JsonObject root) throw new JsonException("the text is not an object");
        var saved = new Saved();
        if (Take(root, "RankingType") is { } type && Enum.TryParse<RankingType>(type, out var rankingType)) saved.Type = rankingType;
        if (Take(root, "Score") is { } score && int.TryParse(score, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)) saved.Score = s;
        saved.ExitTime = ParseTime(Take(root, "ExitTime"));
        saved.StartTime = ParseTime(Take(root, "StartTime"));
        saved.EndTime = ParseTime(Take(root, "EndTime"));
        if (Take(root, "IsJoin") is { } join && bool.TryParse(join, out var isJoin)) saved.IsJoin = isJoin;
        foreach (var (guid, node) in root)
        {
            if (node is not JsonObject row) continue;
            saved.Rows.Add(new(guid, new PlayerRankingData
            {
                guid_ = Text(row, "guid_") ?? guid,
                avactarId_ = Int(row, "avactarId_"),
                frameId_ = Int(row, "frameId_"),
                name_ = Text(row, "name_") ?? string.Empty,
                score_ = Int(row, "score_"),
                rank_ = Int(row, "rank_"),
            }));
        }
        return saved;
    }

    public static string Write(RankingTurn turn, int score, bool isJoin)
    {
        var root = new JsonObject();
        foreach (var (guid, row) in turn.Rows)
        {
            root[guid] = new JsonObject
            {
                ["guid_"] = row.guid_,
                ["avactarId_"] = row.avactarId_,
                ["frameId_"] = row.frameId_,
                ["name_"] = row.name_,
                ["score_"] = row.score_,
                ["rank_"] = row.rank_,
            };
        }
        root["RankingType"] = turn.Type.ToString();
        root["Score"] = score.ToString(CultureInfo.InvariantCulture);
        if (turn.ExitTime != DateTime.MinValue) root["ExitTime"] = FormatTime(turn.ExitTime);
        if (turn.StartTime != DateTime.MinValue) root["StartTime"] = FormatTime(turn.StartTime);
        if (turn.EndTime != DateTime.MinValue) root["EndTime"] = FormatTime(turn.EndTime);
        root["IsJoin"] = isJoin ? "True" : "False";
        return root.ToJsonString();
    }

    private static string FormatTime(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    private static DateTime? ParseTime(string? text) =>
        text is not null && DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? DateTime.SpecifyKind(time, DateTimeKind.Local)
            : null;

    // Takes a turn member out of the object so that what stays is the row map.
    private static string? Take(JsonObject root, string name)
    {
        if (!root.TryGetPropertyValue(name, out var node)) return null;
        root.Remove(name);
        return node is JsonValue value ? ValueText(value) : null;
    }

    private static string? Text(JsonObject row, string name) =>
        row.TryGetPropertyValue(name, out var node) && node is JsonValue value ? ValueText(value) : null;

    private static int Int(JsonObject row, string name) =>
        int.TryParse(Text(row, name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    private static string? ValueText(JsonValue value) => value.GetValueKind() switch
    {
        JsonValueKind.String => value.GetValue<string>(),
        JsonValueKind.True => "True",
        JsonValueKind.False => "False",
        JsonValueKind.Number => value.ToJsonString(),
        _ => null,
    };
}
