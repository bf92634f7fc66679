/*
 * Turns a table of tile materials into atlas plans, one for each row. Plan looks up a row by its
 * position, takes the atlas path from the row's id, and returns a plan whose lambda paints the
 * tile front, the tile back and the background when it is run. The tile style drives the first two
 * pictures and the scene style the third.
 */
using ArtGen.Drawing;
using ArtGen.Packing;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Sets;

/// <summary>
/// Tile materials (the material rows of "GlobalGameConfig"): "Atlas/BlockMaterial/Material{id}" with the tile front
/// "material_front", the face-down tile "material_back" and the play-screen background "material_bg".
/// </summary>
public static class MaterialAtlas
{
    /// <summary>
    /// Every material's atlas uses these same three names, so only the atlas path tells one
    /// material's sprites from another's.
    /// </summary>
    public const string Front = "material_front", Back = "material_back", Background = "material_bg";

    /// <summary>
    /// Each tile style is a copy of JadeClassic with the listed values replaced. Whatever is not
    /// listed carries over, so a change to JadeClassic can reach all four materials.
    /// </summary>
    public static readonly (int Id, TileStyle Tile, SceneStyle Scene)[] Materials =
    [
        (1, TileStyle.JadeClassic with
            {
                Name = "Gold", FaceTop = Hex(0xFFF8E0), FaceBottom = Hex(0xF3DD96), FaceEdge = Hex(0xB08A2E),
                BodyUpper = Hex(0xF6E3A6), BodyLower = Hex(0xC9962A), BackTop = Hex(0xE3B848), BackBottom = Hex(0xB8871E),
            },
            new("Gold", Hex(0x2E2210), Hex(0x5A4217), Hex(0x2A1E0C), Hex(0x1E1508), Hex(0xFFE6A0), SceneMotif.Terraces)),
        (2, TileStyle.JadeClassic with
            {
                Name = "Jade", FaceTop = Hex(0xEEF9F1), FaceBottom = Hex(0xCBE9D5), FaceEdge = Hex(0x6FA486),
                BodyUpper = Hex(0xD7EFDF), BodyLower = Hex(0x2E8B62), BackTop = Hex(0x48A77B), BackBottom = Hex(0x26744F),
            },
            new("Jade", Hex(0x0C2E22), Hex(0x1C5A42), Hex(0x0E3024), Hex(0x08221A), Hex(0xDDF5E6), SceneMotif.MoonGate)),
        (3, TileStyle.JadeClassic with
            {
                Name = "Porcelain", FaceTop = Hex(0xFFFFFF), FaceBottom = Hex(0xE4EDF8), FaceEdge = Hex(0x7F96BC),
                BodyUpper = Hex(0xEEF3FA), BodyLower = Hex(0x2F5FA8), BackTop = Hex(0x3F72BF), BackBottom = Hex(0x244C8C),
            },
            new("Porcelain", Hex(0x101E3A), Hex(0x22406E), Hex(0x111D36), Hex(0x0A1428), Hex(0xDDE9FF), SceneMotif.River)),
        (4, TileStyle.JadeClassic with
            {
                Name = "Rosewood", FaceTop = Hex(0xFFF3E8), FaceBottom = Hex(0xF1D6C2), FaceEdge = Hex(0x9A5E44),
                BodyUpper = Hex(0xF3DCCB), BodyLower = Hex(0x7A3325), BackTop = Hex(0x9A4535), BackBottom = Hex(0x6B2A1E),
            },
            new("Rosewood", Hex(0x2C1414), Hex(0x5A2A24), Hex(0x281212), Hex(0x1C0C0C), Hex(0xFFF4D6), SceneMotif.Eaves)),
    ];

    public static string AtlasPath(int id) => $"Atlas/BlockMaterial/Material{id}";

    /// <summary>
    /// Takes a position in Materials, not an id: Plan(0) gives "Atlas/BlockMaterial/Material1". A
    /// position outside the table throws here, before any painting starts.
    /// </summary>
    public static AtlasPlan Plan(int index)
    {
        var (id, tile, scene) = Materials[index];
        return new(AtlasPath(id), () =>
        [
            new(Front, TilePainter.Front(tile), TileGeometry.PartPivot),
            new(Back, TilePainter.Back(tile), TileGeometry.PartPivot),
            new(Background, ScenePainter.Draw(scene)),
        ], 1024);
    }
}
