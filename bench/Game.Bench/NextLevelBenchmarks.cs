/*
 * Measures how long dealing the next normal level takes, once over question banks already loaded
 * and once over a bank that must be loaded first. GlobalSetup points storage at a temporary
 * folder, fills preferences and in-memory tables and banks, then wires the strategy, question and
 * game managers and plays levels 1 to 200 once. Both benchmarks go through PlayLevel on those
 * shared managers, so GlobalSetup must run before them and before Describe. ColdBanks undoes the
 * warm state for the cold benchmark alone.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Game.Board.Games;
using Game.Board.Model;
using Game.Core.Assets;
using Game.Core.Config;
using Game.Levels;
using Game.RemoteConfig;
using Game.State;

namespace Game.Bench;

/// <summary>
/// The next normal level: the choice over the real strategy families (reward, special, designer, hard and layered
/// levels on their rows), the 144-tile board built from the drawn question with its faces, face-down tiles and
/// material. Banks of 100 questions are served from memory. Goal: under 5 ms per level with warm banks; the first
/// level of a bank (its file read and parsed) is reported beside it.
/// </summary>
[MemoryDiagnoser]
public class NextLevelBenchmarks
{
    /// <summary>
    /// Shared by the warm-up, the warm benchmark and Describe, so all three cover the same levels;
    /// as OperationsPerInvoke it also divides the measured time into a per-level figure.
    /// </summary>
    private const int LevelsPerInvoke = 200;
    private const int BankSize = 100;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "jt-level-bench-" + Guid.NewGuid().ToString("N"));
    private readonly Dictionary<string, string> _files = new();
    private HeadlessHost _host = null!;
    private StoreDataControl _store = null!;
    private StrategyManager _strategies = null!;
    private MahjongGameManager _games = null!;

    [GlobalSetup]
    public void GlobalSetup()
    {
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        AppPaths.Configure("JadeTerraceBench", null, _root);
        _host = new HeadlessHost();
        BenchBoard.SetUpManagers();
        // Tables must run before the strategies are created and initialised, since it sets the
        // preferences and config rows meant for them. The caches are cleared after the source is
        // swapped, so text or config read earlier in the process cannot stand in for the bench's
        // own.
        Tables();
        TextResources.Source = new MemorySource(_files);
        ConfigContainer.ClearCache();
        ResourceManager.ClearCache();
        _store = StoreDataControl.Instance!;
        _strategies = StrategyManager.Create(_store, new UserTagManager());
        GameModuleManager.Instance!.StrategyManager = _strategies;
        _strategies.Init();
        _games = GameModuleManager.Instance.MahjongGameManager!;
        NewQuestionManager();
        // Warm every bank once.
        for (var level = 1; level <= LevelsPerInvoke; level++) PlayLevel(level);
    }

    /// <summary>For "check": levels 1 to 200 once, by bank, with the face-down and material counts.</summary>
    public string Describe()
    {
        // The steps of PlayLevel are repeated because the game itself is needed here. A level that
        // yields no game is left out of the counts, and a game with no path is counted under "?".
        var banks = new SortedDictionary<string, int>();
        int backs = 0, materials = 0, tiles = 0;
        for (var level = 1; level <= LevelsPerInvoke; level++)
        {
            _games.SetLevel(level);
            var game = _games.CreateNormalGameMode(GameType.Normal, 0);
            if (game == null) continue;
            _games.AddCardFeatures(game);
            _games.ClearContinueGame(GameMode.Normal);
            banks[game.QuestionPath ?? "?"] = banks.GetValueOrDefault(game.QuestionPath ?? "?") + 1;
            backs += game.BlockDataList!.Count(t => t.IsBackTaskBlock());
            materials += game.MaterialId > 0 ? 1 : 0;
            tiles += game.BlockDataList!.Count;
        }
        return string.Join(", ", banks.Select(b => b.Key + " x" + b.Value)) +
            $"; {tiles} tiles, {backs} face-down tiles, {materials} levels with a material";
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

    /// <summary>Levels 1 to 200 over warm banks; reported per level.</summary>
    [Benchmark(OperationsPerInvoke = LevelsPerInvoke)]
    public int NextLevelWarm()
    {
        var tiles = 0;
        for (var level = 1; level <= LevelsPerInvoke; level++) tiles += PlayLevel(level);
        return tiles;
    }

    /// <summary>
    /// BenchmarkDotNet calls this before each iteration, and InvocationCount(1, 1) makes an
    /// iteration a single call, so each measured call meets an empty cache; with more calls per
    /// iteration, the later ones would find the bank loaded. Target keeps it from emptying the
    /// banks under NextLevelWarm.
    /// </summary>
    [IterationSetup(Target = nameof(FirstLevelOfABank))]
    public void ColdBanks()
    {
        ResourceManager.ClearCache();
        NewQuestionManager();
    }

    /// <summary>A layered level whose bank nobody has drawn from yet: the file is read, parsed and windowed first.</summary>
    [Benchmark]
    [InvocationCount(1, 1)]
    public int FirstLevelOfABank() => PlayLevel(11);

    /// <summary>
    /// Runs Init again on the same game manager with a new question manager over the same store and
    /// strategies, so what the old one held in memory is no longer used.
    /// </summary>
    private void NewQuestionManager() =>
        _games.Init(_store, _strategies, GameModuleManager.Instance!.SettingsManager!, null, QuestionManager.Create(_store, _strategies),
            null, null, GameModuleManager.Instance.ScoreManager!, null);

    /// <summary>
    /// SetLevel comes first because the creation call takes no level. The continue game is cleared
    /// last, so one level's board is not left behind for the next call.
    /// </summary>
    private int PlayLevel(int level)
    {
        _games.SetLevel(level);
        var game = _games.CreateNormalGameMode(GameType.Normal, 0);
        if (game == null) return 0;
        _games.AddCardFeatures(game);
        _games.ClearContinueGame(GameMode.Normal);
        return game.BlockDataList!.Count;
    }

    /// <summary>Strategy 77 of group m1: reward, special, designer and hard levels, layers, face-down tiles and materials.</summary>
    private void Tables()
    {
        // The group id must match the m1 folder in the keys built by Table, and strategy id 77
        // needs its row in the strategy table below. That row and the default one share the same
        // cells, each naming ID 1, the only ID in the tables that follow.
        Prefs.SetString(Consts.k_First_Install_Version, "3.1.0");
        Prefs.SetString(StrategyGroupManager.k_GroupID, "m1");
        Prefs.SetString(StrategyGroupManager.k_StrategyID, "77");
        Prefs.SetString(StrategyGroupManager.k_StrategyLvVersion, LvVersion.v3.ToString());
        const string cells = "\"QuestionStrategy\":\"1\",\"LayerStrategy\":\"1\",\"SpecialLevelStrategy\":\"1\",\"DesignQuestionStrategy\":\"1\"," +
            "\"RewardLayerStrategy\":\"1\",\"NormalBackStrategy\":\"1\",\"BlockMaterialStrategy\":\"1\"";
        Table(StrategyManager.StrategyConfigPath, "{\"" + StrategyManager.DefaultStrategyIdM1 + "\":{" + cells + "},\"77\":{" + cells + "}}");
        Table("QuestionInfoStrategy", "{\"1\":{\"ID\":1,\"StrategyId\":0,\"QuestionDir\":\"strat\",\"QuestionParam\":\"10\"}}");
        Table("LayerStrategy", "{\"1\":{\"ID\":1,\"StrategyId\":0,\"LimitLevel\":10,\"TileLayer\":\"2-2\",\"WinLayer\":\"3-3\"}}");
        Table("SpecialLevelStrategy", "{\"1\":{\"ID\":1,\"StrategyId\":0,\"StartLevel\":13,\"CheckLevel\":20,\"Params\":\"3-7\"}}");
        Table("DesignQuestionStrategy", "{\"1\":{\"ID\":1,\"StrategyId\":0,\"QuestionDir\":\"strat\",\"Range\":\"21,21\",\"Layer\":\"1,2\"}}");
        Table("RewardQuestionStrategy", "{\"1\":{\"ID\":1,\"StrategyId\":0,\"QuestionDir\":\"strat\",\"Range\":\"25,50\",\"Layer\":\"1,1\"}}");
        Table("NormalBackStrategy", "{\"1\":{\"ID\":1,\"StrategyId\":0,\"StartLevel\":12,\"CheckLevel\":4,\"MinNum\":2,\"MaxNum\":4,\"Random\":1}}");
        Table("BlockMaterialStrategy", "{\"1\":{\"ID\":1,\"StrategyId\":1,\"StartLevel\":1,\"Params\":\"7_2,8_2,9_2;LoopList\"}}");
        // The paths echo the rows above: strat is their QuestionDir, and game2_3 carries the 2 and
        // 3 of the layer row. Changing such a row needs a matching bank here, since MemorySource
        // returns null for a path it does not hold.
        foreach (var bank in new[]
                 {
                     "Levels/game/game", "Levels/strat/game2_3", "Levels/Game/all_hard_question", "Levels/strat/designGame1_2",
                     "Levels/strat/rewardGame1_1", "Levels/SpecialLevel/special_level_game_7",
                 })
            Bank(bank);
    }

    private void Table(string name, string json) => _files["Config/m1/" + ConfigDataUtil.EncodeToFileName(name)] = json;

    /// <summary>A bank of 144-tile four-layer boards, each dealt with its own seed.</summary>
    private void Bank(string path, int count = BankSize)
    {
        ResourceManager.TryLevelFileName(path, out _, out var file);
        var name = path[(path.LastIndexOf('/') + 1)..];
        var text = new StringBuilder("[");
        // Seeds run from 1 to count in each bank, so banks share seeds and differ in their ids:
        // Levels/game/game gives game_0 to game_99.
        for (var i = 0; i < count; i++)
        {
            if (i > 0) text.Append(',');
            text.Append("{\"id\":\"").Append(name).Append('_').Append(i).Append("\",\"question\":\"").Append(Layout(BenchBoard.Create(i + 1))).Append("\"}");
        }
        _files[file] = text.Append(']').ToString();
    }

    /// <summary>The layout string of a board: layers by ';', rows by '.', x items by ',', then the card ids in tile order.</summary>
    private static string Layout(LevelPlayData data)
    {
        // This sort fixes the order of both halves of the string: GroupBy keeps the order of first
        // appearance, so layers and rows come out ascending, and the ids after the colon line up
        // with the positions. Three tiles in layer L, at x a and b in row R and at a in row S,
        // give "LRa,b.Sa:" and then three ids.
        var tiles = data.BlockDataList!
            .OrderBy(t => PlayBoardDefine.GetZ(t.PositionId)).ThenBy(t => PlayBoardDefine.GetY(t.PositionId)).ThenBy(t => PlayBoardDefine.GetX(t.PositionId))
            .ToList();
        var text = new StringBuilder();
        foreach (var layer in tiles.GroupBy(t => PlayBoardDefine.GetZ(t.PositionId)))
        {
            if (text.Length > 0) text.Append(';');
            text.Append(PlayBoardDefine.TransformCardIdIntToChar(layer.Key));
            var firstRow = true;
            foreach (var row in layer.GroupBy(t => PlayBoardDefine.GetY(t.PositionId)))
            {
                if (!firstRow) text.Append('.');
                firstRow = false;
                text.Append(PlayBoardDefine.TransformCardIdIntToChar(row.Key));
                text.Append(string.Join(",", row.Select(t => PlayBoardDefine.TransformCardIdIntToChar(PlayBoardDefine.GetX(t.PositionId)))));
            }
        }
        text.Append(':');
        foreach (var t in tiles) text.Append(PlayBoardDefine.TransformCardIdIntToChar(t.CardId));
        return text.ToString();
    }

    private sealed class MemorySource(Dictionary<string, string> files) : ITextResourceSource
    {
        /// <summary>
        /// The tables and banks are kept as plain JSON and encrypted on each load, so that cost
        /// falls inside the cold benchmark.
        /// </summary>
        public string? LoadText(string path) =>
            files.TryGetValue(path, out var text) ? EncryptUtils.Encrypt(text, ContentKeySettings.ResourceTextKey) : null;
    }
}
