using Engine;
using Game.Core.Log;
using Game.State;

namespace Game.Menus;

/// <summary>
/// The web pages the settings window opens in the browser: the players' group, the terms of service and the
/// privacy policy. The addresses ship as "Data/OptionLinks"; a page without one opens nothing and logs once.
/// </summary>
public sealed class OptionLinks
{
    public const string AssetPath = GameManager.AssetFolder + "OptionLinks";

    private static readonly HashSet<string> _reported = new();

    // Null or empty: that page has no address here.
    public string? mGroupPageUrl;
    public string? mTermsOfServiceUrl;
    public string? mPrivacyPolicyUrl;

    /// <summary>Hands an address to the system; tests put a recorder here.</summary>
    public static Action<string> OpenUrl { get; set; } = Application.OpenURL;

    /// <summary>The shipped addresses; none set when the asset is missing or bad (the loader logs it).</summary>
    public static OptionLinks Load() => ResourceManager.Load<OptionLinks>(AssetPath, null) ?? new OptionLinks();

    /// <summary>Opens <paramref name="url"/>; an empty one is logged once per page.</summary>
    public static void Open(string? url, string page)
    {
        if (!string.IsNullOrWhiteSpace(url))
        {
            OpenUrl(url);
            return;
        }
        lock (_reported)
            if (!_reported.Add(page)) return;
        ILog.Warning(string.Format("no address for the {0} page; nothing opened", page), nameof(UI_OptionNew));
    }

    /// <summary>Tests: a new run reports missing addresses again.</summary>
    internal static void ResetForTests()
    {
        lock (_reported) _reported.Clear();
        OpenUrl = Application.OpenURL;
    }
}
