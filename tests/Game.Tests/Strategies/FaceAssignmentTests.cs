/*
 * Checks how display strategies give every tile on a board its face image. The rule behind most
 * tests is that tiles with the same card id share one image, and that different ids get different
 * images while unused faces remain. Boards come from the fixture by number of ids and seed, a
 * strategy or a static pass fills in ResourceId, and the images are then read in order of first
 * appearance. New players at low levels get a designed order, others a balanced rotation of suits,
 * and strategies 5 and 105 draw from configured families.
 */
using Engine.Diagnostics;
using Game.Board.Model;
using Game.Strategies;

namespace Game.Tests.Strategies;

/// <summary>Faces on random layouts: one image per card id, distinct images while faces remain.</summary>
public class FaceAssignmentTests : IDisposable
{
    private readonly StrategyFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Initialises the strategy before use, with the default row unless one is given. Errors in a
    /// row's Params surface here, not when a board is filled.
    /// </summary>
    private static BlockDisplayStrategy Make(BlockDisplayStrategy strategy, BlockDisplayStrategyData? row = null)
    {
        strategy.InitData(row ?? BlockDisplayStrategyData.CreateDefault(), new Game.State.StoreDataControl());
        return strategy;
    }

    /// <summary>
    /// Pass distinct as false only when the board has more card ids than there are faces, since
    /// images must then repeat. The other two checks hold regardless.
    /// </summary>
    private static void AssertOneImagePerCardIdAndDistinct(LevelPlayData data, bool distinct = true)
    {
        var byCard = data.BlockDataList!.GroupBy(t => t.CardId).ToList();
        // Checked first, because the comparison below lets the first tile of each group speak for
        // the whole group.
        foreach (var g in byCard) Assert.Single(g.Select(t => t.ResourceId).Distinct());
        Assert.All(data.BlockDataList!, t => Assert.True(t.ResourceId >= 1000, "tile without a face"));
        if (distinct) Assert.Equal(byCard.Count, byCard.Select(g => g.First().ResourceId).Distinct().Count());
    }

    /// <summary>
    /// Rows with 30 install days skip the designed order and test the balanced pass alone. The two
    /// last rows, with 2 and 0 days at levels up to 50, start with the order.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 5, 30)]
    [InlineData(2, 5, 11, 30)]
    [InlineData(3, 30, 40, 30)]
    [InlineData(4, 62, 80, 30)]
    [InlineData(5, 64, 80, 30)] // every ordinary face and both new ones
    [InlineData(6, 20, 10, 2)] // a new player: the designed order
    [InlineData(7, 62, 30, 0)] // the order runs out: the balanced pass rewrites the board
    public void RandomLayouts_EqualIdsShareOneImage_DistinctIdsGetDistinctImages(int seed, int distinct, int level, int installDays)
    {
        _f.Common.InstallDays = installDays;
        _f.PlainTable("CardSortConfig2", "{\"1\":{\"ID\":1,\"CardIdGroup\":[0,9,18,27]},\"2\":{\"ID\":2,\"CardIdGroup\":[1,2,3,10,11,12,19,20,21,28,29]}}");
        // An even seed gives four tiles per card id and an odd one two, so both sizes are covered.
        var data = StrategyFixture.Board(distinct, seed, level, copies: seed % 2 == 0 ? 4 : 2);
        Make(new BlockDisplayStrategy()).CreateBlockDisplayID(data, level);
        AssertOneImagePerCardIdAndDistinct(data);
    }

    /// <summary>
    /// Position four is the honours group in both rhythms; from level 11 a fifth place, also
    /// honours, follows it. Nine ids at level 10 therefore end on Bamboos, while ten at level 40
    /// end on Wind twice.
    /// </summary>
    [Theory]
    [InlineData(10, 4, "Bamboos,Characters,Dots,Wind")]
    [InlineData(10, 9, "Bamboos,Characters,Dots,Wind,Bamboos,Characters,Dots,Wind,Bamboos")]
    [InlineData(11, 5, "Bamboos,Characters,Dots,Wind,Wind")]
    [InlineData(40, 10, "Bamboos,Characters,Dots,Wind,Wind,Bamboos,Characters,Dots,Wind,Wind")]
    public void Balanced_RotatesTheSuits_WithPeriodFourUpToLevelTenAndFiveAfter(int level, int distinct, string families)
    {
        var data = StrategyFixture.Board(distinct, level, level);
        // No level is passed, so the pass takes it from the board, which was built with it. The
        // same number also serves as the seed.
        BlockDisplayStrategy.RandomResourceId(data, null);
        // Wind stands for the honours group: Wind and every later family.
        var got = StrategyFixture.FirstAppearance(data)
            .Select(p => _f.FamilyOf(p.Image) >= CardType.Wind ? CardType.Wind : _f.FamilyOf(p.Image));
        Assert.Equal(families, string.Join(",", got));
    }

    [Fact]
    public void Balanced_AnEmptySuitGroup_IsServedByTheFirstGroupWithFacesLeft()
    {
        // The keys are gathered first, so that the table is not changed while it is being
        // enumerated.
        foreach (var key in _f.Faces.Where(p => p.Value.CardType == CardType.Characters).Select(p => p.Key).ToList())
            _f.Faces.Remove(key);
        // The fixture's table was edited directly, so the faces have to be read again before a
        // board is filled.
        Game.Board.Model.BlockSpriteConfig.Reload();
        var data = StrategyFixture.Board(3, 1, 5);
        BlockDisplayStrategy.RandomResourceId(data, null);
        var families = StrategyFixture.FirstAppearance(data).Select(p => _f.FamilyOf(p.Image)).ToList();
        // The second place belongs to Characters, now empty, and goes to the first group that
        // still has faces, Bamboos. The third place is unaffected and stays with Dots.
        Assert.Equal([CardType.Bamboos, CardType.Bamboos, CardType.Dots], families);
        Assert.Contains(_f.Log.Lines, l => l.Message.Contains("changeList"));
    }

    [Fact]
    public void Balanced_VariantFaces_ShowOneImageForTheWholeBoard()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            // Nine ids at level 40 put three in the honours group, at places 4, 5 and 9. With four
            // tiles each, an image chosen per tile instead of per id would show up as a second
            // image.
            var data = StrategyFixture.Board(9, seed, 40, copies: 4);
            BlockDisplayStrategy.RandomResourceId(data, null);
            AssertOneImagePerCardIdAndDistinct(data);
        }
    }

    [Fact]
    public void SortedPass_NewPlayer_TakesTheLowestOrderGroupFirst_FromTheTableOfSortIdOne()
    {
        // Day 6 and level 50 are the last values for which the order applies; the next test takes
        // the values just after them.
        _f.Common.InstallDays = 6;
        // Group 2 is written first in the JSON, so taking group 1 proves that the key decides and
        // not the position in the table.
        _f.PlainTable("CardSortConfig2", "{\"2\":{\"ID\":2,\"CardIdGroup\":[1,2,3,4,5,6]},\"1\":{\"ID\":1,\"CardIdGroup\":[18,19,20]}}");
        // A decoy: faces 40 to 42 would appear if the other order table were read.
        _f.PlainTable("CardSortConfig", "{\"1\":{\"ID\":1,\"CardIdGroup\":[40,41,42]}}");
        var data = StrategyFixture.Board(3, 2, 50);
        Make(new BlockDisplayStrategy()).CreateBlockDisplayID(data, 50);
        var faces = StrategyFixture.FirstAppearance(data).Select(p => _f.FaceOf(p.Image)).ToHashSet();
        // The reserve faces 35 and 36 may come on a one-in-twenty draw.
        Assert.Subset(new HashSet<int> { 18, 19, 20, 35, 36 }, faces);
        AssertOneImagePerCardIdAndDistinct(data);
    }

    /// <summary>
    /// Each row crosses one limit and stays within the other: level 51 on day 0, and level 50 on
    /// day 7.
    /// </summary>
    [Theory]
    [InlineData(51, 0)]
    [InlineData(50, 7)]
    public void SortedPass_IsSkippedFromLevel51_AndFromTheSeventhDay(int level, int installDays)
    {
        _f.Common.InstallDays = installDays;
        _f.PlainTable("CardSortConfig2", "{\"1\":{\"ID\":1,\"CardIdGroup\":[18,19,20,21]}}");
        var data = StrategyFixture.Board(4, 3, 5);
        // The board itself was built for level 5, so it is the level passed here that closes the
        // order.
        Make(new BlockDisplayStrategy()).CreateBlockDisplayID(data, level);
        // The order holds only faces 18 to 21. Bamboos in first place is the opening of the
        // balanced rotation.
        Assert.Equal(CardType.Bamboos, _f.FamilyOf(StrategyFixture.FirstAppearance(data)[0].Image));
    }

    [Fact]
    public void SortedPass_RunningOutAnswersFalse_AndTheBalancedPassRewritesEveryTile()
    {
        var order = new Dictionary<int, int[]> { [1] = [18, 19] };
        var data = StrategyFixture.Board(6, 4, 5);
        // Six card ids meet two ordered faces. The caller must read false as "not done", since the
        // board may be partly filled by then. An empty board also answers false.
        Assert.False(BlockDisplayStrategy.RandomResourceIdBySortDict(data, order));
        Assert.False(BlockDisplayStrategy.RandomResourceIdBySortDict(new LevelPlayData { BlockDataList = new() }, order));

        _f.Common.InstallDays = 0;
        _f.PlainTable("CardSortConfig2", "{\"1\":{\"ID\":1,\"CardIdGroup\":[18,19]}}");
        // The same board goes in again with whatever the failed pass left on it. The result must
        // still be a full balanced rotation, so no earlier face may survive by accident.
        Make(new BlockDisplayStrategy()).CreateBlockDisplayID(data, 5);
        var families = StrategyFixture.FirstAppearance(data).Select(p => _f.FamilyOf(p.Image)).Take(4).ToList();
        Assert.Equal([CardType.Bamboos, CardType.Characters, CardType.Dots], families.Take(3));
        Assert.True(families[3] >= CardType.Wind); // the honours group
        AssertOneImagePerCardIdAndDistinct(data);
    }

    [Fact]
    public void ExhaustedPools_NeverGiveFaceZero_AndReuseOnlyPastTheWholeTable_Logged()
    {
        // The table holds 64 faces, 62 ordinary and 2 new, so 66 ids leave two without a face of
        // their own.
        var data = StrategyFixture.Board(66, 5, 40);
        BlockDisplayStrategy.RandomResourceId(data, null);
        AssertOneImagePerCardIdAndDistinct(data, distinct: false);
        var images = StrategyFixture.FirstAppearance(data).Select(p => p.Image).ToList();
        // Every face is used before one repeats: 64 different images for 66 ids.
        Assert.Equal(64, images.Distinct().Count());
        Assert.True(_f.Logged(LogType.Error, "more card ids than the face table"));
    }

    [Fact]
    public void ExhaustedGroups_TakeTheFirstUnusedOrdinaryFaceBeforeNewOnes()
    {
        // Only three ordinary faces and one new face: the fourth card id takes the new face, not face 0.
        _f.Faces.Clear();
        _f.Faces[1] = new BlockSpriteConfig { ID = 1, ResourceId = 1000, CardId = 0, CardType = CardType.Bamboos };
        _f.Faces[2] = new BlockSpriteConfig { ID = 2, ResourceId = 1009, CardId = 9, CardType = CardType.Characters };
        _f.Faces[3] = new BlockSpriteConfig { ID = 3, ResourceId = 1018, CardId = 18, CardType = CardType.Dots };
        _f.Faces[4] = new BlockSpriteConfig { ID = 4, ResourceId = 1070, CardId = 70, CardType = CardType.Fruit, IsNewCard = 1 };
        BlockSpriteConfig.Reload();
        var data = StrategyFixture.Board(4, 6, 5);
        BlockDisplayStrategy.RandomResourceId(data, null);
        // Sorted before comparing, as only the set matters: each of the four faces is used exactly
        // once.
        Assert.Equal(new[] { 1000, 1009, 1018, 1070 }, StrategyFixture.FirstAppearance(data).Select(p => p.Image).Order());
    }

    [Fact]
    public void Strategy1_LeavesFacedBoardsAlone_AndGivesAFacelessBoardTheBalancedFaces_Logged()
    {
        var faced = StrategyFixture.Board(3, 7);
        // Gives the board faces in advance, equal for equal card ids, so that any rewriting by the
        // strategy would show.
        foreach (var t in faced.BlockDataList!) t.ResourceId = 1000 + t.CardId % 3;
        Make(new BlockDisplayStrategy1()).CreateBlockDisplayID(faced, 30);
        Assert.All(faced.BlockDataList!, t => Assert.Equal(1000 + t.CardId % 3, t.ResourceId));

        var faceless = StrategyFixture.Board(5, 7);
        // With no faces to keep, the strategy falls back to the balanced pass and says so in a
        // warning.
        Make(new BlockDisplayStrategy1()).CreateBlockDisplayID(faceless, 30);
        AssertOneImagePerCardIdAndDistinct(faceless);
        Assert.True(_f.Logged(LogType.Warning, "BlockDisplayStrategy1", "balanced"));
    }

    [Fact]
    public void Strategy5_BelowStartIsTheBase_FromStartTheFirstCountImagesOfItsFamilies()
    {
        // Params reads as families, a dash, then level,count pairs: families 9 and 10, with the
        // first 2 images from level 1 and the first 4 from level 20. The row's own Level 10 is
        // where the strategy takes over from the base.
        var row = new BlockDisplayStrategyData { StrategyId = 5, Level = 10, Params = "9,10-1,2;20,4" };
        var strategy = Make(new BlockDisplayStrategy5(), row);

        var early = StrategyFixture.Board(4, 8, 5);
        strategy.CreateBlockDisplayID(early, 9);
        Assert.Equal(CardType.Bamboos, _f.FamilyOf(StrategyFixture.FirstAppearance(early)[0].Image));

        var level10 = StrategyFixture.Board(3, 8);
        // At level 10 the pair 1,2 applies, so pool A holds two images. They may come in either
        // order, which is why they are sorted before the comparison.
        strategy.CreateBlockDisplayID(level10, 10);
        var images = StrategyFixture.FirstAppearance(level10).Select(p => p.Image).ToList();
        Assert.Equal(new[] { 1046, 1047 }, images.Take(2).Order()); // pool A: the first two Animal images
        Assert.Equal(1048, images[2]); // then pool B in order

        var level20 = StrategyFixture.Board(4, 8);
        strategy.CreateBlockDisplayID(level20, 25);
        // Level 25 uses the pair 20,4, the last one that has been reached. Pool A now holds four
        // images, enough for all four ids.
        Assert.Equal(new[] { 1046, 1047, 1048, 1049 }, StrategyFixture.FirstAppearance(level20).Select(p => p.Image).Order());
    }

    [Fact]
    public void Strategy5_ACountAboveItsImages_PutsThemAllInPoolA_AndMoreCardIdsFallBackToUnusedFaces()
    {
        // A count of 50 exceeds the five Fruit images, so pool A takes them all and pool B is
        // empty.
        var strategy = Make(new BlockDisplayStrategy5(), new BlockDisplayStrategyData { StrategyId = 5, Params = "8-1,50" });
        var data = StrategyFixture.Board(7, 9);
        strategy.CreateBlockDisplayID(data, 3);
        var images = StrategyFixture.FirstAppearance(data).Select(p => p.Image).ToList();
        Assert.Equal(new[] { 1042, 1043, 1044, 1045, 1070 }, images.Take(5).Order()); // Fruit, new face included
        // Seven ids need two more faces than the family has, and these come from the start of the
        // ordinary ones.
        Assert.Equal(new[] { 1000, 1001 }, images.Skip(5).Order()); // then the first unused ordinary faces
        AssertOneImagePerCardIdAndDistinct(data);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(105)]
    public void GroupedStrategies_WithEmptyParams_LogAndGiveTheBalancedFaces(int id)
    {
        BlockDisplayStrategy strategy = id == 5 ? new BlockDisplayStrategy5() : new BlockDisplayStrategy105();
        Make(strategy, new BlockDisplayStrategyData { StrategyId = id, Params = "" });
        // The error is logged during Make, before any board exists. The warning checked at the end
        // comes from filling the board.
        Assert.True(_f.Logged(LogType.Error, "BlockDisplayStrategy" + id + " Params is Null!!"));
        var data = StrategyFixture.Board(6, 10);
        strategy.CreateBlockDisplayID(data, 30);
        AssertOneImagePerCardIdAndDistinct(data);
        Assert.True(_f.Logged(LogType.Warning, "no face group", "balanced"));
    }

    [Fact]
    public void Strategy105_DrawsOneGroupPerLevel()
    {
        // The bar separates groups, each with its own family and level,count pairs. One group
        // serves a whole board.
        var strategy = Make(new BlockDisplayStrategy105(), new BlockDisplayStrategyData { StrategyId = 105, Params = "9-1,2|10-1,2" });
        var seen = new HashSet<CardType>();
        for (var i = 0; i < 12; i++)
        {
            var data = StrategyFixture.Board(2, i);
            strategy.CreateBlockDisplayID(data, 5);
            var families = StrategyFixture.FirstAppearance(data).Select(p => _f.FamilyOf(p.Image)).Distinct().ToList();
            // Assert.Single also returns the element, so this both checks that the two images
            // share a family and records which one it was.
            seen.Add(Assert.Single(families));
        }
        // Twelve boards must bring up both groups, so a strategy stuck on one of them fails here.
        Assert.Equal(new HashSet<CardType> { CardType.Animal, CardType.Constellation }, seen);
    }

    /// <summary>
    /// The faults are a surplus dash, a family that is no number, a level given twice and a pair
    /// without its count. Any exception type will do, as long as it comes from initialisation.
    /// </summary>
    [Theory]
    [InlineData("5-1,2-3")]
    [InlineData("x-1,2")]
    [InlineData("9-1,2;1,3")] // a repeated level
    [InlineData("9-1")]
    public void GroupedStrategies_MalformedParams_FailInit(string param)
    {
        Assert.ThrowsAny<Exception>(() => Make(new BlockDisplayStrategy5(), new BlockDisplayStrategyData { StrategyId = 5, Params = param }));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void NewBoards_TakeTheirFacesFromTheManagersFaceStrategy(int specialType)
    {
        // The strategy is set on the manager and not passed along below, so the test fails if
        // board generation does not fetch it from there.
        _f.Strategies.BlockDisplayStrategy = BlockDisplayStrategyFactory.Create(1, _f.Store);
        var data = StrategyFixture.Board(12, 12, 30, specialType: specialType);
        LevelPlayData.GenerateResourceId(data, 30, false);
        AssertOneImagePerCardIdAndDistinct(data);
        // Special type 6 opens with an Animal face; for type 0 only the general rule is checked.
        if (specialType == 6) Assert.Equal(CardType.Animal, _f.FamilyOf(StrategyFixture.FirstAppearance(data)[0].Image));
    }
}
