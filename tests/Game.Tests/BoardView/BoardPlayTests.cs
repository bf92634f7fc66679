/*
 * Builds a headless canvas with a play board, joins it to the fixture's control and clears a small
 * level through the event system. The constructor registers both view templates before it fetches
 * them by path, then sets up the grid, the board and the touch mapping before the control receives
 * the view. Tap turns a tile into a press and a release at its touch centre, and the test repeats
 * finding and tapping a free pair until the fixture records a win.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Board.Model;
using Game.BoardView;
using Game.Tests.Board;
using Xunit;

namespace Game.Tests.BoardView;

/// <summary>The real play control driving a real board, played by injected pointer events.</summary>
public sealed class BoardPlayTests : IDisposable
{
    private readonly BoardFixture _f = new();
    private readonly HeadlessPointerSource _pointers = new();
    private readonly PlayBoardView _board;

    public BoardPlayTests()
    {
        EventSystem.Install(_f.Host, _pointers);
        BlockViewTemplate.Register();
        TileShadowViewTemplate.Register();
        var canvas = UiBlocks.Canvas("BoardCanvas");
        var area = UiBlocks.Stretch("Board", canvas.Transform);
        area.SceneObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        var anim = area.SceneObject.AddComponent<GameBoardAnim>();
        _board = area.SceneObject.AddComponent<PlayBoardView>();
        var grid = SceneObject.CreateUI("Grid", area).RectTransform!;
        grid.AnchorMin = grid.AnchorMax = grid.Pivot = new Vector2(0f, 1f);
        anim.gridRT = grid;
        anim.gridContentRT = area;
        anim.contentRT = area;
        _board.gridGo = grid.SceneObject;
        _board.disableView = SceneObject.CreateUI("Disable", area);
        _board.disableView.SetActive(false);
        _board.cellTemplate = Templates.Get(BlockViewTemplate.Path);
        _board.shadowTemplate = Templates.Get(TileShadowViewTemplate.Path);
        _board.Init(0, null);
        _board.TouchPath.ScreenToWorld = static p => p; // an overlay canvas: world units are screen pixels
        _f.Control.Init(_board);
    }

    public void Dispose()
    {
        _f.Dispose();
    }

    /// <summary>
    /// Press and release each get a host step of their own, at the same point, so the event system
    /// handles a down and an up. The tile must still have a cell view, or the lookup fails here.
    /// </summary>
    private void Tap(BlockData tile)
    {
        var at = _board.GetCellView(tile.PositionId)!.GetTouchRect().Center;
        _pointers.Press(at);
        _f.Host.Step();
        _pointers.Release(at);
        _f.Host.Step();
    }

    [Fact]
    public void SmallLevel_IsPlayedToTheWinByPointerEvents()
    {
        var game = _f.Start("000,2.20,2:ABBA");
        _f.Seconds(3f);
        Assert.True(_board.CanTouch());

        // The cap of four rounds ends the loop even if a tapped pair fails to match; the missing
        // win then fails the test below.
        for (var i = 0; i < 4 && _f.Wins.Count == 0; i++)
        {
            var pair = BoardFixture.FindFreePair(_f.Control.CellDataList);
            Assert.NotNull(pair);
            Tap(pair.Value.Item1);
            Tap(pair.Value.Item2);
            _f.Seconds(1f);
        }

        Assert.Single(_f.Wins);
        Assert.All(game.BlockDataList!, t => Assert.True(t.IsMatch));
    }
}
