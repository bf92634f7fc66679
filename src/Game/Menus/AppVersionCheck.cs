using System.Globalization;

namespace Game.Menus;

/// <summary>Whether the app is older than the newest version the remote configuration names.</summary>
public static class AppVersionCheck
{
    /// <summary>
    /// Compares dot-separated whole numbers part by part and stops at the first difference: only a smaller app part
    /// means older (2.0.5 is not older than 1.9.9). Versions of different part counts, or empty ones, never are;
    /// a part that is not a whole number on either side is skipped.
    /// </summary>
    public static bool IsOlder(string? appVersion, string? remoteVersion)
    {
        if (string.IsNullOrEmpty(appVersion) || string.IsNullOrEmpty(remoteVersion)) return false;
        var app = appVersion.Split('.');
        var remote = remoteVersion.Split('.');
        if (app.Length != remote.Length) return false;
        for (var i = 0; i < app.Length; i++)
        {
            if (!int.TryParse(app[i], NumberStyles.None, CultureInfo.InvariantCulture, out var a)) continue;
            if (!int.TryParse(remote[i], NumberStyles.None, CultureInfo.InvariantCulture, out var r)) continue;
            if (a != r) return a < r;
        }
        return false;
    }
}
