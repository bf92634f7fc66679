/*
 * Writes the ranking turn to one JSON text and reads it back. Player rows and turn values share
 * the root object, so reading first removes the turn values by name and takes each object left
 * over as a row. Text that cannot be used leaves the state as it was, and InitRankingData then
 * decides whether a turn has to start.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Core.Log;

namespace Game.State;

/// <summary>The saved text: one member per row under its GUID, plus the turn's type, score, times and join flag.</summary>
public partial class RankingManager
{
    /// <summary>
    /// Holds whole seconds and no time zone; ParseTime therefore marks the result as local.
    /// </summary>
    private const string TimeFormat = "yyyyMMddHHmmss";

    public void ParseRankingData(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException e)
        {
            ILog.Error("saved ranking is unreadable, a new turn starts: " + e.Message, Tag);
            return;
        }
        if (root is null)
        {
            ILog.Error("saved ranking is not an object, a new turn starts", Tag);
            return;
        }
        // For each turn value, a missing or unreadable text keeps the value already held.
        if (Take(root, "RankingType") is { } type && Enum.TryParse<RankingType>(type, out var rankingType)) CurRankingType = rankingType;
        if (Take(root, "Score") is { } score && int.TryParse(score, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)) Score = s;
        ExitTime = ParseTime(Take(root, "ExitTime"), ExitTime);
        StartTime = ParseTime(Take(root, "StartTime"), StartTime);
        EndTime = ParseTime(Take(root, "EndTime"), EndTime);
        if (Take(root, "IsJoin") is { } join && bool.TryParse(join, out var isJoin)) IsJoin = isJoin;
        mRankingDatas.Clear();
        foreach (var (guid, node) in root)
        {
            if (node is not JsonObject row) continue;
            mRankingDatas[guid] = new PlayerRankingData
            {
                guid_ = Text(row, "guid_") ?? guid,
                avactarId_ = Int(row, "avactarId_"),
                frameId_ = Int(row, "frameId_"),
                name_ = Text(row, "name_") ?? string.Empty,
                score_ = Int(row, "score_"),
                rank_ = Int(row, "rank_"),
            };
        }
        // The catch-up comes after the rows and ExitTime are restored, since it measures the time
        // away from ExitTime and moves those rows. The recount follows because the catch-up counts
        // hits on the cap, not rivals standing at it.
        UpdateRankingDataByOnlineTime(false);
        RecountMaxScore();
    }

    public string? SerializeRankingData()
    {
        // Returning the pending text keeps a save made before InitRankingData from wiping the
        // stored turn.
        if (!mHasReadStored) return mStoredText;
        // A turn without rows is saved as empty text, which ParseRankingData ignores.
        if (mRankingDatas.Count == 0) return string.Empty;
        var root = new JsonObject();
        foreach (var (guid, row) in mRankingDatas)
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
        root["RankingType"] = CurRankingType.ToString();
        root["Score"] = Score.ToString(CultureInfo.InvariantCulture);
        // DateTime.MinValue stands for an unset time, so it is left out of the text.
        if (ExitTime != DateTime.MinValue) root["ExitTime"] = FormatTime(ExitTime);
        if (StartTime != DateTime.MinValue) root["StartTime"] = FormatTime(StartTime);
        if (EndTime != DateTime.MinValue) root["EndTime"] = FormatTime(EndTime);
        root["IsJoin"] = IsJoin ? "True" : "False";
        return root.ToJsonString();
    }

    private static string FormatTime(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    private static DateTime ParseTime(string? text, DateTime fallback) =>
        text is not null && DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? DateTime.SpecifyKind(time, DateTimeKind.Local)
            : fallback;

    // Takes a turn member out of the object so that what stays is the row map.
    private static string? Take(JsonObject root, string name)
    {
        if (!root.TryGetPropertyValue(name, out var node)) return null;
        root.Remove(name);
        return node is JsonValue value ? ValueText(value) : null;
    }

    private static string? Text(JsonObject row, string name) =>
        row.TryGetPropertyValue(name, out var node) && node is JsonValue value ? ValueText(value) : null;

    /// <summary>
    /// Gives 0 for a missing, fractional or out-of-range number.
    /// </summary>
    private static int Int(JsonObject row, string name) =>
        int.TryParse(Text(row, name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>
    /// Brings strings, numbers and booleans to one text form, so a score saved as 120 or as "120"
    /// reads the same; other kinds count as missing.
    /// </summary>
    private static string? ValueText(JsonValue value) => value.GetValueKind() switch
    {
        JsonValueKind.String => value.GetValue<string>(),
        JsonValueKind.True => "True",
        JsonValueKind.False => "False",
        JsonValueKind.Number => value.ToJsonString(),
        _ => null,
    };
}
