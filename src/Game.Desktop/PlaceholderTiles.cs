using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Rendering;

namespace Game.Desktop;

/// <summary>
/// A few real tiles from the board atlases: a row of four and one tile a layer above them. Tile parts are drawn
/// with their face plate at (10, 10) of a 171 x 210 sprite; faces are 137 x 170 and lie on the plate.
/// </summary>
internal sealed class PlaceholderTiles
{
    private const string ThemeAtlas = "Atlas/BlockTheme/BlockTheme0";
    private const float PartMargin = 10, FaceW = 137, FaceH = 170, LayerX = 14, LayerY = 20;

    private static readonly string[] RowFaces = ["cardface_dots_5", "cardface_bamboo_1", "cardface_character_8", "cardface_dragon_red"];
    private const string TopFace = "cardface_wind_east";

    private readonly SpriteAtlas? _atlas;
    private readonly Sprite? _front, _shadow, _top;
    private readonly Sprite?[] _faces = new Sprite?[RowFaces.Length];

    public PlaceholderTiles()
    {
        // A missing atlas is logged once by the resource system, which also owns the loaded one; the page then
        // shows its drawn stand-in tile.
        _atlas = Resources.Load<SpriteAtlas>(ThemeAtlas);
        if (_atlas == null) return;
        _front = _atlas.GetSprite("block_front");
        _shadow = _atlas.GetSprite("block_shadow");
        _top = _atlas.GetSprite(TopFace);
        for (var i = 0; i < RowFaces.Length; i++) _faces[i] = _atlas.GetSprite(RowFaces[i]);
    }

    public bool IsLoaded => _atlas != null && _front != null;

    /// <summary>Draws the tiles with the row's top-left face corner at <paramref name="origin"/>, at <paramref name="scale"/>.</summary>
    public void Render(IRenderBackend b, Vector2 origin, float scale)
    {
        for (var i = 0; i < _faces.Length; i++) Part(b, _shadow, origin.X + i * FaceW * scale, origin.Y, scale);
        for (var i = 0; i < _faces.Length; i++) Tile(b, _faces[i], origin.X + i * FaceW * scale, origin.Y, scale);
        // One layer up sits one layer step left and up, across the middle two tiles.
        var topX = origin.X + (1.5f * FaceW - LayerX) * scale;
        var topY = origin.Y - LayerY * scale;
        Part(b, _shadow, topX, topY, scale);
        Tile(b, _top, topX, topY, scale);
    }

    private void Tile(IRenderBackend b, Sprite? face, float x, float y, float scale)
    {
        Part(b, _front, x, y, scale);
        Draw2D.Sprite(b, face, new RectF(x, y, FaceW * scale, FaceH * scale), Color.White);
    }

    private static void Part(IRenderBackend b, Sprite? part, float faceX, float faceY, float scale)
    {
        if (part == null) return;
        Draw2D.Sprite(b, part, new RectF(faceX - PartMargin * scale, faceY - PartMargin * scale, part.Width * scale, part.Height * scale), Color.White);
    }
}
