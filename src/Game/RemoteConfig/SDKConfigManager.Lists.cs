using System.Text.Json;
using Game.Core.IO;
using Game.Core.Log;
using Game.RemoteConfig.SDKABConfig;
using Game.Sdk;
using Game.State;

namespace Game.RemoteConfig;

/// <summary>Reading one remote key as a list and subscribing its re-evaluation to the tags it names.</summary>
public partial class SDKConfigManager
{
    private List<SDKConfigDataBase<SurpriseBoxConfig>> _surpriseBoxList = new();

    /// <summary>
    /// The list of one remote key, its refresh action subscribed once to each tag the entries name (in order of first
    /// appearance). A text that does not read as a list gives an empty list and one error naming the key.
    /// </summary>
    public List<SDKConfigDataBase<T>> CreateSDKConfigData<T>(string path, Action refreshAction)
    {
        var text = VonzaSDKManager.Instance.GetAbConfigString(path, string.Empty);
        var list = ReadList<T>(path, text, GetTagValue);
        var tags = new List<SDKTagType>();
        foreach (var entry in list)
        {
            foreach (var tag in entry.GetTagTypes())
            {
                if (!tags.Contains(tag)) tags.Add(tag);
            }
        }
        foreach (var tag in tags) AddTagEvent(tag, refreshAction);
        return list;
    }

    /// <summary>A remote A/B value list; empty for no text, and for bad text with one logged error naming the key.</summary>
    internal static List<SDKConfigDataBase<T>> ReadList<T>(string key, string? text, Func<SDKTagType, string> tagValue)
    {
        if (string.IsNullOrWhiteSpace(text)) return new List<SDKConfigDataBase<T>>();
        if (OutsideJson.TryRead(() => Parse<T>(text, tagValue), out var list, out var error) && list is not null) return list;
        ILog.Error("SDKAB " + key + " is malformed (" + error + "); the key has no entry", LogTag);
        return new List<SDKConfigDataBase<T>>();
    }

    private static List<SDKConfigDataBase<T>> Parse<T>(string text, Func<SDKTagType, string> tagValue)
    {
        var root = RemoteJsonText.Nested(RemoteJsonText.Parse(text, "the list"), JsonValueKind.Array, "the list");
        var list = new List<SDKConfigDataBase<T>>();
        foreach (var element in root.EnumerateArray()) list.Add(new SDKConfigDataBase<T>(element, tagValue));
        return list;
    }
}
