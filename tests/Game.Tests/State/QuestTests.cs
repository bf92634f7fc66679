/*
 * Covers the daily quests from unlocking and drawing to progress, pop-ups, the reward box, saving
 * and the daily reset. Most tests call Start, which installs a quest configuration, binds the
 * manager to the fixture's store and draws afresh; progress is then added directly or through a
 * game win. Because a draw takes three quests at random, tests that need particular ones configure
 * exactly three that can be drawn. Managers, configuration and generators are shared statics, so
 * each test has a fixture of its own.
 */
using Game.Board.Model;
using Game.Core.Messaging;
using Game.Menus;
using Game.RemoteConfig;
using Game.State;
using Game.Travel;
using Game.UI;
using Game.Tests.RemoteConfig;

namespace Game.Tests.State;

public sealed class QuestTests : IDisposable
{
    private readonly QuestFixture _f = new();
    private DailyQuestManager Quests => DailyQuestManager.Instance;

    public QuestTests()
    {
        // Level 20 on day 3 clears the level 10 and day 2 limits that the unlock rows below show
        // for type 0.
        _f.Store.GamePlayData.Level = 20;
        _f.Store.CommonStoreData.LiveDays = 3;
    }

    public void Dispose() => _f.Dispose();

    private void Configure(params DailyQuestData[] quests)
    {
        _f.Config.mDaiyQuestConfig = new DaiyQuestConfig { mDatas_2 = quests.ToList() };
        // One reward for finishing all quests, so that the box has something to claim.
        _f.Config.mDaiyQuestConfig.mLastBoxDatas_.mRewardProps_.Add(new GamePropData { mPropIndex_ = 1, mCount_ = 2 });
    }

    /// <summary>
    /// The target is text because a quest may list several separated by commas, as "1,5" does; the
    /// drawn quest's index picks one. By default a quest is active, has the single target 3 and is
    /// not marked as achievable during a match.
    /// </summary>
    private static DailyQuestData Quest(DailyQuestType type, string targets = "3", bool inGame = false, bool active = true) =>
        new() { mType_ = type, mTargetNum_ = targets, mCanAchieveInGame = inGame, mActive = active };

    /// <summary>
    /// The configuration must be in place first, since the draw reads it. Passing true draws new
    /// quests; false, used by the save test, restores the stored ones.
    /// </summary>
    private void Start(params DailyQuestData[] quests)
    {
        Configure(quests);
        Quests.Init(_f.Store);
        Quests.InitDailyQuestDatas(true);
    }

    private List<DailyQuestType> Today() => Quests.TaskDatas.Select(t => t.taskType).ToList();

    /// <summary>
    /// An "unlock" level decides alone: with 5, level 5 opens on day 1 and level 4 stays closed on
    /// day 9. "enable" false hands over to the unlock type, just as missing or unreadable JSON
    /// does. Type 0 asks for level 10 and a second day together; type 1 asks only for level 17.
    /// </summary>
    [Theory]
    [InlineData("{\"enable\":false}", 0, 10, 1, false)]
    [InlineData("{\"enable\":false}", 0, 10, 2, true)]
    [InlineData("{\"unlock\":5}", 0, 5, 1, true)]
    [InlineData("{\"unlock\":5}", 0, 4, 9, false)]
    [InlineData("{\"enable\":true}", 0, 1, 1, true)] // neither branch: open
    [InlineData("", 1, 16, 9, false)] // eLv17 opens at 17, not 16
    [InlineData("", 1, 17, 1, true)]
    [InlineData("", 0, 10, 2, true)]
    [InlineData("", 0, 9, 2, false)]
    [InlineData("", 0, 10, 1, false)]
    [InlineData("{oops", 0, 10, 2, true)] // unreadable JSON falls back to the unlock type
    public void UnlockRule_FollowsTheJsonThenTheUnlockType(string json, int type, int level, int liveDays, bool open)
    {
        LocalAbAsset.Remote(("mDailyTaskAndChallengeUnlockJson", json));
        LocalAbAsset.UnlockType((DailyTaskAndChallengeUnlockType)type);
        _f.Store.GamePlayData.Level = level;
        _f.Store.CommonStoreData.LiveDays = liveDays;
        Quests.Init(_f.Store);
        DailyChallengeManager.Instance.Init(_f.Store);

        // Quests and the daily challenge follow the same rule, so one expected value serves both.
        Assert.Equal(open, Quests.IsOpen());
        Assert.Equal(open, DailyChallengeManager.Instance.IsOpen());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Draw_TakesThreeDrawableKindsOnce_AtTheirFirstTarget(int seed)
    {
        // Several seeds show that the outcome does not hang on the order of the draw. The
        // generator is replaced before Start because the draw happens there.
        StateRandom.Fresh = () => new Random(seed);
        // With the undo button hidden, the roll-back quest can no longer be drawn.
        LocalAbAsset.Install(r => r.mIsHideUndoBtn = true);
        // Seven entries leave three kinds: the second eWinLevel is a repeat, eWinActivity needs a
        // travel season that offers it, roll-back is hidden and the hint quest is inactive.
        Start(Quest(DailyQuestType.eWinLevel), Quest(DailyQuestType.eWinLevel, "9"), Quest(DailyQuestType.eWinActivity),
            Quest(DailyQuestType.eUseRollBackProp), Quest(DailyQuestType.eUseHintProp, active: false),
            Quest(DailyQuestType.eUseShuffleProp), Quest(DailyQuestType.eWinChallengeLevel));

        // Sorted because the draw order is random; only the set of kinds is fixed.
        Assert.Equal(
            [DailyQuestType.eWinLevel, DailyQuestType.eWinChallengeLevel, DailyQuestType.eUseShuffleProp],
            Today().Order());
        Assert.All(Quests.TaskDatas, t => Assert.Equal((0, 0), (t.index, t.progress)));
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void Draw_OffersTravelWinsOnlyWhileTheTravelSeasonDoes()
    {
        // Installed before the draw, which asks the travel manager. Only three quests are
        // configured, so the travel quest must appear if it is allowed at all.
        _f.GameHost.Use(new TravelWithQuests());
        Start(Quest(DailyQuestType.eWinActivity), Quest(DailyQuestType.eWinLevel), Quest(DailyQuestType.eUseHintProp));

        Assert.Contains(DailyQuestType.eWinActivity, Today());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    [InlineData(0)]
    public void TooFewDrawableQuests_DrawsWhatThereIs_AndLogsTheConfig(int drawable)
    {
        // The inactive quest keeps the list from being empty even when nothing can be drawn.
        var quests = new List<DailyQuestData> { Quest(DailyQuestType.eUseHintProp, active: false) };
        var kinds = new[] { DailyQuestType.eWinLevel, DailyQuestType.eUseShuffleProp };
        for (var i = 0; i < drawable; i++) quests.Add(Quest(kinds[i]));
        Start(quests.ToArray());

        Assert.Equal(drawable, Quests.TaskDatas.Count);
        Assert.NotEmpty(_f.Errors);
    }

    [Fact]
    public void CollectionQuest_DrawsAFaceOfTheFiveSuits()
    {
        Start(Quest(DailyQuestType.eCollection), Quest(DailyQuestType.eWinLevel), Quest(DailyQuestType.eUseHintProp));

        // Single also checks that the drawn card id belongs to exactly one face of the table.
        var face = BlockSpriteConfig.GetData()!.Values.Single(r => r.ResourceId == Quests.CollectionQuestCardId);
        Assert.InRange((int)face.CardType, (int)CardType.Bamboos, (int)CardType.Wrigley);
    }

    /// <summary>
    /// The target is the margin over the old best, not a score. A score of 140 against 100 is 40
    /// above: it meets 30, and the whole 30 is added as progress, but it misses 50 and adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("30", 100, 140, 30)] // 40 above the best: a target of 30 completes at once
    [InlineData("50", 100, 140, 0)]
    [InlineData("30", 100, 100, 0)] // not above the best
    public void NormalWinAboveTheBest_AddsTheTargetOfTheMaxScoreQuest(string target, int best, int score, int progress)
    {
        Start(Quest(DailyQuestType.eScoredHigherThanMaxScores, target), Quest(DailyQuestType.eWinLevel), Quest(DailyQuestType.eUseHintProp));
        _f.Store.GamePlayData.NormalModelMaxScore = best;

        Quests.OnGameWin(_f.Store, new LevelPlayData { GameMode = GameMode.Normal, Score = score });

        Assert.Equal(progress, Quests.GetQuestProgress(DailyQuestType.eScoredHigherThanMaxScores));
    }

    /// <summary>
    /// The average divides the total by the levels already passed, which is the current level minus
    /// one. With 1000 at level 5 it is 250, so 1300 beats it by 1050 and meets the target of 1000,
    /// while 1200 beats it by only 950. At level 1 the divisor would be zero, and the quest stays
    /// open.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Normal, 1000, 5, 1300, true)] // average 1000 / 4 = 250; 1050 above it
    [InlineData(GameMode.Normal, 1000, 5, 1200, false)]
    [InlineData(GameMode.Dc, 1000, 5, 5000, false)] // only normal wins count
    [InlineData(GameMode.Normal, 1000, 1, 5000, false)] // no earlier level to average
    public void NormalWinAboveTheAverage_CompletesTheAverageQuest(GameMode mode, long total, int level, int score, bool complete)
    {
        Start(Quest(DailyQuestType.eScoredHigherThanAverageScores, "1000"), Quest(DailyQuestType.eWinLevel), Quest(DailyQuestType.eUseHintProp));
        _f.Store.GamePlayData.NormalModelTotalScore = total;
        _f.Store.GamePlayData.Level = level;
        // No score can exceed this best, which keeps the best-score rule out of the result.
        _f.Store.GamePlayData.NormalModelMaxScore = int.MaxValue;
        _f.Store.CommonStoreData.LiveDays = 9;
        LocalAbAsset.UnlockType((DailyTaskAndChallengeUnlockType)9);

        Quests.OnGameWin(_f.Store, new LevelPlayData { GameMode = mode, Score = score });

        Assert.Equal(complete, Quests.IsCompleteTask(DailyQuestType.eScoredHigherThanAverageScores));
    }

    /// <summary>
    /// For this kind the number passed is the time taken, and less is better: 120 s meets a target
    /// of 120 and 121 s does not. It is compared with the target, not added up.
    /// </summary>
    [Theory]
    [InlineData(120, true)]
    [InlineData(121, false)]
    [InlineData(30, true)]
    public void FastWin_CompletesAtOrBelowTheTarget(int seconds, bool complete)
    {
        Start(Quest(DailyQuestType.eUseTime_WinLevel, "120"), Quest(DailyQuestType.eWinLevel), Quest(DailyQuestType.eUseHintProp));

        Quests.TryAddQuestProgress(DailyQuestType.eUseTime_WinLevel, seconds);

        Assert.Equal(complete, Quests.IsCompleteTask(DailyQuestType.eUseTime_WinLevel));
    }

    [Fact]
    public void SecondCompletion_AddsNothingAndQueuesNothing()
    {
        Start(Quest(DailyQuestType.eWinLevel, "1"), Quest(DailyQuestType.eUseShuffleProp), Quest(DailyQuestType.eUseHintProp));

        Quests.AddQuestProgress(DailyQuestType.eWinLevel, 1);
        // The target of 1 is already met, so this call must not raise the progress to 2, queue a
        // second pop-up or send a second completion event.
        Quests.AddQuestProgress(DailyQuestType.eWinLevel, 1);

        Assert.Equal(1, Quests.GetQuestProgress(DailyQuestType.eWinLevel));
        Assert.Equal([DailyQuestType.eWinLevel], Quests.GetTaskPopQuestTypeList());
        Assert.Equal(1, _f.Events.TasksCompleted);
        Assert.False(Quests.IsAllComplete());
    }

    [Fact]
    public void TwoQuestsCompletedInOneMatch_AreAnnouncedOneAfterTheOther()
    {
        // These two may be announced during a match. The win quest stays unfinished, so the queue
        // holds just two entries.
        Start(Quest(DailyQuestType.eUseHintProp, "1", inGame: true), Quest(DailyQuestType.eUseProp, "1", inGame: true),
            Quest(DailyQuestType.eWinLevel));

        Quests.AddQuestProgress(DailyQuestType.eUseHintProp, 1);
        Quests.AddQuestProgress(DailyQuestType.eUseProp, 1);

        var first = _f.Ui.GetWindow<UI_DailyTaskPop>();
        Assert.Equal(DailyQuestType.eUseHintProp, first!.QuestType);
        // Frames alone do not move the queue on: the first pop-up stays until its end action runs.
        _f.Host.Step(5);
        Assert.Same(first, _f.Ui.GetWindow<UI_DailyTaskPop>());

        // The end action plays the pop-up's out action; the next one shows once it has left.
        first.OnSliderAnimEnd!();
        // Long enough for the out action to finish and the next pop-up to open.
        _f.Host.StepSeconds(0.4f);
        var second = _f.Ui.GetWindow<UI_DailyTaskPop>();
        Assert.Equal(DailyQuestType.eUseProp, second!.QuestType);

        second.OnSliderAnimEnd!();
        _f.Host.StepSeconds(0.4f);
        // The queue must be empty as well as the window gone, or a finished quest would be
        // announced again later.
        Assert.False(Quests.IsHaveCompleteTaskToShow());
        Assert.Null(_f.Ui.GetWindow<UI_DailyTaskPop>());
    }

    [Fact]
    public void AllQuestsDone_TheBoxIsClaimedOnce_AndTheClaimSurvivesASave()
    {
        // The first quest has two targets, and a new draw starts at index 0, so a progress of 1
        // completes it.
        Start(Quest(DailyQuestType.eWinLevel, "1,5"), Quest(DailyQuestType.eUseShuffleProp, "2"), Quest(DailyQuestType.eUseHintProp, "1"));
        Quests.AddQuestProgress(DailyQuestType.eWinLevel, 1);
        Quests.AddQuestProgress(DailyQuestType.eUseShuffleProp, 2);
        // Two of three quests are done, and the box opens only for all three.
        Assert.False(Quests.HasRewardCanClaim());
        Quests.AddQuestProgress(DailyQuestType.eUseHintProp, 1);
        Assert.True(Quests.HasRewardCanClaim());
        Assert.Single(Quests.GetDailyBoxData(0)!);

        Quests.SetStageRewardStatus(0);
        // Turns the live state into the text fields that are saved, so it must come before they
        // are read.
        _f.Store.DailyQuestStoreData.OnSave();

        // One flag for each of three stages, each followed by a comma; only stage 0 is claimed.
        Assert.Equal("1,0,0,", _f.Store.DailyQuestStoreData.stageRewardStatusStr);
        Assert.False(Quests.CanGetReward(0));
        // A new manager holds nothing in memory, so the claim and the progress it reports come
        // from the store.
        var restored = _f.GameHost.Use(new DailyQuestManager());
        restored.Init(_f.Store);
        restored.InitDailyQuestDatas(false);
        Assert.True(restored.GetStageRewardStatus(0));
        Assert.Equal(Today(), restored.TaskDatas.Select(t => t.taskType));
        Assert.Equal(1, restored.GetQuestProgress(DailyQuestType.eWinLevel));
    }

    [Fact]
    public void SavedQuests_KeepTheirTextForm()
    {
        Start(Quest(DailyQuestType.eWinLevel), Quest(DailyQuestType.eUseShuffleProp), Quest(DailyQuestType.eUseHintProp));
        Quests.collectionQuestCardId = 31;
        _f.Store.DailyQuestStoreData.OnSave();

        var data = _f.Store.DailyQuestStoreData;
        // Pins the member names and their order at the start of the saved text. Renaming a field
        // would leave existing saves unreadable under the new name.
        Assert.StartsWith("{\"DailyTaskItemLocalDatas\":[{\"taskType\":", data.typesStr);
        // The collection card is saved in a field of its own, apart from the quest list.
        Assert.Equal(("V1", 31), (data.version, data.targetCardID));
    }

    [Fact]
    public void NewDay_RedrawsAndClearsClaimsAndQueue()
    {
        // A target of 1 lets one win leave progress, a queued pop-up and, with the next call, a
        // claim for the new day to clear.
        Start(Quest(DailyQuestType.eWinLevel, "1"), Quest(DailyQuestType.eUseShuffleProp), Quest(DailyQuestType.eUseHintProp));
        Quests.AddQuestProgress(DailyQuestType.eWinLevel, 1);
        Quests.SetStageRewardStatus(0);

        // The message alone triggers the redraw. The same three quests are drawn again, so a win
        // progress of 0 means that it was reset, not that the quest is missing.
        MessageHandler.Dispatch(MessageType.OnLiveDayChange);

        Assert.Equal(0, Quests.GetQuestProgress(DailyQuestType.eWinLevel));
        Assert.False(Quests.GetStageRewardStatus(0));
        Assert.False(Quests.IsHaveCompleteTaskToShow());
    }

    [Fact]
    public void TitleQuestWithoutATitleRecord_DoesNothingAndLogs()
    {
        // No title configuration or record is set up here, so the experience sum must answer 0 and
        // log instead of throwing.
        Start(Quest(DailyQuestType.ePlayerTitleLevelUpgrade, "1", inGame: true), Quest(DailyQuestType.eWinLevel), Quest(DailyQuestType.eUseHintProp));

        Assert.Equal(0f, Quests.GetAllExpsValue_CompleteTasks());

        Assert.Equal(0, Quests.GetQuestProgress(DailyQuestType.ePlayerTitleLevelUpgrade));
        Assert.NotEmpty(_f.Errors);
    }

    [Fact]
    public void TitleQuest_CompletesWhenTheNextTitleLevelIsReached_AndIsAnnouncedFirst()
    {
        _f.Config.PlayerTitleConfig = new PlayerTitleConfig
        {
            titleInfos = [new() { level = 1 }, new() { level = 2, needExps = 100 }, new() { level = 3, needExps = 100 }],
        };
        // Level 1 with 100 experience points has what level 2 needs, so the title quest's target
        // of one level is met.
        PlayerTitleManager.Instance.Init("{\"Curlevel\":1,\"curExpValue\":100}");
        Start(Quest(DailyQuestType.ePlayerTitleLevelUpgrade, "1"), Quest(DailyQuestType.eWinLevel, "1"), Quest(DailyQuestType.eUseHintProp));
        // The win quest is completed first, yet the title quest must come out ahead of it in the
        // pop-up list.
        Quests.AddQuestProgress(DailyQuestType.eWinLevel, 1);

        Quests.GetAllExpsValue_CompleteTasks();

        Assert.True(Quests.IsCompleteTask(DailyQuestType.ePlayerTitleLevelUpgrade));
        Assert.Equal([DailyQuestType.ePlayerTitleLevelUpgrade, DailyQuestType.eWinLevel], Quests.GetTaskPopQuestTypeList());
    }

    [Theory]
    [InlineData("5,7,9")]
    [InlineData("x")]
    public void QuestSwap_TakesTheFirstUnusedQuest(string targets)
    {
        // Four quests for three places leave exactly one unused, whichever three the draw takes.
        Start(Quest(DailyQuestType.eWinLevel), Quest(DailyQuestType.eUseShuffleProp), Quest(DailyQuestType.eUseHintProp),
            Quest(DailyQuestType.eWinChallengeLevel, targets));

        var drawn = Today();
        var replaced = drawn[1];
        var replacement = Quests.TrySkipTask(replaced);

        Assert.NotNull(replacement);
        Assert.DoesNotContain(replacement!.mType_, drawn);
        // The replacement takes the place of the quest it replaces, so the order of the day's list
        // is kept.
        Assert.Equal(replacement.mType_, Quests.TaskDatas[1].taskType);
        // The new quest's index must point at one of its targets: 0 to 2 for "5,7,9", and 0 for
        // "x", whose unreadable text does not stop the swap.
        Assert.InRange(Quests.TaskDatas[1].index, 0, targets.Split(',').Length - 1);
        // A kind that is not among today's quests cannot be swapped, and the answer is null.
        Assert.Null(Quests.TrySkipTask(DailyQuestType.eNoUseHighlight));
    }

    [Fact]
    public void BadTarget_AnswersTheStatedDefaults()
    {
        Start(Quest(DailyQuestType.eWinLevel, "many"), Quest(DailyQuestType.eUseShuffleProp), Quest(DailyQuestType.eUseHintProp));

        // Text that is no number gives a target of 10000, and so does a kind that was not drawn.
        Assert.Equal(10000, Quests.GetQuestTaskNeedCompleteCount(DailyQuestType.eWinLevel, 0));
        Assert.Equal(10000, Quests.GetQuestTaskNeedCompleteCount(DailyQuestType.eNoUseHighlight, 0));
        Assert.False(Quests.HasRewardCurStep(0));
        // Setting progress on a quest that is not in today's list logs an error instead of
        // throwing.
        Quests.SetQuestProgress(DailyQuestType.eNoUseHighlight, 3);
        Assert.Contains(_f.Errors, e => e.Contains("找不到任务数据"));
    }

    /// <summary>
    /// Makes the travel season offer daily quests regardless of its own state.
    /// </summary>
    private sealed class TravelWithQuests : TravelManager
    {
        public override bool IsShowDailyQuest() => true;
    }
}
