using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Board.Model;
using Game.BoardView;
using Game.State;
using Game.Tests.Board;
using Game.Tests.Content;
using Game.UI;
using Game.Tests.Hosting;

namespace Game.Tests.BoardView;

/// <summary>
/// The program's start path on a headless host over the shipped content and a fresh data folder: the pre-load
/// scene with its title page, which runs the start-up and hands over to the home screen, and pointer events
/// injected as a mouse would give them.
/// </summary>
public sealed class PlayScreenFixture : IDisposable
{
    public const int MaxFrames = 60 * 120;

    public readonly ShippedStrategyContent Content = new();
    public readonly HeadlessPointerSource Pointers = new();
    public readonly UI_Manager Ui;
    /// <summary>What the last frame drew.</summary>
    public readonly RecordingRenderBackend Drawn = new();

    /// <param name="content">A content folder to start from instead of the shipped one.</param>
    /// <param name="beforeStart">Runs on the fresh host before the first scene loads (say, to take the title page's hand-over).</param>
    /// <param name="untilHome">Steps until the title page's start-up has ended; false returns before the first frame.</param>
    /// <param name="sceneGameManager">The game manager on a scene object of its own, as in the program, so that it hears the host's notices (quit, focus).</param>
    public PlayScreenFixture(string? content = null, Action? beforeStart = null, bool untilHome = true, bool sceneGameManager = false)
    {
        if (content is not null) Engine.Storage.AppPaths.ContentPath = content;
        try
        {
            beforeStart?.Invoke();
            GameHost.Use(sceneGameManager ? Game.Core.Singletons.Singleton<GameManager>.GetInstance()! : new GameManager());
            global::Game.Tests.UI.UiRig.Install(Host, Drawn, Pointers);
            Ui = Game.Tests.UI.UiStart.Run(Host, GameStartup.FirstScene);
            if (untilHome) Until(() => IsStartUpDone, "the end of the title page's start-up");
        }
        catch
        {
            // A host left behind would leak its singletons into the next test.
            Content.Dispose();
            throw;
        }
    }

    /// <summary>The title page's routines have ended: the pre-load scene, the page with it, is gone.</summary>
    public bool IsStartUpDone => Engine.SceneManager.GetSceneByName(GameStartup.FirstScene) is null;

    /// <summary>The title page is done and has handed over: the home screen is open.</summary>
    public bool IsHandedOver => IsStartUpDone && Home is not null;

    public Game.Menus.UI_MainMenu? Home => Ui.GetWindow<Game.Menus.UI_MainMenu>();

    public GameTestHost GameHost => Content.Store.GameHost;

    public Engine.Hosting.HeadlessHost Host => Content.Store.Host;

    public UI_GamePlay? Play => Ui.GetWindow<UI_GamePlay>();

    public void Dispose()
    {
        Content.Dispose();
    }

    /// <summary>
    /// The next run of the program on this run's data folder, as it stands (send the quit notice first for a closed
    /// program): this run ends, and a new one starts on a folder holding the same files.
    /// </summary>
    /// <param name="beforeStart">Runs on the new host once the files are back, before its first scene loads.</param>
    public PlayScreenFixture NextRun(bool sceneGameManager = false, Action? beforeStart = null)
    {
        var kept = Path.Combine(Path.GetTempPath(), "jt-next-run-" + Guid.NewGuid().ToString("N"));
        CopyFolder(Engine.Storage.AppPaths.PersistentDataPath, kept);
        Dispose();
        try
        {
            return new PlayScreenFixture(beforeStart: () =>
            {
                CopyFolder(kept, Engine.Storage.AppPaths.PersistentDataPath);
                beforeStart?.Invoke();
            }, sceneGameManager: sceneGameManager);
        }
        finally
        {
            Directory.Delete(kept, true);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }

    /// <summary>Steps frames until <paramref name="done"/> holds; fails after <see cref="MaxFrames"/>.</summary>
    public void Until(Func<bool> done, string what)
    {
        for (var i = 0; i < MaxFrames; i++)
        {
            if (done()) return;
            Host.Step();
        }

        throw new Xunit.Sdk.XunitException("never reached: " + what);
    }

    /// <summary>The screen point of a world point under <paramref name="under"/>'s canvas (pixels for an overlay canvas).</summary>
    public static Vector2 ScreenOf(Component under, Vector3 world) => global::Game.Tests.UI.UiRig.ScreenOf(under, world);

    /// <summary>A press and a release a frame later at a screen point.</summary>
    public void Click(Vector2 at) => global::Game.Tests.UI.UiRig.Click(Host, Pointers, at);

    public void Click(Component target) => global::Game.Tests.UI.UiRig.Click(Host, Pointers, target);

    public void Tap(BlockData tile)
    {
        var view = Play!.GameBoardView!.GetCellView(tile.PositionId)!;
        var r = view.GetTouchRect();
        Click(ScreenOf(view, new Vector3(r.Center, 0f)));
    }

    /// <summary>The match guide counts as done, so Play starts level 1.</summary>
    public void SkipGuide() => StoreDataControl.Instance!.GamePlayData.AddCompleteGuide(GuideType.MatchGuide);

    /// <summary>
    /// Starts the next normal game from the home screen: its level button when it has one, else as that button does
    /// (the home screen goes out, then the game starts).
    /// </summary>
    public void PressPlay()
    {
        var home = Home!;
        if (home.Btn_Level is { } level && level.SceneObject.ActiveInHierarchy) Click(level);
        else home.PanelOut(hide =>
        {
            hide?.Invoke();
            Game.Board.Games.GameModeLauncher.StartNormalModeGame(Game.Board.Games.GameFromPage.Home);
        }, false);
        // The level button goes through the door: the game is on once it shows and the door has opened again.
        Until(() => Play is { } p && p.SceneObject.ActiveInHierarchy && p.playControl?.PlayData is not null
                    && p.GameBoardView!.CanTouch() && !Ui.IsWindowExist(Game.Menus.UI_Loading.NAME), "a game on the board");
    }

    /// <summary>Taps free pairs until this board is won or left, or no free pair is left; the pairs taken.</summary>
    public int PlayPairs(int max = int.MaxValue)
    {
        var control = Play!.playControl!;
        var game = control.PlayData;
        bool Over() => control.IsWin || !ReferenceEquals(control.PlayData, game) || !Play!.SceneObject.ActiveSelf;
        var n = 0;
        while (n < max && !Over())
        {
            Until(() => Play!.GameBoardView!.CanTouch() || Over(), "board takes touch");
            if (Over()) break;
            var pair = BoardFixture.FindFreePair(control.CellDataList);
            if (pair is null) break;
            Tap(pair.Value.Item1);
            Tap(pair.Value.Item2);
            n++;
        }

        return n;
    }
}
