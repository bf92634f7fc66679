using System.Globalization;
using Game.Core.Log;

namespace Game.RemoteConfig;

/// <summary>The seven simple A/B values the local switches read; a key is present once an entry of its list has held.</summary>
public partial class SDKConfigManager
{
    public const string VideoConfirmStrategy = "VideoConfirmStrategy";
    public const string JourneyDynamicStrategy = "JourneyDynamicStrategy";
    public const string AgeStrategy = "AgeStrategy";
    public const string ShowThumbStrategy = "ShowThumbStrategy";
    public const string ShowUndoStrategy = "ShowUndoStrategy";
    public const string ComboEffectStrategy = "ComboEffectStrategy";
    public const string ShowAllcomboStrategy = "ShowAllcomboStrategy";

    private readonly Dictionary<string, object?> _localABValues = new(StringComparer.Ordinal);

    // In key order: each answers whether an entry held and, if so, its value.
    private readonly List<(string Key, Func<(bool Held, object? Value)> First)> _simpleLists = new();

    private void ReadSimpleList<T>(string key)
    {
        var list = CreateSDKConfigData<T>(key, () => UpdateLocalAbConfig(key));
        _simpleLists.Add((key, () => FirstHolding(list) is { } entry ? (true, entry.data) : (false, null)));
    }

    /// <summary>Evaluates one simple key again, or all seven for the empty key; a key whose entries stop holding keeps its value.</summary>
    public void UpdateLocalAbConfig(string key)
    {
        foreach (var (name, first) in _simpleLists)
        {
            if (!string.IsNullOrEmpty(key) && key != name) continue;
            var (held, value) = first();
            if (!held) continue;
            _localABValues[name] = value;
            ILog.Log("LocalAB " + name + " is :" + TextOf(value));
        }
    }

    /// <summary>A simple remote A/B value read as T (int, bool or text); <paramref name="defaultValue"/> when none held or it does not read as T.</summary>
    public virtual object GetLocalABValue<T>(string key, object defaultValue)
    {
        if (key is null || !_localABValues.TryGetValue(key, out var value)) return defaultValue;
        var text = TextOf(value);
        if (typeof(T) == typeof(int)) return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;
        if (typeof(T) == typeof(bool)) return bool.TryParse(text, out var b) ? b : defaultValue;
        if (typeof(T) == typeof(string)) return text.Length > 0 ? text : defaultValue;
        return defaultValue;
    }

    private static string TextOf(object? value) => value switch
    {
        null => string.Empty,
        int i => i.ToString(CultureInfo.InvariantCulture),
        bool b => b ? bool.TrueString : bool.FalseString,
        _ => value.ToString() ?? string.Empty,
    };
}
