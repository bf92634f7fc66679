/*
 * Checks the strategies that raise or lower a question layer according to how games were won. Each
 * test builds a strategy from a row of text parameters and a fresh store, feeds it won games
 * through OnGameWin and reads the outcome from GetLayer or from the store. Init has to come first,
 * since it hands over both the row and the store. Classes 1, 2 and 4 keep their layer in
 * StrategyStoreData, so tests can set a starting layer there directly, while class 3 works its
 * layer out from the current level.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Tests.Levels;

public class QuestionLayerStrategyTests
{
    private readonly StoreDataControl _store = new();

    /// <summary>
    /// The same object the strategies write to, so a value set here is their starting point and a
    /// value read here is their result.
    /// </summary>
    private StrategyStoreData Layers => _store.StrategyStoreData;

    /// <summary>
    /// The type parameter must be newable because the parameters arrive through Init and not
    /// through a constructor.
    /// </summary>
    private T Build<T>(string layer, string up = "0", string down = "0", string ext = "") where T : IQuestionLayerStrategy, new()
    {
        var strategy = new T();
        strategy.Init(new QuestionLayerStrategyData { LayerParam = layer, UpgradeParam = up, DowngradeParam = down, ExtParams = ext }, _store);
        return strategy;
    }

    /// <summary>
    /// A won dynamic level; lockTaps divided by locked is the rate that class 1 judges.
    /// </summary>
    private static LevelPlayData Dynamic(int lockTaps, int locked, GameMode mode = GameMode.Normal, bool dayFirstEasy = false) => new()
    {
        IsDynamic = true, GameMode = mode, IsDayFirstEasy = dayFirstEasy, ClickLockCount = lockTaps, AllLockCount = locked,
    };

    /// <summary>
    /// With its defaults, a clean win of a hard level. Passing another value for difficult gives a
    /// win that classes 2 and 4 have to ignore.
    /// </summary>
    private static LevelPlayData Hard(int restarts = 0, int shuffles = 0, int difficult = 1) => new()
    {
        Difficult = difficult, RestartCount = restarts, AllShuffleCount = shuffles,
    };

    /// <summary>
    /// The fresh layer of 0 lies under the minimum, so it is raised to 8. Reading is not free of
    /// effects: GetLayer itself writes the 8 to the store.
    /// </summary>
    [Fact]
    public void Class1_ANewStore_ReadsTheMinimum_AndStoresIt()
    {
        var strategy = Build<QuestionLayerStrategy1>("8-17", "0.2", "0.5");
        Assert.Equal(8, strategy.GetLayer(QuestionLayerDefine.ClampedLayerIndex));
        Assert.Equal(8, Layers.ClampedLayer);
        Assert.Equal((8, 17), (strategy.GetMinLayer(3), strategy.GetMaxLayer(3)));
    }

    /// <summary>
    /// The layer goes up one when the rate is under 0.2, down one when it is 0.5 or more, and stays
    /// in between; the result is held within 8 to 17. In the last row, -1 is replaced by the
    /// default 12 before the rate of 0.9 takes one off, giving 11. Starting from the minimum would
    /// have given 8.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 10, 9)]    // rate 0.1 under 0.2
    [InlineData(9, 3, 10, 9)]    // 0.3: between the thresholds
    [InlineData(9, 5, 10, 8)]    // 0.5: at the downgrade threshold
    [InlineData(17, 0, 10, 17)]  // a raise past the maximum stays there
    [InlineData(8, 0, 0, 9)]     // 0 / 0: nothing hemmed, no taps, counts as clean
    [InlineData(-1, 9, 10, 11)]  // a stored layer below 0 starts from the default layer
    public void Class1_TheLockTapRate_MovesTheClampedLayer(int stored, int lockTaps, int locked, int expected)
    {
        var strategy = Build<QuestionLayerStrategy1>("8-17", "0.2", "0.5", "12");
        Layers.ClampedLayer = stored;
        strategy.OnGameWin(Dynamic(lockTaps, locked));
        Assert.Equal(expected, Layers.ClampedLayer);
    }

    /// <summary>
    /// Both rows use a rate of 0, which would otherwise raise 10 to 11, so an unchanged 10 shows
    /// that the game was skipped.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Dc, false)]
    [InlineData(GameMode.Normal, true)]
    public void Class1_DailyChallengeAndTheDaysFirstEasyLevel_ChangeNothing(GameMode mode, bool dayFirstEasy)
    {
        var strategy = Build<QuestionLayerStrategy1>("8-17", "0.2", "0.5");
        Layers.ClampedLayer = 10;
        strategy.OnGameWin(Dynamic(0, 10, mode, dayFirstEasy));
        Assert.Equal(10, Layers.ClampedLayer);
    }

    /// <summary>
    /// The range 0-9 contains the default, so holding the layer within its bounds cannot hide which
    /// default was used.
    /// </summary>
    [Fact]
    public void Class1_WithoutExtParams_TheDefaultLayerIsThree()
    {
        var strategy = Build<QuestionLayerStrategy1>("0-9", "0.2", "0.5");
        Layers.ClampedLayer = -5;
        Assert.Equal(QuestionLayerDefine.ClampedLayerDefaultValue, strategy.GetLayer(3));
    }

    /// <summary>
    /// "2-3" means two clean wins to leave layer 1 and three to leave layer 2. The second win
    /// climbs to 2 and starts a new streak; the third counts one, and the shuffle clears it. Wins
    /// five to seven then make the three needed for layer 3. Without the reset, the sixth win would
    /// already have climbed.
    /// </summary>
    [Fact]
    public void Class2_CleanHardWinStreaks_ClimbByTheStepOfEachLayer_AShuffleResetsTheStreak()
    {
        var strategy = Build<QuestionLayerStrategy2>("1-3", "2-3");
        Layers.HardPerfectWinLayer = 1;
        var seen = new List<int>();
        foreach (var game in new[] { Hard(), Hard(), Hard(), Hard(shuffles: 1), Hard(), Hard(), Hard(), Hard() })
        {
            strategy.OnGameWin(game);
            seen.Add(strategy.GetLayer(QuestionLayerDefine.PuzzleLayerIndex));
        }
        Assert.Equal([1, 2, 2, 2, 2, 2, 3, 3], seen);
        Assert.Equal((1, 3), (strategy.GetMinLayer(4), strategy.GetMaxLayer(4)));
    }

    /// <summary>
    /// A win with difficult 2 leaves even the starting values alone. The first hard win does two
    /// things at once: it lifts the layer from 0 to the minimum 1 and counts as the first of the
    /// streak, so the second win is enough to climb.
    /// </summary>
    [Fact]
    public void Class2_OnlyHardLevelsCount_AndANewStoreEntersTheBounds()
    {
        var strategy = Build<QuestionLayerStrategy2>("1-3", "2-3");
        strategy.OnGameWin(Hard(difficult: 2));
        Assert.Equal((0, 0), (Layers.HardPerfectWinLayer, Layers.HardPerfectWinStreak));
        strategy.OnGameWin(Hard());
        Assert.Equal((1, 1), (Layers.HardPerfectWinLayer, Layers.HardPerfectWinStreak));
        strategy.OnGameWin(Hard());
        Assert.Equal(2, Layers.HardPerfectWinLayer);
    }

    /// <summary>
    /// Each limit belongs to the band below it: level 50 still gives 5 and 51 gives 8; 100 gives 8
    /// and 101 gives 11. The bounds are answered with 0 because this class has only bands.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(50, 5)]
    [InlineData(51, 8)]
    [InlineData(100, 8)]
    [InlineData(101, 11)]
    public void Class3_LevelBands_GiveTheirClampedLayer_WithoutTouchingTheStore(int level, int expected)
    {
        var strategy = Build<QuestionLayerStrategy3>("5-8-11", ext: "50-100");
        _store.GamePlayData.Level = level;
        Assert.Equal(expected, strategy.GetLayer(QuestionLayerDefine.ClampedLayerIndex));
        Assert.Equal(0, Layers.ClampedLayer);
        Assert.Equal((0, 0), (strategy.GetMinLayer(3), strategy.GetMaxLayer(3)));
    }

    /// <summary>
    /// n is restarts plus shuffles. The layer goes up when n is at most the upgrade value and down
    /// when n is at least the downgrade value; the two are tested independently, so n = 3 with "5"
    /// and "2" does both. The second win, with difficult 0, must change nothing, otherwise the
    /// first row would end at 4.
    /// </summary>
    [Theory]
    [InlineData("0", "3", 0, 0, 3)]   // clean: up
    [InlineData("0", "3", 2, 1, 1)]   // n = 3: down
    [InlineData("0", "3", 1, 0, 2)]   // n = 1: neither
    [InlineData("5", "2", 2, 1, 2)]   // n = 3: up and down, back where it was
    [InlineData("5", "2", 0, 0, 3)]
    public void Class4_RestartsAndShufflesOfHardWins_MoveTheDifficultyPointLayer(string up, string down, int restarts, int shuffles, int expected)
    {
        var strategy = Build<QuestionLayerStrategy4>("1-5", up, down);
        Layers.HardRSLayer = 2;
        strategy.OnGameWin(Hard(restarts, shuffles));
        strategy.OnGameWin(Hard(restarts, shuffles, difficult: 0));
        Assert.Equal(expected, strategy.GetLayer(QuestionLayerDefine.DifficultyPointLayerIndex));
    }

    /// <summary>
    /// This fixes the order of the steps: the raise comes first and is held at 5, then the lowering
    /// gives 4. The other way round would end at 5.
    /// </summary>
    [Fact]
    public void Class4_AtABound_UpAndDownInOneWinLeavesItOneInside()
    {
        var strategy = Build<QuestionLayerStrategy4>("1-5", "5", "2");
        Layers.HardRSLayer = 5;
        strategy.OnGameWin(Hard(2, 1));
        Assert.Equal(4, Layers.HardRSLayer);
    }

    /// <summary>
    /// The stored layers are set to 2, inside the bounds 1-5, so a 0 can come neither from an empty
    /// store nor from the limits. The base class answers 0 as well.
    /// </summary>
    [Theory]
    [InlineData(typeof(QuestionLayerStrategy1), 4)]
    [InlineData(typeof(QuestionLayerStrategy1), 5)]
    [InlineData(typeof(QuestionLayerStrategy2), 3)]
    [InlineData(typeof(QuestionLayerStrategy4), 3)]
    [InlineData(typeof(QuestionLayerStrategy), 3)]
    public void EachClass_AnswersZeroForTheLayersItDoesNotKeep(Type type, int index)
    {
        Layers.ClampedLayer = Layers.HardPerfectWinLayer = Layers.HardRSLayer = 2;
        var strategy = (IQuestionLayerStrategy)Activator.CreateInstance(type)!;
        strategy.Init(new QuestionLayerStrategyData { LayerParam = "1-5", UpgradeParam = "1", DowngradeParam = "1" }, _store);
        Assert.Equal((0, 0, 0), (strategy.GetLayer(index), strategy.GetMinLayer(index), strategy.GetMaxLayer(index)));
    }

    /// <summary>
    /// A bad row has to fail at Init and not at the first win, and as a FormatException even when a
    /// part is missing. The comma row matters because a lenient parse in the invariant culture
    /// would read "0,2" as 2, taking the comma for a group separator.
    /// </summary>
    [Theory]
    [InlineData(typeof(QuestionLayerStrategy1), "8", "0.2")]    // no max
    [InlineData(typeof(QuestionLayerStrategy1), "8-9", "0,2")]  // a comma is no decimal point
    [InlineData(typeof(QuestionLayerStrategy2), "1-3", "2-x")]
    [InlineData(typeof(QuestionLayerStrategy4), "1-5", " 1")]  // no blanks
    public void MalformedRows_FailAtInit(Type type, string layer, string up)
    {
        var strategy = (IQuestionLayerStrategy)Activator.CreateInstance(type)!;
        Assert.Throws<FormatException>(() =>
            strategy.Init(new QuestionLayerStrategyData { LayerParam = layer, UpgradeParam = up, DowngradeParam = "1" }, _store));
    }
}
