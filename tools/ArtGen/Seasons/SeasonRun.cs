/*
 * Turns the chosen catalogue seasons into atlases one after another, keeping their sprites in
 * memory for an optional sheet that shows them together.
 */
using ArtGen.Drawing;
using ArtGen.Packing;

namespace ArtGen.Seasons;

/// <summary>The `--travel` run: every season's atlas into the travel package source, and the season sheet.</summary>
public static class SeasonRun
{
    public const string DefaultOut = "content-src/TravelPackage";

    /// <param name="only">Season ids to make; null makes all twelve.</param>
    public static void Run(string outDir, string? sheetPath, IReadOnlyCollection<string>? only, TextWriter? log)
    {
        var seasons = SeasonCatalog.All.Where(s => only == null || only.Contains(s.Id)).ToList();
        // Ids must match exactly, and an unknown one stops the run before anything is drawn or
        // written. An empty collection, unlike null, selects no season.
        if (only != null)
            foreach (var id in only)
                if (!seasons.Exists(s => s.Id == id)) throw new ArtGenException($"No season '{id}' is made by this tool.");
        var drawn = new List<(SeasonStyle, IReadOnlyList<SpriteImage>)>();
        foreach (var season in seasons)
        {
            var plan = SeasonAtlas.Plan(season);
            var sprites = plan.Draw();
            AtlasWriter.Write(outDir, plan.Path, sprites, plan.MaxWidth, plan.PixelsPerUnit);
            drawn.Add((season, sprites));
            log?.WriteLine($"{plan.Path}: {sprites.Count} sprites");
        }
        if (sheetPath != null)
        {
            using var fonts = new FontSet();
            TravelSheet.Write(sheetPath, drawn, fonts);
            log?.WriteLine($"season sheet: {sheetPath}");
        }
        // The sheet receives these same sprite lists, so the bitmaps can be freed only after it is
        // written, not inside the loop above.
        foreach (var (_, sprites) in drawn)
            foreach (var s in sprites) s.Bitmap.Dispose();
    }
}
