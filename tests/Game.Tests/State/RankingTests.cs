/*
 * Follows a ranking turn through its life: choice of type, start, rivals' growth while playing and
 * away, score cap, order of the rows, save text, end and reward, plus the check of rule ranges.
 * Most tests call Configure, then Start, then move the fixture's clock or call the manager
 * directly. The rules mostly use ranges with equal ends, so expected scores can be worked out by
 * hand. The config and any saved text must be in place before Init.
 */
using Game.State;

namespace Game.Tests.State;

public sealed class RankingTests : IDisposable
{
    private readonly QuestFixture _f = new(new DateTime(2024, 4, 10, 10, 0, 0)); // a Wednesday
    private RankingManager Ranking => RankingManager.Instance;

    public RankingTests() => _f.Store.GamePlayData.Level = 30;

    public void Dispose() => _f.Dispose();

    private static RankingRange R(float x, float y) => new(x, y);

    // One rival at turn start with a first score of 2; away steps add 2 every 10 minutes; nobody else arrives.
    private static RankingRules Rules(int maxScore = 100000, int capHits = 100, RankingRange? score = null) => new()
    {
        mPlayerCountChangeTime_ = 1000000,
        mPlayerCountChangeRange_ = R(1, 1),
        mMaxPlayerCount_ = 10,
        mScoreChangeTime_ = 600,
        mScoreChangeRange_ = score ?? R(2, 2),
        mMaxScore_ = maxScore,
        mOnlineScoreChangeTime_ = 1,
        mOnlineScoreChangeRange_ = R(4, 4),
        mOnlineMaxScore_ = maxScore,
        mMaxScorePlayerCount_ = capHits,
        mInitAddPlayerCount_ = R(1, 1),
    };

    /// <summary>
    /// The same rules object goes into each entry, so a test that keeps a reference can change a
    /// rule after the turn has started. Fewer than seven weekdays leave the last days without an
    /// entry. Festival types count up from eRank_Chocolate in the order of the dates given.
    /// </summary>
    private void Configure(RankingRules rules, int duration = 72, int weekdays = 7, params string[] festivals)
    {
        var config = new RankingConfig();
        for (var i = 0; i < weekdays; i++)
            config.mNormalDatas_.Add(new RankingData { mType_ = (RankingType)i, mDuration_ = duration, mRules_ = [rules] });
        for (var i = 0; i < festivals.Length; i++)
            config.mFestivalDatas_.Add(new RankingData { mType_ = RankingType.eRank_Chocolate + i, mFestivalTime_ = festivals[i], mDuration_ = duration, mRules_ = [rules] });
        _f.Config.mRankingConfig = config;
    }

    /// <summary>
    /// RankingIsOpen is more than an assertion here: it is also the check at which a due turn
    /// begins, so the rows and times are read only after it.
    /// </summary>
    private void Start()
    {
        Ranking.Init(_f.Store.GamePlayData);
        Assert.True(Ranking.RankingIsOpen());
    }

    /// <summary>
    /// Single throws unless there is exactly one rival, so each use also checks that nobody else
    /// has arrived.
    /// </summary>
    private RankingManager.PlayerRankingData Rival() => Ranking.Rows.Values.Single(r => r.guid_ != PlayerDataManager.Instance.PlayerGUID);

    /// <summary>
    /// 14 February 2024 is a Wednesday. With the festival dates ignored, the choice falls to the
    /// third weekday entry, the same type that the turns started on 10 April get.
    /// </summary>
    public static TheoryData<string, DateTime, int, string[], RankingType> DateCases() => new()
    {
        { "festival beats a full weekday list", new DateTime(2024, 2, 14), 7, ["2/14"], RankingType.eRank_Chocolate },
        { "malformed festival dates are ignored", new DateTime(2024, 2, 14), 7, ["2/14/2024", "Feb/14"], RankingType.eRank_Chieseknot },
        { "Monday is the first entry", new DateTime(2024, 4, 8), 7, [], RankingType.eRank_Yuanbao },
        { "Saturday", new DateTime(2024, 4, 13), 7, [], RankingType.eRank_Carp },
        { "Sunday is the seventh entry", new DateTime(2024, 4, 14), 7, [], RankingType.eRank_Fu },
        { "Sunday with six entries is type 0", new DateTime(2024, 4, 14), 6, [], RankingType.eRank_Yuanbao },
    };

    [Theory]
    [MemberData(nameof(DateCases))]
    public void TypeOfADate_FestivalFirstThenTheWeekday(string why, DateTime date, int weekdays, string[] festivals, RankingType type)
    {
        Configure(Rules(), weekdays: weekdays, festivals: festivals);
        Ranking.Init(_f.Store.GamePlayData);

        Assert.True(type == Ranking.GetRankingTypeByDate(date), why);
    }

    [Fact]
    public void ATurnOf72Hours_EndsThreeDaysLaterAtTheSameTime()
    {
        Configure(Rules());
        Start();

        Assert.Equal(new DateTime(2024, 4, 10, 10, 0, 0), Ranking.StartTime);
        Assert.Equal(new DateTime(2024, 4, 13, 10, 0, 0), Ranking.EndTime);
        Assert.Equal(RankingType.eRank_Chieseknot, Ranking.CurRankingType);
        Assert.True(Ranking.IsPopRankStartPanel());
        Assert.Equal(2, Ranking.Rows.Count); // own row and the start bonus rival
        Assert.Equal(2, Rival().score_);
    }

    [Fact]
    public void TwoHoursAway_RunTwelveAwayScoreSteps_WhenFocusReturns()
    {
        Configure(Rules());
        Start();

        // Focus is lost before the clock moves, because the catch-up covers the time between
        // losing focus and getting it back.
        Ranking.OnApplicationFocus(false);
        _f.Advance(TimeSpan.FromHours(2));
        Ranking.OnApplicationFocus(true);

        // Two hours are 7200 seconds, which is 12 steps of 600 seconds. Each adds 2 to the first
        // score of 2, giving 26.
        Assert.Equal(2 + 12 * 2, Rival().score_);
    }

    /// <summary>
    /// In the first case 72 hours are 259200 seconds, or 432 steps of 600, so the rival ends at 2 +
    /// 864 = 866. In the second the end lies in the year 9999, so the step limit stops the catch-up
    /// and a warning is logged.
    /// </summary>
    [Theory]
    [InlineData("20000104000000", true, 2 + 2 * 432)] // left in 2000: 72 hours of away steps, then the turn was over
    [InlineData("99991231000000", false, 2 + 2 * RankingTurn.MaxCatchUpSteps)] // an end no turn has: capped, logged
    public void LongAbsence_CatchesUpOnlyToTheTurnsEnd_AndNeverPastTheCap(string end, bool over, int rivalScore)
    {
        var rules = Rules();
        rules.mMaxPlayerCount_ = 2; // own row and the one rival: nobody else arrives
        Configure(rules);
        var own = PlayerDataManager.Instance.PlayerGUID;
        // Rows are keyed by guid and sit at the same level as the turn's own fields. The own score
        // of 50000 is far above the 866 the rival reaches in the ended turn, which gives the own
        // row rank 1.
        _f.Store.GamePlayData.GoldCollectRankingPlayData =
            $"{{\"{own}\":{{\"guid_\":\"{own}\",\"score_\":50000}},\"r1\":{{\"guid_\":\"r1\",\"score_\":2}}," +
            $"\"Score\":\"50000\",\"StartTime\":\"20000101000000\",\"EndTime\":\"{end}\",\"ExitTime\":\"20000101000000\"}}";
        Ranking.Init(_f.Store.GamePlayData);

        Assert.Equal(!over, Ranking.RankingIsOpen());

        Assert.Equal(over, Ranking.RankingOver); // rank 1 at the end: the board is kept for the reward
        Assert.Equal(rivalScore, Ranking.Rows["r1"].score_);
        Assert.Equal(!over, _f.Log.Sink.Of(Engine.Diagnostics.LogType.Warning).Any(w => w.Contains("catch-up")));
    }

    [Fact]
    public void RunningGame_GrowsRivalsEveryOnlinePeriod()
    {
        Configure(Rules());
        Start();

        // Three online periods of 1 second fit, each adding 4, so the rival has 14. The extra 0.05
        // seconds leave room for rounding in the summed frame times.
        _f.Host.StepSeconds(3.05f);

        Assert.Equal(2 + 3 * 4, Rival().score_);
    }

    /// <summary>
    /// Arrivals fall due every second although the board is full, so the measured frames include
    /// that path as well as score growth.
    /// </summary>
    [Fact]
    public void PerFrameGrowth_AllocatesNothingOnceRunning()
    {
        var rules = Rules();
        rules.mMaxPlayerCount_ = 2; // the board is full after the start bonus, so no rival arrives
        rules.mPlayerCountChangeTime_ = 1;
        Configure(rules);
        Start();
        for (var i = 0; i < 240; i++) Ranking.OnFrame(1 / 60f); // warm the spare map

        // The counter covers this thread only, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) Ranking.OnFrame(1 / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The 240 warm-up frames are 4 seconds and bring the rival to about 18. Passing 34 needs
        // more than 8 steps, so growth must have gone on during the measured 10 seconds.
        Assert.True(Rival().score_ > 2 + 4 * 8); // the rival kept growing meanwhile
    }

    /// <summary>
    /// The budget matters only when a step reaches the cap. A rival whose step would reach it with
    /// no budget left does not move at all, not even part of the way.
    /// </summary>
    [Theory]
    [InlineData(10, 100, 10)] // passes the cap: set to the cap
    [InlineData(10, 0, 2)] // cap-hit budget spent: keeps its old score
    [InlineData(1000, 0, 4)] // below the cap rivals still move
    public void CapBudget_LimitsWhoReachesTheCap(int cap, int capHits, int score)
    {
        var rules = Rules(maxScore: cap, capHits: capHits);
        rules.mScoreChangeRange_ = R(2, 2);
        rules.mOnlineScoreChangeRange_ = R(2, 2);
        rules.mOnlineMaxScore_ = cap;
        Configure(rules);
        Start();
        // 2 from the start; online steps add 2 or 8 (with the big cap) to reach past the cap.
        rules.mOnlineScoreChangeRange_ = cap == 10 ? R(8, 8) : R(2, 2);

        // One online step runs directly, without waiting for a period. With cap 10 the step is 8,
        // and 2 + 8 reaches the cap exactly; with cap 1000 it is 2, giving 4.
        Ranking.UpdatePlayerScore(true);

        Assert.Equal(score, Rival().score_);
    }

    [Fact]
    public void CapHits_CountEveryPassAndNeverDrop()
    {
        var rules = Rules(maxScore: 4, capHits: 1);
        Configure(rules);
        Start();
        rules.mOnlineScoreChangeRange_ = R(2, 2);

        Ranking.UpdatePlayerScore(true); // 2 + 2 = 4: first hit, set to the cap
        Ranking.UpdatePlayerScore(true); // already at the cap: a second hit, kept

        // The count goes on past the budget of 1, so it is a tally of hits and not the number of
        // rivals at the cap.
        Assert.Equal(2, Ranking.MaxScoreCount);
        Assert.Equal(4, Rival().score_);
    }

    [Fact]
    public void EqualScores_RankTheOwnRowFirst_NegativeScoresAreLeftOut()
    {
        Configure(Rules());
        Start();
        // The rival also has 2, so the tie rule alone decides the order.
        Ranking.SetRankingScore(2);

        var rows = Ranking.GetPlayerRankingDatas();

        Assert.Equal(PlayerDataManager.Instance.PlayerGUID, rows[0].guid_);
        Assert.Equal([1, 2], rows.Select(r => r.rank_));
        Assert.Equal(1, Ranking.GetSelfRankingData()!.Value.rank_);
        // Only the own row turns negative, so the one row left is the rival's.
        Ranking.SetRankingScore(-5);
        Assert.Single(Ranking.GetPlayerRankingDatas());
        Assert.Equal(0, Ranking.GetSelfRankingData()!.Value.rank_); // unranked, so no end reward
        Assert.False(Ranking.IsCanGetRankOverReward());
    }

    /// <summary>
    /// Fields of the turn are written as strings, with times as year to second without separators.
    /// The test checks the text first and then a manager that knows nothing but that text.
    /// </summary>
    [Fact]
    public void SaveForm_RoundTripsTheTurn()
    {
        Configure(Rules());
        Start();
        Ranking.AddRankingScore(36);

        var text = Ranking.SerializeRankingData()!;

        Assert.Contains("\"RankingType\":\"eRank_Chieseknot\"", text);
        Assert.Contains("\"Score\":\"36\"", text);
        Assert.Contains("\"StartTime\":\"20240410100000\"", text);
        Assert.Contains("\"EndTime\":\"20240413100000\"", text);
        Assert.Contains("\"IsJoin\":\"False\"", text);
        Assert.Contains("\"guid_\":\"" + PlayerDataManager.Instance.PlayerGUID + "\"", text);

        var restored = _f.GameHost.Use(new RankingManager());
        // The text is put in the store before Init, which is where the new manager picks it up.
        // The clock has not moved, so no catch-up alters the rows.
        _f.Store.GamePlayData.GoldCollectRankingPlayData = text;
        restored.Init(_f.Store.GamePlayData);

        Assert.True(restored.RankingIsOpen());
        Assert.Equal((36, RankingType.eRank_Chieseknot, new DateTime(2024, 4, 13, 10, 0, 0)), (restored.Score, restored.CurRankingType, restored.EndTime));
        Assert.Equal(2, restored.Rows.Count);
        Assert.False(restored.IsPopRankingStartPanel); // not saved: only a new turn raises it
    }

    /// <summary>
    /// The key "odd" and the missing times show that the text is handed back as it was. Building it
    /// anew from parsed fields would lose the one and add the others.
    /// </summary>
    [Fact]
    public void SavedTextOfAPlayerBelowTheOpeningLevel_IsSavedBackUnchanged()
    {
        Configure(Rules());
        _f.Store.GamePlayData.Level = 5;
        _f.Store.GamePlayData.GoldCollectRankingPlayData = "{\"Score\":\"7\",\"odd\":1}";
        Ranking.Init(_f.Store.GamePlayData);

        Assert.False(Ranking.RankingIsOpen());
        Assert.Equal("{\"Score\":\"7\",\"odd\":1}", Ranking.SerializeRankingData());
    }

    /// <summary>
    /// The saved turn ended on 4 April and the clock stands at 10 April, so it is over in both
    /// cases. The exit time equals the end time, which leaves no absence to catch up.
    /// </summary>
    [Theory]
    [InlineData(true, false)] // rank 1 at the end: the reward waits
    [InlineData(false, true)] // no own row: a new turn, with the result event first
    public void EndedTurn_WaitsForItsRewardOrRenews(bool withOwnRow, bool renewed)
    {
        Configure(Rules());
        var own = PlayerDataManager.Instance.PlayerGUID;
        // Without this row the player has no rank and so no reward to wait for, and the check goes
        // straight on to a new turn.
        var row = withOwnRow ? $"\"{own}\":{{\"guid_\":\"{own}\",\"score_\":50}}," : "";
        _f.Store.GamePlayData.GoldCollectRankingPlayData =
            "{" + row + "\"Score\":\"50\",\"StartTime\":\"20240401100000\",\"EndTime\":\"20240404100000\",\"ExitTime\":\"20240404100000\"}";
        Ranking.Init(_f.Store.GamePlayData);

        Assert.Equal(renewed, Ranking.RankingIsOpen());
        Assert.Equal(!renewed, Ranking.RankingOver);
        Assert.Equal(renewed ? 1 : 0, _f.Events.LeaderBoardResults);
    }

    [Fact]
    public void ClaimedReward_StartsANewTurnAtTheNextCheck()
    {
        Configure(Rules());
        Start();
        // Four days are longer than the 72-hour turn. The ended turn stays closed until its data
        // is cleared.
        _f.Advance(TimeSpan.FromDays(4));
        Assert.False(Ranking.RankingIsOpen());

        Ranking.ClearRankingData(true);

        Assert.True(Ranking.RankingIsOpen());
        // The new turn counts from the check on 14 April at 10:00, not from the old end on the
        // 13th, so 72 hours lead to the 17th.
        Assert.Equal(new DateTime(2024, 4, 17, 10, 0, 0), Ranking.EndTime);
        Assert.Equal(2, _f.Events.LeaderBoardResults);
    }

    /// <summary>
    /// A first score must be even and not zero once its fraction is dropped. 3 to 3 gives only 3, 0
    /// to 0.9 gives only 0, -1 to 1 has no even value but 0, and 1.5 to 1.9 gives only 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0.9f)]
    [InlineData(-1, 1)]
    [InlineData(1.5f, 1.9f)]
    public void FirstScoreRangeWithoutAnEvenNonZeroValue_IsWidenedAndLogged(float x, float y)
    {
        Configure(Rules(score: R(x, y)));

        Start();

        Assert.Contains(_f.Errors, e => e.Contains("mScoreChangeRange_"));
        var score = Rival().score_;
        Assert.True(score != 0 && score % 2 == 0, "first score " + score);
    }

    /// <summary>
    /// Draws are cut towards zero before the test for even: 2.5 becomes 2, and -2.7 becomes -2. A
    /// value that only the exact upper end could give, as in 1.5 to 2, does not count, since a draw
    /// would hardly ever hit it.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true, true)]
    [InlineData(3, 3, true, false)]
    [InlineData(0, 0, false, true)] // a step may add nothing
    [InlineData(0, 0, true, false)]
    [InlineData(2.5f, 3.5f, true, true)] // 2 for draws below 3
    [InlineData(-3.5f, -2.5f, true, true)] // -2 for draws above -3
    [InlineData(1.5f, 2f, true, false)] // 2 only at the very end
    public void RangeCheck_KnowsWhichRangesCanGiveAnAcceptedValue(float x, float y, bool nonZero, bool accepted)
    {
        Assert.Equal(accepted, RankingRulesCheck.HasAccepted(R(x, y), nonZero));
        // Widen must return a usable range for each case, including those that were accepted
        // already.
        Assert.True(RankingRulesCheck.HasAccepted(RankingRulesCheck.Widen(R(x, y), nonZero, RankingType.eRank_Fu, "range"), nonZero));
    }

    [Fact]
    public void TypeWithoutData_StartsNoTurn()
    {
        // With no weekday entries and no festivals there is no data for the day's type, so an
        // error is logged and no row is made, not even the player's own.
        Configure(Rules(), weekdays: 0);
        Ranking.Init(_f.Store.GamePlayData);

        Assert.False(Ranking.RankingIsOpen());
        Assert.Empty(Ranking.Rows);
        Assert.NotEmpty(_f.Errors);
    }
}
