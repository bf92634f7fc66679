/*
 * Loads the tag configuration at start-up and holds the dictionaries that the rest of the class
 * works on. Init keeps the save data, waits for LoadTagConfig to fill UserTagDatas, lets
 * CreateTagLogic fill UserTagControls from it, and only then subscribes to the day change. A bad
 * row is logged and skipped without stopping the others. After a failed load both dictionaries
 * stay empty, yet Init runs to its end, so the hub is not held up.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using Game.Core.Config;
using Game.Core.Log;
using Game.Core.Messaging;
using Game.State;
using ResourceManager = Game.State.ResourceManager;

namespace Game.RemoteConfig;

/// <summary>
/// Loads the "UserTag" rows, makes one control per known tag name in row order and hands them the game's events.
/// Row order is event order: an input tag is listed, and so updated, before the tags that copy it.
/// </summary>
public partial class UserTagManager
{
    public const string ConfigName = "UserTag";

    public readonly Dictionary<int, UserTagData> UserTagDatas;
    public readonly Dictionary<string, BaseUserTagControl> UserTagControls;
    /// <summary>
    /// The listeners added through AddTagChangeEvent, kept so that Clear can take them off; keys
    /// are compared by reference, so each control object has its own list.
    /// </summary>
    private readonly Dictionary<BaseUserTagControl, List<Action<string>>> _tagChangeEventDict;
    private StoreDataControl? _storeData;
    /// <summary>
    /// Keeps one delegate instance, so a repeated Init registers the same object again.
    /// </summary>
    private Action? _onLiveDayChange;

    public UserTagManager()
    {
        UserTagDatas = new Dictionary<int, UserTagData>();
        UserTagControls = new Dictionary<string, BaseUserTagControl>(StringComparer.Ordinal);
        _tagChangeEventDict = new Dictionary<BaseUserTagControl, List<Action<string>>>(ReferenceEqualityComparer.Instance);
    }

    public StoreDataControl? StoreData => _storeData;

    /// <summary>The routine the hub waits for before it creates the other managers.</summary>
    public virtual IEnumerator Init(StoreDataControl storeData)
    {
        _storeData = storeData;
        // The controls are built from the rows, so creation has to wait until this nested routine
        // has finished.
        yield return LoadTagConfig(ConfigDataUtil.GetFilePath(ConfigName, "", false));
        CreateTagLogic();
        _onLiveDayChange ??= OnLiveDayChange;
        MessageHandler.Add(MessageType.OnLiveDayChange, _onLiveDayChange);
    }

    public IEnumerator LoadTagConfig(string path)
    {
        Dictionary<string, JsonElement>? rows = null;
        // The callback fills rows; if it delivers nothing, rows stays null and the load counts as
        // failed.
        yield return ResourceManager.LoadJsonConfigAsync<Dictionary<string, JsonElement>>(path, true, r => rows = r);
        if (rows is null)
        {
            UserTagLog.Error("File load filed: " + path);
            yield break;
        }
        foreach (var (key, element) in rows)
        {
            if (!int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                UserTagLog.Error("Tag ID is not a number, skipped: " + key);
                continue;
            }
            // Different key texts can give the same number, such as "1" and "01"; the first one
            // read is kept.
            if (UserTagDatas.ContainsKey(id))
            {
                UserTagLog.Error(string.Format(CultureInfo.InvariantCulture, "Tag ID repeat， {0}", id));
                continue;
            }
            var row = ReadRow(id, element);
            if (row is not null) UserTagDatas[id] = new UserTagData(row);
        }
    }

    /// <summary>The row's three texts, or null (logged) when one is missing or not a text.</summary>
    private static Dictionary<string, string>? ReadRow(int id, JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            UserTagLog.Error(string.Format(CultureInfo.InvariantCulture, "Tag row is not an object, skipped, id={0}", id));
            return null;
        }
        var row = new Dictionary<string, string>(3, StringComparer.Ordinal);
        foreach (var member in (ReadOnlySpan<string>)["name", "type", "value"])
        {
            // A number is taken as its raw text, so a type written as 1 or as "1" gives the same
            // "1" that IsUpload compares with.
            var text = element.TryGetProperty(member, out var value) ? value.ValueKind switch
            {
                JsonValueKind.String => value.GetString(),
                JsonValueKind.Number => value.GetRawText(),
                _ => null,
            } : null;
            // Only null is refused; an empty text passes.
            if (text is null)
            {
                UserTagLog.Error(string.Format(CultureInfo.InvariantCulture, "Tag row lacks \"{0}\", skipped, id={1}", member, id));
                return null;
            }
            row[member] = text;
        }
        return row;
    }
}
