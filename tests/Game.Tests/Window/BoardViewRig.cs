using System.Numerics;
using Engine;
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
using Game.Tests.Hosting;
using Game.Travel;
using Game.UI;

namespace Game.Rigs;

/// <summary>
/// A board view in a camera canvas over the shipped content, its tile parts from the shipped atlases, bound to a
/// real play control with the managers it reads, installed through the game host. Shared by the window tests and
/// the benches; works on any host.
/// </summary>
public static class BoardViewRig
{
    /// <param name="beforeLoad">Runs after the caches are cleared and before the tile faces load.</param>
    public static PlayBoardView Build(GameTestHost game, string sceneName, string contentPath, PlayControl control, Action? beforeLoad = null)
    {
        var host = game.Engine;
        CoreSeams.Install();
        AppPaths.ContentPath = contentPath;
        beforeLoad?.Invoke();
        BlockSpriteConfig.Reload();
        SceneManager.RegisterBuilder(sceneName, static _ =>
        {
            var camera = new SceneObject(GameStartup.UICameraName);
            camera.AddComponent<Camera>();
            camera.AddComponent<UI_DefaultCameraRegister>();
        });
        GameStartup.Run(host, sceneName);
        InstallManagers(game, control);

        var board = BuildBoard();
        // One frame first: the canvas takes the screen's size, which the board's fit reads.
        host.RunFrame(1f / 60f);
        control.Init(board);
        return board;
    }

    private static void InstallManagers(GameTestHost game, PlayControl control)
    {
        var store = new StoreDataControl();
        store.Init();
        game.Use(store);
        game.Use(new GameManager());
        var settings = new SettingsManager { AutoCompleteOn = false };
        var strategies = new StrategyManager();
        var themes = ThemeManager.Create(store, strategies, null);
        themes.Init();
        var games = new MahjongGameManager();
        var score = ScoreManager.Create(store);
        game.UseHub(new GameModuleManager
        {
            MahjongGameManager = games, StrategyManager = strategies, SettingsManager = settings, ScoreManager = score,
            CommonDataManager = new CommonDataManager(), ThemeManager = themes, SoundManager = new SoundManager(),
            TravelManager = TravelManagerFactory.GetInstance, PoolManager = global::Game.BoardView.PoolManager.Create(),
        });
        games.Init(store, strategies, settings, null, new QuestionManager(), null, null, score, null);
        games.PlayControl = control;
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
}
