/*
 * Holds the fixed table that the season tool draws from: each row is one SeasonStyle with its
 * colours, glyphs, item names and landscape options. SeasonRun filters the rows by id and hands
 * each one to SeasonAtlas, which turns it into a sprite atlas. The rows are plain data and are not
 * checked when the table is built. A wrong item name or motif count shows only when that season is
 * drawn, as an ArtGenException. Adding a season takes a row here and a drawing for each of its
 * items.
 */
using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Seasons;

/// <summary>The twelve shipped seasons, December 2026 to November 2027, in calendar order.</summary>
public static class SeasonCatalog
{
    /// <summary>
    /// Face glyphs and items must add up to SeasonStyle.FaceCount, so five glyphs go with four
    /// items (frost_market) and six with three (plum_hills). Item order matters: the first sits in
    /// the logo, the second on the theme_2 tile, the last on the second map decoration. The first,
    /// second, third and last glyphs have set places too. The id prefixes the sprite names and
    /// seeds the scenery through its length and first letter, so renaming a season can also move
    /// its stars and glyphs. The emblem need not be a face glyph, as MapleLeaf in maple_valley
    /// shows.
    /// </summary>
    public static readonly SeasonStyle[] All =
    [
        new("frost_market", Hex(0x1B2A4E), Hex(0x5C7BB0), Hex(0xE8F0F8), Hex(0xC8352E), Hex(0x2F7D5B), Hex(0xFFE9A8), Glyph.Snowflake,
            [Glyph.Snowflake, Glyph.Pine, Glyph.Bell, Glyph.Candle, Glyph.Gift], ["mittens", "cocoa_mug", "glass_star", "snow_globe"], MoveBG: true, Night: true),
        new("lantern_river", Hex(0x2A1842), Hex(0x8A3F5E), Hex(0x33465E), Hex(0xE0452F), Hex(0xF2B233), Hex(0xFFD27A), Glyph.Moon,
            [Glyph.Moon, Glyph.Wave, Glyph.Fish, Glyph.Cloud, Glyph.Flower], ["paper_lantern", "river_boat", "drum", "rocket"], Night: true, Shape: LandShape.Water),
        new("plum_hills", Hex(0x9FB8D8), Hex(0xF3DCE4), Hex(0x7FA27A), Hex(0xD2467A), Hex(0x6B4A3A), Hex(0xFFF4E0), Glyph.Flower,
            [Glyph.Flower, Glyph.Moon, Glyph.Cloud, Glyph.Bird, Glyph.Mountain, Glyph.Leaf], ["blossom_branch", "tea_bowl", "fan"]),
        new("spring_garden", Hex(0x7EC8F0), Hex(0xE2F4FF), Hex(0x79C25A), Hex(0xF08A3C), Hex(0x8E5CC8), Hex(0xFFF6C0), Glyph.Flower,
            [Glyph.Flower, Glyph.Butterfly, Glyph.Sprout, Glyph.Sun, Glyph.Drop], ["watering_can", "tulip_pot", "birdhouse", "beehive"], MoveBG: true),
        new("kite_meadow", Hex(0x4FA8E8), Hex(0xCDEBFF), Hex(0x8CCB50), Hex(0xE8413C), Hex(0x2F8FD8), Hex(0xFFFFFF), Glyph.Cloud,
            [Glyph.Cloud, Glyph.Sun, Glyph.Flower, Glyph.Butterfly, Glyph.Bird, Glyph.Leaf], ["box_kite", "picnic_basket", "windmill"]),
        new("tea_terraces", Hex(0x9CCFC0), Hex(0xEAF4DA), Hex(0x4F9A4A), Hex(0x3F8A3A), Hex(0xB5653A), Hex(0xFFFBE0), Glyph.Leaf,
            [Glyph.Leaf, Glyph.Drop, Glyph.Mountain, Glyph.Cloud, Glyph.Sun, Glyph.Flower], ["leaf_basket", "teapot", "straw_hat"], Shape: LandShape.Terraces),
        new("coral_coast", Hex(0x38B6E0), Hex(0xC8F0F8), Hex(0xF2DDA8), Hex(0xF0705A), Hex(0x1E8FB8), Hex(0xFFFFF0), Glyph.Wave,
            [Glyph.Wave, Glyph.Fish, Glyph.Sun, Glyph.Drop, Glyph.Cloud], ["shell", "lighthouse", "sailboat", "starfish"], MoveBG: true, Shape: LandShape.Water),
        new("desert_stars", Hex(0x161A3E), Hex(0x7A4A7A), Hex(0xD89A58), Hex(0xE8A030), Hex(0x3A58A8), Hex(0xFFF0C0), Glyph.Star,
            [Glyph.Star, Glyph.Moon, Glyph.Sun, Glyph.Mountain, Glyph.Gem, Glyph.Candle], ["caravan_lamp", "telescope", "sand_rose"], Night: true, Shape: LandShape.Dunes),
        new("firefly_pond", Hex(0x0F2A2E), Hex(0x2E5A4A), Hex(0x24483A), Hex(0xC8E85A), Hex(0xE07AA8), Hex(0xF4FF9A), Glyph.Star,
            [Glyph.Moon, Glyph.Star, Glyph.Leaf, Glyph.Drop, Glyph.Wave], ["firefly_jar", "lotus", "frog_lantern", "reed_flute"], Night: true, Shape: LandShape.Water),
        new("moon_festival", Hex(0x1E2250), Hex(0x5A4C8A), Hex(0x3A3A66), Hex(0xE8B838), Hex(0xD8483A), Hex(0xFFF2C8), Glyph.Moon,
            [Glyph.Moon, Glyph.Cloud, Glyph.Star, Glyph.Flower, Glyph.Bell, Glyph.Fish], ["mooncake", "rabbit_lantern", "osmanthus"], Night: true),
        new("maple_valley", Hex(0xF0A860), Hex(0xFCE6C0), Hex(0x9A5A30), Hex(0xD8402A), Hex(0xE89A2A), Hex(0xFFF0D0), Glyph.MapleLeaf,
            [Glyph.Mushroom, Glyph.Cloud, Glyph.Sun, Glyph.Pine, Glyph.Drop], ["maple_leaf", "acorn", "pumpkin", "scarecrow"]),
        new("harvest_mill", Hex(0xE8C070), Hex(0xFFF0C8), Hex(0xC89A40), Hex(0xC8782A), Hex(0x7A9A3A), Hex(0xFFFFE8), Glyph.Sun,
            [Glyph.Sun, Glyph.Leaf, Glyph.Cloud, Glyph.Mushroom, Glyph.Bird, Glyph.Heart], ["wheat_sheaf", "bread_loaf", "apple_basket"]),
    ];
}
