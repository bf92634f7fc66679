/*
 * Plays 200 normal levels from start to win through the real game, strategy and question managers
 * and compares each level with the schedule its table rows describe. Play sets up the tables and
 * banks in memory, then a Session wires the managers around one save and PlayOne records what each
 * level was. A second run throws its Session away after win 100 and builds a new one from the
 * serialized save and the stored preferences. The Runs fixture plays both once, and the tests only
 * read the recorded lists.
 */
using ResourceManager = Game.State.ResourceManager;
using Engine.Storage;
using Game.Board.Games;
using Game.Board.Model;
using Game.Board.Utils;
using Game.Core.Config;
using Game.Core.Extensions;
using Game.Levels;
using Game.RemoteConfig;
using Game.State;
using Game.Strategies;
using Game.Tests.Board;
using Game.Travel;

namespace Game.Tests.Levels;

/// <summary>
/// A player wins 200 normal levels through the real managers over small rows and banks served from memory; a
/// second player does the same with a program restart after the 100th win. Both see the same levels.
/// </summary>
public sealed class SimulatedPlayerTests : IClassFixture<SimulatedPlayerTests.Runs>
{
    public const int Wins = 200;
    public const int RestartAfter = 100;

    /// <summary>
    /// As a record struct it compares by value, which lets whole runs be compared in one assert and
    /// single fields be blanked with a with expression.
    /// </summary>
    public readonly record struct Played(int Level, string Path, int Difficult, string Layer, int Special, int Backs,
        int Material, bool FacesMatch, bool HomeShowsHard, string Id);

    /// <summary>Both runs, played once for every test of the class.</summary>
    public sealed class Runs
    {
        public readonly List<Played> Straight;
        public readonly List<Played> Restarted;
        public readonly List<string> Errors;

        public Runs()
        {
            (Straight, Errors) = Play(restart: false);
            (Restarted, _) = Play(restart: true);
        }
    }

    private readonly Runs _runs;

    public SimulatedPlayerTests(Runs runs) => _runs = runs;

    /// <summary>
    /// Each call starts from its own fixture, save and seed, so the two runs differ only by the
    /// restart.
    /// </summary>
    private static (List<Played>, List<string>) Play(bool restart)
    {
        using var f = new StrategyFixture();
        // Each generator the game asks for is seeded from this one, so they differ from each other
        // while the whole run stays repeatable.
        var seed = new Random(5);
        ListExtension.CreateRandom = () => new Random(seed.Next());
        BoardRandom.Factory = () => new Random(seed.Next());
        Tables(f);
        var played = new List<Played>();
        var store = new StoreDataControl();
        store.GamePlayData.Level = 1;
        var session = new Session(f, store);
        for (var win = 1; win <= Wins; win++)
        {
            played.Add(session.PlayOne());
            if (restart && win == RestartAfter)
            {
                // A new run of the program: the save read back, the preferences from disk, every manager new.
                var text = StoreJson.Serialize(store, out _);
                // Saving comes before the restart, so that the new run can find on disk what the
                // first half set.
                Prefs.Store.Save();
                f.Store.Restart();
                store = StoreJson.Deserialize(text)!;
                session = new Session(f, store);
            }
        }
        // The errors are copied into a new list before the using declaration disposes of the
        // fixture.
        return (played, f.Errors.ToList());
    }

    /// <summary>Strategy 77 of group m1 and one row of each family it names.</summary>
    private static void Tables(StrategyFixture f)
    {
        // Comes before any Session, since the managers are created over these tables. Expected and
        // the tests on face-down tiles and materials repeat the numbers below, so the two have to
        // change together.
        f.FirstInstall("3.1.0");
        f.Group("m1", "77", LvVersion.v3);
        const string cells = "\"QuestionStrategy\":\"1\",\"LayerStrategy\":\"1\",\"SpecialLevelStrategy\":\"1\",\"DesignQuestionStrategy\":\"1\"," +
            "\"RewardLayerStrategy\":\"1\",\"NormalBackStrategy\":\"1\",\"BlockMaterialStrategy\":\"1\"";
        // The default strategy and strategy 77 get the same cells, so both ids lead to the same
        // rows.
        f.StrategyConfig("{\"" + StrategyManager.DefaultStrategyIdM1 + "\":{" + cells + "},\"77\":{" + cells + "}}");
        f.Table("QuestionInfoStrategy", "{\"1\":{\"ID\":1,\"StrategyId\":0,\"QuestionDir\":\"strat\",\"QuestionParam\":\"10\"}}");
        // Both layer ranges have equal ends, which pins the layers at 2 and 3 whatever the results
        // of the games. That is why a single layered bank, game2_3, is enough from level 10 on.
        f.Table("LayerStrategy", "{\"1\":{\"ID\":1,\"StrategyId\":0,\"LimitLevel\":10,\"TileLayer\":\"2-2\",\"WinLayer\":\"3-3\"}}");
        // The pair 3-7 shows up in two places: 3 as the special level type and 7 in the name of
        // the bank, special_level_game_7.
        f.Table("SpecialLevelStrategy", "{\"1\":{\"ID\":1,\"StrategyId\":0,\"StartLevel\":13,\"CheckLevel\":20,\"Params\":\"3-7\"}}");
        // First level and step: 21, 42, 63 and so on. The layer pair 1,2 ends up in the bank name
        // designGame1_2, as 1,1 does for the reward bank.
        f.Table("DesignQuestionStrategy", "{\"1\":{\"ID\":1,\"StrategyId\":0,\"QuestionDir\":\"strat\",\"Range\":\"21,21\",\"Layer\":\"1,2\"}}");
        f.Table("RewardQuestionStrategy", "{\"1\":{\"ID\":1,\"StrategyId\":0,\"QuestionDir\":\"strat\",\"Range\":\"25,50\",\"Layer\":\"1,1\"}}");
        f.Table("NormalBackStrategy",
            "{\"1\":{\"ID\":1,\"StrategyId\":0,\"StartLevel\":12,\"CheckLevel\":8,\"MinNum\":1,\"MaxNum\":1,\"Random\":1}}");
        // Materials 7, 8 and 9 serve two levels each and then start over, a cycle of six levels.
        f.Table("BlockMaterialStrategy", "{\"1\":{\"ID\":1,\"StrategyId\":1,\"StartLevel\":1,\"Params\":\"7_2,8_2,9_2;LoopList\"}}");
        // The families the rows leave alone take their default rows from empty tables.
        foreach (var table in new[] { "NormalStrategy", "NormalModeStrategy", "BlockDisplayStrategy", "BlockBackStrategy", "QuestionLayerStrategy" })
            f.Table(table, "{}");
        foreach (var table in new[] { CardSortConfig.TableName, CardSortConfig2.TableName, BlockThemeConfig.TableName })
            f.Files["Config/" + ConfigDataUtil.EncodeToFileName(table)] = "{}";
        Bank(f, "Levels/game/game", 12);
        Bank(f, "Levels/strat/game2_3", 30);
        Bank(f, "Levels/Game/all_hard_question", 6);
        Bank(f, "Levels/strat/designGame1_2", 5);
        Bank(f, "Levels/strat/rewardGame1_1", 5);
        Bank(f, "Levels/SpecialLevel/special_level_game_7", 5);
    }

    /// <summary>A bank of count eight-tile boards on two layers, ids "{file}_{i}".</summary>
    private static void Bank(StrategyFixture f, string path, int count)
    {
        // The path is turned into a file name by the same method the resources use, so the
        // in-memory entry is found under the name the loader asks for.
        Assert.True(ResourceManager.TryLevelFileName(path, out _, out var file));
        var name = path[(path.LastIndexOf('/') + 1)..];
        // Four positions on each of two layers take the eight letters AABBCCDD, which makes four
        // pairs.
        f.Files[file] = "[" + string.Join(",", Enumerable.Range(0, count).Select(i =>
            $"{{\"id\":\"{name}_{i}\",\"question\":\"000,2,4,6;100,2,4,6:AABBCCDD\"}}")) + "]";
    }

    /// <summary>The managers of one run of the program over one save.</summary>
    private sealed class Session
    {
        private readonly StoreDataControl _store;
        private readonly MahjongGameManager _games = new();

        /// <summary>
        /// The single managers are registered first and the hub that ties them together after them.
        /// Only then do strategies.Init and, last, _games.Init run, so both find the hub in place.
        /// </summary>
        public Session(StrategyFixture f, StoreDataControl store)
        {
            _store = store;
            var host = f.Store.GameHost;
            host.Use(store);
            host.Use(new AbTestMgr());
            host.Use(new LocalAbManager());
            host.Use(new GameManager());
            host.Use(new TravelManager());
            // This setting and the face table below are static and would carry over from an
            // earlier Session in the same process, so each Session sets them again. The table
            // source has to be in place before Reload.
            GlobalGameConfig.SetConfig(null);
            BlockSpriteConfig.TableSource = FaceTables.Classic;
            BlockSpriteConfig.Reload();
            var strategies = StrategyManager.Create(store, f.Tags);
            var settings = new SettingsManager();
            var score = ScoreManager.Create(store);
            var common = new CommonDataManager { InstallDays = 3 };
            host.UseHub(new GameModuleManager
            {
                MahjongGameManager = _games, StrategyManager = strategies, SettingsManager = settings, ScoreManager = score,
                CommonDataManager = common, ThemeManager = new ThemeManager(), TravelManager = TravelManagerFactory.GetInstance,
            });
            strategies.Init();
            var questions = QuestionManager.Create(store, strategies);
            _games.Init(store, strategies, settings, new GoldCollectRankManager(), questions, common, f.Tags, score, new SDKConfigManager());
        }

        public Played PlayOne()
        {
            var level = _games.GetLevel();
            // Read before the game is created, as the home screen would show it, so the tests can
            // compare this forecast with the difficulty the level really gets.
            var homeShowsHard = GameManager.Instance.IsHardLevel;
            var game = _games.CreateNormalGameMode(GameType.Normal, 0) ?? throw new InvalidOperationException("no game at level " + level);
            // Has to run before the record is made, which reads faces, face-down tiles and
            // material from the finished game.
            _games.AddCardFeatures(game);
            var tiles = game.BlockDataList!;
            // The first part demands one face for each card and no negative card id. The second
            // demands as many different positive faces as cards: with four cards, two sharing a
            // face would leave three and fail.
            var facesMatch = tiles.GroupBy(t => t.CardId).All(g => g.Select(t => t.ResourceId).Distinct().Count() == 1 && g.Key >= 0)
                && tiles.Where(t => t.ResourceId > 0).Select(t => t.ResourceId).Distinct().Count() == tiles.Select(t => t.CardId).Distinct().Count();
            // Recorded before the win is reported, while game and level still belong together.
            var played = new Played(level, game.QuestionPath ?? "", game.Difficult, game.Layer ?? "",
                game.SpecialLevelType, tiles.Count(t => t.IsBackTaskBlock()), game.MaterialId, facesMatch, homeShowsHard, game.LVId ?? "");
            game.GameTime = 150;
            _games.OnNormalModeWin(_store, game);
            // Leaves no normal game to be continued, so the next call creates the next level.
            _games.ClearContinueGame(GameMode.Normal);
            return played;
        }
    }

    /// <summary>Where the rows put each level: reward 25+50n, special 13+20n, designer 21n, hard 10n, then the layered bank from level 10.</summary>
    private static (string Path, int Difficult, string Layer, int Special) Expected(int level)
    {
        // Rules are tried from the rarest down, and the first match wins. Up to level 200 no level
        // meets two of the first four; the first is 210, both a designer and a hard level. Raising
        // Wins to that point makes the order of these lines matter.
        if (level >= 25 && (level - 25) % 50 == 0) return ("Levels/strat/rewardGame1_1", 0, "design", 0);
        if (level >= 13 && (level - 13) % 20 == 0) return ("Levels/SpecialLevel/special_level_game_7", 0, "special", 3);
        if (level % 21 == 0) return ("Levels/strat/designGame1_2", 0, "design", 0);
        if (level % 10 == 0) return ("Levels/Game/all_hard_question", 1, "hard", 0);
        return level < 10 ? ("Levels/game/game", 0, "design", 0) : ("Levels/strat/game2_3", 0, "2_3", 0);
    }

    /// <summary>
    /// The list of levels must be exactly 1 to 200, so each win moves on by one with no repeat or
    /// gap. The error check covers the run without a restart.
    /// </summary>
    [Fact]
    public void EveryLevel_LandsWhereTheRowsSay_WithMatchingFaces()
    {
        Assert.Equal(Enumerable.Range(1, Wins), _runs.Straight.Select(p => p.Level));
        Assert.All(_runs.Straight, p =>
        {
            Assert.Equal(Expected(p.Level), (p.Path, p.Difficult, p.Layer, p.Special));
            Assert.True(p.FacesMatch, "faces of level " + p.Level);
            Assert.True(p.HomeShowsHard == (p.Difficult == 1), "the home screen's hard mark at level " + p.Level);
        });
        Assert.Empty(_runs.Errors);
    }

    [Fact]
    public void FaceDownTiles_Every8thLevelFrom12_ButNotOnHardLevels_AndMaterialsLoopTwoLevelsEach()
    {
        Assert.All(_runs.Straight, p =>
        {
            // Levels 12, 28, 36 and 44 are due, while 20 fits the step but is hard and must have
            // none. In the assert below, > binds tighter than ==, so it demands face-down tiles on
            // due levels and forbids them elsewhere.
            var due = p.Level >= 12 && (p.Level - 12) % 8 == 0 && p.Difficult == 0;
            Assert.True(due == p.Backs > 0, "face-down tiles of level " + p.Level + ": " + p.Backs);
            // Works from left to right: levels 1 and 2 give 7, 3 and 4 give 8, 5 and 6 give 9, and
            // level 7 gives (6 / 2) % 3 = 0, so 7 again.
            Assert.Equal(7 + (p.Level - 1) / 2 % 3, p.Material);
        });
    }

    /// <summary>
    /// Compares level, path, layer, face-down tiles and material over the whole run; ids are
    /// blanked here and compared only for the designer and reward banks.
    /// </summary>
    [Fact]
    public void ARestart_ContinuesEverySchedule()
    {
        Assert.Equal(_runs.Straight.Select(p => p with { Id = "" }), _runs.Restarted.Select(p => p with { Id = "" }));
        // Banks handed out in order go on from their stored index rather than from their first level.
        static IEnumerable<string> Ordered(List<Played> run) =>
            run.Where(p => p.Path.Contains("designGame") || p.Path.Contains("rewardGame")).Select(p => p.Id);
        // The fifth designer level is 105, the first after the restart at 100. A lost index would
        // give designGame1_2_0 there in place of designGame1_2_4.
        Assert.Equal(Ordered(_runs.Straight), Ordered(_runs.Restarted));
        Assert.Equal(["designGame1_2_0", "designGame1_2_1", "designGame1_2_2", "designGame1_2_3", "designGame1_2_4"],
            _runs.Straight.Where(p => p.Path.Contains("designGame")).Take(5).Select(p => p.Id));
    }
}
