using ArtGen.Drawing;
using ArtGen.Faces;
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Sets;

/// <summary>
/// A tile theme's atlas: "block_front", "block_back", "block_shadow", "block_hint", "block_side_shade", every face of
/// group 0 in table order, and in the shared atlas the ice, two-colour and picture-tile parts as well, in the default
/// theme's the card-back styles (<see cref="CardBackAtlas"/>). The side shade lies in every theme's atlas, not the
/// common one, so a board of face-up tiles draws from one texture.
/// </summary>
public static class ThemeAtlas
{
    public static readonly string[] ThemeParts = ["block_front", "block_back", "block_shadow", "block_hint", "block_side_shade"];

    public static readonly string[] SharedParts =
    [
        "block_front_ice", "block_back_ice", "block_shadow_ice",
        "block_front_c1", "block_front_c2", "block_back_c1", "block_back_c2", "cardface_pic_tile",
    ];

    public static AtlasPlan Plan(ThemeDef theme, IReadOnlyList<FaceRow> faces, FontSet fonts) => new(theme.AtlasPath, () =>
    {
        var pivot = TileGeometry.PartPivot;
        var s = theme.Style;
        var list = new List<SpriteImage>
        {
            new("block_front", TilePainter.Front(s), pivot),
            new("block_back", TilePainter.Back(s), pivot),
            new("block_shadow", TilePainter.Shadow(new SKColor(0, 0, 0, 175)), pivot),
            new("block_hint", TilePainter.Hint(TileHighlight.HintGlow, TileHighlight.HintLine), pivot),
            new("block_side_shade", TilePainter.SideShade(), pivot),
        };
        if (theme.HoldsSharedParts)
        {
            list.Add(new("block_front_ice", TilePainter.IceFront(), pivot));
            list.Add(new("block_back_ice", TilePainter.Back(TileStyle.Ice), pivot));
            list.Add(new("block_shadow_ice", TilePainter.Shadow(new SKColor(20, 80, 120, 180)), pivot));
            list.Add(new("block_front_c1", TilePainter.Front(TileStyle.TwoColour1), pivot));
            list.Add(new("block_front_c2", TilePainter.Front(TileStyle.TwoColour2), pivot));
            list.Add(new("block_back_c1", TilePainter.Back(TileStyle.TwoColour1), pivot));
            list.Add(new("block_back_c2", TilePainter.Back(TileStyle.TwoColour2), pivot));
            list.Add(new("cardface_pic_tile", TilePainter.Front(TileStyle.Picture), pivot));
        }
        if (theme.Id == CardBackAtlas.ThemeId) list.AddRange(CardBackAtlas.Sprites());
        foreach (var row in faces)
            if (row.IsNewCard == 0) list.Add(new(row.CardFace, ClassicFaces.Draw(row.CardFace, s, fonts)));
        return list;
    });
}
