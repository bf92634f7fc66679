using System.Globalization;
using System.Text;
using System.Text.Json;
using Game.Core.IO;
using Game.Core.Log;

namespace Game.Sdk;

/// <summary>
/// Converts the cloud records between their stored JSON text, their key-value document form and the records, and
/// keeps the last record of each type read from the cloud.
/// </summary>
public static class PlayerDataFactory
{
    /// <summary>The last level record built from a read document; none until then.</summary>
    public static SavePlayerLevelData? savePlayerLevelData;

    /// <summary>The last collection record built from a read document; none until then.</summary>
    public static SavePlayerCollectionData? savePlayerCollectionData;

    /// <summary>The record as its stored JSON text: every field and its "TypeIdentifier".</summary>
    public static string SerializeData(ISaveData record)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            switch (record)
            {
                case SavePlayerLevelData level:
                    json.WriteNumber(nameof(level.NormalMatchLevel), level.NormalMatchLevel);
                    json.WriteNumber(nameof(level.PropCount_Hint), level.PropCount_Hint);
                    json.WriteNumber(nameof(level.PropCount_Shuffle), level.PropCount_Shuffle);
                    json.WriteNumber(nameof(level.TravelMaxLvIndex), level.TravelMaxLvIndex);
                    json.WriteString(nameof(level.TravelID), level.TravelID);
                    json.WriteString(nameof(level.DCCompleteStatusStr_), level.DCCompleteStatusStr_);
                    json.WriteString(nameof(level.DCMonthCollectionStr_), level.DCMonthCollectionStr_);
                    json.WriteString(nameof(level.DCMonthIsGetRewardStr_), level.DCMonthIsGetRewardStr_);
                    break;
                case SavePlayerCollectionData collection:
                    json.WriteString(nameof(collection.str_Journey), collection.str_Journey);
                    break;
            }
            json.WriteString(nameof(ISaveData.TypeIdentifier), record.TypeIdentifier);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// The record of the type the text's "TypeIdentifier" names, or none: for the JSON null, no or an unknown type,
    /// and (each logged) text that does not parse or a member of the wrong JSON type.
    /// </summary>
    public static ISaveData? DeserializeData(string? json)
    {
        ILog.Error("PlayerDataFactory DeserializeData 000: " + json);
        if (!OutsideJson.TryRead(() => Read(json ?? string.Empty), out var record, out var error))
        {
            ILog.Error("PlayerDataFactory DeserializeData the cloud document is unreadable: " + error);
            return null;
        }
        return record;
    }

    private static ISaveData? Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        ILog.Error(string.Format(CultureInfo.InvariantCulture, "PlayerDataFactory DeserializeData 111: {0}-{1}", root.GetRawText(), json));
        if (root.ValueKind == JsonValueKind.Null)
        {
            ILog.Error("PlayerDataFactory DeserializeData 222: " + json);
            return null;
        }
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidOperationException("the document is not a JSON object");
        if (!root.TryGetProperty(nameof(ISaveData.TypeIdentifier), out var type))
        {
            ILog.Error("PlayerDataFactory DeserializeData 555");
            return null;
        }
        var typeText = Text(type);
        ILog.Error("PlayerDataFactory DeserializeData 333: " + typeText);
        switch (typeText)
        {
            case SaveLoadManager.PlayerLevelData:
                return new SavePlayerLevelData
                {
                    NormalMatchLevel = Number(root, nameof(SavePlayerLevelData.NormalMatchLevel)),
                    PropCount_Hint = Number(root, nameof(SavePlayerLevelData.PropCount_Hint)),
                    PropCount_Shuffle = Number(root, nameof(SavePlayerLevelData.PropCount_Shuffle)),
                    TravelMaxLvIndex = Number(root, nameof(SavePlayerLevelData.TravelMaxLvIndex)),
                    TravelID = Text(root, nameof(SavePlayerLevelData.TravelID)),
                    DCCompleteStatusStr_ = Text(root, nameof(SavePlayerLevelData.DCCompleteStatusStr_)),
                    DCMonthCollectionStr_ = Text(root, nameof(SavePlayerLevelData.DCMonthCollectionStr_)),
                    DCMonthIsGetRewardStr_ = Text(root, nameof(SavePlayerLevelData.DCMonthIsGetRewardStr_)),
                };
            case SaveLoadManager.PlayerCollectionData:
                return new SavePlayerCollectionData { str_Journey = Text(root, nameof(SavePlayerCollectionData.str_Journey)) };
            default:
                ILog.Error("PlayerDataFactory DeserializeData 444: " + typeText);
                return null;
        }
    }

    // A missing or null member leaves the field at its default; any other kind than the field's throws.
    private static int Number(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value.GetInt32() : 0;

    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) ? Text(value) : null;

    private static string? Text(JsonElement value) => value.ValueKind == JsonValueKind.Null ? null : value.GetString();

    /// <summary>A new record of the type the document's "TypeIdentifier" names, filled from its entries and cached.</summary>
    public static ISaveData? CreateFromDocument(IReadOnlyDictionary<string, object?> document)
    {
        var type = Entry(document, nameof(ISaveData.TypeIdentifier));
        ILog.Error("PlayerDataFactory CreateFromDocument 000: " + (string.IsNullOrEmpty(type) ? "null" : type));
        switch (type)
        {
            case SaveLoadManager.PlayerLevelData:
                var level = new SavePlayerLevelData
                {
                    NormalMatchLevel = Integer(document, nameof(SavePlayerLevelData.NormalMatchLevel)),
                    PropCount_Hint = Integer(document, nameof(SavePlayerLevelData.PropCount_Hint)),
                    PropCount_Shuffle = Integer(document, nameof(SavePlayerLevelData.PropCount_Shuffle)),
                    TravelMaxLvIndex = Integer(document, nameof(SavePlayerLevelData.TravelMaxLvIndex)),
                    TravelID = Entry(document, nameof(SavePlayerLevelData.TravelID)),
                    DCCompleteStatusStr_ = Entry(document, nameof(SavePlayerLevelData.DCCompleteStatusStr_)),
                    DCMonthCollectionStr_ = Entry(document, nameof(SavePlayerLevelData.DCMonthCollectionStr_)),
                    DCMonthIsGetRewardStr_ = Entry(document, nameof(SavePlayerLevelData.DCMonthIsGetRewardStr_)),
                };
                savePlayerLevelData = level;
                ILog.Error("PlayerDataFactory CreateFromDocument 111: " + level);
                return level;
            case SaveLoadManager.PlayerCollectionData:
                var collection = new SavePlayerCollectionData { str_Journey = Entry(document, nameof(SavePlayerCollectionData.str_Journey)) };
                savePlayerCollectionData = collection;
                ILog.Error("PlayerDataFactory CreateFromDocument 222: " + collection);
                return collection;
            default:
                ILog.Error("PlayerDataFactory CreateFromDocument error!!!");
                return null;
        }
    }

    private static string Entry(IReadOnlyDictionary<string, object?> document, string key) =>
        document.TryGetValue(key, out var value) && value is not null
            ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty
            : string.Empty;

    // An entry without a value counts as "0"; one that is no 32-bit integer as well, logged.
    private static int Integer(IReadOnlyDictionary<string, object?> document, string key)
    {
        var text = Entry(document, key);
        if (text.Length == 0) return 0;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) return number;
        ILog.Error("PlayerDataFactory CreateFromDocument " + key + " is no integer: " + text);
        return 0;
    }
}
