using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Game.RemoteConfig;
using Game.State;

namespace Game.Bench;

/// <summary>
/// The ranking's away catch-up at its worst: saved times that promise centuries of score steps for a full board of
/// 50 rivals, so the step bound decides the cost. <see cref="CatchUpAfterCenturies"/> runs the turn alone with one
/// fixed rule set; <see cref="FirstStartAfterDecades"/> is the first level start's ranking check after a save from
/// decades ago whose end no turn has: the saved board read back and caught up through the manager, every rule value
/// read through its own draw of two rule sets, as in play. Goal: under 100 ms.
/// </summary>
[MemoryDiagnoser]
public class RankingBenchmarks
{
    private const int Rivals = 50;
    private static readonly DateTime _now = new(2026, 3, 5, 10, 0, 0, DateTimeKind.Local);
    private readonly string _root = Path.Combine(Path.GetTempPath(), "jt-ranking-bench-" + Guid.NewGuid().ToString("N"));
    private RankingTurn _turn = null!;
    private HeadlessHost _host = null!;
    private GamePlayData _play = null!;
    private string _savedText = null!;

    [GlobalSetup]
    public void GlobalSetup()
    {
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        var rules = new RankingRules
        {
            mPlayerCountChangeTime_ = 0, // no arrivals: the board is already full
            mMaxPlayerCount_ = Rivals,
            mScoreChangeTime_ = 1,
            mScoreChangeRange_ = new(1, 5),
            mMaxScore_ = int.MaxValue / 2,
            mMaxScorePlayerCount_ = 10,
        };
        _turn = new RankingTurn(() => rules, () => null)
        {
            StartTime = new DateTime(1900, 1, 1),
            ExitTime = new DateTime(1900, 1, 1),
            EndTime = new DateTime(2900, 1, 1),
        };
        for (var i = 0; i < rules.mMaxPlayerCount_; i++)
            _turn.SetRow("r" + i, new RankingManager.PlayerRankingData { guid_ = "r" + i, name_ = "rival " + i, score_ = 2 });
        SetUpManager();
    }

    [GlobalCleanup]
    public void GlobalCleanup()
    {
        GlobalGameConfig.SetConfig(null);
        _host.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Benchmark]
    public int CatchUpAfterCenturies()
    {
        _turn.CatchUp(_now, hasInit: false);
        return _turn.Rows.Count;
    }

    [Benchmark]
    public int FirstStartAfterDecades()
    {
        StateRandom.Global = new Random(7);
        var ranking = new RankingManager();
        _play.GoldCollectRankingPlayData = _savedText;
        ranking.Init(_play);
        ranking.RankingIsOpen();
        return ranking.Rows.Count;
    }

    // Two rule sets per theme like the shipped ones, a board already full, and a save left in 2000 whose end is in
    // the year 2999, so every period promises millions of steps.
    private void SetUpManager()
    {
        AppPaths.Configure("JadeTerraceBench", null, _root);
        _host = new HeadlessHost();
        AbTestManager.Instance = new AbTestManager();
        PlayerDataManager.Instance = new PlayerDataManager();
        var profile = new ProfileData { PlayerGUID = "0f8fad5b-d9cb-469f-a165-70867728950e", PlayerName = "ME" };
        PlayerDataManager.Instance.Init(profile);
        var config = new RankingConfig();
        for (var day = 0; day < 7; day++)
            config.mNormalDatas_.Add(new RankingData { mType_ = (RankingType)day, mDuration_ = 24, mRules_ = [ShippedLike(20, 60, 4000), ShippedLike(40, 120, 8000)] });
        GlobalGameConfig.SetConfig(new GlobalGameConfig { mRankingConfig = config });
        _play = new GamePlayData { Level = 30 };

        var own = profile.PlayerGUID;
        var text = new StringBuilder("{");
        text.Append('"').Append(own).Append("\":{\"guid_\":\"").Append(own).Append("\",\"name_\":\"ME\",\"score_\":120},");
        for (var i = 1; i < Rivals; i++)
        {
            var guid = new Guid(i, 0, 0, new byte[8]).ToString("D");
            text.Append('"').Append(guid).Append("\":{\"guid_\":\"").Append(guid).Append("\",\"name_\":\"RIVAL").Append(i)
                .Append("\",\"score_\":").Append(2 * i).Append("},");
        }
        text.Append("\"RankingType\":\"eRank_Yuanbao\",\"Score\":\"120\",\"StartTime\":\"20000101000000\",")
            .Append("\"ExitTime\":\"20000101000000\",\"EndTime\":\"29991231000000\",\"IsJoin\":\"False\"}");
        _savedText = text.ToString();
    }

    private static RankingRules ShippedLike(float low, float high, int cap) => new()
    {
        mPlayerCountChangeTime_ = 300,
        mPlayerCountChangeRange_ = new(1, 3),
        mMaxPlayerCount_ = Rivals,
        mScoreChangeTime_ = 600,
        mScoreChangeRange_ = new(low, high),
        mMaxScore_ = cap,
        mOnlineScoreChangeTime_ = 45,
        mOnlineScoreChangeRange_ = new(low / 4, high / 4),
        mOnlineMaxScore_ = cap + 1000,
        mMaxScorePlayerCount_ = 3,
        mInitAddPlayerCount_ = new(4, 8),
    };
}
