/*
 * Checks how QuestionManager picks the next level when its strategies are fakes and its question
 * banks are small files on disk. The constructor points the content path at the fixture's banks,
 * sets the saved level to 30 and plugs in the fakes, so a test changes just the answers it cares
 * about and then calls Next. The choice runs through an ordered chain of steps, and a step that
 * does not apply or finds no bank hands over to the next. Tests read the outcome from the marks
 * stamped on the Question, the saved bank positions in the store, the fakes' call counts and the
 * captured log.
 */
using Engine.Diagnostics;
using Game.Board.Model;
using Game.Levels;
using Game.State;
using Game.Tests.Core;
using Game.Tests.Hosting;

namespace Game.Tests.Levels;

/// <summary>The next-level choice over fake strategies and small packed banks.</summary>
public class NextQuestionTests : IClassFixture<BankFiles>, IDisposable
{
    private readonly BankFiles _files;
    /// <summary>
    /// Field initializers run in declared order, so the host and the log capture exist before the
    /// store, the fakes and the manager.
    /// </summary>
    private readonly GameTestHost _game = new();
    private readonly LogCapture _log = new();
    private readonly StoreDataControl _store = new();
    private readonly StrategyManager _strategies = new();
    private readonly FakeReward _reward = new();
    private readonly FakeSpecial _special = new();
    private readonly FakeDesign _design = new();
    private readonly FakeQuestionStrategy _question = new();
    private readonly FakeLayer _layer = new();
    private readonly FakeNormal _normal = new();
    private readonly QuestionManager _questions;

    /// <summary>
    /// xUnit builds a new instance for each test case, but the BankFiles object is shared by the
    /// class. Some tests point the content path elsewhere, so it is set again here before the
    /// manager is made.
    /// </summary>
    public NextQuestionTests(BankFiles files)
    {
        _files = files;
        BankFiles.Point(files.Content);
        _store.GamePlayData.Level = 30;
        _strategies.RewardLayerStrategy = _reward;
        _strategies.SpecialLevelStrategy = _special;
        _strategies.SpecificLayerLevelStrategy = _design;
        _strategies.QuestionInfoStrategy = _question;
        _strategies.LayerStrategy = _layer;
        _strategies.NormalStrategy = _normal;
        _questions = QuestionManager.Create(_store, _strategies);
        // A fixed seed keeps the random draws the same from run to run.
        _questions.Random = new Random(11);
    }

    public void Dispose()
    {
        _log.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// The null-forgiving mark checks nothing at run time. Tests that expect no question call the
    /// manager directly and assert null.
    /// </summary>
    private Question Next(int stage = 0) => _questions.GetNextQuestion(GameType.Normal, stage)!;

    /// <summary>
    /// The filter is lazy and reads the log again at each use, so it also sees errors logged after
    /// an earlier look.
    /// </summary>
    private IEnumerable<(LogType Type, string Message)> Errors => _log.Lines.Where(l => l.Type == LogType.Error);

    /// <summary>
    /// The rows switch off one condition at a time, which pins the order reward, special type,
    /// stage, designer, question strategy. In the first row all four conditions hold and the reward
    /// bank still wins; in the last none holds and the question strategy's 2_3 bank answers.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 1, true, "Levels/strat/rewardGame1_1")]
    [InlineData(false, 3, 1, true, "Levels/SpecialLevel/special_level_game_7")]
    [InlineData(false, 0, 1, true, "Levels/StrategyGame52/game6_5")]
    [InlineData(false, 0, 0, true, "Levels/strat/designGame1_2")]
    [InlineData(false, 0, 0, false, "Levels/strat/game2_3")]
    public void TheChoice_TakesTheFirstStepThatApplies(bool reward, int specialType, int stage, bool design, string path)
    {
        _reward.InRange = reward;
        _special.Type = () => specialType;
        _design.InRange = design;
        var q = Next(stage);
        Assert.Equal((path, 30), (q.path, q.level));
        // A reward level ends the choice before the special strategy is asked, hence 0 calls; the
        // other rows ask it once.
        Assert.Equal(reward ? 0 : 1, _special.Calls);
        // The designer strategy is asked only when reward, special type and stage have all passed.
        // In the last row it is asked once and declines.
        Assert.Equal(reward || specialType > 0 || stage > 0 ? 0 : 1, _design.Calls);
    }

    /// <summary>
    /// The layers 1 and 1 show up both in the bank name rewardGame1_1 and in layerInfo. LayerStr
    /// reads "design" for a reward level as well, so it cannot tell the two kinds apart.
    /// </summary>
    [Fact]
    public void ARewardLevel_IsMarkedWithItsLayers()
    {
        _reward.InRange = true;
        var q = Next();
        Assert.Equal((true, "1_1", "design"), (q.isRewardQuestion, q.layerInfo, q.LayerStr));
    }

    /// <summary>
    /// Type 7 is part of the file name, while type 8 goes to a folder of layered banks. In both
    /// cases layerInfo stays "0_0", so the layer used for type 8 is visible in the path alone.
    /// </summary>
    [Theory]
    [InlineData(7, "Levels/SpecialLevel/special_level_game_7")]
    [InlineData(8, "Levels/SpecialLevelGame1/game1_2")] // type 8 is layered by the win-rate layer
    public void ASpecialLevel_IsMarkedWithItsTypes(int questionType, string path)
    {
        _special.Type = () => 3;
        _special.QuestionType = questionType;
        var q = Next();
        Assert.Equal((path, 3, questionType, "0_0", true), (q.path, q.specialLevelType, q.specialQuestionType, q.layerInfo, q.isDynamic));
    }

    /// <summary>
    /// The queue answers 3, 0, 3, so the middle call drops to the ordinary bank. A type remembered
    /// between calls, or drawn twice in one call, would change this sequence of paths.
    /// </summary>
    [Fact]
    public void TheSpecialType_IsDrawnAtEveryCall()
    {
        var types = new Queue<int>([3, 0, 3]);
        _special.Type = () => types.Dequeue();
        Assert.Equal(["Levels/SpecialLevel/special_level_game_7", "Levels/strat/game2_3", "Levels/SpecialLevel/special_level_game_7"],
            Enumerable.Range(0, 3).Select(_ => Next().path));
    }

    /// <summary>
    /// Types 5 and 2 each have a bank of their own; 9 and 0 end in the shared hard bank. The
    /// difficulty is 2 whichever bank is used.
    /// </summary>
    [Theory]
    [InlineData(5, "Levels/StrategyGame52/game6_5")]
    [InlineData(2, "Levels/HardStageGame/hardGame5")]
    [InlineData(9, "Levels/Game/all_hard_question")]
    [InlineData(0, "Levels/Game/all_hard_question")]
    public void AStageLevel_IsSuperHard_FromTheStageTable(int superHardType, string path)
    {
        _normal.SuperHardType = superHardType;
        _question.Info = () => new QuestionInfo { IsDynamic = false };
        // The designer range is open on purpose: the zero call count below then proves that a
        // stage above 0 skips that step, which is also logged as a warning.
        _design.InRange = true;
        var q = Next(1);
        Assert.Equal((path, 2, false), (q.path, q.difficult, q.isDynamic));
        Assert.Equal(0, _design.Calls);
        Assert.Contains(_log.Lines, l => l.Type == LogType.Warning && l.Message.Contains("stage > 0"));
    }

    /// <summary>
    /// The strategy's Hard and SuperHard set the difficulty to 1 and 2. IsHard on its info leaves
    /// the difficulty at 0 and only turns isDynamic off.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0)]
    [InlineData(true, false, false, 1)]
    [InlineData(false, true, false, 2)]
    [InlineData(false, false, true, 0)] // a hard answer is not a dynamic level
    public void ADesignerLevel_TakesItsMarks(bool hard, bool superHard, bool infoHard, int difficult)
    {
        _design.InRange = true;
        _design.Hard = hard;
        _design.SuperHard = superHard;
        _design.Info.IsHard = infoHard;
        var q = Next();
        Assert.Equal((difficult, true, !infoHard, "1_2"), (q.difficult, q.isDesignQuestion, q.isDynamic, q.layerInfo));
    }

    /// <summary>
    /// Banks hand out the same Question object again, so each choice has to overwrite the marks of
    /// the one before. Here level 10 leaves difficulty 1 on the object and level 13 must bring it
    /// back to 0.
    /// </summary>
    [Fact]
    public void AHardMark_DoesNotOutliveItsLevel_OnTheSharedQuestion()
    {
        _design.InRange = true;
        _design.Hard = true;
        _store.GamePlayData.Level = 10;
        var hard = Next();
        Assert.Equal(1, hard.difficult);
        _design.Hard = false;
        _store.GamePlayData.Level = 13; // the same position of the window
        var next = Next();
        // Without this check the 0 below could come from a different object, and the test would
        // prove nothing.
        Assert.Same(hard, next);
        Assert.Equal(0, next.difficult);
    }

    /// <summary>
    /// Layers 2 and 3 become "2_3", and the QuestionMark type becomes the hasQuestionMark flag.
    /// </summary>
    [Fact]
    public void TheStrategyAnswer_StampsItsCardFlags()
    {
        _question.Info = () => new QuestionInfo
        {
            QuestionDir = "strat", Layer1 = 2, Layer2 = 3, IsNotAllowSpecialCard = true, IsPuzzle = true, Type = QuestionInfo.QuestionType.QuestionMark,
        };
        var q = Next();
        Assert.Equal((true, true, true, 0, "2_3"), (q.isNotAllowSpecialCard, q.hasQuestionMark, q.isPuzzle, q.difficult, q.layerInfo));
    }

    /// <summary>
    /// A question carried inside the strategy's answer is returned as the same instance. It still
    /// gets the level and the card flags, but no layer text, and neither the saved bank index nor
    /// the store's Index moves.
    /// </summary>
    [Fact]
    public void AStrategyPickedQuestion_IsThatObject_StampedWithoutMovingABank()
    {
        var picked = new Question { id = "picked", question = "000,2:AA" };
        _question.Info = () => new QuestionInfo { DesignQuestion = picked, IsPuzzle = true, Type = QuestionInfo.QuestionType.QuestionMark };
        var q = Next();
        Assert.Same(picked, q);
        Assert.Equal((30, true, true, null), (q.level, q.isPuzzle, q.hasQuestionMark, q.layerInfo));
        Assert.Empty(_store.StrategyStoreData.DynamicLevelIndex);
        Assert.Equal(0, _store.GamePlayData.Index);
        Assert.Contains(_log.Lines, l => l.Message.Contains("策略指定关卡配置"));
    }

    /// <summary>
    /// With Dynamic off the plain list is taken before IsHard or the layers count: the answer says
    /// hard and 2_3, yet the question gets difficulty 0 and "0_0".
    /// </summary>
    [Fact]
    public void ALevelBelowTheAdaptiveRange_GetsThePlainList_EvenWhenHard()
    {
        _layer.Dynamic = false;
        _question.Info = () => new QuestionInfo { QuestionDir = "strat", Layer1 = 2, Layer2 = 3, IsHard = true };
        var q = Next();
        Assert.Equal(("Levels/game/game", "0_0", 0), (q.path, q.layerInfo, q.difficult));
    }

    /// <summary>
    /// Both checks run ahead of the Dynamic test, so turning it off does not lead to the plain
    /// list. An extreme level without a bank of its own borrows the super-hard bank and has no
    /// layer text.
    /// </summary>
    [Fact]
    public void ExtremeAndSuperHard_ComeBeforeTheAdaptiveRange()
    {
        _layer.Dynamic = false;
        _question.ExtremeHard = true;
        var q = Next();
        Assert.Equal(("Levels/Game/game_super_hard", null, "extremeHard"), (q.path, q.layerInfo, q.LayerStr));
        // Cleared so that the second call tests the super-hard flag alone.
        _question.ExtremeHard = false;
        _question.SuperHard = true;
        q = Next();
        Assert.Equal(("Levels/Game/game_super_hard", 2, "2_3", "superHard"), (q.path, q.difficult, q.layerInfo, q.LayerStr));
    }

    /// <summary>
    /// The bank comes from the nested info, whose layers 2, 3 and 4 give game2_3_4 and whose
    /// QuestionIndex 1 picks the question. The layer text comes from the outer answer, 5 and 6.
    /// </summary>
    [Fact]
    public void AnExtremeLevelWithItsBank_IsMarkedExtreme()
    {
        _question.ExtremeHard = true;
        _question.Info = () => new QuestionInfo
        {
            Layer1 = 5, Layer2 = 6, ExtremeQuestionInfo = new QuestionInfoItem { QuestionDir = "strat", Layer1 = 2, Layer2 = 3, Layer3 = 4, QuestionIndex = 1, IsDynamicLayer = true },
        };
        var q = Next();
        Assert.Equal(("Levels/strat/game2_3_4", "strat_1", 3, true, "5_6"), (q.path, "strat_" + q.index, q.difficult, q.isDynamic, q.layerInfo));
    }

    /// <summary>
    /// The super-hard bank is made once per manager: a later answer that names another path still
    /// draws from the first.
    /// </summary>
    [Fact]
    public void TheSuperHardBank_KeepsTheFirstPathOfTheRun()
    {
        _question.SuperHard = true;
        _question.Info = () => new QuestionInfo { SuperHardQuestionPath = "Levels/super/first", IsSuperHardQuestionDynamic = true };
        // Two draws are made here, one for the path and one for the flag, so the bank is already
        // in use when the second is read.
        Assert.Equal(("Levels/super/first", true), (Next().path, Next().isDynamic));
        _question.Info = () => new QuestionInfo { SuperHardQuestionPath = "Levels/super/second" };
        Assert.Equal("Levels/super/first", Next().path);
    }

    /// <summary>
    /// A rate layer of -1 becomes 100 when the bank is layered, giving game2_100. Without layering
    /// the -1 stays in the layer text and the shared hard bank is used.
    /// </summary>
    [Theory]
    [InlineData(true, -1, "Levels/strat/game2_100", "2_100")]
    [InlineData(true, 3, "Levels/strat/game2_3", "2_3")]
    [InlineData(false, -1, "Levels/Game/all_hard_question", "2_-1")]
    public void AHardLevel_ComesFromItsLayeredBank_OrTheSharedOne(bool layered, int rateLayer, string path, string layerInfo)
    {
        _question.Info = () => new QuestionInfo
        {
            IsHard = true, IsHardDynamicQuestion = layered, HardDynamicQuestionDir = "strat", HardTileLayer = 2, HardRateLayer = rateLayer, IsHardDynamicLayer = true,
        };
        var q = Next();
        Assert.Equal((path, layerInfo, 1, true), (q.path, q.layerInfo, q.difficult, q.isDynamic));
    }

    /// <summary>
    /// The bank is cached under "strat/game2_3". Two ordered draws give ids 0 and 1 and save index
    /// 2, the next position; the empty seed table shows that the later flag did not turn it into a
    /// seeded bank.
    /// </summary>
    [Fact]
    public void ALayeredBank_WalksItsSavedIndex_AndItsClassIsFixedByTheFirstCreation()
    {
        // The lambda captures the variable itself, so setting it to true changes the next answer
        // without a new Info.
        var seeded = false;
        _question.Info = () => new QuestionInfo { QuestionDir = "strat", Layer1 = 2, Layer2 = 3, IsForceNotRandom = true, IsDynamicRandomType2 = seeded };
        Assert.Equal("game2_3_0", Next().id);
        seeded = true; // same key: still the plain bank
        Assert.Equal("game2_3_1", Next().id);
        Assert.Equal(2, _store.StrategyStoreData.DynamicLevelIndex["strat/game2_3"]);
        Assert.Empty(_store.StrategyStoreData.RandomDynamicLevelSeed);
    }

    /// <summary>
    /// Five draws must not repeat a question, and they leave the index at 5. Seeded banks save into
    /// their own two tables, apart from DynamicLevelIndex.
    /// </summary>
    [Fact]
    public void ASeededOrderFolder_SavesItsSeedAndIndex()
    {
        _question.Info = () => new QuestionInfo { QuestionDir = "other", Layer1 = 2, Layer2 = 3, IsForceNotRandom = true, IsDynamicRandomType2 = true };
        var ids = Enumerable.Range(0, 5).Select(_ => Next().id).ToList();
        Assert.Equal(5, ids.Distinct().Count());
        Assert.Equal(5, _store.StrategyStoreData.RandomDynamicLevelIndex["other/game2_3"]);
        Assert.True(_store.StrategyStoreData.RandomDynamicLevelSeed["other/game2_3"] > 0);
    }

    /// <summary>
    /// The first draw is in order and saves index 1. The second answer forces random drawing on the
    /// same cached bank, so the index must still be 1.
    /// </summary>
    [Fact]
    public void ForcingTheRandomFlag_SwitchesACachedBank()
    {
        _question.Info = () => new QuestionInfo { QuestionDir = "strat", Layer1 = 2, Layer2 = 3, IsForceNotRandom = true };
        Next();
        _question.Info = () => new QuestionInfo { QuestionDir = "strat", Layer1 = 2, Layer2 = 3, IsForceChangeRandom = true };
        Next();
        Assert.Equal(1, _store.StrategyStoreData.DynamicLevelIndex["strat/game2_3"]); // random draws leave the saved index alone
    }

    /// <summary>
    /// No question in the bank has type3 equal to 9, so the filtered set is empty. The error names
    /// both the bank and the filter value.
    /// </summary>
    [Fact]
    public void AFilterThatKeepsNothing_FallsBackToThePlainList()
    {
        _question.Info = () => new QuestionInfo { QuestionDir = "strat", Layer1 = 2, Layer2 = 3, FilterQuestionType3 = 9 };
        Assert.Equal("Levels/game/game", Next().path);
        Assert.Contains(Errors, l => l.Message.Contains("筛选题目出错：Levels/strat/game2_3, type3 = 9"));
    }

    /// <summary>
    /// The reward, designer and question steps all name a folder that does not exist. The choice
    /// passes each of them, ends at the plain list and still stamps level 30.
    /// </summary>
    [Fact]
    public void MissingBanks_GiveWayToTheNextStep()
    {
        _reward.InRange = true;
        _reward.Info = new QuestionInfo { QuestionDir = "nowhere", Layer1 = 1, Layer2 = 1 };
        _design.InRange = true;
        _design.Info = new QuestionInfo { QuestionDir = "nowhere", Layer1 = 1, Layer2 = 2 };
        _question.Info = () => new QuestionInfo { QuestionDir = "nowhere", Layer1 = 2, Layer2 = 3 };
        var q = Next();
        Assert.Equal(("Levels/game/game", 30), (q.path, q.level));
    }

    /// <summary>
    /// The plain list is missing here too, which leaves the shared hard bank as the last resort.
    /// The path can change after the manager is made because that bank loads at its first question.
    /// </summary>
    [Fact]
    public void WithOnlyTheHardBank_TheLevelComesFromIt()
    {
        BankFiles.Point(_files.HardOnlyContent);
        Assert.Equal("Levels/Game/all_hard_question", Next().path);
    }

    [Fact]
    public void WithNoBankAtAll_NoGameStarts_OneChoiceErrorIsLogged_AndTheSupplierStaysUsable()
    {
        BankFiles.Point(Path.Combine(_files.Content, "nothing"));
        Assert.Null(_questions.GetNextNormalQuestion(30, 0));
        // Counted before the Journey request, which might log lines of its own.
        Assert.Single(Errors, l => l.Message.Contains("no question"));
        Assert.Null(_questions.GetNextQuestion(GameType.Journey, 1));
        BankFiles.Point(_files.Content);
        // A special level is asked for once the files are back, to show that the failed choices
        // have not blocked the manager.
        _special.Type = () => 3;
        Assert.Equal("Levels/SpecialLevel/special_level_game_7", Next().path);
    }

    /// <summary>
    /// Two different exception types are thrown to show that neither escapes. A failed special type
    /// counts as no special level, and a failed question answer leads to the plain list; each log
    /// line names the call that failed.
    /// </summary>
    [Fact]
    public void AFailingStrategyCall_IsLogged_AndTheDefaultAnswers()
    {
        _special.Type = () => throw new FormatException("bad row");
        _question.Info = () => throw new ArgumentException("max below min");
        var q = Next();
        Assert.Equal("Levels/game/game", q.path);
        Assert.Contains(Errors, l => l.Message.Contains("[Strategy]") && l.Message.Contains("GetSpecialLevelType"));
        Assert.Contains(Errors, l => l.Message.Contains("[Strategy]") && l.Message.Contains("GetNextQuestionInfo"));
    }

    /// <summary>
    /// One range has a part that is not a number, the other has a single part. InRange is true, so
    /// it is the bad range that makes the choice move on to the question strategy.
    /// </summary>
    [Theory]
    [InlineData("x,5")]
    [InlineData("5")]
    public void AMalformedDesignerRange_SkipsTheDesignerStep(string range)
    {
        _design.InRange = true;
        _design.Data = new SpecificLayerLevelStrategyData { Range = range };
        Assert.Equal("Levels/strat/game2_3", Next().path);
        Assert.Contains(Errors, l => l.Message.Contains("DesignQuestion1_2"));
    }

    /// <summary>
    /// The strategies are removed after the manager was created, so it has to look them up in the
    /// StrategyManager when it chooses.
    /// </summary>
    [Fact]
    public void MissingRewardAndDesignerStrategies_AreWarnedAbout_AndSkipped()
    {
        _strategies.RewardLayerStrategy = null;
        _strategies.SpecificLayerLevelStrategy = null;
        Assert.Equal("Levels/strat/game2_3", Next().path);
        // The warning says DesignQuestionStrategy although the property is
        // SpecificLayerLevelStrategy; search the log for the former.
        Assert.Contains(_log.Lines, l => l.Type == LogType.Warning && l.Message.Contains("[Strategy]") && l.Message.Contains("DesignQuestionStrategy is null"));
        Assert.Contains(_log.Lines, l => l.Type == LogType.Warning && l.Message.Contains("[Strategy]") && l.Message.Contains("RewardLayerStrategy"));
    }

    /// <summary>
    /// A second manager is created while the folder is missing. No error about the hard bank means
    /// that creation does not read its file.
    /// </summary>
    [Fact]
    public void TheSharedHardBank_IsMadeAtCreation_AndLoadsAtItsFirstQuestion()
    {
        BankFiles.Point(Path.Combine(_files.Content, "nothing"));
        QuestionManager.Create(_store, _strategies);
        Assert.DoesNotContain(Errors, l => l.Message.Contains("all_hard_question"));
    }
}
