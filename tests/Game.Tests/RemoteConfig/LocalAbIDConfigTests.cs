/*
 * Exercises the lookups of LocalAbIDConfig on tables built in memory. A test fills the public
 * lists, has them indexed (by an Init method, LocalAbAsset.Use or LocalAbAsset.Install) and then
 * asks the getters. The rule for a repeated id depends on the table: the strategy rows answer with
 * the first open row, the id tables with the last row, and a reward list with the first entry of a
 * level. Draws are made predictable by putting a FixedRandom into StateRandom.Global before the
 * question.
 */
using Game.RemoteConfig;
using Game.State;
using Game.Tests.Hosting;

namespace Game.Tests.RemoteConfig;

public sealed class LocalAbIDConfigTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts on its own
    /// host and Dispose ends it.
    /// </summary>
    private readonly GameTestHost _game = new(engine: false);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The open flag is passed on explicitly, because it decides whether a row can be found at all.
    /// </summary>
    private static AllStrategyData Row(string id, string desc, bool open = true) => new() { mStrategyID = id, mdesc = desc, mIsOpen = open };

    /// <summary>
    /// The description tells the two rows apart, since both carry id "5". With the first row
    /// closed, the lookup has to pass over it and answer "second".
    /// </summary>
    [Theory]
    [InlineData(true, true, "first")] // two open rows: the first in the list
    [InlineData(false, true, "second")] // a closed row before an open one: the open one
    public void StrategyRow_TheFirstOpenRowOfAnIdWins(bool firstOpen, bool secondOpen, string found)
    {
        var config = new LocalAbIDConfig();
        config.mAllStrategy.AddRange([Row("5", "first", firstOpen), Row("5", "second", secondOpen)]);
        config.InitOtherStrategyData();

        Assert.Equal(found, config.GetAllStrategyDataByID("5")!.mdesc);
        Assert.True(config.StrategyIsValid("5"));
        // DESC joins the id and the description, so the second case gives "5<second>".
        Assert.Equal("5<" + found + ">", config.GetAllStrategyDataByID("5")!.DESC);
    }

    [Fact]
    public void ClosedOrMissingRow_IsNotFound_NorValid_NorChanged()
    {
        var config = new LocalAbIDConfig();
        // mIsChange is set on purpose: the False from StrategyIsChange below then comes from the
        // row being closed and not from an unset flag.
        config.mAllStrategy.Add(new AllStrategyData { mStrategyID = "9", mIsOpen = false, mIsChange = true });
        config.InitOtherStrategyData();

        Assert.Null(config.GetAllStrategyDataByID("9"));
        Assert.False(config.StrategyIsValid("9"));
        Assert.False(config.StrategyIsChange("9"));
        Assert.Null(config.GetAllStrategyDataByID("nope"));
        // The one row is closed, so there is nothing to draw from and the answer is null, not an
        // exception.
        Assert.Null(config.GetRandomOtherStrategy());
    }

    /// <summary>
    /// Each table gets two rows with id 1 and different values, so the answer shows which row was
    /// kept. LocalRandomAB, for example, holds saveVersion 1 and then 2, and must answer 2. This is
    /// the opposite of the strategy rows, where the first open row wins.
    /// </summary>
    [Fact]
    public void IdTables_TheLastRowOfAnIdWins()
    {
        var config = new LocalAbIDConfig();
        config.mFirstShowBanner.AddRange([new ShowBanner { mStrategyID = 1, MShowBannerType = ShowBannerType.eSecondStartGame },
            new ShowBanner { mStrategyID = 1, MShowBannerType = ShowBannerType.eNextDayStartGame }]);
        config.mJourneyOpen.AddRange([new JourneyOpen { mStrategyID = 1, mJourneyOpenType = JourneyOpenLevel.eJourneyOpen30 },
            new JourneyOpen { mStrategyID = 1, mJourneyOpenType = JourneyOpenLevel.eJourneyOpen20 }]);
        config.mRankOpen.AddRange([new RankOpen { mStrategyID = 1, mRankOpenType = RankOpenLevel.eRankOpenLevel15 },
            new RankOpen { mStrategyID = 1, mRankOpenType = RankOpenLevel.eRankOpenLevel9 }]);
        config.mShowComboEffects.AddRange([new ShowComboEffect { mStrategyID = 1, mShowComboEffectType = ShowComboEffectType.eShowCombo },
            new ShowComboEffect { mStrategyID = 1, mShowComboEffectType = ShowComboEffectType.eShowComboAutoCombine }]);
        config.mDailyTaskAndChallengeUnlockIf.AddRange([
            new DailyTaskAndChallengeUnlockIf { mStrategyID = 1, mDailyTaskAndChallengeUnlockType = DailyTaskAndChallengeUnlockType.eNextDay },
            new DailyTaskAndChallengeUnlockIf { mStrategyID = 1, mDailyTaskAndChallengeUnlockType = DailyTaskAndChallengeUnlockType.eLv17 }]);
        config.mLocalRandomAB.AddRange([new LocalRandomAB { mID = LocalRandomABType.eBxid, saveVersion = 1 },
            new LocalRandomAB { mID = LocalRandomABType.eBxid, saveVersion = 2 }]);
        config.mTagQuestionnairePopConfig.AddRange([new TagQuestionnairePopConfig { id = 1, mdesc = "a" }, new TagQuestionnairePopConfig { id = 1, mdesc = "b" }]);
        // No Init method is called here, so after Use all seven tables filled above must be ready
        // to answer.
        LocalAbAsset.Use(config);

        Assert.Equal(ShowBannerType.eNextDayStartGame, config.GetShowBannerType(1));
        Assert.Equal(JourneyOpenLevel.eJourneyOpen20, config.GetJourneyOpenLevel(1));
        Assert.Equal(RankOpenLevel.eRankOpenLevel9, config.GetRankOpenLevel(1));
        Assert.Equal(ShowComboEffectType.eShowComboAutoCombine, config.GetShowComboEffectType(1));
        Assert.Equal(DailyTaskAndChallengeUnlockType.eLv17, config.GetDailyTaskAndChallengeUnlockType(1));
        Assert.Equal(2, config.GetLocalRandomABValues(LocalRandomABType.eBxid)!.saveVersion);
        Assert.Equal("1<b>", config.GetTagQuestionnairePopConfig(1)!.DESC);
    }

    /// <summary>
    /// An id without a row is a normal case: the lookups give a fixed value, null or false and do
    /// not throw. Callers rely on these values when a table is empty.
    /// </summary>
    [Fact]
    public void MissingIds_GetTheTablesFixedAnswers()
    {
        var config = LocalAbAsset.Use(new LocalAbIDConfig());

        Assert.Equal(ShowBannerType.eOneLevel, config.GetShowBannerType(4));
        // The enum is compared as a number because the number is the level itself. The same 30 and
        // 20 come out of AbTestManager as the opening levels when no asset is loaded.
        Assert.Equal(30, (int)config.GetJourneyOpenLevel(4));
        Assert.Equal(20, (int)config.GetRankOpenLevel(4));
        Assert.Null(config.GetMahjongItemThemeTypeData(4));
        Assert.Equal(ShowComboEffectType.eUnShowCombo, config.GetShowComboEffectType(4));
        Assert.Equal(ShowMahjongType.eTopToBottom, config.GetShowMahjongEffectType(4));
        Assert.Equal(ShowMahjongType.eTopToBottom, config.GetShowMahjongEffectType(-1)); // nothing to draw from
        Assert.False(config.GetMahjongAnimTime(4, MahjongAnimationTimeType.Move_Matching1, out _));
        Assert.False(config.GetMahjongAnimScale(4, MahjongAnimationScaleType.SelectMahjongLoop, out _));
        Assert.Equal(DailyTaskAndChallengeUnlockType.eNextDay, config.GetDailyTaskAndChallengeUnlockType(4));
        Assert.Null(config.GetLocalRandomABValues(LocalRandomABType.eBxid_ios));
        Assert.Null(config.GetTagQuestionnairePopConfig(4));
    }

    /// <summary>
    /// Id -1 asks for a weighted draw instead of a row. With weights 1 and 3, draw 0 falls in the
    /// first row's share and draws 1 to 3 in the second's. With weights 0 and 2 the first row has
    /// no share, so draw 0 already lands on the second.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3, ShowMahjongType.eLeftToRight)]
    [InlineData(1, 1, 3, ShowMahjongType.eFireworks)]
    [InlineData(2, 1, 3, ShowMahjongType.eFireworks)]
    [InlineData(3, 1, 3, ShowMahjongType.eFireworks)]
    [InlineData(0, 0, 0, ShowMahjongType.eLeftToRight)] // all weights 0: the first row
    [InlineData(0, 0, 2, ShowMahjongType.eFireworks)] // a weight-0 row is never drawn
    public void WeightedStart_WalksTheRowsInOrderOfFirstAppearance(int r, int firstWeight, int secondWeight, ShowMahjongType drawn)
    {
        var config = new LocalAbIDConfig();
        // The weight of 100 must vanish with the replaced row. If it still counted, draws 1 to 3
        // would stay on id 1 and never reach the fireworks.
        config.mShowMahjongEffects.AddRange([
            new ShowMahjongEffect { mStrategyID = 1, mShowMahjongType = ShowMahjongType.eTopToBottom, mWeight = 100 },
            new ShowMahjongEffect { mStrategyID = 2, mShowMahjongType = ShowMahjongType.eFireworks, mWeight = secondWeight },
            // Replaces id 1 in its first place, ahead of id 2.
            new ShowMahjongEffect { mStrategyID = 1, mShowMahjongType = ShowMahjongType.eLeftToRight, mWeight = firstWeight }]);
        config.InitShowMahjongEffect();
        StateRandom.Global = new FixedRandom(r);

        Assert.Equal(drawn, config.GetShowMahjongEffectType(-1));
        // Asking by id ignores weights: id 2 answers even in the case where its weight is 0.
        Assert.Equal(ShowMahjongType.eFireworks, config.GetShowMahjongEffectType(2));
    }

    /// <summary>
    /// Finding the row is not enough: the type must also be in its list. Row 3 exists, yet
    /// Move_Matching2 answers false, so a caller can tell "not set" from a time of 0. Of the two
    /// entries for Move_Matching1 the later one, 0.7, is used.
    /// </summary>
    [Fact]
    public void AnimRows_AnswerOnlyTheTypesTheirListsHold_TheLaterEntryOfATypeWinning()
    {
        var config = new LocalAbIDConfig();
        config.mShowMahjongAnimTimes.Add(new ShowMahjongAnimData
        {
            mStrategyID = 3,
            mTimeList = [new MahjongAnimTime { type = MahjongAnimationTimeType.Move_Matching1, mTime = 0.5f },
                new MahjongAnimTime { type = MahjongAnimationTimeType.Move_Matching1, mTime = 0.7f }],
        });
        config.InitShowMahjongAnimTime();

        Assert.True(config.GetMahjongAnimTime(3, MahjongAnimationTimeType.Move_Matching1, out var time));
        Assert.Equal(0.7f, time);
        Assert.False(config.GetMahjongAnimTime(3, MahjongAnimationTimeType.Move_Matching2, out _));
        Assert.False(config.GetMahjongAnimScale(3, MahjongAnimationScaleType.SelectMahjongLoop, out _)); // empty scale list
    }

    /// <summary>
    /// Installs a current row that points at reward list listId, while the only list in the table
    /// has id 1. Passing 2 therefore makes a reference to a missing list. Level 30 is entered twice
    /// to show which entry counts.
    /// </summary>
    private static LocalAbIDConfig RewardLevels(bool rowSetsThem, int listId = 1) => LocalAbAsset.Install(
        r => (r.mIsSetRewardLevel, r.mRewardLevelConfigID) = (rowSetsThem, listId),
        c => c.mRewardLevelConfig.Add(new RewardLevelConfig
        {
            mStrategyID = 1,
            mLevelInfo = [new() { mLevel = 10, mConfigID = "1300002" }, new() { mLevel = 25, mConfigPos = 12 },
                new() { mLevel = 30 }, new() { mLevel = 30, mConfigID = "later" }],
        }));

    /// <summary>
    /// The out values are filled even when the answer is false: the asked level and an empty id.
    /// Level 25 has mConfigPos 12, so 12 is loaded in its place; level 10 keeps its number and adds
    /// the strategy id "1300002".
    /// </summary>
    [Theory]
    [InlineData(true, 1, 10, true, 10, "1300002")]
    [InlineData(true, 1, 25, true, 12, "")] // another level's data, the player's level strategy
    [InlineData(true, 1, 30, true, 30, "")] // listed with neither: the level itself; the first entry of a level wins
    [InlineData(true, 1, 11, false, 11, "")] // not listed
    [InlineData(false, 1, 10, false, 10, "")] // the row sets no reward levels
    [InlineData(true, 2, 10, false, 10, "")] // the row's list is missing
    public void RewardLevelInfo_FollowsTheCurrentRowsList(bool rowSetsThem, int listId, int level, bool found, int load, string id)
    {
        var config = RewardLevels(rowSetsThem, listId);

        Assert.Equal(found, config.TryGetRewardLevelInfo(level, out var rewardLevel, out var strategyId));
        Assert.Equal((load, id), (rewardLevel, strategyId));
    }

    /// <summary>
    /// The list is passed on in its own order with the repeated 30 kept, although a lookup of level
    /// 30 uses only the first entry. Without reward levels the list is empty, not null.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { 10, 25, 30, 30 })]
    [InlineData(false, false, new int[0])]
    public void RewardLevelList_IsTheCurrentRowsLevels(bool rowSetsThem, bool found, int[] levels)
    {
        var config = RewardLevels(rowSetsThem);

        Assert.Equal(found, config.TryGetCurRewardLevelList(out var list));
        Assert.Equal(levels, list);
    }

    /// <summary>
    /// Draw 1 counts among the open rows "2" and "3" and so gives "3". If the closed row took part,
    /// the same draw would give "2". InitOtherStrategyData is not called, so the draw has to work
    /// without it.
    /// </summary>
    [Fact]
    public void RandomOtherStrategy_DrawsAmongOpenRowsOnly()
    {
        var config = new LocalAbIDConfig();
        config.mAllStrategy.AddRange([Row("1", "a", open: false), Row("2", "b"), Row("3", "c")]);
        StateRandom.Global = new FixedRandom(1);

        Assert.Equal("3", config.GetRandomOtherStrategy()!.mStrategyID);
    }
}
