namespace ArtGen.Seasons;

/// <summary>The small motifs the seasons share: on festival faces, scattered over the maps, on pins and logos.</summary>
public enum Glyph
{
    Snowflake, Pine, Bell, Candle, Gift, Moon, Wave, Fish, Cloud, Flower, Bird, Mountain, Leaf, Butterfly, Sprout, Sun,
    Drop, Star, Gem, Mushroom, Heart, MapleLeaf,
}
