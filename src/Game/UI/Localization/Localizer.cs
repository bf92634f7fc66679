/*
 * Answers text lookups from one of two stores. In play mode a key leads to a line number and that
 * number to a line of the current language's asset, so the lines of one language are held at a
 * time. Outside play mode whole CSV rows are held, and the language index picks the cell. Both
 * rest on _langId, the position of the language in _header, or -1 when it is not found. Loading
 * therefore runs in a fixed order: header, language, then lines. Setting Language also saves the
 * name, reloads the lines and raises the change event.
 */
using Engine;
using Engine.Assets;
using Engine.UI;
using Game.Core.IO;
using Game.Core.Log;
using Game.Core.Singletons;

namespace Game.UI.Localization;

/// <summary>
/// The framework's own small localizer: texts by key from the split tables packaged under "Localizations/Splitted",
/// the language name kept in "lg.locale", plural forms and the right-to-left re-wrap. Loads on first use.
/// </summary>
public static class Localizer
{
    public const string HeaderToken = "KEY";
    public const string DefaultStaticSourcePath = "Assets/Localizations/Localization";
    public const string DefaultLanguage = "English";
    public const string SettingsKey = "lg.locale";
    public const string OnLocalizeMethodName = "OnLocalize";
    public const string SplittedFolder = "Localizations/Splitted/";
    private const string EditorTablePath = "Localizations/Localization.csv";

    private static string[]? _header;
    private static string _language = DefaultLanguage;
    private static int _langId = -1;
    /// <summary>
    /// Key to its zero-based line number in the "Key" asset. The language assets are read by the
    /// same numbers, so they must have their lines in the same order.
    /// </summary>
    private static readonly Dictionary<string, int> _localizerSrcFinder = new();
    /// <summary>
    /// Line number to text, for the current language; LoadLines refills it.
    /// </summary>
    private static readonly Dictionary<int, string> _localizerDestFinder = new();
    private static readonly Dictionary<string, string[]> _statics = new(64);
    private static readonly Dictionary<string, string[]> _dynamics = new(64);
    private static bool _lock;
    private static bool _loaded;

    public static event Action<string>? OnLanguageChangeEvent;

    public static string Language
    {
        get
        {
            EnsureLoaded();
            return _language;
        }
        set
        {
            EnsureLoaded();
            Debug.Log("language : " + value);
            // An empty or unchanged name stops here, so nothing is saved or reloaded and no
            // listener is called.
            if (string.IsNullOrEmpty(value) || value == _language) return;
            SetLanguage(value);
            // The new column's lines, not the old language's (play mode reads lines only at load otherwise).
            if (Application.IsPlaying) LoadLines();
            RelocalizeUi();
        }
    }

    /// <summary>
    /// Changes the index and saves the name, but neither loads the lines nor raises the event; the
    /// Language setter adds both. Before a header is loaded the index is -1.
    /// </summary>
    public static void SetLanguage(string lang)
    {
        Debug.Log("set language : " + lang);
        _language = lang;
        _langId = _header is null ? -1 : Array.IndexOf(_header, lang);
        FileCache.SaveString(SettingsKey, lang);
    }

    public static void RelocalizeUi() => OnLanguageChangeEvent?.Invoke(_language);

    public static void ReloadLanguage() => SetLanguage(FileCache.LoadString(SettingsKey, DefaultLanguage));

    public static string[]? GetLanguages()
    {
        EnsureLoaded();
        return _header;
    }

    public static int GetLanguageIndex()
    {
        EnsureLoaded();
        return _langId;
    }

    public static void ReloadCSV()
    {
        // Marks the load as done before any asset is read, so a missing asset does not cause a new
        // attempt at each lookup.
        _loaded = true;
        _header = null;
        _statics.Clear();
        if (Application.IsPlaying)
        {
            if (_header is not { Length: > 0 } && LoadAsset(SplittedFolder + "Header") is { } header)
                _header = [.. CsvSerialization.Lines(header)];
            // The key numbers do not depend on the language, so a later reload keeps them. Blank
            // lines are counted too, which keeps the numbers in step with the language assets: the
            // third line gets 2.
            if (_localizerSrcFinder.Count == 0 && LoadAsset(SplittedFolder + "Key") is { } keys)
            {
                var n = 0;
                foreach (var key in CsvSerialization.Lines(keys)) _localizerSrcFinder[key] = n++;
            }
            // Must follow the header, where the language's index is looked up, and precede
            // LoadLines, which picks its asset by that index.
            ReloadLanguage();
            LoadLines();
        }
        else
        {
            _dynamics.Clear();
            if (LoadAsset(DefaultStaticSourcePath) is { } data) LoadData(data, _statics);
            ReloadLanguage();
        }
    }

    public static string? Get(string token, bool returnTokenOnFail)
    {
        EnsureLoaded();
        // Without a language column the token comes back even when returnTokenOnFail is false.
        if (_langId == -1) return token;
        if (Application.IsPlaying)
        {
            // Both steps must succeed: a key on the fifth line has index 4 and needs a text under
            // 4. Otherwise the lookup ends at the fallback below.
            if (_localizerSrcFinder.TryGetValue(token, out var index) && _localizerDestFinder.TryGetValue(index, out var text))
                return text;
        }
        else if ((_dynamics.TryGetValue(token, out var row) || _statics.TryGetValue(token, out row)) && _langId < row.Length)
        {
            // A dynamic row hides a static row with the same key. A row too short for the language
            // index counts as not found.
            return row[_langId];
        }
        return returnTokenOnFail ? token : null;
    }

    /// <summary>
    /// Tries the form for the count and then the plain token. For 3 and "apple" that is
    /// "apple-plural-two", then "apple"; -1 uses the "one" form and 0 the "many" form.
    /// </summary>
    public static string? GetPlural(int count, string token)
    {
        // Widened to long first, since Math.Abs on int.MinValue would throw an OverflowException.
        var n = Math.Abs((long)count);
        if (n == 1 && Get(token + "-plural-one", false) is { } one) return one;
        if (n is >= 2 and <= 4 && Get(token + "-plural-two", false) is { } two) return two;
        if ((count == 0 || n > 4) && Get(token + "-plural-many", false) is { } many) return many;
        return Get(token, true);
    }

    /// <summary>
    /// Re-wraps for the language "AR" in either letter case, and only with a label, whose width and
    /// font size set the line limit. Other text is returned unchanged, null as an empty string.
    /// </summary>
    public static string GetARText(string? srcText, Text? label)
    {
        if (string.IsNullOrEmpty(srcText)) return string.Empty;
        if (!IsArabic || label is null) return srcText;
        return ArabicWrap.Wrap(srcText, label.LocalRect.Width, label.FontSize);
    }

    internal static bool IsArabic => string.Equals(Language, "AR", StringComparison.OrdinalIgnoreCase);

    /// <summary>The text of the packaged text asset at the path (released after reading), or null.</summary>
    public static string? LoadAsset(string assetPath)
    {
        var asset = Resources.Load<TextAsset>(assetPath);
        if (asset is null) return null;
        var text = asset.Text;
        Resources.Unload(assetPath);
        return text;
    }

    /// <summary>
    /// Replaces the content of the table, since Deserialize clears it before reading. The header
    /// found becomes the shared one, whichever table is being filled.
    /// </summary>
    public static void LoadData(string data, Dictionary<string, string[]> table)
    {
        Service<CsvSerialization>.Get().Deserialize(data, table);
        if (!table.TryGetValue(HeaderToken, out var header))
        {
            // Rows without a header cannot be matched to languages, so the table is left empty and
            // the former header and index stay.
            table.Clear();
            return;
        }
        // Turns the two characters backslash and n into a real line break, as a field cannot span
        // lines. The arrays are changed in place, so the dictionary itself stays untouched while
        // it is enumerated.
        foreach (var row in table.Values)
            for (var i = 0; i < row.Length; i++) row[i] = row[i].Replace("\\n", "\n");
        _header = header;
        // An index already found is kept; the header is searched only while there is none.
        if (!string.IsNullOrEmpty(_language) && _langId == -1) _langId = Array.IndexOf(header, _language);
    }

    public static void AddStaticSource(string path)
    {
        // Play mode reads the split assets, so CSV sources are ignored there.
        if (Application.IsPlaying || LoadAsset(path) is not { } data) return;
        LoadData(data, _statics);
    }

    public static void AddDynamicSource(string path)
    {
        if (Application.IsPlaying || LoadAsset(path) is not { } data) return;
        LoadData(data, _dynamics);
    }

    public static void AddDynamicSources(IEnumerable<string> paths)
    {
        if (Application.IsPlaying) return;
        foreach (var path in paths)
        {
            if (LoadAsset(path) is not { } data) continue;
            // LoadData empties the table it fills, so each source goes through a table of its own
            // before merging. The first source to bring a key wins; a later one is only logged.
            var scratch = new Dictionary<string, string[]>(64);
            LoadData(data, scratch);
            foreach (var (key, row) in scratch)
                if (!_dynamics.TryAdd(key, row)) Debug.LogWarning("**** AddDynamicSources Repeat Key " + key);
        }
    }

    public static void UnloadDynamics() => _dynamics.Clear();

    /// <summary>Editor tool: adds a row and rewrites the editor table in the data folder.</summary>
    public static bool AddKey(string textID, string? text, string? source)
    {
        // False means that nothing was changed: the key exists already or another AddKey is still
        // writing.
        if (_statics.ContainsKey(textID) || _lock) return false;
        _lock = true;
        try
        {
            _statics[textID] = NewRow(textID, text, _header?.Length ?? 0);
            FileUtility.Write(EditorTablePath, TableText(_statics, quoteKey: false));
        }
        finally
        {
            // Released even when the write throws, otherwise each later AddKey would be refused.
            _lock = false;
        }
        return true;
    }

    internal static string[] NewRow(string textID, string? text, int columns)
    {
        // A missing text falls back to the key, so the new entry shows something in each language.
        var cell = string.IsNullOrEmpty(text) ? textID : text.Contains(',') ? "\"" + text + "\"" : text;
        var row = new string[columns];
        Array.Fill(row, cell);
        return row;
    }

    /// <summary>
    /// Writes one line per key with each cell in quotes: key ok with the cells Yes and Oui becomes
    /// ok,"Yes","Oui". With quoteKey the key is quoted as well.
    /// </summary>
    internal static string TableText(Dictionary<string, string[]> table, bool quoteKey)
    {
        var text = new System.Text.StringBuilder();
        foreach (var (key, row) in table)
        {
            text.Append(quoteKey ? "\"" + key + "\"" : key);
            foreach (var cell in row) text.Append(",\"").Append(cell).Append('"');
            text.Append(Environment.NewLine);
        }
        return text.ToString();
    }

    private static void EnsureLoaded()
    {
        if (!_loaded) ReloadCSV();
    }

    private static void LoadLines()
    {
        // Without a valid index there is no asset name to build, so the lines already held stay.
        if (_header is null || _langId < 0 || _langId >= _header.Length) return;
        if (LoadAsset(SplittedFolder + _header[_langId]) is not { } lines) return;
        // Cleared only once the new asset is read; a missing one leaves the previous lines in use.
        _localizerDestFinder.Clear();
        var n = 0;
        foreach (var line in CsvSerialization.Lines(lines)) _localizerDestFinder[n++] = line;
    }

    /// <summary>
    /// Returns the static state to that before the first use and drops the event's subscribers, so
    /// the next lookup loads again.
    /// </summary>
    internal static void ResetForTests()
    {
        _loaded = false;
        _header = null;
        _language = DefaultLanguage;
        _langId = -1;
        _localizerSrcFinder.Clear();
        _localizerDestFinder.Clear();
        _statics.Clear();
        _dynamics.Clear();
        _lock = false;
        OnLanguageChangeEvent = null;
    }
}
