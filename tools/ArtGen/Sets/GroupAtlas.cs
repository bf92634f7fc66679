using ArtGen.Faces;
using ArtGen.Packing;

namespace ArtGen.Sets;

/// <summary>The atlas of one additional face group: its faces in table order, each a picture of the group's list.</summary>
public static class GroupAtlas
{
    public static AtlasPlan Plan(int group, IReadOnlyList<FaceRow> faces, Drawing.FontSet fonts) =>
        new(PictureCatalog.AtlasPath(group), () =>
        {
            var (name, tint, glyphs) = PictureCatalog.Groups[group - 1];
            var list = new List<SpriteImage>();
            foreach (var row in faces)
            {
                if (row.IsNewCard != group) continue;
                if (list.Count >= glyphs.Length)
                    throw new ArtGenException($"Face group {group} ({name}) has more faces than pictures ({glyphs.Length}); " +
                                              "add pictures to its list.");
                list.Add(new(row.CardFace, PictureFace.Draw(glyphs[list.Count], tint, fonts)));
            }
            return list;
        }, 1024);
}
