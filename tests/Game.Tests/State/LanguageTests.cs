/*
 * Exercises the language choice and term lookup against a small term table built in memory and a
 * preferences file in a temporary folder. The state under test is static, so the constructor
 * installs the table, resets the term tables and fixes the system language to English before each
 * case. A test then selects a language by code, by display name or through start-up, and reads
 * back the resulting name, code or text.
 */
using Engine.Storage;
using Game.State;
using Game.Tests.Hosting;

namespace Game.Tests.State;

public class LanguageTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lang-" + Guid.NewGuid().ToString("N"));
    private readonly GameTestHost _game = new();

    public LanguageTests()
    {
        Directory.CreateDirectory(_dir);
        // The saved choice is a preference, so a store in a folder of its own keeps one case's
        // selection from deciding the next one's start-up.
        _game.Host.SetService(new PreferencesStore(Path.Combine(_dir, PreferencesStore.FileName)));
        // The lists are parallel: position 2 is "Português", "pt-BR", "Portuguese" and the text
        // "Olá".
        LocalizationPackage.Source = static () => new LocalizationTable
        {
            mLanguages = ["English", "中文", "Português", "日本語"],
            mCodes = ["en", "zh-CN", "pt-BR", "ja"],
            mSystemNames = ["English", "Chinese (Simplified)", "Portuguese", "Japanese"],
            mTerms = new() { ["Hello"] = ["Hello", "你好", "Olá", ""] },
        };
        LocalizationPackage.Reset();
        LanguageManager.SystemLanguage = static () => "English";
    }

    public void Dispose()
    {
        // The host goes before the folder because its preferences file lives there.
        _game.Dispose();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void NameTable_ListsTheTenLanguagesInWindowOrder()
    {
        // Both comparisons are ordered, so a name and its code must sit at the same position in
        // the two lists.
        Assert.Equal(["English", "中文", "Español", "Deutsch", "Français", "Português", "Русский", "日本語", "한국어", "Indonesia"],
            LanguageManager.LocalizedLanguageNameToCode.Keys);
        Assert.Equal(["en", "zh-CN", "es", "de", "fr", "pt-BR", "ru", "ja", "ko", "id"], LanguageManager.LocalizedLanguageNameToCode.Values);
    }

    [Theory]
    [InlineData("pt-BR", "Português", false, false, true)]
    [InlineData("zh-CN", "中文", true, true, true)]
    [InlineData("ja", "日本語", false, true, false)]
    [InlineData("en", "English", false, false, true)]
    [InlineData("it", "it", false, false, true)] // outside the window's list: the code itself
    [InlineData("ru", "Русский", false, false, false)]
    public void CurrentLanguage_NameAndQuestions(string code, string name, bool chinese, bool bold, bool meshText)
    {
        LanguageManager.CurrentLangaugeCode = code;
        Assert.Equal(name, LanguageManager.GetCurrentLanguageName());
        Assert.Equal(code == "en", LanguageManager.CurrentLanguageIsEnglish);
        Assert.Equal(chinese, LanguageManager.CurrentLanguageIsChinese);
        Assert.Equal(bold, LanguageManager.CurrentLanguageIsNeedBold);
        Assert.Equal(meshText, LanguageManager.CurrentLanguageSupportsMeshText());
    }

    [Theory]
    [InlineData("Português\r", "pt-BR")]  // a trailing carriage return still selects
    [InlineData("日本\r語", "ja")]
    [InlineData("...", "en")]
    [InlineData("Klingon", "en")]
    public void PlayerSelection_SwitchesOnlyForListedNames(string chosen, string expectedCode)
    {
        // "日本\r語" has its carriage return in the middle, so trimming the ends would not be enough
        // to match. Unlisted names leave the starting "en" in place.
        LanguageManager.PlayerSelectedNewLanguage(chosen);
        Assert.Equal(expectedCode, LanguageManager.CurrentLangaugeCode);
    }

    [Fact]
    public void ChoosingTheCurrentLanguage_ChangesNothing()
    {
        LanguageManager.PlayerSelectedNewLanguage("中文");
        // With the key removed, its absence at the end shows that the second, identical choice
        // wrote nothing.
        Prefs.DeleteKey(LocalizationPackage.k_SavedLanguage);
        LanguageManager.PlayerSelectedNewLanguage("中文");
        Assert.Equal("zh-CN", LanguageManager.CurrentLangaugeCode);
        Assert.False(Prefs.HasKey(LocalizationPackage.k_SavedLanguage));
    }

    [Theory]
    [InlineData("", "ChineseSimplified", "中文", "zh-CN")] // nothing saved: the system language, Chinese mapped
    [InlineData("", "Japanese", "日本語", "ja")]
    [InlineData("Português", "ChineseSimplified", "Português", "pt-BR")] // a saved choice wins
    [InlineData("", "Swahili", "English", "en")] // no match: English
    [InlineData("Klingon", "Swahili", "English", "en")]
    public void Startup_SavedChoiceThenSystemLanguageThenEnglish(string saved, string system, string name, string code)
    {
        // An empty value here means that no key is written at all, not that an empty choice is
        // saved.
        if (saved.Length > 0) Prefs.SetString(LocalizationPackage.k_SavedLanguage, saved);
        // "ChineseSimplified" differs from the table's "Chinese (Simplified)", so it is found only
        // through a mapping.
        LanguageManager.SystemLanguage = () => system;

        LanguageManager.Initialize();

        Assert.Equal(name, LocalizationPackage.CurrentLanguage);
        Assert.Equal(code, LanguageManager.CurrentLangaugeCode);
    }

    [Theory]
    [InlineData("Hello", "Hello")]
    [InlineData("Unknown_Key", "Unknown_Key")]
    [InlineData("", "")]
    public void English_OfATermWhateverTheCurrentLanguage(string key, string expected)
    {
        LanguageManager.CurrentLangaugeCode = "zh-CN";
        // Chinese is current, so "Hello" rather than "你好" shows that the lookup ignores the
        // current language. An unknown key comes back as itself.
        Assert.Equal(expected, LanguageManager.GetEnglish(key));
        Assert.Equal(2, LanguageManager.GetLanguageIndex("Português"));
    }
}
