/*
 * Checks which faces special levels put on their tiles, and which display strategy the factory
 * makes from a table row. The face tests build a board, let the base strategy write into its
 * tiles, and compare the images in order of first appearance with the families in the fixture's
 * face table. That table is installed by the StrategyFixture constructor, so the fixture must
 * exist before a strategy deals faces. The factory tests write an in-memory table where they need
 * one and check both the result and the log.
 */
using Engine.Diagnostics;
using Game.Board.Model;
using Game.Strategies;

namespace Game.Tests.Strategies;

/// <summary>Faces of special levels, and which face strategy a row makes.</summary>
public class SpecialFacesAndFactoryTests : IDisposable
{
    private readonly StrategyFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Works on a new store, not the fixture's, so nothing set on _f.Store reaches this strategy.
    /// </summary>
    private static IBlockDisplayStrategy Base()
    {
        var s = new BlockDisplayStrategy();
        s.InitData(BlockDisplayStrategyData.CreateDefault(), new Game.State.StoreDataControl());
        return s;
    }

    /// <summary>
    /// FamilyOf throws for an image missing from the face table, so a tile left at image 0 fails
    /// the test here.
    /// </summary>
    private List<CardType> Families(LevelPlayData data) =>
        StrategyFixture.FirstAppearance(data).Select(p => _f.FamilyOf(p.Image)).ToList();

    /// <summary>
    /// Checks both directions: no two card ids share an image, and all tiles of one card id show
    /// the same image. Without the second check, a pair could match by id yet look different.
    /// </summary>
    private static void AssertDistinct(LevelPlayData data)
    {
        var first = StrategyFixture.FirstAppearance(data);
        Assert.Equal(first.Count, first.Select(p => p.Image).Distinct().Count());
        foreach (var g in data.BlockDataList!.GroupBy(t => t.CardId)) Assert.Single(g.Select(t => t.ResourceId).Distinct());
    }

    /// <summary>
    /// The sizes come from the fixture's table: Bamboos 9 and Dots 9 make 18; Characters 9, Wind 4
    /// and Wrigley 3 make 16. Each board has two card ids more, which forces the switch to other
    /// families.
    /// </summary>
    [Theory]
    [InlineData(1, 18, "Bamboos,Dots")]
    [InlineData(2, 16, "Characters,Wind,Wrigley")]
    public void WithinTypes_DrawTheirFamiliesWhileTheyLast_ThenOthersInTableOrder(int type, int familySize, string families)
    {
        var allowed = families.Split(',').Select(Enum.Parse<CardType>).ToHashSet();
        var data = StrategyFixture.Board(familySize + 2, type, specialType: type);
        Base().CreateSpecialBlockDisplayID(data);
        var got = Families(data);
        Assert.All(got.Take(familySize), t => Assert.Contains(t, allowed));
        Assert.All(got.Skip(familySize), t => Assert.DoesNotContain(t, allowed));
        Assert.All(data.BlockDataList!, t => Assert.Equal(0, t.MaterialId));
        AssertDistinct(data);
    }

    /// <summary>
    /// The row counts include the new cards: Animal has 6 ordinary faces and card 71, making 7, and
    /// Fruit has 4 and card 70, making 5.
    /// </summary>
    [Theory]
    [InlineData(3, "Animal,Constellation", 13)]
    [InlineData(5, "Constellation", 6)]
    [InlineData(6, "Animal", 7)]
    [InlineData(7, "ExtraFlower", 4)]
    [InlineData(8, "Fruit", 5)]
    public void ChosenFamilies_FirstCardIdsTakeTheirRowsInOrder_SurplusKeepsTheBasicSuits(int type, string families, int rows)
    {
        var chosen = families.Split(',').Select(Enum.Parse<CardType>).ToList();
        var expected = BlockSpriteConfig.GetBlocksByTypes(chosen).Select(r => r.ResourceId).ToList();
        Assert.Equal(rows, expected.Count);
        var data = StrategyFixture.Board(rows + 3, type, specialType: type);
        Base().CreateSpecialBlockDisplayID(data);
        var first = StrategyFixture.FirstAppearance(data);
        Assert.Equal(expected, first.Take(rows).Select(p => p.Image));
        // Relies on the order of the CardType values, with the basic suits numbered no higher than
        // Wrigley.
        Assert.All(first.Skip(rows), p => Assert.True(_f.FamilyOf(p.Image) <= CardType.Wrigley));
        AssertDistinct(data);
    }

    [Fact]
    public void ChosenFamilies_OnAHugeBoard_NeverRepeatAChosenImageForASurplusCardId()
    {
        // Animal covers 7 of the 60 card ids. The other 53 outnumber the 34 basic cards, so
        // further families are needed and the chosen ones must be kept out of that draw.
        var data = StrategyFixture.Board(60, 3, specialType: 6);
        Base().CreateSpecialBlockDisplayID(data);
        AssertDistinct(data);
    }

    [Fact]
    public void IceLevel_IsBalancedAndEveryTileIsIce()
    {
        var data = StrategyFixture.Board(5, 4, 5, specialType: 4);
        Base().CreateSpecialBlockDisplayID(data);
        Assert.All(data.BlockDataList!, t => Assert.True(t.IsIceCard));
        // The first three card ids take one suit each, in this fixed order.
        Assert.Equal([CardType.Bamboos, CardType.Characters, CardType.Dots], Families(data).Take(3));
        AssertDistinct(data);
    }

    [Fact]
    public void UnknownSpecialType_IsLogged_AndTheTilesStayAsTheyAre()
    {
        var data = StrategyFixture.Board(3, 5, specialType: 9);
        Base().CreateSpecialBlockDisplayID(data);
        // 0 is the value a new tile starts with, so this shows that no face was written.
        Assert.All(data.BlockDataList!, t => Assert.Equal(0, t.ResourceId));
        Assert.True(_f.Logged(LogType.Error, "未知牌面生成的类型 9"));
    }

    [Theory]
    [InlineData(7, "{\"ID\":7,\"StrategyId\":1}", typeof(BlockDisplayStrategy1))]
    [InlineData(7, "{\"ID\":7,\"StrategyId\":5,\"Params\":\"9-1,2\",\"Level\":3}", typeof(BlockDisplayStrategy5))]
    [InlineData(7, "{\"ID\":7,\"StrategyId\":105,\"Params\":\"9-1,2|10-1,1\"}", typeof(BlockDisplayStrategy105))]
    [InlineData(7, "{\"ID\":7,\"StrategyId\":4}", typeof(BlockDisplayStrategy))]
    [InlineData(8, "{\"ID\":7,\"StrategyId\":5}", typeof(BlockDisplayStrategy))] // no row 8: the default row
    public void Factory_ChoosesByTheRowsStrategyId(int id, string row, Type expected)
    {
        _f.GroupTable("BlockDisplayStrategy", "{\"7\":" + row + "}");
        var strategy = BlockDisplayStrategyFactory.Create(id, _f.Store);
        Assert.IsType(expected, strategy);
    }

    [Fact]
    public void Factory_DefaultRow_UsesTheSecondOrderTable_AndSdkAbModeTakesTheRemoteDefault()
    {
        var row = BlockDisplayStrategyFactory.LoadStrategyData(3);
        // A missing row is a plain log entry and not an error, unlike an unreadable table. SortId
        // 1 is the default that selects the order table.
        Assert.Equal((0, 1f, "0", ""), (row.StrategyId, row.SortId, row.CardNumRange, row.Params));
        Assert.True(_f.Logged(LogType.Log, "没有id=3的配置"));

        // Row 3 now exists with StrategyId 5, so the 0 below shows that the table is ignored in
        // this mode.
        _f.GroupTable("BlockDisplayStrategy", "{\"3\":{\"ID\":3,\"StrategyId\":5,\"Params\":\"9-1,2\"}}");
        _f.Strategies.useSDKAB = true;
        Assert.Equal(0, BlockDisplayStrategyFactory.LoadStrategyData(3).StrategyId);
        Assert.True(_f.Logged(LogType.Log, "BlockDisplayStrategyData is use defaultValue!!"));
    }

    [Theory]
    [InlineData("{\"3\":{\"ID\":3,\"StrategyId\":\"5\"}}")] // a number as text
    [InlineData("{\"3\":{\"ID\":3,\"Level\":1.5}}")]
    [InlineData("[1,2]")]
    public void Factory_AnUnreadableTable_IsLoggedAndGivesTheDefaultRow(string json)
    {
        _f.GroupTable("BlockDisplayStrategy", json);
        Assert.Equal(0, BlockDisplayStrategyFactory.LoadStrategyData(3).StrategyId);
        Assert.True(_f.Logged(LogType.Error, "BlockDisplayStrategy table is unreadable"));
    }

    [Fact]
    public void RemoteValue_ReadsTheRowByFieldName()
    {
        using var doc = System.Text.Json.JsonDocument.Parse("{\"ID\":2,\"StrategyId\":105,\"SortId\":0,\"Params\":\"9-1,2\",\"IsOnlyHard\":true}");
        var row = BlockDisplayStrategyData.ReadRemoteValue(doc.RootElement)!;
        // SortId defaults to 1, so 0 here proves that an explicit zero is kept and not taken for
        // an absent field.
        Assert.Equal((2, 105, 0f, "9-1,2", true), (row.ID, row.StrategyId, row.SortId, row.Params, row.IsOnlyHard));
    }
}
