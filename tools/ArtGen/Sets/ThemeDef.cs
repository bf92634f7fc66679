using ArtGen.Drawing;

namespace ArtGen.Sets;

/// <summary>A tile theme the game ships: its id, atlas and look. The shared parts go with the atlas that holds them.</summary>
public sealed record ThemeDef(int Id, string AtlasPath, TileStyle Style, bool HoldsSharedParts)
{
    public const string SharedAtlas = "Atlas/BlockTheme/BlockTheme1";

    public static readonly ThemeDef[] Shipped =
    [
        new(0, "Atlas/BlockTheme/BlockTheme0", TileStyle.Easy, false),
        new(1, SharedAtlas, TileStyle.Classic, true),
    ];
}
