using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Platform;
using Game.Board.Control;
using Game.Board.Games;
using Game.Board.Model;
using Game.BoardView;
using Game.Levels;
using Game.State;
using Game.Tests.Board;

namespace Game.Tests.BoardView;

/// <summary>
/// The play-screen window over the board fixture's managers: the launcher opens it, its levels are small layouts
/// from the fixture's question queue, the guide is done and the props are a real inventory. A home screen that counts
/// its returns stands in the common layer.
/// </summary>
public sealed class PlayWindowFixture : IDisposable
{
    public const string FourTiles = "000,2.20,2:ABBA";

    public readonly BoardFixture Board = new();
    public readonly InputState Input;
    public readonly HeadlessPointerSource Pointers = new();
    public readonly PropManager Props;
    private readonly HomeScreen? _home;

    /// <summary>How often a left game brought the home screen back.</summary>
    public int HomePages => _home?.PanelIns ?? 0;

    /// <param name="layout">The board every game of the fixture plays.</param>
    /// <param name="recordingHome">A home screen that counts its returns; off for a fixture that opens the real one.</param>
    public PlayWindowFixture(string layout = FourTiles, bool recordingHome = true)
    {
        Input = InputState.Install(Board.Host);
        global::Game.Tests.UI.UiRig.Install(Board.Host, new Engine.Rendering.RecordingRenderBackend(), Pointers);
        Board.Store.GamePlayData.AddCompleteGuide(GuideType.MatchGuide);
        Board.Questions.Fallback = new Question { question = layout, id = "t" };
        Props = PropManager.Create(Board.Store, Board.Strategies, null, null);
        GameModuleManager.Instance!.PropManager = Props;
        if (!recordingHome) return;
        var home = new SceneObject(global::Game.Menus.UI_MainMenu.NAME);
        _home = home.AddComponent<HomeScreen>();
        Board.Ui.AddWindowToLayer(home, global::Game.UI.UILayers.Common, global::Game.UI.UIAddType.eNone, false);
    }

    private sealed class HomeScreen : global::Game.Menus.UI_MainMenu
    {
        public int PanelIns;

        public override void PanelIn(Action? callback, bool isFirstInPanel, bool hasLodaing)
        {
            // Its own first entry when it starts is not a return.
            if (!isFirstInPanel) PanelIns++;
            base.PanelIn(callback, isFirstInPanel, hasLodaing);
        }
    }

    public UI_GamePlay Play => Board.Ui.GetWindow<UI_GamePlay>()!;

    public LevelPlayData Game => Play.playControl!.PlayData!;

    public void Dispose()
    {
        Board.Dispose();
    }

    /// <summary>Opens the play screen with <paramref name="request"/> and runs frames until the board takes touch.</summary>
    public UI_GamePlay Start(NewGameData request)
    {
        GameModeLauncher.ShowGamePlayPanel(request);
        Settle();
        return Play;
    }

    public UI_GamePlay StartNormal(GameFromPage from = GameFromPage.Home)
    {
        GameModeLauncher.StartNormalModeGame(from);
        Settle();
        return Play;
    }

    /// <summary>Frames until the board takes touch, at most 10 s of game time.</summary>
    public void Settle()
    {
        for (var i = 0; i < 600; i++)
        {
            Board.Host.Step();
            if (Board.Ui.GetWindow<UI_GamePlay>() is { } play && play.playControl?.PlayData is not null
                && play.GameBoardView!.CanTouch() && play.Btn_Back!.Interactable) return;
        }
    }

    /// <summary>A match command on the window's own play control, as the touch path sends it.</summary>
    public void Match(BlockData a, BlockData b) =>
        Play.playControl!.DoLogic(GameBoardAction.BlockMatch, OnCardMatchParams.Get(a, b, false, MatchType.Normal, 0));

    /// <summary>Matches free pairs on the window's board until it is won or none is left.</summary>
    public void MatchFreePairs()
    {
        var control = Play.playControl!;
        while (!control.IsWin && BoardFixture.FindFreePair(control.CellDataList) is { } pair)
        {
            Match(pair.Item1, pair.Item2);
            Board.Host.StepSeconds(0.5f);
        }
    }

    /// <summary>A press and a release a frame later on <paramref name="target"/>'s centre.</summary>
    public void Click(Component target) => global::Game.Tests.UI.UiRig.Click(Board.Host, Pointers, target);

    public void Click(Vector2 at) => global::Game.Tests.UI.UiRig.Click(Board.Host, Pointers, at);

    public void Tap(BlockData tile)
    {
        var view = Play.GameBoardView!.GetCellView(tile.PositionId)!;
        Click(PlayScreenFixture.ScreenOf(view, new Vector3(view.GetTouchRect().Center, 0f)));
    }

    public void PressEscape()
    {
        Input.PressKey(Key.Escape);
        Board.Host.Step();
        Input.ReleaseKey(Key.Escape);
        Board.Host.Step();
    }
}
