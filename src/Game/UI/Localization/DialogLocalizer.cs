/*
 * Holds the dialog texts as rows of cells by key, one cell for each language column. The "KEY" row
 * names the columns, so the position of the current language in it is the index that Get reads in
 * a row. ReloadCSV fills the table first and then applies the stored language name, because that
 * index can only be found once the header is there. Language, Get and AddKeyWithoutWriting trigger
 * this load themselves; the table, header and index are static and shared by them.
 */
using Game.Core.IO;

namespace Game.UI.Localization;

/// <summary>The dialog texts' reduced twin of <see cref="Localizer"/>: one CSV table with its "KEY" row, loaded on first use.</summary>
public static class DialogLocalizer
{
    public const string HeaderToken = "KEY";
    public const string DefaultStaticSourcePath = "Localizations/DialogLocalization";
    public const string DefaultLanguage = "English";
    public const string SettingsKey = "lg.locale";

    private static readonly Dictionary<string, string[]> _statics = new(64);
    private static string[]? _header;
    private static string _language = DefaultLanguage;
    private static int _langId = -1;
    private static bool _loaded;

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
            if (!string.IsNullOrEmpty(value) && value != _language) SetLanguage(value);
        }
    }

    public static void SetLanguage(string lang)
    {
        _language = lang;
        // A language missing from the header gives -1, which makes Get answer with the token
        // itself. With the header English, AR the language "AR" gives 1.
        _langId = _header is null ? -1 : Array.IndexOf(_header, lang);
    }

    public static void ReloadCSV()
    {
        // Set before loading, so a missing asset is not looked for again at each lookup; only
        // another ReloadCSV tries again.
        _loaded = true;
        _header = null;
        _statics.Clear();
        AddStaticSource(DefaultStaticSourcePath);
        SetLanguage(FileCache.LoadString(SettingsKey, DefaultLanguage));
    }

    public static void AddStaticSource(string path)
    {
        if (LoadAsset(path) is { } data) LoadData(data, _statics);
    }

    public static string? LoadAsset(string assetPath) => Localizer.LoadAsset(assetPath);

    public static void LoadData(string data, Dictionary<string, string[]> table)
    {
        Core.Singletons.Service<CsvSerialization>.Get().Deserialize(data, table);
        if (!table.TryGetValue(HeaderToken, out var header))
        {
            // Without a "KEY" row the cells cannot be matched to languages, so the rows are
            // dropped and the former header stays.
            table.Clear();
            return;
        }
        foreach (var row in table.Values)
            for (var i = 0; i < row.Length; i++) row[i] = row[i].Replace("\\n", "\n");
        _header = header;
        if (!string.IsNullOrEmpty(_language) && _langId == -1) _langId = Array.IndexOf(header, _language);
    }

    public static string? Get(string token, bool returnTokenOnFail)
    {
        EnsureLoaded();
        if (_langId == -1) return token;
        if (_statics.TryGetValue(token, out var row) && _langId < row.Length) return row[_langId];
        return returnTokenOnFail ? token : null;
    }

    public static void AddKeyWithoutWriting(string textID, string? text)
    {
        EnsureLoaded();
        // The row repeats one cell for each header column, so the new key is found in whichever
        // language is chosen; an existing key keeps its row.
        if (!_statics.ContainsKey(textID)) _statics[textID] = Localizer.NewRow(textID, text, _header?.Length ?? 0);
    }

    /// <summary>Editor tool: writes the table as CSV into the data folder.</summary>
    public static void WritingFile()
    {
        var name = string.Format("Resources{0}{1}.csv", "/", DefaultStaticSourcePath);
        FileUtility.Write(name, Localizer.TableText(_statics, quoteKey: true));
    }

    private static void EnsureLoaded()
    {
        if (!_loaded) ReloadCSV();
    }

    internal static void ResetForTests()
    {
        _loaded = false;
        _header = null;
        _language = DefaultLanguage;
        _langId = -1;
        _statics.Clear();
    }
}
