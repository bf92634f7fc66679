using ArtGen.Drawing;
using ArtGen.Packing;
using ArtGen.Sets;

namespace ArtGen;

/// <summary>Every atlas the tool makes, in the order it makes them.</summary>
public static class ArtCatalog
{
    public static List<AtlasSpec> All(IReadOnlyList<FaceRow> faces, FontSet fonts)
    {
        var list = new List<AtlasSpec>();
        foreach (var theme in ThemeDef.Shipped) list.Add(ThemeAtlas.Spec(theme, faces, fonts));
        for (var g = 1; g <= FaceTable.GroupCount; g++) list.Add(GroupAtlas.Spec(g, faces, fonts));
        list.Add(CommonAtlas.Spec(fonts));
        for (var n = 0; n < BackgroundAtlas.Count; n++) list.Add(BackgroundAtlas.Spec(n));
        list.Add(UiAtlas.GamePlay(fonts));
        list.Add(UiAtlas.Digits(fonts));
        return list;
    }
}
