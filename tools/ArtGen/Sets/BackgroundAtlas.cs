/*
 * Maps a 0-based background id to its atlas path, sprite name and painted scene, giving each
 * background an atlas plan of its own.
 */
using ArtGen.Drawing;
using ArtGen.Packing;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Sets;

/// <summary>
/// Play-screen backgrounds. Background id b (0-based) is the sprite "GameBg_{b+1:00}" of "Atlas/BackGround/Background{b+1}",
/// so id 0 is "GameBg_01" of "Background1".
/// </summary>
public static class BackgroundAtlas
{
    /// <summary>
    /// The position in this array is the id, so reordering entries changes which picture an
    /// existing id shows.
    /// </summary>
    public static readonly SceneStyle[] Scenes =
    [
        new("Terrace", Hex(0x0F3B33), Hex(0x1B5C4C), Hex(0x123F36), Hex(0x0B2E27), Hex(0xE8F2D8), SceneMotif.Terraces),
        new("Garden", Hex(0x15342A), Hex(0x28553F), Hex(0x173528), Hex(0x0E251C), Hex(0xF3EBC8), SceneMotif.MoonGate),
        new("River", Hex(0x16263F), Hex(0x2A4766), Hex(0x142238), Hex(0x0E1A2C), Hex(0xCFE3F5), SceneMotif.River),
        new("Courtyard", Hex(0x3A2240), Hex(0x6B3A4A), Hex(0x2E2030), Hex(0x24172A), Hex(0xF6D9A8), SceneMotif.Eaves),
    ];

    public static string AtlasPath(int id) => $"Atlas/BackGround/Background{id + 1}";

    /// <summary>
    /// Pads to two digits, unlike the atlas path: id 9 gives "GameBg_10" but id 0 gives
    /// "GameBg_01".
    /// </summary>
    public static string SpriteName(int id) => $"GameBg_{id + 1:00}";

    public static AtlasPlan Plan(int id) =>
        new(AtlasPath(id), () => [new(SpriteName(id), ScenePainter.Draw(Scenes[id]))], 1024);
}
