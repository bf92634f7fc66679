using Engine.Assets;

namespace Game.Menus;

/// <summary>Designer data: where the game's download page is, opened by the new-version notice.</summary>
public sealed class StorePageConfig
{
    public const string AssetPath = "Data/StorePageConfig";

    /// <summary>An absolute https address (anything else is refused when opened); null or empty: no page known.</summary>
    public string? mStorePageUrl;

    /// <summary>The shipped asset; null (logged once by the loader) when it is missing or unreadable.</summary>
    public static StorePageConfig? Load() => Resources.Load<StorePageConfig>(AssetPath);
}
