/*
 * Tests DailyChallengeManager, which keeps won days, completed months and claimed monthly rewards,
 * and draws a daily level index. The constructor sets March 2024 as the first calendar month and
 * hands the manager the fixture's store, while the fixture itself is built for the afternoon of 10
 * April 2024, so that day is today in these tests. Tests then add days, months and claims, or
 * restore them from text, and read back the dates, counts and text forms. The level index tests
 * also replace the level counts on the shared GameManager.
 */
using Game.Levels;
using Game.State;

namespace Game.Tests.State;

public sealed class CalendarTests : IDisposable
{
    private readonly QuestFixture _f = new(new DateTime(2024, 4, 10, 15, 30, 0));
    private readonly DailyChallengeManager _calendar = new();

    public CalendarTests()
    {
        // These two values bound the walk back: once 1 March to 10 April is all won, no day is
        // left and the answer is DateTime.MinValue.
        _f.Config.mCommonConfig_.mDailyStartYear_ = 2024;
        _f.Config.mCommonConfig_.mDailyStartMonth_ = 3;
        _calendar.Init(_f.Store);
    }

    public void Dispose() => _f.Dispose();

    private static DateTime Day(int month, int day) => new(2024, month, day);

    /// <summary>
    /// Both ends are included, so WinDays(4, 1, 10) wins ten days.
    /// </summary>
    private void WinDays(int month, int from, int to)
    {
        for (var d = from; d <= to; d++) _calendar.AddCompleteDay(Day(month, d));
    }

    public static TheoryData<string, DateTime> WalkBackCases() => new()
    {
        { "nothing won", new DateTime(2024, 4, 10) },
        { "1-10 April won", new DateTime(2024, 3, 31) },
        { "April complete in the month list", new DateTime(2024, 3, 31) },
        { "all but 5 March won", new DateTime(2024, 3, 5) },
        { "everything won", DateTime.MinValue },
    };

    [Theory]
    [MemberData(nameof(WalkBackCases))]
    public void LatestDayToPlay_WalksBackOverWonDaysAndCompletedMonths(string won, DateTime expected)
    {
        // "nothing won" has no case on purpose: the calendar stays empty and today itself is the
        // answer.
        switch (won)
        {
            case "1-10 April won":
                WinDays(4, 1, 10);
                break;
            case "April complete in the month list":
                // Only 10 April is won as a day, so 1 to 9 April are still open. The expected 31
                // March shows that the month entry alone makes the walk skip them.
                _calendar.AddCompleteDay(Day(4, 10));
                _calendar.AddCompleteMonth(Day(4, 1));
                break;
            case "all but 5 March won":
                // 5 March is the single gap, so the walk has to pass ten days of April and 31 down
                // to 6 March before it stops.
                WinDays(3, 1, 4);
                WinDays(3, 6, 31);
                WinDays(4, 1, 10);
                break;
            case "everything won":
                WinDays(3, 1, 31);
                WinDays(4, 1, 10);
                break;
        }

        Assert.Equal(expected, _calendar.GetMaxUnCompleteDate());
    }

    [Theory]
    [InlineData(2, 28, false)]
    [InlineData(2, 29, true)] // 2024 is a leap year
    public void CompleteMonth_NeedsEveryDayOfIt(int month, int wonDays, bool complete)
    {
        WinDays(month, 1, wonDays);

        // No month was added here, so the answer has to come from the won days themselves.
        Assert.Equal(complete, _calendar.CheckCompleteMonth(Day(month, 1)));
        // Asking with the 15th still counts the 28 or 29 wins of the whole month, so the day part
        // of the argument plays no role.
        Assert.Equal(wonDays, _calendar.GetCompleteDaysByMonth(Day(month, 15)));
    }

    [Fact]
    public void TextForms_OfDaysMonthsAndClaims()
    {
        _calendar.AddCompleteDay(Day(4, 1));
        _calendar.AddCompleteDay(Day(4, 2));
        // The repeated day must not appear twice in the text below.
        _calendar.AddCompleteDay(Day(4, 2));
        _calendar.AddCompleteMonth(Day(3, 9));
        // Claims belong to a month, not a day: slot 1 claimed through 20 May is found again
        // through 1 May, while June has no entry and answers false.
        _calendar.AddIsGetRewardByIndex(Day(5, 20), 1);

        Assert.Equal("20240401|20240402|", _calendar.GetCompleteDayStr());
        Assert.Equal("202403|", _calendar.GetCompleteMonthStr());
        Assert.Equal("202405:0,1,0,|", _calendar.GetIsGetRewardStr());
        Assert.True(_calendar.CheckRewardIsGetByIndex(Day(5, 1), 1));
        Assert.False(_calendar.CheckRewardIsGetByIndex(Day(6, 1), 1));
    }

    [Theory]
    [InlineData("202405:1,|", false, false)] // two pieces after the split at ",": ignored
    [InlineData("202405:1,0,0,|", true, false)]
    [InlineData("202405:0,0,1,|202406:1,1,0,|", false, true)]
    [InlineData("garbage", false, false)]
    [InlineData("", false, false)]
    public void ClaimText_IsReadOnlyWithThreeOrMorePieces(string text, bool firstSlotOfMay, bool lastSlotOfMay)
    {
        // Splitting "0,0,1," at the commas gives four pieces, the last one empty, so it is read;
        // "1," gives only two.
        _calendar.SetIsGetRewardList(text);

        Assert.Equal(firstSlotOfMay, _calendar.CheckRewardIsGetByIndex(Day(5, 1), 0));
        Assert.Equal(lastSlotOfMay, _calendar.CheckRewardIsGetByIndex(Day(5, 1), 2));
    }

    [Fact]
    public void RestoredMonthText_CountsAndMarksTheMonths()
    {
        _calendar.SetCompleteMonthList("202403|202404|");
        _calendar.SetCompleteDayList("20240301|");
        // A second call with nothing in it leaves the day from the first call in place, hence the
        // count of 1 below.
        _calendar.SetCompleteDayList("");

        Assert.Equal(2, _calendar.GetMonthCollectCount());
        Assert.True(_calendar.MonthIsComplete(Day(3, 1)));
        Assert.True(_calendar.MonthIsComplete(Day(4, 30)));
        Assert.Equal(1, _calendar.AllCompleteDay);
        Assert.True(_calendar.DayIsComplete(Day(3, 1)));
    }

    [Fact]
    public void RewardCounts_FollowTheConfiguredDaysAndTheClaims()
    {
        // At 20 days the rewards for 5 and 15 are reached and the one for 30 is not, which gives
        // 2. The claim on slot 0 leaves 1 to collect. Index 3 is one past the last of the three
        // entries.
        _f.Config.mDailyChallengeConfig.mRewardDatas_ = [new() { mDay_ = 5 }, new() { mDay_ = 15 }, new() { mDay_ = 30 }];
        _calendar.AddIsGetRewardByIndex(Day(4, 1), 0);

        Assert.Equal(2, _calendar.GetCompleteRewardCount(20));
        Assert.Equal(1, _calendar.GetUnGetRewardCount(Day(4, 1), 20));
        Assert.Null(_calendar.GetRewardBoxData(3));
    }

    [Theory]
    [InlineData(500, 0, 499)]
    [InlineData(1000, 765, 999)]
    [InlineData(1, 0, 0)]
    public void DailyLevelIndex_IsDrawnFromTheBank(int count, int min, int max)
    {
        GameManager.Instance.mGameLevelCountConfig_ = BankOf(count);
        // The index is drawn at random, so one draw would prove little; each of the fifty must
        // stay within the bounds.
        for (var i = 0; i < 50; i++)
        {
            _calendar.RefreshDailyChallengeLevelIndex();
            Assert.InRange(_calendar.DailyLevelIndex, min, max);
        }
    }

    [Fact]
    public void EmptyBank_LogsAndAnswersZero()
    {
        GameManager.Instance.mGameLevelCountConfig_ = BankOf(0);

        _calendar.RefreshDailyChallengeLevelIndex();

        Assert.Equal(0, _calendar.DailyLevelIndex);
        Assert.NotEmpty(_f.Errors);
    }

    [Fact]
    public void DayIsEnable_UpToNow()
    {
        // The date stands for its midnight, which lies before 15:30 today; the midnight of 11
        // April is still ahead.
        Assert.True(_calendar.DayIsEnable(Day(4, 10)));
        Assert.False(_calendar.DayIsEnable(Day(4, 11)));
        // A manager that was never initialised already selects today, with the time of day
        // dropped.
        Assert.Equal(Day(4, 10), new DailyChallengeManager().CurSelectDate);
    }

    private static GameLevelCountConfig BankOf(int count)
    {
        var config = new GameLevelCountConfig();
        config.mLevelConfigAllCount[DailyChallengeManager.LevelBankName] = count;
        return config;
    }
}
