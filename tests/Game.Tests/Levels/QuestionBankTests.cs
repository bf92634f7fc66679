/*
 * Runs the question bank classes, and the static parsing in QuestionCreator they rest on, over
 * small packed files under Levels/test. xUnit builds a new instance for each test, so the store,
 * log and host start fresh, while the packed files come once from the BankFiles fixture and the
 * constructor points the content at them. A typical test sets an index or level in the store,
 * builds a bank over it, draws with GetQuestion and compares ids in order. Results also come back
 * through shared state: the indices and seeds in the store, the static
 * QuestionCreator.QuestionPath and the captured log.
 */
using Engine.Diagnostics;
using Game.Board.Utils;
using Game.Levels;
using Game.State;
using Game.Tests.Core;
using Game.Tests.Hosting;

namespace Game.Tests.Levels;

/// <summary>Bank files in both forms and every bank class over small packed files.</summary>
public class QuestionBankTests : IClassFixture<BankFiles>, IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly LogCapture _log = new();
    private readonly StoreDataControl _store = new();
    /// <summary>
    /// The random factories of the tests return this one instance, so successive calls go on
    /// through a single repeatable sequence instead of starting again from the seed.
    /// </summary>
    private readonly Random _random = new(3);

    public QuestionBankTests(BankFiles files) => BankFiles.Point(files.Content);

    public void Dispose()
    {
        _log.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Reduces questions to their ids, so that an equality assert checks content, order and repeats
    /// in one step.
    /// </summary>
    private static List<string?> Ids(IEnumerable<Question> questions) => questions.Select(q => q.id).ToList();

    /// <summary>
    /// Passes only the loaded text to the parser, so the form of the file has to be told from the
    /// text and not from its path. The null-forgiving mark checks nothing: a null result would fail
    /// in the calling test.
    /// </summary>
    private static List<Question> Parse(string path) =>
        QuestionCreator.ParseQuestionConfig(ResourceManager.LoadLevel(path), QuestionCreator.JsonSettings)!;

    /// <summary>
    /// The 100 is the window, the number of questions held at a time, and false asks for file order
    /// instead of random draws.
    /// </summary>
    private NormalQuestionCreator Normal(string path) => new(_store, path, 100, "design", false, () => _random);

    /// <summary>
    /// With 150 questions, the window of 100 starting at 120 takes the 30 up to 149. It then goes
    /// back to the middle, 150 / 2 = 75, and not to 0, for the other 70, ending at 144. StartIndex
    /// stays at 120, where the window began.
    /// </summary>
    [Fact]
    public void ASequentialWindow_ThirtyBeforeTheEnd_Holds120To149Then75To144()
    {
        _store.GamePlayData.Index = 120;
        var bank = Normal("Levels/test/q150");
        bank.Init();
        var expected = Enumerable.Range(120, 30).Concat(Enumerable.Range(75, 70)).Select(i => "q150_" + i);
        Assert.Equal(expected, Ids(bank.GetQuestionList()));
        Assert.Equal(120, bank.StartIndex);
    }

    /// <summary>
    /// 150 is the first index past the end and 999 is far past it; both land on the middle, 75. A
    /// negative index lands on 0. Init writes the corrected value to the store, so the later draw
    /// already finds a valid index.
    /// </summary>
    [Theory]
    [InlineData(150, 75)]
    [InlineData(999, 75)]
    [InlineData(-4, 0)]
    public void ANormalIndexOutsideTheFile_IsBroughtBackAndStored(int stored, int expected)
    {
        _store.GamePlayData.Index = stored;
        var bank = Normal("Levels/test/q150");
        bank.Init();
        Assert.Equal(expected, _store.GamePlayData.Index);
        Assert.Equal("q150_" + expected, bank.GetQuestion(-1)!.id);
        Assert.Equal(expected, _store.GamePlayData.Index); // the normal list never moves itself
    }

    /// <summary>
    /// Draws 0 to 9 use up the first window of 10; the next one loads a second window starting at
    /// 10. The twelfth question carries index 11, a position counted from the start of the file and
    /// not its offset of 1 in that window. Unlike the normal list, this bank moves on by itself
    /// with each draw.
    /// </summary>
    [Fact]
    public void AWindowPassedByTheIndex_IsLoadedAgainFromThere()
    {
        var bank = new SpecialQuestionBank(_store, "Levels/test/q150", 10, "special", false, () => _random);
        bank.Init();
        var ids = Enumerable.Range(0, 12).Select(_ => bank.GetQuestion(-1)!).ToList();
        Assert.Equal(Enumerable.Range(0, 12).Select(i => "q150_" + i), Ids(ids));
        Assert.Equal(10, bank.StartIndex);
        Assert.Equal(11, ids[11].index);
        Assert.Equal("Levels/test/q150", QuestionCreator.QuestionPath);
    }

    /// <summary>
    /// The file has three questions and 250 draws outrun the window of 100 twice, so the test
    /// passes through reloads as well. Ids are sorted before comparing because the order of random
    /// draws is not under test.
    /// </summary>
    [Fact]
    public void ARandomBank_DrawsEveryQuestionFromTheWholeFile_InBatchesOfTheWindow()
    {
        var bank = new SpecialQuestionBank(_store, "Levels/test/small", 100, "special", true, () => _random);
        bank.Init();
        var drawn = Enumerable.Range(0, 250).Select(_ => bank.GetQuestion(-1)!).ToList();
        Assert.Equal(["small_0", "small_1", "small_2"], drawn.Select(q => q.id).Distinct().Order());
        Assert.All(drawn, q => Assert.Equal("special", q.LayerStr));
    }

    /// <summary>
    /// An empty bank, a missing file and an unknown bank type end the same way: null for a
    /// bank-chosen draw (-1) as well as for a given position. Init and two draws together may log
    /// just one error naming the path, so a failed load must not be reported again on each call.
    /// </summary>
    [Theory]
    [InlineData("Levels/test/empty")]
    [InlineData("Levels/test/missing")]
    [InlineData("Levels/test/conf_unknown")]
    public void ARandomBankOverNoQuestion_GivesNothing_AndLogsOnce(string path)
    {
        var bank = new HardQuestionBank(_store, path, 100, "hard", true, () => _random);
        bank.Init();
        Assert.Null(bank.GetQuestion(-1));
        Assert.Null(bank.GetQuestion(5));
        Assert.Single(_log.Lines, l => l.Type == LogType.Error && l.Message.Contains(path));
    }

    [Fact]
    public void TheTwoFileForms_AreToldApartByTheirFirstCharacter()
    {
        Assert.Equal(["small_0", "small_1", "small_2"], Ids(Parse("Levels/test/small")));
        Assert.Equal(["list_0", "list_1"], Ids(Parse("Levels/test/conf_list")));
    }

    /// <summary>
    /// The listed positions are 5, 2, 5: the result is neither sorted nor stripped of duplicates.
    /// </summary>
    [Fact]
    public void ADescription_TakesTheListedPositionsInOrder_WithRepeats()
    {
        Assert.Equal(["q150_5", "q150_2", "q150_5"], Ids(Parse("Levels/test/conf_desc")));
    }

    /// <summary>
    /// Valid positions in a file of three are 0 to 2, so 3 is the first one past the end. Both bad
    /// positions are logged by value, and with none left the description falls back to all
    /// questions instead of an empty bank.
    /// </summary>
    [Fact]
    public void ADescriptionWithNoValidPosition_IsTheWholeFile_AndEachBadPositionIsLogged()
    {
        Assert.Equal(["small_0", "small_1", "small_2"], Ids(Parse("Levels/test/conf_desc_bad")));
        Assert.Equal(2, _log.Lines.Count(l => l.Type == LogType.Error && l.Message.Contains("下标不正确")));
        Assert.Contains(_log.Lines, l => l.Message.Contains("下标不正确 3"));
    }

    /// <summary>
    /// The parts are joined in the order listed: two questions from the list, three through the
    /// mapping, none for the unknown type, which does not stop the others. The mapping finds the
    /// same questions as Levels/test/small although its path is written in another case.
    /// </summary>
    [Fact]
    public void ABankList_ChainsAListAMappingAndNothingForAnUnknownType()
    {
        Assert.Equal(["mixlist_0", "mixlist_1", "small_0", "small_1", "small_2"], Ids(Parse("Levels/test/conf_mix")));
        Assert.Equal("Levels/Test/Small", QuestionCreator.QuestionPath); // a mapping names the path as written
    }

    /// <summary>
    /// Following such a mapping without a stop would never return, so the parser has to notice it,
    /// log an error and give an empty list, not null.
    /// </summary>
    [Fact]
    public void AMappingOntoItself_Ends_WithNoQuestion()
    {
        Assert.Empty(Parse("Levels/test/conf_map_self"));
        Assert.Contains(_log.Lines, l => l.Type == LogType.Error && l.Message.Contains("mapping"));
    }

    /// <summary>
    /// Parsing picks a data class from the type string, and the string must survive that change of
    /// class. An unknown type stays exactly the base class, whose GetAllQuestions gives an empty
    /// list, so callers can join it without a null check.
    /// </summary>
    [Fact]
    public void ResetQuestionBankClass_KeepsTypeAndParameters_AndLeavesAnUnknownTypeAlone()
    {
        var data = QuestionCreator.ParseQuestionBankConfig("{\"type\":\"list\",\"parameters\":[]}", QuestionCreator.JsonSettings)!;
        Assert.IsType<ListQuestionBankData>(data);
        Assert.Equal(QuestionCreatorData.TypeList, data.type);
        var unknown = QuestionCreator.ParseQuestionBankConfig("{\"type\":\"stack\"}", QuestionCreator.JsonSettings)!;
        Assert.Equal(typeof(QuestionCreatorData), unknown.GetType());
        Assert.Empty(unknown.GetAllQuestions(QuestionCreator.JsonSettings));
    }

    /// <summary>
    /// Class and arguments are the same in both rows, so the flag can only follow from the path.
    /// Init is not called here: the first GetQuestion loads the bank by itself.
    /// </summary>
    [Theory]
    [InlineData("Levels/test/small", 1)]
    [InlineData("Levels/specialLevel/special_level_game_2", 0)] // listed as stored plain
    public void HandedOutQuestions_CarryTheEncryptFlagOfTheirBank(string path, int encrypt)
    {
        var bank = new SpecialQuestionBank(_store, path, 100, "special", false, () => _random);
        Assert.Equal(encrypt, bank.GetQuestion(-1)!.encrypt);
    }

    /// <summary>
    /// The same file gives encrypt 1 through a SpecialQuestionBank, so the zeros here come from the
    /// bank classes and not from the path. One bank is random and the other sequential, which makes
    /// no difference.
    /// </summary>
    [Fact]
    public void DailyAndTravelQuestions_AreNeverCountedScrambled()
    {
        var daily = new DailyChallengeLevelCreator(_store, "Levels/test/small", 100, "challenging", true, () => _random);
        var travel = new TravelLevelCreator(_store, "Levels/test/small", 100, "journey", false, () => _random);
        Assert.Equal((0, 0), (daily.GetQuestion(-1)!.encrypt, travel.GetQuestion(-1)!.encrypt));
    }

    /// <summary>
    /// Init turns the stored 3 into 3 / 2 = 1. Each of the three draws then adds one, giving 4,
    /// although the third draw has already gone back to small_1. The stored index counts on past
    /// the end while the loaded window does the wrapping.
    /// </summary>
    [Fact]
    public void ALayeredBank_MovesItsSavedIndexUnderItsKey()
    {
        _store.StrategyStoreData.DynamicLevelIndex["strat/game2_3"] = 3;
        var bank = new DynamicQuestionBank(_store, "Levels/test/small", 100, "2_3", false, () => _random, "strat/game2_3");
        bank.Init();
        // 3 is past the end: back to the middle, and on through the second half
        Assert.Equal(["small_1", "small_2", "small_1"], Enumerable.Range(0, 3).Select(_ => bank.GetQuestion(-1)!.id));
        Assert.Equal(4, _store.StrategyStoreData.DynamicLevelIndex["strat/game2_3"]);
    }

    /// <summary>
    /// Positions 4, 9, 14 and so on up to 149 pass the filter, which makes 30 of 150. Take(30)
    /// limits the comparison to one pass over them.
    /// </summary>
    [Fact]
    public void ATypeFilter_KeepsTheQuestionsReachingIt_InFileOrder()
    {
        var bank = new DynamicType3FilterQuestionBank(_store, "Levels/test/q150", 100, "x", false, () => _random, "k", 4);
        bank.Init();
        Assert.Equal(Enumerable.Range(0, 30).Select(i => "q150_" + (i * 5 + 4)), Ids(bank.GetQuestionList().Take(30)));
    }

    /// <summary>
    /// The logged line names the path, the filtered field and the threshold. A filter that leaves
    /// nothing must end in null draws and not in an exception.
    /// </summary>
    [Fact]
    public void ATypeFilterThatKeepsNothing_LogsItsLine_AndTheBankGivesNothing()
    {
        var bank = new DynamicType5FilterQuestionBank(_store, "Levels/test/q150", 100, "x", false, () => _random, "k", 1);
        bank.Init();
        Assert.Null(bank.GetQuestion(-1));
        Assert.Contains(_log.Lines, l => l.Type == LogType.Error && l.Message.Contains("筛选题目出错：Levels/test/q150, type5 = 1"));
    }

    [Fact]
    public void TheSeededGenerator_GivesItsPinnedSequence()
    {
        var random = new Random(20240607);
        Assert.Equal(_pinnedDraws, Enumerable.Range(0, 8).Select(_ => random.Next(100)));
    }

    // Knuth's subtractive generator behind new Random(seed): saved seeds depend on these staying the same.
    private static readonly int[] _pinnedDraws = [19, 74, 98, 3, 63, 62, 43, 27];

    /// <summary>
    /// The first assert pins the exact order for seed 7. The second compares sorted ids, which
    /// shows that reordering neither loses nor repeats a question.
    /// </summary>
    [Fact]
    public void ASeededOrder_IsPinnedForItsSeed()
    {
        var list = Enumerable.Range(0, 6).Select(i => new Question { id = "q" + i }).ToList();
        Assert.Equal(_pinnedOrder, Ids(DynamicRandomQuestionBank.Reorder(list, 7)));
        Assert.Equal(Ids(list).Order(), Ids(DynamicRandomQuestionBank.Reorder(list, 7)).Order());
    }

    /// <summary>
    /// Changing these values to make a test pass means that players with a saved seed would get
    /// their questions in another order.
    /// </summary>
    private static readonly string[] _pinnedOrder = ["q2", "q5", "q3", "q0", "q1", "q4"];

    /// <summary>
    /// The order is not saved itself but rebuilt from the saved seed, so the same seed over the
    /// same file must give the same 40 ids. The NotEqual check guards against passing with plain
    /// file order.
    /// </summary>
    [Fact]
    public void ASeededOrderBank_KeepsItsOrderAcrossARestart()
    {
        var first = new DynamicRandomQuestionBank(_store, "Levels/test/q150", 100, "1_1", false, () => _random, "strat/game1_1");
        first.Init();
        var before = Enumerable.Range(0, 40).Select(_ => first.GetQuestion(-1)!.id).ToList();
        Assert.NotEqual(Enumerable.Range(0, 40).Select(i => "q150_" + i), before);

        // a restart: the save section comes back from its text, the bank is made anew
        var restored = new StoreDataControl();
        restored.StrategyStoreData = SaveJson.Deserialize<StrategyStoreData>(SaveJson.Serialize(_store.StrategyStoreData), out _)!;
        // The factory has a different seed on purpose: if the bank drew a new order instead of
        // using the restored seed, the ids would differ.
        var again = new DynamicRandomQuestionBank(restored, "Levels/test/q150", 100, "1_1", false, () => new Random(99), "strat/game1_1");
        again.Init();
        Assert.Equal(40, restored.StrategyStoreData.RandomDynamicLevelIndex["strat/game1_1"]);
        restored.StrategyStoreData.RandomDynamicLevelIndex["strat/game1_1"] = 0;
        // Init has loaded the window for index 40, so setting the stored index to 0 is not enough;
        // the reload makes the bank start again from there.
        again.ReloadQuestion();
        Assert.Equal(before, Enumerable.Range(0, 40).Select(_ => again.GetQuestion(-1)!.id));
    }

    /// <summary>
    /// Zero counts as no seed. The constructor alone draws a positive one and writes it back, so
    /// the next bank under the same key finds it.
    /// </summary>
    [Fact]
    public void ASeedOfZero_IsReplacedByADrawnOne()
    {
        _store.StrategyStoreData.RandomDynamicLevelSeed["k"] = 0;
        var bank = new DynamicRandomQuestionBank(_store, "Levels/test/small", 100, "x", false, () => _random, "k");
        Assert.True(bank.Seed > 0);
        Assert.Equal(bank.Seed, _store.StrategyStoreData.RandomDynamicLevelSeed["k"]);
    }

    /// <summary>
    /// The expected position is (level - first) / second in whole numbers: (31 - 20) / 5 = 2 and
    /// (24 - 20) / 5 = 0. A second number of 0 gives position 0 instead of a division error, and
    /// "0,-1" at level 3 gives -3, which is raised to 0.
    /// </summary>
    [Theory]
    [InlineData("20,5", 31, 2)]
    [InlineData("20,0", 31, 0)]
    [InlineData("20,5,40", 24, 0)]
    [InlineData("0,-1", 3, -3)] // every level qualifies; a negative position starts the file
    public void ADesignerBank_FollowsTheLevelThroughItsRange(string range, int level, int index)
    {
        _store.GamePlayData.Level = level;
        var data = new SpecificLayerLevelStrategyData { Range = range };
        var bank = new DesignQuestionBank(_store, "Levels/test/q150", 100, "design", false, () => _random, data, 1, 2, 0);
        bank.Init();
        var q = bank.GetQuestion(-1)!;
        Assert.Equal("q150_" + Math.Max(index, 0), q.id);
        Assert.Equal(0, q.index); // the window offset
        Assert.Null(QuestionCreator.QuestionPath);
    }

    /// <summary>
    /// With range "0,1", level 5 gives position 5 / 1 = 5. Level 12 lies inside 10 to 20, so the
    /// same bank switches to random draws; IsRandom follows the current level and is not fixed at
    /// construction.
    /// </summary>
    [Fact]
    public void ARewardBank_DrawsAtRandomInsideItsRandomRange_AndInOrderOutside()
    {
        var data = new RewardLayerLevelStrategyData { Range = "0,1", IsRandom = true, RandomIndexRange = "10,20" };
        var bank = new RewardQuestionBank(_store, "Levels/test/q150", 100, "design", false, () => _random, data, 1, 1);
        _store.GamePlayData.Level = 5;
        Assert.Equal("q150_5", bank.GetQuestion(-1)!.id);
        Assert.False(bank.IsRandom);
        _store.GamePlayData.Level = 12;
        bank.GetQuestion(-1);
        Assert.True(bank.IsRandom);
        var drawn = Enumerable.Range(0, 30).Select(i => bank.GetQuestion(10 + i % 10)!.id).Distinct().Count();
        Assert.True(drawn > 1);
    }

    /// <summary>
    /// The constructor itself throws, before any Init or draw. The leading blank matters because a
    /// plain int.Parse would accept it; the range format does not. ThrowsAny leaves the exception
    /// type open.
    /// </summary>
    [Theory]
    [InlineData("x,5")]
    [InlineData("20")]
    [InlineData("")]
    [InlineData(" 20,5")]
    public void AMalformedRange_StopsTheBank(string range)
    {
        var data = new SpecificLayerLevelStrategyData { Range = range };
        Assert.ThrowsAny<Exception>(() => new DesignQuestionBank(_store, "Levels/test/q150", 100, "design", false, () => _random, data, 1, 2, 0));
    }

    /// <summary>
    /// The file stores the flag as a number under isStaticCard, while code uses the bool
    /// IsStaticCard. The search is case-sensitive, so it can demand the first key and forbid the
    /// second. A null layerInfo is left out of the text altogether.
    /// </summary>
    [Fact]
    public void AQuestion_ReadsItsFileKeys_AndWritesNoNullsNorTheStaticCardProperty()
    {
        var manager = new QuestionManager();
        var q = manager.StringToQuestion("{\"id\":\"a\",\"encrypt\":1,\"type3\":2,\"type6\":5,\"isStaticCard\":1,\"layerInfo\":null}")!;
        Assert.Equal((1, 2, 5, true, null), (q.encrypt, q.type3, q.type6, q.IsStaticCard, q.layerInfo));
        q.IsStaticCard = false;
        var text = manager.QuestionToString(q);
        Assert.Contains("\"isStaticCard\":0", text);
        Assert.DoesNotContain("IsStaticCard", text);
        Assert.DoesNotContain("layerInfo", text);
    }
}
