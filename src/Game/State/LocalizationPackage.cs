using Engine.Assets;
using Engine.Hosting;
using Engine.Storage;
using Game.Core.Log;

namespace Game.State;

/// <summary>
/// The localization package the game runs on: term tables, the current language and code, the saved choice
/// (a preference) and the matching of a system language name to a supported language.
/// </summary>
public static class LocalizationPackage
{
    public const string k_SavedLanguage = "SelectedLanguage";

    private static LocalizationTable? _table;

    // Terms added at run time (season titles from the travel package); put back whenever the table is rebuilt.
    private static readonly Dictionary<string, List<string>> _addedTerms = new(StringComparer.Ordinal);

    /// <summary>Where the term table comes from; tests hand in their own.</summary>
    public static Func<LocalizationTable?> Source { get; set; } = LoadFromContent;

    /// <summary>Raised after <see cref="SetLanguageAndCode"/> made another language current, so open windows can re-translate.</summary>
    public static event Action? OnLocalizeEvent;

    public static string CurrentLanguage { get; private set; } = "English";
    public static string CurrentLanguageCode { get; private set; } = "en";

    public static LocalizationTable Table => _table ??= AddTerms(Complete(Source() ?? new LocalizationTable()));

    /// <summary>True when the table has at least one language column to add terms to.</summary>
    public static bool HasLanguageSource => Table.mLanguages.Count > 0;

    /// <summary>
    /// Adds or replaces a term in memory, one text per language column in column order; it lasts for the run and
    /// survives <see cref="UpdateSources"/>. Texts past the last column are dropped, missing ones stay empty.
    /// </summary>
    public static void AddTerm(string term, IReadOnlyList<string?> translations)
    {
        if (string.IsNullOrEmpty(term)) return;
        var texts = new List<string>(translations.Count);
        foreach (var text in translations) texts.Add(text ?? string.Empty);
        _addedTerms[term] = texts;
        if (_table is not null) AddTerm(_table, term, texts);
    }

    public static void UpdateSources()
    {
        _table = null;
        _ = Table;
    }

    public static string GetSavedLanguage() =>
        EngineHost.Current is null ? string.Empty : Prefs.GetString(k_SavedLanguage, string.Empty);

    public static bool HasLanguage(string name) => !string.IsNullOrEmpty(name) && Table.mLanguages.Contains(name);

    /// <summary>The supported language whose system name or own name is the given name; empty when none.</summary>
    public static string GetSupportedLanguage(string systemLanguageName)
    {
        var table = Table;
        for (var i = 0; i < table.mLanguages.Count; i++)
        {
            if (i < table.mSystemNames.Count && table.mSystemNames[i] == systemLanguageName) return table.mLanguages[i];
            if (table.mLanguages[i] == systemLanguageName) return table.mLanguages[i];
        }
        return string.Empty;
    }

    public static string GetLanguageCode(string name)
    {
        var i = Table.mLanguages.IndexOf(name);
        return i >= 0 && i < Table.mCodes.Count ? Table.mCodes[i] : string.Empty;
    }

    /// <summary>Makes a language current and keeps the choice across runs.</summary>
    public static void SetLanguageAndCode(string name, string code, bool force = false)
    {
        if (!force && name == CurrentLanguage && code == CurrentLanguageCode) return;
        CurrentLanguage = name;
        CurrentLanguageCode = code;
        if (EngineHost.Current is not null) Prefs.SetString(k_SavedLanguage, name);
        OnLocalizeEvent?.Invoke();
    }

    /// <summary>Sets the code and the language of that code, when the table has one.</summary>
    public static void SetCurrentCode(string code)
    {
        var i = Table.mCodes.IndexOf(code);
        SetLanguageAndCode(i >= 0 && i < Table.mLanguages.Count ? Table.mLanguages[i] : code, code);
    }

    public static int GetLanguageIndex(string name) => Table.mLanguages.IndexOf(name);

    /// <summary>The term in the current language; null when the term or its text is missing.</summary>
    public static string? GetTranslation(string term) => GetTranslation(term, GetLanguageIndex(CurrentLanguage));

    public static string? GetTranslation(string term, int column)
    {
        if (string.IsNullOrEmpty(term) || !Table.mTerms.TryGetValue(term, out var texts) || texts is null) return null;
        if (column < 0 || column >= texts.Count || string.IsNullOrEmpty(texts[column])) return null;
        return texts[column];
    }

    public static bool HasTerm(string term) => !string.IsNullOrEmpty(term) && Table.mTerms.ContainsKey(term);

    /// <summary>For tests: forgets the table and the language-change listeners and goes back to English.</summary>
    public static void Reset()
    {
        OnLocalizeEvent = null;
        _table = null;
        _addedTerms.Clear();
        CurrentLanguage = "English";
        CurrentLanguageCode = "en";
    }

    private static LocalizationTable AddTerms(LocalizationTable table)
    {
        foreach (var (term, texts) in _addedTerms) AddTerm(table, term, texts);
        return table;
    }

    private static void AddTerm(LocalizationTable table, string term, List<string> texts)
    {
        var columns = new List<string>(table.mLanguages.Count);
        for (var i = 0; i < table.mLanguages.Count; i++) columns.Add(i < texts.Count ? texts[i] : string.Empty);
        table.mTerms[term] = columns;
    }

    // The file may hold null for any list ("mTerms": null): a null list reads as empty.
    private static LocalizationTable Complete(LocalizationTable table)
    {
        var missing = new List<string>();
        if (table.mLanguages is null) missing.Add(nameof(table.mLanguages));
        if (table.mCodes is null) missing.Add(nameof(table.mCodes));
        if (table.mSystemNames is null) missing.Add(nameof(table.mSystemNames));
        if (table.mTerms is null) missing.Add(nameof(table.mTerms));
        if (missing.Count == 0) return table;
        ILog.Error("term table holds null for " + string.Join(", ", missing) + "; read as empty", "Localization");
        table.mLanguages ??= new();
        table.mCodes ??= new();
        table.mSystemNames ??= new();
        table.mTerms ??= new();
        return table;
    }

    /// <summary>The packaged term table; null, with a warning, when there is none.</summary>
    internal static LocalizationTable? LoadFromContent()
    {
        var table = GameManager.LoadAsset<LocalizationTable>(LocalizationTable.AssetName);
        if (table is null) ILog.Warning("no term table, texts show their keys", "Localization");
        return table;
    }
}
