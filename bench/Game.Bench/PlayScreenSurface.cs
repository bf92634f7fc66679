using System.Numerics;
using Engine.Hosting;
using Engine.Storage;
using Game.Board.Games;
using Game.Board.Model;
using Game.BoardView;
using Game.Desktop;
using Game.Menus;
using Game.UI;

namespace Game.Bench;

/// <summary>
/// The whole play screen as the program shows it: the program's start-up through the title page on a fresh data
/// folder, then the shipped 144-tile level (super-hard bank, last level) opened as a normal game where the title page
/// hands over to the home screen, as <c>--question</c> opens it.
/// </summary>
public sealed class PlayScreenSurface : IBoardSurface
{
    public const int LevelIndex = 29;
    private readonly string _question;

    public PlayScreenSurface(EngineHost host, string dataDir)
    {
        AppPaths.Configure(GameInfo.AppFolderName, GameInfo.DataDirEnvironmentVariable, dataDir);
        var bank = Path.Combine(BoardViewScene.RepoRoot(), "content-src", "Levels", "game", "game_super_hard.json");
        if (!QuestionFile.TryRead(bank, LevelIndex, out var question, out var error)) throw new InvalidOperationException(error);
        _question = question!;
        DesktopLaunch.RegisterWindows();
        var handedOver = false;
        UI_TitlePage.HandOver = home =>
        {
            home.HideMainMenu();
            NewGame(0);
            handedOver = true;
        };
        GameStartup.Run(host);
        // The title page's loading bar takes about four seconds of frames.
        for (var i = 0; i < 1200 && !handedOver; i++) host.RunFrame(1f / 60f);
        if (!handedOver) throw new InvalidOperationException("the title page did not hand over in 1200 frames");
    }

    private static UI_GamePlay? Window => UI_Manager.IsInstantiated ? UI_Manager.Instance!.GetWindow<UI_GamePlay>() : null;

    public List<BlockData> Tiles => Window?.playControl?.CellDataList ?? [];

    public bool Ready => Window?.GameBoardView is { } board && board.CanTouch() && board.CellViews.Count > 0;

    public Vector2 ScreenPoint(BlockData tile) => BoardViewScene.ScreenPoint(Window!.GameBoardView!, tile);

    public void NewGame(int seed) => GameModeLauncher.ShowGamePlayPanel(new NewGameData
    {
        GameMode = GameMode.Normal, GameType = GameType.Normal, Question = _question, FromPage = GameFromPage.Home,
    });
}
