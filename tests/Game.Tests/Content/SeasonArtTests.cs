/*
 * Compares the committed season atlases, each a PNG page with a JSON layout, with a hand-written
 * table of seasons and with what the generator makes now. Sizes reads the layout alone, while
 * Small also decodes the page and feeds Difference, which scores how far two shrunken faces are
 * apart. The generator tests write into a temporary folder that Dispose removes, so the committed
 * source is only read. A changed season needs its row in Seasons, its catalog entry and its
 * committed atlas to agree.
 */
using System.Text.Json;
using ArtGen;
using ArtGen.Seasons;
using SkiaSharp;

namespace Game.Tests.Content;

/// <summary>
/// The season set of the travel package source: every sprite a season's configuration names is in its atlas at the
/// size its window shows it, the festival faces tell apart at the smallest tile, the run repeats byte for byte, and
/// the twelve atlases stay small enough for the package.
/// </summary>
public sealed class SeasonArtTests : IDisposable
{
    private static readonly string _source = Path.Combine(ArtContent.RepoRoot, "content-src", "TravelPackage");
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name keeps cases from seeing
    /// each other's output.
    /// </summary>
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "seasonart-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that only read the committed atlases never create the folder, and deleting a
        // missing one would throw.
        if (Directory.Exists(_temp)) Directory.Delete(_temp, true);
    }

    /// <summary>
    /// Season id, whether its map moves, and its item names without the "item_" prefix. The order
    /// of rows and of items counts, as both are compared in sequence with the tool's catalog.
    /// </summary>
    public static TheoryData<string, bool, string[]> Seasons() => new()
    {
        { "frost_market", true, ["mittens", "cocoa_mug", "glass_star", "snow_globe"] },
        { "lantern_river", false, ["paper_lantern", "river_boat", "drum", "rocket"] },
        { "plum_hills", false, ["blossom_branch", "tea_bowl", "fan"] },
        { "spring_garden", true, ["watering_can", "tulip_pot", "birdhouse", "beehive"] },
        { "kite_meadow", false, ["box_kite", "picnic_basket", "windmill"] },
        { "tea_terraces", false, ["leaf_basket", "teapot", "straw_hat"] },
        { "coral_coast", true, ["shell", "lighthouse", "sailboat", "starfish"] },
        { "desert_stars", false, ["caravan_lamp", "telescope", "sand_rose"] },
        { "firefly_pond", false, ["firefly_jar", "lotus", "frog_lantern", "reed_flute"] },
        { "moon_festival", false, ["mooncake", "rabbit_lantern", "osmanthus"] },
        { "maple_valley", false, ["maple_leaf", "acorn", "pumpkin", "scarecrow"] },
        { "harvest_mill", false, ["wheat_sheaf", "bread_loaf", "apple_basket"] },
    };

    [Theory]
    [MemberData(nameof(Seasons))]
    public void CommittedAtlas_HoldsEverySpriteTheSeasonNames_AtItsSize(string id, bool movingMap, string[] items)
    {
        var sprites = Sizes(id);
        var face = (137, 170);
        // A null size means the sprite must exist but its size is left open. A moving map of 360
        // by 1920, stretched to a width of 720, becomes 3840 high, which is three times 1280.
        var expected = new Dictionary<string, (int W, int H)?>
        {
            // Three screens high where the map moves (drawn at half size: the map stretches it to its width).
            ["map_bg"] = movingMap ? (360, 1920) : (720, 1280),
            ["logo"] = (440, 280), ["start_bg"] = null, ["btn_deco"] = null, ["pin"] = null,
            ["deco_1"] = null, ["deco_2"] = null, ["deco_3"] = null,
            ["theme_1"] = face, ["theme_2"] = face, ["collect"] = face,
        };
        for (var i = 1; i <= 9; i++) expected["face_" + i] = face;
        foreach (var item in items) expected["item_" + item] = null;
        foreach (var (part, size) in expected)
        {
            Assert.True(sprites.TryGetValue(id + "_" + part, out var actual), $"{id}_atlas lacks {id}_{part}");
            if (size is { } s) Assert.Equal(s, actual);
        }
        // Every expected sprite has been found by now, so equal counts mean the atlas holds
        // nothing else. With four items that is 11 fixed parts, 9 faces and 4 items, 24 in all.
        Assert.Equal(expected.Count, sprites.Count);
    }

    [Fact]
    public void TheToolsSeasons_AreTheTwelveShippedOnes_WithTheirItems()
    {
        var rows = Seasons().Select(r => ((string)r[0], (bool)r[1], (string[])r[2])).ToList();
        Assert.Equal(rows.Select(r => r.Item1), SeasonCatalog.All.Select(s => s.Id));
        foreach (var (id, moving, items) in rows)
        {
            var s = SeasonCatalog.All.Single(x => x.Id == id);
            Assert.Equal(moving, s.MoveBG);
            Assert.Equal(items, s.Items);
        }
    }

    /// <summary>
    /// Taken from the tool's catalog and not from the table above, so a season added to the tool
    /// gets its faces compared without a change here.
    /// </summary>
    public static TheoryData<string> SeasonIds() => new(SeasonCatalog.All.Select(s => s.Id));

    [Theory]
    [MemberData(nameof(SeasonIds))]
    public void FestivalAndThemeFaces_DifferPairwise_AtTheSmallestTile(string id)
    {
        var names = Enumerable.Range(1, 9).Select(i => id + "_face_" + i).Concat([id + "_theme_1", id + "_theme_2", id + "_collect"]).ToList();
        var small = Small(id, names);
        // Starting b after a compares each pair once, 66 pairs for the twelve faces. The limit of
        // 0.04 is a mean difference of about 10 steps out of 255 per colour channel.
        for (var a = 0; a < names.Count; a++)
            for (var b = a + 1; b < names.Count; b++)
                Assert.True(Difference(small[a], small[b]) > 0.04f, $"{names[a]} and {names[b]} look alike at the smallest tile");
    }

    [Fact]
    public void TheTwelveAtlases_StayWellUnderThePackageBudget()
    {
        long total = 0;
        // Only the PNG pages are counted, not the JSON layouts. A missing page throws when its
        // length is read, so it cannot pass as zero bytes.
        foreach (var s in SeasonCatalog.All) total += new FileInfo(Path.Combine(_source, s.Atlas + ".png")).Length;
        Assert.True(total < 25L * 1024 * 1024, $"{total} bytes");
    }

    [Fact]
    public void TwoRuns_WriteIdenticalBytes_AndTheCommittedLayout()
    {
        var a = Path.Combine(_temp, "a");
        var b = Path.Combine(_temp, "b");
        SeasonRun.Run(a, null, ["kite_meadow"], null);
        SeasonRun.Run(b, null, ["kite_meadow"], null);
        foreach (var ext in new[] { ".png", ".json" })
            Assert.Equal(File.ReadAllBytes(Path.Combine(a, "kite_meadow_atlas" + ext)), File.ReadAllBytes(Path.Combine(b, "kite_meadow_atlas" + ext)));
        // Only the layout is held against the committed copy; the PNG is compared just between the
        // two fresh runs.
        Assert.Equal(File.ReadAllText(Path.Combine(_source, "kite_meadow_atlas.json")), File.ReadAllText(Path.Combine(a, "kite_meadow_atlas.json")));
    }

    [Fact]
    public void UnknownSeason_StopsWithItsName()
    {
        var e = Assert.Throws<ArtGenException>(() => SeasonRun.Run(_temp, null, ["ice_moon"], null));
        Assert.Contains("ice_moon", e.Message);
    }

    [Fact]
    public void ItemWithoutADrawing_StopsWithItsName()
    {
        using var bmp = new SKBitmap(100, 100);
        using var c = new SKCanvas(bmp);
        // Looking up the drawing and running it both happen inside the lambda, so the exception
        // may come from either step.
        var e = Assert.Throws<ArtGenException>(() => ItemArt.Of("kettle")(c));
        Assert.Contains("kettle", e.Message);
    }

    /// <summary>
    /// Maps each sprite name to its width and height. ToDictionary throws on a repeated name, so a
    /// duplicate in the layout fails the test as well.
    /// </summary>
    private static Dictionary<string, (int, int)> Sizes(string id)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(_source, id + "_atlas.json")));
        Assert.Equal(id + "_atlas.png", doc.RootElement.GetProperty("texture").GetString());
        return doc.RootElement.GetProperty("sprites").EnumerateArray()
            .ToDictionary(s => s.GetProperty("name").GetString()!, s => (s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32()));
    }

    // Each face cut from the committed page and shrunk to the smallest tile's size (about 0.3 of the face).
    private static List<float[]> Small(string id, List<string> names)
    {
        // The result keeps the order of the names passed in, because the caller uses one index for
        // both lists. A name missing from the layout throws at the rectangle lookup.
        using var page = SKBitmap.Decode(Path.Combine(_source, id + "_atlas.png"));
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(_source, id + "_atlas.json")));
        var rects = doc.RootElement.GetProperty("sprites").EnumerateArray().ToDictionary(s => s.GetProperty("name").GetString()!,
            s => SKRectI.Create(s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(), s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32()));
        var list = new List<float[]>();
        foreach (var name in names)
        {
            // 0.3 of a 137 by 170 face is about 41 by 51.
            using var small = new SKBitmap(41, 51);
            using (var c = new SKCanvas(small))
            {
                // Over the ivory plate, as on the board.
                c.Clear(new SKColor(0xF6, 0xEE, 0xDC));
                using var image = SKImage.FromBitmap(page);
                // The mipmaps average the source pixels while shrinking; linear filtering alone
                // would sample few of them at this scale and could skip thin lines.
                c.DrawImage(image, rects[name], SKRect.Create(0, 0, 41, 51), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
            var values = new float[41 * 51 * 3];
            for (var y = 0; y < 51; y++)
                for (var x = 0; x < 41; x++)
                {
                    var p = small.GetPixel(x, y);
                    // Three values per pixel, row by row: x 2 in row 1 starts at (41 + 2) * 3 =
                    // 129. Alpha is not stored, as the canvas was cleared to an opaque colour.
                    var i = (y * 41 + x) * 3;
                    values[i] = p.Red / 255f;
                    values[i + 1] = p.Green / 255f;
                    values[i + 2] = p.Blue / 255f;
                }
            list.Add(values);
        }
        return list;
    }

    /// <summary>
    /// Mean absolute difference per channel, from 0 for equal images to 1. Both arrays must have
    /// the same length. Where both faces show the bare plate the pixels add nothing but still count
    /// in the divisor, which lowers the score.
    /// </summary>
    private static float Difference(float[] a, float[] b)
    {
        var sum = 0f;
        for (var i = 0; i < a.Length; i++) sum += MathF.Abs(a[i] - b[i]);
        return sum / a.Length;
    }
}
