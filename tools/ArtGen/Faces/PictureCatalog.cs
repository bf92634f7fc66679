/*
 * Holds the tables that tie picture faces to an emoji and a tint, and builds the atlas path of an
 * additional set. ClassicFaces looks up Suits by name and passes the pair to PictureFace, which
 * uses the tint for the disc and ring behind the emoji. Groups is addressed by position instead,
 * so inserting or reordering a row renumbers the groups after it, and reordering a row's glyphs
 * changes which picture comes first. Rows differ in length, from four glyphs in FrozenDesserts to
 * six in many others. A glyph must exist in the emoji font, or Emoji.Draw throws.
 */
using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Faces;

/// <summary>
/// Which picture each picture face shows. Classic-set picture suits are keyed by the last part of the sprite name;
/// the additional sets (face groups 1-25) take their pictures in table order from the group's list.
/// </summary>
public static class PictureCatalog
{
    /// <summary>
    /// Keys are the sprite name without its "cardface_" prefix and must match exactly, including
    /// case. The indexer form of the initialiser lets a repeated key replace the earlier entry
    /// without an error, so check for duplicates when adding one. The constellations share one tint
    /// and are told apart by glyph alone.
    /// </summary>
    public static readonly Dictionary<string, (string Glyph, SKColor Tint)> Suits = new()
    {
        ["fruit_apple"] = ("🍎", Hex(0xD94A3D)), ["fruit_pear"] = ("🍐", Hex(0x9BBF3A)), ["fruit_peach"] = ("🍑", Hex(0xF29D7E)),
        ["fruit_cherry"] = ("🍒", Hex(0xC2263A)), ["fruit_grape"] = ("🍇", Hex(0x7A4FA8)), ["fruit_melon"] = ("🍈", Hex(0x8CC56B)),
        ["animal_rat"] = ("🐀", Hex(0x8A7F76)), ["animal_ox"] = ("🐂", Hex(0x9C6B3E)), ["animal_tiger"] = ("🐅", Hex(0xE39B2D)),
        ["animal_rabbit"] = ("🐇", Hex(0xB9A9A0)), ["animal_horse"] = ("🐎", Hex(0x8E5A35)), ["animal_crane"] = ("🦢", Hex(0x5E8FB8)),
        ["constellation_aries"] = ("♈", Hex(0x8E5CC2)), ["constellation_taurus"] = ("♉", Hex(0x8E5CC2)),
        ["constellation_gemini"] = ("♊", Hex(0x8E5CC2)), ["constellation_cancer"] = ("♋", Hex(0x8E5CC2)),
        ["constellation_leo"] = ("♌", Hex(0x8E5CC2)), ["constellation_virgo"] = ("♍", Hex(0x8E5CC2)),
        ["constellation_libra"] = ("♎", Hex(0x8E5CC2)), ["constellation_scorpio"] = ("♏", Hex(0x8E5CC2)),
        ["extraflower_lotus"] = ("🪷", Hex(0xE88FB0)), ["extraflower_peony"] = ("🌺", Hex(0xE0475B)),
        ["extraflower_camellia"] = ("🌹", Hex(0xC42B3C)), ["extraflower_jasmine"] = ("💮", Hex(0xE6A0B4)),
        ["extraflower_magnolia"] = ("🌷", Hex(0xE572A0)), ["extraflower_iris"] = ("⚜", Hex(0x6B58B5)),
    };

    /// <summary>Face groups 1-25 in order: name (as in the atlas name), tint, pictures.</summary>
    public static readonly (string Name, SKColor Tint, string[] Glyphs)[] Groups =
    [
        ("Extra", Hex(0xD4A017), ["🎁", "🎈", "🎀", "🎉", "🪁", "🧧"]),
        ("Dessert", Hex(0xE98AA8), ["🍰", "🧁", "🍩", "🍪", "🍮", "🎂"]),
        ("Food", Hex(0xE0783A), ["🍔", "🍕", "🍜", "🍣", "🥟", "🌮"]),
        ("Music", Hex(0x4C6FD1), ["🎸", "🎹", "🎺", "🥁", "🎻", "🎷"]),
        ("Retro", Hex(0xB07A4A), ["📻", "📼", "🕹", "📟", "☎", "💾"]),
        ("Stationery", Hex(0x3E9BD6), ["✏", "📏", "📎", "📐", "🖍", "📒"]),
        ("Electronics", Hex(0x5A6A7E), ["📱", "💻", "📷", "🎧", "🖨", "🔋"]),
        ("Gem", Hex(0x3DB8C9), ["💎", "💍", "👑", "🔮", "📿"]),
        ("Kitchenware", Hex(0x9A8C7C), ["🍳", "🫖", "🔪", "🥄", "🥢", "🧂"]),
        ("Pet", Hex(0xD69B54), ["🐶", "🐱", "🐹", "🐠", "🦜", "🐢"]),
        ("Vegetable", Hex(0x4FA64A), ["🥕", "🥦", "🌽", "🍆", "🍅", "🥬"]),
        ("Coffee", Hex(0x7B5236), ["☕", "🫘", "🥐", "🥛", "🧇"]),
        ("FrozenDesserts", Hex(0x7CC7E8), ["🍦", "🍨", "🍧", "🧊"]),
        ("Gardening", Hex(0x6BAA3A), ["🌻", "🪴", "🌵", "🌿", "🪱"]),
        ("RockClimbing", Hex(0x9A7A5A), ["🧗", "⛰", "🪨", "🏔", "🪝"]),
        ("Sewing", Hex(0xC65E8E), ["🧵", "🧶", "🪡", "🧷", "👗", "🪢"]),
        ("Sports", Hex(0xE0573A), ["⚽", "🏀", "🎾", "🏈", "⚾", "🏐"]),
        ("TeaArt", Hex(0x6E9A5A), ["🍵", "🍡", "🎐", "🥮", "🏮"]),
        ("Travel", Hex(0x3A8FC7), ["✈", "🧳", "🗺", "🚂", "🏝", "🧭"]),
        ("Antique", Hex(0xA8793E), ["🏺", "🕰", "⚱", "🗝", "📜", "🪔"]),
        ("MakeupTools", Hex(0xD9577E), ["💄", "💅", "🪞", "💋", "🧴"]),
        ("Luxury", Hex(0xC9A227), ["👜", "💰", "🥂", "🏆", "👠", "⌚"]),
        ("Clean", Hex(0x49B3B0), ["🧹", "🧽", "🧼", "🪣", "🧺", "🫧"]),
        ("Drinks", Hex(0xE5A43A), ["🥤", "🍹", "🧃", "🍷", "🧉", "🍺"]),
        ("Hairdressing", Hex(0x8C6BC8), ["💇", "💈", "🪮", "✂", "🪒", "💆"]),
    ];

    /// <summary>
    /// Groups count from 1 here, so group 8 reads index 7 and gives
    /// "Atlas/BlockTheme/BlockThemeGem". Group 0 has no row and would throw, as would 26.
    /// </summary>
    public static string AtlasPath(int group) => "Atlas/BlockTheme/BlockTheme" + Groups[group - 1].Name;
}
