/*
 * Supplies the question-strategy tests with layer sources whose answers are plain public fields,
 * and with a strategy manager wired to them. The constructor replaces process-wide hooks for
 * random numbers, the config group and text files, then hands the manager to the game host's hub,
 * so the fixture has to exist before a strategy or table is created. A test then either writes a
 * table and calls the factory, or starts a chosen strategy directly with Start. The fakes return
 * their fields as they stand at the moment of the call, so a test may change them between queries.
 */
using Game.Board.Model;
using Game.Core.Assets;
using Game.Core.Config;
using Game.Core.Extensions;
using Game.Levels;
using Game.State;
using Game.Strategies;
using Game.Tests.Core;
using Game.Tests.Hosting;

namespace Game.Tests.Strategies;

/// <summary>Layer strategy whose layers and bounds the test sets.</summary>
public sealed class FakeLayerStrategy : ILayerStrategy
{
    /// <summary>
    /// The starting values lie inside their ranges (3 in 1 to 8, 2 in 1 to 6), but nothing enforces
    /// this: a test may set a minimum above its maximum to provoke a failure.
    /// </summary>
    public int Tile = 3;
    public int Rate = 2;
    public int MinTile = 1;
    public int MaxTile = 8;
    public int MinRate = 1;
    public int MaxRate = 6;

    public int GetMaxTileLayer() => MaxTile;
    public int GetMinTileLayer() => MinTile;
    public int GetMaxRateLayer() => MaxRate;
    public int GetMinRateLayer() => MinRate;
    public int GetTileLayer() => Tile;
    public int GetWinRateLayer() => Rate;
    public bool IsDynamicGame(int level) => false;

    public void Init(LayerStrategyData strategyData, StoreDataControl storeData)
    {
    }

    public void OnGameStart(LevelPlayData playData, bool isNewGame)
    {
    }

    public void OnGameWin(LevelPlayData playData)
    {
    }
}

public sealed class FakeSpecialLevelStrategy : ISpecialLevelStrategy
{
    public int Type;
    public int GetSpecialLevelType() => Type;
    public int GetSpecialLevelQuestionType(int type) => type;
    public bool IsDynamicLevel() => false;

    public void Init(SpecialLevelStrategyData data, GamePlayData playData)
    {
    }
}

public sealed class FakeQuestionLayerStrategy : IQuestionLayerStrategy
{
    public int Layer3;

    public void OnGameWin(LevelPlayData playData)
    {
    }

    /// <summary>
    /// Only index 3 carries a value and other indexes give 0. The maximum and minimum come from
    /// here too, so the range is a single layer: Layer3 = 4 gives 4 for all three queries.
    /// </summary>
    public int GetLayer(int layerIndex) => layerIndex == 3 ? Layer3 : 0;
    public int GetMaxLayer(int layerIndex) => GetLayer(layerIndex);
    public int GetMinLayer(int layerIndex) => GetLayer(layerIndex);

    public void Init(QuestionLayerStrategyData strategyData, StoreDataControl storeData)
    {
    }
}

/// <summary>
/// A store, a hub holding a strategy manager with fake layer, special and question-layer strategies, seeded draws
/// and an in-memory table source, on a game host without an engine host.
/// </summary>
public sealed class QuestionFixture : IDisposable
{
    public readonly GameTestHost GameHost = new(engine: false);
    public readonly LogCapture Log = new();
    public readonly StoreDataControl Store = new();
    public readonly FakeLayerStrategy Layers = new();
    public readonly FakeSpecialLevelStrategy Special = new();
    public readonly FakeQuestionLayerStrategy QuestionLayers = new();
    public readonly FakeTextSource Tables = new();
    public readonly StrategyManager Manager;

    public QuestionFixture(int seed = 7)
    {
        // One seed feeds every generator made here: the first Next goes to the global state
        // generator, and each later CreateRandom call takes the next one. Draws therefore repeat
        // only while the order of those calls stays the same.
        var seeds = new Random(seed);
        StateRandom.Global = new Random(seeds.Next());
        ListExtension.CreateRandom = () => new Random(seeds.Next());
        ConfigDataUtil.CurrentGroupId = static () => "m1";
        TextResources.Source = Tables;
        Manager = StrategyManager.Create(Store, null);
        // Assigned after Create, so the manager holds these fakes whatever Create put in the same
        // properties.
        Manager.LayerStrategy = Layers;
        Manager.SpecialLevelStrategy = Special;
        Manager.QuestionLayerStrategy = QuestionLayers;
        GameHost.UseHub(new GameModuleManager { StrategyManager = Manager });
        Play.Level = 1;
    }

    public GamePlayData Play => Store.GamePlayData;
    public StrategyStoreData Saved => Store.StrategyStoreData;

    public static QuestionInfoStrategyData Row(string dir, string param, string? param2 = null, int strategyId = 0) =>
        new() { StrategyId = strategyId, QuestionDir = dir, QuestionParam = param, QuestionParam2 = param2 };

    /// <summary>The strategy started on the row, as the factory does.</summary>
    public T Start<T>(T strategy, string dir, string param, string? param2 = null) where T : IQuestionInfoStrategy
    {
        // The row keeps StrategyId 0 whatever the class of the strategy, because the caller has
        // already chosen the class and the factory's choice is bypassed.
        strategy.Init(Row(dir, param, param2), Store);
        return strategy;
    }

    /// <summary>Writes the group's question-strategy table the way the packer does: scrambled.</summary>
    public void WriteTable(string json) =>
        Tables.Files[ConfigDataUtil.GetFilePath(QuestionInfoStrategyFactory.ConfigPath, "", true)] =
            EncryptUtils.Encrypt(json, ContentKeySettings.ResourceTextKey);

    /// <summary>A won level's data.</summary>
    public static LevelPlayData Won(int level, int difficult = 0, int restarts = 0, int allShuffles = 0, int shuffles = 0,
        bool questionMark = false, GameMode mode = GameMode.Normal, int revives = 0) => new()
        {
            Level = level,
            Difficult = difficult,
            RestartCount = restarts,
            AllShuffleCount = allShuffles,
            ShuffleCount = shuffles,
            HasQuestionMark = questionMark,
            GameMode = mode,
            ReviveCount = revives,
        };

    /// <summary>Wins the current level the way the match-game manager does: the strategy first, then the level rises.</summary>
    public void Win(IQuestionInfoStrategy strategy, int difficult = 0, int restarts = 0, int allShuffles = 0, bool questionMark = false)
    {
        // The data carries the level before the rise: on a new fixture the first call reports
        // level 1 and leaves Play.Level at 2.
        strategy.OnGameWin(Won(Play.Level, difficult, restarts, allShuffles, questionMark: questionMark));
        Play.Level++;
    }

    public void Dispose()
    {
        // Released in the reverse of the order in which the fields were created.
        Log.Dispose();
        GameHost.Dispose();
    }
}
