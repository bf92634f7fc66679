/*
 * Checks the season list, each season's data file and, once drawn, its sprite atlas. Most tests
 * are theories run once per id in SeasonIds; they call Season, which finds the id's entry in the
 * list and follows its ConfigDataLocation to the data file. SeasonIds gives both the rows and the
 * expected order, and an id's index also sets its month, counted from December 2026. The last two
 * tests send dates through the game's season lookup instead, and the one for today reports its
 * result without asserting on it.
 */
using System.Text.Json;
using Engine.Rendering;
using Game.Core.Time;
using Game.State;
using Game.Tests.Content;
using Game.Travel;
using Xunit.Abstractions;

namespace Game.Tests.Travel;

/// <summary>The shipped seasons in content-src/TravelPackage, read with the game's own season reader.</summary>
public sealed class SeasonContentTests(ITestOutputHelper output)
{
    private static readonly string _folder = Path.Combine(ArtContent.RepoRoot, "content-src", "TravelPackage");
    /// <summary>
    /// CheckSet accepts only these prop indices in a reward box; 3 is not among them, so a box
    /// holding it fails.
    /// </summary>
    private static readonly int[] _boxProps = [0, 1, 2, 4]; // shuffle, hint, undo, highlight

    /// <summary>
    /// The order matters: Window_IsOneWholeMonth works out the month from the index, from
    /// frost_market at 0 (December 2026) to harvest_mill at 11 (November 2027). Inserting or moving
    /// an id shifts the expected month of the ids behind it.
    /// </summary>
    public static readonly string[] SeasonIds =
    [
        "frost_market", "lantern_river", "plum_hills", "spring_garden", "kite_meadow", "tea_terraces", "coral_coast",
        "desert_stars", "firefly_pond", "moon_festival", "maple_valley", "harvest_mill",
    ];

    public static TheoryData<string> Seasons => new(SeasonIds);

    /// <summary>
    /// Reads the file anew on each call, so a test that changes its objects, as data.Init may, does
    /// not affect another.
    /// </summary>
    private static TravelInfoList List()
    {
        Assert.True(TravelJson.TryRead<TravelInfoList>(File.ReadAllText(Path.Combine(_folder, "TravelInfoList.json")), out var list));
        return list!;
    }

    private static (TravelInfo Info, TravelData Data) Season(string id)
    {
        // Single throws when the id is missing or listed twice, so a duplicate entry fails here
        // before its data is read.
        var info = List().AllTravelInfos.Single(i => i.tID == id);
        Assert.True(TravelJson.TryRead<TravelData>(File.ReadAllText(Path.Combine(_folder, info.ConfigDataLocation + ".json")), out var data));
        return (info, data!);
    }

    [Fact]
    public void List_HoldsTheTwelveSeasonsInMonthOrder() => Assert.Equal(SeasonIds, List().AllTravelInfos.Select(i => i.tID));

    [Theory]
    [MemberData(nameof(Seasons))]
    public void Window_IsOneWholeMonth(string id)
    {
        var (info, _) = Season(id);
        // For spring_garden, index 3, the start is 1 March 2027 and the expected end one second
        // before 1 April, 31 March 23:59:59.
        var start = new DateTime(2026, 12, 1).AddMonths(Array.IndexOf(SeasonIds, id));
        Assert.True(DataTimeExtensions.TryParseDateTime(info.startTime, out var s));
        Assert.True(DataTimeExtensions.TryParseDateTime(info.endTime, out var e));
        Assert.Equal(start, s);
        Assert.Equal(start.AddMonths(1).AddSeconds(-1), e);
    }

    [Theory]
    [MemberData(nameof(Seasons))]
    public void Levels_ItemsAscendToTheLastLevelAndBoxesAndHardLevelsFit(string id)
    {
        var (_, data) = Season(id);
        Assert.Equal(30, data.MaxLvCount);
        CheckSet(id, 30, data.CollectionItems, data.RewardBoxItems, data.HardLevelIDs);
        Assert.Equal([(0, 24), (1, 30), (2, 36)], data.AdditionalTravelDatas.Select(d => (d.ID, d.MaxLvCount)));
        // The variants are held to the same rules as the base data, each against its own level
        // count. A missing list becomes an empty one, which then fails CheckSet's count checks
        // with a readable message instead of a null reference.
        foreach (var set in data.AdditionalTravelDatas)
            CheckSet(id + " set " + set.ID, set.MaxLvCount, set.CollectionItems ?? [], set.RewardBoxItems ?? [], set.HardLevelIDs ?? []);
    }

    /// <summary>
    /// Shared rules for the base data and its variants; the name only labels the failure messages
    /// for the ascending order.
    /// </summary>
    private static void CheckSet(string name, int levels, List<TravelCollectionItem> items, List<TourActivityRewardBoxItem> boxes, List<int> hard)
    {
        Assert.InRange(items.Count, 3, 4);
        // Each item is paired with the next one, and the strict comparison also rejects two items
        // on the same level. The count check above has already ruled out an empty list, so the
        // last item can be read below.
        Assert.True(items.Zip(items.Skip(1)).All(p => p.First.levelId < p.Second.levelId), name + ": items not ascending");
        Assert.Equal(levels, items[^1].levelId);
        Assert.InRange(boxes.Count, 3, 4);
        Assert.True(boxes.Zip(boxes.Skip(1)).All(p => p.First.mLv_ < p.Second.mLv_), name + ": boxes not ascending");
        foreach (var box in boxes)
        {
            // Unlike the items, the boxes need not reach the last level; they only have to stay
            // within the range.
            Assert.InRange(box.mLv_, 1, levels);
            Assert.NotEmpty(box.mRewardList_!);
            foreach (var prop in box.mRewardList_!)
            {
                Assert.Contains(prop.mPropIndex_, _boxProps);
                Assert.InRange(prop.mCount_, 1, 3);
            }
        }
        // Repeats in the list are tolerated: 5, 9, 9, 12 passes with three distinct levels, while
        // 5, 9, 9 fails with two.
        Assert.Equal(3, hard.Distinct().Count());
        Assert.All(hard, h => Assert.InRange(h, 5, levels));
    }

    [Theory]
    [MemberData(nameof(Seasons))]
    public void CollectIds_AreTheItemIds(string id)
    {
        var (info, data) = Season(id);
        // Init adds titles to the static localization table, so the reset sits in a finally block
        // and runs even when Init throws.
        try { data.Init(info, null); }
        finally { LocalizationPackage.Reset(); } // the titles it added go with the table
        Assert.Equal(info.CollectIds, data.CollectionItems.Select(i => i.ItemID));
        foreach (var set in data.AdditionalTravelDatas)
            Assert.Equal(info.CollectIds, set.CollectionItems!.Select(i => i.ItemID)); // a variant gives the same items
    }

    [Theory]
    [MemberData(nameof(Seasons))]
    public void Titles_OnePerLanguageOfTheTermTable(string id)
    {
        // The serializer skips public fields unless IncludeFields is set. The expected count comes
        // from the shipped term table, so a language added there fails each season until it has a
        // title for it.
        var terms = JsonSerializer.Deserialize<LocalizationTable>(
            File.ReadAllText(Path.Combine(ArtContent.ContentRoot, "Data", "Localization", "Terms.json")), new JsonSerializerOptions { IncludeFields = true })!;
        var (_, data) = Season(id);
        Assert.Equal(terms.mLanguages.Count, data.TitleLanguages!.Count);
        Assert.All(data.TitleLanguages, t => Assert.False(string.IsNullOrWhiteSpace(t)));
    }

    [Theory]
    [MemberData(nameof(Seasons))]
    public void SpriteNames_FollowTheSeasonId(string id)
    {
        var (_, data) = Season(id);
        Assert.Equal(id + "_atlas", data.AtlasLocation);
        Assert.Equal([id + "_theme_1", id + "_theme_2"], data.NormalModeTravelTiles!);
        Assert.Equal(Enumerable.Range(1, 9).Select(i => id + "_face_" + i), data.NormalModeTravelFaceTiles!);
        Assert.Equal(Enumerable.Range(1, 3).Select(i => id + "_deco_" + i), data.MapDecoImgNames);
        // Joining the names lets one assertion cover six of them and show them side by side on
        // failure; both lines must keep the same order.
        Assert.Equal(
            string.Join(",", id + "_map_bg", id + "_logo", id + "_start_bg", id + "_btn_deco", id + "_pin", id + "_collect"),
            string.Join(",", data.TravelMapBG, data.MainLogo, data.StartPanelBG, data.HomeButtonDeco, data.PinImg, data.TravelModeCollectTile));
        Assert.All(data.CollectionItems, i => Assert.StartsWith(id + "_item_", i.icon));
        Assert.Equal(id is "frost_market" or "spring_garden" or "coral_coast", data.IsMoveBG);
        // A season not named here must use FX_Default, so giving one an effect of its own needs a
        // case here too.
        var effect = id switch
        {
            "frost_market" => "FX_Snowfall",
            "plum_hills" or "spring_garden" or "kite_meadow" => "FX_Petals",
            "coral_coast" => "FX_SeaSpray",
            _ => "FX_Default",
        };
        Assert.Equal(effect, data.MainEffName);
    }

    [SeasonAtlasTheory]
    [MemberData(nameof(Seasons))]
    public void Sprites_AreAllInTheSeasonAtlas(string id)
    {
        var (_, data) = Season(id);
        var json = Path.Combine(_folder, data.AtlasLocation + ".json");
        var atlas = SpriteAtlas.Parse(File.ReadAllText(json), _folder, data.AtlasLocation!, new TextureCache(new RecordingRenderBackend()));
        Assert.NotNull(atlas);
        var names = new List<string?> { data.TravelMapBG, data.MainLogo, data.StartPanelBG, data.HomeButtonDeco, data.PinImg, data.TravelModeCollectTile };
        names.AddRange(data.NormalModeTravelTiles!);
        names.AddRange(data.NormalModeTravelFaceTiles!);
        names.AddRange(data.MapDecoImgNames);
        names.AddRange(data.CollectionItems.Select(i => i.icon));
        // The variants list their own items, whose icons could differ from the base ones, so they
        // are looked up as well.
        names.AddRange(data.AdditionalTravelDatas.SelectMany(d => d.CollectionItems!).Select(i => i.icon));
        Assert.All(names, n => Assert.True(atlas.TryGetSprite(n!, out _), id + " atlas lacks " + n));
    }

    [Fact]
    public void EveryDayFromLateDecemberToNovember_LiesInASeason()
    {
        var list = List();
        // Noon keeps each day clear of the window edges: the lookup excludes both the first and
        // the last second of a season.
        for (var day = new DateTime(2026, 12, 26, 12, 0, 0); day <= new DateTime(2027, 11, 30, 12, 0, 0); day = day.AddDays(1))
            Assert.True(TravelDataHelper.GetTravelInfoInTime(list, day) is not null, "no season at " + day.ToString("yyyy-MM-dd"));
    }

    [Fact]
    public void Today_LiesInASeasonOrIsWarned()
    {
        // The result depends on the machine's clock, so a date outside the seasons writes a
        // warning and does not fail the run.
        var today = new SystemWallClock();
        var now = TimeZoneInfo.ConvertTimeFromUtc(today.UtcNow, today.LocalZone);
        if (TravelDataHelper.GetTravelInfoInTime(List(), now) is { } season) output.WriteLine("today's season: " + season.tID);
        else output.WriteLine("WARNING: no shipped season holds today (" + now.ToString("yyyy-MM-dd") + "); a package update must bring one");
    }

    /// <summary>Skipped, saying why, until season atlases are drawn into the package source.</summary>
    private sealed class SeasonAtlasTheoryAttribute : TheoryAttribute
    {
        /// <summary>
        /// The runner reads Skip from the attribute, so the choice is made from the files on disk
        /// before a row runs; left null, the rows run.
        /// </summary>
        public SeasonAtlasTheoryAttribute()
        {
            // Once any season atlas is drawn, every season must have one: a missing atlas then fails its row.
            if (!SeasonIds.Any(id => File.Exists(Path.Combine(_folder, id + "_atlas.json"))))
                Skip = "no season atlas in content-src/TravelPackage yet: the sprite check waits for the season art";
        }
    }
}
