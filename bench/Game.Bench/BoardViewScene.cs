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
using Game.Tests.Hosting;
using Game.Travel;
using Game.UI;

using Game.Rigs;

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
        // The game host resets the statics first, the log filter among them.
        var game = new GameTestHost(host);
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        Board = BoardViewRig.Build(game, SceneName, Path.Combine(RepoRoot(), "content"), Control);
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

    public static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Mahjong.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("Run the bench from inside the repository: the content folder is found beside Mahjong.slnx.");
    }
}
