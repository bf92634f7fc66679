/*
 * Gathers the theme numbers and the atlas paths of the tiles in one place, with no logic of its
 * own. GroupAtlases is addressed by position: index 2 is face group 2, the dessert atlas. A new
 * group therefore goes at the end, since an insertion in the middle would shift the groups after
 * it to other pictures.
 */
namespace Game.State;

public static class BlockThemeDefine
{
    public const int Easy = 0;
    public const int Classic = 1;
    public const int Special = 100;
    /// <summary>
    /// Equals Easy by value only; renumbering Easy leaves this default pointing at 0.
    /// </summary>
    public const int DefaultBlockTheme = 0;
    public const int DefaultBackgroudTheme = 0;
    /// <summary>Theme-independent tile parts: ice, two-colour and the picture tile.</summary>
    public const string SharedAtlas = "Atlas/BlockTheme/BlockTheme1";
    /// <summary>
    /// Also entry 1 of GroupAtlases, so a new path here moves face group 1 with it.
    /// </summary>
    public const string ExtraAtlas = "Atlas/BlockTheme/BlockThemeExtra";

    /// <summary>Atlases of the face groups 1..25; group 0 follows the chosen theme.</summary>
    public static readonly string[] GroupAtlases =
    [
        "",
        ExtraAtlas,
        "Atlas/BlockTheme/BlockThemeDessert",
        "Atlas/BlockTheme/BlockThemeFood",
        "Atlas/BlockTheme/BlockThemeMusic",
        "Atlas/BlockTheme/BlockThemeRetro",
        "Atlas/BlockTheme/BlockThemeStationery",
        "Atlas/BlockTheme/BlockThemeElectronics",
        "Atlas/BlockTheme/BlockThemeGem",
        "Atlas/BlockTheme/BlockThemeKitchenware",
        "Atlas/BlockTheme/BlockThemePet",
        "Atlas/BlockTheme/BlockThemeVegetable",
        "Atlas/BlockTheme/BlockThemeCoffee",
        "Atlas/BlockTheme/BlockThemeFrozenDesserts",
        "Atlas/BlockTheme/BlockThemeGardening",
        "Atlas/BlockTheme/BlockThemeRockClimbing",
        "Atlas/BlockTheme/BlockThemeSewing",
        "Atlas/BlockTheme/BlockThemeSports",
        "Atlas/BlockTheme/BlockThemeTeaArt",
        "Atlas/BlockTheme/BlockThemeTravel",
        "Atlas/BlockTheme/BlockThemeAntique",
        "Atlas/BlockTheme/BlockThemeMakeupTools",
        "Atlas/BlockTheme/BlockThemeLuxury",
        "Atlas/BlockTheme/BlockThemeClean",
        "Atlas/BlockTheme/BlockThemeDrinks",
        "Atlas/BlockTheme/BlockThemeHairdressing",
    ];
}
