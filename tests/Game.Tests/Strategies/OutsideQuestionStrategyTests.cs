/*
 * Tests question strategies that are built by constructor, because the factory gives the default
 * strategy for their ids. Make picks the class, Start hands it to the fixture with its folders and
 * parameters, and At sets the level and asks for the next question. One theory runs each listed
 * strategy through a hundred levels, and the other tests pin down single rules. The strategies
 * keep streaks, drawn layers and decisions in the fixture's saved data, so the order of wins,
 * level changes and questions within a test matters.
 */
using Engine.Diagnostics;
using Game.Board.Model;
using Game.Levels;
using Game.Strategies;
using Game.Strategies.Questions;

namespace Game.Tests.Strategies;

/// <summary>The members no strategy id creates.</summary>
public class OutsideQuestionStrategyTests : IDisposable
{
    private readonly QuestionFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Some strategies take the parameter string in their constructor as well as through Start. An
    /// id tested below needs an arm here, or the last arm throws.
    /// </summary>
    private static IQuestionInfoStrategy Make(int id, string param) => id switch
    {
        20 => new QuestionStrategy20(),
        21 => new QuestionStrategy21(),
        24 => new QuestionStrategy24(),
        33 => new QuestionStrategy33(param),
        70 => new QuestionStrategy70(param),
        71 => new QuestionStrategy71(),
        72 => new QuestionStrategy72(),
        73 => new QuestionStrategy73(),
        74 => new QuestionStrategy74(),
        75 => new QuestionStrategy75(),
        76 => new QuestionStrategy76(),
        77 => new QuestionStrategy77(),
        78 => new QuestionStrategy78(),
        79 => new QuestionStrategy79(),
        81 => new QuestionStrategy81(),
        82 => new QuestionStrategy82(),
        83 => new QuestionStrategy83(),
        85 => new QuestionStrategy85(),
        86 => new QuestionStrategy86(),
        87 => new QuestionStrategy87(),
        88 => new QuestionStrategy88(),
        89 => new QuestionStrategy89(),
        90 => new QuestionStrategy90(param),
        91 => new QuestionStrategy91(param),
        92 => new QuestionStrategy92(),
        93 => new QuestionStrategy93(),
        94 => new QuestionStrategy94(),
        95 => new QuestionStrategy95(param),
        96 => new QuestionStrategy96(),
        97 => new QuestionStrategy97(param),
        98 => new QuestionStrategy98(),
        99 => new QuestionStrategy99(),
        102 => new QuestionStrategy102(param),
        103 => new QuestionStrategy103(),
        105 => new QuestionStrategy105(),
        106 => new QuestionStrategy106(param),
        107 => new QuestionStrategy107(param),
        108 => new QuestionStrategy108(param),
        109 => new QuestionStrategy109(),
        110 => new QuestionStrategy110(),
        111 => new QuestionStrategy111(),
        112 => new QuestionStrategy112(),
        113 => new QuestionStrategy113(),
        _ => throw new ArgumentOutOfRangeException(nameof(id)),
    };

    private IQuestionInfoStrategy Start(int id, string dir, string param, string? param2 = null) =>
        _f.Start(Make(id, param), dir, param, param2);

    /// <summary>
    /// GetNextQuestionInfo takes no level, so it is set on the play data first. It stays set, and
    /// IsNextSuperHard and similar calls made afterwards answer for the same level.
    /// </summary>
    private QuestionInfo At(IQuestionInfoStrategy strategy, int level)
    {
        _f.Play.Level = level;
        return strategy.GetNextQuestionInfo(GameType.Normal);
    }

    /// <summary>
    /// Id, folders, first parameters and optional second parameters. Each id known to Make has one
    /// entry, and the format of the strings differs from strategy to strategy, so an entry can't be
    /// reused for another id.
    /// </summary>
    public static readonly TheoryData<int, string, string, string?> Rows = new()
    {
        { 20, "F", "10", null }, { 21, "F", "10", null }, { 24, "F", "10;30;20;10", null },
        { 33, "F", "H5;20;10;3", null }, { 70, "D,50;T,50,2,4", "H5", null }, { 71, "F", "10;30;20;10", null },
        { 72, "F;S", "10;30;20;10;3", null }, { 73, "D_2;T_0", "10;15", null },
        { 74, "D:1;T:1;E:1", "3;4;0;0;0;0;2;-1", null }, { 75, "F;T", "10;H5;50;50", null },
        { 76, "D;T", "10;20;5;1", null }, { 77, "F", "H5;3;10", null }, { 78, "F", "10;0,5;20;0;1;2", null },
        { 79, "F", "3;4", null }, { 81, "F", "H5;10;50", null }, { 82, "F;H", "10", null },
        { 83, "A-B-C;H", "10;2", null }, { 85, "F;S", "10;2", null }, { 86, "F", "10", null },
        { 87, "F", "10;2", null }, { 88, "F", "0:10:0:2:3;0:20:0;0:5:1/2:-1:-1:1:G:1:0", null },
        { 89, "F", "0", null }, { 90, "D,50;T,50,2,4", "H5;3;10", null }, { 91, "D,50;T,50,2,4", "H5;3;10", null },
        { 92, "D,50;T,50,1,3", "10;2;1", null }, { 93, "F", "H5;3;10;2;3;E", null },
        { 94, "F", "0:10:0;0:20:0&1,1,10", null }, { 95, "F", "H5:Q5;3;10;10;HF;2;17", null },
        { 96, "D,50;T,50,2,4", "10", null }, { 97, "D;Q", "H5;3;10;10;20;2;1;1;3;4", null },
        { 98, "F", "0:10:0;0:20:0&1,1", null }, { 99, "F", "0:10:0;0:20:0&1,1", "1,-1,E" },
        { 102, "F", "H5;3;10;50;5", null }, { 103, "F", "3;4;10;2", null }, { 105, "F", "10;2;1:1,3:3", null },
        { 106, "F", "H5;3;10", "HF,2,3;SF,4,1000" }, { 107, "D;Q", "H5;3;10;10;20;2;1;1;3;4", "HF,2,3;SF,4,1000" },
        { 108, "D;Q", "H5;3;10;10;20;2;1;1;3;4;50;5", null }, { 109, "F", "10;-1:3~1,4~1;2:5~1", "5;3;2;6" },
        { 110, "F", "10;5", "-1:4~1=0:2~1;-1:3~1" }, { 111, "F;S", "10;2;1;1;20;4", null },
        { 112, "F", "10;1:2,3:4", null }, { 113, "F", "10;1:2;4:1000;1;3", null },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EveryMember_AnswersAHundredLevelsAndIsNotMadeByTheFactory(int id, string dir, string param, string? param2)
    {
        var strategy = Start(id, dir, param, param2);
        Assert.IsAssignableFrom<BaseQuestionStrategy>(strategy);
        for (var level = 1; level <= 100; level++)
        {
            // Runs the rate through 1 to 6, for example 2 at level 1, 6 at level 5 and 1 at level
            // 6, so layer rules meet each value many times.
            _f.Layers.Rate = level % 6 + 1;
            var info = At(strategy, level);
            Assert.NotNull(info);
            // Asking twice must give two objects, so a caller that changes one answer does not
            // affect the next.
            Assert.NotSame(info, strategy.GetNextQuestionInfo(GameType.Normal));
            // The result is dropped, since the point is that the calls don't throw. A later call
            // runs only when those before it were false.
            _ = strategy.IsNextExtremeHard() || strategy.IsNextSuperHard() || strategy.IsNextShowHard();
            // Each fourth level is won after a restart, so streaks are broken as well as built
            // during the run.
            _f.Win(strategy, restarts: level % 4 == 0 ? 1 : 0, questionMark: info.Type == QuestionInfo.QuestionType.QuestionMark);
        }
        // Through the factory the row makes the default strategy, which reads the parameters as one interval.
        _f.WriteTable("{\"9\":" + QuestionFixture.Row(dir, "10", param2, id).ToJson() + "}");
        Assert.IsType<QuestionInfoStrategy>(QuestionInfoStrategyFactory.Create(9, _f.Store, "H5"));
    }

    [Theory]
    [InlineData(20, true, false, "F")]
    [InlineData(40, false, true, "F")]
    [InlineData(45, true, false, "F")]
    [InlineData(30, true, false, "F")]
    [InlineData(35, true, false, "F")]
    public void Strategy89_FixedSchedule(int level, bool hard, bool superHard, string dir)
    {
        // Level 40 is super hard and then not marked hard, while 20, 30, 35 and 45 are hard and
        // not super hard.
        var strategy = Start(89, "F", "0");
        var info = At(strategy, level);
        Assert.Equal((hard, superHard, dir), (info.IsHard, strategy.IsNextSuperHard(), info.QuestionDir));
    }

    [Theory]
    [InlineData(50, 3, 2, "Levels/F/game3_2")]
    [InlineData(120, 1, 100, "Levels/F/game1_1000")]
    public void Strategy89_FixedBanksAboveLevel100(int level, int hardTile, int hardRate, string superPath)
    {
        (_f.Layers.Tile, _f.Layers.Rate) = (3, 2);
        // At level 50 the tile and rate layers 3 and 2 are passed on and also form the file name
        // game3_2. At level 120 the fixed values 1 and 100 replace them, and the path ends in
        // game1_1000.
        var info = At(Start(89, "F", "0"), level);
        Assert.Equal((hardTile, hardRate, superPath), (info.HardTileLayer, info.HardRateLayer, info.SuperHardQuestionPath));
    }

    [Fact]
    public void Strategy88_EmptyHardEntryMeansNoHardLevels()
    {
        // The first entry sets the hard levels and the second the super hard ones. Leaving the
        // first empty switches off hard levels alone: 40 is still super hard as a multiple of 20.
        var strategy = Start(88, "F", ";0:20:0");
        Assert.All(Enumerable.Range(0, 100), level => Assert.False(At(strategy, level).IsHard));
        _f.Play.Level = 40;
        Assert.True(strategy.IsNextSuperHard());
    }

    [Fact]
    public void Strategy88_LevelEntriesShapeTheLevel()
    {
        (_f.Layers.Tile, _f.Layers.Rate) = (3, 2);
        // Entries start with first level, interval and slot, followed by tile layer, rate layer,
        // dynamic flag, folder and two card flags. A layer of -1 keeps the current value, here
        // tile 3 or rate 2. Later fields may be left out.
        var strategy = Start(88, "F", "0:10:0:-1:5:0:H:1:1;5:20:0:4:-1;0:5:1/2:6:-1:0:G:0:1");
        // Level 1 is in slots 1/2 of the five-level cycle, so it takes folder G and tile layer 6,
        // while -1 leaves the rate at 2. Level 3 is in neither slot and keeps the defaults.
        var plain = At(strategy, 1);
        Assert.Equal(("G", 6, 2, false, false, true), (plain.QuestionDir, plain.Layer1, plain.Layer2, plain.IsDynamic, plain.IsNotAllowScoreCard, plain.IsNotAllowSpecialCard));
        var none = At(strategy, 3);
        Assert.Equal(("F", 3, 2, true, false), (none.QuestionDir, none.Layer1, none.Layer2, none.IsDynamic, none.IsNotAllowSpecialCard));
        var hard = At(strategy, 10);
        Assert.Equal((true, "H", 3, 5, false, true, true), (hard.IsHard, hard.HardDynamicQuestionDir, hard.HardTileLayer, hard.HardRateLayer, hard.IsHardDynamicLayer, hard.IsNotAllowScoreCard, hard.IsNotAllowSpecialCard));
        Assert.Equal("Levels/F/game4_2", hard.SuperHardQuestionPath);
        // The super hard interval counts from its start: 25 is 20 levels after 5 and qualifies,
        // and 15 is only 10 after it and does not.
        _f.Play.Level = 25;
        Assert.True(strategy.IsNextSuperHard());
        _f.Play.Level = 15;
        Assert.False(strategy.IsNextSuperHard());
        _f.Play.Level = 4;
        Assert.False(strategy.IsNextSuperHard()); // before the entry's start
    }

    [Fact]
    public void Strategy113_DecidedOncePerLevelUntilTheNextWin()
    {
        var strategy = Start(113, "F", "10;1:2;4:1000;1;3");
        // Level 10 is either hard or super hard, never both and never neither. Twenty rounds
        // repeat the check because the outcome may differ after each win.
        for (var round = 0; round < 20; round++)
        {
            _f.Play.Level = 10;
            var hard = strategy.IsNextShowHard();
            var superHard = strategy.IsNextSuperHard();
            Assert.NotEqual(hard, superHard);
            // Repeated questions must not draw again, or the level could change its difficulty
            // between two calls.
            for (var i = 0; i < 5; i++) Assert.Equal((hard, superHard), (strategy.GetNextQuestionInfo(GameType.Normal).IsHard, strategy.IsNextSuperHard()));
            strategy.OnGameWin(QuestionFixture.Won(10));
            // The saved value -1 means undecided, so the next round makes a new decision.
            Assert.Equal(-1, _f.Saved.LevelStrategy113Diff1State);
        }
        _f.Play.Level = 11;
        Assert.False(strategy.IsNextShowHard() || strategy.IsNextSuperHard());
        // The path is filled in on a plain level too; its 4 and 1000 come from the third
        // parameter.
        Assert.Equal("Levels/F/game4_1000", strategy.GetNextQuestionInfo(GameType.Normal).SuperHardQuestionPath);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(109)]
    [InlineData(110)]
    public void EmptySecondParameters_AreLogged(int id)
    {
        // Each id needs first parameters in its own format, so that the missing second string is
        // the one thing wrong. The strategy must still answer afterwards.
        var strategy = Start(id, "F", id == 99 ? "0:10:0;0:20:0&1,1" : id == 109 ? "10;-1:3~1" : "10;5");
        Assert.Contains(_f.Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("QuestionStrategy" + id + " QuestionParam2 is Null!!"));
        Assert.NotNull(At(strategy, 3));
    }

    [Fact]
    public void Strategy109_LayerDrawnOnceAndSwitchedAfterEnoughWinsAtTheCheckLayer()
    {
        _f.Layers.Rate = 2;
        // The second item is for plain levels and maps rate 2 to layer 5. The first is for hard
        // levels and gives 3 or 4 with equal weight. In the second string, 5 is the layer whose
        // wins are counted and 6 is its replacement.
        var strategy = (QuestionStrategy109)Start(109, "F", "10;-1:3~1,4~1;2:5~1", "1;5;2;6");
        Assert.Equal(0, At(strategy, 3).Layer2); // a new save holds layer 0 until the first win
        // A saved -1 makes the next question draw a layer, which is then stored.
        _f.Saved.LevelStrategy109Layer2 = -1;
        Assert.Equal(5, At(strategy, 3).Layer2);
        Assert.Equal(5, _f.Saved.LevelStrategy109Layer2);
        _f.Win(strategy);
        Assert.Equal(1, _f.Saved.LevelStrategy109GameCount);
        Assert.Contains(At(strategy, 10).Layer2, new[] { 3, 4 }); // hard level: the hard item
        // Put back to 5 by hand, because the hard level had just drawn 3 or 4. The second win at
        // layer 5 brings the count to two, and the next plain level gets 6 instead of 5.
        _f.Saved.LevelStrategy109Layer2 = 5;
        _f.Win(strategy);
        Assert.Equal(6, At(strategy, 12).Layer2);
    }

    [Fact]
    public void Strategy110_LayerKeyedByThePerfectWinStreak()
    {
        _f.Layers.Rate = 2;
        // Items left of the equals sign are for hard levels, those right of it for plain ones. The
        // key is the streak, and -1 serves streaks with no item of their own, so streak 0 gives
        // layer 2 and streak 1 gives 3.
        var strategy = Start(110, "F", "10;5", "-1:4~1=0:2~1;-1:3~1");
        _f.Saved.LevelStrategy110Layer2 = -1;
        Assert.Equal(2, At(strategy, 6).Layer2); // streak 0
        _f.Win(strategy);
        Assert.Equal(1, _f.Saved.LevelStrategy110PerfectWinStreak);
        Assert.Equal(3, At(strategy, 7).Layer2);
        Assert.Equal(3, At(strategy, 10).Layer2); // kept until the next win
        // Without this reset, level 10 would keep the layer 3 drawn for level 7.
        _f.Saved.LevelStrategy110Layer2 = -1;
        Assert.Equal(4, At(strategy, 10).Layer2); // hard levels use the hard items
        _f.Win(strategy, restarts: 1);
        Assert.Equal(0, _f.Saved.LevelStrategy110PerfectWinStreak);
        Assert.False(strategy.IsNextSuperHard());
    }

    [Fact]
    public void Strategy111_SuperHardDecidedOnceAfterTheFirstWin()
    {
        // The second folder S and the last number 4 appear in the super hard path checked below.
        var strategy = Start(111, "F;S", "10;2;0;1;20;4");
        _f.Play.Level = 30;
        Assert.False(strategy.IsNextSuperHard()); // a new save answers no until a win
        Assert.True(strategy.IsNextShowHard());
        // The win lets the decision be made. Level 30 then turns from hard to super hard, and the
        // saved state 1 records it.
        _f.Win(strategy);
        Assert.True(strategy.IsNextSuperHard());
        Assert.False(strategy.IsNextShowHard());
        Assert.Equal(1, _f.Saved.LevelStrategy111Diff2State);
        Assert.Equal("Levels/S/game4_1000", strategy.GetNextQuestionInfo(GameType.Normal).SuperHardQuestionPath);
        _f.Play.Level = 5;
        strategy.OnGameWin(QuestionFixture.Won(5));
        Assert.False(strategy.IsNextSuperHard()); // below the start level
    }

    [Fact]
    public void Strategy85_FlawlessStreakInAnyModeMakesTheNextLevelSuperHard()
    {
        var strategy = Start(85, "F;S", "10;2");
        // The threshold is two flawless wins. The first one is in another game mode and still
        // counts, so the win at level 12 completes the streak.
        strategy.OnGameWin(QuestionFixture.Won(11, mode: GameMode.Dc));
        Assert.False(strategy.IsNextSuperHard());
        strategy.OnGameWin(QuestionFixture.Won(12));
        Assert.True(strategy.IsNextSuperHard());
        Assert.Equal("Levels/S/game1_1000", At(strategy, 13).SuperHardQuestionPath);
        // A revive spoils the win and sets the streak to 0. The clean win at level 9 leaves it
        // there, since 9 is not above the start level of 10.
        strategy.OnGameWin(QuestionFixture.Won(13, revives: 1));
        Assert.Equal(0, _f.Saved.NotSuperHardPerfectWinStreak);
        strategy.OnGameWin(QuestionFixture.Won(9));
        Assert.Equal(0, _f.Saved.NotSuperHardPerfectWinStreak);
    }

    [Fact]
    public void Strategy20And21_StreakAndEasyLevelRules()
    {
        var twenty = Start(20, "F", "10");
        // Four wins complete the streak although shuffles were used over the whole level:
        // allShuffles is set, while the shuffles of the winning attempt stay at 0.
        for (var level = 11; level <= 14; level++) twenty.OnGameWin(QuestionFixture.Won(level, allShuffles: 3));
        Assert.True(twenty.IsNextSuperHard()); // only the shuffles of the winning attempt count
        twenty.OnGameWin(QuestionFixture.Won(15, shuffles: 1));
        Assert.False(twenty.IsNextSuperHard());

        var easy = Start(21, "F", "10");
        // A win that needed a restart and a shuffle makes the next level easy, with a folder of
        // its own and both layers at 1. The clean win at 13 ends this.
        easy.OnGameWin(QuestionFixture.Won(12, restarts: 1, allShuffles: 1));
        var info = At(easy, 13);
        Assert.Equal(("StrategyGame8", 1, 1, false), (info.QuestionDir, info.Layer1, info.Layer2, info.IsDynamic));
        Assert.Equal("F", At(easy, 20).QuestionDir); // a hard level stays hard
        easy.OnGameWin(QuestionFixture.Won(13));
        Assert.Equal("F", At(easy, 14).QuestionDir);
    }

    [Fact]
    public void Strategy24And72_SuperHardSlotsAndBanks()
    {
        var twenty4 = Start(24, "F", "10;30;20;10");
        _f.Play.Level = 50;
        Assert.True(twenty4.IsNextSuperHard());
        // Strategy 24 has one fixed super hard file. Strategy 72 builds the path from its second
        // folder and its fifth number, here S and 3.
        Assert.Equal("Question/Game/game_super_hard_test", twenty4.GetNextQuestionInfo(GameType.Normal).SuperHardQuestionPath);
        var seventy2 = Start(72, "F;S", "10;30;20;10;3");
        var super = At(seventy2, 50);
        Assert.Equal(("F", "Levels/S/game3_1000", true, true), (super.QuestionDir, super.SuperHardQuestionPath, super.IsNotAllowScoreCard, super.IsNotAllowSpecialCard));
        // The level after the slot has no super hard path, so the field is empty and not left over
        // from level 50.
        Assert.Equal("", At(seventy2, 51).SuperHardQuestionPath);
    }

    [Fact]
    public void Strategy94_ExtremeAtLayerSixOncePerRange()
    {
        _f.Layers.Rate = 6;
        // The first two entries are empty, which leaves the level entry and the extreme part after
        // the ampersand. Its last number is the range of ten levels.
        var strategy = Start(94, "F", ";;0:1:0&0,0,10");
        var info = At(strategy, 12);
        Assert.True(strategy.IsNextExtremeHard());
        Assert.Equal(("F", 3, 6), (info.ExtremeQuestionInfo!.QuestionDir, info.ExtremeQuestionInfo.Layer1, info.ExtremeQuestionInfo.Layer2));
        // Winning at difficulty 3 uses up the range that holds 12 and 13. Level 21 is only nine
        // levels later and qualifies again, so the ranges are fixed and not counted from the win.
        strategy.OnGameWin(QuestionFixture.Won(12, difficult: 3));
        _f.Play.Level = 13;
        Assert.False(strategy.IsNextExtremeHard());
        _f.Play.Level = 21;
        Assert.True(strategy.IsNextExtremeHard());
        // The same level stops being extreme once the rate layer is 5.
        _f.Layers.Rate = 5;
        Assert.False(strategy.IsNextExtremeHard());
    }

    [Fact]
    public void Strategy77_AlternatesSuperHardAndExtreme()
    {
        var strategy = Start(77, "F", "H5;2;10");
        // Two wins above level 10 complete a streak, and the first reward is a super hard level.
        // Winning that one at difficulty 2 makes extreme the next reward, due after the two wins
        // that follow.
        strategy.OnGameWin(QuestionFixture.Won(11));
        strategy.OnGameWin(QuestionFixture.Won(12));
        Assert.True(strategy.IsNextSuperHard());
        Assert.False(strategy.IsNextExtremeHard());
        strategy.OnGameWin(QuestionFixture.Won(13, difficult: 2));
        strategy.OnGameWin(QuestionFixture.Won(14));
        strategy.OnGameWin(QuestionFixture.Won(15));
        Assert.True(strategy.IsNextExtremeHard());
        Assert.False(strategy.IsNextSuperHard());
    }

    [Fact]
    public void Strategy95_OwnAcceptedThirdLayersAfterTheBaseParse()
    {
        var strategy = (QuestionStrategy95)Start(95, "F", "H5:Q5;3;10;10;HF;2;17");
        // The list is parsed before the strategy's own rule applies, so it holds 8 although
        // IsLayer3Accept refuses 8 afterwards.
        Assert.Equal([8, 17], strategy.Layer3List); // parsed against the shared values
        Assert.False(strategy.IsLayer3Accept(8));
        Assert.True(strategy.IsLayer3Accept(17));
        _f.Saved.NextLayer3 = 17;
        // An accepted saved layer is reused, so ten questions in a row give 17 and no draw takes
        // place.
        Assert.All(Enumerable.Range(0, 10), _ => Assert.Equal(17, At(strategy, 3).Layer3));
        _f.Saved.NextLayer3 = 8; // not this member's: drawn anew, and the draw is used as it comes
        Assert.Contains(At(strategy, 3).Layer3, new[] { 8, 17 });
        var hard = At(strategy, 10);
        Assert.Equal((true, "HF", 2), (hard.IsHard, hard.HardDynamicQuestionDir, hard.HardTileLayer));
    }

    [Fact]
    public void Strategy97_QuestionMarkNeverOnHardLevelsAndNotOnSuperHardOnceOneWasWon()
    {
        var strategy = Start(97, "D;Q", "H5;2;10;10;20;5;1;0;3;4");
        // Level 30 is hard as a multiple of 10 and so never a question mark level. Level 21 is not
        // hard and gets the mark, with the folder and path taken from Q.
        Assert.Equal(QuestionInfo.QuestionType.Default, At(strategy, 30).Type);
        var mark = At(strategy, 21);
        Assert.Equal((QuestionInfo.QuestionType.QuestionMark, "Q", "Levels/Q/game4_1000"), (mark.Type, mark.QuestionDir, mark.SuperHardQuestionPath));
        // A streak of 2 makes level 22 super hard. It may still be a question mark level until one
        // has been won, which the next step records. Back at streak 0, that win no longer matters.
        _f.Saved.LevelStrategyNormalPerfectWinStreak = 2;
        Assert.Equal(QuestionInfo.QuestionType.QuestionMark, At(strategy, 22).Type);
        _f.Saved.MysteryLevelWinCount = 1;
        Assert.Equal(QuestionInfo.QuestionType.Default, At(strategy, 22).Type);
        _f.Saved.LevelStrategyNormalPerfectWinStreak = 0;
        Assert.Equal(QuestionInfo.QuestionType.QuestionMark, At(strategy, 22).Type);
    }

    [Fact]
    public void Strategy102_SuperHardByStreakThenByCount()
    {
        var strategy = Start(102, "F", "H5;2;10;3;4");
        // Early on, with one win in all modes, the streak of 2 is enough for super hard.
        _f.Play.TransformAllModeWinCount(1);
        _f.Saved.LevelStrategyNormalPerfectWinStreak = 2;
        Assert.True(strategy.IsNextSuperHard());
        // A special question type takes precedence, so the same streak gives no super hard level
        // until the type is 0 again.
        _f.Special.Type = 1;
        Assert.False(strategy.IsNextSuperHard());
        _f.Special.Type = 0;
        // With seven wins the unchanged streak of 2 no longer decides; the distance to the last
        // super hard level does. From 16 to 20 is 4 and too short, from 15 to 20 is 5 and enough.
        _f.Play.TransformAllModeWinCount(7);
        _f.Play.Level = 20;
        _f.Saved.LastDiff1Level = 16;
        Assert.False(strategy.IsNextSuperHard());
        _f.Saved.LastDiff1Level = 15;
        Assert.True(strategy.IsNextSuperHard());
        // Winning at difficulty 2 stores level 20, so the distance starts again from there.
        strategy.OnGameWin(QuestionFixture.Won(20, difficult: 2));
        Assert.Equal(20, _f.Saved.LastDiff1Level);
    }

    [Fact]
    public void Strategy33_ListedSlotsUseThePlainFolder()
    {
        // Above level 20, slots 3 and 4 of each ten levels use StrategyGame1. Levels 23 and 34
        // fall in them, while 25 does not and keeps folder F with third layer 8.
        var strategy = Start(33, "F", "H5;20;10;3,4");
        Assert.Equal("StrategyGame1", At(strategy, 23).QuestionDir);
        Assert.Equal("StrategyGame1", At(strategy, 34).QuestionDir);
        Assert.Equal(("F", 8), (At(strategy, 25).QuestionDir, At(strategy, 25).Layer3));
        Assert.Equal("F", At(strategy, 3).QuestionDir); // not above the start level
    }
}
