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
        for (var id = 0; id < BackgroundAtlas.Scenes.Length; id++) list.Add(BackgroundAtlas.Spec(id));
        for (var i = 0; i < MaterialAtlas.Materials.Length; i++) list.Add(MaterialAtlas.Spec(i));
        for (var i = 0; i < CardBackAtlas.Backs.Length; i++) list.Add(CardBackAtlas.BackSpec(i));
        foreach (var id in CardBackAtlas.Patterns) list.Add(CardBackAtlas.PatternSpec(id));
        list.Add(PropsAtlas.Spec(fonts));
        list.Add(ThemeIconAtlas.Spec(fonts));
        list.Add(UiAtlas.GamePlay(fonts));
        list.Add(UiAtlas.Digits(fonts));
        return list;
    }
}
