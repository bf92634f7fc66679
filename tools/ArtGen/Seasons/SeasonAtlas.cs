using ArtGen.Packing;
using SkiaSharp;

namespace ArtGen.Seasons;

/// <summary>
/// One season's atlas "&lt;id&gt;_atlas" in the travel package source, with every sprite its configuration names.
/// One texel per reference pixel (100 per unit, as the board's faces): the map background 720 wide, one screen
/// high, or three where the map moves (drawn at half size there: the map stretches it to its width).
/// </summary>
public static class SeasonAtlas
{
    public const int MapW = 720, MapH = 1280, StartW = 600, StartH = 360;

    public static AtlasPlan Plan(SeasonStyle s) => new(s.Atlas, () => Draw(s), 2048, 100);

    public static List<SpriteImage> Draw(SeasonStyle s)
    {
        var list = new List<SpriteImage>
        {
            new(s.Sprite("map_bg"), s.MoveBG ? SeasonScenery.Map(s, MapW / 2, MapH * 3 / 2) : SeasonScenery.Map(s, MapW, MapH)),
            new(s.Sprite("logo"), SeasonPieces.Logo(s)),
            new(s.Sprite("start_bg"), SeasonScenery.StartPanel(s, StartW, StartH)),
            new(s.Sprite("btn_deco"), SeasonPieces.ButtonDeco(s)),
            // The pin stands on its point.
            new(s.Sprite("pin"), SeasonPieces.Pin(s), Pivot: [0.5f, 0.04f]),
        };
        for (var i = 0; i < 3; i++) list.Add(new(s.Sprite("deco_" + (i + 1)), SeasonPieces.MapDecoration(s, i)));
        list.Add(new(s.Sprite("theme_1"), SeasonPieces.ThemeFace(Glyphs.Of(s.Emblem, s), s.SkyTop)));
        list.Add(new(s.Sprite("theme_2"), SeasonPieces.ThemeFace(ItemArt.Of(s.Items[1]), s.Second)));
        var faces = FaceMotifs(s);
        for (var i = 0; i < faces.Count; i++) list.Add(new(s.Sprite("face_" + (i + 1)), SeasonPieces.Face(faces[i])));
        list.Add(new(s.Sprite("collect"), SeasonPieces.CollectFace(s)));
        foreach (var item in s.Items) list.Add(new(s.ItemSprite(item), SeasonPieces.ItemIcon(item)));
        return list;
    }

    /// <summary>The nine festival faces: the season's items, then its glyphs.</summary>
    public static List<Action<SKCanvas>> FaceMotifs(SeasonStyle s)
    {
        var motifs = s.Items.Select(ItemArt.Of).ToList();
        motifs.AddRange(s.FaceGlyphs.Select(g => Glyphs.Of(g, s)));
        if (motifs.Count != SeasonStyle.FaceCount)
            throw new ArtGenException($"Season {s.Id} has {motifs.Count} festival motifs, not {SeasonStyle.FaceCount}.");
        return motifs;
    }
}
