/*
 * Tests the strategies that decide whether a level is a journey level and which task it gets. Make
 * writes the given rows as one table and creates the strategy from the row asked for, while
 * JourneyAt moves the store's level before it asks. The plain strategy follows a level rhythm and
 * a fixed task schedule, strategy 1 draws tasks by weight, and strategy 8 hands its questions to
 * three strategies built from other rows. The composite tests also make sure that building those
 * rows comes to an end.
 */
using Engine.Diagnostics;
using Game.Board.Model;
using Game.Strategies;

namespace Game.Tests.Strategies;

/// <summary>Journey-type rhythm, task schedules, and the composite of three rows.</summary>
public class NormalModeStrategyTests : IDisposable
{
    private readonly StrategyFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A composite looks up its sub-rows while it is being created, so the rows it names have to be
    /// in the same call.
    /// </summary>
    private INormalModeStrategy Make(int id, params string[] rows)
    {
        _f.GroupTable("NormalModeStrategy", "{" + string.Join(",", rows) + "}");
        return NormalModeStrategyFactory.Create(id, _f.Store.GamePlayData, _f.Store.TravelStoreData, true);
    }

    /// <summary>
    /// IsJourney takes no level and reads it from the shared play data. The level set here stays in
    /// force for later calls in the same test.
    /// </summary>
    private bool JourneyAt(INormalModeStrategy s, int level)
    {
        _f.Store.GamePlayData.Level = level;
        return s.IsJourney();
    }

    [Fact]
    public void Journey_EveryCheckLevelFromStartLevel()
    {
        // Counting from 10 in steps of 5 gives 10, 15 and 20. Level 9 is before the start, and 14
        // and 21 are off the step.
        var s = Make(1, "\"1\":{\"ID\":1,\"StartLevel\":10,\"CheckLevel\":5,\"Random\":1.0}");
        Assert.Equal([false, true, false, true, true, false], new[] { 9, 10, 14, 15, 20, 21 }.Select(l => JourneyAt(s, l)));
        Assert.False(s.IsAllJourney());
        Assert.False(s.IsPairMode());
    }

    [Fact]
    public void Journey_CheckLevelOneIsAllJourney_ZeroIsNever()
    {
        // Random is left out here, and levels 3 to 12 still qualify one and all.
        var all = Make(1, "\"1\":{\"ID\":1,\"StartLevel\":3,\"CheckLevel\":1}");
        Assert.True(all.IsAllJourney());
        Assert.All(Enumerable.Range(3, 10), l => Assert.True(JourneyAt(all, l)));
        // No row 77 exists, so this strategy runs on the default row, which has no rhythm.
        var never = NormalModeStrategyFactory.Create(77, _f.Store.GamePlayData, _f.Store.TravelStoreData, true);
        Assert.All(Enumerable.Range(0, 30), l => Assert.False(JourneyAt(never, l)));
    }

    [Fact]
    public void Journey_RandomBelowOne_QualifiesAboutThatShareOfDueLevels()
    {
        var s = Make(1, "\"1\":{\"ID\":1,\"StartLevel\":1,\"CheckLevel\":1,\"Random\":0.3}");
        // About 300 hits are expected with a standard deviation near 14.5, so the range leaves
        // almost five deviations on each side.
        var hits = Enumerable.Range(0, 1000).Count(_ => JourneyAt(s, 5));
        Assert.InRange(hits, 230, 370);
    }

    [Fact]
    public void FixedTaskSchedule_FirstLevelsThenWinGameOnNinesThenTheFourTasks()
    {
        // No Init is needed, because the fixed schedule uses no row values. Levels 1 to 3 have set
        // tasks, and a level ending in 9 gives WinGame.
        var s = new NormalModeStrategy();
        Assert.Equal([LevelTaskType.UnlockTargetBlock, LevelTaskType.MatchTargetBlock, LevelTaskType.MatchBackBlock],
            new[] { 1, 2, 3 }.Select(s.RandomNormalTaskType));
        Assert.All(new[] { 9, 19, 29, 109 }, l => Assert.Equal(LevelTaskType.WinGame, s.RandomNormalTaskType(l)));
        // Level 12 is outside the fixed levels. Comparing sets checks two things: all four tasks
        // turn up within 200 draws, and no other task does.
        var drawn = Enumerable.Range(0, 200).Select(_ => s.RandomNormalTaskType(12)).ToHashSet();
        Assert.Equal(new HashSet<LevelTaskType>
        {
            LevelTaskType.MatchTargetBlock, LevelTaskType.UnlockTargetBlock, LevelTaskType.MatchTargetBlockGroup, LevelTaskType.MatchBackBlock,
        }, drawn);
    }

    [Theory]
    [InlineData("5-1", LevelTaskType.MatchTargetBlockGroup)]
    [InlineData("3-0;4-7", LevelTaskType.UnlockTargetBlock)]
    [InlineData("3-0;4-0", LevelTaskType.WinGame)]
    [InlineData("", LevelTaskType.WinGame)]
    public void Strategy1_DrawsTheTaskByWeight(string param, LevelTaskType expected)
    {
        // An entry is a task number and its weight. In "3-0;4-7" task 3 can't be drawn, so 4
        // always wins; when no weight is above zero the answer is WinGame. Level 2 would give
        // MatchTargetBlock in the fixed schedule, so the weights clearly replace it.
        var s = Make(1, $"\"1\":{{\"ID\":1,\"StrategyId\":1,\"Param\":\"{param}\"}}");
        Assert.IsType<NormalModeStrategy1>(s);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(expected, s.RandomNormalTaskType(2)));
        if (param == "") Assert.True(_f.Logged(LogType.Error, "NormalModeStrategy1 Param is Null!!"));
    }

    [Fact]
    public void Strategy1_AMalformedEntryFailsOnFirstUse()
    {
        // Make has to succeed here: the entries are parsed when a task is first asked for, not
        // when the strategy is created.
        var s = Make(1, "\"1\":{\"ID\":1,\"StrategyId\":1,\"Param\":\"x-1\"}");
        Assert.Throws<FormatException>(() => s.RandomNormalTaskType(5));
    }

    [Fact]
    public void Composite_DelegatesEachQuestionToItsRow()
    {
        // Only row 4, the third id in Param, has a rhythm and a task weight. The journey and task
        // answers below can therefore come from no other row.
        var s = Make(8,
            "\"8\":{\"ID\":8,\"StrategyId\":8,\"Param\":\"2;3;4\"}",
            "\"2\":{\"ID\":2}",
            "\"3\":{\"ID\":3}",
            "\"4\":{\"ID\":4,\"StrategyId\":1,\"StartLevel\":2,\"CheckLevel\":1,\"Param\":\"6-1\"}");
        var composite = Assert.IsType<NormalModeStrategy8>(s);
        Assert.True(JourneyAt(s, 5));
        Assert.True(s.IsAllJourney());
        Assert.Equal(LevelTaskType.MultiStepBlock, s.RandomNormalTaskType(5));
        Assert.Equal((false, GameType.Normal, (0, 0), 0), (s.IsShowSpecialChallenge(new LevelPlayData()),
            s.GetSpecialChallengeGameMode(), s.GetSpecialChallengeTime(), s.GetSpecialQuestionType()));
        Assert.Equal((false, false, 0, 0, false, true, false), (s.IsTile(), s.IsPairMode(), s.GetTileHolderCount(true),
            s.GetUnlockTileHolderCount(), s.IsNeedShowTileLockFly(), s.IsTileHolderAccept(3), s.IsBackModelAddSpecialFunction()));
        s.OnGameWin(new LevelPlayData());
        Assert.IsType<NormalModeStrategy>(composite.ScoreCardStrategy);
    }

    [Theory]
    [InlineData("8;8;8")]
    [InlineData("9;9;9")] // two composites naming each other
    public void Composite_ACompositeSubRow_BuildsTheBaseStrategyInsteadOfRecursing_Logged(string param)
    {
        // Row 8 naming itself, or rows 8 and 9 naming each other, would build strategies without
        // end. The log check takes the first character of param as the id, so the ids in these
        // cases must have one digit.
        var s = (NormalModeStrategy8)Make(8, $"\"8\":{{\"ID\":8,\"StrategyId\":8,\"Param\":\"{param}\"}}",
            "\"9\":{\"ID\":9,\"StrategyId\":8,\"Param\":\"8;8;8\"}");
        Assert.IsType<NormalModeStrategy>(s.JourneyStrategy);
        Assert.IsType<NormalModeStrategy>(s.SpecialChallengeStrategy);
        Assert.True(_f.Logged(LogType.Error, "NormalModeStrategy8", "id=" + param[0], "composite"));
        Assert.False(JourneyAt(s, 10)); // the composite row has no rhythm of its own
    }

    [Fact]
    public void Composite_InSdkAbModeEverySubIdAnswersTheSameRemoteRow_AndStillEnds()
    {
        _f.Strategies.useSDKAB = true;
        // The remote stand-in answers the default row, so the composite comes only from a direct row.
        var row = new NormalModeStrategyData { StrategyId = 8, Param = "1;2;3" };
        var s = new NormalModeStrategy8();
        s.Init(row, _f.Store.GamePlayData, _f.Store.TravelStoreData);
        Assert.IsType<NormalModeStrategy>(s.JourneyStrategy);
        Assert.False(JourneyAt(s, 10));
    }

    [Fact]
    public void Composite_WithoutParam_LogsAndAnswersAsTheDefaultRow()
    {
        // The last two calls have no assertion; they pass if nothing is thrown without sub-rows.
        var s = Make(8, "\"8\":{\"ID\":8,\"StrategyId\":8,\"Param\":\"\"}");
        Assert.True(_f.Logged(LogType.Error, "NormalModeStrategy8 param is Null!!"));
        Assert.False(JourneyAt(s, 10));
        Assert.Equal(LevelTaskType.UnlockTargetBlock, s.RandomNormalTaskType(1));
        s.RandomScoreCard(new LevelPlayData());
        s.OnStartSpecialChallenge();
    }

    [Fact]
    public void PairStrategy_AnswersPairMode()
    {
        Assert.True(new NormalModeStrategy11().IsPairMode());
        // IsType accepts the exact class alone, so this shows that StrategyId 11 in a row gives
        // the base strategy and not the pair strategy.
        Assert.IsType<NormalModeStrategy>(Make(1, "\"1\":{\"ID\":1,\"StrategyId\":11}"));
    }
}
