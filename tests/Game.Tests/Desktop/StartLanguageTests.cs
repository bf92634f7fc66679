/*
 * Checks how the start-up language is chosen: a full start with a given locale and saved name, and
 * the lookup of the locale variables alone. Both replace the environment with a function, so the
 * machine's own locale has no effect.
 */
using Engine.Storage;
using Game.Desktop;
using Game.State;
using Game.Tests.BoardView;

namespace Game.Tests.Desktop;

/// <summary>The start path chooses the language from the saved choice and the locale variables (headless).</summary>
public sealed class StartLanguageTests
{
    [Theory]
    [InlineData("zh_CN.UTF-8", null, "zh-CN")]
    [InlineData("zh_TW.UTF-8", null, "en")] // traditional Chinese is not shipped
    [InlineData("zh_HK", null, "en")]
    [InlineData("ja_JP.UTF-8", null, "ja")]
    [InlineData("de_DE@euro", null, "de")]
    [InlineData("xx_YY.UTF-8", null, "en")]
    [InlineData("C.UTF-8", null, "en")]
    [InlineData(null, null, "en")]
    [InlineData("zh_CN.UTF-8", "Deutsch", "de")] // the saved choice wins
    [InlineData("ja_JP.UTF-8", "中文", "zh-CN")]
    [InlineData(null, "日本語", "ja")]
    [InlineData("de_DE", "Klingon", "de")] // an unknown saved name gives way to the locale
    public void StartPage_ChoosesSavedThenSystemThenEnglish(string? lang, string? saved, string code)
    {
        using var f = new PlayScreenFixture(beforeStart: () =>
        {
            // The locale and the saved name must be in place before the start page runs, because
            // it chooses then. Variables other than LANG read as unset.
            SystemLocale.Use(name => name == "LANG" ? lang : null);
            if (saved is not null) Prefs.SetString(LocalizationPackage.k_SavedLanguage, saved);
        });

        Assert.Equal(code, LanguageManager.CurrentLangaugeCode);
    }

    /// <summary>
    /// The order is LC_ALL, LC_MESSAGES, LANG. An empty value counts as unset, but POSIX ends the
    /// search with an empty culture instead of falling through to ja_JP; null comes back only when
    /// none is set.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "de_DE.UTF-8", "ja_JP", "fr-FR")]
    [InlineData(null, "de_DE.UTF-8", "ja_JP", "de-DE")]
    [InlineData("", "", "zh_CN.GB2312", "zh-CN")]
    [InlineData("POSIX", null, "ja_JP", "")]
    [InlineData(null, null, null, null)]
    public void LocaleVariables_FirstSetOneNamesTheCulture(string? all, string? messages, string? lang, string? culture)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(culture, SystemLocale.CultureName(name => env.GetValueOrDefault(name)));
    }
}
