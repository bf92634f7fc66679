/*
 * Checks which card back, front and pattern a strategy shows at a given level. A schedule such as
 * "5_2,6_1;LoopList" shows style 5 for two levels, then style 6 for one, and starts over. Tests
 * write a strategy row as JSON, create the strategy through its factory and read the sprite name,
 * which the constructor's sprite source composes as "atlas/sprite". The position in a schedule
 * lives in the shared store, not in the strategy object, so the order in which levels are drawn
 * matters.
 */
using Engine.Rendering;
using Game.Board.Model;
using Game.Levels;
using Game.State;
using Game.Strategies;

namespace Game.Tests.Strategies;

/// <summary>Card-back and pattern schedules, the base pictures they fall back to, and the appearance lookups.</summary>
public class BackScheduleTests : IDisposable
{
    private readonly StrategyFixture _f = new();
    private readonly ThemeManager _themes;

    public BackScheduleTests()
    {
        ThemeManager.TableSource = static () => new Dictionary<int, BlockThemeConfig>
        {
            [0] = new() { ID = 0, Name = "easy", Atlas = "Theme0" },
            [1] = new() { ID = 1, Name = "classic", Atlas = "Theme1" },
        };
        var config = new GlobalGameConfig();
        config.BlockMaterialConfig.Materials.Add(new BlockMaterialData { ID = 3, AtlasName = "Mat3", BlockBackSprite = "mb" });
        foreach (var id in new[] { 5, 6, 7 })
            config.BlockBackConfig.Backs.Add(new BlockBackData { ID = id, AtlasName = "Back" + id, FrontSprite = "f", BackSprite = "b" });
        config.BlockBackConfig.Patterns.Add(new BlockBackPatternData { ID = 9, AtlasName = "Pat9", FrontSprite = "p" });
        // Built on the fixture's own store and strategy manager, so a theme choice or schedule
        // position written by a test is seen by both sides.
        _themes = ThemeManager.Create(_f.Store, _f.Strategies, config);
        _themes.SpriteSource = static (atlas, sprite) => new Sprite(null!, default, atlas + "/" + sprite);
        _themes.Init();
        // The factory receives only an id and the store, so the manager under test is published
        // here for code that looks it up globally.
        GameModuleManager.Instance!.ThemeManager = _themes;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Writes a one-row table with id 2 and creates that row's strategy. param is the back schedule
    /// and param2 the pattern schedule; both go into the JSON unescaped, so keep quotes out of
    /// them. The store is kept between calls, so a second Make continues the first one's position.
    /// </summary>
    private IBlockBackStrategy Make(string param, string param2 = "", int startLevel = 1)
    {
        _f.GroupTable("BlockBackStrategy",
            $"{{\"2\":{{\"ID\":2,\"StrategyId\":1,\"StartLevel\":{startLevel},\"Params\":\"{param}\",\"Params2\":\"{param2}\"}}}}");
        return BlockBackStrategyFactory.Create(2, _f.Store);
    }

    /// <summary>
    /// A one-tile board. resumed marks a game that is continued, for which the schedule is not
    /// applied.
    /// </summary>
    private static LevelPlayData Level(int level, bool resumed = false) =>
        new() { Level = level, GameMode = GameMode.Normal, BlockDataList = new() { new BlockData { CardId = 1 } }, IsContinue = resumed };

    /// <summary>
    /// Name of the back for the given tile, or for the board's only tile when none is given. Null
    /// means that no sprite was found.
    /// </summary>
    private static string? Back(IBlockBackStrategy s, LevelPlayData data, BlockData? tile = null) =>
        s.GetCardBackSprite(data, tile ?? data.BlockDataList![0], ThemeManager.DefaultBlockTheme)?.Name;

    /// <summary>
    /// Draws the levels from first to last, both included. The list is built at once and in rising
    /// order, because each draw can move the stored schedule position.
    /// </summary>
    private List<string?> Backs(IBlockBackStrategy s, int from, int to) =>
        Enumerable.Range(from, to - from + 1).Select(l => Back(s, Level(l))).ToList();

    /// <summary>
    /// In row two style 5 covers levels 1 and 2 and style 6 level 3, then the loop restarts at 4.
    /// Row three has one entry, so a random draw has nothing else to pick and repeats it.
    /// </summary>
    [Theory]
    [InlineData("5_1,6_1,7_1;LoopList", "Back5/b,Back6/b,Back7/b,Back5/b,Back6/b,Back7/b")]
    [InlineData("5_2,6_1;LoopList", "Back5/b,Back5/b,Back6/b,Back5/b,Back5/b,Back6/b")]
    [InlineData("6_2;RandomList", "Back6/b,Back6/b,Back6/b,Back6/b,Back6/b,Back6/b")]
    public void BackSchedule_EachEntryCoversItsLevels_StartingWithTheFirstEntry(string param, string expected)
    {
        Assert.Equal(expected, string.Join(",", Backs(Make(param), 1, 6)));
    }

    [Fact]
    public void BackSchedule_RandomList_NeverRepeatsAnEntryOnTheNextSpan()
    {
        // Each entry lasts one level, so neighbouring levels are neighbouring spans. Sixty levels
        // give 59 pairs, enough to expose a draw that merely tends to differ.
        var backs = Backs(Make("5_1,6_1,7_1;RandomList"), 1, 60);
        for (var i = 1; i < backs.Count; i++) Assert.NotEqual(backs[i - 1], backs[i]);
    }

    [Fact]
    public void BackSchedule_FollowsTheDrawnLevel_NotTheStoredLevelRaisedByTheWin()
    {
        var strategy = Make("5_1,6_1;LoopList");
        var level3 = Level(3);
        // Level 3 is the first level drawn, so it gets the first entry even though levels 1 and 2
        // were never shown.
        Assert.Equal("Back5/b", Back(strategy, level3));
        // The win raises the stored level before the level-complete screen redraws the board.
        _f.Store.GamePlayData.Level = 4;
        Assert.Equal("Back5/b", Back(strategy, level3));
        Assert.Equal("Back5/f", strategy.GetCardFrontSprite(level3, ThemeManager.DefaultBlockTheme)?.Name);
        // Drawing level 4 itself is what moves the schedule on to the second entry.
        Assert.Equal("Back6/b", Back(strategy, Level(4)));
    }

    [Fact]
    public void BackSchedule_ContinuesAcrossANewObject_AndClampsAfterAShortenedSchedule()
    {
        Assert.Equal(["Back5/b", "Back6/b", "Back7/b"], Backs(Make("5_1,6_1,7_1;LoopList"), 1, 3));
        // The index counts from zero, so 2 is the third entry, style 7.
        Assert.Equal(2, _f.Store.StrategyStoreData.LastBlockBack1Index);
        // Mid-span of entry 2, but the schedule now has two entries: its last one serves.
        _f.Store.GamePlayData.NextBlockBackLevel = 5;
        // Level 4 lies before the stored change at 5, so the schedule does not advance. The stored
        // index 2 is past the new last index 1 and is lowered to it, which gives style 6.
        Assert.Equal("Back6/b", Back(Make("5_3,6_3;LoopList"), Level(4)));
        Assert.Equal(1, _f.Store.StrategyStoreData.LastBlockBack1Index);
    }

    [Fact]
    public void PatternSchedule_RunsOnItsOwnEntries()
    {
        var strategy = Make("5_1,6_1;LoopList", "9_2,8_1;LoopList");
        // Style 9 covers levels 1 and 2, the missing style 8 covers 3, and the loop returns to 9
        // at level 4. The back schedule in the same row has a different rhythm and does not
        // disturb it.
        var patterns = Enumerable.Range(1, 4).Select(l => strategy.GetCardPatternSprite(Level(l))?.Name).ToList();
        Assert.Equal(["Pat9/p", "Pat9/p", null, "Pat9/p"], patterns); // style 8 has no row: no picture
        // An empty Params2 means no pattern at all.
        Assert.Null(Make("5_1;LoopList").GetCardPatternSprite(Level(1)));
    }

    [Fact]
    public void ChosenThemeResumedGameOrEarlyLevel_ShowTheBasePictures()
    {
        var strategy = Make("5_1;LoopList", "9_1;LoopList", startLevel: 3);
        // Level 2 is below the start level of 3. The next two lines draw the same level 3, and
        // only the resumed flag separates them.
        Assert.Equal("Theme0/block_back", Back(strategy, Level(2)));
        Assert.Equal("Theme0/block_back", Back(strategy, Level(3, resumed: true)));
        Assert.Equal("Back5/b", Back(strategy, Level(3)));
        _f.Store.ThemeData.BlockId = 0; // chosen explicitly, even the default theme
        Assert.Equal("Theme0/block_back", Back(strategy, Level(3)));
        Assert.Equal("Theme0/block_front", strategy.GetCardFrontSprite(Level(3), 0)?.Name);
        Assert.Null(strategy.GetCardPatternSprite(Level(3)));
    }

    /// <summary>
    /// The schedule would give Back5/b for a plain tile, so each other result shows that the tile's
    /// own property came first. A material without a row goes to the theme's back, not to the
    /// schedule's.
    /// </summary>
    [Fact]
    public void IceTwoColourAndMaterialTiles_KeepTheirOwnBacks()
    {
        var strategy = Make("5_1;LoopList");
        var data = Level(1);
        Assert.EndsWith("/block_back_ice", Back(strategy, data, new BlockData { IsIceCard = true }));
        Assert.EndsWith("block_back_c2", Back(strategy, data, new BlockData { BackIndex = 2 }));
        Assert.Equal("Mat3/mb", Back(strategy, data, new BlockData { MaterialId = 3 }));
        Assert.Equal("Theme0/block_back", Back(strategy, data, new BlockData { MaterialId = 4 })); // no such material
    }

    [Fact]
    public void NoStrategyOrTheDefaultRow_KeepTheThemesPictures()
    {
        var (_, front) = _themes.GetStrategyCardSprite(Level(1), 0, 1001);
        Assert.Equal("Theme0/block_front", front?.Name);

        // There is no row 42. The factory then answers the base class itself, which IsType checks
        // exactly, and the theme's front stays.
        _f.Strategies.BlockBackStrategy = BlockBackStrategyFactory.Create(42, _f.Store);
        Assert.IsType<BlockBackStrategy>(_f.Strategies.BlockBackStrategy);
        Assert.Equal("Theme0/block_front", _themes.GetStrategyCardSprite(Level(1), 0, 1001).Item2?.Name);
        Assert.Null(_f.Strategies.BlockBackStrategy.GetCardPatternSprite(Level(1)));
    }

    [Fact]
    public void Lookups_CacheMisses_SoARowAddedLaterIsNotSeen()
    {
        var backs = new BlockBackConfig();
        // This first miss is remembered, so the row added next stays invisible to this object.
        // Rows must be complete before the first lookup.
        Assert.Null(backs.GetBlockBackData(4));
        backs.Backs.Add(new BlockBackData { ID = 4 });
        Assert.Null(backs.GetBlockBackData(4));
        backs.Patterns.Add(new BlockBackPatternData { ID = 1 });
        Assert.Same(backs.Patterns[0], backs.GetBlockBackPatternData(1));
        // Hits are remembered too: the pattern found above is still answered once the list is
        // empty.
        backs.Patterns.Clear();
        Assert.NotNull(backs.GetBlockBackPatternData(1));

        var materials = new BlockMaterialConfig();
        Assert.Null(materials.GetBlockMaterialData(2));
        materials.Materials.Add(new BlockMaterialData { ID = 2 });
        Assert.Null(materials.GetBlockMaterialData(2));
    }

    [Fact]
    public void OrderTables_ComeThroughTheConfigContainer_OutsideTheGroupFolder()
    {
        _f.PlainTable("CardSortConfig", "{\"3\":{\"ID\":3,\"CardIdGroup\":[4,5]}}");
        _f.PlainTable("CardSortConfig2", "{\"1\":{\"ID\":1,\"CardIdGroup\":[7]}}");
        // Sort id 1 reads CardSortConfig2, while 0 and 2 both read CardSortConfig.
        Assert.Equal([4, 5], BlockDisplayStrategy.GetSortDict(0)[3]);
        Assert.Equal([7], BlockDisplayStrategy.GetSortDict(1)[1]);
        Assert.Equal([4, 5], BlockDisplayStrategy.GetSortDict(2)[3]);
    }

    /// <summary>
    /// Each entry needs a numeric style and a numeric span. The first case has a span that is no
    /// number, the second has none, and both must fail while the strategy is created, before any
    /// board is drawn.
    /// </summary>
    [Theory]
    [InlineData("5_x;LoopList")]
    [InlineData("5;LoopList")]
    public void MalformedSchedules_FailTheFactory(string param)
    {
        Assert.ThrowsAny<FormatException>(() => Make(param));
    }
}
