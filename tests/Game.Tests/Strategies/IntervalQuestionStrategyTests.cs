/*
 * Checks question strategies whose hard, super-hard or special levels follow mostly from the level
 * number, with some that also depend on recent wins, the tile layer or a weighted draw. Each test
 * starts a strategy through the fixture with a folder tag and a parameter string, then queries it
 * at chosen levels with At. Level, layers, recent counts and save data are shared through the
 * fixture, so the order of wins and queries inside a test matters. Random choices are checked by
 * repeated draws, either for the folders seen or for a count within a band.
 */
using Game.Board.Model;
using Game.Levels;
using Game.Strategies.Questions;

namespace Game.Tests.Strategies;

/// <summary>The level-interval strategies.</summary>
public class IntervalQuestionStrategyTests : IDisposable
{
    private readonly QuestionFixture _f = new();

    public void Dispose() => _f.Dispose();

    private QuestionInfo At(Game.Strategies.IQuestionInfoStrategy strategy, int level)
    {
        _f.Play.Level = level;
        return strategy.GetNextQuestionInfo(GameType.Normal);
    }

    /// <summary>
    /// An entry reads as interval, tile layer, rate layer, first level and an optional last level:
    /// 5_3_2_1_50 covers levels 1 to 50, and 7_4_3_51 runs on from 51. Hard levels are multiples of
    /// the interval, not steps from the start of the range, so 56 and 63 are hard while 58, which
    /// is 51 + 7, is not. Bank and layers are reported on ordinary levels too.
    /// </summary>
    [Theory]
    [InlineData(5, true, "H1", 3, 2)]
    [InlineData(10, true, "H1", 3, 2)]
    [InlineData(50, true, "H1", 3, 2)]
    [InlineData(7, false, "H1", 3, 2)]
    [InlineData(56, true, "H2", 4, 3)]
    [InlineData(58, false, "H2", 4, 3)]
    [InlineData(63, true, "H2", 4, 3)]
    public void Strategy1001_RangesWithTheirOwnIntervalAndBank(int level, bool hard, string bank, int tile, int rate)
    {
        var strategy = _f.Start(new QuestionStrategy1001(), "F;H1,H2", "10;5_3_2_1_50,7_4_3_51");
        var info = At(strategy, level);
        Assert.Equal(hard, info.IsHard);
        Assert.Equal((true, bank, tile, rate, "F"), (info.IsHardDynamicQuestion, info.HardDynamicQuestionDir, info.HardTileLayer, info.HardRateLayer, info.QuestionDir));
    }

    [Fact]
    public void Strategy1001_EntriesWithoutAHardFolderAreIgnored()
    {
        // Entries pair with hard folders by position, so with H1 alone the second entry is
        // dropped. Levels above 50 then follow the leading 10: 70 is hard but has no layered bank,
        // and 63 is no longer hard although 7 divides it.
        var strategy = _f.Start(new QuestionStrategy1001(), "F;H1", "10;5_3_2_1_50,7_4_3_51");
        Assert.Single(strategy.HardLevelInfos);
        var info = At(strategy, 70);
        Assert.True(info.IsHard);
        Assert.False(info.IsHardDynamicQuestion);
        Assert.False(At(strategy, 63).IsHard);
        Assert.Throws<IndexOutOfRangeException>(() => _f.Start(new QuestionStrategy1001(), "F;H1", "10;5_3_2"));
    }

    [Theory]
    [InlineData(3, "F", 0)]
    [InlineData(13, "F", 1)]
    [InlineData(43, "F", 4)]
    [InlineData(53, "F", -1)]
    [InlineData(12, "StrategyGame1", 1)]
    [InlineData(60, "StrategyGame1", -1)]
    public void Strategy1_SpecialSlotsAtDesignedIndices(int level, string dir, int index)
    {
        // Five special slots start at level 3 and come every 10 levels, so the index in F is
        // (level - 3) / 10: level 43 gives 4. Level 53 would give 5, past the last slot, and gets
        // -1 while staying in F.
        var strategy = _f.Start(new QuestionStrategy1(), "F", "10;10;3;5");
        var info = At(strategy, level);
        Assert.Equal((dir, index, true), (info.QuestionDir, info.QuestionIndex, info.IsForceChangeRandom));
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, false)]
    [InlineData(3, 5, true)]
    [InlineData(4, 1, false)]
    public void Strategy15_RepeatingTypeList(int level, int tile, bool hard)
    {
        // The list repeats, so level 4 reads the first entry again. Types 1 and 2 are tile layers
        // as they stand, and 6 means a hard level on layer 5. The fixture's tile layer of 7 shows
        // that the list decides, not the layer strategy.
        var strategy = _f.Start(new QuestionStrategy15(), "F", "1,2,6");
        _f.Layers.Tile = 7;
        var info = At(strategy, level);
        Assert.Equal((tile, hard, "F"), (info.Layer1, info.IsHard, info.QuestionDir));
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2, 8, false)]
    [InlineData(3, 3, false)]
    public void Strategy19_HardTypeZeroAndLayersUpToEight(int level, int tile, bool hard)
    {
        // Here 0 is the hard type and comes out as layer 1, 9 is brought down to 8, and 3 passes
        // unchanged.
        var strategy = _f.Start(new QuestionStrategy19(), "F", "0,9,3");
        var info = At(strategy, level);
        Assert.Equal((tile, hard), (info.Layer1, info.IsHard));
    }

    [Fact]
    public void Strategy15And19_ABadTypeThrowsFromTheQueriesOnly()
    {
        // Both lists pass the start because an entry is parsed only when its level is asked for.
        // Level 1 reads a good entry and answers; level 2 reaches the bad one.
        var fifteen = _f.Start(new QuestionStrategy15(), "F", "1,x");
        var nineteen = _f.Start(new QuestionStrategy19(), "F", "1,,2");
        _f.Play.Level = 1;
        Assert.False(fifteen.IsNextShowHard());
        _f.Play.Level = 2;
        Assert.Throws<FormatException>(() => fifteen.IsNextShowHard());
        Assert.Throws<FormatException>(() => fifteen.GetNextQuestionInfo(GameType.Normal));
        Assert.Throws<FormatException>(() => nineteen.GetNextQuestionInfo(GameType.Normal));
    }

    [Fact]
    public void Strategy57_LayeredHardBankOnlyAfterAPerfectLastWin()
    {
        // With no recent counts the last win is taken as perfect. After that only the newest entry
        // matters: adding 1 switches the layered bank off, and adding 0 switches it on again even
        // though the 1 is still in the list. The bank's folder and layers are filled in either
        // way, so a reader must go by the flag.
        var strategy = _f.Start(new QuestionStrategy57(), "F;H", "10;4;5");
        Assert.True(At(strategy, 10).IsHardDynamicQuestion);
        _f.Play.RecentRestartAndShuffleCount.Add(1);
        var info = At(strategy, 10);
        Assert.Equal((false, "H", 4, 5, "F"), (info.IsHardDynamicQuestion, info.HardDynamicQuestionDir, info.HardTileLayer, info.HardRateLayer, info.QuestionDir));
        _f.Play.RecentRestartAndShuffleCount.Add(0);
        Assert.True(At(strategy, 10).IsHardDynamicQuestion);
    }

    [Fact]
    public void Strategy58_PerfectStreakMakesTheNextLevelSuperHardAndItsWinResets()
    {
        var strategy = _f.Start(new QuestionStrategy58(), "F", "10;3;10");
        _f.Play.Level = 10;
        _f.Win(strategy);
        // Three perfect wins, matching the 3 in the parameters, follow the win on level 10.
        for (var i = 0; i < 3; i++) _f.Win(strategy);
        Assert.True(strategy.IsNextSuperHard());
        _f.Special.Type = 3; // no special-level check here
        Assert.True(strategy.IsNextSuperHard());
        // Winning at difficulty 2 uses the streak up, so the next level is ordinary again.
        _f.Win(strategy, difficult: 2);
        Assert.False(strategy.IsNextSuperHard());
        _f.Win(strategy, restarts: 1);
        Assert.Equal(0, _f.Saved.LevelStrategyNormalPerfectWinStreak);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(50, true)]
    [InlineData(70, true)]
    [InlineData(10, false)]
    [InlineData(40, false)]
    public void Strategy66_SuperHardSlotsFromTheStart(int level, bool superHard)
    {
        // The start is 30 and the step 20, giving 30, 50 and 70. Level 10 comes before the start
        // and 40 falls between two slots, although both are multiples of the leading 10.
        var strategy = _f.Start(new QuestionStrategy66(), "F", "10;30;20;10");
        _f.Play.Level = level;
        Assert.Equal(superHard, strategy.IsNextSuperHard());
        Assert.Equal("", strategy.GetNextQuestionInfo(GameType.Normal).SuperHardQuestionPath);
    }

    [Theory]
    [InlineData(2, "C,B")]
    [InlineData(4, "C,B")]
    [InlineData(5, "A,C")]
    [InlineData(6, "A")]
    [InlineData(9, "A")]
    public void Strategy59_FolderByTileLayer(int tile, string folders)
    {
        var strategy = _f.Start(new QuestionStrategy59(), "A;B;C", "10");
        _f.Layers.Tile = tile;
        // Sixty draws make it very unlikely that one of two possible folders stays unseen. Both
        // sides are sorted, so the order in the expected string has no meaning.
        var seen = Enumerable.Range(0, 60).Select(_ => At(strategy, 1).QuestionDir).Distinct().Order();
        Assert.Equal(folders.Split(',').Order(), seen);
    }

    [Fact]
    public void Strategy61And62_FoldersAndHardBanks()
    {
        var flip = _f.Start(new QuestionStrategy61(), "A;B", "10;4");
        var answers = Enumerable.Range(0, 60).Select(_ => At(flip, 10)).ToList();
        // Both folders can be drawn on the hard level, but only A uses its layered bank; B still
        // reports its own name and layer 4 with the flag off.
        Assert.All(answers, i => Assert.Equal(i.QuestionDir == "A", i.IsHardDynamicQuestion));
        Assert.All(answers, i => Assert.Equal((i.QuestionDir, 4), (i.HardDynamicQuestionDir, i.HardTileLayer)));
        Assert.Equal(2, answers.Select(i => i.QuestionDir).Distinct().Count());

        // The tag order differs here: the first folder is the hard bank and the second serves the
        // questions.
        var info = At(_f.Start(new QuestionStrategy62(), "H;F", "10;4"), 10);
        Assert.Equal(("F", true, "H", 4), (info.QuestionDir, info.IsHardDynamicQuestion, info.HardDynamicQuestionDir, info.HardTileLayer));
    }

    [Fact]
    public void FixedFolderMembers_SixteenEighteenTwentyThreeThirtyOneFiftyThree()
    {
        _f.Layers.Tile = 5;
        // Strategies 16 and 18 answer StrategyGame1 whatever folder the tag names, which is why X
        // is passed.
        var sixteen = At(_f.Start(new QuestionStrategy16(), "X", "10;3"), 20);
        Assert.Equal(("StrategyGame1", 0, true), (sixteen.QuestionDir, sixteen.FilterQuestionType3, sixteen.IsHard));
        var eighteen = At(_f.Start(new QuestionStrategy18(), "X", "10;2"), 3);
        Assert.Equal(("StrategyGame1", 5), (eighteen.QuestionDir, eighteen.Layer1));
        var twenty3 = At(_f.Start(new QuestionStrategy23(), "F", "10;6"), 10);
        Assert.Equal((true, "F", 6, -1), (twenty3.IsHardDynamicQuestion, twenty3.HardDynamicQuestionDir, twenty3.HardTileLayer, twenty3.HardRateLayer));
        var thirty1 = _f.Start(new QuestionStrategy31(), "F", "10;7;1,4");
        var filtered = Enumerable.Range(0, 400).Count(_ => At(thirty1, 1).FilterQuestionType6 == 7);
        // The band is centred on 100, a quarter of the 400 draws.
        Assert.InRange(filtered, 60, 140);
        var fifty3 = At(_f.Start(new QuestionStrategy53(), "F", "10;2"), 8);
        // The question index counts from zero, so level 8 gives 7, and the layer comes from the
        // parameter rather than the fixture's 5.
        Assert.Equal((2, 7, "F"), (fifty3.Layer1, fifty3.QuestionIndex, fifty3.QuestionDir));
    }
}
