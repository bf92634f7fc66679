/*
 * Times saving and loading of a filled game store against real files in a temporary folder. Setup
 * points the app paths there, makes a manager, fills its store through Fill and saves it, so both
 * benchmarks start with files in place. Save writes that same manager's store again at each call,
 * while Load makes a new manager and reads the folder back. Fill and its helpers share one seeded
 * random generator, so every run works on the same content.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Game.Board.Model;
using Game.State;

namespace Game.Bench;

/// <summary>
/// Save and load of a realistic store: level 500, a ranking of 50 rivals, three unfinished 144-tile games and a
/// year of daily-challenge days. Save is refresh, JSON, scrambling and the slot write with its flag; load is the
/// slot read, descrambling, JSON and section set-up. Goals: save under 5 ms, load under 10 ms.
/// </summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "jt-store-bench-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host = null!;
    private StoreManager _manager = null!;

    [GlobalSetup]
    public void GlobalSetup()
    {
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        // The paths are set before the manager is made, so the store's files go under _root, the
        // folder that cleanup deletes.
        AppPaths.Configure("JadeTerraceBench", null, _root);
        _host = new HeadlessHost();
        _manager = new StoreManager();
        _manager.Init();
        Fill(_manager.StoreDataControl);
        _manager.Save();
        // This save finds the first one's files in place, as each measured save does.
        _manager.Save();
    }

    [GlobalCleanup]
    public void GlobalCleanup()
    {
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
    public bool Save() => _manager.Save();

    [Benchmark]
    public int Load()
    {
        // A new manager holds no data yet, so Init has to read the folder; the level returned, 500
        // from Fill, depends on that read.
        var manager = new StoreManager();
        return manager.Init().GamePlayData.Level;
    }

    /// <summary>The document text alone, for the size of what is written.</summary>
    public int DocumentLength => StoreJson.Serialize(_manager.StoreDataControl, out _).Length;

    /// <summary>
    /// Needs a store whose sections are already set up, as after Init. The lists are appended to,
    /// so a second call on the same store would double them. The order of draws matters: one added
    /// early shifts the random values after it.
    /// </summary>
    public static void Fill(StoreDataControl store)
    {
        var random = new Random(500);
        var play = store.GamePlayData;
        play.Level = 500;
        play.Index = 480;
        play.NormalModeTotalTime = 360_000;
        play.NormalModeWinCount = 499;
        foreach (var list in new[] { play.RecentNormalModeRestartCounts, play.RecentRestartAndShuffleCount, play.RecentAllComboStates,
                     play.RecentNormalModeGameTimes, play.RecentNormalModeGameSteps, play.RecentNormalModePerfectGames })
            for (var i = 0; i < 10; i++) list.Add(random.Next(200));
        for (var i = 0; i < 10; i++) play.RecentNormalModeClickLockRate.Add((float)random.NextDouble());
        play.GoldCollectRankingPlayData = RankingText(random);
        for (var i = 0; i < 8; i++) store.CommonStoreData.RecentActiveDaysTime.Add(739_000 + i);
        for (var i = 0; i < 30; i++) store.CommonStoreData.RecentNetStates.Add(i % 3 == 0 ? 0 : 1);

        var daily = store.DailyChallengeStoreData;
        var day = new DateTime(2025, 1, 1);
        // 2025 has 365 days, so the entries run from 20250101 to 20251231.
        for (var i = 0; i < 365; i++, day = day.AddDays(1)) daily.CompleteDayList.Add(day.ToString("yyyyMMdd", CultureInfo.InvariantCulture));
        for (var m = 1; m <= 12; m++)
        {
            var month = "2025" + m.ToString("00", CultureInfo.InvariantCulture);
            daily.CompleteMonthList.Add(month);
            daily.IsGetRewardList[month] = ["1", "1", "0"];
        }
        for (var i = 0; i < 10; i++) store.StrategyStoreData.RecentNormalLayer1List.Add(i);
        for (var i = 0; i < 20; i++) store.StrategyStoreData.DynamicLevelIndex["bank" + i] = i * 7;

        store.LevelStoreData.NormalPlayData = Game(random, GameMode.Normal);
        store.LevelStoreData.DcPlayData = Game(random, GameMode.Dc);
        store.LevelStoreData.JourneyPlayData = Game(random, GameMode.Journey);
        store.TravelStoreData.DataJson = "{\"season\":4,\"level\":37,\"boxes\":[1,1,0,0],\"collected\":[3,5,8]}";
    }

    private static LevelPlayData Game(Random random, GameMode mode)
    {
        // The first BlockData argument adds up three counters: i = 13 gives 2 + 200 + 0 = 202 and
        // i = 143 gives 22 + 1000 + 10000 = 11022, so all 144 differ. The second, i / 4, gives
        // each value from 0 to 35 to four tiles.
        var tiles = new List<BlockData>(144);
        for (var i = 0; i < 144; i++)
            tiles.Add(new BlockData(i % 12 * 2 + 100 * (i / 12 % 6 * 2) + 10000 * (i / 72), i / 4)
            {
                ResourceId = 1000 + i / 4, IsMatch = random.Next(3) == 0, MaterialId = random.Next(3),
            });
        return new LevelPlayData
        {
            GameMode = mode, Level = 500, Score = 12_000, GameTime = 143.25f, BlockDataList = tiles, LVId = "lv_500",
            Layer = "3,4,2", QuestionPath = "Levels/game/bank12/q37", JourneyTarget = [101, 102, 103],
        };
    }

    /// <summary>
    /// Takes its 16 bytes from the seeded generator; Guid.NewGuid would make the ranking text
    /// differ on every run.
    /// </summary>
    private static string RandomGuid(Random random)
    {
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        return new Guid(bytes).ToString();
    }

    private static string RankingText(Random random)
    {
        var sb = new StringBuilder("{\"rows\":[");
        for (var i = 0; i < 50; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append("{\"guid_\":\"").Append(RandomGuid(random)).Append("\",\"avactarId_\":")
                .Append(random.Next(20)).Append(",\"frameId_\":").Append(random.Next(10)).Append(",\"name_\":\"RIVAL").Append(i)
                .Append("\",\"score_\":").Append(random.Next(5000)).Append(",\"rank_\":").Append(i + 1).Append('}');
        }
        return sb.Append("],\"startTime\":\"2026-03-01T00:00:00\"}").ToString();
    }
}
