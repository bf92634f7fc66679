using System.Globalization;
using Game.State;

namespace Game.Desktop;

/// <summary>The system language the game starts in: the POSIX locale variables, else the installed culture.</summary>
public static class SystemLocale
{
    /// <summary>The culture the locale variables name ("zh_CN.UTF-8" -> "zh-CN"); empty for C or POSIX; null when none is set.</summary>
    public static string? CultureName(Func<string, string?> environment)
    {
        foreach (var name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = environment(name);
            if (string.IsNullOrEmpty(value)) continue;
            var end = value.IndexOfAny(['.', '@']);
            var locale = end < 0 ? value : value[..end];
            return locale is "C" or "POSIX" ? string.Empty : locale.Replace('_', '-');
        }
        return null;
    }

    /// <summary>The game reads its system language from <paramref name="environment"/>.</summary>
    public static void Use(Func<string, string?> environment) =>
        LanguageManager.SystemLanguage = () => LanguageManager.SystemLanguageOf(CultureName(environment) ?? CultureInfo.InstalledUICulture.Name);
}
