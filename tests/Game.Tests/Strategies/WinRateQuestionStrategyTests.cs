/*
 * Checks how the question strategies turn the play level, the layer values and the saved data into
 * an ordinary, hard or super-hard level and the folder its question comes from. A test starts a
 * strategy through the fixture with a folder list and a semicolon-separated parameter string, sets
 * the level and layers by hand, then asks. Winning through the fixture moves play on to the next
 * level, while asking again without a win stands for a retry. Answers can write the level into the
 * saved data, so the order of asking, winning and changing a layer is part of what is tested.
 */
using Game.Board.Model;
using Game.State;
using Game.Strategies;
using Game.Strategies.Questions;

namespace Game.Tests.Strategies;

/// <summary>The win-rate-layer strategies, asked in the next-level choice's order: the answer, then the super-hard query.</summary>
public class WinRateQuestionStrategyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each case starts its
    /// strategy on its own fixture and disposes it afterwards.
    /// </summary>
    private readonly QuestionFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>What the next-level choice learns about the current level: answer, then super-hard.</summary>
    private (bool Hard, bool SuperHard, string? Dir) Choose(IQuestionInfoStrategy strategy)
    {
        // The answer has to come first: it may record the current level, as strategy 41 saves 30,
        // and the super-hard query made after that must still agree with it.
        var info = strategy.GetNextQuestionInfo(GameType.Normal);
        return (info.IsHard, strategy.IsNextSuperHard(), info.QuestionDir);
    }

    [Fact]
    public void Strategy41_ArrivalAtTheSuperHardLayerIsSuperHardOnceThenTestFolder()
    {
        var strategy = _f.Start(new QuestionStrategy41(), "D;T", "3;4");
        _f.Play.Level = 30;
        _f.Layers.Rate = 4;
        Assert.Equal((false, true, "T"), Choose(strategy));
        Assert.Equal((false, true, "T"), Choose(strategy)); // a retry
        Assert.Equal(30, _f.Saved.LevelStrategy41Diff2Level);
        _f.Win(strategy);
        // The rate is still 4, but the arrival was recorded at level 30, so the level after it
        // keeps folder T without being super-hard. Dropping to rate 3 gives a hard level from D
        // and puts the record back to 0.
        Assert.Equal((false, false, "T"), Choose(strategy));
        _f.Win(strategy);
        _f.Layers.Rate = 3;
        Assert.Equal((true, false, "D"), Choose(strategy));
        Assert.Equal(0, _f.Saved.LevelStrategy41Diff2Level);
    }

    [Fact]
    public void Strategy41_CommonLayeredShape()
    {
        var strategy = _f.Start(new QuestionStrategy41(), "D;T", "3;4");
        (_f.Layers.Tile, _f.Layers.Rate) = (5, 2);
        // Rate 2 lies below both parameters, 3 and 4, so the ordinary folder and layers also fill
        // the dynamic hard fields. The path joins folder, tile and rate: D, 5 and 2 give
        // Levels/D/game5_2.
        var info = strategy.GetNextQuestionInfo(GameType.Normal);
        Assert.Equal(("D", 5, 2, "D", 5, 2), (info.QuestionDir, info.Layer1, info.Layer2, info.HardDynamicQuestionDir, info.HardTileLayer, info.HardRateLayer));
        Assert.True(info.IsHardDynamicQuestion && info.IsHardDynamicLayer && info.IsSuperHardQuestionDynamic);
        Assert.Equal("Levels/D/game5_2", info.SuperHardQuestionPath);
        Assert.Equal(0, info.Layer3);
    }

    [Fact]
    public void InfoStrategy48_LevelsAfterTheArrivalAreHardFromTheTestFolders()
    {
        var strategy = _f.Start(new QuestionInfoStrategy48(), "D:1;T:1", "3;4");
        _f.Play.Level = 30;
        _f.Layers.Rate = 4;
        // Here the arrival level is hard and super-hard at once, where strategy 41 reports it as
        // super-hard only. The following level at rate 4 stays hard, and leaving the layer clears
        // the saved level.
        Assert.Equal((true, true, "T"), Choose(strategy));
        _f.Win(strategy);
        Assert.Equal((true, false, "T"), Choose(strategy));
        _f.Layers.Rate = 2;
        Assert.Equal((false, false, "D"), Choose(strategy));
        Assert.Equal(0, _f.Saved.QuestionInfoStrategy48SuperHardLevel);
    }

    [Fact]
    public void InfoStrategy48_WithoutTestListGivesAnEmptyFolderAtTheSuperHardLayer()
    {
        // The folder list has no second group after a semicolon, so the super-hard layer has
        // nothing to draw from. The strategy must still answer, although a draw from empty lists
        // throws in strategy 48.
        var strategy = _f.Start(new QuestionInfoStrategy48(), "D:1", "3;4");
        _f.Layers.Rate = 4;
        Assert.Equal("", strategy.GetNextQuestionInfo(GameType.Normal).QuestionDir);
    }

    [Fact]
    public void Strategy48Lists_DrawByWeightAndAnEmptyListThrows()
    {
        List<string> dirs = [];
        List<int> weights = [];
        QuestionStrategy48.InitQuestionDirs("A:0,B:5", dirs, weights);
        Assert.Equal(["A", "B"], dirs);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("B", QuestionStrategy48.GetRandomQuestionDir(dirs, weights)));
        // The same lists are passed again and must be refilled, not extended: a left-over B with
        // weight 5 would win the draw below. With weights that sum to zero the first folder is
        // taken.
        QuestionStrategy48.InitQuestionDirs("A:0,B:0", dirs, weights);
        Assert.Equal("A", QuestionStrategy48.GetRandomQuestionDir(dirs, weights));
        Assert.Throws<InvalidOperationException>(() => QuestionStrategy48.GetRandomQuestionDir([], []));
        Assert.ThrowsAny<Exception>(() => QuestionStrategy48.InitQuestionDirs("", dirs, weights));
        QuestionInfoStrategy48.InitQuestionDirs("", dirs, weights);
        Assert.Empty(dirs);
    }

    [Fact]
    public void Strategy52_HardAtMostOncePerCheckCount()
    {
        var strategy = _f.Start(new QuestionStrategy52(), "D;T", "3;4;5;5");
        _f.Layers.Rate = 3;
        var hard = new List<int>();
        // The loop advances only through the win, so the strategy is asked once per level and the
        // level is noted before it moves on. At a constant hard layer, 10 makes 11 to 14 ordinary
        // and 15 is the next hard one.
        for (_f.Play.Level = 10; _f.Play.Level <= 20; _f.Win(strategy))
            if (Choose(strategy).Hard) hard.Add(_f.Play.Level);
        Assert.Equal([10, 15, 20], hard);
    }

    [Fact]
    public void Strategy52_AskingFirstDoesNotEatTheHardLevel()
    {
        // The home screen asks before the level is built; the answer and every later query agree with it.
        var strategy = _f.Start(new QuestionStrategy52(), "D;T", "3;4;5;5");
        // The manager must hold this same strategy, so that the home screen's query and the direct
        // calls below read one state.
        _f.Manager.QuestionInfoStrategy = strategy;
        _f.Layers.Rate = 3;
        _f.Play.Level = 10;
        var game = new GameManager();
        Assert.True(game.IsHardLevel); // "Hard" on the home screen
        Assert.True(strategy.IsNextShowHard());
        Assert.True(strategy.GetNextQuestionInfo(GameType.Normal).IsHard);
        Assert.Equal(10, _f.Saved.LevelStrategy52LastDiff1Level);
        Assert.True(strategy.IsNextShowHard());
        // Level 10 is now the recorded hard level, yet it must stay hard when asked again; the gap
        // of 5 applies to other levels only. After the win, level 11 is just 1 past the record and
        // is refused.
        Assert.True(strategy.GetNextQuestionInfo(GameType.Normal).IsHard); // a retry of the same level
        Assert.True(game.IsHardLevel);
        _f.Win(strategy);
        Assert.False(strategy.IsNextShowHard());
    }

    [Fact]
    public void Strategy52_SuperHardQueryAgreesBeforeAndAfterTheAnswer()
    {
        var strategy = _f.Start(new QuestionStrategy52(), "D;T", "3;4;5;5");
        _f.Layers.Rate = 4;
        _f.Play.Level = 12;
        Assert.True(strategy.IsNextSuperHard());
        Assert.Equal((false, true, "T"), Choose(strategy));
        Assert.Equal(12, _f.Saved.LevelStrategy52LastDiff2Level);
        _f.Win(strategy);
        Assert.False(strategy.IsNextSuperHard());
        // The last super-hard level was 12, so 13 was too early, while 17 is exactly 5 later and
        // is allowed again.
        _f.Play.Level = 17;
        Assert.True(strategy.IsNextSuperHard());
    }

    /// <summary>
    /// The hard cases 5, 15 and 25 leave 5 when divided by 10, the super-hard cases 20 and 40 leave
    /// 0 when divided by 20, and 10 fits neither slot.
    /// </summary>
    [Theory]
    [InlineData(5, true, false)]
    [InlineData(15, true, false)]
    [InlineData(25, true, false)]
    [InlineData(20, false, true)]
    [InlineData(40, false, true)]
    [InlineData(10, false, false)]
    public void Strategy49_HardnessFollowsTheSlots(int level, bool hard, bool superHard)
    {
        var strategy = _f.Start(new QuestionStrategy49(), "D:1;T:1", "3;4;10;5;20;0");
        _f.Play.Level = level;
        _f.Layers.Rate = 3; // the hard layer does not make a level hard here
        Assert.Equal((hard, superHard), (strategy.GetNextQuestionInfo(GameType.Normal).IsHard, strategy.IsNextSuperHard()));
    }

    /// <summary>
    /// A zero is a win without restart or shuffle. On slot 20, three zeros in four give super-hard,
    /// two give only hard and one gives an ordinary level; on slot 5, one zero in three is enough
    /// for hard and none is not.
    /// </summary>
    [Theory]
    [InlineData("0,0,1,0", 20, false, true)]
    [InlineData("0,1,1,0", 20, true, false)]
    [InlineData("1,1,1,0", 20, false, false)]
    [InlineData("0,0", 20, false, false)] // too short a history: ordinary on a super-hard slot
    [InlineData("0,0", 5, true, false)] // ... and hard on a hard slot
    [InlineData("1,1,1", 5, false, false)]
    [InlineData("0,1,1", 5, true, false)]
    public void Strategy51_RecentPerfectWinsDecideTheSlots(string recent, int level, bool hard, bool superHard)
    {
        var strategy = _f.Start(new QuestionStrategy51(), "D:1;T:1", "3;4;10;5;20;0;3;4;2");
        _f.Play.RecentRestartAndShuffleCount.AddRange(recent.Split(',').Select(int.Parse));
        _f.Play.Level = level;
        Assert.Equal((hard, superHard), (strategy.GetNextQuestionInfo(GameType.Normal).IsHard, strategy.IsNextSuperHard()));
    }

    [Theory]
    [InlineData(4, false, true)]
    [InlineData(3, true, false)]
    [InlineData(1, false, false)]
    public void Strategy65_EveryLevelAtTheLayer(int rate, bool hard, bool superHard)
    {
        var strategy = _f.Start(new QuestionStrategy65(), "F", "3;4");
        _f.Layers.Rate = rate;
        // Four levels in a row get the same result, since this strategy keeps no pause between
        // hard levels. The one folder F serves all three kinds of level.
        for (var level = 1; level < 5; level++, _f.Win(strategy))
            Assert.Equal((hard, superHard, "F"), Choose(strategy));
    }
}
