/*
 * Sets up a playable board on a headless host and gives tests short calls to drive it. The
 * constructor registers the store and the game manager, starts the UI, loads the face table, fills
 * the module hub and only then builds the play control. Start turns a layout string into game data
 * and loads it; At finds a tile, Match plays a pair and Seconds lets time pass. Wins, Fails and
 * WinAnimsDone collect what the control reports through its callbacks. TestQuestionManager
 * supplies levels from queues.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Board.Control;
using Game.Board.Games;
using Game.Board.Model;
using Game.Board.Utils;
using Game.Core.Messaging;
using Game.Levels;
using Game.RemoteConfig;
using Game.State;
using Game.Travel;
using Game.Tests.Hosting;
using Game.UI;

namespace Game.Tests.Board;

/// <summary>
/// A game host, fresh managers and a play control over a recording view, so each test starts from the same state.
/// </summary>
public sealed class BoardFixture : IDisposable
{
    /// <summary>
    /// Field initializers run in the order written and before the constructor body, so the host is
    /// created ahead of the log, view, store and managers below.
    /// </summary>
    public readonly GameTestHost GameHost = new();
    public readonly UI_Manager Ui;
    public readonly MemoryLogSink Log = new();
    public readonly RecordingBoardView View = new();
    public readonly PlayControl Control;
    public readonly StoreDataControl Store = new();
    public readonly SettingsManager Settings = new();
    public readonly StrategyManager Strategies = new();
    public readonly MahjongGameManager Games = new();
    public readonly TestQuestionManager Questions = new();
    public readonly List<LevelPlayData> Wins = new();
    public readonly List<(bool IsHint, FailType Type)> Fails = new();
    public readonly List<LevelPlayData> WinAnimsDone = new();

    public BoardFixture(int seed = 7)
    {
        // Small boards would all-combo auto-complete; tests that want it switch it on.
        Settings.AutoCompleteOn = false;
        var rng = new Random(seed);
        // Each generator gets its own seed from one seeded parent, so generators differ from each
        // other but a run with the same fixture seed repeats. The factory is static, so each new
        // fixture replaces it.
        BoardRandom.Factory = () => new Random(rng.Next());
        GameHost.Use(Store);
        GameHost.Use(new GameManager());
        Ui = Game.Tests.UI.UiStart.Run(Host);
        BlockSpriteConfig.TableSource = FaceTables.Classic;
        BlockSpriteConfig.Reload();
        // Created ahead of the hub because the hub and Games.Init share this one score manager.
        var score = ScoreManager.Create(Store);
        GameHost.UseHub(new GameModuleManager
        {
            MahjongGameManager = Games,
            StrategyManager = Strategies,
            SettingsManager = Settings,
            ScoreManager = score,
            CommonDataManager = new CommonDataManager { InstallDays = 3 },
            ThemeManager = new ThemeManager(),
            SoundManager = new Game.BoardView.SoundManager(),
            TravelManager = TravelManagerFactory.GetInstance,
        });
        Games.Init(Store, Strategies, Settings, new GoldCollectRankManager(), Questions, new CommonDataManager { InstallDays = 3 },
            new UserTagManager(), score, new SDKConfigManager());
        Control = new PlayControl();
        Control.Init(View);
        Control.SetWinCallback(d => Wins.Add(d));
        Control.SetWinAnimCompleteCallback(d => WinAnimsDone.Add(d));
        Control.SetFailCallback((d, hint, type) => Fails.Add((hint, type)));
    }

    public HeadlessHost Host => GameHost.Host;

    public PlayBoardData<BlockData> Grid => Control.CellDataGrid;

    /// <summary>A game built from a layout string, loaded and started (free flags computed).</summary>
    public LevelPlayData Start(string layout, GameMode mode = GameMode.Normal, GameType type = GameType.Normal,
        Action<LevelPlayData>? prepare = null)
    {
        var data = Layout(layout, mode, type);
        // Changes are made before Load, so the control meets flags such as IsPuzzle from the
        // start.
        prepare?.Invoke(data);
        Load(data);
        return data;
    }

    public void Load(LevelPlayData data)
    {
        // The data goes into the control before play begins; IsContinue then picks resuming over a
        // fresh start.
        Control.RefreshData(data, true);
        if (data.IsContinue) Control.ContinueGame();
        else Control.StartNewGame();
    }

    /// <summary>
    /// Before the colon, ';' parts layers, '.' parts rows and ',' parts the tiles of a row. A layer
    /// opens with its z, a row with its y, then come the x values: "000,2.20,2:AABB" puts tiles at
    /// (0,0), (2,0), (0,2) and (2,2), which take the card characters in that order. A string that
    /// Create rejects throws here.
    /// </summary>
    public static LevelPlayData Layout(string layout, GameMode mode = GameMode.Normal, GameType type = GameType.Normal)
    {
        var data = LevelPlayData.Create(new Question { question = layout, id = "t" }, mode, type, false)
                   ?? throw new InvalidOperationException("bad layout " + layout);
        // Tiles with the same card share a resource: A is card 10 and gets 1010.
        foreach (var t in data.BlockDataList!) t.ResourceId = 1000 + t.CardId;
        return data;
    }

    /// <summary>
    /// Matched tiles are found too; a position without a tile throws.
    /// </summary>
    public BlockData At(int x, int y, int z = 0) =>
        Control.PlayData!.BlockDataList!.Single(t => t.PositionId == PlayBoardDefine.GetPositionId(x, y, z));

    public void Match(BlockData a, BlockData b, bool isDrag = false)
    {
        // This helper does not check that the tiles are free or alike, so the caller has to choose
        // a fitting pair.
        Control.DoLogic(GameBoardAction.BlockMatch, OnCardMatchParams.Get(a, b, isDrag, MatchType.Normal, 0));
    }

    /// <summary>Matches free pairs (match rule) in drawing order until none is left; the pairs taken.</summary>
    public int MatchFreePairs(int max = int.MaxValue)
    {
        var n = 0;
        while (n < max && !Control.IsWin)
        {
            // Searched afresh after each match, since taking a pair can free other tiles.
            var pair = FindFreePair(Control.CellDataList);
            if (pair == null) break;
            Match(pair.Value.Item1, pair.Value.Item2);
            n++;
        }
        return n;
    }

    /// <summary>
    /// Relies on the CanMove flags, which are worked out when a game starts; data straight from
    /// Layout has them true even on covered tiles.
    /// </summary>
    public static (BlockData, BlockData)? FindFreePair(List<BlockData> tiles)
    {
        for (var i = 0; i < tiles.Count; i++)
        {
            var a = tiles[i];
            if (a.IsMatch || !a.CanMove) continue;
            for (var j = i + 1; j < tiles.Count; j++)
            {
                var b = tiles[j];
                if (!b.IsMatch && b.CanMove && CardMatchRule.Shared.Match(a, b)) return (a, b);
            }
        }
        return null;
    }

    public void Seconds(float s) => Host.StepSeconds(s);

    public void Dispose()
    {
        Log.Dispose();
        GameHost.Dispose();
    }
}

/// <summary>A question supplier with a queue of levels for the game manager to draw.</summary>
public sealed class TestQuestionManager : QuestionManager
{
    public readonly Queue<Question> Normal = new();
    public readonly Queue<Question> Journey = new();
    public readonly Queue<Question> Daily = new();
    public Question? Fallback;

    /// <summary>
    /// The stage is ignored. Journey games draw from the same queue as GetJourneyQuestion, so
    /// either call uses up a level of the other.
    /// </summary>
    public override Question? GetNextQuestion(GameType gameType, int stage) =>
        gameType == GameType.Journey ? Next(Journey) : Next(Normal);

    public override Question? GetJourneyQuestion() => Next(Journey);

    public override Question? GetDailyChallengeQuestion() => Next(Daily);

    /// <summary>
    /// Once a queue is empty, Fallback is returned on each call; it is null unless a test sets it.
    /// </summary>
    private Question? Next(Queue<Question> q) => q.Count > 0 ? q.Dequeue() : Fallback;
}
