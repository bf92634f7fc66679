/*
 * Checks which levels the designer and reward strategies claim, and which layers they then give.
 * Each strategy is initialised from a row of text settings together with the shared _play, and it
 * reads the level from there on each question. A test can therefore build a strategy once and move
 * _play.Level under it, which is how Levels scans a range. Malformed rows must already fail in
 * Init.
 */
using Game.Levels;
using Game.State;

namespace Game.Tests.Levels;

public class DesignerAndRewardLevelTests
{
    private readonly GamePlayData _play = new();
    private readonly StoreDataControl _store = new();
    private readonly StrategyManager _manager;

    public DesignerAndRewardLevelTests() => _manager = StrategyManager.Create(_store, null);

    /// <summary>
    /// The layer pairs differ so that the result shows its source: 3,4 is the normal pair, 7,8 the
    /// hard one, and 9 the third layer.
    /// </summary>
    private T Designer<T>(string range, bool hard = false, string superHard = "", string parameters = "", bool byDynamic = false)
        where T : ISpecificLayerLevelStrategy, new()
    {
        var strategy = new T();
        strategy.Init(_play, new SpecificLayerLevelStrategyData
        {
            Range = range, IsExistHard = hard, SuperHardParams = superHard, Params = parameters, Layer = "3,4", HardLayer = "7,8",
            Layer3 = 9, QuestionDir = "design", IsDecideByDynamic = byDynamic,
        }, _manager);
        return strategy;
    }

    private T Reward<T>(string range) where T : IRewardLayerLevelStrategy, new()
    {
        var strategy = new T();
        strategy.Init(_play, new RewardLayerLevelStrategyData { Range = range, Layer = "2,5", QuestionDir = "reward" }, _manager);
        return strategy;
    }

    /// <summary>
    /// Both ends are included, and _play.Level stays at the last level tried, so a test sets it
    /// again before asking for question info. The upper end must stay below int.MaxValue, or the
    /// counter would wrap and the loop would not end.
    /// </summary>
    private List<int> Levels(Func<bool> test, int from, int to)
    {
        var levels = new List<int>();
        for (var level = from; level <= to; level++)
        {
            _play.Level = level;
            if (test()) levels.Add(level);
        }
        return levels;
    }

    [Fact]
    public void Designer_50_5_100_WithHard_MultiplesOfFiveUpTo95_HardOnTheTens()
    {
        var strategy = Designer<SpecificLayerLevelStrategy>("50,5,100", hard: true);
        // The end is exclusive: 100 is a multiple of five but is left out.
        Assert.Equal([50, 55, 60, 65, 70, 75, 80, 85, 90, 95], Levels(strategy.IsInRange, 0, 120));
        Assert.Equal([50, 60, 70, 80, 90], Levels(strategy.IsShowHard, 0, 120));
        _play.Level = 60;
        var info = strategy.GetNextQuestionInfo();
        Assert.Equal((7, 8, true, 9, "design"), (info.Layer1, info.Layer2, info.IsHard, info.Layer3, info.QuestionDir));
        _play.Level = 55;
        info = strategy.GetNextQuestionInfo();
        Assert.Equal((3, 4, false), (info.Layer1, info.Layer2, info.IsHard));
    }

    /// <summary>
    /// The designer tests the level itself against the interval, the reward its distance from the
    /// start. From 52 in fives, 55 is the first multiple of five, while the reward takes 52 and
    /// then 57.
    /// </summary>
    [Fact]
    public void Range_52_5_WithoutEnd_DesignerTakesMultiplesOfFive_RewardCountsFromTheStart()
    {
        Assert.Equal([55, 60, 65, 70], Levels(Designer<SpecificLayerLevelStrategy>("52,5").IsInRange, 0, 72));
        Assert.Equal([52, 57, 62, 67, 72], Levels(Reward<RewardLayerLevelStrategy>("52,5").IsInRange, 0, 72));
        // With no end given the series runs on to the top of int: 2147483642 - 52 = 2147483590,
        // which divides by 5.
        Assert.Equal([2147483642], Levels(Reward<RewardLayerLevelStrategy>("52,5").IsInRange, 2147483640, 2147483646));
    }

    /// <summary>
    /// An interval of -1 takes every level from the start up to the exclusive end, here 4, 5 and 6.
    /// With "3,2," the designer takes even levels from 4 and the reward counts 3, 5, 7 from its
    /// start.
    /// </summary>
    [Theory]
    [InlineData("0,0,9", new[] { 0 }, new[] { 0 })]           // interval 0: the designer holds only level 0
    [InlineData("4,0,9", new int[0], new[] { 4 })]            // ... and the reward only its start
    [InlineData("4,-1,7", new[] { 4, 5, 6 }, new[] { 4, 5, 6 })]
    [InlineData("0,1,0", new int[0], new int[0])]             // the default range ends at 0
    [InlineData("3,2,", new[] { 4, 6, 8 }, new[] { 3, 5, 7 })] // an empty end is no end
    public void Intervals_ZeroMinusOneAndEnds(string range, int[] designer, int[] reward)
    {
        Assert.Equal(designer, Levels(Designer<SpecificLayerLevelStrategy>(range).IsInRange, -1, 8));
        Assert.Equal(reward, Levels(Reward<RewardLayerLevelStrategy>(range).IsInRange, -1, 8));
    }

    /// <summary>
    /// Super-hard levels end in 1, starting at 11. The second and third numbers, 4 and 2, replace
    /// the row's normal layers 3,4, and the question is not marked hard. A lone "0" gives no such
    /// levels and needs no layers.
    /// </summary>
    [Fact]
    public void SuperHard_1_4_2_Levels11_21_31_WithItsLayers_Level1Not()
    {
        var strategy = Designer<SpecificLayerLevelStrategy>("0,1", superHard: "1,4,2");
        Assert.Equal([11, 21, 31], Levels(strategy.IsShowSuperHard, 0, 40));
        _play.Level = 21;
        var info = strategy.GetNextQuestionInfo();
        Assert.Equal((4, 2, false), (info.Layer1, info.Layer2, info.IsHard));
        Assert.Empty(Levels(Designer<SpecificLayerLevelStrategy>("0,1", superHard: "0").IsShowSuperHard, 0, 40));
    }

    [Fact]
    public void Class2_WithoutHardOrSuperHard_SkipsLevelsEndingInZeroOrOne()
    {
        // Of the 13 levels scanned, 0, 1, 10 and 11 drop out, which leaves nine. Either a hard
        // flag or super-hard settings brings all 13 back.
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 12], Levels(Designer<SpecificLayerLevelStrategy2>("0,1").IsInRange, 0, 12));
        Assert.Equal(13, Levels(Designer<SpecificLayerLevelStrategy2>("0,1", hard: true).IsInRange, 0, 12).Count);
        Assert.Equal(13, Levels(Designer<SpecificLayerLevelStrategy2>("0,1", superHard: "1,1,1").IsInRange, 0, 12).Count);
    }

    [Fact]
    public void Class3_HardAndSuperHardByRemainders_AndSkippedLevels()
    {
        // Super-hard every 7 at remainder 3, hard every 4 at remainders 1 or 2; levels 5 and 6 skipped.
        var strategy = Designer<SpecificLayerLevelStrategy3>("0,1", parameters: "7,4,1/2,3;5,6");
        // Remainders 1 and 2 by 4. Levels 5 and 6 are listed although the row skips them, because
        // the skip affects IsInRange and not this answer; level 10 is both hard and super-hard.
        Assert.Equal([1, 2, 5, 6, 9, 10, 13, 14], Levels(strategy.IsShowHard, 0, 15));
        Assert.Equal([3, 10], Levels(strategy.IsShowSuperHard, 0, 15));
        // Besides the skipped 5 and 6, levels 0, 1, 10 and 11 are missing: the row sets neither
        // IsExistHard nor SuperHardParams, so endings in 0 and 1 drop out as in class 2.
        Assert.Equal([2, 3, 4, 7, 8, 9, 12, 13, 14, 15], Levels(strategy.IsInRange, 0, 15));
        _play.Level = 100; // outside any range test: hard still answers by remainder
        Assert.True(Designer<SpecificLayerLevelStrategy3>("0,1,10", parameters: "7,4,0").IsShowHard());
    }

    [Fact]
    public void DecideByDynamic_TakesTheAdaptiveLayers()
    {
        var layers = new LayerStrategy();
        layers.Init(new LayerStrategyData { TileLayer = "1-9", WinLayer = "1-9" }, _store);
        _store.StrategyStoreData.Layer1 = 6;
        _store.StrategyStoreData.Layer2 = 2;
        _manager.LayerStrategy = layers;
        _play.Level = 55;
        // Level 55 would give the row's own 3,4; the flag makes the strategy take 6 and 2 from the
        // manager's LayerStrategy instead.
        var info = Designer<SpecificLayerLevelStrategy>("50,5,100", byDynamic: true).GetNextQuestionInfo();
        Assert.Equal((6, 2), (info.Layer1, info.Layer2));
    }

    /// <summary>
    /// On a reward level such as 20, RewardLayerLevelStrategy1 turns the card features off while
    /// the plain class keeps them. Off the range, at 21, both allow them and the question is no
    /// longer marked as a reward.
    /// </summary>
    [Fact]
    public void Reward_InfoAndCardFeatures()
    {
        var plain = Reward<RewardLayerLevelStrategy>("10,10");
        var noCards = Reward<RewardLayerLevelStrategy1>("10,10");
        _play.Level = 20;
        var info = plain.GetNextQuestionInfo();
        Assert.Equal((2, 5, true, "reward"), (info.Layer1, info.Layer2, info.IsReward, info.QuestionDir));
        Assert.Equal((true, true, false), (plain.IsShowReward(), plain.IsEnableCardFeatures(), noCards.IsEnableCardFeatures()));
        _play.Level = 21;
        Assert.Equal((false, true, true), (plain.GetNextQuestionInfo().IsReward, plain.IsEnableCardFeatures(), noCards.IsEnableCardFeatures()));
        Assert.Equal("reward", plain.GetDesignQuestionDir());
    }

    /// <summary>
    /// Each case spoils one part of an otherwise valid row. The hard layer is parsed even though
    /// the row does not set IsExistHard, so an empty one still fails.
    /// </summary>
    [Theory]
    [InlineData("50", "3,4", "7,8", "")]     // a range without interval
    [InlineData("50,x", "3,4", "7,8", "")]
    [InlineData("50, 5", "3,4", "7,8", "")]  // no blanks
    [InlineData("50,5", "3", "7,8", "")]
    [InlineData("50,5", "3,4", "", "")]
    [InlineData("50,5", "3,4", "7,8", "1,4")] // super-hard without its second layer
    public void Designer_MalformedRows_FailAtInit(string range, string layer, string hardLayer, string superHard)
    {
        var data = new SpecificLayerLevelStrategyData { Range = range, Layer = layer, HardLayer = hardLayer, SuperHardParams = superHard };
        Assert.Throws<FormatException>(() => new SpecificLayerLevelStrategy().Init(_play, data, _manager));
    }

    /// <summary>
    /// The range needs an interval, and the layer pair must be split by a comma.
    /// </summary>
    [Theory]
    [InlineData("50", "1,1")]
    [InlineData("50,5", "1;1")]
    public void Reward_MalformedRows_FailAtInit(string range, string layer) =>
        Assert.Throws<FormatException>(() => new RewardLayerLevelStrategy().Init(_play,
            new RewardLayerLevelStrategyData { Range = range, Layer = layer }, _manager));

    [Fact]
    public void DefaultRows_NeverInRange()
    {
        var designer = new SpecificLayerLevelStrategy();
        designer.Init(_play, SpecificLayerLevelStrategyData.CreateDefault(), _manager);
        var reward = new RewardLayerLevelStrategy();
        reward.Init(_play, RewardLayerLevelStrategyData.CreateDefault(), _manager);
        // The scan starts below zero to show that negative levels are not claimed either.
        Assert.Empty(Levels(designer.IsInRange, -5, 50));
        Assert.Empty(Levels(reward.IsInRange, -5, 50));
        Assert.Equal("0,0", new SpecificLayerLevelStrategyData().RandomIndexRange);
    }
}
