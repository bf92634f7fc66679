/*
 * Decides which language the localization package uses and answers questions about the current
 * one. Initialize loads the sources and then calls SelectStartupLanguage, which tries the saved
 * language, the device language and English in that order. Later changes come through
 * PlayerSelectedNewLanguage, which turns a displayed name into a code. The current language itself
 * is kept in LocalizationPackage; only the index of English is cached here.
 */
using System.Globalization;

namespace Game.State;

/// <summary>Chooses the language at start-up, maps the language window's names to codes and switches on request.</summary>
public static class LanguageManager
{
    /// <summary>Language name (in its own language) to code, in the order the language window lists them.</summary>
    public static readonly Dictionary<string, string> LocalizedLanguageNameToCode = new()
    {
        ["English"] = "en",
        ["中文"] = "zh-CN",
        ["Español"] = "es",
        ["Deutsch"] = "de",
        ["Français"] = "fr",
        ["Português"] = "pt-BR",
        ["Русский"] = "ru",
        ["日本語"] = "ja",
        ["한국어"] = "ko",
        ["Indonesia"] = "id",
    };

    /// <summary>Codes the signed-distance-field text renderer can draw.</summary>
    public static readonly IReadOnlyList<string> LanguageCodesThatSupportMeshText = ["en", "de", "fr", "es", "it", "pt-BR", "zh-CN"];

    private static int _englishIndex = -1;
    /// <summary>
    /// Records that the lookup has run, so its result is reused whatever it was, instead of being
    /// judged by the value of _englishIndex.
    /// </summary>
    private static bool _englishIndexSet;

    /// <summary>The device language as its enumeration name ("English", "ChineseSimplified", ...).</summary>
    public static Func<string> SystemLanguage { get; set; } = DeviceLanguageName;

    /// <summary>
    /// Reads and writes go straight to the package, so there is no second copy to keep in step.
    /// </summary>
    public static string CurrentLangaugeCode
    {
        get => LocalizationPackage.CurrentLanguageCode;
        set => LocalizationPackage.SetCurrentCode(value);
    }

    public static bool CurrentLanguageIsEnglish => CurrentLangaugeCode == "en";
    public static bool CurrentLanguageIsChinese => CurrentLangaugeCode == "zh-CN";
    public static bool CurrentLanguageIsNeedBold => CurrentLangaugeCode is "ja" or "ko" or "zh-CN";

    public static bool CurrentLanguageSupportsMeshText() => LanguageSupportsMeshText(CurrentLangaugeCode);

    public static bool LanguageSupportsMeshText(string code) => LanguageCodesThatSupportMeshText.Contains(code);

    public static string GetCurrentLanguageName()
    {
        var code = CurrentLangaugeCode;
        foreach (var pair in LocalizedLanguageNameToCode)
            if (pair.Value == code) return pair.Key;
        // A language missing from the table shows its code: "it" can be drawn as mesh text but has
        // no entry, so it reads "it".
        return code;
    }

    public static int GetLanguageIndex(string language) => LocalizationPackage.GetLanguageIndex(language);

    public static void Initialize()
    {
        LocalizationPackage.UpdateSources();
        // Refreshed sources may order the languages differently, so the cached English index is
        // looked up again on next use.
        _englishIndexSet = false;
        SelectStartupLanguage();
    }

    public static void SelectStartupLanguage()
    {
        var saved = LocalizationPackage.GetSavedLanguage();
        // The two Chinese enumeration names are rewritten to the package's spelling; other names
        // pass through as they are.
        var system = SystemLanguage() switch
        {
            "ChineseSimplified" => "Chinese (Simplified)",
            "ChineseTraditional" => "Chinese (Traditional)",
            var other => other,
        };
        // A saved choice comes before the device language, so a player's selection survives a
        // restart.
        if (LocalizationPackage.HasLanguage(saved))
        {
            LocalizationPackage.SetLanguageAndCode(saved, LocalizationPackage.GetLanguageCode(saved), true);
            return;
        }
        var matched = LocalizationPackage.GetSupportedLanguage(system);
        if (!string.IsNullOrEmpty(matched))
        {
            LocalizationPackage.SetLanguageAndCode(matched, LocalizationPackage.GetLanguageCode(matched), true);
            return;
        }
        LocalizationPackage.SetLanguageAndCode("English", "en", true);
    }

    /// <summary>
    /// An empty or null key gives an empty string, and a key without an English text gives the key
    /// itself, so the result is never null.
    /// </summary>
    public static string GetEnglish(string localizationKey)
    {
        if (string.IsNullOrEmpty(localizationKey)) return string.Empty;
        TrySetEnglishIndex();
        return LocalizationPackage.GetTranslation(localizationKey, _englishIndex) ?? localizationKey;
    }

    public static void PlayerSelectedNewLanguage(string chosenLanguageWithLocalizedName)
    {
        // Null and the "..." entry are not languages and leave the current one alone.
        if (chosenLanguageWithLocalizedName is null || chosenLanguageWithLocalizedName == "...") return;
        // A carriage return left in the label would make the exact dictionary lookup fail. Unknown
        // names and the language already in use then change nothing.
        var name = chosenLanguageWithLocalizedName.Replace("\r", string.Empty);
        if (LocalizedLanguageNameToCode.TryGetValue(name, out var code) && code != CurrentLangaugeCode) CurrentLangaugeCode = code;
    }

    private static void TrySetEnglishIndex()
    {
        if (_englishIndexSet) return;
        _englishIndex = LocalizationPackage.GetLanguageIndex("English");
        _englishIndexSet = true;
    }

    private static string DeviceLanguageName() => SystemLanguageOf(CultureInfo.InstalledUICulture.Name);

    /// <summary>The enumeration name of a culture ("zh-TW" -> "ChineseTraditional"); "English" for any other.</summary>
    public static string SystemLanguageOf(string cultureName)
    {
        // Chinese is matched on the full name because the region or script decides between its two
        // forms. Other cultures need only the part before the hyphen: "pt-BR" becomes "pt" and
        // gives "Portuguese".
        return cultureName switch
        {
            "zh-CN" or "zh-Hans" or "zh-SG" => "ChineseSimplified",
            "zh-TW" or "zh-HK" or "zh-Hant" => "ChineseTraditional",
            _ => cultureName.Split('-')[0].ToLowerInvariant() switch
            {
                "es" => "Spanish",
                "de" => "German",
                "fr" => "French",
                "pt" => "Portuguese",
                "ru" => "Russian",
                "ja" => "Japanese",
                "ko" => "Korean",
                "id" => "Indonesian",
                "it" => "Italian",
                _ => "English",
            },
        };
    }
}
