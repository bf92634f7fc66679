using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Engine.UI;
using Game.Board.Control;
using Game.Board.Games;
using Game.Board.Model;
using Game.BoardView;
using Game.Core.Assets;
using Game.Core.Config;
using Game.Core.Messaging;
using Game.Levels;
using Game.RemoteConfig;
using Game.State;
using Game.Travel;
using Game.UI;

namespace Game.Bench;

/// <summary>
/// <see cref="BenchBoard"/>'s 144 tiles with the shipped faces on a real board view in a camera canvas, tile parts
/// from the shipped atlases, played by the real play control; on whatever host is current (headless or the window).
/// </summary>
public sealed class BoardViewScene : IBoardSurface
{
    public const string SceneName = "Scene_BoardBench";

    public readonly PlayControl Control = new();
    public readonly PlayBoardView Board;
    public LevelPlayData Game { get; private set; } = null!;

    public BoardViewScene(EngineHost host)
    {
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        CoreSeams.Install();
        MessageHandler.Clear();
        TextResources.Source = new EngineTextResourceSource();
        AppPaths.ContentPath = Path.Combine(RepoRoot(), "content");
        ConfigContainer.ClearCache();
        ResourceManager.ClearCache();
        BlockSpriteConfig.Reload();
        SceneManager.RegisterBuilder(SceneName, static _ =>
        {
            var camera = new SceneObject(GameStartup.UICameraName);
            camera.AddComponent<Camera>();
            camera.AddComponent<UI_DefaultCameraRegister>();
        });
        GameStartup.Run(host, SceneName);

        var store = new StoreDataControl();
        store.Init();
        StoreDataControl.Instance = store;
        AbTestMgr.Instance = new AbTestMgr();
        LocalAbManager.Instance = new LocalAbManager();
        GameManager.Instance = new GameManager();
        TravelManagerFactory.GetInstance = new TravelManager();
        var settings = new SettingsManager { AutoCompleteOn = false };
        var strategies = new StrategyManager();
        var themes = ThemeManager.Create(store, strategies, null);
        themes.Init();
        var games = new MahjongGameManager();
        var score = ScoreManager.Create(store);
        GameModuleManager.Instance = new GameModuleManager
        {
            MahjongGameManager = games, StrategyManager = strategies, SettingsManager = settings, ScoreManager = score,
            CommonDataManager = new CommonDataManager(), ThemeManager = themes, SoundManager = new SoundManager(),
            TravelManager = TravelManagerFactory.GetInstance, PoolManager = global::Game.BoardView.PoolManager.Create(),
        };
        games.Init(store, strategies, settings, null, new QuestionManager(), null, null, score, null);
        games.PlayControl = Control;

        Board = BuildBoard();
        // The canvas takes the screen's size in a frame; the board's fit reads it.
        host.RunFrame(1f / 60f);
        Control.Init(Board);
    }

    /// <summary>A new game on the board: <see cref="BenchBoard"/>'s deal of <paramref name="seed"/> with the shipped faces.</summary>
    public void NewGame(int seed)
    {
        Game = BenchBoard.Create(seed);
        LevelPlayData.GenerateResourceId(Game, 1, false);
        Game.GameMode = GameMode.Normal;
        Control.RefreshData(Game, true);
        Control.StartNewGame();
    }

    public bool Ready => Board.CanTouch() && Board.CellViews.Count > 0;

    public List<BlockData> Tiles => Control.CellDataList;

    public Vector2 ScreenPoint(BlockData tile) => ScreenPoint(Board, tile);

    public static Vector2 ScreenPoint(PlayBoardView board, BlockData tile)
    {
        var world = board.GetCellView(tile.PositionId)!.GetTouchRect().Center;
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(screen.X, Screen.Height - screen.Y);
    }

    private static PlayBoardView BuildBoard()
    {
        var canvas = UiBlocks.Canvas("BoardCanvas", CanvasRenderMode.ScreenSpaceCamera);
        var area = UiBlocks.Stretch("Board", canvas.Transform);
        area.SceneObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        var anim = area.SceneObject.AddComponent<GameBoardAnim>();
        var board = area.SceneObject.AddComponent<PlayBoardView>();
        var grid = SceneObject.CreateUI("Grid", area).RectTransform!;
        grid.AnchorMin = grid.AnchorMax = grid.Pivot = new Vector2(0f, 1f);
        anim.gridRT = grid;
        anim.gridContentRT = area;
        anim.contentRT = area;
        anim.effectTransform = SceneObject.CreateUI("Effects", area).RectTransform;
        board.gridGo = grid.SceneObject;
        board.disableView = SceneObject.CreateUI("Disable", area);
        board.disableView.SetActive(false);
        board.cellTemplate = Templates.Get(BlockViewTemplate.Path);
        board.shadowTemplate = Templates.Get(TileShadowViewTemplate.Path);
        board.Init(0, null);
        return board;
    }

    public static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Mahjong.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("Run the bench from inside the repository: the content folder is found beside Mahjong.slnx.");
    }
}
