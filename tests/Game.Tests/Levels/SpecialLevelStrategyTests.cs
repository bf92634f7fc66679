/*
 * Checks which special level type each strategy class answers at a level, and which question type
 * belongs to a type. Build passes a parameter string through Init; TypesAt then sets the level and
 * collects many answers into a set, where 0 means the level is not special. Init is given the
 * shared _play object, so later level changes reach a strategy that is already built. The random
 * sources are seeded in the constructor, before any draw.
 */
using Game.Core.Extensions;
using Game.Levels;
using Game.State;
using Game.Tests.Hosting;

namespace Game.Tests.Levels;

public class SpecialLevelStrategyTests : IDisposable
{
    private readonly GameTestHost _game = new(engine: false);
    private readonly GamePlayData _play = new();
    private int _seed;

    public SpecialLevelStrategyTests()
    {
        // Each Random gets the next seed. One fixed seed would restart the same sequence for every
        // Random made here, and TypesAt could then see one type where two are expected.
        ListExtension.CreateRandom = () => new Random(_seed++);
        StateRandom.Global = new Random(11);
    }

    public void Dispose()
    {
        _game.Dispose();
    }

    private T Build<T>(string parameters, int start = 20, int check = 10) where T : ISpecialLevelStrategy, new()
    {
        var strategy = new T();
        strategy.Init(new SpecialLevelStrategyData { StartLevel = start, CheckLevel = check, Params = parameters }, _play);
        return strategy;
    }

    /// <summary>Every type the strategy answers at the level over many calls.</summary>
    private HashSet<int> TypesAt(ISpecialLevelStrategy strategy, int level)
    {
        _play.Level = level;
        var types = new HashSet<int>();
        for (var i = 0; i < 60; i++) types.Add(strategy.GetSpecialLevelType());
        return types;
    }

    /// <summary>
    /// "2-3,6-7" lists type 2 with question type 3 and type 6 with question type 7. Level 30 is 10
    /// past the start, a whole period, so 2 or 6 is drawn; 25 is half a period in and 19 lies
    /// before the start, so both give 0.
    /// </summary>
    [Theory]
    [InlineData(19, new int[] { 0 })]
    [InlineData(20, new[] { 2, 6 })]
    [InlineData(25, new int[] { 0 })]
    [InlineData(30, new[] { 2, 6 })]
    [InlineData(40, new[] { 2, 6 })]
    public void Base_EveryCheckLevelFromTheStart_DrawsAListedType(int level, int[] expected)
    {
        var strategy = Build<SpecialLevelStrategy>("2-3,6-7");
        Assert.Equal(expected.ToHashSet(), TypesAt(strategy, level));
        Assert.Equal((7, 3, 0), (strategy.GetSpecialLevelQuestionType(6), strategy.GetSpecialLevelQuestionType(2), strategy.GetSpecialLevelQuestionType(4)));
    }

    [Theory]
    [InlineData("", 20, 10)]
    [InlineData("2-3", 20, 0)]
    [InlineData("2-3", 20, -5)]
    [InlineData("5", 20, 10)]   // an item without a question type adds nothing
    public void Base_NoTypesOrNoPeriod_NeverSpecial(string parameters, int start, int check) =>
        Assert.Equal([0], TypesAt(Build<SpecialLevelStrategy>(parameters, start, check), start));

    /// <summary>
    /// What counts is the number of whole periods from the start: level 20 is 0 and 40 is 2, both
    /// even, giving type 4; 30 is 1, giving a drawn type. Type 4 has question type 1 without being
    /// listed.
    /// </summary>
    [Theory]
    [InlineData(20, new[] { 4 })]
    [InlineData(30, new[] { 2, 6 })]
    [InlineData(40, new[] { 4 })]
    [InlineData(35, new int[] { 0 })]
    public void Class2_IceLevelsAlternateWithDrawnTypes(int level, int[] expected)
    {
        var strategy = Build<SpecialLevelStrategy2>("2-3,6-7");
        Assert.Equal(expected.ToHashSet(), TypesAt(strategy, level));
        Assert.Equal((1, 7), (strategy.GetSpecialLevelQuestionType(4), strategy.GetSpecialLevelQuestionType(6)));
    }

    [Fact]
    public void Class2_WithEmptyParams_StillGivesIceLevels()
    {
        var strategy = Build<SpecialLevelStrategy2>("");
        Assert.Equal([4], TypesAt(strategy, 20));
        Assert.Equal([0], TypesAt(strategy, 30));
        Assert.Equal([4], TypesAt(strategy, 40));
    }

    /// <summary>
    /// With a period of 5, distances 0 and 15 give the first group, 10 the second and 5 the third;
    /// 3 is not a whole period.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1 })]
    [InlineData(5, new[] { 7, 8 })]
    [InlineData(10, new[] { 4, 1 })]
    [InlineData(15, new[] { 1 })]
    [InlineData(3, new int[] { 0 })]
    public void Class3_GroupsComeByTheDistanceFromTheStart(int level, int[] expected)
    {
        var strategy = Build<SpecialLevelStrategy3>("1-1;4-2,1-9;7-3,8-3", start: 0, check: 5);
        Assert.Equal(expected.ToHashSet(), TypesAt(strategy, level));
        Assert.Equal(1, strategy.GetSpecialLevelQuestionType(1)); // the first question type of a type wins
    }

    [Theory]
    [InlineData(2, new int[] { 0 })]
    [InlineData(1, new[] { 2, 6 })]
    public void Class1_NeverSpecialWhileTheTileLayerIsTwo(int tileLayer, int[] expected)
    {
        var store = new StoreDataControl();
        store.StrategyStoreData.Layer1 = tileLayer;
        var layers = new LayerStrategy();
        layers.Init(new LayerStrategyData { TileLayer = "1-5" }, store);
        // The strategy finds the layer through the hub, so the hub must be in place before types
        // are asked for. Level 20 is a check level, which leaves the tile layer to decide.
        _game.UseHub(new GameModuleManager { StrategyManager = StrategyManager.Create(store, null) }).StrategyManager!.LayerStrategy = layers;
        Assert.Equal(expected.ToHashSet(), TypesAt(Build<SpecialLevelStrategy1>("2-3,6-7"), 20));
    }

    [Fact]
    public void Class4_EntriesComeUpByTheirPriority()
    {
        var strategy = Build<SpecialLevelStrategy4>("2-3,6-7#3;5-1#1");
        _play.Level = 20;
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < 4000; i++)
        {
            var type = strategy.GetSpecialLevelType();
            counts[type] = counts.GetValueOrDefault(type) + 1;
        }
        var first = counts.GetValueOrDefault(2) + counts.GetValueOrDefault(6);
        // Priorities 3 and 1 give about 3000 and 1000 of the 4000 draws, a ratio of 3. Types 2 and
        // 6 share one entry, so their counts are added.
        Assert.InRange(first / (double)counts.GetValueOrDefault(5), 2.5, 3.5);
        Assert.Equal(3, counts.Keys.Count);
        Assert.Equal((3, 1, 0), (strategy.GetSpecialLevelQuestionType(2), strategy.GetSpecialLevelQuestionType(5), strategy.GetSpecialLevelQuestionType(9)));
    }

    [Theory]
    [InlineData("2-3#0;5-1#0", 20)] // priorities summing to 0
    [InlineData("2-3#1", 25)]
    [InlineData("2-3#1", 10)]
    public void Class4_NoWeightOrNoCheckLevel_NotSpecial(string parameters, int level) =>
        Assert.Equal([0], TypesAt(Build<SpecialLevelStrategy4>(parameters), level));

    /// <summary>
    /// The classes differ in strictness: a lone "6" fails in class 3, while the base class skips a
    /// lone "5"; type 2 listed twice fails in the base class, while class 3 accepts a type that
    /// recurs in another group.
    /// </summary>
    [Theory]
    [InlineData(typeof(SpecialLevelStrategy), "2-3,2-4")]  // a type listed twice
    [InlineData(typeof(SpecialLevelStrategy2), "x-3")]
    [InlineData(typeof(SpecialLevelStrategy3), "2-3;6")]
    [InlineData(typeof(SpecialLevelStrategy4), "2-3")]      // no priority
    [InlineData(typeof(SpecialLevelStrategy4), "2-3#x")]
    public void MalformedParams_FailAtInit(Type type, string parameters)
    {
        var strategy = (ISpecialLevelStrategy)Activator.CreateInstance(type)!;
        Assert.Throws<FormatException>(() => strategy.Init(new SpecialLevelStrategyData { Params = parameters }, _play));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void IsDynamicLevel_WhenIsDynamicIsAboveZero(int flag, bool expected)
    {
        foreach (var strategy in new ISpecialLevelStrategy[] { new SpecialLevelStrategy(), new SpecialLevelStrategy4() })
        {
            strategy.Init(new SpecialLevelStrategyData { IsDynamic = flag }, _play);
            Assert.Equal(expected, strategy.IsDynamicLevel());
        }
    }
}
