/*
 * Turns the plans from ArtCatalog into atlas files under the content root, then writes skeletons
 * and clips, and finally an optional contact sheet. Sprite bitmaps stay in memory from drawing
 * until the end, because the sheet is composed from them after the atlases are on disk. One
 * FontSet serves the plans and the sheet and is closed when Run returns.
 */
using ArtGen.Drawing;
using ArtGen.Packing;
using ArtGen.Sets;

namespace ArtGen;

/// <summary>Draws and writes the atlases; callable in-process (tests run it on a subset).</summary>
public static class ArtGenerator
{
    /// <summary>
    /// Holds placements but no pixels, so it stays usable after Run has disposed the bitmaps.
    /// </summary>
    public sealed record Result(string Path, IReadOnlyList<Placement> Placements);

    /// <param name="only">Atlas paths to make; null makes all of them.</param>
    public static List<Result> Run(string faceTablePath, string contentRoot, IReadOnlyCollection<string>? only = null,
        string? sheetPath = null, TextWriter? log = null)
    {
        var faces = FaceTable.Load(faceTablePath);
        using var fonts = new FontSet();
        var plans = ArtCatalog.All(faces, fonts);
        if (only != null)
        {
            // Unknown paths are rejected before anything is drawn, so a mistyped name leaves no
            // half-finished output.
            foreach (var path in only)
                if (!plans.Exists(s => s.Path == path)) throw new ArtGenException($"No atlas '{path}' is made by this tool.");
            // Filtering the catalog keeps its order, whatever order the caller listed the paths
            // in. An empty collection gives no atlases and, not being null, also skips the
            // skeletons and clips.
            plans = plans.FindAll(s => only.Contains(s.Path));
        }
        var results = new List<Result>();
        var drawn = new List<(string Path, IReadOnlyList<SpriteImage> Sprites)>();
        foreach (var plan in plans)
        {
            var sprites = plan.Draw();
            var placements = AtlasWriter.Write(contentRoot, plan.Path, sprites, plan.MaxWidth, plan.PixelsPerUnit);
            results.Add(new Result(plan.Path, placements));
            drawn.Add((plan.Path, sprites));
            log?.WriteLine($"{plan.Path}: {sprites.Count} sprites");
        }
        if (only == null)
        {
            foreach (var skeleton in EffectSkeletons.Write(contentRoot)) log?.WriteLine($"{skeleton}: skeleton");
            foreach (var skeleton in PlayScreenSkeletons.Write(contentRoot)) log?.WriteLine($"{skeleton}: skeleton");
            foreach (var skeleton in MenuSkeletons.Write(contentRoot)) log?.WriteLine($"{skeleton}: skeleton");
            foreach (var skeleton in RewardBoxSkeletons.Write(contentRoot)) log?.WriteLine($"{skeleton}: skeleton");
            foreach (var skeleton in DailySkeletons.Write(contentRoot)) log?.WriteLine($"{skeleton}: skeleton");
            foreach (var skeleton in TravelSkeletons.Write(contentRoot)) log?.WriteLine($"{skeleton}: skeleton");
            foreach (var clip in PlayScreenClips.Write(contentRoot)) log?.WriteLine($"{clip}: clip");
        }
        if (sheetPath != null)
        {
            // The travel skeletons' looks, put together from their parts, follow the atlases on the sheet.
            var travel = drawn.Find(d => d.Path == TravelMapAtlas.Path).Sprites;
            // When the travel atlas was not drawn, Find returns a default tuple whose Sprites is
            // null, and the sheet simply has no previews.
            IReadOnlyList<SpriteImage> previews = travel == null ? [] : TravelPreviews.Draw(travel);
            // Previews go into a copy of the list. Added to drawn itself, their bitmaps would be
            // disposed twice, here and in the closing loop.
            var sheet = new List<(string Path, IReadOnlyList<SpriteImage> Sprites)>(drawn);
            if (previews.Count > 0) sheet.Add((TravelPreviews.SheetTitle, previews));
            ContactSheet.Write(sheetPath, sheet, fonts);
            foreach (var s in previews) s.Bitmap.Dispose();
            log?.WriteLine($"contact sheet: {sheetPath}");
        }
        foreach (var (_, sprites) in drawn)
            foreach (var s in sprites) s.Bitmap.Dispose();
        return results;
    }
}
