using Engine.Diagnostics;
using Game.Board.Control;
using Game.Board.Games;
using Game.Board.Model;
using Game.Board.Utils;
using Game.Levels;
using Game.State;

namespace Game.Bench;

/// <summary>A 144-tile, four-layer board dealt so that it can be cleared, and a play control over it.</summary>
public static class BenchBoard
{
    public static void SetUpManagers()
    {
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        CoreSeams.Install();
        // The board asks the window manager about the play screen; it lives on the host.
        if (Engine.Hosting.EngineHost.Current == null) _ = new Engine.Hosting.HeadlessHost();
        var store = new StoreDataControl();
        StoreDataControl.Instance = store;
        var settings = new SettingsManager { AutoCompleteOn = false };
        var games = new MahjongGameManager();
        GameModuleManager.Instance = new GameModuleManager
        {
            MahjongGameManager = games, StrategyManager = new StrategyManager(), SettingsManager = settings,
            CommonDataManager = new CommonDataManager(), SoundManager = new Game.BoardView.SoundManager(), ThemeManager = new ThemeManager(),
        };
        games.Init(store, GameModuleManager.Instance.StrategyManager, settings, null, new QuestionManager(), null, null,
            ScoreManager.Create(store), null);
    }

    /// <summary>Layer 0: 12 x 6; layer 1: 8 x 4; layer 2: 6 x 4; layer 3: 4 x 4. 36 faces, four tiles each.</summary>
    public static LevelPlayData Create(int seed)
    {
        var tiles = new List<BlockData>();
        void Layer(int z, int x0, int columns, int y0, int rows)
        {
            for (var r = 0; r < rows; r++)
                for (var c = 0; c < columns; c++)
                    tiles.Add(new BlockData(PlayBoardDefine.GetPositionId(x0 + 2 * c, y0 + 2 * r, z), 0));
        }
        Layer(0, 0, 12, 0, 6);
        Layer(1, 4, 8, 2, 4);
        Layer(2, 6, 6, 2, 4);
        Layer(3, 8, 4, 2, 4);
        for (var i = 0; i < tiles.Count; i++)
        {
            tiles[i].CardId = i / 4;
            tiles[i].ResourceId = 1000 + i / 4;
        }
        var data = new LevelPlayData { BlockDataList = tiles, GameMode = GameMode.Dc, GameType = GameType.Normal };
        // Deal the faces the way a shuffle does, so the board can be cleared.
        var rng = new Random(seed);
        BoardRandom.Factory = () => new Random(rng.Next());
        if (!MahjongShuffleUtils.TryShuffle(data, false, false)) MahjongShuffleUtils.TryShuffle(data, true, false);
        foreach (var t in tiles) t.OriginPosition = t.PositionId;
        return data;
    }

    public static PlayControl Load(LevelPlayData data, NullBoardView view)
    {
        var control = new PlayControl();
        control.Init(view);
        control.RefreshData(data, true);
        control.StartNewGame();
        return control;
    }
}
