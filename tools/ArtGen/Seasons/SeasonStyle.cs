using SkiaSharp;

namespace ArtGen.Seasons;

/// <summary>
/// One season's look: its sky (top to horizon), land, main and second colour, the light of its sky body, the glyph
/// it is known by (theme tile, pin, collect tile, logo), the glyphs that fill its festival faces after its items,
/// and whether its map background is three screens high.
/// </summary>
public sealed record SeasonStyle(
    string Id, SKColor SkyTop, SKColor SkyLow, SKColor Land, SKColor Main, SKColor Second, SKColor Light,
    Glyph Emblem, Glyph[] FaceGlyphs, string[] Items, bool MoveBG = false, bool Night = false, LandShape Shape = LandShape.Hills)
{
    public const int FaceCount = 9;

    public string Atlas => Id + "_atlas";

    public string Sprite(string part) => Id + "_" + part;

    public string ItemSprite(string item) => Id + "_item_" + item;
}
