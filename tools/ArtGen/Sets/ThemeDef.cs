using ArtGen.Drawing;

namespace ArtGen.Sets;

/// <summary>
/// A tile theme the game ships (the rows of the theme table "BlockThemeConfig"): its id, atlas and look. The
/// theme-independent parts live in theme 1's atlas.
/// </summary>
public sealed record ThemeDef(int Id, string AtlasPath, TileStyle Style, bool HoldsSharedParts)
{
    public const string SharedAtlas = "Atlas/BlockTheme/BlockTheme1";

    public static readonly ThemeDef[] Shipped =
    [
        new(0, "Atlas/BlockTheme/BlockTheme0", TileStyle.JadeClassic, false),
        new(1, SharedAtlas, TileStyle.Ivory, true),
        new(2, "Atlas/BlockTheme/BlockTheme2", TileStyle.BambooGrove, false),
        new(3, "Atlas/BlockTheme/BlockTheme3", TileStyle.NightLantern, false),
    ];
}
