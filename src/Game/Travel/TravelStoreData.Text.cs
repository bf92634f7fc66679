using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Game.Travel;

// The progress text and the collection string, as the save store and the cloud save keep them.
public sealed partial class TravelStoreData
{
    public const string TimeFormat = "yyyyMMddHHmmss";
    public const string CollectDateFormat = "yyyyMMdd";

    /// <summary>The saved form: one object, every value a string, keys in this order.</summary>
    public string TravelProgressJson => SerializeTourActivityData();

    public string SerializeTourActivityData()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteString("StartTime", startTime_.ToString(TimeFormat, CultureInfo.InvariantCulture));
            writer.WriteString("EndTime", endTime_.ToString(TimeFormat, CultureInfo.InvariantCulture));
            writer.WriteString("CurTourType", curTourType_);
            writer.WriteString("MaxLvIndex", Decimal(maxLvIndex_));
            writer.WriteString("CurLvIndex", Decimal(curLvIndex_));
            writer.WriteString("LastInPanelLvIndex", Decimal(lastInPanelLvIndex_));
            writer.WriteString("CollectionItemStr", SerializeCollectionItemStr());
            writer.WriteString("MaxLv", Decimal(maxLv));
            writer.WriteString("Over", isOver ? "1" : "0");
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Reads a saved progress text over the record. Missing, empty or non-object text leaves it as it is; a
    /// missing or non-integer count reads 0; only "1" is over.
    /// </summary>
    public void Deserialize(string? json)
    {
        if (string.IsNullOrEmpty(json)) return;
        JsonDocument document;
        try { document = JsonDocument.Parse(json); }
        catch (JsonException e)
        {
            TravelManagerFactory.LogError("travel progress unreadable, a new record is used: " + e.Message);
            return;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                TravelManagerFactory.LogError("travel progress is not an object, a new record is used");
                return;
            }
            if (TryTime(root, "StartTime", out var start)) startTime_ = start;
            if (TryTime(root, "EndTime", out var end)) endTime_ = end;
            curTourType_ = Text(root, "CurTourType") ?? string.Empty;
            maxLvIndex_ = Integer(root, "MaxLvIndex");
            curLvIndex_ = Integer(root, "CurLvIndex");
            lastInPanelLvIndex_ = Integer(root, "LastInPanelLvIndex");
            maxLv = Integer(root, "MaxLv");
            isOver = Integer(root, "Over") == 1;
            ParseCollectionItemStr(Text(root, "CollectionItemStr"), false);
        }
    }

    /// <summary>Every item as id + "|" + date "yyyyMMdd" + ",", in map order; empty for no items.</summary>
    public string SerializeCollectionItemStr()
    {
        if (_collectionItems.Count == 0) return string.Empty;
        var text = new StringBuilder(_collectionItems.Count * 24);
        foreach (var (id, time) in _collectionItems)
            text.Append(id).Append('|').Append(time.ToString(CollectDateFormat, CultureInfo.InvariantCulture)).Append(',');
        return text.ToString();
    }

    public string GetCloudCollectionItemStr() => SerializeCollectionItemStr();

    /// <summary>The cloud save's merge: entries are added or overwritten, none removed.</summary>
    public void SetCloudCollectionItemStr(string? str) => ParseCollectionItemStr(str, true);

    /// <summary>
    /// Reads a collection string; unless <paramref name="isMix"/> the map is replaced. A missing or empty string
    /// changes nothing; unreadable entries are skipped one by one.
    /// </summary>
    public void ParseCollectionItemStr(string? str, bool isMix)
    {
        if (string.IsNullOrEmpty(str)) return;
        if (!isMix) _collectionItems.Clear();
        foreach (var part in str.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var pieces = part.Split('|');
            if (pieces.Length != 2) continue;
            if (!DateTime.TryParseExact(pieces[1], CollectDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
                continue;
            _collectionItems[pieces[0]] = DateTime.SpecifyKind(date, DateTimeKind.Local);
        }
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string? Text(JsonElement root, string key) =>
        root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static bool TryTime(JsonElement root, string key, out DateTime time)
    {
        time = default;
        var text = Text(root, key);
        if (text is null || !DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out time))
            return false;
        time = DateTime.SpecifyKind(time, DateTimeKind.Local);
        return true;
    }

    // A decimal integer held as a string (as written) or as a number; anything else reads 0.
    private static int Integer(JsonElement root, string key)
    {
        if (!root.TryGetProperty(key, out var value)) return 0;
        if (value.ValueKind == JsonValueKind.Number) return value.TryGetInt32(out var n) ? n : 0;
        if (value.ValueKind == JsonValueKind.String &&
            int.TryParse(value.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed))
            return parsed;
        return 0;
    }
}
