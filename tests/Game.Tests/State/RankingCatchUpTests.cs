using Engine.Diagnostics;
using Game.State;

namespace Game.Tests.State;

/// <summary>
/// The away catch-up with rules like the shipped ones: two rule sets per theme, so every rule value comes from its own
/// draw, rivals arriving in ones to threes, a cap and a cap-hit budget. The generators are seeded, so the standings
/// after an absence are fixed.
/// </summary>
public sealed class RankingCatchUpTests : IDisposable
{
    private readonly QuestFixture _f = new(new DateTime(2024, 4, 10, 10, 0, 0)); // a Wednesday
    private RankingManager Ranking => RankingManager.Instance;

    public RankingCatchUpTests() => _f.Store.GamePlayData.Level = 30;

    public void Dispose() => _f.Dispose();

    private static RankingRules Rules(float low, float high, int cap) => new()
    {
        mPlayerCountChangeTime_ = 300,
        mPlayerCountChangeRange_ = new(1, 3),
        mMaxPlayerCount_ = 30,
        mScoreChangeTime_ = 600,
        mScoreChangeRange_ = new(low, high),
        mMaxScore_ = cap,
        mOnlineScoreChangeTime_ = 45,
        mOnlineScoreChangeRange_ = new(low / 4, high / 4),
        mOnlineMaxScore_ = cap + 1000,
        mMaxScorePlayerCount_ = 3,
        mInitAddPlayerCount_ = new(4, 8),
    };

    private void Configure(int duration = 24)
    {
        var config = new RankingConfig();
        for (var i = 0; i < 7; i++)
            config.mNormalDatas_.Add(new RankingData { mType_ = (RankingType)i, mDuration_ = duration, mRules_ = [Rules(20, 60, 4000), Rules(40, 120, 8000)] });
        _f.Config.mRankingConfig = config;
    }

    private int[] Standings() => Ranking.GetPlayerRankingDatas().Select(r => r.score_).ToArray();

    public static TheoryData<string, double, int[]> Absences => new()
    {
        // The start bonus alone: thirteen rivals and the own row at 0.
        { "no time away", 0, [80, 78, 58, 56, 56, 56, 56, 52, 42, 40, 28, 26, 22, 0] },
        { "half an hour", 0.5, [354, 328, 306, 298, 276, 276, 274, 274, 270, 268, 260, 254, 250, 250, 246, 244, 244, 238, 236, 232, 228,
            214, 212, 194, 188, 170, 166, 164, 0] },
        { "two hours", 2, [916, 882, 862, 842, 838, 820, 808, 800, 790, 784, 784, 784, 782, 780, 776, 776, 774, 774, 772, 768, 758, 756,
            752, 752, 726, 724, 710, 672, 654, 0] },
        // The board is full: 29 rivals and the own row.
        { "ten hours", 10, [3996, 3886, 3878, 3764, 3756, 3734, 3730, 3716, 3708, 3706, 3670, 3668, 3626, 3602, 3598, 3596, 3592, 3556,
            3536, 3456, 3408, 3400, 3398, 3378, 3360, 3352, 3340, 3328, 3268, 0] },
        // Past the smaller cap: each step's cap comes from its own draw of the two rule sets.
        { "most of the turn", 23.5, [6904, 6552, 6530, 6500, 6428, 6318, 6316, 6314, 6292, 6286, 6264, 6260, 6154, 6112, 6072, 6066, 6008,
            5998, 5986, 5958, 5888, 5880, 5764, 5762, 5676, 5666, 5626, 5600, 5414, 0] },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void OrdinaryAbsence_GivesTheStandingsOfEveryStep(string why, double hours, int[] standings)
    {
        Configure();
        Ranking.Init(_f.Store.GamePlayData);
        Assert.True(Ranking.RankingIsOpen());
        Ranking.OnApplicationFocus(false);
        _f.Advance(TimeSpan.FromHours(hours));

        Ranking.OnApplicationFocus(true);

        Assert.True(standings.SequenceEqual(Standings()), why + ": " + string.Join(", ", Standings()));
    }

    // A board of five rivals saved at the exit time; its end is one no turn has, so only the step bound stops the catch-up.
    private int[] StandingsAfterAStartFromASave(string exitTime)
    {
        // The own GUID is made on first use, from the same generator: make it before the seed.
        var own = PlayerDataManager.Instance.PlayerGUID;
        StateRandom.Global = new Random(5);
        _f.GameHost.Use(new RankingManager());
        var rows = string.Concat(Enumerable.Range(1, 5).Select(i => $"\"r{i}\":{{\"guid_\":\"r{i}\",\"name_\":\"R{i}\",\"score_\":{10 * i}}},"));
        _f.Store.GamePlayData.GoldCollectRankingPlayData = "{" + $"\"{own}\":{{\"guid_\":\"{own}\",\"score_\":500}}," + rows +
            $"\"Score\":\"500\",\"StartTime\":\"19900101000000\",\"ExitTime\":\"{exitTime}\",\"EndTime\":\"99991231000000\"}}";
        Ranking.Init(_f.Store.GamePlayData);
        Assert.True(Ranking.RankingIsOpen());
        return Standings();
    }

    [Fact]
    public void DecadesAway_GiveTheStandingsOfTheLongestCatchUp_SaneAndTheSameEveryTime()
    {
        Configure();
        var longest = Game.Core.Time.WallClock.LocalNow.AddSeconds(-600.0 * RankingTurn.MaxCatchUpSteps).ToString("yyyyMMddHHmmss");

        var decades = StandingsAfterAStartFromASave("19900101000000");
        var again = StandingsAfterAStartFromASave("19900101000000");
        var bounded = StandingsAfterAStartFromASave(longest);

        Assert.Equal(decades, again);
        Assert.Equal(decades, bounded);
        Assert.Equal(30, decades.Length); // the board filled up
        Assert.All(decades, score => Assert.True(score is >= 0 and <= 8000 && score % 2 == 0, "score " + score));
        Assert.Contains(_f.Log.Sink.Of(LogType.Warning), w => w.Contains("catch-up"));
    }
}
