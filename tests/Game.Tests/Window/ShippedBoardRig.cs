using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Engine.UI;
using Game.Board.Control;
using Game.Board.Games;
using Game.Board.Model;
using Game.Board.Utils;
using Game.BoardView;
using Game.Core.Assets;
using Game.Core.Config;
using Game.Core.Messaging;
using Game.Levels;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.Board;
using Game.Tests.Content;
using Game.Tests.Hosting;
using Game.Travel;
using Game.UI;

using Game.Rigs;

namespace Game.Tests.Window;

/// <summary>
/// The shipped 144-tile level (super-hard bank, last level) on a board view in a camera canvas, its faces and
/// tile parts from the shipped atlases, played by the real play control. Works on any host.
/// </summary>
public sealed class ShippedBoardRig : IDisposable
{
    public const string BoardScene = "Scene_BoardWindow";
    public readonly GameTestHost GameHost;
    public readonly PlayControl Control = new();
    public readonly PlayBoardView Board;
    public readonly LevelPlayData Game;

    public ShippedBoardRig(EngineHost host, int seed = 11)
    {
        GameHost = new GameTestHost(host);
        var rng = new Random(seed);
        BoardRandom.Factory = () => new Random(rng.Next());
        Board = BoardViewRig.Build(GameHost, BoardScene, ShippedStrategyContent.Root + "/content", Control, static () =>
        {
            BlockSpriteConfig.TableSource = static () => ConfigContainer.GetData<BlockSpriteConfig>();
        });
        Game = LoadLevel();
        Control.RefreshData(Game, true);
        Control.StartNewGame();
    }

    /// <summary>The board has its tiles placed and takes touch.</summary>
    public bool Ready => Board.CanTouch() && Board.CellViews.Count == Game.BlockDataList!.Count && Board.CellViews.TrueForAll(v => v.IsActiveAndEnabled);

    private static LevelPlayData LoadLevel()
    {
        var bank = Path.Combine(ShippedStrategyContent.Root, "content-src", "Levels", "game", "game_super_hard.json");
        var questions = new QuestionManager().StringToQuestionList(File.ReadAllText(bank))!;
        var question = questions[^1];
        var game = LevelPlayData.Create(question, GameMode.Normal, GameType.Normal, false)!;
        LevelPlayData.GenerateResourceId(game, 1, false);
        return game;
    }

    /// <summary>The first free pair in drawing order.</summary>
    public (BlockData, BlockData) FreePair()
    {
        var tiles = Control.CellDataList;
        for (var i = 0; i < tiles.Count; i++)
            for (var j = i + 1; j < tiles.Count; j++)
            {
                var (a, b) = (tiles[i], tiles[j]);
                if (!a.IsMatch && !b.IsMatch && a.CanMove && b.CanMove && CardMatchRule.Shared.Match(a, b)) return (a, b);
            }
        throw new InvalidOperationException("the level has no free pair");
    }

    /// <summary>The centre of a tile's touch area in reference pixels, top-left origin.</summary>
    public Vector2 ScreenPoint(BlockData tile)
    {
        Assert.True(global::Game.Desktop.GameDump.TryScriptPoint(Board.GetCellView(tile.PositionId)!.GetTouchRect().Center, out var at));
        return at;
    }

    /// <summary>A tile's touch area in reference pixels, top-left origin.</summary>
    public Engine.Rect ScreenRect(BlockData tile)
    {
        var r = Board.GetCellView(tile.PositionId)!.GetTouchRect();
        Assert.True(global::Game.Desktop.GameDump.TryScriptPoint(r.Min, out var p));
        Assert.True(global::Game.Desktop.GameDump.TryScriptPoint(r.Max, out var q));
        return new Engine.Rect(MathF.Min(p.X, q.X), MathF.Min(p.Y, q.Y), MathF.Abs(q.X - p.X), MathF.Abs(q.Y - p.Y));
    }

    public void Dispose()
    {
        GameHost.Dispose();
    }
}
