/*
 * Checks the strategies that give a level's tiles a material, either after weighted gaps or from a
 * list of entries that each last some levels. Make writes a one-row table and builds the strategy
 * through its factory, and PlayLevel sets the level, lets the strategy fill a board and returns
 * the material recorded on it. Progress is kept in the fixture's store rather than in the strategy
 * object, so building a second strategy on the same fixture acts like restarting the game. Levels
 * must be played in order, because each one can move that progress on.
 */
using Game.Board.Model;
using Game.State;
using Game.Strategies;

namespace Game.Tests.Strategies;

/// <summary>Material schedules: weighted gaps, entries lasting some levels, and progress kept in the save store.</summary>
public class MaterialScheduleTests : IDisposable
{
    private readonly StrategyFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Strategy id 0 selects the weighted gaps and 1 the schedule. The row goes through the real
    /// factory, so a malformed parameter fails here, before any level is played.
    /// </summary>
    private IBlockMaterialStrategy Make(int strategyId, string param, int startLevel = 1)
    {
        _f.GroupTable("BlockMaterialStrategy",
            $"{{\"4\":{{\"ID\":4,\"StrategyId\":{strategyId},\"StartLevel\":{startLevel},\"Params\":\"{param}\"}}}}");
        return BlockMaterialStrategyFactory.Create(4, _f.Store);
    }

    private int PlayLevel(IBlockMaterialStrategy strategy, int level, bool resumed = false, GameMode mode = GameMode.Normal)
    {
        _f.Store.GamePlayData.Level = level;
        var data = StrategyFixture.Board(3, level, level);
        data.GameMode = mode;
        data.IsContinue = resumed;
        strategy.CreateBlockMaterialID(data);
        return data.MaterialId;
    }

    /// <summary>
    /// Both ends are included, so 4 to 11 gives eight results. ToList plays the levels at once and
    /// only once, which matters because each call changes the store.
    /// </summary>
    private List<int> Play(IBlockMaterialStrategy strategy, int from, int to) =>
        Enumerable.Range(from, to - from + 1).Select(l => PlayLevel(strategy, l)).ToList();

    [Fact]
    public void Weighted_MaterialOnTheStartLevel_ThenOnceAfterEachGap()
    {
        // The part before the semicolon lists gaps and the part after it materials, each with a
        // weight. A single gap of 2 leaves two plain levels between materials, so they fall on
        // levels 5, 8 and 11.
        var strategy = Make(0, "2_1;7_1", startLevel: 5);
        Assert.Equal([0, 7, 0, 0, 7, 0, 0, 7], Play(strategy, 4, 11));
    }

    [Fact]
    public void Weighted_TwoOrMoreMaterials_NeverRepeatOnConsecutiveMaterialLevels_OneMaterialMay()
    {
        // A gap of 0 puts a material on each level, so neighbouring results can be compared
        // directly.
        var two = Play(Make(0, "0_1;7_1,8_1"), 1, 40);
        Assert.All(two, m => Assert.Contains(m, new[] { 7, 8 }));
        for (var i = 1; i < two.Count; i++) Assert.NotEqual(two[i - 1], two[i]);

        // The first run leaves its progress at about level 40 in the store; without this reset,
        // levels 1 to 5 would still be waiting for the next material level.
        _f.Store.StrategyStoreData.LastMaterialId = 0;
        _f.Store.GamePlayData.NextBlockMaterialLevel = 0;
        Assert.All(Play(Make(0, "0_1;9_1"), 1, 5), m => Assert.Equal(9, m));
    }

    [Fact]
    public void Weighted_AllZeroWeights_PickIndexZero()
    {
        var strategy = new BlockMaterialStrategy();
        Assert.Equal(0, strategy.GetRandomIdByPriorityList([0, 0, 0]));
        // An empty list also answers 0, so the result does not prove that an entry exists.
        Assert.Equal(0, strategy.GetRandomIdByPriorityList([]));
        Assert.Equal(2, strategy.GetRandomIdByPriorityList([0, 0, 5]));
    }

    /// <summary>
    /// The number after the underscore is how many levels the entry lasts: 7_2,8_1 gives 7, 7, 8
    /// and then starts over. A random list with one entry has nothing else to take and repeats it.
    /// </summary>
    [Theory]
    [InlineData("7_1,8_1,9_1;LoopList", "7,8,9,7,8,9")]
    [InlineData("7_2,8_1;0", "7,7,8,7,7,8")]
    [InlineData("7_1,0_2;LoopList", "7,0,0,7,0,0")] // a material of 0 gives plain levels
    [InlineData("7_2,8_1;Bogus", "7,7,8,7,7,8")] // an unknown selection loops
    [InlineData("7_3;RandomList", "7,7,7,7,7,7")]
    public void Schedule_EachEntryCoversItsLevels_LoopListCyclesFromTheFirstEntry(string param, string expected)
    {
        Assert.Equal(expected, string.Join(",", Play(Make(1, param), 1, 6)));
    }

    [Fact]
    public void Schedule_RandomList_NeverTakesTheSameEntryTwiceInARow()
    {
        // Each entry lasts one level, so equal neighbours could only mean that the same entry was
        // taken twice.
        var materials = Play(Make(1, "7_1,8_1,9_1;RandomList"), 1, 60);
        for (var i = 1; i < materials.Count; i++) Assert.NotEqual(materials[i - 1], materials[i]);
        Assert.Equal(3, materials.Distinct().Count());
    }

    [Fact]
    public void Schedule_ARestartedGameContinues_AndAShortenedScheduleClampsToItsLastEntry()
    {
        // Level 3 uses the first of entry 8's two levels, so the next object must give one more 8
        // before moving to 9.
        Assert.Equal([7, 7, 8], Play(Make(1, "7_2,8_2,9_2;LoopList"), 1, 3));
        // Same store, new object (application restart): the span of entry 8 goes on.
        Assert.Equal([8, 9, 9], Play(Make(1, "7_2,8_2,9_2;LoopList"), 4, 6));

        // The stored index 2 is beyond a two-entry schedule; mid-span the last entry serves.
        _f.Store.GamePlayData.NextBlockMaterialLevel = 10;
        Assert.Equal(8, PlayLevel(Make(1, "7_2,8_2;LoopList"), 7));
        // The clamped index is also written back, so the stored 2 becomes 1.
        Assert.Equal(1, _f.Store.StrategyStoreData.LastBlockMaterial1Index);
    }

    [Fact]
    public void ResumedOtherModeOrEarlyGames_GetNoMaterial_AndLeaveTheScheduleAlone()
    {
        var strategy = Make(1, "7_1,8_1;LoopList", startLevel: 3);
        Assert.Equal(0, PlayLevel(strategy, 2));
        Assert.Equal(0, PlayLevel(strategy, 3, resumed: true));
        Assert.Equal(0, PlayLevel(strategy, 3, mode: GameMode.Dc));
        // -1 means that no entry has been taken yet. Had a refused game moved the schedule on, the
        // ordinary game on level 3 would not get the first entry, 7.
        Assert.Equal((-1, 0), (_f.Store.StrategyStoreData.LastBlockMaterial1Index, _f.Store.GamePlayData.NextBlockMaterialLevel));
        Assert.Equal(7, PlayLevel(strategy, 3));
    }

    [Fact]
    public void SpecialTiles_KeepTheirOwnLook_TheLevelRecordsTheMaterial()
    {
        var strategy = Make(1, "7_1;LoopList");
        _f.Store.GamePlayData.Level = 1;
        var data = StrategyFixture.Board(7, 1, 1);
        // Six of the seven tiles are each made special in a different way, which leaves one to
        // take the material. A journey target of 0 already counts as special, so that value does
        // not mean "none".
        var t = data.BlockDataList!;
        t[0].IsAutoMatchCard = true;
        t[1].TaskType = LevelTaskType.UnlockTargetBlock;
        t[2].JourneyTarget = 0;
        t[3].IsRankTarget = true;
        t[4].IsMagicCubeCard = true;
        t[5].TaskType = LevelTaskType.MultiStepBlock;
        strategy.CreateBlockMaterialID(data);
        Assert.Equal(7, data.MaterialId);
        Assert.All(t.Take(6), b => Assert.Equal(0, b.MaterialId));
        Assert.All(t.Skip(6), b => Assert.Equal(7, b.MaterialId));
        Assert.Equal(7, _f.Store.StrategyStoreData.LastMaterialId);
    }

    /// <summary>
    /// The cases are a missing second half, a weight that is not a number, a wrong separator and a
    /// space before the number. The last is stricter than int.Parse, which accepts leading spaces
    /// by default.
    /// </summary>
    [Theory]
    [InlineData(0, "1_1")]
    [InlineData(0, "1_x;2_1")]
    [InlineData(1, "7-1;LoopList")]
    [InlineData(1, "7_ 1;LoopList")]
    public void MalformedParams_FailTheFactory(int strategyId, string param)
    {
        Assert.ThrowsAny<FormatException>(() => Make(strategyId, param));
    }

    [Fact]
    public void MissingRow_IsTheWeightedStrategyThatNeverAppliesAMaterial()
    {
        // No row has id 99, and the factory answers with a default strategy instead of throwing.
        var strategy = BlockMaterialStrategyFactory.Create(99, _f.Store);
        Assert.IsType<BlockMaterialStrategy>(strategy);
        Assert.All(Play(strategy, 0, 5), m => Assert.Equal(0, m));
    }
}
